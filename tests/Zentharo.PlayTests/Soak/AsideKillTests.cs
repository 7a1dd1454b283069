using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Soak;

/// <summary>A game killed, in a process of its own, at each step of keeping a damaged save aside and putting its backup in its place.</summary>
public sealed class AsideKillTests
{
    private const string Told = "Your save was damaged, so its backup was loaded.";

    public enum Damage
    {
        /// <summary>Found by the check of the file at the opening.</summary>
        Garbage,

        /// <summary>Found only once the save is upgraded and read as its records, when the save is already open.</summary>
        UnreadableOnceUpgraded,
    }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.UnreadableOnceUpgraded)]
    public void A_kill_at_any_step_of_setting_a_damaged_save_aside_leaves_the_backup_to_win_and_be_told(Damage damage)
    {
        var prepared = Directory.CreateTempSubdirectory("zentharo-").FullName;
        using (var game = GameDriver.Start(AsideKill.Content, new DriverOptions { DataFolder = prepared }))
            game.Give(ItemType.Wood, 7);
        // The quit backed the save up; only the save is damaged.
        var damaged = Inflict(damage, Path.Combine(prepared, "GameData.db"));

        var step = 1;
        for (; ; step++)
        {
            var folder = Directory.CreateTempSubdirectory("zentharo-").FullName;
            CopyFolder(prepared, folder);
            if (!AsideKill.Run(Path.Combine(AppContext.BaseDirectory, "Zentharo.Soak.dll"), folder, step))
                break;

            using (var game = StartOnDamagedSave(folder))
            {
                Assert.True(
                    game.Texts.Count(text => text.StartsWith(Told, StringComparison.Ordinal)) == 1,
                    $"After a kill before step {step}, the start did not tell once: {string.Join(" | ", game.Texts)}; files "
                        + string.Join(", ", Directory.GetFiles(folder).Select(Path.GetFileName))
                );
                Assert.Equal(7, game.Held(ItemType.Wood));
            }
            // Nothing is lost: the damaged save is kept whole, however often it was found.
            var kept = Directory.GetFiles(folder, "GameData.damaged-*.db").Where(path => !path.Contains("-log"));
            Assert.Contains(kept, path => IsTheDamaged(damage, damaged, path));
            Directory.Delete(folder, recursive: true);
        }

        // The copy aside, the backup's copy, the log's removal and the move into place.
        Assert.True(step > 4, $"Only {step - 1} steps were killed.");
        Directory.Delete(prepared, recursive: true);
    }

    private static GameDriver StartOnDamagedSave(string folder) =>
        GameDriver.Start(
            driver =>
            {
                driver.AllowError("is damaged");
                driver.AllowError("goes on from its backup");
                driver.AllowError(AsideKill.SignInOnUnreadable);
                driver.LaunchGame(AsideKill.Content);
                driver.WaitForMap();
            },
            new DriverOptions { DataFolder = folder }
        );

    /// <returns>The save's bytes after the damage, or none when an upgrade changes them before it is found.</returns>
    private static byte[]? Inflict(Damage damage, string save)
    {
        if (damage == Damage.Garbage)
        {
            var garbage = new byte[new FileInfo(save).Length];
            new Random(1).NextBytes(garbage);
            File.WriteAllBytes(save, garbage);
            return garbage;
        }
        var version = SaveFileEdits.Records(save, "Players").Single()["ContentVersion"].AsInt32;
        SaveFileEdits.Reshape(save, "Players", "ContentVersion", version - 1);
        SaveFileEdits.Reshape(save, "Hero", "Inventory", "many");
        return null;
    }

    private static bool IsTheDamaged(Damage damage, byte[]? damaged, string path) =>
        damage == Damage.Garbage
            ? File.ReadAllBytes(path).AsSpan().SequenceEqual(damaged)
            : SaveFileEdits.Records(path, "Hero").Single()["Inventory"] == "many";

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}

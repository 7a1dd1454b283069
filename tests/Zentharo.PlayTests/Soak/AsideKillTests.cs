using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Soak;

/// <summary>A game killed, in a process of its own, at each step of keeping a damaged save aside and putting its backup in its place.</summary>
public sealed class AsideKillTests
{
    private const string FromBackup = "Your save was damaged, so its backup was loaded.";

    /// <summary>The copy aside, the backup's copy, the log's removal and the move into place.</summary>
    private const int SettingAsideSteps = 4;

    private const string FromCloud = "Your save could not be read, so your copy in the cloud was loaded.";

    public enum Damage
    {
        /// <summary>Found by the check of the file at the opening.</summary>
        Garbage,

        /// <summary>Found only once the save is upgraded and read as its records, when the save is already open.</summary>
        UnreadableOnceUpgraded,
    }

    /// <param name="cloudDays">How many days the signed-in player's cloud copy is newer than the backup; 0 for none.</param>
    /// <param name="wood">What the start after the kill holds: the backup's 7, or the cloud's 11.</param>
    [Theory]
    [InlineData(Damage.Garbage, 0, 7)]
    [InlineData(Damage.UnreadableOnceUpgraded, 0, 7)]
    [InlineData(Damage.Garbage, -1, 7)]
    [InlineData(Damage.Garbage, 1, 11)]
    public void A_kill_at_any_step_of_setting_a_damaged_save_aside_leaves_the_newest_sound_copy_to_win_and_be_told(
        Damage damage,
        int cloudDays,
        int wood
    )
    {
        var prepared = Directory.CreateTempSubdirectory("zentharo-").FullName;
        using (var game = GameDriver.Start(AsideKill.Content, new DriverOptions { DataFolder = prepared }))
            game.Give(ItemType.Wood, 7);
        // The quit backed the save up; only the save is damaged.
        var cloud = Path.Combine(prepared, "cloud");
        if (Directory.Exists(cloud))
            Directory.Delete(cloud, recursive: true);
        if (cloudDays != 0)
            PutCloudCopy(prepared, cloudDays, wood: 11);
        var damaged = Inflict(damage, Path.Combine(prepared, "GameData.db"));
        var told = wood == 7 ? FromBackup : FromCloud;

        var step = 1;
        for (; ; step++)
        {
            var folder = Directory.CreateTempSubdirectory("zentharo-").FullName;
            CopyFolder(prepared, folder);
            if (!AsideKill.Run(Path.Combine(AppContext.BaseDirectory, "Zentharo.Soak.dll"), folder, step))
                break;

            using (var game = StartOnDamagedSave(folder))
            {
                // Once the backup is in place, a newer cloud copy takes the place of that sound save as at any start.
                if (step <= SettingAsideSteps)
                    Assert.True(
                        game.Texts.Count(text => text.StartsWith(told, StringComparison.Ordinal)) == 1,
                        $"After a kill before step {step}, the start did not tell once: {string.Join(" | ", game.Texts)}; files "
                            + string.Join(", ", Directory.GetFiles(folder).Select(Path.GetFileName))
                    );
                Assert.Equal(wood, game.Held(ItemType.Wood));
            }
            // Nothing is lost: the damaged save is kept whole, however often it was found.
            var kept = Directory.GetFiles(folder, "GameData.damaged-*.db").Where(path => !path.Contains("-log"));
            Assert.Contains(kept, path => IsTheDamaged(damage, damaged, path));
            Directory.Delete(folder, recursive: true);
        }

        Assert.True(step > SettingAsideSteps, $"Only {step - 1} steps were killed.");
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

    /// <summary>The backup as the cloud holds it, backed up some days apart and with other wood.</summary>
    private static void PutCloudCopy(string folder, int days, int wood)
    {
        var path = Path.Combine(folder, "cloud", "users", "local-player", "TestSave.db");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(Path.Combine(folder, "GameData_Backup.db"), path);
        using var copy = SaveDatabase.ConnectDb(path);
        var player = copy.First<PlayerSerializable>()!;
        player.SaveDate = player.SaveDate.AddDays(days);
        var hero = copy.First<HeroSerializable>()!;
        hero.Inventory.AddStackable(ItemType.Wood, wood - hero.Inventory.GetStackableItemBy(ItemType.Wood));
        copy.Write([SaveChange.Upsert(player), SaveChange.Upsert(hero)]);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}

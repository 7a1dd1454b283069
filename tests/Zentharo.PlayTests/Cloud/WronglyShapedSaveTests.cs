/*
 * Spoils one record of a sound save between two sessions and checks that the game sets the file
 * aside and goes on from the best copy left. Records pairs each kind of spoiled record with each
 * fallback, and the one test deletes backup and cloud copy as the fallback demands. Reshape makes
 * the fault and returns the file's bytes, against which the file set aside is compared. A second
 * start then shows that the recovery lasts.
 */
using LiteDB;
using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Platform.Cloud;

namespace Zentharo.PlayTests.Cloud;

/// <summary>
/// A save that the database reads whole, but with a record that the game cannot read, or that lacks what progress
/// needs: a value of <see cref="Missing"/> removes the field.
/// </summary>
public sealed class WronglyShapedSaveTests
{
    /// <summary>
    /// Which copy is left to go on from. The order is that of preference: the cloud's turn comes
    /// when the backup is gone, a new game when both are.
    /// </summary>
    public enum Fallback
    {
        Backup,
        Cloud,
        Neither,
    }

    /// <summary>
    /// Level 1 of a new hero and the four levels gained in the test.
    /// </summary>
    private const int Progress = 5;

    private const string Missing = "";

    /// <summary>
    /// Seven faults with three fallbacks each make 21 rows. A value is the text of a JSON value, so
    /// the inner quotes in 'yes' make it a string, while 5 is a number.
    /// </summary>
    public static TheoryData<string, string, string, Fallback> Records()
    {
        (string Collection, string Field, string Value)[] records =
        [
            ("Hero", "Inventory", "5"),
            ("Hexes", "IsUnlocked", "'yes'"),
            ("Skins", "Skins", "'all'"),
            ("DailyReward", "FreeDaysUniqueCollected", "7"),
            ("Players", "ContentVersion", Missing),
            ("Hero", "Inventory", Missing),
            ("Quests", "QuestLocator", Missing),
        ];
        TheoryData<string, string, string, Fallback> rows = [];
        foreach (var (collection, field, value) in records)
        {
            foreach (var fallback in Enum.GetValues<Fallback>())
                rows.Add(collection, field, value, fallback);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_save_with_a_record_of_the_wrong_shape_is_set_aside_and_the_game_goes_on_from_what_is_left(
        string collection,
        string field,
        string value,
        Fallback fallback
    )
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(Progress - 1);
        byte[] damaged = [];
        game.ExpectError("is damaged");
        game.ExpectError(fallback == Fallback.Backup ? "goes on from its backup" : "A new game begins");

        devices.StartOn(
            "phone",
            "alice",
            before: local =>
            {
                var save = Path.Combine(game.DataFolder, "GameData.db");
                // A player this far on has a quest under way past the first.
                if (collection == "Quests")
                    SaveFileEdits.Add(
                        save,
                        new QuestSerializable
                        {
                            IsActiveQuest = true,
                            QuestLocator = new() { QuestIdx = 3 },
                        }
                    );
                // Taken after the last edit, so that these are the very bytes the game finds and
                // must keep.
                damaged = Reshape(save, collection, field, value);
                // The cloud case needs the backup gone as well, since the game would otherwise
                // prefer it.
                if (fallback != Fallback.Backup)
                    File.Delete(Path.Combine(game.DataFolder, "GameData_Backup.db"));
                if (fallback == Fallback.Neither)
                    File.Delete(local.Cloud.PathOf(new CloudFile("alice", "TestSave.db")));
            }
        );

        Assert.Equal(fallback == Fallback.Neither ? 1 : Progress, devices.Level);
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(game.DataFolder, "GameData.damaged-1.db")));
        var told = fallback switch
        {
            Fallback.Backup => "Your save was damaged, so its backup was loaded.",
            Fallback.Cloud => "Your save could not be read, so your copy in the cloud was loaded.",
            _ => "Your save could not be read, and there was no backup of it.",
        };
        // Exactly one such notice: telling the player twice would fail here.
        Assert.Single(game.Texts, text => text.StartsWith(told, StringComparison.Ordinal));
        game.Click("ErrorPopup/Ok");

        devices.StartOn("phone", "alice");
        Assert.Equal(fallback == Fallback.Neither ? 1 : Progress, devices.Level);
        // The backup must hold the recovered game by now, not the spoiled save.
        Assert.Equal(
            fallback == Fallback.Neither ? 1 : Progress,
            LevelIn(Path.Combine(game.DataFolder, "GameData_Backup.db"))
        );
        // A second file set aside would mean that the recovered save was found damaged again.
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "GameData.damaged-2.db")));
    }

    /// <summary>
    /// Returns the file's bytes after the edit. A field to be removed takes another way than a new
    /// value, since the document has to lose the key itself.
    /// </summary>
    private static byte[] Reshape(string path, string collection, string field, string value)
    {
        if (value != Missing)
            return SaveFileEdits.Reshape(path, collection, field, JsonSerializer.Deserialize(value));
        // The count guards the test: if no document had the field, nothing would be spoiled and
        // the test would prove nothing; more than one would spoil more than the case names.
        Assert.Equal(
            1,
            SaveFileEdits.Rewrite(
                path,
                collection,
                document => document.ContainsKey(field),
                document =>
                {
                    document.Remove(field);
                    return document;
                }
            )
        );
        return File.ReadAllBytes(path);
    }

    private static int? LevelIn(string path) => SaveFileEdits.HeroHolds(path, ItemType.HeroLevel);
}

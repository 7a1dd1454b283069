/*
 * Checks that a save with a higher ContentVersion is left unchanged, on the device or in the
 * cloud. MakeNewer edits a real save in the StartOn callback, between the last quit and the next
 * launch; the tests then note the bytes, run the game and compare. A newer save on the device
 * stops the game before a session begins, while a newer cloud copy only leaves the player signed
 * out.
 */
using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Platform.Cloud;

namespace Zentharo.PlayTests.Cloud;

/// <summary>Saves that a newer version of the game wrote, with a field that this one does not know.</summary>
public sealed class NewerSaveTests
{
    /// <summary>
    /// The level reached before a save is made newer; the hero starts at 1, so one less is given.
    /// </summary>
    private const int Progress = 5;

    [Fact]
    public void A_newer_save_on_the_device_asks_for_a_newer_game_and_it_its_backup_and_the_cloud_copy_stay_as_they_are()
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(Progress - 1);
        var cloud = Devices.Local.Cloud.PathOf(new CloudFile("alice", "TestSave.db"));
        Dictionary<string, byte[]> files = [];

        devices.StartOn(
            "phone",
            "alice",
            before: _ =>
            {
                // Only the main file becomes newer. The backup and the cloud's copy stay readable,
                // so the test shows that the game does not fall back on them.
                MakeNewer(Path.Combine(game.DataFolder, "GameData.db"));
                // Read after MakeNewer has closed the database, and keyed by full path so that the
                // cloud's copy can stand beside the device's files.
                files = Directory
                    .GetFiles(game.DataFolder, "*.db")
                    .Append(cloud)
                    .ToDictionary(path => path, File.ReadAllBytes);
            },
            plays: false
        );
        game.RunUntil(() => game.Sees("Your save comes from a newer version of the game."));
        game.Run(5);
        // The message stays until the player closes the game by its button.
        Assert.True(game.Sees("Your save comes from a newer version of the game."));
        game.Click("WarningPopupWithConfirmation/Confirm");
        // The button only requests the quit. The restart then shows that the same message returns.
        Assert.True(GameHost.Current.IsQuitRequested);
        game.Restart();
        game.RunUntil(() => game.Sees("Your save comes from a newer version of the game."));

        Assert.Null(ManagerFactory.GetManager<SessionManager>().CurrentSession);
        Assert.Equal(files, files.Keys.ToDictionary(path => path, File.ReadAllBytes));
    }

    [Fact]
    public void A_newer_cloud_copy_is_left_as_it_is_and_the_device_plays_its_own_save_signed_out()
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(Progress - 1);
        var cloud = Devices.Local.Cloud.PathOf(new CloudFile("alice", "TestSave.db"));
        var copy = Array.Empty<byte>();

        // Once the phone's quit has uploaded its last backup, a newer version of the game writes the copy.
        devices.StartOn(
            "tablet",
            "alice",
            _ =>
            {
                MakeNewer(cloud);
                copy = File.ReadAllBytes(cloud);
            }
        );
        game.RunUntil(() => game.Sees("Your copy in the cloud comes from a newer version of the game."));
        // Makes a backup due, which would replace the newer copy if the device were signed in.
        game.SkipTime(TimeSpan.FromMinutes(1));
        game.Give(ItemType.HeroLevel, 2);
        game.Run(5);
        game.Restart();

        // Level 1 plus the 2 given, still there after the restart, so the tablet saved its own
        // game and did not take the cloud's level 5.
        Assert.Equal(3, devices.Level);
        Assert.False(ManagerFactory.GetManager<RemoteStorageManager>().LoggedIn);
        Assert.Equal(copy, File.ReadAllBytes(cloud));
    }

    /// <summary>One version past this program's, which wrote the save: the least that it cannot read.</summary>
    private static void MakeNewer(string path)
    {
        using var save = SaveDatabase.ConnectDb(path);
        // First throws when there is no document, so the save must already hold a player and a
        // hero.
        var player = save.Find("Players", DocumentFilter.All).First();
        player["ContentVersion"] = player["ContentVersion"].AsInt32 + 1;
        var hero = save.Find("Hero", DocumentFilter.All).First();
        // A field unknown to this version could be lost if the game loaded the hero and wrote it
        // back, so the file has to stay untouched.
        hero["FromANewerVersion"] = new LiteDB.BsonDocument { ["Kept"] = true };
        save.Write([SaveChange.Upsert("Players", player), SaveChange.Upsert("Hero", hero)]);
    }
}

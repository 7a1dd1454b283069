/*
 * Damages the save file between two launches of one game and checks what the player sees and
 * keeps. The launch callback runs at the start and again at each Restart, and a counter captured
 * by it picks the launch before which the file is edited. The first launch must stay untouched,
 * since it creates the progress, 7 wood, that the later checks look for. Change edits the main
 * save, while WoodIn reads the backup straight from disk, without the game's help.
 */
using Zentharo.Game.Foundation.Saves;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.WindowTests.Sessions;

/// <summary>A save that the game cannot read whole, and one from a newer version, met at the start.</summary>
public sealed class SaveTroubleTests
{
    private const int Wood = 7;

    [Fact]
    public void A_wrongly_shaped_save_beside_a_sound_backup_gives_way_to_it_and_the_backup_keeps_the_progress()
    {
        using var window = new DriverWindow(540, 960);
        var launches = 0;
        using var game = GameDriver.Start(
            launching =>
            {
                // The counter is 0 at the first launch and 1 at the first Restart, so only that
                // second launch finds the inventory replaced by the number 5. The edit comes
                // before LaunchGame, so that the game meets it on loading.
                if (launches++ == 1)
                    Change(launching.DataFolder, "Hero", "Inventory", 5);
                launching.LaunchGame(Maps.TwoHexes);
                launching.WaitForMap();
            },
            window.Options
        );
        game.Give(ItemType.Wood, Wood);
        // Both errors are announced before Restart, as it is the relaunch inside it that raises
        // them.
        game.ExpectError("is damaged");
        game.ExpectError("goes on from its backup");

        game.Restart();
        game.Run(1);
        game.Screenshot("save-wrong-shape-start");

        Assert.True(game.Sees("Your save was damaged, so its backup was loaded."));
        Assert.Equal(Wood, game.Held(ItemType.Wood));
        game.Click("ErrorPopup/Ok");
        // A further launch shows that the recovered progress lasts: the wood must be in the backup
        // file as well as in the hero's hands.
        game.Restart();
        Assert.Equal(Wood, WoodIn(Path.Combine(game.DataFolder, "GameData_Backup.db")));
        Assert.Equal(Wood, game.Held(ItemType.Wood));
    }

    [Fact]
    public void A_save_from_a_newer_version_asks_for_a_newer_game_and_is_left_as_it_is()
    {
        using var window = new DriverWindow(540, 960);
        var launches = 0;
        byte[] newer = [];
        using var game = GameDriver.Start(
            launching =>
            {
                var isFirst = launches++ == 0;
                // The counter has already gone up here, so 2 means the second launch. The third
                // launch leaves the file alone, which lets its bytes be compared with those kept
                // in newer.
                if (launches == 2)
                    newer = Change(launching.DataFolder, "Players", "ContentVersion", 9999);
                launching.LaunchGame(Maps.TwoHexes);
                // Only the first launch reaches the map; the later ones stop at the message about
                // the newer version, so waiting for the map there would not end well.
                if (isFirst)
                    launching.WaitForMap();
            },
            window.Options
        );
        game.Give(ItemType.Wood, Wood);

        game.Restart();
        game.RunUntil(() => game.Sees("Your save comes from a newer version of the game."));
        game.Run(1);
        game.Screenshot("save-newer-start");

        Assert.Empty(game.OverflowingLabels);
        // The message must still be there after a long run, so it neither times out nor gives way
        // to the game.
        game.Run(30);
        Assert.True(game.Sees("Your save comes from a newer version of the game."));
        game.Click("WarningPopupWithConfirmation/Confirm");
        Assert.True(GameHost.Current.IsQuitRequested);
        game.Restart();
        Assert.Equal(newer, File.ReadAllBytes(Path.Combine(game.DataFolder, "GameData.db")));
        Assert.Equal(Wood, WoodIn(Path.Combine(game.DataFolder, "GameData_Backup.db")));
    }

    /// <returns>The save as it is now.</returns>
    private static byte[] Change(string folder, string collection, string field, LiteDB.BsonValue value) =>
        SaveFileEdits.Reshape(Path.Combine(folder, "GameData.db"), collection, field, value);

    /// <summary>
    /// A null result, like a wrong amount, fails the comparison with 7.
    /// </summary>
    private static int? WoodIn(string path) => SaveFileEdits.HeroHolds(path, ItemType.Wood);
}

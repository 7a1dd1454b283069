/*
 * Plays whole sessions on a phone and a tablet to check which save wins when the device's file,
 * its backup and the account's cloud copy differ. Each test builds its own Devices, which boots
 * the phone as alice, and changes device or account with StartOn, which restarts the one driver.
 * The hero's level tells the saves apart: it begins at 1, so an expected level is 1 plus the
 * levels given to that save. Devices.Level reads the running game, while CloudLevel opens a copy
 * of the uploaded file. Faults are switched on through Devices.Local, often in the StartOn
 * callback, which runs before the launch.
 */
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.PlayTests.Cloud;

public sealed class CloudSaveTests
{
    /// <summary>
    /// Asks the factory at each use, so a test that restarts the game holds on to no manager from
    /// an earlier run.
    /// </summary>
    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    private static RemoteStorageManager Storage => ManagerFactory.GetManager<RemoteStorageManager>();

    [Fact]
    public void One_players_save_follows_them_to_a_second_device_and_back_the_newer_one_winning()
    {
        using var devices = new Devices();
        var game = devices.Game;
        // A first start, with nothing in the cloud: the device's save goes up.
        devices.GainLevelsAndUpload(2);
        // Level 1 at the start plus the 2 given.
        Assert.Equal(3, devices.CloudLevel("alice"));

        // A new device takes the cloud's save.
        devices.StartOn("tablet", "alice");
        // The tablet's folder is empty on its first turn, so level 3 can only come from the cloud.
        // The 4 levels given next make it 7.
        Assert.Equal(3, devices.Level);
        devices.GainLevelsAndUpload(4);

        // Back on the phone, the cloud's save is the newer.
        devices.StartOn("phone", "alice");
        // The phone's own folder still held level 3 from its last turn, so 7 shows that the older
        // local save gave way.
        Assert.Equal(7, devices.Level);

        // Played on without an upload, the phone's save is the newer; it replaces the cloud's.
        game.Give(ItemType.HeroLevel, 1);
        devices.StartOn("phone", "alice");
        // Polled, because the upload may finish only after the map is ready.
        game.RunUntil(() => devices.CloudLevel("alice") == 8, seconds: 5);
        Assert.Equal(8, devices.Level);

        // With its save lost, the device takes the cloud's.
        devices.StartOn("phone", "alice", devices.LoseTheSave);
        Assert.Equal(8, devices.Level);

        // With the cloud's lost, the device's goes up again.
        File.Delete(Devices.Local.Cloud.PathOf(new("alice", "TestSave.db")));
        devices.StartOn("phone", "alice");
        game.RunUntil(() => devices.CloudLevel("alice") == 8, seconds: 5);
    }

    /// <summary>
    /// Both cases end at level 4 by different ways. With true, the phone's backup reaches 4 while
    /// the cloud stays at 3; with false, the tablet raises the cloud to 4 while the phone's backup
    /// stays at 3. The level alone cannot tell the source, so the message to the player is checked
    /// too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_file_that_is_gone_comes_back_from_the_newer_of_its_backup_and_the_cloud_copy(bool isBackupNewer)
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(2);
        if (isBackupNewer)
        {
            // The quit's backup does not reach the cloud.
            Devices.Local.Cloud.StorageConditions.Fails = true;
            // The skipped minute makes a backup due when the level is given, as in
            // GainLevelsAndUpload.
            game.SkipTime(TimeSpan.FromMinutes(1));
            game.Give(ItemType.HeroLevel, 1);
        }
        else
        {
            devices.StartOn("tablet", "alice");
            devices.GainLevelsAndUpload(1);
        }
        // Registered before the restart, since the error is due during that start.
        game.ExpectError("The save file is gone. The game goes on from its backup.");

        devices.StartOn(
            "phone",
            "alice",
            local =>
            {
                // The callback runs after the last session has ended, so its quit still met the
                // failing storage, while the coming start can reach the cloud. Only the main file
                // is deleted, which leaves the backup to be compared with the cloud's copy.
                local.Cloud.StorageConditions.Fails = false;
                File.Delete(Path.Combine(game.DataFolder, "GameData.db"));
            }
        );

        Assert.Equal(4, devices.Level);
        var told = isBackupNewer
            ? "Your save file was gone, so its backup was loaded."
            : "Your save file was gone, so your copy in the cloud was loaded.";
        Assert.Single(game.Texts, text => text.StartsWith(told, StringComparison.Ordinal));
        // A missing file must not be reported to the player as a damaged one.
        Assert.DoesNotContain(game.Texts, text => text.Contains("damaged", StringComparison.Ordinal));
        // When the backup won, the cloud has to rise from 3 to 4; when the cloud won, it is at 4
        // already.
        game.RunUntil(() => devices.CloudLevel("alice") == 4, seconds: 5);
    }

    [Fact]
    public void Play_after_the_clock_was_set_back_is_newer_than_the_cloud_copy_made_before()
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(2);

        // Played on with the clock ten minutes back, and closed while the cloud cannot be reached.
        game.SetClockBack(TimeSpan.FromMinutes(10));
        Devices.Local.Cloud.StorageConditions.Fails = true;
        game.Give(ItemType.HeroLevel, 1);
        devices.StartOn("phone", "alice", local => local.Cloud.StorageConditions.Fails = false);

        Assert.Equal(4, devices.Level);
        game.RunUntil(() => devices.CloudLevel("alice") == 4, seconds: 5);
    }

    [Fact]
    public void A_minute_of_play_closed_by_the_window_leaves_a_backup_and_a_cloud_copy_of_it()
    {
        using var devices = new Devices();
        var game = devices.Game;
        game.Give(ItemType.HeroLevel, 2);
        var level = devices.Level;

        // Runs past the full minute that the test is about. Restart then closes the game on the
        // same device and account, so the data folder stays where it is.
        game.Run(65);
        game.Restart();

        var backup = Path.Combine(game.DataFolder, "GameData_Backup.db");
        Assert.True(File.Exists(backup));
        // The backup is opened as a copy in a folder of its own, so that the check does not open
        // the file that belongs to the running game.
        var copy = Path.Combine(Directory.CreateTempSubdirectory("zentharo-backup-").FullName, "peek.db");
        File.Copy(backup, copy);
        // The block closes the database before its folder is deleted below.
        using (var save = SaveDatabase.ConnectDb(copy))
            Assert.Equal(level, save.First<HeroSerializable>()?.Inventory.GetStackableItemBy(ItemType.HeroLevel));
        Directory.Delete(Path.GetDirectoryName(copy)!, recursive: true);
        Assert.Equal(level, devices.CloudLevel("alice"));
        // Each account has its own folder in the cloud, which keeps one player's save from
        // replacing another's.
        Assert.EndsWith(
            Path.Combine("users", "alice", "TestSave.db"),
            Devices.Local.Cloud.PathOf(new("alice", "TestSave.db"))
        );
    }

    [Fact]
    public void Another_player_signing_in_on_a_device_takes_their_own_save_or_starts_anew()
    {
        using var devices = new Devices();
        var game = devices.Game;
        // Alice's copy stands at level 5 on the phone. Bob then starts anew on the tablet at 1,
        // and one level makes 2.
        devices.GainLevelsAndUpload(4);
        devices.StartOn("tablet", "bob");
        devices.GainLevelsAndUpload(1);

        // The tablet still holds bob's save here. Alice must get her own level 5, and bob's copy
        // must stay at 2.
        devices.StartOn("tablet", "alice");
        Assert.Equal((5, 5, 2), (devices.Level, devices.CloudLevel("alice"), devices.CloudLevel("bob")));

        // Carol has no cloud copy and the tablet holds alice's level 5, so level 1 shows that a
        // save is not handed on to another account.
        devices.StartOn("tablet", "carol");
        Assert.Equal(1, devices.Level);
        game.RunUntil(() => devices.CloudLevel("carol") == 1, seconds: 5);
        Assert.Equal((5, 2), (devices.CloudLevel("alice"), devices.CloudLevel("bob")));

        // Dave has neither a local save nor a cloud copy. Right after the start he is at level 1
        // and nothing has been uploaded for him yet.
        devices.StartOn("tablet", "dave", devices.LoseTheSave);
        Assert.Equal((1, null), (devices.Level, devices.CloudLevel("dave")));
    }

    /// <summary>
    /// The cloud holds level 5 and the tablet level 3. Restore takes the cloud's, so both are 5;
    /// Sync puts the device's in the cloud, so both are 3; Close leaves 3 and 5 as they are and the
    /// player signed out.
    /// </summary>
    [Theory]
    [InlineData("Restore", 5, 5, true)]
    [InlineData("Sync", 3, 3, true)]
    [InlineData("Close", 3, 5, false)]
    public void Signing_in_from_the_settings_with_two_saves_asks_which_to_keep(
        string choice,
        int level,
        int cloudLevel,
        bool isSignedIn
    )
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(4);
        // The failed sign-in lets the tablet start a game of its own instead of taking alice's
        // copy. It works again before the settings are used, so that the two saves meet there.
        devices.StartOn("tablet", "alice", local => local.SignIn.Conditions.Fails = true);
        game.Give(ItemType.HeroLevel, 2);
        Devices.Local.SignIn.Conditions.Fails = false;

        game.Click("Settings");
        game.Click("SettingsPopup/SignIn");
        game.Find("SignInWarningPopup");
        Assert.True(game.Sees("has a save at level 5. On this device you are at level 3."));
        // The map stands still while the player decides, and runs again afterwards, on its own or a reloaded map.
        Assert.False(game.ServerWorld.IsInFrameLoop);
        game.Click($"SignInWarningPopup/{choice}");
        // Restore may reload the map, so the test waits both for the loading window to close and
        // for play to resume.
        game.RunUntil(() => !Windows.IsOpened<SignInLoadingWindow>() && game.IsPlaying);
        Assert.True(game.ServerWorld.IsInFrameLoop);
        // Play must really go on after the choice: the item and the second of running come before
        // the levels are compared.
        game.Give(ItemType.Wood, 1);
        game.Run(1);

        Assert.Equal((level, cloudLevel), (devices.Level, devices.CloudLevel("alice")));
        Assert.Equal(isSignedIn, Storage.CurrentlyLoggedIn);
        Assert.False(Windows.IsOpened<SettingsPopup>());
    }

    [Fact]
    public void A_sign_in_that_takes_too_long_is_given_up_and_play_goes_on_signed_out()
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.StartOn("phone", "alice", local => local.SignIn.Conditions.Fails = true);
        Devices.Local.SignIn.Conditions.Fails = false;
        // The answer would take 6 seconds, longer than the game waits. After 5.5 seconds the error
        // must be up, although no answer can have come.
        Devices.Local.Cloud.AuthConditions.Latency = 6;

        game.Click("Settings");
        game.Click("SettingsPopup/SignIn");
        game.Run(5.5f);

        Assert.True(Windows.IsOpened<ErrorPopup>());
        Assert.True(game.Sees("Something went wrong"));
        game.Click("ErrorPopup/Ok");
        // This second carries the run past the 6-second mark, so a late answer would have come by
        // now and must not sign the player in.
        game.Run(1);
        Assert.False(Storage.CurrentlyLoggedIn || Storage.LoggedIn);
        // The hero can move again, so neither the popup nor the abandoned sign-in holds the game.
        var start = game.HeroPosition;
        game.Walk(new Vector3(1, 0, 0), seconds: 0.5f);
        Assert.NotEqual(start, game.HeroPosition);

        // Nor does the next start sign in, until the player asks for it.
        Devices.Local.Cloud.AuthConditions.Latency = 0;
        devices.StartOn("phone", "alice");
        Assert.False(Storage.CurrentlyLoggedIn || Storage.LoggedIn);
    }

    [Theory]
    [InlineData("failed", false)]
    [InlineData("slow", true)]
    public void A_download_that_does_not_arrive_replaces_no_save(string mishap, bool reportsIt)
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(4);
        devices.StartOn("tablet", "bob");
        game.Give(ItemType.HeroLevel, 1);

        // The conditions are set after bob's session has ended, so they strike alice's download
        // and not bob's last upload.
        devices.StartOn(
            "tablet",
            "alice",
            local =>
            {
                local.Cloud.StorageConditions.Fails = mishap == "failed";
                local.Cloud.StorageConditions.Latency = mishap == "slow" ? 6 : 0;
            }
        );

        // The tablet keeps level 2 from bob's turn, and alice's copy stays at 5. Being signed out
        // keeps the one from being uploaded over the other.
        Assert.Equal((2, 5), (devices.Level, devices.CloudLevel("alice")));
        Assert.Equal(reportsIt, Windows.IsOpened<ErrorPopup>());
        Assert.False(Storage.LoggedIn);
    }

    [Fact]
    public void An_upload_that_fails_or_is_cut_short_leaves_the_cloud_a_whole_save()
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(1);
        var cloud = Devices.Local.Cloud.StorageConditions;

        cloud.Fails = true;
        game.SkipTime(TimeSpan.FromMinutes(1));
        game.Give(ItemType.HeroLevel, 1);
        game.RunUntil(() => !Storage.IsSending);
        // The device is at level 3, but the failed upload must leave the earlier copy of level 2
        // readable.
        Assert.Equal(2, devices.CloudLevel("alice"));

        (cloud.Fails, cloud.Latency) = (false, 2);
        game.SkipTime(TimeSpan.FromMinutes(1));
        game.Give(ItemType.HeroLevel, 1);
        game.RunUntil(() => Storage.IsSending);
        game.Give(ItemType.HeroLevel, 1);
        game.Click("Settings");
        game.Click("SettingsPopup/SignOut");
        game.RunUntil(() => !Storage.IsSending, seconds: 10);

        Assert.Equal((5, 5, false), (devices.Level, devices.CloudLevel("alice"), Storage.CurrentlyLoggedIn));
    }

    [Theory]
    [InlineData("a tool tier")]
    [InlineData("a suit")]
    public void What_the_player_gains_goes_to_the_cloud_with_the_next_save_and_a_level_waits_for_the_next_backup(
        string gain
    )
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(1);
        game.Give(ItemType.StyleToken, 10);

        // The level raises the device to 3, and the wood brings a further change. After a second
        // the cloud must still hold 2, because a level alone does not bring the backup forward.
        game.Give(ItemType.HeroLevel, 1);
        game.Give(ItemType.Wood, 1);
        game.Run(1);
        Assert.Equal(2, devices.CloudLevel("alice"));

        switch (gain)
        {
            case "a tool tier":
                game.Give(ItemType.Axe, 2);
                break;
            case "a suit":
                // The suit is asked for by a message from the client, so the purchase takes the
                // server's own path instead of being given by the driver.
                NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage(
                    PurchaseSkinRequestNetworkMessage.Spawn().SetData(1)
                );
                break;
        }
        // The client asks once it has heard of the gain; the next save then brings the backup forward.
        game.Run(0.5f);
        game.Give(ItemType.Wood, 1);
        // One second is far less than the minute that other tests skip to make a backup due, so
        // level 3 arriving here means that the gain brought it forward.
        game.RunUntil(() => devices.CloudLevel("alice") == 3, seconds: 1);
    }

    [Fact]
    public void A_completed_quest_goes_to_the_cloud_with_the_next_save()
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(1);

        game.Give(ItemType.HeroLevel, 1);
        // The flag asks the server to complete the active quest. The level given before it is the
        // marker: the cloud goes from 2 to 3 only when a new backup arrives.
        ManagerFactory.GetManager<ServerQuestManager>().NeedCompleteQuest = true;
        game.RunUntil(() => game.ActiveQuestState == QuestState.Completed, seconds: 2);

        game.RunUntil(() => devices.CloudLevel("alice") == 3, seconds: 1);
    }

    [Fact]
    public void A_purchase_made_for_good_on_this_device_is_granted_again_in_the_cloud_save_that_replaces_it()
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(4);
        // Signed out, the tablet buys into a save of its own, which the cloud's level 5 save will
        // replace.
        devices.StartOn("tablet", "alice", local => local.SignIn.Conditions.Fails = true);
        Devices.Local.SignIn.Conditions.Fails = false;
        ManagerFactory.GetManager<ClientIAPManager>().Buy("offer_no_ads");
        // Buy has to come first, since it opens the checkout that is confirmed here.
        Devices.Local.Store.Checkout!.Confirm();
        game.RunUntil(() => game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken("no_ads")));
        // Noted after the first grant, to be compared with what the restored save holds once the
        // product has been granted again.
        var crystals = game.Held(ItemType.HardCurrency);

        // The store's own restore offers the product again, and the server knows it as owned.
        TakeTheCloudSaveFromSettings(game);

        Assert.Equal(5, devices.Level);
        Assert.True(game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken("no_ads")));
        Assert.Equal(crystals, game.Held(ItemType.HardCurrency));
    }

    [Fact]
    public void Of_this_devices_purchases_only_those_made_for_good_and_missing_from_the_cloud_save_are_carried_into_it()
    {
        using var devices = new Devices();
        var game = devices.Game;
        // The phone reaches level 4, buys the removal of ads, and uploads again at level 5, so the
        // cloud's save already records that product.
        devices.GainLevelsAndUpload(3);
        Buy(game, "offer_no_ads");
        devices.GainLevelsAndUpload(1);
        devices.StartOn("tablet", "alice", local => local.SignIn.Conditions.Fails = true);
        Devices.Local.SignIn.Conditions.Fails = false;
        Buy(game, "offer_no_ads");
        Buy(game, "offer_crystals");
        Assert.Equal(2, Saved().Count);

        // The store's own restore offers the removal of ads again, and the server knows it as owned.
        TakeTheCloudSaveFromSettings(game);

        Assert.Equal(5, devices.Level);
        // A single entry shows both rules: the tablet's removal of ads is not added to the one
        // already in the cloud's save, and its crystals are not carried over.
        Assert.Equal(["offer_no_ads"], Saved().Select(purchase => purchase.ProductId));

        // Reads the storage anew at each call, so it shows the save in use before and after the
        // restore. A save without purchases counts as an empty list.
        static List<PurchaseSaveData> Saved() =>
            ManagerFactory.GetManager<StorageManager>().Find<PurchasesSerializable>()?.Purchases ?? [];
    }

    /// <summary>Signs in from the settings and takes the cloud's save over this device's, then plays a frame on it.</summary>
    private static void TakeTheCloudSaveFromSettings(GameDriver game)
    {
        game.Click("Settings");
        game.Click("SettingsPopup/SignIn");
        game.Click("SignInWarningPopup/Restore");
        game.RunUntil(() => !Windows.IsOpened<SignInLoadingWindow>() && game.IsPlaying);
        game.Run(1);
    }

    private static void Buy(GameDriver game, string product)
    {
        // Counted before buying, because the save may already hold purchases, even of the same
        // product.
        var bought = ManagerFactory.GetManager<StorageManager>().Find<PurchasesSerializable>()?.Purchases.Count ?? 0;
        ManagerFactory.GetManager<ClientIAPManager>().Buy(product);
        Devices.Local.Store.Checkout!.Confirm();
        // Without a purchase record the count is null, and null is not greater than any number, so
        // the wait goes on until the record exists.
        game.RunUntil(() =>
            ManagerFactory.GetManager<StorageManager>().Find<PurchasesSerializable>()?.Purchases.Count > bought
        );
        // A purchase is uploaded at once; the next backup waits for that upload.
        game.RunUntil(() => !Storage.IsSending);
    }
}

/*
 * Breaks saves so that the database still reads them but their upgrade fails, and checks which
 * game the player then gets and which files survive. A test starts from Uploaded, which leaves the
 * hero at level 5 on the device and in the cloud, then edits files in the callback of StartOn,
 * before the session opens them. BreakForUpgrade makes the fault, WaitToBeTold follows the notices
 * the player reads, and KeptAside finds the cloud copy that was put by on the device. The bytes of
 * the cloud file are read after the edits, so that later comparisons show whether it was touched.
 */
using Zentharo.Platform.Cloud;

namespace Zentharo.PlayTests.Cloud;

/// <summary>
/// A save and its backup one version below an upgrade that reads records, each with a record that the upgrade cannot
/// read: the sign-in finds them sound, as they are before the upgrade, and the session start sets both aside.
/// </summary>
public sealed class UnupgradableSaveTests
{
    /// <summary>
    /// What the sign-in meets in the cloud while the device's save and backup are both broken.
    /// </summary>
    public enum CloudCopy
    {
        Sound,
        Missing,
        /// <summary>
        /// The cloud file itself stays sound here; the sign-in fails, so the game cannot come to
        /// it.
        /// </summary>
        SignedOut,
        /// <summary>
        /// Bytes that are no database at all, unlike Unupgradable, which opens as a database and
        /// fails in the upgrade.
        /// </summary>
        Damaged,
        Unupgradable,
    }

    /// <summary>
    /// A new game's hero is at level 1, so the four levels that Uploaded gives bring him to 5. The
    /// tests tell the saves apart by level: 1 is a new game, 5 the cloud's, 6 the device's after
    /// one more level.
    /// </summary>
    private const int CloudProgress = 5;

    /// <summary>
    /// The notices are matched by their beginnings, so these texts may stop short of the full
    /// wording.
    /// </summary>
    private const string FromCloud = "Your save could not be read, so your copy in the cloud was loaded.";
    private const string Anew = "Neither your save nor its backup could be read.";
    private const string AnewWithoutBackup = "Your save could not be read, and there was no backup of it.";
    /// <summary>
    /// This and CloudReplaced differ only after "It is kept", so neither may be cut shorter than
    /// that.
    /// </summary>
    private const string CloudKept = "Your copy in the cloud could not be read. It is kept as it is";
    private const string CloudReplaced = "Your copy in the cloud could not be read. It is kept on this device";

    /// <summary>
    /// Worked out at each use from the Devices.Local of that moment, since the tests start further
    /// sessions.
    /// </summary>
    private static string Cloud => Devices.Local.Cloud.PathOf(new CloudFile("alice", "TestSave.db"));

    private static RemoteStorageManager Storage => ManagerFactory.GetManager<RemoteStorageManager>();

    /// <summary>
    /// The device holds level 6 and the cloud 5 when both local files are broken. A sound cloud
    /// copy brings level 5 back; in the other four cases the hero begins again at 1.
    /// </summary>
    [Theory]
    [InlineData(CloudCopy.Sound)]
    [InlineData(CloudCopy.Missing)]
    [InlineData(CloudCopy.SignedOut)]
    [InlineData(CloudCopy.Damaged)]
    [InlineData(CloudCopy.Unupgradable)]
    public void A_save_and_backup_that_their_upgrade_cannot_read_give_way_to_the_cloud_copy_else_to_a_new_game(
        CloudCopy cloud
    )
    {
        using var devices = Uploaded();
        var game = devices.Game;
        // Played on since, without an upload, so that the sign-in keeps the device's save over the cloud's.
        PlayOnWithoutUpload(game);
        game.ExpectError("The save cannot be upgraded");
        game.ExpectError("is damaged");
        game.ExpectError("goes on from its backup");
        game.ExpectError("A new game begins");
        var uploaded = Array.Empty<byte>();

        devices.StartOn(
            "phone",
            "alice",
            local =>
            {
                // PlayOnWithoutUpload left the storage failing. It must work again before the
                // start, or the cases of the cloud copy would all look like a cloud out of reach.
                local.Cloud.StorageConditions.Fails = false;
                BreakForUpgrade(Path.Combine(game.DataFolder, "GameData.db"));
                // The backup gets the same fault as the save, otherwise the game would go on from
                // it and never turn to the cloud.
                BreakForUpgrade(Path.Combine(game.DataFolder, "GameData_Backup.db"));
                if (cloud == CloudCopy.Missing)
                    File.Delete(Cloud);
                if (cloud == CloudCopy.SignedOut)
                    local.SignIn.Conditions.Fails = true;
                // A fixed pattern, so that a run can be repeated. The remainder lies between 0 and
                // 250 and fits a byte: place 1 gives 7919 % 251 = 138.
                if (cloud == CloudCopy.Damaged)
                    File.WriteAllBytes(Cloud, [.. Enumerable.Range(0, 9000).Select(i => (byte)(i * 7919 % 251))]);
                if (cloud == CloudCopy.Unupgradable)
                    BreakForUpgrade(Cloud);
                // Read after the case's edit, so that it holds the broken bytes. For Missing there
                // is no file, and it stays empty.
                uploaded = File.Exists(Cloud) ? File.ReadAllBytes(Cloud) : [];
            }
        );
        // Only the first start is to fail at the sign-in; the second one below may succeed.
        Devices.Local.SignIn.Conditions.Fails = false;

        var isFromCloud = cloud == CloudCopy.Sound;
        // Level 6 would mean that the device's unreadable save had been used after all.
        Assert.Equal(isFromCloud ? CloudProgress : 1, devices.Level);
        string[] told = cloud switch
        {
            CloudCopy.Sound => [FromCloud],
            CloudCopy.Missing or CloudCopy.SignedOut => [Anew],
            // The sign-in found the copy unreadable, and the device's save sound; its upgrade then lost it, so that
            // the device's save never takes the copy's place.
            _ => [Anew, CloudKept],
        };
        foreach (var text in told)
        {
            // A notice is closed before the next is awaited, so the order in the array is the
            // order in which the player gets them.
            WaitToBeTold(game, text);
            game.Click("ErrorPopup/Ok");
        }
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "GameData.damaged-1.db")));
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "GameData_Backup.damaged-1.db")));
        var isKeptAside = cloud is CloudCopy.Damaged or CloudCopy.Unupgradable;
        // That notice belongs to a device save that takes the cloud copy's place, and here no
        // device save is left to do so.
        Assert.DoesNotContain(game.Texts, shown => shown.StartsWith(CloudReplaced, StringComparison.Ordinal));
        if (isKeptAside)
            Assert.Equal(uploaded, File.ReadAllBytes(Assert.Single(KeptAside(game))));
        // With an unreadable cloud copy the game goes on signed out, which keeps the new game from
        // being uploaded over it. A missing copy leaves nothing to protect, so that player stays
        // signed in.
        Assert.Equal(cloud is CloudCopy.Sound or CloudCopy.Missing, Storage.LoggedIn);

        // What the cloud holds is replaced only by a sound save of the player's own.
        PlayOnAMinute(game);
        // A second start shows that the outcome was saved and that the new session does not fall
        // back to the files set aside.
        devices.StartOn("phone", "alice");
        Assert.Equal(isFromCloud ? CloudProgress : 1, devices.Level);
        if (isFromCloud)
            Assert.Equal(CloudProgress, devices.CloudLevel("alice"));
        if (isKeptAside)
            Assert.Equal(uploaded, File.ReadAllBytes(Cloud));
    }

    /// <summary>
    /// A fresh device plays signed out and then signs in by hand, while the cloud copy is one that
    /// its upgrade cannot read. The device's own save is sound throughout and must come out
    /// untouched.
    /// </summary>
    [Fact]
    public void A_cloud_copy_that_its_upgrade_cannot_read_is_never_offered_at_a_sign_in_from_the_settings()
    {
        using var devices = Uploaded();
        var game = devices.Game;
        devices.StartOn(
            "tablet",
            "alice",
            local =>
            {
                // The start has to go by without a sign-in, so that the one from the settings is
                // the first to meet the broken copy.
                local.SignIn.Conditions.Fails = true;
                BreakForUpgrade(Cloud);
            }
        );
        Devices.Local.SignIn.Conditions.Fails = false;
        var uploaded = File.ReadAllBytes(Cloud);
        // Two levels on a new hero make 3, which tells this device's game from a new one at 1 and
        // from the cloud's at 5.
        game.Give(ItemType.HeroLevel, 2);

        game.Click("Settings");
        game.Click("SettingsPopup/SignIn");

        // No save of this player's was ever signed in with here, so the device's game goes on signed out.
        WaitToBeTold(game, CloudKept);
        Assert.Empty(game.FindAll("SignInWarningPopup"));
        game.Click("ErrorPopup/Ok");
        game.RunUntil(() => game.IsPlaying);
        Assert.Equal((3, false), (devices.Level, Storage.LoggedIn));
        Assert.Equal(uploaded, File.ReadAllBytes(Assert.Single(KeptAside(game))));
        // The pattern covers both GameData and GameData_Backup: neither was at fault, so neither
        // may be set aside. The cloud's copy is named RemoteSave2 and does not match.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "GameData*.damaged-*.db"));
        PlayOnAMinute(game);
        devices.StartOn("tablet", "alice");
        Assert.Equal(3, devices.Level);
        Assert.Equal(uploaded, File.ReadAllBytes(Cloud));
    }

    /// <summary>
    /// Here only the cloud copy is broken, and it is dated later than the device's save, so the
    /// sign-in would prefer it. Its failed upgrade must not cost the player the device's files.
    /// </summary>
    [Fact]
    public void A_newer_cloud_copy_that_its_upgrade_cannot_read_leaves_the_devices_save_and_backup_as_they_are()
    {
        using var devices = Uploaded();
        var game = devices.Game;
        PlayOnWithoutUpload(game);
        var uploaded = Array.Empty<byte>();
        int? backedUp = null;

        devices.StartOn(
            "phone",
            "alice",
            local =>
            {
                local.Cloud.StorageConditions.Fails = false;
                var device = Path.Combine(game.DataFolder, "GameData.db");
                var saved = SaveFileEdits.Records(device, "Players").Single()["SaveDate"].AsDateTime;
                BreakForUpgrade(Cloud);
                // One minute past the device's own date makes the cloud copy the newer of the two,
                // whatever time the session ran at.
                SaveFileEdits.Reshape(Cloud, "Players", "SaveDate", saved.AddMinutes(1));
                uploaded = File.ReadAllBytes(Cloud);
                // The backup's level is noted before the start, to be compared with what the
                // backup holds after it.
                backedUp = SaveFileEdits.HeroHolds(
                    Path.Combine(game.DataFolder, "GameData_Backup.db"),
                    ItemType.HeroLevel
                );
            }
        );

        WaitToBeTold(game, CloudReplaced);
        // The backup made since is of the device's save too.
        Assert.Equal(
            (CloudProgress + 1, backedUp),
            (
                devices.Level,
                SaveFileEdits.HeroHolds(Path.Combine(game.DataFolder, "GameData_Backup.db"), ItemType.HeroLevel)
            )
        );
        Assert.Empty(Directory.GetFiles(game.DataFolder, "GameData*.damaged-*.db"));
        Assert.Equal(uploaded, File.ReadAllBytes(Assert.Single(KeptAside(game))));
        // No staging folder may be left behind by the attempt to take over the cloud copy.
        Assert.Empty(Directory.GetDirectories(game.DataFolder, "Staging"));
        Assert.True(Storage.LoggedIn);
        game.Click("ErrorPopup/Ok");

        // The device's save, this player's, goes up in the unreadable copy's place.
        devices.GainLevelsAndUpload(1);
        // Five uploaded, one gained while the storage failed and one now make 7.
        Assert.Equal(CloudProgress + 2, devices.CloudLevel("alice"));
    }

    /// <summary>
    /// The save breaks while the game runs, not between sessions: a hex record is spoiled in the
    /// open storage, and the move between maps loads it.
    /// </summary>
    [Theory]
    [InlineData(CloudCopy.Sound)]
    [InlineData(CloudCopy.Unupgradable)]
    public void A_new_game_left_by_a_failed_load_of_the_players_map_gives_way_to_the_cloud_copy_and_never_goes_over_it(
        CloudCopy cloud
    )
    {
        using var devices = Uploaded();
        var game = devices.Game;
        game.ExpectError("A stored HexSerializable cannot be read");
        game.ExpectError("The save cannot be loaded");
        game.ExpectError("is damaged");
        game.ExpectError("A new game begins");
        if (cloud == CloudCopy.Unupgradable)
            BreakForUpgrade(Cloud);
        var uploaded = File.ReadAllBytes(Cloud);
        var storage = ManagerFactory.GetManager<StorageManager>();
        var map = storage.LoadPlayerData().CurrentMapId;
        // The hex carries the player's current map, so that loading this map comes upon it, and
        // text stands where a yes-or-no value is read.
        var broken = LiteDB.JsonSerializer.Deserialize($"{{ MapId: '{map}', HexId: 0, IsUnlocked: 'yes' }}");
        storage.SaveItem("Hexes", broken.AsDocument);
        // Without a backup the game has to choose between the cloud copy and a new game.
        File.Delete(Path.Combine(game.DataFolder, "GameData_Backup.db"));

        ECSGameManager.ClientGameManager.RequestToMoveToAnotherMap(null);

        var isFromCloud = cloud == CloudCopy.Sound;
        WaitToBeTold(game, isFromCloud ? FromCloud : AnewWithoutBackup);
        game.Click("ErrorPopup/Ok");
        if (!isFromCloud)
        {
            WaitToBeTold(game, CloudKept);
            game.Click("ErrorPopup/Ok");
            Assert.Equal(uploaded, File.ReadAllBytes(Assert.Single(KeptAside(game))));
        }
        game.RunUntil(() => game.IsPlaying);
        // Device and cloud were both at level 5, so the level alone does not show the source; the
        // notice awaited above does.
        Assert.Equal(isFromCloud ? CloudProgress : 1, devices.Level);
        PlayOnAMinute(game);
        if (isFromCloud)
            Assert.Equal(CloudProgress, devices.CloudLevel("alice"));
        else
            Assert.Equal(uploaded, File.ReadAllBytes(Cloud));
        Assert.Equal(isFromCloud, Storage.LoggedIn);
    }

    /// <summary>A player whose cloud copy holds the hero at the level before <see cref="CloudProgress"/>.</summary>
    private static Devices Uploaded()
    {
        // The caller's using takes hold only once this method returns, so a failure before that
        // has to dispose the devices here.
        var devices = new Devices();
        try
        {
            devices.GainLevelsAndUpload(CloudProgress - 1);
            return devices;
        }
        catch
        {
            devices.Dispose();
            throw;
        }
    }

    /// <summary>The hero gains a level that does not reach the cloud.</summary>
    private static void PlayOnWithoutUpload(GameDriver game)
    {
        // The failure stays switched on when this returns; a test that needs the cloud again must
        // switch it off.
        Devices.Local.Cloud.StorageConditions.Fails = true;
        // The clock moves before the level is gained, so that this progress comes a minute after
        // the upload.
        game.SkipTime(TimeSpan.FromMinutes(1));
        game.Give(ItemType.HeroLevel, 1);
    }

    /// <summary>Long enough for a backup, and for the cloud copy to be replaced if it is to be.</summary>
    private static void PlayOnAMinute(GameDriver game)
    {
        game.SkipTime(TimeSpan.FromMinutes(1));
        game.Give(ItemType.Wood, 1);
        game.Run(2);
    }

    private static void WaitToBeTold(GameDriver game, string text) =>
        game.RunUntil(() => game.Texts.Any(shown => shown.StartsWith(text, StringComparison.Ordinal)));

    /// <summary>A save of the version before the last upgrade, whose hero's items that upgrade cannot read.</summary>
    private static void BreakForUpgrade(string path)
    {
        // The older version makes the next load run the upgrade, and the text in place of the
        // hero's items makes that upgrade fail. Both edits are needed: without the first, the
        // upgrade would not be reached.
        SaveFileEdits.Reshape(path, "Players", "ContentVersion", 459);
        var hero = SaveFileEdits.Records(path, "Hero").Single();
        hero["Inventory"]["StackableItems"] = "broken";
        // The filter takes every hero record, which is one, since Single would have thrown
        // otherwise.
        SaveFileEdits.Rewrite(path, "Hero", _ => true, _ => hero);
    }

    /// <summary>
    /// Fails when nothing was kept aside. Callers add Assert.Single, so that a second copy is a
    /// failure too.
    /// </summary>
    private static string[] KeptAside(GameDriver game)
    {
        var kept = Directory.GetFiles(game.DataFolder, "RemoteSave2.damaged-*.db");
        Assert.NotEmpty(kept);
        return kept;
    }
}

/*
 * Checks that an unreadable cloud copy does not cost the player a save. A device with a save of
 * its own plays on and replaces the copy; one without plays signed out and leaves it alone. Spoil
 * overwrites alice's cloud file in the StartOn callback, after the last session's upload and
 * before the launch that reads it. It returns the bytes it wrote, which are compared with the file
 * that KeptAside finds on the device.
 */
using Zentharo.Platform.Cloud;

namespace Zentharo.PlayTests.Cloud;

public sealed class DamagedCloudSaveTests
{
    /// <summary>
    /// Openings of the two messages: the first when the device's save takes the copy's place, the
    /// second when the copy stays in the cloud.
    /// </summary>
    private const string Replaced = "Your copy in the cloud could not be read. It is kept on this device";
    private const string SignedOut = "Your copy in the cloud could not be read. It is kept as it is";

    private static string Cloud => Devices.Local.Cloud.PathOf(new CloudFile("alice", "TestSave.db"));

    private static RemoteStorageManager Storage => ManagerFactory.GetManager<RemoteStorageManager>();

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut")]
    [InlineData("empty")]
    public void A_damaged_cloud_save_gives_way_to_the_devices_own_which_mends_it_and_is_kept_aside(string damage)
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(4);
        var spoilt = Array.Empty<byte>();

        devices.StartOn("phone", "alice", _ => spoilt = Spoil(damage));

        Assert.Equal(5, devices.Level);
        Assert.True(Storage.LoggedIn);
        game.RunUntil(() => game.Texts.Any(text => text.StartsWith(Replaced, StringComparison.Ordinal)));
        Assert.Equal(spoilt, File.ReadAllBytes(KeptAside(game)));
        game.RunUntil(() => devices.CloudLevel("alice") == 5, seconds: 5);
        // The tablet has no save yet, so its level 5 proves that the mended copy can be read.
        devices.StartOn("tablet", "alice");
        Assert.Equal(5, devices.Level);
    }

    [Fact]
    public void A_new_device_never_puts_its_new_game_over_a_damaged_cloud_save_and_the_old_device_mends_it()
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(4);
        var spoilt = Array.Empty<byte>();

        // A new device meets the damaged copy: it plays a new game, signed out, and leaves the copy as it is.
        devices.StartOn("tablet", "alice", _ => spoilt = Spoil("garbage"));
        game.RunUntil(() => game.Texts.Any(text => text.StartsWith(SignedOut, StringComparison.Ordinal)));
        Assert.Equal((1, false), (devices.Level, Storage.LoggedIn));
        Assert.Equal(spoilt, File.ReadAllBytes(KeptAside(game)));
        // These changes and the skipped minute make a backup due, which would overwrite the
        // cloud's copy if the tablet were allowed to upload. The restart adds a quit and a second
        // start to the same check.
        game.Give(ItemType.Wood, 3);
        game.SkipTime(TimeSpan.FromMinutes(1));
        game.Give(ItemType.Wood, 1);
        game.Run(2);
        devices.StartOn("tablet", "alice");
        Assert.Equal(spoilt, File.ReadAllBytes(Cloud));

        // The phone, which holds the player's save, puts it in the cloud at its next start.
        devices.StartOn("phone", "alice");
        Assert.Equal(5, devices.Level);
        game.RunUntil(() => devices.CloudLevel("alice") == 5, seconds: 5);

        // Signed in again from the settings, the new device asks, as it does for any two saves that differ.
        devices.StartOn("tablet", "alice");
        game.Click("Settings");
        game.Click("SettingsPopup/SignIn");
        game.Find("SignInWarningPopup");
        game.Click("SignInWarningPopup/Restore");
        game.RunUntil(() => game.IsPlaying && devices.Level == 5);
    }

    private static byte[] Spoil(string damage)
    {
        var bytes = File.ReadAllBytes(Cloud);
        // Garbage keeps the file's length and fills it with a fixed pattern that begins 0, 138,
        // 25, so runs are repeatable. A cut file of 9000 bytes keeps its first 3000.
        byte[] spoilt = damage switch
        {
            "garbage" => [.. Enumerable.Range(0, bytes.Length).Select(i => (byte)(i * 7919 % 251))],
            "cut" => bytes[..(bytes.Length / 3)],
            _ => [],
        };
        File.WriteAllBytes(Cloud, spoilt);
        return spoilt;
    }

    /// <summary>
    /// Fails when no copy was kept, and also when more than one was.
    /// </summary>
    private static string KeptAside(GameDriver game) =>
        Assert.Single(Directory.GetFiles(game.DataFolder, "RemoteSave2.damaged-*.db"));
}

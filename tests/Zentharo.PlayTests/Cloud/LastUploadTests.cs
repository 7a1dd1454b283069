/*
 * Checks that what was played just before a quit, a trip to the background or a kill reaches the
 * cloud, and that a start cut short leaves a copy there. Tests slow the storage down or make it
 * fail, end the session with StartOn or KillAndStartOn, and clear the fault in the callback so
 * that the next start is not held up. Snapshot and Restore bring the device's folder back to one
 * state, so the kill test can repeat the same start with a different number of frames.
 */
using Zentharo.Platform.Cloud;

namespace Zentharo.PlayTests.Cloud;

public sealed class LastUploadTests
{
    private static RemoteStorageManager Storage => ManagerFactory.GetManager<RemoteStorageManager>();

    private static string CloudFolder => Devices.Local.Cloud.Folder;

    /// <summary>
    /// The cloud holds level 2 before the quit and 4 after its upload. A latency of 4.5 seconds
    /// fits into the wait, but 6 does not, and the tablet then finds the older 2.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4.5, true)]
    [InlineData(6, false)]
    public void The_quit_waits_for_its_upload_as_long_as_the_clouds_other_waits(double latency, bool arrives)
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(1);
        Devices.Local.Cloud.StorageConditions.Latency = latency;
        game.Give(ItemType.HeroLevel, 2);
        var staging = Path.Combine(CloudFolder, "staging");

        devices.StartOn("tablet", "alice", local => local.Cloud.StorageConditions.Latency = 0);

        Assert.Equal(arrives ? 4 : 2, devices.Level);
        // An upload that arrived must leave no file behind in staging. The folder itself may not
        // exist.
        if (arrives)
            Assert.Empty(Directory.Exists(staging) ? Directory.GetFiles(staging) : []);
    }

    [Fact]
    public void A_backup_made_as_the_game_goes_to_the_background_reaches_the_cloud_before_a_kill()
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(1);
        Devices.Local.Cloud.StorageConditions.Latency = 2;
        game.Gather("tree");
        var wood = game.Held(ItemType.Wood);

        // Six seconds in the background give the upload, which takes 2, time to finish. The kill
        // that follows must not be needed to save anything.
        game.GoToBackground(TimeSpan.FromSeconds(6));
        devices.KillAndStartOn("tablet", "alice", local => local.Cloud.StorageConditions.Latency = 0);

        Assert.Equal(wood, devices.CloudHeld("alice", ItemType.Wood));
        Assert.Equal(wood, game.Held(ItemType.Wood));
    }

    /// <summary>
    /// The phone's save is newer than the cloud's copy, so each start keeps it and asks for an upload. Killed at any
    /// frame of that start, the account still has a copy, the older or the newer.
    /// </summary>
    [Fact]
    public void A_kill_at_any_moment_of_a_start_that_keeps_the_devices_save_leaves_a_cloud_copy()
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(2);
        // Keeps the quit from uploading level 4, so the device starts with 4 and the cloud with 3.
        Devices.Local.Cloud.StorageConditions.Fails = true;
        game.Give(ItemType.HeroLevel, 1);
        var cloud = Devices.Local.Cloud.PathOf(new CloudFile("alice", "TestSave.db"));
        var (folder, copy) = (new Dictionary<string, byte[]>(), Array.Empty<byte>());
        devices.StartOn(
            "phone",
            "alice",
            local =>
            {
                // Both states are taken after the quit and before the launch, so each pass below
                // can begin from them.
                local.Cloud.StorageConditions.Fails = false;
                (folder, copy) = (Snapshot(game.DataFolder), File.ReadAllBytes(cloud));
            },
            plays: false
        );

        // Each pass lets a fresh start run one frame longer than the last, beginning with none.
        // The loop ends once a start gets as far as playing, or after 40 passes.
        for (var frames = 0; frames < 40 && !game.IsPlaying; frames++)
        {
            devices.KillAndStartOn(
                "phone",
                "alice",
                _ =>
                {
                    // Runs once the killed game is gone. Without it, an upload finished in one
                    // pass would leave nothing to upload in the next.
                    Restore(folder, game.DataFolder);
                    File.WriteAllBytes(cloud, copy);
                },
                plays: false
            );
            game.Step(frames);

            // A missing copy gives null, which fails this comparison just as a level below 3
            // would.
            Assert.True(
                devices.CloudLevel("alice") >= 3,
                $"Killed {frames} frames into the start, the cloud had none."
            );
        }
        // The last start is not killed, so its upload must bring the device's level 4 to the
        // cloud.
        game.RunUntil(() => devices.CloudLevel("alice") == 4, seconds: 5);
    }

    [Fact]
    public void Two_devices_taking_turns_keep_what_each_played_last()
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(1);
        // Gathered after the last awaited upload, so the wood reaches the tablet only if the
        // phone's quit uploads it.
        game.Gather("tree");
        var wood = game.Held(ItemType.Wood);

        devices.StartOn("tablet", "alice");
        Assert.Equal(wood, game.Held(ItemType.Wood));
        game.Run(20);
        game.Give(ItemType.Scarletite, 2);
        game.Run(1);

        devices.StartOn("phone", "alice");
        Assert.Equal((wood, 2), (game.Held(ItemType.Wood), game.Held(ItemType.Scarletite)));
        devices.StartOn("tablet", "alice");
        Assert.Equal((wood, 2), (game.Held(ItemType.Wood), game.Held(ItemType.Scarletite)));
        Assert.True(Storage.CurrentlyLoggedIn);
    }

    /// <summary>
    /// Takes the files directly in the folder. Lock files are left out, and Restore leaves them in
    /// place too.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory
            .GetFiles(folder)
            .Where(path => !path.EndsWith(".lock", StringComparison.Ordinal))
            .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    private static void Restore(Dictionary<string, byte[]> files, string folder)
    {
        // Files that appeared since the snapshot are deleted first, so nothing from an earlier
        // pass affects the next start.
        foreach (var path in Directory.GetFiles(folder))
        {
            if (!files.ContainsKey(Path.GetFileName(path)) && !path.EndsWith(".lock", StringComparison.Ordinal))
                File.Delete(path);
        }
        foreach (var (name, content) in files)
            File.WriteAllBytes(Path.Combine(folder, name), content);
    }
}

/*
 * Runs the game with frame rate tracking and analytics on, and checks that the half minute's
 * report reaches the log and the game metrics file without a managed allocation in any measured
 * frame.
 */
using Zentharo.GameTests.Platform;

namespace Zentharo.GameTests.Services;

public sealed class FrameRateReportTests : PlatformFixture
{
    [Fact]
    public void A_report_is_logged_and_recorded_without_garbage_once_one_has_been_sent()
    {
        var analytics = new AnalyticsController();
        analytics.Init(new AnalyticsSettings { BuildLogs = true, SendEvents = true });
        new FPSTrackerProviderManager().Initialize(new ClientSaveManager(), analytics);
        // Work done only once, on the first report, has to be over before measuring. The 900
        // frames that follow then cover the thirtieth second.
        Game.Run(seconds: 20);

        // The half minute's report comes in one of these frames, and so does a save of the preferences.
        var (most, frames) = (0L, 0);
        for (; frames < 15 * 60; frames++)
        {
            // Counts this thread only. Keeping the largest frame and expecting zero means that not
            // one frame may allocate.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Step();
            most = Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, most);
        Assert.EndsWith(
            "[Info] [AnalyticsController event] message: Event Name - fps_30s parameters: average=60| one percent=60| zero one percent=60",
            Assert.Single(ReadShared(InDataFolder("logs/game.log")), line => line.Contains("fps_30s"))
        );
        Assert.Contains(
            "\"event\":\"fps_30s\",\"parameters\":{\"average\":60,\"one percent\":60,\"zero one percent\":60}}",
            Assert.Single(ReadShared(Local.GameMetrics.FilePath), line => line.Contains("fps_30s"))
        );
    }

    private static string[] ReadShared(string path)
    {
        // Sharing for writing as well lets the file open while the game still holds it for
        // writing.
        using var file = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(file).ReadToEnd().Split('\n');
    }
}

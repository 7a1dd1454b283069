/*
 * Checks the frame rate figures at two levels: the reports a running game sends to analytics, and
 * the tracker alone, fed with made-up frame times. The first test counts foreground time across a
 * restart, the second fills the tracker's ring of 1024 frames.
 */
namespace Zentharo.PlayTests;

public sealed class FrameRateTests
{
    [Fact]
    public void Each_report_is_sent_once_per_installation_by_time_in_the_foreground_and_also_after_a_journey()
    {
        using var game = GameDriver.Start(Maps.TwoHexes, new() { FramesPerSecond = 20 });
        game.MoveToMap(game.MapId);
        game.Host.SetFocus(false);
        game.Run(20);
        game.Host.SetFocus(true);
        Assert.Empty(Reports());

        game.Run(15);
        Assert.Equal(["fps_15s"], Reports());
        Assert.Equal(20, ManagerFactory.GetManager<FPSTrackerProviderManager>().AverageFPS);

        // Earlier records stay in the driver's list, so a second fps_15s after the restart would
        // show up.
        game.Restart();
        game.Run(120);
        Assert.Equal(["fps_15s", "fps_30s", "FPS"], Reports());

        var frameRate = ManagerFactory.GetManager<FPSTrackerProviderManager>();
        frameRate.Reset();
        Assert.Equal(
            (-1, -1, -1, -1),
            (frameRate.CurrentFPS, frameRate.AverageFPS, frameRate.OnePercentFPS, frameRate.Zero1PercentFps)
        );
        game.MoveToMap(game.MapId);
        game.Run(1);
        Assert.Equal(20, frameRate.AverageFPS);

        IEnumerable<string> Reports() =>
            game.Analytics.Select(record => record.Event).Where(name => name is "fps_15s" or "fps_30s" or "FPS");
    }

    [Fact]
    public void The_lows_show_a_hitch_until_it_has_left_the_ring()
    {
        var tracker = new FPSTracker();
        tracker.StartTrack();
        Assert.Equal((0, 0, 0), Figures());

        Record(5, fps: 60);
        // Five frames of 60 sum to 300, and 30 fits that sum shared over ten, a hundredth of the
        // ring.
        Assert.Equal((60, 30, 60), Figures());

        Record(1, fps: 10);
        Record(1023, fps: 60);
        // The hitch is now the oldest of 1024 frames. Nine frames of 60 and one of 10 average 55;
        // the overall 59.95 is cut to 59.
        Assert.Equal((59, 55, 10), Figures());

        Record(1, fps: 60);
        Assert.Equal((60, 60, 60), Figures());

        tracker.RestartTrack();
        Record(5, fps: 20);
        Assert.Equal((20, 10, 20), Figures());

        tracker.StopTrack();
        Record(5, fps: 60);
        Assert.Equal(
            (0, 0, 0, 0),
            (tracker.CurrentFPS, tracker.AverageFPS, tracker.OnePercentFPS, tracker.Zero1PercentFps)
        );

        (int, int, int) Figures() => (tracker.AverageFPS, tracker.OnePercentFPS, tracker.Zero1PercentFps);

        void Record(int frames, float fps)
        {
            for (var i = 0; i < frames; i++)
                tracker.Record(1 / fps);
        }
    }
}

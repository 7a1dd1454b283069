namespace Zentharo.Game.Client.Performance;

/// <summary>Measures the frame rate for the whole run, and reports it three times in an installation's life.</summary>
public sealed class FPSTrackerProviderManager : IManager
{
    private static readonly (float Seconds, ClientSaveType SentFlag, string EventName)[] Reports =
    [
        (15, ClientSaveType.FPS15, "fps_15s"),
        (30, ClientSaveType.FPS30, "fps_30s"),
        (120, ClientSaveType.FPS, "FPS"),
    ];

    private readonly FPSTracker tracker = new();

    // The manager's own, filled afresh for each report, so that a report makes nothing new.
    private readonly TrackFPSParamContainer report = new();

    public int CurrentFPS => tracker.CurrentFPS;
    public int AverageFPS => tracker.AverageFPS;
    public int OnePercentFPS => tracker.OnePercentFPS;
    public int Zero1PercentFps => tracker.Zero1PercentFps;

    public void Initialize(ClientSaveManager saves, AnalyticsController analytics)
    {
        var trackers = Scene.Add(new Node("FrameRate"));
        trackers.Add(tracker);
        var time = trackers.Add(new TimeTracker());
        foreach (var (seconds, sentFlag, eventName) in Reports.Where(report => !saves.HasKey(report.SentFlag)))
        {
            time.AddTimer(
                seconds,
                () =>
                {
                    Fill(report, eventName);
                    analytics.SendEvent(report);
                    saves.Save(sentFlag, 1);
                }
            );
        }
    }

    private void Fill(TrackFPSParamContainer report, string eventName)
    {
        report.FPSTrackEvent = eventName;
        report.AverageFps = AverageFPS;
        report.OnePercentFps = OnePercentFPS;
        report.ZeroOnePercentFps = Zero1PercentFps;
    }
}

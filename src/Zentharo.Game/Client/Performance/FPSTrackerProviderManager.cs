namespace Zentharo.Game.Client.Performance;

/// <summary>
/// Measures the frame rate, and reports it three times in an installation's life. The trackers that it makes at
/// start-up serve the whole run: a session reset lets them go, and the next world binds them again.
/// </summary>
public sealed class FPSTrackerProviderManager : IManager, IClientResettableModule
{
    private const int NoReading = -1;

    private static readonly (string TimerId, float Seconds, ClientSaveType SentFlag, string EventName)[] Reports =
    [
        ("15sec", 15, ClientSaveType.FPS15, "fps_15s"),
        ("30sec", 30, ClientSaveType.FPS30, "fps_30s"),
        ("120sec", 120, ClientSaveType.FPS, "FPS"),
    ];

    private readonly Dictionary<string, (ClientSaveType SentFlag, string EventName)> saveTypeByKey = [];

    // The manager's own, filled afresh for each report, so that a report makes nothing new.
    private readonly TrackFPSParamContainer report = new();

    private ClientSaveManager saves = null!;
    private AnalyticsController analytics = null!;
    private (FPSTracker Fps, TimeTracker Time)? own;
    private FPSTracker? fpsTracker;
    private TimeTracker? timeTracker;

    public int CurrentFPS => fpsTracker?.CurrentFPS ?? NoReading;
    public int AverageFPS => fpsTracker?.AverageFPS ?? NoReading;
    public int OnePercentFPS => fpsTracker?.OnePercentFPS ?? NoReading;
    public int Zero1PercentFps => fpsTracker?.Zero1PercentFps ?? NoReading;

    public void Initialize(ClientSaveManager saveManager, AnalyticsController analyticsController)
    {
        (saves, analytics) = (saveManager, analyticsController);
        var trackers = Scene.Add(new Node("FrameRate"));
        own = (trackers.Add(new FPSTracker()), trackers.Add(new TimeTracker()));
        SetData(own.Value.Fps, own.Value.Time);
    }

    /// <summary>Listens to the trackers, sets the timers of the reports not sent yet, and starts recording.</summary>
    public void SetData(FPSTracker fps, TimeTracker time)
    {
        (fpsTracker, timeTracker) = (fps, time);
        time.OnTimer += OnTimer;
        foreach (var (timerId, seconds, sentFlag, eventName) in Reports.Where(report => !saves.HasKey(report.SentFlag)))
        {
            // A timer set before a reset still runs: the report stays due at its first time.
            if (!time.HasTimer(timerId))
                time.AddTimer(timerId, seconds);
            saveTypeByKey[timerId] = (sentFlag, eventName);
        }
        fps.StartTrack();
    }

    /// <summary>Binds the trackers made at start-up again, after a reset let them go.</summary>
    public void Rebind()
    {
        if (fpsTracker is null && own is { } trackers)
            SetData(trackers.Fps, trackers.Time);
    }

    public void StartTrack() => fpsTracker?.StartTrack();

    public void StopTrack() => fpsTracker?.StopTrack();

    public void RestartTrack() => fpsTracker?.RestartTrack();

    public void Reset()
    {
        fpsTracker?.StopTrack();
        fpsTracker = null;
        if (timeTracker != null)
            timeTracker.OnTimer -= OnTimer;
        timeTracker = null;
        saveTypeByKey.Clear();
    }

    private void OnTimer(string timerId)
    {
        if (!saveTypeByKey.Remove(timerId, out var due))
            return;
        SendFPSEvent(due.EventName);
        saves.Save(due.SentFlag, 1);
    }

    private void SendFPSEvent(string eventName)
    {
        report.FPSTrackEvent = eventName;
        report.AverageFps = AverageFPS;
        report.OnePercentFps = OnePercentFPS;
        report.ZeroOnePercentFps = Zero1PercentFps;
        analytics.SendEvent(report);
    }
}

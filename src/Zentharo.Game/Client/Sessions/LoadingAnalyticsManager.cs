namespace Zentharo.Game.Client.Sessions;

public enum LoadingType
{
    GameLaunch = 0,
    MapTransition = 1,
    RestartAfterFailedLoading = 2,
}

/// <summary>Reports how long a loading and each of its steps took.</summary>
public sealed class LoadingAnalyticsManager : IManager
{
    private AnalyticsController analytics = null!;
    private bool isFirstStart;
    private LoadingType loadingType;

    // On the steady clock, which a change of the clock does not move and which reads right within a frame.
    private TimeSpan startTime = Clock.Steady;
    private TimeSpan lastTime = Clock.Steady;

    public void Init(LocalStatisticManager localStatistics, AnalyticsController analyticsController)
    {
        analytics = analyticsController;
        isFirstStart = localStatistics.SessionId == 0;
    }

    public void SendStartLoading(LoadingType type)
    {
        // A second attempt keeps counting from the start of the failed one.
        if (type != LoadingType.RestartAfterFailedLoading)
            startTime = lastTime = Clock.Steady;
        loadingType = type;
        SendAnalyticsEvent("LoadingScreenStarted");
    }

    /// <summary>Reports a step, with the time since the one before.</summary>
    public void SendAnalyticsEvent(string name)
    {
        Send(name, since: lastTime);
        lastTime = Clock.Steady;
    }

    /// <summary>Reports the whole loading, timed from its start.</summary>
    public void SendFinishLoading()
    {
        Send("LoadingScreenFinished", since: startTime);
        lastTime = Clock.Steady;
    }

    private void Send(string name, TimeSpan since)
    {
        using var report = LoadingEventParamContainer.Spawn().SetEventType(name);
        report.FirstStart = isFirstStart;
        report.LoadingType = loadingType.ToString();
        report.DurationInMs = (int)(Clock.Steady - since).TotalMilliseconds;
        analytics.SendEvent(report);
    }
}

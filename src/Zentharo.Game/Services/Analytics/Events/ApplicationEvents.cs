/*
 * Containers for events about the running application: its start, its loading screens, its map,
 * its test group and its frame rate. Some have a fixed event name, while others serve several
 * events and need the name from the sender. AnalyticsController reads the name and asks for the
 * parameters, which Fill writes into a pooled set.
 */
using System.Runtime.InteropServices;
using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Services.Analytics.Events;

public sealed class GameApplicationStartedParamContainer : AParamContainer<GameApplicationStartedParamContainer>
{
    public override string EventType => AnalyticEvents.EventGameAppStarted;

    /// <summary>
    /// The system text is cut at its first slash, so "Linux 5/abc" would give "Linux 5", and text
    /// without a slash stays whole. The processor type follows from the process and not the
    /// hardware: a 32-bit process on a 64-bit processor reports "ARM7".
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("BuildType", "PROD")
            .AddParam("OsVersion", RuntimeInformation.OSDescription.Split('/')[0])
            .AddParam("processor_type", Environment.Is64BitProcess ? "ARM64" : "ARM7");
}

/// <summary>The start, the end or one step of a loading screen.</summary>
public sealed class LoadingEventParamContainer : NamedParamContainer<LoadingEventParamContainer>
{
    public int DurationInMs { get; set; }
    public bool FirstStart { get; set; }
    public string LoadingType { get; set; } = "";

    /// <summary>
    /// The flag goes out as lower-case text, where bool.ToString would give "True" or "False".
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("LoadingDuration", DurationInMs)
            .AddParam("FirstStart", FirstStart ? "true" : "false")
            .AddParam("LoadingType", LoadingType);
}

/// <summary>The player quit while loading, after so many whole seconds.</summary>
public sealed class LoadingScreenExitParamContainer : AParamContainer<LoadingScreenExitParamContainer>
{
    /// <summary>
    /// Sent under the key "Time" and in seconds, while LoadingEventParamContainer sends
    /// milliseconds as "LoadingDuration".
    /// </summary>
    public int LoadingDuration { get; set; }
    public string LoadingType { get; set; } = "";

    public override string EventType => AnalyticEvents.LoadingScreenExitEvent;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("Time", LoadingDuration).AddParam("LoadingType", LoadingType);
}

/// <summary>No service takes this event; it shows in the log only.</summary>
public sealed class FirstBuildNumberParamContainer : AParamContainer<FirstBuildNumberParamContainer>
{
    public string FirstBuildNumber { get; set; } = "";

    public override string EventType => AnalyticEvents.EventGetFirstBuildNumber;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("FirstBuildNumber", FirstBuildNumber);
}

/// <summary>
/// Call SetEventType on each use, because a pooled instance still has the name of its last event.
/// </summary>
public sealed class MapIdParamContainer : NamedParamContainer<MapIdParamContainer>
{
    public string MapId { get; set; } = "";

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("MapId", MapId);
}

public sealed class ABTestGroupParamContainer : AParamContainer<ABTestGroupParamContainer>
{
    public string GroupName { get; set; } = "";

    public override string EventType => AnalyticEvents.ABTestGroupEvent;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("group", GroupName);

    /// <summary>
    /// Clears the group when the container goes back to the pool, so that the next user can't send
    /// an earlier group by mistake.
    /// </summary>
    protected override void OnObjectDespawn() => GroupName = "";
}

public sealed class AppLaunchedByPushParamContainer : AParamContainer<AppLaunchedByPushParamContainer>
{
    public string PushId { get; set; } = "";

    public override string EventType => AnalyticEvents.EventAppLaunchedByPush;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("pushId", PushId);
}

public sealed class TrackFPSParamContainer : AParamContainer<TrackFPSParamContainer>
{
    public int AverageFps { get; set; }
    public int OnePercentFps { get; set; }
    public int ZeroOnePercentFps { get; set; }
    /// <summary>
    /// Has to be one of the FPS names in AnalyticEvents. Adapters drop a name they have no route
    /// for, without an error.
    /// </summary>
    public string FPSTrackEvent { get; set; } = "";

    public override string EventType => FPSTrackEvent;

    /// <summary>
    /// The keys contain spaces, and the service receives them that way.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("average", AverageFps)
            .AddParam("one percent", OnePercentFps)
            .AddParam("zero one percent", ZeroOnePercentFps);
}

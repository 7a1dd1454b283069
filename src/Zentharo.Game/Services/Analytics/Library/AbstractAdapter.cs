/*
 * Defines what an analytics service must offer to a controller, and a base class that gives
 * adapters a shared logger and one format for event lines.
 */
namespace Zentharo.Game.Services.Analytics.Library;

/// <summary>One analytics service, as a controller sees it.</summary>
public interface IAnalyticsAdapter
{
    /// <summary>Called once, before any event.</summary>
    void Initialize(KitAnalyticsSettings settings);

    void SendCustomEvent(string eventName, AnalyticsParameters? parameters);
}

public abstract class AbstractAdapter : IAnalyticsAdapter
{
    public abstract void Initialize(KitAnalyticsSettings settings);

    public abstract void SendCustomEvent(string eventName, AnalyticsParameters? parameters);

    protected static void Log(string message) => Logger.Instance.Log(message);

    /// <summary>
    /// Texts come before integers, so a quest start ends in "params : level_name=Intro|level_id=3".
    /// Null parameters leave the end of the line empty.
    /// </summary>
    protected static string GetEventLogString(string eventName, AnalyticsParameters? parameters) =>
        $"{DebugUtils.RealtimeNFrame} {eventName} params : {parameters}";
}

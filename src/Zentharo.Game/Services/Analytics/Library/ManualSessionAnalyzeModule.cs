/*
 * Sends the background, restart and heartbeat events of a session through a controller, under
 * names taken from the settings.
 */
namespace Zentharo.Game.Services.Analytics.Library;

/// <summary>
/// The module itself reads only the event names. Timing is up to the code that calls it, and the
/// values are fixed once the object is built.
/// </summary>
public sealed class ManualSessionAnalyzeModuleSettings
{
    public float HeartbitIntervalSeconds { get; init; } = 5;
    public float RestartTimeSeconds { get; init; } = 30;
    public string GoBackgroundEvent { get; init; } = "game.background";
    public string RestartEvent { get; init; } = "game.restart";
    public string HeartbitEvent { get; init; } = "game.heartbit";
}

/// <summary>Reports the turns of a play session. It has no timer: its owner says when.</summary>
public sealed class ManualSessionAnalyzeModule(
    AbstractAnalyticsController<IAnalyticsAdapter> controller,
    ManualSessionAnalyzeModuleSettings settings
)
{
    /// <summary>
    /// No parameters are passed, so the event carries just the controller's defaults, if it has
    /// any.
    /// </summary>
    public void GameBackground() => controller.SendCustomEvent(settings.GoBackgroundEvent);

    public void GameRestart() => controller.SendCustomEvent(settings.RestartEvent);

    public void SessionHeartbeat() => controller.SendCustomEvent(settings.HeartbitEvent);
}

/*
 * Holds the analytics options, of which only the two log settings have an effect, through
 * ApplyToLogger, which the controller calls at the start of its Initialize.
 */
namespace Zentharo.Game.Services.Analytics.Library;

public sealed class KitAnalyticsSettings
{
    // The three service flags are for the record only: no adapter reads them.
    public bool GameMetricsEnabled { get; set; }
    public bool SecondServiceEnabled { get; set; }
    public bool ThirdServiceEnabled { get; set; }

    public bool LogEnabled { get; set; } = true;
    public LogType LogLevel { get; set; }

    public override string ToString() =>
        $"KitAnalyticsSettings: , _logEnabled: {LogEnabled}, _logLevel:{LogLevel}, "
        + $"_gameMetricsEnabled: {GameMetricsEnabled}, _secondServiceEnabled: {SecondServiceEnabled}, "
        + $"_thirdServiceEnabled: {ThirdServiceEnabled}";

    internal void ApplyToLogger()
    {
        // Written before the new values are set, so this line still follows the logger's earlier
        // state, even when LogEnabled is about to become false.
        Logger.Instance.Log($"KitAnalyticsSettings.GetSettings[Runtime] : asset:{this}");
        Logger.Instance.LogEnabled = LogEnabled;
        Logger.Instance.LogLevel = LogLevel;
    }
}

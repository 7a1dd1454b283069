/*
 * Shares one analytics logger, built on first use; after a host reset the next use builds another,
 * without the settings applied earlier.
 */
namespace Zentharo.Game.Services.Analytics.Library;

internal static class Logger
{
    private static ModuleLogger? instance;

    static Logger() => HostState.OnReset(() => instance = null);

    public static ModuleLogger Instance =>
        instance ??= new ModuleLogger("[KitAnalytics] ") { WritesExceptionsWhenDisabled = true };
}

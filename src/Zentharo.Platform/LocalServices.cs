/*
 * Makes one of each local service along with itself and keeps it for its own lifetime.
 * PlatformServices hands them to the game as interfaces, while tests and tools reach the concrete
 * classes here.
 */
namespace Zentharo.Platform;

/// <summary>The services that do the platform's work on this machine, inside the host's data folder.</summary>
public sealed class LocalServices(GameHost host)
{
    /// <summary>
    /// Subscribes to the host's pause and quit events when made; LocalPreferences relies on the
    /// game's handlers being added later.
    /// </summary>
    public LocalPreferences Preferences { get; } = new(host);
    public LocalDevice Device { get; } = new(host);
    public LocalAdNetwork Ads { get; } = new();
    public LocalStore Store { get; } = new(host.DataFolder);
    public LocalSignIn SignIn { get; } = new();
    public LocalCloud Cloud { get; } = new(host.DataFolder);
    public LocalRemoteConfig RemoteConfig { get; } = new(host.DataFolder);
    public LocalNotificationCenter Notifications { get; } = new(host.DataFolder);
    public LocalAnalyticsSink GameMetrics { get; } = new(host, "game-metrics");
    public LocalAnalyticsSink Attribution { get; } = new(host, "attribution");
    public LocalAnalyticsSink CloudAnalytics { get; } = new(host, "cloud");
    public LocalCrashReporter CrashReporter { get; } = new();
}

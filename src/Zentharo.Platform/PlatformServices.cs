namespace Zentharo.Platform;

/// <summary>
/// What a phone and its online services would give the game. Plain reads and writes answer at once; a task or an event
/// reports on a later frame, on the main thread, and always in the end.
/// </summary>
public sealed class PlatformServices
{
    private static PlatformServices? current;

    static PlatformServices() => HostState.OnReset(() => current = null);

    private PlatformServices(GameHost host) => Local = new LocalServices(host);

    /// <summary>The running host's services.</summary>
    public static PlatformServices Current => current ??= new PlatformServices(GameHost.Current);

    /// <summary>The same services with their controls, for hosts, tests and tools. Game code has no use for them.</summary>
    public LocalServices Local { get; }

    /// <summary>
    /// Holds the ad card, the banner and the store's sheet. Whoever reads touches directly must ask it for hits too.
    /// </summary>
    public Canvas OverlayCanvas => Overlay.Canvas;

    public IPreferences Preferences => Local.Preferences;
    public IDevice Device => Local.Device;
    public IAdNetwork Ads => Local.Ads;
    public IStore Store => Local.Store;
    public ISignIn SignIn => Local.SignIn;
    public ICloud Cloud => Local.Cloud;
    public IRemoteConfig RemoteConfig => Local.RemoteConfig;
    public INotificationCenter Notifications => Local.Notifications;
    public IAnalyticsSink GameMetrics => Local.GameMetrics;
    public IAnalyticsSink Attribution => Local.Attribution;
    public IAnalyticsSink CloudAnalytics => Local.CloudAnalytics;
    public ICrashReporter CrashReporter => Local.CrashReporter;
}

/*
 * Shows the seconds left before an interstitial, recomputed at each update and at each connection
 * report. Both paths go through Refresh, which touches the nodes only when the number changes.
 * Init must run before SetWorld, which subscribes to the connection and finds the timer entity.
 */
namespace Zentharo.Game.UI.Ads;

/// <summary>Counts down the last seconds before an interstitial, so that it does not come as a surprise.</summary>
public sealed class InterstitialTimerView : Widget, IHudPanel
{
    private ClientAdsManager ads = null!;
    private LocalizationManager localization = null!;
    private EthernetConnectionManager connection = null!;
    private IDisposable? connectionChecks;
    private Entity interstitials;
    /// <summary>
    /// Null stands for a hidden line and is also the starting value, so Line is first touched when
    /// there is a number to show.
    /// </summary>
    private int? shownSeconds;

    /// <summary>The text with its backing.</summary>
    public required Node Line { get; init; }
    public required Label TimerText { get; init; }

    /// <summary>Shows the whole wait, not only its end.</summary>
    public bool ShowAllTime { get; set; }

    private InterstitialsConfig Config => interstitials.Get<C_InterstitialConfig>().Config;

    [Inject]
    public void Init(
        ClientAdsManager adsManager,
        LocalizationManager localizationManager,
        EthernetConnectionManager connectionManager
    ) => (ads, localization, connection) = (adsManager, localizationManager, connectionManager);

    public void SetWorld(EntityWorld world)
    {
        interstitials = world.Single<C_InterstitialsTag>();

        // The connection is probed only while it has a listener.
        connectionChecks = connection.Subscribe(_ => Refresh());
    }

    /// <summary>
    /// Needed before another SetWorld, which would overwrite the handle of a subscription that is
    /// still live.
    /// </summary>
    public void Reset()
    {
        connectionChecks?.Dispose();
        interstitials = Entity.Null;
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var seconds = SecondsToShow();
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        Line.SetActive(seconds != null);
        if (seconds != null)
            TimerText.Text = localization.GetUILocalizedSmartString(Config.ShowTimerTemplate, seconds);
    }

    private int? SecondsToShow()
    {
        var isWaiting = interstitials.IsEnabled<C_InterstitialsTimer>() && !interstitials.IsEnabled<C_Pause>();
        if (!isWaiting || !connection.EthernetConnected)
            return null;

        var left = Math.Max(0, ads.GetRemainingInterstitialTime().TotalSeconds);
        // Truncates and adds one, so 4.3 seconds left shows 5, 0.4 shows 1, and an overdue timer,
        // clamped to 0, stays at 1.
        return ShowAllTime || left <= Config.ShowTimerInSeconds ? (int)left + 1 : null;
    }
}

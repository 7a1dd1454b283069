/*
 * Simulates an ad network: Load starts a Fetch that ends in Loaded or LoadFailed, and Show starts
 * a Play that uses up the loaded unit, runs an AdPlayback under a card and reports the outcome
 * through events. Fetches wait until Connect has set isInitialized. The banner is separate: its
 * description, its layout and the wish to see it may arrive in either order, and RefreshBanner
 * rebuilds the strip from them.
 */
namespace Zentharo.Platform.Ads;

/// <summary>Shows a placeholder card with a countdown in place of an ad.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    /// <summary>Callers retry a failed load at once, so failing takes this long.</summary>
    private const double SecondsToFailLoad = 1;

    /// <summary>
    /// Holds the format given to Load, because Show names only the unit and Play needs the format
    /// for the duration and the reward.
    /// </summary>
    private readonly Dictionary<string, AdFormat> ready = [];
    private readonly HashSet<string> loading = [];
    private AdInfo? banner;
    private BannerLayout? bannerLayout;
    private RectNode? bannerStrip;
    private bool wantsBanner;
    private bool isInitialized;

    public event Action? Initialized;
    public event Action<AdInfo>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdError>? DisplayFailed;
    public event Action<AdReward>? Rewarded;
    public event Action<AdInfo>? Closed;
    public event Action<AdInfo>? RevenuePaid;

    /// <summary>Failing fails the loads; the initialisation only ever takes longer.</summary>
    public ServiceConditions Conditions { get; } = new();

    public bool FailsToDisplay { get; set; }

    public float RewardedSeconds { get; set; } = 5;

    public float InterstitialSeconds { get; set; } = 3;

    /// <summary>The ad that covers the screen, if any.</summary>
    public AdPlayback? Playing { get; private set; }

    public bool IsBannerVisible => bannerStrip != null;

    /// <summary>As the game asked for it; null before the banner is made.</summary>
    public BannerLayout? BannerLayout => bannerLayout;

    public float BannerHeight => Screen.Height * AdBanner.ShareOfHeight(bannerLayout?.IsAdaptive ?? false);

    public void Initialize(string key, string userId) => Connect().Forget();

    public void Load(string adUnit, AdFormat format)
    {
        // A unit that is already being fetched is not fetched twice; the one answer serves both
        // calls.
        if (loading.Add(adUnit))
            Fetch(adUnit, format).Forget();
    }

    public bool IsReady(string adUnit) => Playing == null && ready.ContainsKey(adUnit);

    public void Show(string adUnit, string placement) => Play(adUnit, placement).Forget();

    public void CreateBanner(string adUnit, string placement, BannerLayout layout)
    {
        banner = Describe(adUnit, AdFormat.Banner, placement);
        bannerLayout = layout;
        RefreshBanner();
    }

    public void SetBannerVisible(bool isVisible)
    {
        // Repeating the same wish would rebuild the strip and raise RevenuePaid again.
        if (wantsBanner == isVisible)
            return;
        wantsBanner = isVisible;
        RefreshBanner();
    }

    private static AdInfo Describe(string adUnit, AdFormat format, string placement = "") =>
        new(adUnit, format, placement, NetworkName: "Local", Revenue: 0);

    private async Task Connect()
    {
        // The result is ignored, so a failing condition still leads to Initialized.
        await Conditions.Reach();
        isInitialized = true;
        Guarded.Raise(Initialized);
    }

    private async Task Fetch(string adUnit, AdFormat format)
    {
        await Delay.Until(() => isInitialized);
        if (await Conditions.Reach())
        {
            // Cleared before the event, here and on failure, so that a handler can call Load for
            // the same unit without being turned away.
            loading.Remove(adUnit);
            ready[adUnit] = format;
            Guarded.Raise(Loaded, Describe(adUnit, format));
            return;
        }
        await Delay.Seconds(SecondsToFailLoad);
        loading.Remove(adUnit);
        Guarded.Raise(LoadFailed, new AdError(adUnit, "No ad is available"));
    }

    private async Task Play(string adUnit, string placement)
    {
        // Readiness is read before the removal, which would make it false. The unit is used up
        // even when the display then fails.
        var wasReady = IsReady(adUnit);
        ready.Remove(adUnit, out var format);
        if (!wasReady || FailsToDisplay)
        {
            // Waiting a frame lets Show return before its caller hears of the failure.
            await Delay.Frames(1);
            Guarded.Raise(DisplayFailed, new AdError(adUnit, "The ad could not be displayed"));
            return;
        }

        var ad = Describe(adUnit, format, placement);
        // Set before the first await on this path, so IsReady is false for all units as soon as
        // Show returns.
        Playing = new AdPlayback(ad, format == AdFormat.Rewarded ? RewardedSeconds : InterstitialSeconds);
        var card = AdCard.Open(Playing);
        var wasWatched = await Playing.Run();
        card.Destroy();
        // Cleared before the events, so a handler of Closed can already show another loaded ad.
        Playing = null;

        // Revenue is reported even for an ad closed early; only the reward depends on watching to
        // the end.
        Guarded.Raise(RevenuePaid, ad);
        if (wasWatched && format == AdFormat.Rewarded)
            Guarded.Raise(Rewarded, new AdReward("reward", 1));
        Guarded.Raise(Closed, ad);
    }

    private void RefreshBanner()
    {
        bannerStrip?.Destroy();
        bannerStrip = null;
        // Without a wish, a banner and a layout the strip stays removed, so CreateBanner and
        // SetBannerVisible can come in either order.
        if (!wantsBanner || banner is not { } shown || bannerLayout is not { } layout)
            return;
        bannerStrip = AdBanner.Open(layout);
        MainThread.Post(() => Guarded.Raise(RevenuePaid, shown));
    }
}

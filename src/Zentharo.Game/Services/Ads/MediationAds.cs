/*
 * Connects requests with callbacks to an ad network that answers through events. The network's
 * events are republished on private signals, and each load or show creates a Request that listens
 * to the signals that can end it and calls back on the first match. The network's events are
 * hooked up only after it reports that it is initialised, which is also when the banner is
 * created. Closing a full-screen ad loads the next one, and a failed load starts another.
 */
using Zentharo.Platform.Ads;

namespace Zentharo.Game.Services.Ads;

/// <summary>Turns the ad network's notices into the results of requests, and keeps both full-screen units loaded.</summary>
public sealed class MediationAds : IAds<AdMediationReward>
{
    private const string Tag = nameof(MediationAds);

    private readonly IAdNetwork network;
    private readonly AdsSettings units;
    /// <summary>
    /// Requests subscribe to these signals rather than to the network, so a load asked for before
    /// initialisation is already waiting when the network's events are connected.
    /// </summary>
    private readonly Signal<AdInfo> onAdLoaded = new();
    private readonly Signal<AdError> onAdLoadFailed = new();
    private readonly Signal<AdError> onAdDisplayFailed = new();
    private readonly Signal<AdReward> onRewardReceived = new();
    private readonly Signal<AdInfo> onHidden = new();

    /// <summary>Starts the network's initialisation, without waiting for it.</summary>
    public MediationAds(IAdNetwork network, AdsSettings settings, string userId)
    {
        this.network = network;
        units = settings;
        // Subscribed before Initialize, so a network that finishes at once is still heard.
        network.Initialized += OnInitialized;
        network.Initialize(settings.SdkKey, userId);
    }

    public event Action? BannerHeightChanged;
    public event Action<string, AdInfo>? OnAdRevenuePaid;

    public bool IsBannerShowed { get; private set; }

    public void LoadRewardedAd(Action<AdsCallbackData>? callback)
    {
        LoadAd(units.RewardedAdUnit, AdFormat.Rewarded, callback);
        Log.Info("AdMediation Loading -- Rewarded");
    }

    public void LoadInterstitialAd(Action<AdsCallbackData>? callback)
    {
        LoadAd(units.InterstitialAdUnit, AdFormat.Interstitial, callback);
        Log.Info("AdMediation Loading -- interstitial");
    }

    public bool ShowInterstitialAd(string placement, Action<AdsShowCallbackData>? callback)
    {
        var adUnit = units.InterstitialAdUnit;
        if (!network.IsReady(adUnit))
            return false;

        Trace("Show interstitial ad");
        var request = new Request<AdsShowCallbackData>(callback);
        // Both endings are registered before Show, so a notice raised during that call is not
        // missed.
        request.EndOn(onAdDisplayFailed, error => error.AdUnit == adUnit, (result, error) => result.SetError(error));
        request.EndOn(onHidden, _ => true, (result, _) => result.SetSuccess());
        network.Show(adUnit, placement);
        return true;
    }

    public bool ShowRewardedAd(string placement, Action<RewardedAdsShowCallbackData<AdMediationReward>>? callback)
    {
        var adUnit = units.RewardedAdUnit;
        if (!network.IsReady(adUnit))
        {
            Log.Info("ADS: REWARDED CALL AD IS NOT READY");
            return false;
        }

        Trace("Show rewarded ad");
        var request = new Request<RewardedAdsShowCallbackData<AdMediationReward>>(callback);
        // When the reward arrives first, it ends the request, and the later close changes nothing.
        // If the close comes first, it ends the request unfilled: IsSuccess and IsRewarded stay
        // false and ErrorData stays null.
        request.EndOn(onRewardReceived, _ => true, Reward);
        request.EndOn(onAdDisplayFailed, error => error.AdUnit == adUnit, (result, error) => result.SetError(error));
        request.EndOn(onHidden, _ => true);
        network.Show(adUnit, placement);
        return true;
    }

    public void ShowAdBanner() => SetBanner(true);

    public void HideAdBanner() => SetBanner(false);

    public float GetAdBannerHeight() => IsBannerShowed ? network.BannerHeight : 0;

    private static void Trace(string text) => LoggerUtils.Log(LogType.Log, Tag, text, toCrashLog: true);

    private static void Reward(RewardedAdsShowCallbackData<AdMediationReward> result, AdReward reward)
    {
        result.SetSuccess();
        result.SetRewarded(AdMediationReward.From(reward));
    }

    private void OnInitialized()
    {
        network.Loaded += EventAdLoaded;
        network.LoadFailed += EventLoadFailed;
        network.DisplayFailed += EventAdDisplayFailed;
        network.Rewarded += onRewardReceived.Publish;
        network.Closed += ReloadAd;
        network.RevenuePaid += ad => OnAdRevenuePaid?.Invoke(ad.AdUnit, ad);
        Log.Info("ADS: the ad network is initialised");
        SetupBannerAds();
    }

    private void SetupBannerAds()
    {
        var layout = new BannerLayout(
            BannerPosition.BottomCenter,
            Color.Black,
            new Dictionary<string, string> { [BannerLayout.AdaptiveKey] = "false" }
        );
        network.CreateBanner(units.BannerAdUnit, placement: "Banner", layout);
    }

    private void EventAdLoaded(AdInfo ad)
    {
        Trace($"Ad loaded {ad.AdUnit}, provider '{ad.NetworkName}'");
        onAdLoaded.Publish(ad);
    }

    private void EventLoadFailed(AdError error)
    {
        LoggerUtils.Info(Tag, $"Ad load fail {error}");
        onAdLoadFailed.Publish(error);
    }

    private void EventAdDisplayFailed(AdError error)
    {
        onAdDisplayFailed.Publish(error);
        LoggerUtils.Log(LogType.Error, Tag, $"AdDisplayFailed [{error.AdUnit}]: {error}", toCrashLog: true);
    }

    private void ReloadAd(AdInfo closed)
    {
        // Published before the reload, so the show's callback runs ahead of the next load.
        onHidden.Publish(closed);
        // A closed ad of another unit matches neither branch and loads nothing.
        if (closed.AdUnit == units.RewardedAdUnit)
            LoadRewardedAd(null);
        else if (closed.AdUnit == units.InterstitialAdUnit)
            LoadInterstitialAd(null);
    }

    /// <summary>Reports every attempt, and retries at once and without limit: the network takes its time to fail.</summary>
    private void LoadAd(string adUnit, AdFormat format, Action<AdsCallbackData>? callback)
    {
        // Calls back once per attempt: two failures and then a success give three calls, the first
        // two with IsSuccess false. The retry begins after the callback returns and needs a new
        // Request, since the old one has dropped its subscriptions.
        var request = new Request<AdsCallbackData>(result =>
        {
            callback?.Invoke(result);
            if (!result.IsSuccess)
                LoadAd(adUnit, format, callback);
        });
        request.EndOn(onAdLoaded, ad => ad.AdUnit == adUnit, (result, _) => result.SetSuccess());
        // ErrorData holds the ad unit's name here, while a display failure stores the AdError
        // itself.
        request.EndOn(onAdLoadFailed, error => error.AdUnit == adUnit, (result, _) => result.SetError(adUnit));
        network.Load(adUnit, format);
    }

    private void SetBanner(bool isShown)
    {
        // Set before the event is raised, so a listener that calls GetAdBannerHeight gets the
        // height for the new state.
        IsBannerShowed = isShown;
        network.SetBannerVisible(isShown);
        BannerHeightChanged?.Invoke();
    }

    /// <summary>Waits for the first of several notices, then calls back once.</summary>
    private sealed class Request<TResult>(Action<TResult>? callback)
        where TResult : new()
    {
        private readonly List<IDisposable> subscriptions = [];

        /// <summary>
        /// Adds one possible ending. A notice that doesn't match leaves the request waiting; the
        /// first that does removes the subscriptions to all its signals. Without fill, the result
        /// keeps its default values.
        /// </summary>
        public void EndOn<T>(Signal<T> notices, Func<T, bool> matches, Action<TResult, T>? fill = null) =>
            subscriptions.Add(
                notices.Subscribe(notice =>
                {
                    if (!matches(notice))
                        return;
                    // Done before the callback, so a notice raised from inside it can't end this
                    // request again.
                    subscriptions.ForEach(subscription => subscription.Dispose());
                    var result = new TResult();
                    fill?.Invoke(result, notice);
                    callback?.Invoke(result);
                })
            );
    }
}

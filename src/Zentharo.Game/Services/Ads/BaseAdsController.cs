/*
 * Stands between the game and the provider that Init receives, so callers keep one object and its
 * events whichever provider is behind it. Loads, shows and banner calls go to the provider, and
 * its two events are raised again here. Init has to run first: until then each of these requests
 * throws InvalidOperationException, and IsInitialized is false.
 */
using R3;
using Zentharo.Platform.Ads;

namespace Zentharo.Game.Services.Ads;

/// <summary>Passes requests to a provider, and asks for a fresh ad after every attempt to show one.</summary>
public abstract class BaseAdsController<TSettings, TInstance, TReward> : Singleton<TInstance>, IAds<TReward>
    where TSettings : BaseAdsSettings
    where TInstance : BaseAdsController<TSettings, TInstance, TReward>, new()
{
    private IAds<TReward>? ads;

    /// <summary>Subscriptions that live as long as the controller.</summary>
    protected CompositeDisposable Subscriptions { get; } = [];

    public event Action? BannerHeightChanged;
    public event Action<string, AdInfo>? OnAdRevenuePaid;

    public TSettings? Settings { get; protected set; }

    public bool IsInitialized => ads != null;

    public bool IsEnabled { get; protected set; }

    public bool IsBannerShowed => Ads.IsBannerShowed;

    private IAds<TReward> Ads => ads ?? throw new InvalidOperationException("The ads controller has no provider yet.");

    public virtual void Init(IAds<TReward> provider)
    {
        ads = provider;
        // The lambdas read the event when it is raised, so handlers that subscribe after Init are
        // reached too.
        provider.BannerHeightChanged += () => BannerHeightChanged?.Invoke();
        provider.OnAdRevenuePaid += (adUnit, ad) => OnAdRevenuePaid?.Invoke(adUnit, ad);
    }

    public void LoadInterstitialAd(Action<AdsCallbackData>? callback) => Ads.LoadInterstitialAd(callback);

    public void LoadRewardedAd(Action<AdsCallbackData>? callback) => Ads.LoadRewardedAd(callback);

    public bool ShowInterstitialAd(string placement, Action<AdsShowCallbackData>? callback)
    {
        Log.Info("ADS: intertitial call");
        var isShown = Ads.ShowInterstitialAd(placement, callback);
        // Runs even when the show returned false, so an attempt that found no ad ready still asks
        // for one. With a null callback, the outcome is not reported to the caller.
        Ads.LoadInterstitialAd(null);
        return isShown;
    }

    public bool ShowRewardedAd(string placement, Action<RewardedAdsShowCallbackData<TReward>>? callback)
    {
        Log.Info("ADS: rewarded call");
        var isShown = Ads.ShowRewardedAd(placement, callback);
        Ads.LoadRewardedAd(null);
        return isShown;
    }

    public void ShowAdBanner()
    {
        Log.Info("ADS: show banner call");
        Ads.ShowAdBanner();
    }

    public void HideAdBanner()
    {
        Log.Info("ADS: hide banner call");
        Ads.HideAdBanner();
    }

    public float GetAdBannerHeight() => Ads.GetAdBannerHeight();
}

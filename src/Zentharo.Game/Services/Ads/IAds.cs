using Zentharo.Platform.Ads;

namespace Zentharo.Game.Services.Ads;

/// <summary>
/// A provider of ads. A show that returns true calls its callback once; one that returns false had nothing to show and
/// never calls it.
/// </summary>
public interface IAds<TReward>
{
    /// <summary>Raised after every show and every hide of the banner.</summary>
    event Action? BannerHeightChanged;

    /// <summary>Carries the ad unit and the impression.</summary>
    event Action<string, AdInfo>? OnAdRevenuePaid;

    bool IsBannerShowed { get; }

    void LoadInterstitialAd(Action<AdsCallbackData>? callback);

    bool ShowInterstitialAd(string placement, Action<AdsShowCallbackData>? callback);

    void LoadRewardedAd(Action<AdsCallbackData>? callback);

    bool ShowRewardedAd(string placement, Action<RewardedAdsShowCallbackData<TReward>>? callback);

    void ShowAdBanner();

    void HideAdBanner();

    /// <summary>In screen pixels; 0 while the banner is hidden.</summary>
    float GetAdBannerHeight();
}

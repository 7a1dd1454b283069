/*
 * Answers ad requests inside the call itself: the callback runs before the load or show method
 * returns, with a blank result whose IsSuccess is false and ErrorData null. Only the banner has
 * state, a flag that switches the reported height between 0 and a constant.
 */
using Zentharo.Platform.Ads;

namespace Zentharo.Game.Services.Ads;

/// <summary>A provider that shows nothing, and reports every request at once as unsuccessful.</summary>
public sealed class StubAds<TReward> : IAds<TReward>
{
    private const float BannerHeight = 150;

    public event Action? BannerHeightChanged;

    /// <summary>Never raised.</summary>
    public event Action<string, AdInfo>? OnAdRevenuePaid
    {
        add { }
        remove { }
    }

    public bool IsBannerShowed { get; private set; }

    public void LoadInterstitialAd(Action<AdsCallbackData>? callback) => callback?.Invoke(new());

    public void LoadRewardedAd(Action<AdsCallbackData>? callback) => callback?.Invoke(new());

    public bool ShowInterstitialAd(string placement, Action<AdsShowCallbackData>? callback)
    {
        callback?.Invoke(new());
        // True, because IAds promises a callback only with that answer, and the callback has
        // already run.
        return true;
    }

    public bool ShowRewardedAd(string placement, Action<RewardedAdsShowCallbackData<TReward>>? callback)
    {
        callback?.Invoke(new());
        return true;
    }

    public void ShowAdBanner() => SetBanner(true);

    public void HideAdBanner() => SetBanner(false);

    public float GetAdBannerHeight() => IsBannerShowed ? BannerHeight : 0;

    private void SetBanner(bool isShown)
    {
        IsBannerShowed = isShown;
        BannerHeightChanged?.Invoke();
    }
}

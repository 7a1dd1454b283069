/*
 * Gives the shared controller its provider and settings, then requests the first ad of each
 * full-screen kind ahead of any show.
 */
namespace Zentharo.Game.Services.Ads;

/// <summary>The way to every ad that the game shows.</summary>
public sealed class AdsController : BaseAdsController<AdsSettings, AdsController, AdMediationReward>, IDisposable
{
    public void Init(IAds<AdMediationReward> provider, AdsSettings settings)
    {
        // Comes first, since the loads below throw while no provider is set.
        Init(provider);
        Settings = settings;
        IsEnabled = settings.IsAdEnabled;
        LoadRewardedAd(result => Log.Info($"Rewarded ad load callback {result.IsSuccess}"));
        LoadInterstitialAd(result => Log.Info($"Interstitial ad load callback {result.IsSuccess}"));
    }

    public void SetActive(bool isEnabled) => IsEnabled = isEnabled;

    public void Dispose() => Subscriptions.Dispose();
}

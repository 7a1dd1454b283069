namespace Zentharo.Game.Services.Ads;

/// <summary>The flags are for the record only: ads load and show whatever they hold.</summary>
public abstract class BaseAdsSettings
{
    public bool IsAdEnabledInProd { get; init; }
    public bool IsAdEnabledInDev { get; init; }

    public bool IsAdEnabled => IsAdEnabledInProd;
}

/// <summary>What the ad network knows this game by. The three units must differ.</summary>
public sealed class AdsSettings : BaseAdsSettings
{
    public string SdkKey { get; init; } = "";
    public string RewardedAdUnit { get; init; } = "rewarded";
    public string InterstitialAdUnit { get; init; } = "interstitial";
    public string BannerAdUnit { get; init; } = "banner";
}

namespace Zentharo.Game.Services.Ads;

/// <summary>The flags are for the record only: ads load and show whatever they hold.</summary>
public abstract class BaseAdsSettings
{
    public bool IsAdEnabledInProd { get; set; }
    public bool IsAdEnabledInDev { get; set; }

    public bool IsAdEnabled => IsAdEnabledInProd;
}

/// <summary>What the ad network knows this game by. The three units must differ.</summary>
public sealed class AdsSettings : BaseAdsSettings
{
    public string SdkKey { get; set; } = "";
    public string RewardedAdUnit { get; set; } = "rewarded";
    public string InterstitialAdUnit { get; set; } = "interstitial";
    public string BannerAdUnit { get; set; } = "banner";
}

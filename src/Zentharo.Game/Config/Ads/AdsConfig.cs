namespace Zentharo.Game.Config.Ads;

/// <summary>How many rewarded advertisements may be watched per period.</summary>
public record struct AdsConfig(int AdsLimit, float AdsLimitUpdatePeriodInMinutes);

public sealed class AdBannerConfig
{
    /// <summary>Banners are shown once the hero holds this token.</summary>
    public string Token { get; set; } = "";
}

namespace Zentharo.Game.UI.Ads;

/// <summary>For developers: the rewarded ads left, both ad timers, and a button that plays a rewarded ad.</summary>
public sealed class AdsMainView : Widget
{
    public required Button ShowAdsButton { get; init; }
    public required Label CurrentLimit { get; init; }
    public required Label CurrentTimer { get; init; }
    public required Label CurrentInterstitialTimer { get; init; }

    private static ClientAdsManager Ads => ManagerFactory.GetManager<ClientAdsManager>();

    protected override void OnCreate() =>
        ShowAdsButton.Clicked += () => Ads.ShowRewardedAds(AdPlacements.Test, onSuccess: null, isLimitedAds: true);

    protected override void OnUpdate()
    {
        CurrentLimit.Text = $"{Ads.GetCurrentLimit()}";
        CurrentTimer.Text = $"{Ads.GetRemainingTimeUntilUpdateLimit():c}";
        CurrentInterstitialTimer.Text = $"{Ads.GetRemainingInterstitialTime():c}";
    }
}

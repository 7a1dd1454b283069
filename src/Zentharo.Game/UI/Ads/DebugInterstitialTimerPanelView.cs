namespace Zentharo.Game.UI.Ads;

/// <summary>For developers: the whole wait for the next interstitial.</summary>
public sealed class DebugInterstitialTimerPanelView : TimerPanelView
{
    protected override void OnUpdate() =>
        SetTargetTime(ManagerFactory.GetManager<ClientAdsManager>().GetRemainingInterstitialTime());
}

/*
 * Stores two server messages as components on the single C_AdsTag entity; each handler reports a
 * component type to ChangesManager after setting it.
 */
namespace Zentharo.Game.Client.Ads;

/// <summary>Mirrors the server's count of rewarded ads, and arms the countdown to its refill.</summary>
public sealed class S_ClientAds(ChangesManager changes) : S_MessageBase
{
    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<UpdateAvailableAdsCountNetworkMessage>(SetCount);
        AddSubscribeWithProcessor<UpdateAdsLimitRestoreTimerStartNetworkMessage>(StartCountdown);
    }

    private void SetCount(UpdateAvailableAdsCountNetworkMessage message)
    {
        var ads = World.Single<C_AdsTag>();
        ads.Set(new C_AdsCurrentLimit(message.AvailableAdsCount));
        changes.AppendChanges<C_AdsCurrentLimit>(ads);
    }

    private void StartCountdown(UpdateAdsLimitRestoreTimerStartNetworkMessage message)
    {
        var ads = World.Single<C_AdsTag>();
        var start = message.AdsLimitRestoreTimerStart;
        // C_AdsConfig must already be on the entity. Its period is in minutes: 30 becomes 1800
        // seconds.
        var seconds = ads.Get<C_AdsConfig>().AdsConfig.AdsLimitUpdatePeriodInMinutes * TimeSpan.SecondsPerMinute;
        ads.Set(new C_AdsLimitRestoreTimerStart(start));
        // The cooldown gets the server's start rather than the time of arrival, and is enabled
        // explicitly, whatever its state was.
        ads.Set(C_Cooldown.Resumed(start, seconds)).SetEnabled<C_Cooldown>(true);
        changes.AppendChanges<C_AdsLimitRestoreTimerStart>(ads);
        changes.AppendChanges<C_Cooldown>(ads);
    }
}

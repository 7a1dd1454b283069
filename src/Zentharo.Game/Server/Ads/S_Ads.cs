/*
 * Keeps the number of rewarded ads left and the start of the period after which the full number
 * returns. Messages raise a counter during an update, and UpdateLimit then takes that counter off
 * the limit. SetLimit sends and saves each new limit.
 */
namespace Zentharo.Game.Server.Ads;

/// <summary>
/// Counts the rewarded ads that the player may still watch. The whole count returns one period after the first of them.
/// Also stores the play time by which the client schedules interstitials.
/// </summary>
public sealed class S_Ads(IServerAdapter adapter, StorageManager storage) : S_MessageBase
{
    private int adsWatched;

    protected override void OnStartRunning()
    {
        AddSubscribeWithProcessor<CurrentAdsLimitDecrementRequestNetworkMessage>(_ => adsWatched++);
        AddSubscribeWithProcessor<InterstitialTimeDataSyncNetworkMessage>(StorePlayTime);
    }

    protected override void OnUpdate()
    {
        // This must come before base.OnUpdate, in which the decrement messages are counted; after
        // it the count would be lost.
        adsWatched = 0;
        base.OnUpdate();
        foreach (var ads in World.Query<C_AdsConfig, C_AdsCurrentLimit>())
            UpdateLimit(ads);
    }

    private void UpdateLimit(Entity ads)
    {
        var (full, periodMinutes) = ads.Get<C_AdsConfig>().AdsConfig;
        ref var left = ref ads.Get<C_AdsCurrentLimit>();
        ref var periodStart = ref ads.Get<C_AdsLimitRestoreTimerStart>();
        var now = Clock.UtcNow;
        if (adsWatched > 0)
        {
            // Only a watch from the full count starts the period: with 5 as the full count, going
            // to 4 sets the start, and going on to 3 leaves it. SetLimit below saves the new start
            // with the entity.
            if (left.Limit == full)
            {
                periodStart.UTCDateTime = now;
                adapter.ServerSendMessage(
                    UpdateAdsLimitRestoreTimerStartNetworkMessage.Spawn().SetData(periodStart.UTCDateTime)
                );
            }
            SetLimit(ads, left.Limit - adsWatched);
        }

        // Exactly the period is not enough: with 60 minutes, the count returns only after more
        // than 60.
        if (left.Limit != full && (now - periodStart.UTCDateTime).TotalMinutes > periodMinutes)
            SetLimit(ads, full);
    }

    private void SetLimit(Entity ads, int limit)
    {
        adapter.ServerSendMessage(UpdateAvailableAdsCountNetworkMessage.Spawn().SetData(limit));
        storage.SaveData(ads.Set(new C_AdsCurrentLimit(limit)));
    }

    private void StorePlayTime(InterstitialTimeDataSyncNetworkMessage sync)
    {
        var interstitials = World.Single<C_InterstitialsTag>();
        interstitials.Set(new C_InterstitialTimeData(sync.LastSyncTime, sync.DayPlayTimeInMinutes, sync.CurrentDate));
        storage.SaveData(interstitials);
    }
}

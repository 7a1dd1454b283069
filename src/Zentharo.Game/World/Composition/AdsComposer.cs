/*
 * Builds two entities from the saved game: one for the rewarded-ads limit and one for the
 * interstitial schedule. Missing ads data falls back to the config, whereas the interstitial
 * record must exist. The restore countdown is added only outside the server, and saving has an
 * effect only where there is a storage manager.
 */
namespace Zentharo.Game.World.Composition;

/// <summary>Makes the entities that hold the rewarded-ads limit and the interstitial schedule.</summary>
public sealed class AdsComposer(MapEntityGeneratorParameters parameters)
{
    public void Compose()
    {
        CreateAds(parameters.GameSerializable.Ads);
        CreateInterstitials(parameters.GameSerializable.InterstitialSerializable);
    }

    /// <summary>
    /// Works out what is left of the restore period and makes that rest the cooldown's whole
    /// length. With a period of 60 minutes begun 40 minutes ago, 1200 seconds remain. At zero or
    /// less a finished cooldown is added disabled, so the component is present either way.
    /// </summary>
    private static void AddRestoreCooldown(Entity ads, DateTime start, AdsConfig config)
    {
        var remaining = (float)(start.AddMinutes(config.AdsLimitUpdatePeriodInMinutes) - Clock.UtcNow).TotalSeconds;
        if (remaining > 0)
            ads.Add(C_Cooldown.Rest(start, remaining));
        else
            ads.Add(C_Cooldown.Finished, enabled: false);
    }

    private void CreateAds(AdsSerializable? record)
    {
        var config = parameters.GameConfig.AdsConfig;
        var period = TimeSpan.FromMinutes(config.AdsLimitUpdatePeriodInMinutes);
        var restoreStart = SavedMoments.CountedFrom(
            record?.AdsLimitRestoreTimerStart ?? Clock.UtcNow,
            Clock.UtcNow,
            period
        );
        var ads = parameters
            .World.Create("Ads")
            .Add<C_AdsTag>()
            .AddObjectId(record?.ObjectsId)
            .Add(new C_AdsConfig(config))
            .Add(new C_AdsCurrentLimit(record?.CurrentAdsLimit ?? config.AdsLimit))
            .Add(new C_AdsLimitRestoreTimerStart(restoreStart))
            .Add<C_BannerAdData>(enabled: false);
        // Saves a new entity, and also one whose restore start differs from the saved value, so
        // that the next load counts from the same moment as this one.
        if (record is null || restoreStart != record.AdsLimitRestoreTimerStart)
            parameters.Save(ads);
        if (!parameters.IsServer)
            AddRestoreCooldown(ads, restoreStart, config);
    }

    private void CreateInterstitials(InterstitialSerializable record)
    {
        var config = parameters.ConfigManager.GetInterstitialsConfig()!;
        var interstitials = parameters
            .World.Create("Interstitials")
            .Add<C_InterstitialsTag>()
            .AddObjectId(record.ObjectId)
            .Add(new C_InterstitialConfig(config))
            .Add(new C_InterstitialsTimer(Clock.Steady), enabled: false)
            .Add(new C_InterstitialTimeData(Clock.Now, record.DayPlayTimeInMinutes, Clock.ToLocal(record.CurrentDate)))
            .Add<C_InterstitialPlayTag>(enabled: false)
            .Add<C_Pause>(enabled: false)
            .Add<C_InterstitialShownTimes>();

        // A schedule that the remote configuration has just changed replaces the saved one.
        if (config.WasChanged)
        {
            parameters.Save(interstitials);
            return;
        }

        // Written into the very config object that C_InterstitialConfig already holds, so the
        // entity made above sees the saved session number and parts. A changed schedule returns
        // earlier and keeps its own.
        config.SessionNumber = record.SessionNumber;
        config.InterstitialDynamicPartConfigsList = record.InterstitialDynamicPartConfigsList;
    }
}

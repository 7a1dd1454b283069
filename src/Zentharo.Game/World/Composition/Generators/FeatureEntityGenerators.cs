/*
 * Creates the entities that carry game-wide feature state: started scenarios, double gather and
 * the time rift. They read the game document and the features config instead of a list of the map,
 * so they have no hex and no place.
 */
namespace Zentharo.Game.World.Composition.Generators;

/// <summary>Hands on the document's own list, so both worlds see a change to it at once.</summary>
public sealed class StartedScenariosEntityGenerator : IMapEntityGenerator
{
    public void GenerateEntities(MapEntityGeneratorParameters parameters)
    {
        // This record may be missing; the entity then starts with an empty list and passes a null
        // object id.
        var record = parameters.GameSerializable.StartedScenariosSerializable;
        parameters
            .World.Create("StartedScenarios")
            .AddObjectId(record?.ObjectId)
            .Add(new C_StartedScenariosData { ScenarioIds = record?.ScenarioIds ?? [] });
    }
}

/// <summary>
/// Restores the double gather flags and the delay between ads.
/// </summary>
public sealed class DoubleGatherEntityGenerator : IMapEntityGenerator
{
    public void GenerateEntities(MapEntityGeneratorParameters parameters)
    {
        // Read without a null check, so the document must already hold this record.
        var record = parameters.GameSerializable.DoubleGather;
        var config = parameters.GameConfig.FeaturesConfig.DoubleGatherFeatureConfig;
        // The ad delay is built from the saved time of the last ad and the configured seconds, so
        // loading the game does not by itself begin a new wait.
        var feature = parameters
            .World.Create("DoubleGatherFeature")
            .Add<C_WaitViewTag>(enabled: false)
            .AddBonused(new C_Duration { Base = config.BonusConfig.BonusTime })
            .Add(
                new C_DoubleGatherFeature
                {
                    IsAvailable = record.IsAvailable,
                    IsUsedOnce = record.IsUsedOnce,
                    AdsDelay = Countdown.Resume(record.LastAdsTime, config.DoubleGatherAdsDelayInSec),
                }
            );
        parameters.Identify(feature, record.EntityId, record.ObjectsId);
        // Saved at every composition, not just when new as with SaveIfNew.
        parameters.Save(feature);
    }
}

/// <summary>Saved bonus tiers stay the document's own, shared by both worlds.</summary>
public sealed class TimeRiftEntityGenerator : IMapEntityGenerator
{
    public void GenerateEntities(MapEntityGeneratorParameters parameters)
    {
        var record = parameters.GameSerializable.TimeRiftSerializable;
        var prices = parameters.GameConfig.FeaturesConfig.TimeRiftConfig.TieredBonusPriceConfigs;
        // An empty saved dictionary counts as not started, and each priced bonus type then gets
        // tier 0: three priced types give three entries of 0. A dictionary with entries is taken
        // as it stands.
        var tiers =
            record.CurrentBonusTiers.Count > 0
                ? record.CurrentBonusTiers
                : prices.Keys.ToDictionary(type => type, _ => 0);
        var rift = parameters
            .World.Create("TimeRift")
            .Add<C_TimeRiftTag>()
            .Add(
                new C_TimeRiftFeatureData
                {
                    IsEnabled = record.IsEnabled,
                    CurrentBonusTiers = tiers,
                    RestartAmount = record.RestartAmount,
                }
            );
        parameters.Identify(rift, record.EntityId, record.ObjectId);
    }
}

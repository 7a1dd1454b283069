namespace Zentharo.Game.Config.DoubleGather;

public sealed class DoubleGatherFeatureConfig : FeatureConfig
{
    public BonusConfig BonusConfig { get; set; } = new();

    /// <summary>The wait before the feature is offered for an advertisement again.</summary>
    public float DoubleGatherAdsDelayInSec { get; set; } = 60;

    public override bool HasBonus => true;

    public override BonusCreationData GenerateBonusData(int producerId, EntityWorld world, EntityRegistry registry) =>
        new()
        {
            World = world,
            EntityRegistry = registry,
            TargetEntityId = Constants.HeroEntityID,
            ProducerEntityId = producerId,
            BonusType = BonusType.GatherRewardMultiplier,
            BonusFeatureType = BonusFeatureType.DoubleGather,
            BonusTargetTime = Clock.UtcNow + Durations.FromMinutes(BonusConfig.BonusTime),
            BonusValue = BonusConfig.BonusValue,
            BonusAdditionalData = BonusConfig.AdditionalData,
        };
}

/*
 * Configures a feature whose bonus multiplies what the hero gathers.
 */
namespace Zentharo.Game.Config.DoubleGather;

public sealed class DoubleGatherFeatureConfig : FeatureConfig
{
    public BonusConfig BonusConfig { get; set; } = new();

    /// <summary>The wait before the feature is offered for an advertisement again.</summary>
    public float DoubleGatherAdsDelayInSec { get; set; } = 60;

    public override bool HasBonus => true;

    /// <summary>
    /// The with expression runs after From, so the bonus type and the hero as target are fixed
    /// here, whatever BonusConfig says.
    /// </summary>
    public override BonusCreationData GenerateBonusData(int producerId) =>
        BonusCreationData.From(BonusConfig, BonusFeatureType.DoubleGather, producerId) with
        {
            BonusType = BonusType.GatherRewardMultiplier,
            TargetEntityId = Constants.HeroEntityID,
        };
}

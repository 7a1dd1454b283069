/*
 * Holds the bonus design data in two forms: a flat list searched by bonus type, and a map from
 * tiered type to one shared template with a value per tier. A tier's bonus is built on request
 * from the two.
 */
namespace Zentharo.Game.Config.Bonuses;

/// <summary>The bonuses that the time rift sells.</summary>
public enum TieredBonusType
{
    TimeRiftHP,
    TimeRiftDoubleGatherTime,
    TimeRiftAdvertisingChestValue,
    TimeRiftGatherSpeed,
    TimeRiftMoveSpeed,
}

public sealed class BonusesConfig
{
    public List<BonusConfig> Bonuses { get; set; } = [];
    public SerializableMap<TieredBonusType, TieredBonusConfig> TieredBonuses { get; set; } = [];

    public List<BonusConfig> GetBonusConfigsByType(BonusType type) => Bonuses.FindAll(bonus => bonus.BonusType == type);

    /// <summary>An empty record when the type has no bonus.</summary>
    public TieredBonusConfig GetTieredBonus(TieredBonusType type) => TieredBonuses.GetValueOrDefault(type) ?? new();

    /// <summary>
    /// Null when the type has no entry, since the empty record lists no tiers, or when the tier is
    /// not listed. The result is a copy, so changing its value leaves the template alone, but both
    /// share one AdditionalData object.
    /// </summary>
    public BonusConfig? GetTieredBonusForTier(TieredBonusType type, int tier)
    {
        var bonus = GetTieredBonus(type);
        return bonus.TieredConfig.FirstWith(tier, entry => entry.Tier) is { } found
            ? bonus.BonusConfig with
            {
                BonusValue = found.TieredValue,
            }
            : null;
    }
}

public sealed class TieredBonusConfig
{
    /// <summary>What all tiers share: everything but the value.</summary>
    public BonusConfig BonusConfig { get; set; } = new();
    public List<TierBonusConfig> TieredConfig { get; set; } = [];
}

public sealed class TierBonusConfig
{
    public float TieredValue { get; set; }
    public int Tier { get; set; }
}

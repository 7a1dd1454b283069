namespace Zentharo.Game.Config.TimeRift;

/// <summary>The time rift resets the player's progress and sells permanent bonuses.</summary>
public sealed class TimeRiftConfig : FeatureConfig
{
    public SerializableMap<TieredBonusType, TieredBonusPriceConfigList> TieredBonusPriceConfigs { get; set; } = [];

    /// <summary>What the hero keeps through the rift.</summary>
    public List<ItemType> SavableStackableItems { get; set; } = [];

    /// <summary>An empty price when that tier is not on sale.</summary>
    public ItemAmountSerializable GetPriceFor(TieredBonusType type, int tier) =>
        TieredBonusPriceConfigs.GetValueOrDefault(type)?.TiredPriceConfigs.FirstWith(tier, entry => entry.Tier)?.Price
        ?? new ItemAmountSerializable();
}

public sealed class TieredBonusPriceConfigList
{
    public List<TieredBonusPriceConfig> TiredPriceConfigs { get; set; } = [];
}

public sealed class TieredBonusPriceConfig
{
    public int Tier { get; set; }
    public ItemAmountSerializable Price { get; set; } = new();
}

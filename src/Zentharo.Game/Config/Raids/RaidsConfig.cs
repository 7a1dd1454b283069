/*
 * Holds the raid design data: planets with their levels, the costs of starting and reviving, the
 * fuel cap and the bonuses on offer. Raid code reads the price and limit properties directly and
 * uses the three lookups to get from an id, a map name or a bonus type to its record. Each lookup
 * scans a list on every call and gives null when nothing matches, so callers must handle null.
 */
namespace Zentharo.Game.Config.Raids;

public sealed class RaidsConfig : FeatureConfig
{
    public List<RaidPlanetConfig> Planets { get; set; } = [];
    public ItemAmountSerializable StartPrice { get; set; } = new();
    public int HardCurrencyStartPrice { get; set; }

    /// <summary>In hard currency.</summary>
    public int RevivePrice { get; set; }
    public int MaxFuelCount { get; set; }
    public List<RaidBonusConfig> PossibleBonuses { get; set; } = [];

    /// <summary>
    /// The argument is compared with PlanetId, so it has to be the id and not a displayed name.
    /// </summary>
    public RaidPlanetConfig? GetPlanetConfigByName(string planetName) =>
        Planets.FirstWith(planetName, planet => planet.PlanetId);

    /// <summary>
    /// Returns the planet that owns the map, not the level. Planets are tried in list order, so a
    /// map name used on two planets resolves to the earlier one.
    /// </summary>
    public RaidPlanetConfig? GetPlanetConfigByMapName(string mapName) =>
        Planets.Find(planet => planet.Levels.Exists(level => level.Map.Name == mapName));

    public RaidBonusConfig? GetBonusByBonusType(BonusType type) =>
        PossibleBonuses.FirstWith(type, offer => offer.Bonus.BonusType);
}

public sealed class RaidPlanetConfig
{
    [IdOf(IdKind.Planet)]
    public required string PlanetId { get; set; }
    public List<RaidLevelConfig> Levels { get; set; } = [];
}

public sealed class RaidLevelConfig
{
    /// <summary>The level's running number over all planets.</summary>
    [Derived]
    public int GlobalIdx { get; set; }
    public required MapConfig Map { get; set; }
    public int MinHeroLevel { get; set; }
    public int MaxHeroLevel { get; set; }
    public List<ItemAmountSerializable> Rewards { get; set; } = [];
    public int HardCurrencyBonusInPercent { get; set; }
    public int HardCurrencyBonusPrice { get; set; }
    public int AdsBonusInPercent { get; set; }
}

/// <summary>A bonus that can be bought for one raid.</summary>
public sealed class RaidBonusConfig
{
    public BonusConfig Bonus { get; set; } = new();
    public ItemAmountSerializable Price { get; set; } = new();
    public bool IsAdsPurchaseAvailable { get; set; }
}

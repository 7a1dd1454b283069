namespace Zentharo.Game.Foundation.Raids;

public static class RaidsUtils
{
    /// <summary>Selects the first raid level made for the hero's level, or else the very last one.</summary>
    public static void UpdateActualRaidLevel(
        Entity raids,
        Inventory heroInventory,
        CommandBuffer commands,
        RaidsConfig config
    )
    {
        var heroLevel = heroInventory.GetItemAmount(ItemType.HeroLevel);
        var levels = config
            .Planets.SelectMany(planet =>
                planet.Levels.Select((level, index) => (Planet: planet, Level: level, Index: index))
            )
            .ToList();
        if (levels.Count == 0)
            return;

        var (planet, level, index) = levels.FirstOrDefault(
            candidate => candidate.Level.MinHeroLevel <= heroLevel && heroLevel <= candidate.Level.MaxHeroLevel,
            levels[^1]
        );
        commands.Add(raids, new C_RaidPlanetConfig(planet));
        commands.Add(raids, new C_RaidLevelConfig(level, new(planet.PlanetId, index, level.GlobalIdx)));
    }
}

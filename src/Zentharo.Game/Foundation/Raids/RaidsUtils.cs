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

    /// <summary>A reward raised by a percent, rounded up. Computed in single precision, as the popup shows it.</summary>
    public static int IncreasedAmount(int amount, int percent) => (int)MathF.Ceiling((percent + 100f) * amount / 100f);

    /// <summary>
    /// The monsters of a raid map that are dead, out of those placed there. A monster whose entity is gone counts as
    /// killed.
    /// </summary>
    public static int CountKilledMonsters(EntityWorld world, int placedMonsters)
    {
        var standing = 0;
        var dead = 0;
        foreach (var monster in world.Query<C_MonsterState>())
        {
            standing++;
            if (monster.Get<C_MonsterState>().State == MonsterState.WasDead)
                dead++;
        }
        return placedMonsters - standing + dead;
    }
}

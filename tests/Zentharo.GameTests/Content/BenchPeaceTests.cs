namespace Zentharo.GameTests.Content;

public sealed class BenchPeaceTests
{
    /// <summary>
    /// A hero who stands at a bench to make a better tool is busy there and does not strike back: no monster of the
    /// story's planets has its home so near a bench that it notices him where he stands to use it.
    /// </summary>
    [Fact]
    public void No_monster_notices_a_hero_who_uses_a_bench()
    {
        var config = TestContent.Shipped.Load().Config;
        var hero = config.HeroConfig.ColliderData.Radius;
        var maps = config.PlanetsConfig.Planets.SelectMany(planet => planet.Locations).ToHashSet();
        var workbenches = config.GameObjectConfigs.Workbenches.ToDictionary(type => type.ToolType);

        var troubled =
            from map in config.MapConfigs
            where maps.Contains(map.Id)
            from bench in map.ContractProviderConfigs.WorkbenchConfigs
            from monster in map.Units.Monsters
            let kind = config.UnitsTypeConfigs.GetMonsterTypeConfigByType(monster.Type)!
            let stand = workbenches[bench.ToolType].InteractionAreaConfig.DistanceFromObjectCenter
            let apart = Vector3.Distance(monster.Position, bench.Position)
            where apart <= kind.AttentionRange + hero + stand
            select $"the {monster.Type} on {map.Id} {monster.HexCoords}, {apart:F1} from the {bench.ToolType} bench";

        Assert.Empty(troubled);
    }
}

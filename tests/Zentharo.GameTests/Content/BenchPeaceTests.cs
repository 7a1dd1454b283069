using Zentharo.Content.Checks;
using Zentharo.Game.World.Composition;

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

    /// <summary>
    /// A hero whom a quest sends to a bench for a better tool walks round it to its ring with the upgrade's price in
    /// hand: no platform that shows and takes payment by then, and asks for something of that price, lies within a
    /// hero's circle and a thumb's margin of the bench's body, where he steps on it as he goes round.
    /// </summary>
    [Fact(
        Skip = "Industrion's hex -2_-1 shows its platform against the axe bench, which the axe quest sends the hero to "
            + "with 15 bolts; it holds once that land waits with \"PlatformAfter\": [\"HexUnlocked 3_0\"]"
    )]
    public void No_side_platform_beside_a_bench_takes_the_price_of_the_upgrade_that_the_quest_asks_for()
    {
        var config = TestContent.Shipped.Load().Config;
        var reach = 2 * config.HeroConfig.ColliderData.Radius + ContentQueries.Margin;
        var line = new QuestLineState(config);
        List<string> found = [];
        foreach (var quest in config.QuestTreeConfig.QuestLines.SelectMany(line => line.Quests))
        {
            foreach (var phase in ContentQueries.PhasesIn(quest))
            {
                if (phase is HasResourceQuestPhaseConfig { Resource: var tool } && quest is QuestConfig asking)
                    found.AddRange(SidesOfBench(config, line, asking, tool, reach));
                line.Complete(phase);
            }
            line.Complete(quest);
        }

        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    private static readonly Vector3[] Corners =
    [
        new(1, 0, 1),
        new(-1, 0, 1),
        new(-1, 0, -1),
        new(1, 0, -1),
        new(1, 0, 1),
    ];

    private static IEnumerable<string> SidesOfBench(
        GameConfig config,
        QuestLineState line,
        QuestConfig quest,
        ItemAmountSerializable tool,
        float reach
    )
    {
        var kind = config.GameObjectConfigs.Workbenches.Find(kind => (ItemType)kind.ToolType == tool.ItemType);
        if (kind is null || tool.Amount < 1 || tool.Amount > kind.ContractsCount)
            yield break;
        var price = kind.GetContract(tool.Amount - 1).Requirements.Select(item => item.ItemType).ToHashSet();
        var asked = ContentQueries.PhasesIn(quest).Select(ContentQueries.LandAskedFor).OfType<FullIdTag>().ToHashSet();
        foreach (var map in config.MapConfigs)
        foreach (var bench in map.ContractProviderConfigs.WorkbenchConfigs)
        {
            if (
                kind.ToolType != bench.ToolType
                || !quest.Pointers.Contains(MapPointConfig.PointerOver(bench.FullIdTag))
            )
                continue;
            var body = ColliderUtils.GetColliderData(kind.Colliders[0], ContentQueries.Placed(bench));
            var (half, place) = (new Vector3(body.WidthOrRadius / 2, 0, body.HeightOrAngle / 2), body.LocalTransform);
            // The body's edge, corner to corner and back to the first.
            List<Vector2> round =
            [
                .. Corners.Select(corner => ContentQueries.Ground(place.TransformPoint(half * corner))),
            ];
            foreach (var side in ContentQueries.PlatformsOf(map, config))
            {
                if (
                    asked.Contains(side.Lockable.FullIdTag)
                    || !line.StandsOnOpenLand(side.Lockable)
                    || !line.ShowsPlatformOf(side.Lockable)
                    || !line.TakesPaymentFor(side.Lockable)
                    || !side.Lockable.UnlockRequirements.Any(item => price.Contains(item.ItemType))
                )
                    continue;
                var gap = ContentQueries.DistanceToRect(side.Area, round);
                if (gap < reach)
                    yield return $"{quest.NameInList}: {side.What} on {map.Id}, {gap:F2} from the {bench.ToolType} bench on {bench.HexCoords}";
            }
        }
    }
}

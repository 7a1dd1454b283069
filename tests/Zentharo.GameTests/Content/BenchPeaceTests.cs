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
    /// A hero whom a quest sends to a bench for a better tool, or to a machine for what it makes, walks round it to its
    /// ring with what it takes in hand: no platform that shows and takes payment by then, and asks for something of that,
    /// lies within a hero's circle and a thumb's margin of the bench's or machine's body, where he steps on it as he
    /// goes round.
    /// </summary>
    [Fact]
    public void No_side_platform_beside_a_bench_or_a_machine_takes_what_the_hero_brings_to_it()
    {
        var config = TestContent.Shipped.Load().Config;
        var reach = 2 * config.HeroConfig.ColliderData.Radius + ContentQueries.Margin;
        var line = new QuestLineState(config);
        List<string> found = [];
        foreach (var quest in config.QuestTreeConfig.QuestLines.SelectMany(line => line.Quests))
        {
            foreach (var phase in ContentQueries.PhasesIn(quest))
            {
                if (quest is QuestConfig asking)
                {
                    var asked = ContentQueries
                        .PhasesIn(quest)
                        .Select(ContentQueries.LandAskedFor)
                        .OfType<FullIdTag>()
                        .ToHashSet();
                    foreach (var (map, body, what, price) in Visited(config, asking, phase))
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
                        var gap = Gap(side.Area, body);
                        if (gap < reach)
                            found.Add($"{quest.NameInList}: {side.What} on {map.Id}, {gap:F2} from {what}");
                    }
                }
                line.Complete(phase);
            }
            line.Complete(quest);
        }

        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>
    /// The benches and machines under the quest's arrows that this step sends the hero to, with their bodies and what he
    /// brings them: a bench the price of the tier that the step asks for, a machine what it takes to make what the step
    /// asks for.
    /// </summary>
    private static IEnumerable<(MapConfig, ColliderData, string, HashSet<ItemType>)> Visited(
        GameConfig config,
        QuestConfig quest,
        IQuestPhaseConfig phase
    )
    {
        if (phase is not ResourcesQuestPhaseConfig { Resource: var wanted })
            yield break;
        var kinds = config.GameObjectConfigs;
        foreach (var map in config.MapConfigs)
        {
            bool IsPointedAt(PlacedObjectConfig placed) =>
                quest.Pointers.Any(pointer =>
                    map.MapPoints.GetMapPointConfigForQuestPointerByFullId(pointer) is { } arrow
                    && Vector3.Distance(arrow.Position, placed.Position) < 1
                );
            foreach (var bench in map.ContractProviderConfigs.WorkbenchConfigs.Where(IsPointedAt))
            {
                var kind = kinds.Workbenches.Find(kind => kind.ToolType == bench.ToolType);
                if (
                    phase is HasResourceQuestPhaseConfig
                    && kind is not null
                    && (ItemType)kind.ToolType == wanted.ItemType
                    && wanted.Amount >= 1
                    && wanted.Amount <= kind.ContractsCount
                )
                    yield return (
                        map,
                        ColliderUtils.GetColliderData(kind.Colliders[0], ContentQueries.Placed(bench)),
                        $"the {bench.ToolType} bench on {bench.HexCoords}",
                        [.. kind.GetContract(wanted.Amount - 1).Requirements.Select(item => item.ItemType)]
                    );
            }
            foreach (var machine in map.ContractProviderConfigs.ConverterConfigs.Where(IsPointedAt))
            {
                var kind = kinds.Converters.Find(kind => kind.ConverterType == machine.ConverterType);
                if (kind?.Contract.Reward?.ItemType == wanted.ItemType)
                    yield return (
                        map,
                        ColliderUtils.GetColliderData(kind.Colliders[0], ContentQueries.Placed(machine)),
                        $"the {machine.ConverterType} machine on {machine.HexCoords}",
                        [.. kind.Contract.Requirements.Select(item => item.ItemType)]
                    );
            }
        }
    }

    /// <summary>From a platform to the edge of a body, on the ground; 0 where they overlap.</summary>
    private static float Gap(ColliderData platform, ColliderData body)
    {
        if (body.ColliderType != ColliderType.Rect)
        {
            var middle = ContentQueries.Ground(body.LocalTransform.Position);
            return Math.Max(0, ContentQueries.DistanceToRect(platform, middle, middle) - body.WidthOrRadius);
        }
        var half = new Vector3(body.WidthOrRadius / 2, 0, body.HeightOrAngle / 2);
        // The body's edge, corner to corner and back to the first.
        List<Vector2> edge =
        [
            .. Corners.Select(corner => ContentQueries.Ground(body.LocalTransform.TransformPoint(half * corner))),
        ];
        return ContentQueries.DistanceToRect(platform, edge);
    }

    private static readonly Vector3[] Corners =
    [
        new(1, 0, 1),
        new(-1, 0, 1),
        new(-1, 0, -1),
        new(1, 0, -1),
        new(1, 0, 1),
    ];
}

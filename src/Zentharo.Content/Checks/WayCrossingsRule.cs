using System.Globalization;

namespace Zentharo.Content.Checks;

/// <summary>
/// On every map, nothing stands across the straight walk of a player from one place that the quest line leads him
/// to, to the next: no body that he would walk into, as a crashed pod on the way to a deck or a bench that he meets
/// head-on and cannot slide round, and no area that acts when he steps on it, as a rocket's pad that opens the star
/// map, a puddle that burns, a web that slows, a safe that offers its deal or a suit stand that opens the suits
/// window. An object that the walk leads to, or starts from, is where the hero goes, and an area that he stands in at
/// the start does not act again.
/// </summary>
public sealed class WayCrossingsRule : IContentRule
{
    /// <summary>
    /// The bodies that may stand within a body's width of a straight walk, and why: where every place on the hex lies
    /// nearer to one of the ways across it, the figure says the most that it could keep.
    /// </summary>
    internal static readonly Allowance[] Allowances =
    [
        new(
            "planet02",
            "sawmill",
            "1_1 is the island's one way north: the ways from the bridge to the grove and the highlands cross it from "
                + "corner to corner, and no place on it keeps a sawmill more than 0.8 from them"
        ),
        new(
            "planet02",
            "axe_bench",
            "2_-1 carries every way between the north of the island and the workshop across its middle: a bench "
                + "that leaves a hero's width to the closed sides, with its ring 3.0 from the platform of 3_-1, stands "
                + "on one of them wherever it stands"
        ),
        new(
            "planet02",
            "smelter",
            "the ways from the beach to the grove and back cross 1_5, and no place on it keeps a smelter more than "
                + "1.0 from them"
        ),
        new(
            "planet02",
            "sword_bench",
            "the long ways between the grove and the mine run along 5_-2, and no place on it keeps a bench more than "
                + "1.0 from them"
        ),
        new(
            "planet03",
            "axe_bench",
            "the ways from the landing to the stilt village cross -2_0: a bench keeps 1.2 from them only with its ring "
                + "off the hex"
        ),
        new(
            "Industrion",
            "broken_robot",
            "the ways from the camp to the sewer, the desert and the land to the east cross all of 1_1: every place "
                + "on it lies within 1.2 of them"
        ),
        new(
            "Industrion",
            "printer",
            "the ways between the foundry and the yard cross 8_0: a printer keeps 1.2 from them only with its ring "
                + "off the hex"
        ),
        new(
            "Industrion",
            "pump",
            "the first dog, which the quest sends the hero to fight beside the pump, waits at its end: the walk ends "
                + "at the fight"
        ),
        new(
            "Industrion",
            "generator",
            "it stands beside the oil vent that a quest sends the hero to, where the yard's ways meet: moved up or "
                + "down 7_1 it keeps them no better, and puts its platform under the vent or its own ways against the "
                + "factory's pipes"
        ),
        new(
            "Industrion",
            "yard_gate",
            "it closes the yard's mouth, and the ways into the yard and back from the base run along its posts"
        ),
    ];

    /// <summary>
    /// Hero radii from the walk to a body: his own, and a body's width that a hand on the joystick strays to either side.
    /// </summary>
    private const float BodyRoom = 3;

    /// <summary>Twice as far from an area that acts, as stepping on it costs more than a bump: his life, or a map.</summary>
    private const float AreaRoom = 5;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var hero = config.HeroConfig.ColliderData.Radius;
        var line = new QuestLineState(config);
        foreach (var way in QuestWays.Walk(content, line))
        {
            var straight = StraightWalk.Of(way.Walk, way.Land, hero);
            var gates = GatesPassed(way.Map, config, line, straight);
            var bodies = PlacedBodies
                .On(way.Map, config, lockable => !line.IsBought(lockable))
                .Where(body => !gates.Contains(body.Placed) && !IsAllowed(way.Map, body.Placed));
            foreach (var (placed, what, body) in Nearest(bodies, straight))
                Judge(report, way, straight, hero, line, placed, what, body, acts: false);
            foreach (var (placed, what, area) in AreasOn(way.Map, config))
                Judge(report, way, straight, hero, line, placed, what, area, acts: true);
        }
    }

    private static void Judge(
        ContentReport report,
        QuestWay way,
        List<Vector2> walk,
        float hero,
        QuestLineState line,
        PlacedObjectConfig placed,
        string what,
        ColliderData shape,
        bool acts
    )
    {
        if (!StandsBy(way, placed, line))
            return;
        var arrow = TagOf(way.Map, placed) is { } tag ? MapPointConfig.PointerOver(tag) : null;
        var isAnEnd = arrow is not null && (arrow == way.Goal || arrow == way.Source);
        if (isAnEnd || acts && ContentQueries.GapToWalk(shape, [walk[0]]) < hero)
            return;
        var gap = ContentQueries.GapToWalk(shape, walk);
        var room = (acts ? AreaRoom : BodyRoom) * hero;
        if (gap < room)
            report.Add(
                placed,
                $"{what} lies {ContentQueries.Format(gap)} from the straight walk between {way.From} and {way.To} that quest "
                    + $"'{way.Quest.NameInList}' leads along, within {ContentQueries.Format(room)}: "
                    + (acts ? "a hero who follows the arrow steps on it" : "a hero who follows the arrow walks into it")
            );
    }

    /// <summary>The areas of one map that act of themselves when the hero steps on them.</summary>
    private static IEnumerable<(PlacedObjectConfig Placed, string What, ColliderData Area)> AreasOn(
        MapConfig map,
        GameConfig config
    )
    {
        var kinds = config.GameObjectConfigs;
        foreach (var obstacle in map.Obstacles)
        {
            var window = WindowRings.WindowOf(obstacle);
            if (
                (obstacle.IsInteractionEnable || window is not null)
                && kinds.Obstacles.Find(kind => kind.Type == obstacle.Type)?.InteractionAreaConfig is { } area
            )
                yield return (
                    obstacle,
                    window is null
                        ? $"the area of the {obstacle.Type} on {obstacle.HexCoords}"
                        : $"the area of the {obstacle.Type} on {obstacle.HexCoords}, which opens the {window},",
                    ContentQueries.Ring(obstacle, area)
                );
        }
        foreach (var teleport in map.Teleports)
        {
            if (kinds.Teleports.Find(kind => kind.Type == teleport.Type) is not { } kind)
                continue;
            var pad = ColliderUtils.GetColliderData(kind.InteractablePanelConfig, ContentQueries.Placed(teleport));
            yield return (teleport, $"the pad of the {teleport.Type} on {teleport.HexCoords}", pad);
        }
        foreach (var offer in map.OfferObjects)
        {
            if (kinds.OfferObjects.Find(kind => kind.Type == offer.Type) is not { } kind)
                continue;
            yield return (
                offer,
                $"the ring of the {offer.Type} offer",
                ContentQueries.Ring(offer, kind.InteractionAreaConfig)
            );
        }
    }

    /// <summary>Of each object, the body nearest the walk, so that an object of many shapes is named once.</summary>
    private static IEnumerable<PlacedBody> Nearest(IEnumerable<PlacedBody> bodies, List<Vector2> walk) =>
        bodies
            .GroupBy(body => body.Placed)
            .Select(shapes => shapes.MinBy(body => ContentQueries.GapToWalk(body.Shape, walk))!);

    /// <summary>Benches and lockable objects are known by their tag, converters by the number of their name.</summary>
    private static bool IsAllowed(MapConfig map, PlacedObjectConfig placed) =>
        placed switch
        {
            TaggedObjectConfig named => Allowance.Covers(Allowances, named),
            INumberedConfig numbered => Allowances.Any(allowed =>
                allowed.Map == map.Id && MapObjects.NumberOf(allowed.Id) == numbered.Id
            ),
            _ => false,
        };

    /// <summary>
    /// The open gates that the walk passes through, across the line where the bar stood while they were locked: their
    /// posts stand either side of the way that they let him through.
    /// </summary>
    private static HashSet<PlacedObjectConfig> GatesPassed(
        MapConfig map,
        GameConfig config,
        QuestLineState line,
        List<Vector2> walk
    )
    {
        var kinds = config.GameObjectConfigs.LockableObjects;
        HashSet<PlacedObjectConfig> passed = [];
        foreach (var gate in map.LockableObjects.Where(line.IsBought))
        {
            var bars = kinds.Find(kind => kind.Type == gate.Type)?.AdditionalLockedStateCollider ?? [];
            var placed = ContentQueries.Placed(gate);
            if (bars.Exists(bar => ContentQueries.GapToWalk(ColliderUtils.GetColliderData(bar, placed), walk) == 0))
                passed.Add(gate);
        }
        return passed;
    }

    /// <summary>Whether the object stands by then: what stands on land still to buy is built once the land is bought.</summary>
    private static bool StandsBy(QuestWay way, PlacedObjectConfig placed, QuestLineState line) =>
        way.Map.HexField.Find(hex => hex.Coords == placed.HexCoords) is not { } hex || line.IsBought(hex);

    private static FullIdTag? TagOf(MapConfig map, PlacedObjectConfig placed) =>
        placed switch
        {
            TaggedObjectConfig tagged => tagged.FullIdTag,
            ConverterConfig converter => new(
                map.Id,
                ObjectType.ContractProvider,
                converter.Id.ToString(CultureInfo.InvariantCulture)
            ),
            _ => null,
        };
}

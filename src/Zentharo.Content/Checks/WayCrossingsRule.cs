using System.Globalization;

namespace Zentharo.Content.Checks;

/// <summary>
/// On every map, nothing stands across the straight walk of a player from one place that the quest line leads him
/// to, to the next: no body that he would walk into, as a crashed pod on the way to a deck, and no area that
/// acts when he steps on it, as a rocket's pad that opens the star map, a puddle that burns, a web that slows, a
/// safe that offers its deal or a suit stand that opens the suits window. An object that the walk leads to, or starts
/// from, is where the hero goes, and an area that he stands in at the start does not act again.
/// </summary>
public sealed class WayCrossingsRule : IContentRule
{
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
            foreach (var (placed, what, shape, acts) in ThingsOn(way.Map, config))
            {
                var arrow = TagOf(way.Map, placed) is { } tag ? MapPointConfig.PointerOver(tag) : null;
                var isAnEnd = arrow is not null && (arrow == way.Goal || arrow == way.Source);
                var walk = straight;
                if (isAnEnd || acts && ContentQueries.GapToWalk(shape, [walk[0]]) < hero)
                    continue;
                var gap = ContentQueries.GapToWalk(shape, walk);
                var room = (acts ? AreaRoom : BodyRoom) * hero;
                if (gap < room)
                    report.Add(
                        placed,
                        $"{what} lies {ContentQueries.Format(gap)} from the straight walk between {way.From} and {way.To} that quest "
                            + $"'{way.Quest.NameInList}' leads along, within {ContentQueries.Format(room)}: "
                            + (
                                acts
                                    ? "a hero who follows the arrow steps on it"
                                    : "a hero who follows the arrow walks into it"
                            )
                    );
            }
        }
    }

    /// <summary>What stands on one map: each body, and each area that acts of itself when the hero steps on it.</summary>
    private static IEnumerable<(PlacedObjectConfig Placed, string What, ColliderData Shape, bool Acts)> ThingsOn(
        MapConfig map,
        GameConfig config
    )
    {
        var kinds = config.GameObjectConfigs;
        foreach (var obstacle in map.Obstacles)
        {
            if (kinds.Obstacles.Find(kind => kind.Type == obstacle.Type) is not { } kind)
                continue;
            foreach (var body in Bodies(obstacle, kind.Colliders))
                yield return (obstacle, $"the {obstacle.Type} on {obstacle.HexCoords}", body, false);
            var window = WindowRings.WindowOf(obstacle);
            if ((obstacle.IsInteractionEnable || window is not null) && kind.InteractionAreaConfig is { } area)
                yield return (
                    obstacle,
                    window is null
                        ? $"the area of the {obstacle.Type} on {obstacle.HexCoords}"
                        : $"the area of the {obstacle.Type} on {obstacle.HexCoords}, which opens the {window},",
                    ContentQueries.Ring(obstacle, area),
                    true
                );
        }
        foreach (var teleport in map.Teleports)
        {
            if (kinds.Teleports.Find(kind => kind.Type == teleport.Type) is not { } kind)
                continue;
            var pad = ColliderUtils.GetColliderData(kind.InteractablePanelConfig, ContentQueries.Placed(teleport));
            yield return (teleport, $"the pad of the {teleport.Type} on {teleport.HexCoords}", pad, true);
        }
        foreach (var offer in map.OfferObjects)
        {
            if (kinds.OfferObjects.Find(kind => kind.Type == offer.Type) is not { } kind)
                continue;
            yield return (
                offer,
                $"the ring of the {offer.Type} offer",
                ContentQueries.Ring(offer, kind.InteractionAreaConfig),
                true
            );
        }
    }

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

    private static IEnumerable<ColliderData> Bodies(PlacedObjectConfig placed, List<IColliderData> shapes) =>
        shapes.Select(shape => ColliderUtils.GetColliderData(shape, ContentQueries.Placed(placed)));
}

namespace Zentharo.Content.Checks;

/// <summary>
/// On every map that the hero lands on, the ring of an object that opens a window as the hero steps in keeps well away
/// from the straight walk from where the landing leaves him to the middle of each side of that hex that leads to land,
/// open or still to buy. He stands there after every journey and walks out toward what he came for; a star map or a
/// suits window that opens on his way, and another as soon as he has closed it, is one that he never asked for. The
/// module's own ring is the module's rule to keep.
/// <para>
/// On every map, too, no two such rings lie closer than the hero's width: between them he stands in both, and a step
/// from the one that he has just closed opens the other, as between a wardrobe and a suit stand in a corner.
/// </para>
/// </summary>
public sealed class LandingWindowRingsRule : IContentRule
{
    /// <summary>
    /// Hero radii from that walk to the ring: his own, and a body's width that a hand on the joystick strays to either
    /// side.
    /// </summary>
    private const float Room = 3;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var room = Room * config.HeroConfig.ColliderData.Radius;
        var width = 2 * config.HeroConfig.ColliderData.Radius;
        foreach (var map in config.MapConfigs)
        {
            var rings = RingsOn(map, config).ToList();
            CheckWalksOut(content, map, rings, room, report);
            CheckApart(rings, width, report);
        }
    }

    private static void CheckWalksOut(
        GameContent content,
        MapConfig map,
        List<WindowRing> rings,
        float room,
        ContentReport report
    )
    {
        var properties = map.MapProperties;
        if (properties.LandingModuleTagId is not { } module)
            return;
        var landing = ContentQueries.Ground(properties.HeroToPosition);
        var hex = HexMathUtils.GetHexCoordsFromPoint(properties.HeroToPosition);
        var land = map
            .HexField.Where(other => ContentQueries.IsWalkable(content, other))
            .Select(other => other.Coords)
            .ToHashSet();
        var sides = Enumerable
            .Range(0, Constants.NHexSides)
            .Where(side => land.Contains(HexMathUtils.GetNeighbor(hex, side)))
            .ToList();
        foreach (var (obstacle, window, ring) in rings)
        {
            if (obstacle.FullIdTag.Id == module.Id)
                continue;
            foreach (var side in sides)
            {
                var gap = ContentQueries.GapToWalk(ring, [landing, ContentQueries.SideMiddle(hex, side)]);
                if (gap < room)
                    report.Add(
                        obstacle,
                        $"the ring of the {obstacle.Type} on {obstacle.HexCoords}, which opens the {window}, lies "
                            + $"{ContentQueries.Format(gap)} from the walk from the landing point on {hex} toward "
                            + $"{HexMathUtils.GetNeighbor(hex, side)}, within {ContentQueries.Format(room)}: a hero who "
                            + "has just landed walks out onto it"
                    );
            }
        }
    }

    private static void CheckApart(List<WindowRing> rings, float width, ContentReport report)
    {
        for (var one = 0; one < rings.Count; one++)
        {
            for (var other = one + 1; other < rings.Count; other++)
            {
                var (first, second) = (rings[one], rings[other]);
                var gap =
                    ContentQueries.Distance(first.Ring, second.Ring)
                    - first.Ring.WidthOrRadius
                    - second.Ring.WidthOrRadius;
                if (gap < width)
                    report.Add(
                        second.Obstacle,
                        $"the ring of the {second.Obstacle.Type} on {second.Obstacle.HexCoords}, which opens the "
                            + $"{second.Window}, lies {ContentQueries.Format(Math.Max(0, gap))} from the ring of the "
                            + $"{first.Obstacle.Type} on {first.Obstacle.HexCoords}, which opens the {first.Window}, "
                            + "narrower than the hero: he stands in both, and steps from the one that he has closed "
                            + "into the other"
                    );
            }
        }
    }

    /// <summary>The rings of one map that open a window of themselves.</summary>
    private static IEnumerable<WindowRing> RingsOn(MapConfig map, GameConfig config)
    {
        foreach (var obstacle in map.Obstacles)
        {
            if (
                WindowRings.WindowOf(obstacle) is { } window
                && config.GameObjectConfigs.Obstacles.Find(kind => kind.Type == obstacle.Type)?.InteractionAreaConfig
                    is { } area
            )
                yield return new(obstacle, window, ContentQueries.Ring(obstacle, area));
        }
    }

    private sealed record WindowRing(ObstacleConfig Obstacle, string Window, ColliderData Ring);
}

namespace Zentharo.Content.Checks;

/// <summary>
/// On every map that the hero lands on, the ring of an object that opens a window as the hero steps in keeps well away
/// from the walks out of that hex from where the landing leaves him: a drag held toward the middle of each side that
/// leads to land, open or still to buy, which slides him round a round body that stands in its way, as the ship's own
/// module, and goes on the same way until he is out of the hex. He stands there after every journey and walks out
/// toward what he came for; a star map or a suits window that opens on his way, and another as soon as he has closed
/// it, is one that he never asked for. The module's own ring is the module's rule to keep.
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

    /// <summary>World units between the points of a drag out of the hex.</summary>
    private const float Step = 0.1f;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var room = Room * config.HeroConfig.ColliderData.Radius;
        var width = 2 * config.HeroConfig.ColliderData.Radius;
        foreach (var map in config.MapConfigs)
        {
            var rings = RingsOn(map, config).ToList();
            CheckWalksOut(content, map, rings, room, config.HeroConfig.ColliderData.Radius, report);
            CheckApart(rings, width, report);
        }
    }

    private static void CheckWalksOut(
        GameContent content,
        MapConfig map,
        List<WindowRing> rings,
        float room,
        float hero,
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
        var bodies = PlacedBodies
            .On(map, content.Config)
            .Select(body => body.Shape)
            .Where(shape => shape.ColliderType == ColliderType.Circle)
            .ToList();
        var walks = sides.ToDictionary(
            side => side,
            side => DragOut(landing, ContentQueries.SideMiddle(hex, side), hex, bodies, hero)
        );
        foreach (var (obstacle, window, ring) in rings)
        {
            if (obstacle.FullIdTag.Id == module.Id)
                continue;
            foreach (var side in sides)
            {
                var gap = ContentQueries.GapToWalk(ring, walks[side]);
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

    /// <summary>
    /// The hero's way while the joystick is held from the landing toward a point: straight on, round the side of the first
    /// round body that he meets, on the side that the straight way passes it, and on the same way out of the hex.
    /// </summary>
    private static List<Vector2> DragOut(
        Vector2 from,
        Vector2 toward,
        HexCoords hex,
        List<ColliderData> bodies,
        float hero
    )
    {
        var heading = Vector2.Normalize(toward - from);
        var across = new Vector2(-heading.Y, heading.X);
        List<Vector2> walk = [from];
        var at = from;
        foreach (
            var body in bodies.OrderBy(body =>
                Vector2.Dot(ContentQueries.Ground(body.LocalTransform.Position) - from, heading)
            )
        )
        {
            var centre = ContentQueries.Ground(body.LocalTransform.Position);
            var reach = body.WidthOrRadius + hero;
            var ahead = Vector2.Dot(centre - at, heading);
            var aside = Vector2.Dot(at - centre, across);
            if (ahead <= 0 || Math.Abs(aside) >= reach || Vector2.Distance(at, centre) < reach)
                continue;
            // He meets it, and slides round it to where the way goes on past its side.
            var side = aside < 0 ? -1 : 1;
            var met = centre - heading * MathF.Sqrt(reach * reach - aside * aside) + across * aside;
            var start = MathF.Atan2(Vector2.Dot(met - centre, across), Vector2.Dot(met - centre, heading));
            var to = side * MathF.PI / 2;
            walk.Add(met);
            for (var part = 1; part <= 4; part++)
            {
                var angle = start + (to - start) * part / 4;
                walk.Add(centre + (heading * MathF.Cos(angle) + across * MathF.Sin(angle)) * reach);
            }
            at = walk[^1];
            break;
        }
        while (HexMathUtils.GetHexCoordsFromPoint(new(at.X, 0, at.Y)) == hex)
            at += heading * Step;
        walk.Add(at);
        return walk;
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
                !IsModuleLeftShut(map, obstacle)
                && WindowRings.WindowOf(obstacle) is { } window
                && config.GameObjectConfigs.Obstacles.Find(kind => kind.Type == obstacle.Type)?.InteractionAreaConfig
                    is { } area
            )
                yield return new(obstacle, window, ContentQueries.Ring(obstacle, area));
        }
    }

    /// <summary>
    /// A landing module whose ring the map starts switched off and whose landing never switches it on, as beside a ship
    /// whose own terminal opens the star map: its door opens nothing.
    /// </summary>
    private static bool IsModuleLeftShut(MapConfig map, ObstacleConfig obstacle)
    {
        var properties = map.MapProperties;
        return obstacle.FullIdTag.Id == properties.LandingModuleTagId?.Id
            && !obstacle.IsInteractionAreaVisible
            && !new[] { properties.StartOnPlanetTemplateScenario, properties.ChangedPlanetTemplateScenario }.Any(
                landing =>
                    landing
                        ?.Phases.OfType<SetInteractionAreaVisibilityOnObject_ScenarioPhaseConfig>()
                        .Any(phase => phase.IsVisible) == true
            );
    }

    private sealed record WindowRing(ObstacleConfig Obstacle, string Window, ColliderData Ring);
}

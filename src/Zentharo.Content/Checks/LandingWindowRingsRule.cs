namespace Zentharo.Content.Checks;

/// <summary>
/// On every map that the hero lands on, the ring of an object that opens a window as the hero steps in keeps well away
/// from the straight walk from where the landing leaves him to the middle of each side of that hex that leads to land,
/// open or still to buy. He stands there after every journey and walks out toward what he came for; a star map or a
/// suits window that opens on his way, and another as soon as he has closed it, is one that he never asked for. The
/// module's own ring is the module's rule to keep.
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
        foreach (var map in config.MapConfigs)
        {
            var properties = map.MapProperties;
            if (properties.LandingModuleTagId is not { } module)
                continue;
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
            foreach (var obstacle in map.Obstacles)
            {
                if (
                    obstacle.FullIdTag.Id == module.Id
                    || WindowRings.WindowOf(obstacle) is not { } window
                    || config
                        .GameObjectConfigs.Obstacles.Find(kind => kind.Type == obstacle.Type)
                        ?.InteractionAreaConfig
                        is not { } area
                )
                    continue;
                var ring = ContentQueries.Ring(obstacle, area);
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
    }
}

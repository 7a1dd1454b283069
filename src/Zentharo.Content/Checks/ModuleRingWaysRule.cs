namespace Zentharo.Content.Checks;

/// <summary>
/// On every map, the ring of a landing module, which opens the travel map as the hero steps on it, keeps off every way through the
/// hexes that it and its module stand on: half a metre clear of the hero's circle on the straight line between the
/// middles of any two sides that lead to land, open or still to buy. A player who gathers wood on one side of the
/// module's hex and pays for land on the other crosses it by such a line, and would find the star map open in front
/// of him; only a hero who means to fly walks into the corner where the ring lies.
/// </summary>
public sealed class ModuleRingWaysRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var clearance = config.HeroConfig.ColliderData.Radius + ContentQueries.Margin;
        foreach (var map in config.MapConfigs)
        {
            var land = map
                .HexField.Where(hex => ContentQueries.IsWalkable(content, hex))
                .Select(hex => hex.Coords)
                .ToHashSet();
            foreach (var module in map.Obstacles.Where(obstacle => obstacle.Type == ObstacleType.PlanetLandingModule))
            {
                // A kind that is unknown is another rule's to report.
                if (config.GameObjectConfigs.Obstacles.Find(kind => kind.Type == module.Type) is not { } kind)
                    continue;
                var ring = ContentQueries.Ring(module, kind.InteractionAreaConfig);
                var centre = ContentQueries.Ground(ring.LocalTransform.Position);
                HexCoords[] hexes =
                [
                    module.HexCoords,
                    HexMathUtils.GetHexCoordsFromPoint(ring.LocalTransform.Position),
                ];
                foreach (var hex in hexes.Distinct())
                {
                    var sides = Enumerable
                        .Range(0, Constants.NHexSides)
                        .Where(side => land.Contains(HexMathUtils.GetNeighbor(hex, side)))
                        .ToList();
                    foreach (var (first, second) in ContentQueries.Pairs(sides))
                    {
                        var gap =
                            ContentQueries.DistanceToLine(
                                centre,
                                ContentQueries.SideMiddle(hex, first),
                                ContentQueries.SideMiddle(hex, second)
                            ) - ring.WidthOrRadius;
                        if (gap < clearance)
                            report.Add(
                                module,
                                $"its ring lies {ContentQueries.Format(gap)} from the way through {hex} between {HexMathUtils.GetNeighbor(hex, first)} and {HexMathUtils.GetNeighbor(hex, second)}, so a hero who walks through opens the travel map; keep {ContentQueries.Format(clearance)}"
                            );
                    }
                }
            }
        }
    }
}

namespace Zentharo.Content.Checks;

/// <summary>
/// No teleport's pad lies on a way through its hex. A hero who steps on the pad of an open teleport is taken through,
/// so a pad on the straight line between two sides that lead on carries off every hero who only walks past. A side
/// leads on when the hex beyond it is land, open or still to buy, as the platform of land to buy stands at that side.
/// Nor does the pad of an open teleport lie on a way that the quest line leads the hero along, from one of its arrows
/// to the next, unless the way leads to that teleport: a hero whom a door sets down beside it and who walks on to the
/// next arrow would be taken straight back. Nor, last, does it lie on a straight walk from the spot where a door of
/// another map sets the hero down towards the middle of any land within two hexes but the door's own: one who comes
/// out of a building and heads off, whichever way but back, must not find himself inside again. The ring of the object
/// that opens the travel map keeps off the quest's ways as a pad does.
/// </summary>
public sealed class TeleportWaysRule : IContentRule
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
            foreach (var teleport in map.Teleports)
            {
                // A kind that is unknown is another rule's to report.
                if (config.GameObjectConfigs.Teleports.Find(kind => kind.Type == teleport.Type) is not { } kind)
                    continue;
                var pad = ColliderUtils.GetColliderData(
                    kind.InteractablePanelConfig,
                    new LocalTransform(teleport.Position, teleport.Rotation)
                );
                var hex = teleport.HexCoords;
                var sides = Enumerable
                    .Range(0, Constants.NHexSides)
                    .Where(side => land.Contains(HexMathUtils.GetNeighbor(hex, side)))
                    .ToList();
                foreach (var (first, second) in ContentQueries.Pairs(sides))
                {
                    var gap = ContentQueries.DistanceToRect(
                        pad,
                        ContentQueries.SideMiddle(hex, first),
                        ContentQueries.SideMiddle(hex, second)
                    );
                    if (gap < clearance)
                        report.Add(
                            teleport,
                            $"its pad lies {ContentQueries.Format(gap)} from the way between {HexMathUtils.GetNeighbor(hex, first)} and {HexMathUtils.GetNeighbor(hex, second)}, so a hero who walks through is taken along; keep {ContentQueries.Format(clearance)}"
                        );
                }
            }
        }
        CheckWays(content, clearance, report);
        CheckArrivals(content, clearance, report);
    }

    private static void CheckArrivals(GameContent content, float clearance, ContentReport report)
    {
        var config = content.Config;
        foreach (var map in config.MapConfigs)
        {
            var land = map
                .HexField.Where(hex => ContentQueries.IsWalkable(content, hex))
                .Select(hex => hex.Coords)
                .ToHashSet();
            var arrivals = config
                .MapConfigs.Where(other => other != map)
                .SelectMany(other => other.Teleports)
                .Where(door => door.TargetSpawnPoint.MapId == map.Id)
                .Select(door => map.MapPoints.GetHeroSpawnPoint(door.TargetSpawnPoint))
                .OfType<MapPointConfig>()
                .Distinct();
            foreach (var arrival in arrivals)
            {
                var start = ContentQueries.Ground(arrival.Position);
                var home = HexMathUtils.GetHexCoordsFromPoint(arrival.Position);
                var near = HexMathUtils
                    .GetNeighbours(home)
                    .SelectMany(HexMathUtils.GetNeighbours)
                    .Concat(HexMathUtils.GetNeighbours(home))
                    .Where(hex => hex != home && land.Contains(hex))
                    .Distinct()
                    .ToList();
                foreach (var teleport in map.Teleports)
                {
                    if (config.GameObjectConfigs.Teleports.Find(kind => kind.Type == teleport.Type) is not { } kind)
                        continue;
                    var pad = ColliderUtils.GetColliderData(
                        kind.InteractablePanelConfig,
                        ContentQueries.Placed(teleport)
                    );
                    foreach (var hex in near.Where(hex => hex != teleport.HexCoords))
                    {
                        var gap = ContentQueries.DistanceToRect(pad, start, ContentQueries.Ground(hex.ToFloat3()));
                        if (gap < clearance)
                            report.Add(
                                teleport,
                                $"its pad lies {ContentQueries.Format(gap)} from the way from the spawn point '{arrival.FullIdTag.Id}' to {hex}, so a hero whom a door sets down there and who walks off is taken through; keep {ContentQueries.Format(clearance)}"
                            );
                    }
                }
            }
        }
    }

    private static void CheckWays(GameContent content, float clearance, ContentReport report)
    {
        var line = new QuestLineState(content.Config);
        foreach (var way in QuestWays.Walk(content, line))
        {
            foreach (var teleport in way.Map.Teleports)
            {
                var arrow = MapPointConfig.PointerOver(teleport.FullIdTag);
                if (
                    arrow == way.Goal
                    || arrow == way.Source
                    || !line.IsBought(teleport)
                    || content.Config.GameObjectConfigs.Teleports.Find(kind => kind.Type == teleport.Type)
                        is not { } kind
                )
                    continue;
                var pad = ColliderUtils.GetColliderData(kind.InteractablePanelConfig, ContentQueries.Placed(teleport));
                var gap = ContentQueries.DistanceToRect(pad, way.Walk);
                if (gap < clearance)
                    report.Add(
                        teleport,
                        $"its pad lies {ContentQueries.Format(gap)} from the way between {way.From} and {way.To} that quest '{way.Quest.NameInList}' leads along, so a hero who walks it is taken through; keep {ContentQueries.Format(clearance)}"
                    );
            }
            CheckTravelRing(content.Config, way, clearance, report);
        }
    }

    /// <summary>
    /// The ring of the landing module, which opens the travel map, stays off the ways too: a hero who walks past it
    /// would find the star map open in front of him.
    /// </summary>
    private static void CheckTravelRing(GameConfig config, QuestWay way, float clearance, ContentReport report)
    {
        foreach (var module in way.Map.Obstacles.Where(obstacle => obstacle.Type == ObstacleType.PlanetLandingModule))
        {
            var arrow = MapPointConfig.PointerOver(module.FullIdTag);
            if (
                arrow == way.Goal
                || arrow == way.Source
                || config.GameObjectConfigs.Obstacles.Find(kind => kind.Type == module.Type) is not { } kind
            )
                continue;
            var ring = ContentQueries.Ring(module, kind.InteractionAreaConfig);
            var gap =
                ContentQueries.DistanceToWalk(ContentQueries.Ground(ring.LocalTransform.Position), way.Walk)
                - ring.WidthOrRadius;
            if (gap < clearance)
                report.Add(
                    module,
                    $"its ring lies {ContentQueries.Format(gap)} from the way between {way.From} and {way.To} that quest '{way.Quest.NameInList}' leads along, so a hero who walks it opens the travel map; keep {ContentQueries.Format(clearance)}"
                );
        }
    }
}

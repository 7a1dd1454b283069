namespace Zentharo.Content.Checks;

/// <summary>
/// One leg of the quest line: the shortest walk from one place that the arrows lead the hero to, to the next, over the
/// land that is open by then. <paramref name="Goal"/> and <paramref name="Source"/> are the arrows at its ends, if an
/// arrow stands there: a leg that leads through a door to another map ends at the door's arrow, and the next starts
/// where the door sets the hero down.
/// </summary>
internal sealed record QuestWay(
    MapConfig Map,
    QuestConfigBase Quest,
    string From,
    string To,
    FullIdTag? Source,
    FullIdTag? Goal,
    IReadOnlyList<Vector2> Walk,
    LandWalker Land
);

/// <summary>
/// Walks the quest line in its order, as a player who follows the arrows walks it. The hero starts where the first map
/// sets him down and goes to each arrow of a quest in turn, then to the first arrow of the next quest. He goes on from
/// an arrow once the quest hides it, or at once from one that it never hides, and the land that he walks over is what
/// the phases before have opened.
/// </summary>
internal static class QuestWays
{
    /// <summary>
    /// The legs, each while the line stands where it is walked: judge one with <paramref name="line"/> before asking
    /// for the next.
    /// </summary>
    public static IEnumerable<QuestWay> Walk(GameContent content, QuestLineState line)
    {
        var config = content.Config;
        var quests = config.QuestTreeConfig.QuestLines.SelectMany(quests => quests.Quests).ToList();
        if (quests.SelectMany(quest => quest.Pointers).FirstOrDefault() is not { } first)
            yield break;
        var start = config.GetMapConfig(first.MapId);
        Place? at = start.MapPoints.MapPoints.Find(point => point.MapPointType == MapPointType.HeroSpawnPoint)
            is { } spawn
            ? new(start, Ground(spawn), $"the spawn point '{spawn.FullIdTag.Id}'", null)
            : null;
        foreach (var quest in quests)
        {
            var phases = ContentQueries.PhasesIn(quest).ToList();
            var done = 0;
            foreach (var pointer in quest.Pointers)
            {
                if (PlaceOf(config, pointer) is not { } target)
                    continue;
                if (at is not null)
                {
                    foreach (var way in Between(content, line, quest, at, target))
                        yield return way;
                }
                at = target;
                var hidden = phases.FindIndex(
                    done,
                    phase => phase is HideQuestPointerQuestPhaseConfig hide && hide.TargetId == pointer
                );
                for (; done <= hidden; done++)
                    line.Complete(phases[done]);
            }
            for (; done < phases.Count; done++)
                line.Complete(phases[done]);
            line.Complete(quest);
        }
    }

    /// <summary>
    /// The walk back to the end of a way from the spawn point of its map, where a hero gets up after a knock-out or a
    /// start, over the same land; null when that land does not join them.
    /// </summary>
    public static (string From, List<Vector2> Walk)? BackFromSpawn(QuestWay way) =>
        way.Map.MapPoints.GetHeroSpawnPoint(way.Map.MapProperties.SpawnPoint) is { } spawn
        && way.Land.Walk(Ground(spawn), way.Walk[^1]) is { } walk
            ? ($"the spawn point '{spawn.FullIdTag.Id}'", walk)
            : null;

    /// <summary>The walk between two places, through a door between their maps if they lie on different ones.</summary>
    private static IEnumerable<QuestWay> Between(
        GameContent content,
        QuestLineState line,
        QuestConfigBase quest,
        Place from,
        Place to
    )
    {
        if (from.Map != to.Map)
        {
            var door = from.Map.Teleports.Find(teleport => teleport.TargetSpawnPoint.MapId == to.Map.Id);
            var arrival = door is null
                ? to.Map.MapPoints.MapPoints.Find(point => point.MapPointType == MapPointType.HeroSpawnPoint)
                : to.Map.MapPoints.GetHeroSpawnPoint(door.TargetSpawnPoint);
            if (door is not null)
            {
                var doorway = new Place(
                    from.Map,
                    ContentQueries.Ground(door.Position),
                    $"the {door.Type} '{door.FullIdTag.Id}'",
                    MapPointConfig.PointerOver(door.FullIdTag)
                );
                if (Leg(content, line, quest, from, doorway) is { } leg)
                    yield return leg;
            }
            if (arrival is null)
                yield break;
            from = new(to.Map, Ground(arrival), $"the spawn point '{arrival.FullIdTag.Id}'", null);
        }
        if (Leg(content, line, quest, from, to) is { } way)
            yield return way;
    }

    private static QuestWay? Leg(GameContent content, QuestLineState line, QuestConfigBase quest, Place from, Place to)
    {
        var land = LandWalker.Over(content, from.Map, line);
        return land.Walk(from.Point, to.Point) is { } walk
            ? new(from.Map, quest, from.Name, to.Name, from.Pointer, to.Pointer, walk, land)
            : null;
    }

    private static Place? PlaceOf(GameConfig config, FullIdTag pointer)
    {
        var map = config.GetMapConfig(pointer.MapId);
        return map.MapPoints.GetMapPointConfigForQuestPointerByFullId(pointer) is { } point
            ? new(map, Ground(point), NameOf(point), pointer)
            : null;
    }

    /// <summary>An object without an id of its own is known by a number, so its arrow is named by its hex.</summary>
    private static string NameOf(MapPointConfig point)
    {
        var id = point.FullIdTag.Id;
        if (!id.StartsWith("over_", StringComparison.Ordinal))
            return $"the arrow '{id}'";
        return id[5..].All(char.IsAsciiDigit) ? $"the arrow on {point.HexCoords}" : $"the arrow over '{id[5..]}'";
    }

    private static Vector2 Ground(MapPointConfig point) => ContentQueries.Ground(point.Position);

    private sealed record Place(MapConfig Map, Vector2 Point, string Name, FullIdTag? Pointer);
}

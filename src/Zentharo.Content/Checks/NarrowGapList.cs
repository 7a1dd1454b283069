namespace Zentharo.Content.Checks;

/// <summary>
/// Every place on the maps where the hero can be caught, for the people who lay out the maps: each gap with its width,
/// marked where it lies by a way that the quest line leads along, and a count per map.
/// </summary>
public static class NarrowGapList
{
    /// <summary>How near to a way a body may stand for its gap to be one that a hero who follows the arrow meets.</summary>
    public const float ByTheWay = 1.6f;

    /// <summary>The lines to print: a heading per map with its count, then one line per gap.</summary>
    public static IEnumerable<string> Lines(GameContent content)
    {
        var config = content.Config;
        var ways = WaysByMap(content);
        foreach (var map in config.MapConfigs)
        {
            var gaps = NarrowGaps.On(content, map).ToList();
            if (gaps.Count == 0)
                continue;
            var walks = ways.GetValueOrDefault(map.Id) ?? [];
            var lines = gaps.Select(gap => Line(gap, QuestBy(gap, walks, config))).ToList();
            var byTheWay = lines.Count(line => line.ByTheWay);
            yield return $"{map.Id}: {gaps.Count} gap(s), {byTheWay} by a quest's way";
            foreach (var (text, _) in lines)
                yield return "  " + text;
        }
    }

    /// <summary>The quest whose way passes the gap, if one does.</summary>
    internal static string? QuestBy(
        NarrowGap gap,
        IReadOnlyList<(string Quest, List<Vector2> Walk)> walks,
        GameConfig config
    )
    {
        List<PlacedBody> bodies = [gap.Body, .. gap.OtherPlaced is { } other ? PlacedBodies.Of(other, config) : []];
        foreach (var (quest, walk) in walks)
        {
            if (bodies.Any(body => ContentQueries.GapToWalk(body.Shape, walk) < ByTheWay))
                return quest;
        }
        return null;
    }

    /// <summary>The walks of the quest line on each map, with the quest that leads along each.</summary>
    internal static Dictionary<string, List<(string Quest, List<Vector2> Walk)>> WaysByMap(GameContent content)
    {
        var ways = new Dictionary<string, List<(string, List<Vector2>)>>();
        foreach (var way in QuestWays.Walk(content, new QuestLineState(content.Config)))
        {
            if (!ways.TryGetValue(way.Map.Id, out var list))
                ways[way.Map.Id] = list = [];
            list.Add((way.Quest.NameInList, [.. way.Walk]));
        }
        return ways;
    }

    private static (string Text, bool ByTheWay) Line(NarrowGap gap, string? quest)
    {
        var what = gap.IsWedge
            ? $"{gap.Body.What} meets {gap.Other} at a slant"
            : $"{gap.Body.What} leaves {ContentQueries.Format(gap.Gap)} to {gap.Other}";
        return (quest is null ? what : $"{what}  [by the way of '{quest}']", quest is not null);
    }
}

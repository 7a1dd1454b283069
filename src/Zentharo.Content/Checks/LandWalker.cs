namespace Zentharo.Content.Checks;

/// <summary>
/// The shortest walks over the open land of one map. A hero crosses a hex straight from the side where he comes in to
/// the side where he leaves, through the middle of each side, so a walk runs from its start to the middle of each side
/// that it crosses and on to its end. What stands inside a hex is left out: the rules measure what lies near a walk.
/// </summary>
internal sealed class LandWalker(IReadOnlySet<HexCoords> open)
{
    /// <summary>The land of a map that the hero may walk on: its open hexes of a walkable tile.</summary>
    public static LandWalker Over(GameContent content, MapConfig map, QuestLineState line) =>
        new(
            map.HexField.Where(hex => line.IsBought(hex) && ContentQueries.IsWalkable(content, hex))
                .Select(hex => hex.Coords)
                .ToHashSet()
        );

    /// <summary>
    /// The same land with the side land that a player may have bought by then, as he may walk it, but for what the
    /// quest at hand asks for.
    /// </summary>
    public static LandWalker WithSideLand(
        GameContent content,
        MapConfig map,
        QuestLineState line,
        IReadOnlySet<FullIdTag> asked
    )
    {
        var side = line.SideLandOn(map, asked);
        return new(
            map.HexField.Where(hex =>
                    (line.IsBought(hex) || side.Contains(hex.FullIdTag)) && ContentQueries.IsWalkable(content, hex)
                )
                .Select(hex => hex.Coords)
                .ToHashSet()
        );
    }

    public bool IsOpen(Vector2 point) => open.Contains(HexOf(point));

    /// <returns>
    /// The corners of the shortest walk, from the start to the end, that takes no step that is barred; null when there
    /// is none, or when either end lies off the open land.
    /// </returns>
    public List<Vector2>? Walk(Vector2 from, Vector2 to, Func<Vector2, Vector2, bool>? isBarred = null)
    {
        var (start, end) = (HexOf(from), HexOf(to));
        if (!open.Contains(start) || !open.Contains(end))
            return null;
        List<Vector2> points = [from, to];
        var sides = new Dictionary<(HexCoords, HexCoords), int>();
        var hexesOf = new List<(HexCoords, HexCoords)> { (start, start), (end, end) };
        foreach (var hex in open)
        foreach (var next in HexMathUtils.GetNeighbours(hex))
        {
            var key = Key(hex, next);
            if (open.Contains(next) && !sides.ContainsKey(key))
            {
                sides[key] = points.Count;
                points.Add(ContentQueries.Ground((hex.ToFloat3() + next.ToFloat3()) / 2));
                hexesOf.Add(key);
            }
        }
        var within = new Dictionary<HexCoords, List<int>>();
        for (var node = 0; node < points.Count; node++)
        {
            var (one, other) = hexesOf[node];
            Within(within, one).Add(node);
            if (other != one)
                Within(within, other).Add(node);
        }
        return Shortest(points, hexesOf, within, isBarred);
    }

    private static List<Vector2>? Shortest(
        List<Vector2> points,
        List<(HexCoords, HexCoords)> hexesOf,
        Dictionary<HexCoords, List<int>> within,
        Func<Vector2, Vector2, bool>? isBarred
    )
    {
        var distance = Enumerable.Repeat(float.PositiveInfinity, points.Count).ToArray();
        var previous = Enumerable.Repeat(-1, points.Count).ToArray();
        var queue = new PriorityQueue<int, float>();
        distance[0] = 0;
        queue.Enqueue(0, 0);
        while (queue.TryDequeue(out var node, out var so) && node != 1)
        {
            if (so > distance[node])
                continue;
            var (one, other) = hexesOf[node];
            foreach (var next in within[one].Concat(other == one ? [] : within[other]))
            {
                var step = Vector2.Distance(points[node], points[next]);
                if (next == node || so + step >= distance[next] || isBarred?.Invoke(points[node], points[next]) == true)
                    continue;
                distance[next] = so + step;
                previous[next] = node;
                queue.Enqueue(next, so + step);
            }
        }
        if (float.IsPositiveInfinity(distance[1]))
            return null;
        var walk = new List<Vector2>();
        for (var node = 1; node >= 0; node = previous[node])
            walk.Add(points[node]);
        walk.Reverse();
        return walk;
    }

    private static List<int> Within(Dictionary<HexCoords, List<int>> within, HexCoords hex) =>
        within.TryGetValue(hex, out var nodes) ? nodes : within[hex] = [];

    private static (HexCoords, HexCoords) Key(HexCoords one, HexCoords other) =>
        (one.X, one.Y).CompareTo((other.X, other.Y)) <= 0 ? (one, other) : (other, one);

    private static HexCoords HexOf(Vector2 point) => HexMathUtils.GetHexCoordsFromPoint(new(point.X, 0, point.Y));
}

namespace Zentharo.Content.Checks;

/// <summary>
/// The walk of a new player who follows an arrow: he drags straight at it, and turns only where the edge of the open land
/// would stop him. It cuts across the hexes that a walk from side to side goes round.
/// </summary>
internal static class StraightWalk
{
    /// <summary>World units between the points of a straight stretch that are tested for open land.</summary>
    private const float Step = 0.2f;

    /// <param name="walk">The corners of a walk over open land, from its start to its end.</param>
    /// <param name="body">The radius of the hero, whose whole body keeps to the open land.</param>
    public static List<Vector2> Of(IReadOnlyList<Vector2> walk, LandWalker land, float body)
    {
        List<Vector2> straight = [walk[0]];
        for (var at = 0; at < walk.Count - 1; )
        {
            var next = walk.Count - 1;
            while (next > at + 1 && !IsOpenAlong(land, walk[at], walk[next], body))
                next--;
            straight.Add(walk[next]);
            at = next;
        }
        return straight;
    }

    private static bool IsOpenAlong(LandWalker land, Vector2 from, Vector2 to, float body)
    {
        var way = to - from;
        var length = way.Length();
        if (length == 0)
            return true;
        var side = new Vector2(-way.Y, way.X) / length * body;
        for (var travelled = 0f; travelled < length + Step; travelled += Step)
        {
            var point = from + way * Math.Min(travelled / length, 1);
            if (!land.IsOpen(point) || !land.IsOpen(point + side) || !land.IsOpen(point - side))
                return false;
        }
        return true;
    }
}

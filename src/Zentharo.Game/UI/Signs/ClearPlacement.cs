namespace Zentharo.Game.UI.Signs;

/// <summary>
/// Finds the place nearest a wished one where a box lies inside the screen and clear of other boxes. The search tries
/// every pair of edges against every box, so its last answer is kept, and given again while the box, the other boxes
/// and the screen stay as they were.
/// </summary>
public sealed class ClearPlacement
{
    private static readonly Comparison<float> Nearest = (a, b) => MathF.Abs(a).CompareTo(MathF.Abs(b));

    private readonly List<float> shiftsX = [];
    private readonly List<float> shiftsY = [];

    // What the last answer was worked out from.
    private readonly List<Rect> lastObstacles = [];
    private Rect lastBox,
        lastScreen;
    private Vector2? lastShift;

    /// <summary>Pixels kept from the screen's edges and from each obstacle.</summary>
    public float Margin { get; init; } = 8;

    /// <summary>How many times a place has been searched for, rather than the last one given again.</summary>
    public int Searches { get; private set; }

    /// <summary>
    /// How far to move <paramref name="box"/> so that it is clear of <paramref name="obstacles"/> and inside
    /// <paramref name="screen"/>; the least move that does, or one that keeps it on the screen if none does.
    /// </summary>
    public Vector2 Shift(Rect box, IReadOnlyList<Rect> obstacles, Rect screen)
    {
        if (lastShift is { } kept && box == lastBox && screen == lastScreen && IsLast(obstacles))
            return kept;

        var best = Search(box, obstacles, screen);
        (lastBox, lastScreen, lastShift) = (box, screen, best);
        lastObstacles.Clear();
        for (var i = 0; i < obstacles.Count; i++)
            lastObstacles.Add(obstacles[i]);
        return best;
    }

    private Vector2 Search(Rect box, IReadOnlyList<Rect> obstacles, Rect screen)
    {
        Searches++;
        var inside = Inside(box, screen);
        CollectShifts(box, obstacles, screen, inside);

        var (best, bestDistance) = (inside, float.MaxValue);
        foreach (var x in shiftsX)
        {
            if (MathF.Abs(x) >= bestDistance)
                break;
            foreach (var y in shiftsY)
            {
                var distance = MathF.Sqrt(x * x + y * y);
                if (distance >= bestDistance)
                    break;
                var moved = box with { X = box.X + x, Y = box.Y + y };
                if (Contains(screen, moved) && IsClear(moved, obstacles))
                    (best, bestDistance) = (new(x, y), distance);
            }
        }
        return best;
    }

    private bool IsLast(IReadOnlyList<Rect> obstacles)
    {
        if (obstacles.Count != lastObstacles.Count)
            return false;
        for (var i = 0; i < obstacles.Count; i++)
        {
            if (obstacles[i] != lastObstacles[i])
                return false;
        }
        return true;
    }

    /// <summary>The moves that bring an edge of the box against the screen's edge or an obstacle's, nearest first.</summary>
    private void CollectShifts(Rect box, IReadOnlyList<Rect> obstacles, Rect screen, Vector2 inside)
    {
        shiftsX.Clear();
        shiftsY.Clear();
        shiftsX.Add(inside.X);
        shiftsY.Add(inside.Y);
        shiftsX.Add(screen.X + Margin - box.X);
        shiftsX.Add(screen.XMax - Margin - box.XMax);
        shiftsY.Add(screen.Y + Margin - box.Y);
        shiftsY.Add(screen.YMax - Margin - box.YMax);
        for (var i = 0; i < obstacles.Count; i++)
        {
            var obstacle = obstacles[i];
            shiftsX.Add(obstacle.XMax + Margin - box.X);
            shiftsX.Add(obstacle.X - Margin - box.XMax);
            shiftsY.Add(obstacle.YMax + Margin - box.Y);
            shiftsY.Add(obstacle.Y - Margin - box.YMax);
        }
        shiftsX.Sort(Nearest);
        shiftsY.Sort(Nearest);
    }

    /// <summary>The least move that brings the box inside the screen, as far as it fits.</summary>
    private Vector2 Inside(Rect box, Rect screen)
    {
        float Along(float low, float high, float min, float max) =>
            high - low > max - min - 2 * Margin ? (min + max) / 2 - (low + high) / 2
            : low < min + Margin ? min + Margin - low
            : high > max - Margin ? max - Margin - high
            : 0;

        return new(Along(box.X, box.XMax, screen.X, screen.XMax), Along(box.Y, box.YMax, screen.Y, screen.YMax));
    }

    private bool Contains(Rect screen, Rect box) =>
        box.X >= screen.X + Margin - 0.5f
        && box.Y >= screen.Y + Margin - 0.5f
        && box.XMax <= screen.XMax - Margin + 0.5f
        && box.YMax <= screen.YMax - Margin + 0.5f;

    private bool IsClear(Rect box, IReadOnlyList<Rect> obstacles)
    {
        for (var i = 0; i < obstacles.Count; i++)
        {
            if (ScreenFootprint.Overlap(box, obstacles[i], 1 - Margin))
                return false;
        }
        return true;
    }
}

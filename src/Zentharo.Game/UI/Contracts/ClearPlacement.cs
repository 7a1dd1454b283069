using System.Runtime.InteropServices;
using Zentharo.Game.UI.Signs;

namespace Zentharo.Game.UI.Contracts;

/// <summary>
/// Finds the place nearest a wished one where a box lies inside the screen and clear of other boxes, as an open machine
/// card needs beside the HUD. The search tries every pair of edges against the boxes, so its answer is kept while the
/// box and the screen stay as they were. Boxes that change call for a new search at once when they come onto the box
/// where it stands. A box pushed aside goes back to where it stood once that place has been free for a moment,
/// whatever else moves meanwhile, as it goes to its wished place once that is free; and it takes other room nearer
/// that place, which boxes leave, once they have stood still for as long.
/// So a button that beats beside the box pushes it away once, to where its largest beat leaves room, instead of in
/// every frame, while a shine that never rests elsewhere keeps nothing from coming back.
/// </summary>
public sealed class ClearPlacement
{
    /// <summary>
    /// How long, in seconds, a place must have been free, or boxes that left room must have stood still, before the
    /// room is taken: longer than the rests between a button's beats.
    /// </summary>
    internal const float SteadySeconds = 1;

    /// <summary>Boxes are compared at this fraction of a pixel, so that rounding in a move does not count as a change.</summary>
    private const float Snap = 64;

    private static readonly Comparison<float> Nearest = (a, b) => MathF.Abs(a).CompareTo(MathF.Abs(b));
    private static readonly Comparison<Rect> Largest = (a, b) => (b.Width * b.Height).CompareTo(a.Width * a.Height);

    private readonly List<float> shiftsX = [];
    private readonly List<float> shiftsY = [];
    private readonly List<Rect> bySize = [];
    private readonly List<Rect> outermost = [];
    private readonly List<Rect> across = [];

    // What the last answer was worked out from, and whether it found a clear place.
    private readonly List<Rect> searched = [];
    private Rect lastBox,
        lastScreen;
    private Vector2? lastShift;
    private bool wasClear;

    // The boxes of the last call, since when they have stood as they are, and since when the place to come back to has
    // been free, in seconds.
    private readonly List<Rect> seen = [];
    private float steadySince;
    private float? freeSince;

    /// <summary>Where the box stood before obstacles came onto it, if they did since the box last moved.</summary>
    private Vector2? home;

    // What the last answer waits for while the box, the screen and the obstacles stay as they are: the place to come
    // back to free for long enough, or the obstacles standing still for long enough to look for room that they left.
    private bool waitsForBack,
        waitsForRest;

    /// <summary>Pixels kept from the screen's edges and from each obstacle.</summary>
    public float Margin { get; init; } = 8;

    /// <summary>How many times a place has been searched for, rather than the last one given again.</summary>
    internal int Searches { get; private set; }

    /// <summary>
    /// How far to move <paramref name="box"/> so that it is clear of <paramref name="obstacles"/> and inside
    /// <paramref name="screen"/>; the least move that does, or one that keeps it on the screen if none does.
    /// <paramref name="now"/> is the time of the call in seconds, the same for calls within one frame.
    /// </summary>
    public Vector2 Shift(Rect box, ReadOnlySpan<Rect> obstacles, Rect screen, float now)
    {
        box = Snapped(box);
        var isKept = lastShift is not null && box == lastBox && screen == lastScreen;
        var isSteady = AreSame(obstacles, seen);
        // Called again on what the last answer came from, as in most frames: only a wait that runs out can change it.
        if (isKept && isSteady && lastShift is { } same && !IsWaitOver(now))
            return same;

        if (!isSteady)
        {
            Copy(obstacles, seen);
            steadySince = now;
        }
        if (!isKept)
            home = null;
        var wished = Inside(box, screen);
        var back = home ?? wished;
        freeSince = IsFree(Moved(box, back), obstacles) ? freeSince ?? now : null;
        // Obstacles as they were searched keep the answer whatever the time, and so they do right after a search.
        (waitsForBack, waitsForRest) = (false, false);
        if (isKept && lastShift is { } kept)
        {
            if (AreSame(obstacles, searched))
                return kept;
            var isHit = wasClear && !IsFree(Moved(box, kept), obstacles);
            if (!isHit && !CallsForSearch(box, kept, back, wished, obstacles, now))
            {
                (waitsForBack, waitsForRest) = (
                    kept != back && freeSince is not null,
                    now - steadySince < SteadySeconds
                );
                return kept;
            }
            // Pushed away, it comes back here, or nearer its wished place, once the room is free again.
            (home, freeSince) = (isHit ? home ?? kept : null, null);
        }

        var (best, clear) = Search(box, obstacles, screen);
        (lastBox, lastScreen, lastShift, wasClear) = (box, screen, best, clear);
        Copy(obstacles, searched);
        return best;
    }

    /// <summary>Whether a wait that the last answer was kept through has run out, as <see cref="CallsForSearch"/> counts it.</summary>
    private bool IsWaitOver(float now) =>
        (waitsForBack && now - freeSince >= SteadySeconds) || (waitsForRest && now - steadySince >= SteadySeconds);

    /// <summary>
    /// Whether obstacles that changed since the last search, without coming onto the box, have left the place that it
    /// should come back to free for a moment, or have left room nearer its wished place and settled.
    /// </summary>
    private bool CallsForSearch(
        Rect box,
        Vector2 kept,
        Vector2 back,
        Vector2 wished,
        ReadOnlySpan<Rect> obstacles,
        float now
    )
    {
        if (kept != back && now - freeSince >= SteadySeconds)
            return true;
        return now - steadySince >= SteadySeconds && MayHaveLeftRoom(box, kept, wished, obstacles);
    }

    /// <summary>
    /// Whether an obstacle of the last search that has since moved or gone lay where the box could stand nearer its
    /// wished place than it does: only such a one can have left room worth a search. A timer that ticks across the
    /// screen cannot.
    /// </summary>
    private bool MayHaveLeftRoom(Rect box, Vector2 kept, Vector2 wished, ReadOnlySpan<Rect> obstacles)
    {
        var reach = new Vector2(Vector2.Distance(kept, wished) + Margin);
        var nearer = Moved(box, wished);
        var region = Rect.FromMinMax(nearer.Min - reach, nearer.Max + reach);
        for (var i = 0; i < searched.Count; i++)
        {
            if ((i >= obstacles.Length || searched[i] != obstacles[i]) && ScreenFootprint.Overlap(searched[i], region))
                return true;
        }
        return false;
    }

    /// <summary>Whether a box keeps the margin from every obstacle.</summary>
    private bool IsFree(Rect placed, ReadOnlySpan<Rect> obstacles)
    {
        foreach (var obstacle in obstacles)
        {
            if (ScreenFootprint.Overlap(placed, obstacle, 1 - Margin))
                return false;
        }
        return true;
    }

    private static Rect Moved(Rect box, Vector2 shift) => box with { X = box.X + shift.X, Y = box.Y + shift.Y };

    private static Rect Snapped(Rect box)
    {
        static float Round(float pixels) => MathF.Round(pixels * Snap) / Snap;

        return new(Round(box.X), Round(box.Y), Round(box.Width), Round(box.Height));
    }

    // Compared as they lie in memory: a difference that compares equal as numbers, such as -0 and 0, only costs a
    // search more.
    private static bool AreSame(ReadOnlySpan<Rect> obstacles, List<Rect> kept) =>
        MemoryMarshal.AsBytes(obstacles).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(kept)));

    private static void Copy(ReadOnlySpan<Rect> obstacles, List<Rect> to)
    {
        to.Clear();
        to.AddRange(obstacles);
    }

    /// <summary>
    /// Tries the moves nearest first. A move across is checked against the screen's sides once, and keeps the boxes
    /// that it overlaps across, so that each move up or down is checked only against those.
    /// </summary>
    private (Vector2 Shift, bool IsClear) Search(Rect box, ReadOnlySpan<Rect> obstacles, Rect screen)
    {
        Searches++;
        var inside = Inside(box, screen);
        CollectShifts(box, obstacles, screen, inside);
        CollectOutermost(obstacles);

        var gap = 1 - Margin;
        var (best, bestDistance) = (inside, float.MaxValue);
        for (var i = 0; i < shiftsX.Count; i++)
        {
            var x = shiftsX[i];
            if (MathF.Abs(x) >= bestDistance)
                break;
            var (left, right) = (box.X + x, box.X + x + box.Width);
            if (left < screen.X + Margin - 0.5f || right > screen.XMax - Margin + 0.5f)
                continue;
            across.Clear();
            foreach (var obstacle in outermost)
            {
                if (left + gap < obstacle.XMax && obstacle.X + gap < right)
                    across.Add(obstacle);
            }
            for (var j = 0; j < shiftsY.Count; j++)
            {
                var y = shiftsY[j];
                var distance = MathF.Sqrt(x * x + y * y);
                if (distance >= bestDistance)
                    break;
                var (bottom, top) = (box.Y + y, box.Y + y + box.Height);
                if (
                    bottom >= screen.Y + Margin - 0.5f
                    && top <= screen.YMax - Margin + 0.5f
                    && IsClearAcross(bottom, top)
                )
                    (best, bestDistance) = (new(x, y), distance);
            }
        }
        return (best, bestDistance < float.MaxValue);
    }

    /// <summary>Whether a box from <paramref name="bottom"/> to <paramref name="top"/> is clear of those across it.</summary>
    private bool IsClearAcross(float bottom, float top)
    {
        var gap = 1 - Margin;
        foreach (var obstacle in across)
        {
            if (bottom + gap < obstacle.YMax && obstacle.Y + gap < top)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The obstacles that no other one holds whole, largest first: a box clear of those is clear of all, and a HUD's
    /// icons and labels mostly lie on its buttons.
    /// </summary>
    private void CollectOutermost(ReadOnlySpan<Rect> obstacles)
    {
        bySize.Clear();
        bySize.AddRange(obstacles);
        bySize.Sort(Largest);
        outermost.Clear();
        foreach (var obstacle in bySize)
        {
            var held = false;
            foreach (var kept in outermost)
            {
                if (
                    kept.X <= obstacle.X
                    && kept.Y <= obstacle.Y
                    && kept.XMax >= obstacle.XMax
                    && kept.YMax >= obstacle.YMax
                )
                {
                    held = true;
                    break;
                }
            }
            if (!held)
                outermost.Add(obstacle);
        }
    }

    /// <summary>The moves that bring an edge of the box against the screen's edge or an obstacle's, nearest first.</summary>
    private void CollectShifts(Rect box, ReadOnlySpan<Rect> obstacles, Rect screen, Vector2 inside)
    {
        shiftsX.Clear();
        shiftsY.Clear();
        shiftsX.Add(inside.X);
        shiftsY.Add(inside.Y);
        shiftsX.Add(screen.X + Margin - box.X);
        shiftsX.Add(screen.XMax - Margin - box.XMax);
        shiftsY.Add(screen.Y + Margin - box.Y);
        shiftsY.Add(screen.YMax - Margin - box.YMax);
        for (var i = 0; i < obstacles.Length; i++)
        {
            var obstacle = obstacles[i];
            shiftsX.Add(obstacle.XMax + Margin - box.X);
            shiftsX.Add(obstacle.X - Margin - box.XMax);
            shiftsY.Add(obstacle.YMax + Margin - box.Y);
            shiftsY.Add(obstacle.Y - Margin - box.YMax);
        }
        shiftsX.Sort(Nearest);
        shiftsY.Sort(Nearest);
        DropRepeats(shiftsX);
        DropRepeats(shiftsY);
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

    /// <summary>Drops the later repeats of a move, which would only be tried again to the same end.</summary>
    private static void DropRepeats(List<float> shifts)
    {
        var kept = 0;
        for (var i = 0; i < shifts.Count; i++)
        {
            var (shift, repeat) = (shifts[i], false);
            // Sorted by size, so a repeat lies among the kept moves just before, of the same size.
            for (var j = kept - 1; j >= 0 && MathF.Abs(shifts[j]) == MathF.Abs(shift) && !repeat; j--)
                repeat = shifts[j] == shift;
            if (!repeat)
                shifts[kept++] = shift;
        }
        shifts.RemoveRange(kept, shifts.Count - kept);
    }
}

namespace Zentharo.Game.UI.Signs;

/// <summary>
/// Lays out the signs that float over the world, in every frame once all has moved, from their boxes on the screen. A
/// sign shows only where it covers neither the HUD, nor an open machine card, nor a sign that was given room before it:
/// lower ranks first, and within a rank the sign nearer the middle of the screen, where the hero is. A sign that loses
/// its room goes at once, so that nothing overlaps even while the camera moves, and fades back in once it has room.
/// A health bar, a machine's progress or a guide is not hidden by a sign given room before it, but rises above it. A
/// sign that the screen's edge would cut waits until it is whole on the screen.
/// </summary>
public sealed class SignLayout(RectNode hud, RectNode cards)
{
    private const float FadeSeconds = 0.2f;

    /// <summary>Pixels that a sign keeps from whatever it would touch.</summary>
    private const float Gap = 2;

    /// <summary>How many of its own heights a sign may rise, at most.</summary>
    private const float MostLift = 3;

    // Ranks compare as numbers: an enum's own comparison would box both of them.
    private static readonly Comparison<Sign> ByClaim = (a, b) =>
        a.Rank != b.Rank ? ((int)a.Rank).CompareTo((int)b.Rank) : a.Distance.CompareTo(b.Distance);

    // Room for a busy view from the start, so that laying out allocates nothing in play.
    private readonly List<Rect> taken = new(256);
    private readonly List<Sign> signs = new(128);

    /// <summary>Hides and shows the signs for this frame.</summary>
    public void Arrange()
    {
        taken.Clear();
        signs.Clear();
        if (Camera.Main is not { } camera)
            return;

        ScreenFootprint.Measure(hud, taken);
        ScreenFootprint.Measure(cards, taken);
        var interfaceBoxes = taken.Count;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        CollectSigns(camera);
        signs.Sort(ByClaim);

        var fadeStep = GameTime.Delta / FadeSeconds;
        foreach (var sign in signs)
        {
            var box = sign.Rises ? Lift(sign.Canvas, sign.Box, camera, interfaceBoxes) : sign.Box;
            if (IsWhollyOn(screen, box) && IsFree(box))
            {
                taken.Add(box);
                sign.Canvas.Visibility += fadeStep;
            }
            else
                sign.Canvas.Visibility = 0;
        }
    }

    private void CollectSigns(Camera camera)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var middle = Screen.Size / 2;
        var canvases = Canvases.All;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // Cheapest first: most world canvases are switched off or far away, and finding an outer canvas climbs
            // the whole tree.
            if (
                canvas.Space != CanvasSpace.World
                || !canvas.Node.ActiveInHierarchy
                || !camera.IsNearView(canvas.Node.Position)
                || canvas.Root != canvas
            )
                continue;
            var sign = canvas.Node.Get<WorldSign>();
            var rank = sign?.Rank ?? SignRank.Price;
            if (rank == SignRank.Effect)
                continue;
            sign?.Settle();
            if (ScreenFootprint.Measure(canvas.Node) is { } box && box.Overlaps(screen))
                signs.Add(new(canvas, rank, sign?.Rises ?? false, box, Vector2.DistanceSquared(box.Center, middle)));
        }
    }

    /// <summary>
    /// Raises a sign over the signs that it would cover, those from <paramref name="firstSign"/> on in the boxes taken;
    /// returns its new box.
    /// </summary>
    private Rect Lift(Canvas sign, Rect box, Camera camera, int firstSign)
    {
        var rise = 0f;
        for (var moved = true; moved && rise <= MostLift * box.Height; )
        {
            moved = false;
            for (var i = firstSign; i < taken.Count; i++)
            {
                var other = taken[i];
                var risen = box with { Y = box.Y + rise };
                if (ScreenFootprint.Overlap(risen, other, -Gap))
                    (rise, moved) = (other.YMax + Gap + 1 - box.Y, true);
            }
        }
        if (rise == 0 || rise > MostLift * box.Height)
            return box;

        var place = sign.Node.Position;
        var pixelsPerUnit = camera.WorldToScreen(place + camera.Node.Up).Y - camera.WorldToScreen(place).Y;
        if (pixelsPerUnit <= 0)
            return box;
        sign.Node.Position = place + camera.Node.Up * (rise / pixelsPerUnit);
        return ScreenFootprint.Measure(sign.Node) ?? box;
    }

    private static bool IsWhollyOn(Rect screen, Rect box) =>
        box.X >= screen.X && box.Y >= screen.Y && box.XMax <= screen.XMax && box.YMax <= screen.YMax;

    private bool IsFree(Rect box)
    {
        foreach (var other in taken)
        {
            if (ScreenFootprint.Overlap(box, other, -Gap))
                return false;
        }
        return true;
    }

    private readonly record struct Sign(Canvas Canvas, SignRank Rank, bool Rises, Rect Box, float Distance);
}

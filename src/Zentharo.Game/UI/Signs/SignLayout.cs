using System.Runtime.InteropServices;

namespace Zentharo.Game.UI.Signs;

/// <summary>
/// Lays out the signs that float over the world, in every frame once all has moved, from their boxes on the screen. A
/// sign shows only where it covers neither the HUD, nor an open machine card, nor a sign that was given room before it:
/// lower ranks first, and within a rank a sign that showed in the last frame before one that did not, then the sign
/// nearer the middle of the screen, where the hero is. So a sign keeps its room while the camera moves, instead of
/// trading it back and forth with a neighbour. A sign that loses its room goes at once, so that nothing overlaps, and
/// fades back in once it has had room, with a margin to spare, for a moment.
/// A health bar, a machine's progress or a guide is not hidden by a sign given room before it, but rises above it. The
/// price of the place that a guide points at (<see cref="WorldSign.Point"/>) is given room before every other sign, so
/// that the guide, and a machine's sign or a health bar beside it, rise over that price instead of hiding it. A sign that the screen's edge would cut
/// waits until it is whole on the screen. A sign that leaves the view, or is switched off and then leaves it, is hidden,
/// so that it comes back as any hidden sign does. The joystick at rest gives way to the signs that show.
/// </summary>
public sealed class SignLayout(HudFootprint hud, RectNode cards, JoystickInputController? joystick = null)
{
    private const float FadeSeconds = 0.2f;

    /// <summary>Pixels that a sign keeps from whatever it would touch.</summary>
    private const float Gap = 2;

    /// <summary>How many of its own heights a sign may rise, at most.</summary>
    private const float MostLift = 3;

    /// <summary>How much shows of a name or a price while it covers the hero: enough to tell that it is there.</summary>
    public const float OverHeroVisibility = 0.25f;

    // The price of the place that a guide points at comes first of all: it is what the player must read next, and the
    // health bars, machine signs and guides that would cover it rise over it instead. Ranks compare as numbers: an
    // enum's own comparison would box both of them.
    private static readonly Comparison<Sign> ByClaim = (a, b) =>
        a.IsTarget != b.IsTarget ? b.IsTarget.CompareTo(a.IsTarget)
        : a.Rank != b.Rank ? ((int)a.Rank).CompareTo((int)b.Rank)
        : a.Shown != b.Shown ? b.Shown.CompareTo(a.Shown)
        : a.Distance.CompareTo(b.Distance);

    // Room for a busy view from the start, so that laying out allocates nothing in play.
    private readonly List<Rect> taken = new(256);
    private readonly List<Sign> signs = new(128);

    /// <summary>How long each hidden sign has had room for, in this frame and the last.</summary>
    private Dictionary<Canvas, float> waited = [],
        waitedBefore = [];

    /// <summary>
    /// The boxes of the open cards, and what they were measured at: the versions of the cards' tree and of their
    /// canvas, and the screen's size.
    /// </summary>
    private readonly List<Rect> cardBoxes = new(64);
    private (int Cards, int Canvas, Vector2 Screen) cardsFrom = (-1, 0, default);

    private readonly List<(Rect Box, Vector3 Place)> guides = new(16);

    /// <summary>The signs laid out in this frame and the last.</summary>
    private HashSet<Canvas> laidOut = new(128),
        laidOutBefore = new(128);

    /// <summary>
    /// The boxes of the guides and of the prices of the places that they point at, as the last layout measured them,
    /// shown or not, each with where it stands in the world: what an open card leaves in sight.
    /// </summary>
    public ReadOnlySpan<(Rect Box, Vector3 Place)> Guides => CollectionsMarshal.AsSpan(guides);

    /// <summary>Where the hero of the map in play stands on the screen; none between maps.</summary>
    public HeroFigure? Hero { get; set; }

    /// <summary>Hides and shows the signs for this frame.</summary>
    public void Arrange()
    {
        taken.Clear();
        signs.Clear();
        guides.Clear();
        if (Camera.Main is not { } camera)
            return;

        taken.AddRange(hud.Boxes);
        var hudBoxes = taken.Count;
        MeasureCardsWhole();
        var interfaceBoxes = taken.Count;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        CollectSigns(camera);
        RankTargetsWithTheirGuides();
        signs.Sort(ByClaim);
        foreach (var sign in signs)
        {
            if (sign.Rank == SignRank.Guide)
                guides.Add((Swept(sign, camera), sign.Canvas.Node.Position));
        }

        var fadeStep = GameTime.Delta / FadeSeconds;
        var hero = Hero?.ScreenBox(camera);
        foreach (var sign in signs)
        {
            var margin = sign.Shown ? 0 : Reappearing.Margin;
            var box = sign.Rises ? Lift(sign.Canvas, sign.Box, camera, interfaceBoxes, Gap + margin) : sign.Box;
            if (!IsWhollyOn(screen, box, margin) || !IsFree(box, margin))
                sign.Canvas.Visibility = 0;
            else if (sign.Shown || HasWaited(sign.Canvas))
            {
                taken.Add(box);
                FadeTowards(sign.Canvas, IsOverHero(sign, box, hero) ? OverHeroVisibility : 1, fadeStep);
            }
        }
        (waitedBefore, waited) = (waited, waitedBefore);
        waited.Clear();
        HideThoseThatLeft(camera, screen);
        GiveWayWithTheJoystick(hudBoxes);
    }

    /// <summary>
    /// A name, a price or a machine's sign over the hero fades to a ghost and keeps its room, so that nothing moves as
    /// he passes behind it: the price of the place that a guide points at too, which he stands under as he pays. His
    /// own health stays, and a guide fades by itself.
    /// </summary>
    private bool IsOverHero(in Sign sign, Rect box, Rect? hero) =>
        (sign.Rank != SignRank.Guide || sign.IsTarget)
        && hero is { } figure
        && ScreenFootprint.Overlap(box, figure, Gap)
        && !Hero!.Owns(sign.Canvas.Node);

    private static void FadeTowards(Canvas sign, float goal, float step) =>
        sign.Visibility =
            sign.Visibility > goal ? MathF.Max(goal, sign.Visibility - step) : MathF.Min(goal, sign.Visibility + step);

    /// <summary>A sign's box over the whole run of its hover, which stays put while it hovers.</summary>
    private static Rect Swept(Sign sign, Camera camera)
    {
        if (sign.Canvas.Node.Get<WorldSign>() is not { HoverReach: > 0 } hovering)
            return sign.Box;
        var place = sign.Canvas.Node.Position;
        var at = camera.WorldToScreen(place).AsVector2();
        var top =
            camera.WorldToScreen(place + Vector3.UnitY * (hovering.HoverReach - hovering.HoverOffset)).AsVector2() - at;
        var bottom =
            camera.WorldToScreen(place - Vector3.UnitY * (hovering.HoverReach + hovering.HoverOffset)).AsVector2() - at;
        return ScreenFootprint.Union(Moved(sign.Box, top), Moved(sign.Box, bottom));
    }

    private static Rect Moved(Rect box, Vector2 by) => box with { X = box.X + by.X, Y = box.Y + by.Y };

    /// <summary>Has the joystick at rest give way to the open cards and the signs given room, which follow the HUD's boxes.</summary>
    private void GiveWayWithTheJoystick(int firstOver)
    {
        if (joystick is not { CurrentJoystick: var view })
            return;
        var isOverASign = false;
        if (!joystick.IsHeld && view.Footprint() is { } resting)
        {
            for (var i = firstOver; i < taken.Count && !isOverASign; i++)
                isOverASign = ScreenFootprint.Overlap(taken[i], resting, Gap);
        }
        view.GiveWay(isOverASign, joystick.IsHeld);
    }

    /// <summary>
    /// Hides the signs that were laid out in the last frame and have since left the view, far away or off the screen,
    /// so that they wait for their room again when they come back. One switched off keeps its state while it stays in
    /// view, and is watched until it is switched on again or leaves: a health bar switched off for a teleport or a
    /// respawn must not come back at once elsewhere.
    /// </summary>
    private void HideThoseThatLeft(Camera camera, Rect screen)
    {
        foreach (var canvas in laidOutBefore)
        {
            var node = canvas.Node;
            if (laidOut.Contains(canvas) || !node.IsInScene)
                continue;
            if (!camera.IsNearView(node.Position))
                canvas.Visibility = 0;
            else if (node.ActiveInHierarchy)
            {
                if (ScreenFootprint.Measure(node) is { } box && !box.Overlaps(screen))
                    canvas.Visibility = 0;
            }
            else if (!screen.Contains(camera.WorldToScreen(node.Position).AsVector2()))
                canvas.Visibility = 0;
            else
                laidOut.Add(canvas);
        }
        (laidOutBefore, laidOut) = (laidOut, laidOutBefore);
        laidOut.Clear();
    }

    /// <summary>Counts the time that a hidden sign has had room, and says whether it is enough.</summary>
    private bool HasWaited(Canvas sign)
    {
        var wait = waitedBefore.GetValueOrDefault(sign) + GameTime.Delta;
        if (wait >= Reappearing.Seconds)
            return true;
        waited[sign] = wait;
        return false;
    }

    /// <summary>
    /// A card claims the room of its fullest size from the first frame that it grows in until it has shrunk away, so
    /// that the signs behind it go once instead of showing through the frames of its growth. The cards are measured
    /// again only when something in them has moved, resized, faded or switched, or the screen has changed: an open
    /// card that stands costs no walk of its tree.
    /// </summary>
    private void MeasureCardsWhole()
    {
        if ((cards.SubtreeVersion, cards.WorldVersion, Screen.Size) != cardsFrom)
        {
            cardBoxes.Clear();
            foreach (var card in cards.Children)
            {
                var scale = card.LocalScale;
                if (scale.X == 0 || scale.Y == 0)
                    continue;
                card.LocalScale = Vector3.Max(scale, Vector3.One);
                ScreenFootprint.Measure(card, cardBoxes);
                card.LocalScale = scale;
            }
            // Read after the measure, whose own scaling of a growing card changes nothing that it depends on.
            cardsFrom = (cards.SubtreeVersion, cards.WorldVersion, Screen.Size);
        }
        taken.AddRange(cardBoxes);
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
            {
                var distance = Vector2.DistanceSquared(box.Center, middle);
                signs.Add(new(canvas, rank, sign?.Rises ?? false, canvas.Visibility > 0, box, distance, sign?.Point));
                laidOut.Add(canvas);
            }
        }
    }

    /// <summary>Gives the price of each place that a guide points at the guide's rank, to be placed before all others.</summary>
    private void RankTargetsWithTheirGuides()
    {
        for (var g = 0; g < signs.Count; g++)
        {
            var guide = signs[g];
            if (guide.Rank != SignRank.Guide || guide.IsTarget || guide.Point is null)
                continue;
            for (var i = 0; i < signs.Count; i++)
            {
                if (signs[i].Rank == SignRank.Price && signs[i].Point == guide.Point)
                    signs[i] = signs[i] with { Rank = SignRank.Guide, IsTarget = true };
            }
        }
    }

    /// <summary>
    /// Raises a sign over the signs that it would cover, those from <paramref name="firstSign"/> on in the boxes taken,
    /// until it keeps <paramref name="clearance"/> pixels from them; returns its new box.
    /// </summary>
    private Rect Lift(Canvas sign, Rect box, Camera camera, int firstSign, float clearance)
    {
        var rise = 0f;
        for (var moved = true; moved && rise <= MostLift * box.Height; )
        {
            moved = false;
            for (var i = firstSign; i < taken.Count; i++)
            {
                var other = taken[i];
                var risen = box with { Y = box.Y + rise };
                if (ScreenFootprint.Overlap(risen, other, -clearance))
                    (rise, moved) = (other.YMax + clearance + 1 - box.Y, true);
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

    private static bool IsWhollyOn(Rect screen, Rect box, float margin) =>
        box.X >= screen.X + margin
        && box.Y >= screen.Y + margin
        && box.XMax <= screen.XMax - margin
        && box.YMax <= screen.YMax - margin;

    private bool IsFree(Rect box, float margin)
    {
        foreach (var other in taken)
        {
            if (ScreenFootprint.Overlap(box, other, -Gap - margin))
                return false;
        }
        return true;
    }

    /// <param name="Point">The map point that it is about, if any.</param>
    /// <param name="IsTarget">Whether a guide points at its place.</param>
    private readonly record struct Sign(
        Canvas Canvas,
        SignRank Rank,
        bool Rises,
        bool Shown,
        Rect Box,
        float Distance,
        FullIdTag? Point,
        bool IsTarget = false
    );
}

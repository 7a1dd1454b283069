namespace Zentharo.Testing.Driving;

// Everything goes through the input feed and the real hit test. Points are screen pixels with y up.
public partial class GameDriver
{
    /// <summary>Where on an element a finger is tried, as shares of its size: its middle may be covered.</summary>
    private static readonly Vector2[] Spots = [new(0.5f), new(0.1f), new(0.9f), new(0.1f, 0.9f), new(0.9f, 0.1f)];

    private Vector2 finger;
    private (Vector2 Point, Control? Control, double Time)? lastTap;
    private Control? pressed;

    /// <summary>Raised before a finger goes down, with the screen as the player sees it before he touches it.</summary>
    public event Action<Vector2>? Pressing;

    public void Press(Vector2 point)
    {
        Pressing?.Invoke(point);
        InputFeed.Press(finger = point);
        pressed = Canvases.HitTest(point)?.GetInParents<Control>();
        Step();
    }

    /// <summary>Slides the pressed finger to a point, evenly over some frames.</summary>
    public void MoveTo(Vector2 point, int frames = 1)
    {
        var start = finger;
        for (var i = 1; i <= frames; i++)
        {
            InputFeed.Move(finger = Vector2.Lerp(start, point, (float)i / frames));
            Step();
        }
    }

    public void Release()
    {
        InputFeed.Release(finger);
        lastTap = (finger, pressed, GameTime.RealSeconds);
        Step();
    }

    /// <summary>Presses and lifts at a point, whatever is there.</summary>
    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Taps the middle of an element at once, even if it is locked or covered.</summary>
    public void Tap(IHasRect element) => Tap(element.RectNode.ScreenRect.Center);

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        MoveTo(to, frames);
        Release();
    }

    /// <summary>Drags a slider's handle to a value.</summary>
    public void Drag(Slider slider, float value)
    {
        var from = Reach(() => [slider.RectNode], slider.Node.Name);
        var track = ((slider.Handle ?? slider.Fill)?.Parent as RectNode ?? slider.RectNode).ScreenRect;
        var share = (value - slider.MinValue) / (slider.MaxValue - slider.MinValue);
        Drag(from, new Vector2(track.X + track.Width * share, from.Y));
    }

    /// <summary>
    /// Clicks an element as a player would: scrolls to it and waits until it is uncovered and interactable. Fails if
    /// that never happens.
    /// </summary>
    public void Click(IHasRect element) => Tap(Reach(() => [element.RectNode], $"\"{element.RectNode.Name}\""));

    /// <summary>Clicks the first element of a name that can be reached; see <see cref="FindAll(string)"/>.</summary>
    public void Click(string path) => Tap(Reach(() => FindAll(path).OfType<RectNode>(), $"\"{path}\""));

    /// <summary>Clicks the first control that shows exactly this text and can be reached.</summary>
    public void ClickText(string text) =>
        Tap(Reach(() => ShownLabels().Where(l => l.Text == text).Select(l => l.RectNode), $"the text \"{text}\""));

    /// <summary>Whether a click on the element would be taken right now, without scrolling.</summary>
    public bool CanClick(IHasRect element) => FreeSpotOn(element.RectNode) != null;

    /// <summary>Taps the element if a click would be taken right now; a window that opens meanwhile only makes it miss.</summary>
    public bool TryClick(IHasRect element)
    {
        if (FreeSpotOn(element.RectNode) is not { } spot || IsDoubleClick(spot))
            return false;
        Tap(spot);
        return true;
    }

    /// <summary>Turns the wheel over a point; positive notches scroll toward the top.</summary>
    public void Scroll(Vector2 point, float notches)
    {
        InputFeed.Scroll(notches, point);
        Step();
    }

    public void Type(string text)
    {
        InputFeed.Type(text);
        Step();
    }

    /// <summary>Presses keys together for one frame.</summary>
    public void PressKeys(params Key[] keys)
    {
        Array.ForEach(keys, InputFeed.KeyDown);
        Step();
        Array.ForEach(keys, InputFeed.KeyUp);
        Step();
    }

    private static Vector2? FreeSpotOn(RectNode element)
    {
        if (!element.ActiveInHierarchy || element.GetInParents<Control>() is not { IsInteractable: true } control)
            return null;

        foreach (var spot in Spots)
        {
            var point = element.ToScreen(element.Rect.Min + element.Rect.Size * spot);
            var isOnScreen = new Rect(Vector2.Zero, Screen.Size).Contains(point);
            if (isOnScreen && Canvases.HitTest(point)?.GetInParents<Control>() == control)
                return point;
        }

        return null;
    }

    private static string WhyUnreachable(RectNode? element) =>
        element is not { ActiveInHierarchy: true } ? "it is not shown"
        : element.GetInParents<Control>() is not { } control ? "it is not a part of a control"
        : !control.IsInteractable ? "it is not interactable"
        : $"a touch there lands on {Canvases.HitTest(element.ScreenRect.Center)?.Name ?? "nothing"}";

    /// <summary>Waits for a free spot that stays put for a frame, because a press and its release are a frame apart.</summary>
    private Vector2 Reach(Func<IEnumerable<RectNode>> candidates, string description)
    {
        Vector2? spot = null;
        if (!TryRunUntil(HasSettled, Patience))
            throw Failure($"Cannot click {description}: {WhyUnreachable(candidates().FirstOrDefault())}.");
        if (!IsDoubleClick(spot!.Value))
            return spot.Value;

        // A player who means a second click where the last one landed makes it apart from a double click.
        Run((float)Control.DoubleClickSeconds);
        return Reach(candidates, description);

        bool HasSettled()
        {
            var before = spot;
            spot = candidates().Select(FreeSpotOn).FirstOrDefault(found => found != null);
            if (spot == null && candidates().FirstOrDefault() is { } hidden)
                ScrollTo(hidden);
            return (spot - before)?.Length() < 4;
        }
    }

    /// <summary>Whether a press there would count as the second half of the last tap, on another control.</summary>
    private bool IsDoubleClick(Vector2 point) =>
        lastTap is (var tapped, var control, var time)
        && GameTime.RealSeconds - time < Control.DoubleClickSeconds
        && Vector2.Distance(tapped, point) < Control.DoubleClickReach
        && Canvases.HitTest(point)?.GetInParents<Control>() != control;

    private static void ScrollTo(RectNode element)
    {
        if (element.Parent?.GetInParents<ScrollView>() is { IsRunning: true, IsInteractable: true } view)
            view.Reveal(element);
    }
}

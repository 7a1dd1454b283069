/*
 * Turns the frame's touches into presses, drags and clicks on controls, and wheel turns into
 * scrolling. A touch that begins stores a press under its finger's id, later moves may hand that
 * press to a control that follows drags, and the touch's end removes it and may raise a click. The
 * last click is shared by all fingers, so that a quick second press can be matched to it.
 */
using Zentharo.Engine.Input;

namespace Zentharo.Engine.Interface;

/// <summary>Hands the frame's touches and wheel turns to the controls under them.</summary>
internal static class Pointers
{
    /// <summary>How far a finger moves, in pixels, before its press is a drag.</summary>
    private const float DragThreshold = 10;

    private static readonly Dictionary<int, Press> Presses = [];
    private static (Control Control, Vector2 Point, double Time)? lastClick;

    static Pointers() => HostState.OnReset(Reset);

    public static void Dispatch()
    {
        foreach (var touch in Touches.Current)
        {
            if (touch.Phase == TouchPhase.Began)
                Begin(touch);
            else if (touch.Phase == TouchPhase.Moved)
                Move(touch);
            else if (touch.IsOver)
                End(touch);
        }

        if (Wheel.Delta != 0)
            Canvases.HitTest(Wheel.Position)?.GetInParents<ScrollView>()?.Roll(Wheel.Delta);
    }

    private static void Begin(Touch touch)
    {
        var hit = Canvases.HitTest(touch.Position);
        // For a button inside a control that takes drags, the button is the target and the outer
        // control is the dragged one. Both get the pointer down, as it is not yet known whether
        // this is a click or a drag.
        var press = new Press(ControlOver(hit), ControlOver(hit, mustTakeDrags: true), touch.Position);
        // A window that the first click closed, or a button that it moved, leaves the second press nothing to take.
        if (press.Target != null && IsSecondHalfOfDoubleClick(touch.Position) && press.Target != lastClick?.Control)
            press = new Press(null, null, touch.Position);
        Presses[touch.FingerId] = press;

        // A press on nothing has a null target, so it also takes the focus away.
        if (TextField.Focused != press.Target)
            TextField.Focused?.Blur();
        press.Target?.OnPointerDown(touch.Position);
        if (press.Dragged != press.Target)
            press.Dragged?.OnPointerDown(touch.Position);
    }

    private static void Move(Touch touch)
    {
        if (!Presses.TryGetValue(touch.FingerId, out var press) || press.Dragged is not { IsRunning: true } dragged)
            return;

        // A control that is both target and dragged follows from the first move, without the
        // threshold.
        if (press.Target != dragged)
        {
            if (Vector2.Distance(press.Start, touch.Position) < DragThreshold)
                return;
            // Later moves now skip the threshold, and the end lifts the dragged control only once.
            // Travel before this is not made up: from 0 to 6 to 12 pixels, the first drag runs
            // from 6 to 12.
            Presses[touch.FingerId] = press with { Target = dragged };
            press.Target?.OnPointerUp();
        }

        dragged.OnDrag(touch.Position - touch.Delta, touch.Position);
    }

    private static void End(Touch touch)
    {
        if (!Presses.Remove(touch.FingerId, out var press))
            return;

        press.Target?.OnPointerUp();
        if (press.Dragged != press.Target)
            press.Dragged?.OnPointerUp();
        if (
            touch.Phase == TouchPhase.Ended
            && press.Target != null
            && ControlOver(Canvases.HitTest(touch.Position)) == press.Target
        )
        {
            // Noted before the handler runs, since that may close or move what was clicked.
            lastClick = (press.Target, touch.Position, GameTime.RealSeconds);
            press.Target.OnPointerClick();
        }
    }

    private static bool IsSecondHalfOfDoubleClick(Vector2 point) =>
        lastClick is (_, var clicked, var time)
        && GameTime.RealSeconds - time < Control.DoubleClickSeconds
        && Vector2.Distance(clicked, point) < Control.DoubleClickReach;

    /// <summary>
    /// Climbs from the hit rectangle, passing over controls that are not running. Locked ones still
    /// count.
    /// </summary>
    private static Control? ControlOver(Node? node, bool mustTakeDrags = false)
    {
        for (; node != null; node = node.Parent)
        {
            if (node.Get<Control>() is { IsRunning: true } control && (control.TakesDrags || !mustTakeDrags))
                return control;
        }

        return null;
    }

    private static void Reset()
    {
        Presses.Clear();
        lastClick = null;
    }

    private readonly record struct Press(Control? Target, Control? Dragged, Vector2 Start);
}

namespace Zentharo.Engine.Interface;

/// <summary>A widget that answers touches on its rectangle and on everything below it. Points are screen pixels.</summary>
public abstract class Control : Widget
{
    /// <summary>
    /// A press that follows a click within this many real seconds, and within <see cref="DoubleClickReach"/>, is the
    /// click's second half: it goes to the control that took the click, or to none, never to what that click uncovered.
    /// </summary>
    public const double DoubleClickSeconds = 0.4;

    /// <summary>In pixels from the click. A finger that taps twice lands a few pixels apart.</summary>
    public const float DoubleClickReach = 16;

    /// <summary>The control's own switch; see also <see cref="IsInteractable"/>.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether neither the control's own switch nor a canvas group above it locks it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.Over(Node).Interactable;

    /// <summary>Whether a drag that starts on the control, or on one inside it, is this control's to follow.</summary>
    protected internal virtual bool TakesDrags => false;

    protected internal virtual void OnPointerDown(Vector2 point) { }

    /// <summary>The press is over: lifted, cancelled, or turned into another control's drag.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>Pressed and lifted on this control, interactable or not.</summary>
    protected internal virtual void OnPointerClick() { }

    protected internal virtual void OnDrag(Vector2 from, Vector2 to) { }
}

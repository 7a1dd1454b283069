namespace Zentharo.Engine.Interface;

/// <summary>Moves its content by drag and wheel; a flick glides on, and the ends give a little and spring back.</summary>
public sealed class ScrollView : Control
{
    private const float UnitsPerNotch = 160;
    private const float OverscrollGive = 0.35f;

    // Rates of exponential decay, per second.
    private const float Friction = 2.5f;
    private const float SpringRate = 14;
    private const float VelocitySmoothing = 25;

    private bool isHeld;
    private float draggedThisFrame;
    private float velocity;

    /// <summary>A child that is anchored and pivoted at the top, or at the left in a horizontal view.</summary>
    public required RectNode Content { get; init; }

    public bool IsHorizontal { get; init; }

    /// <summary>1 at the top and 0 at the bottom; in a horizontal view 0 at the left. Setting it ends a glide.</summary>
    public float NormalizedPosition
    {
        get
        {
            LayoutQueue.Flush();
            var share = Range > 0 ? Math.Clamp(Offset / Range, 0, 1) : 0;
            return IsHorizontal ? share : 1 - share;
        }
        set
        {
            LayoutQueue.Flush();
            Offset = Range * Math.Clamp(IsHorizontal ? value : 1 - value, 0, 1);
            velocity = 0;
        }
    }

    protected internal override bool TakesDrags => IsInteractable;

    private int Axis => IsHorizontal ? 0 : 1;

    private float Forward => IsHorizontal ? -1 : 1;

    private float Range => MathF.Max(Content.Rect.Size[Axis] - RectNode.Rect.Size[Axis], 0);

    /// <summary>How far the content has moved from its start.</summary>
    private float Offset
    {
        get => Content.AnchoredPosition[Axis] * Forward;
        set => Content.AnchoredPosition = Content.AnchoredPosition.WithElement(Axis, value * Forward);
    }

    private float Overscroll => Offset - Math.Clamp(Offset, 0, Range);

    /// <summary>Scrolls as little as it takes to show a rectangle of the content.</summary>
    public void Reveal(RectNode target)
    {
        LayoutQueue.Flush();
        var low = Node.ToLocal(target.ToWorld(new Vector3(target.Rect.Min, 0)))[Axis];
        var high = Node.ToLocal(target.ToWorld(new Vector3(target.Rect.Max, 0)))[Axis];
        var shift = MathF.Max(RectNode.Rect.Min[Axis] - low, 0) + MathF.Min(RectNode.Rect.Max[Axis] - high, 0);
        ScrollBy(shift * Forward);
    }

    internal void Roll(float notches)
    {
        if (IsRunning && IsInteractable)
            ScrollBy(-notches * UnitsPerNotch);
    }

    protected internal override void OnPointerDown(Vector2 point) => (isHeld, velocity) = (true, 0);

    protected internal override void OnPointerUp() => isHeld = false;

    protected internal override void OnDrag(Vector2 from, Vector2 to)
    {
        if (RectNode.FromScreen(to) - RectNode.FromScreen(from) is not { } movement)
            return;

        var distance = movement[Axis] * Forward;
        var target = Offset - Overscroll + Overscroll / OverscrollGive + distance;
        var inside = Math.Clamp(target, 0, Range);
        Offset = inside + (target - inside) * OverscrollGive;
        draggedThisFrame += distance;
    }

    protected override void OnDisable() => (isHeld, velocity) = (false, 0);

    protected override void OnUpdate()
    {
        if (isHeld)
            TrackVelocity();
        else if (velocity != 0 || Overscroll != 0)
            Glide();
    }

    private static float Decay(float rate) => MathF.Exp(-rate * GameTime.Delta);

    private void ScrollBy(float distance) => (Offset, velocity) = (Math.Clamp(Offset + distance, 0, Range), 0);

    private void TrackVelocity()
    {
        if (GameTime.Delta > 0)
            velocity = float.Lerp(draggedThisFrame / GameTime.Delta, velocity, Decay(VelocitySmoothing));
        draggedThisFrame = 0;
    }

    private void Glide()
    {
        Offset += velocity * GameTime.Delta;
        var overscroll = Overscroll;
        velocity *= Decay(overscroll == 0 ? Friction : 2 * SpringRate);
        if (MathF.Abs(velocity) < 10)
            velocity = 0;

        var remaining = overscroll * Decay(SpringRate);
        Offset = Math.Clamp(Offset, 0, Range) + (MathF.Abs(remaining) < 0.5f ? 0 : remaining);
    }
}

namespace Zentharo.Engine.Interface;

/// <summary>A value in a range, shown from left to right. Not interactable, it is a progress bar.</summary>
public sealed class Slider : Control
{
    private float value;

    /// <summary>Raised only when the value really changes, also when a new range pushes it.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Spans its parent from the left up to the value.</summary>
    public RectNode? Fill
    {
        get;
        set => Reconfigure(ref field, value);
    }

    /// <summary>Travels across its parent, which is then the track that the finger follows.</summary>
    public RectNode? Handle
    {
        get;
        set => Reconfigure(ref field, value);
    }

    public float MinValue
    {
        get;
        set => Reconfigure(ref field, value);
    }

    public float MaxValue
    {
        get;
        set => Reconfigure(ref field, value);
    } = 1;

    public bool WholeNumbers
    {
        get;
        set => Reconfigure(ref field, value);
    }

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueSilently(value);
            if (this.value != before)
                Guarded.Raise(ValueChanged, this.value);
        }
    }

    /// <summary>The value's place in the range, from 0 to 1; 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    protected internal override bool TakesDrags => IsInteractable;

    public void SetValueSilently(float newValue)
    {
        newValue = WholeNumbers ? MathF.Round(newValue) : newValue;
        value = float.MaxNumber(MathF.Min(newValue, MaxValue), MinValue);

        var share = NormalizedValue;
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }

    public void RemoveAllListeners() => ValueChanged = null;

    protected internal override void OnPointerDown(Vector2 point) => OnDrag(point, point);

    protected internal override void OnDrag(Vector2 from, Vector2 to)
    {
        var track = (Handle ?? Fill)?.Parent as RectNode ?? RectNode;
        if (IsInteractable && track.FromScreen(to) is { } point)
            NormalizedValue = (point.X - track.Rect.X) / track.Width;
    }

    private void Reconfigure<T>(ref T slot, T setting)
    {
        slot = setting;
        Value = value;
    }
}

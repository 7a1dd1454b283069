namespace Zentharo.Engine.Interface;

/// <summary>While enabled, overrules or limits the size that its rectangle would ask for.</summary>
public sealed class LayoutElement : Widget
{
    public float MinWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public float MinHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>A label that fits its text wraps once it is this wide.</summary>
    public float MaxWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = float.PositiveInfinity;

    public float? PreferredWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public float? PreferredHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>The parent's layout passes over the rectangle, so that its own anchors place it.</summary>
    public bool IgnoreLayout
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    internal float? Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal float Limit(int axis, float size) =>
        axis == 0 ? MathF.Max(MathF.Min(size, MaxWidth), MinWidth) : MathF.Max(size, MinHeight);

    protected override void OnEnable() => RectNode.InvalidateLayout();

    protected override void OnDisable() => RectNode.InvalidateLayout();
}

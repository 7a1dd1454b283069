namespace Zentharo.Engine.Interface;

// An axis is 0 for x and 1 for y. Widths are settled before heights, because a text's height follows from its width.
public partial class RectNode
{
    private readonly bool[] fitsContent = [true, true];

    /// <summary>The size that the last layout pass gave; NaN on an axis where the anchors decide.</summary>
    private Vector2 laidOutSize = new(float.NaN);

    internal bool IsLayoutDue { get; set; }

    internal LayoutElement? Element => Get<LayoutElement>() is { Enabled: true } element ? element : null;

    internal bool TakesPartInLayout => ActiveSelf && Element is not { IgnoreLayout: true };

    /// <summary>The highest rectangle whose layout a change of this one can reach.</summary>
    internal RectNode LayoutRoot => Parent is RectNode { Layout: not null } parent ? parent.LayoutRoot : this;

    private LayoutGroup? Layout => Get<LayoutGroup>() is { Enabled: true } layout ? layout : null;

    /// <summary>Makes the rectangle fit its content again after it was given a size.</summary>
    public void FitContent(bool width, bool height)
    {
        (fitsContent[0], fitsContent[1]) = (width, height);
        InvalidateLayout();
    }

    /// <summary>Lays this rectangle out now, with all that depends on it, rather than at the end of the frame.</summary>
    public void RebuildLayout()
    {
        InvalidateLayout();
        LayoutQueue.Flush();
    }

    internal void InvalidateLayout() => LayoutQueue.Add(this);

    internal bool IsStretched(int axis) => anchorMin[axis] != anchorMax[axis];

    /// <summary>The size that the rectangle asks for.</summary>
    internal float Measure(int axis)
    {
        var size =
            Element?.Preferred(axis)
            ?? (
                IsStretched(axis) ? MeasureContent(axis) ?? 0
                : fitsContent[axis] ? MeasureContent(axis) ?? sizeDelta[axis]
                : sizeDelta[axis]
            );
        return Element?.Limit(axis, size) ?? size;
    }

    /// <summary>For the parent's layout: puts the left or bottom edge at a coordinate of the parent's space.</summary>
    internal void Place(int axis, float start, float size)
    {
        laidOutSize[axis] = size;
        anchoredPosition[axis] = start + size * pivot[axis] - AnchorPoint[axis];
        Refit();
    }

    /// <summary>Lays out one axis of this rectangle and of all below it.</summary>
    internal void Arrange(int axis)
    {
        IsLayoutDue = false;
        if (!TakesPartInLayout || Parent is not RectNode { Layout: not null })
        {
            laidOutSize[axis] = IsStretched(axis) ? float.NaN : Measure(axis);
            Refit();
        }

        Layout?.Arrange(axis);
        foreach (var child in Children)
            (child as RectNode)?.Arrange(axis);
    }

    protected override void OnChildrenChanged()
    {
        if (Layout != null)
            InvalidateLayout();
    }

    private float? MeasureContent(int axis) => Layout?.Measure(axis) ?? Get<Graphic>()?.Measure(axis);

    private void SetSizeDelta(int axis, float value)
    {
        if (!fitsContent[axis] && sizeDelta[axis] == value)
            return;
        (sizeDelta[axis], fitsContent[axis], laidOutSize[axis]) = (value, false, float.NaN);
        Refit();
        InvalidateLayout();
    }
}

namespace Zentharo.Engine.Interface;

/// <summary>Places its rectangle's active children in sibling order, from the left and from the top.</summary>
public abstract class LayoutGroup : Widget
{
    private readonly List<RectNode> members = [];

    public Edges Padding
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>The gap between neighbours.</summary>
    public float Spacing
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Where the children gather when they leave room.</summary>
    public Anchor Alignment
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = Anchor.Center;

    private protected Rect Inner => Padding.Shrink(RectNode.Rect);

    internal float Measure(int axis) => Measure(axis, Members()) + Padding.Total[axis];

    internal void Arrange(int axis) => Arrange(axis, Members());

    protected override void OnEnable() => RectNode.InvalidateLayout();

    protected override void OnDisable() => RectNode.InvalidateLayout();

    private protected abstract float Measure(int axis, List<RectNode> children);

    private protected abstract void Arrange(int axis, List<RectNode> children);

    private protected float Gaps(int count) => Spacing * Math.Max(count - 1, 0);

    /// <summary>Places a child at a distance from the left or top end of an aligned run of some length.</summary>
    private protected void Place(RectNode child, int axis, float runLength, float distance, float size)
    {
        var runStart = Inner.Min[axis] + (Inner.Size[axis] - runLength) * Alignment.ToPoint()[axis];
        child.Place(axis, runStart + (axis == 0 ? distance : runLength - distance - size), size);
    }

    private List<RectNode> Members()
    {
        members.Clear();
        foreach (var child in Node.Children)
        {
            if (child is RectNode { TakesPartInLayout: true } member)
                members.Add(member);
        }

        return members;
    }
}

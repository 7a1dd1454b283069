/*
 * Sums the children's sizes along the line and takes the largest across it, with lineAxis as the
 * only difference between the two sealed types. Arrange handles one axis per call and leaves
 * alignment and the top-to-bottom flip to the base class's Place. Axis 0 must come first, since a
 * child's height may depend on its width.
 */
namespace Zentharo.Engine.Interface;

public sealed class HorizontalLayout() : LinearLayout(0);

public sealed class VerticalLayout() : LinearLayout(1);

/// <summary>
/// Lines children up. One that is stretched across the line fills its breadth; those stretched along the line share
/// the room that the others leave.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly int lineAxis;

    private protected LinearLayout(int lineAxis) => this.lineAxis = lineAxis;

    private protected override float Measure(int axis, List<RectNode> children)
    {
        var size = 0f;
        foreach (var child in children)
            size = axis == lineAxis ? size + child.Measure(axis) : MathF.Max(size, child.Measure(axis));
        return axis == lineAxis ? size + Gaps(children.Count) : size;
    }

    private protected override void Arrange(int axis, List<RectNode> children)
    {
        if (axis == lineAxis)
            ArrangeAlong(axis, children);
        else
            ArrangeAcross(axis, children);
    }

    private void ArrangeAlong(int axis, List<RectNode> children)
    {
        var length = Gaps(children.Count);
        var stretched = 0;
        foreach (var child in children)
        {
            if (child.IsStretched(axis))
                stretched++;
            else
                length += child.Measure(axis);
        }

        // With 300 inside, fixed children of 50 and 50, two stretched ones and spacing 10, length
        // is 130 and each share is 85. Children that already overflow leave a share of 0, never a
        // negative size.
        var share = stretched == 0 ? 0 : MathF.Max(Inner.Size[axis] - length, 0) / stretched;
        length += share * stretched;

        var distance = 0f;
        foreach (var child in children)
        {
            var size = child.IsStretched(axis) ? share : child.Measure(axis);
            Place(child, axis, length, distance, size);
            distance += size + Spacing;
        }
    }

    private void ArrangeAcross(int axis, List<RectNode> children)
    {
        foreach (var child in children)
        {
            var size = child.IsStretched(axis) ? Inner.Size[axis] : child.Measure(axis);
            // The run is the child alone, so each child is aligned across the line independently.
            Place(child, axis, size, 0, size);
        }
    }
}

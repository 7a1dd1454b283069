namespace Zentharo.Engine.Interface;

/// <summary>A rectangle, or a widget that stands for its rectangle.</summary>
public interface IHasRect
{
    RectNode RectNode { get; }
}

/// <summary>
/// A node that has a rectangle, placed by anchors in its parent's rectangle; y is up. Until it is given a size or
/// stretched, it fits its content: its layout's children, its text or its sprite.
/// </summary>
public sealed partial class RectNode : Node, IHasRect
{
    /// <summary>The layer that rectangles are on unless they are moved to another.</summary>
    public const int InterfaceLayer = 5;

    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = Vector2.Zero;

    public RectNode(string name = "")
        : base(name) => Layer = InterfaceLayer;

    RectNode IHasRect.RectNode => this;

    /// <summary>Where the bottom left corner is tied to the parent, as shares of the parent's size.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    /// <summary>Where the top right corner is tied to the parent, as shares of the parent's size.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle that is the node's position, as shares of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            Refit();
        }
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => Rect.Size - AnchorSpan;
        set
        {
            SetSizeDelta(0, value.X);
            SetSizeDelta(1, value.Y);
        }
    }

    public float Width
    {
        get => Rect.Width;
        set => SetSizeDelta(0, value - AnchorSpan.X);
    }

    public float Height
    {
        get => Rect.Height;
        set => SetSizeDelta(1, value - AnchorSpan.Y);
    }

    /// <summary>The bottom left corner's offset from its anchor. Setting it leaves the other corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - SizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from its anchor. Setting it leaves the other corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            anchoredPosition = value.AsVector2() - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    /// <summary>The upright box around the rectangle on the screen, in pixels.</summary>
    public Rect ScreenRect => ScreenRectSeenBy(GetInParents<Canvas>()?.Camera);

    /// <summary>
    /// <see cref="ScreenRect"/> for a caller that knows the camera of the nearest canvas above, null on the screen's.
    /// </summary>
    public Rect ScreenRectSeenBy(Camera? camera)
    {
        var toWorld = WorldMatrix;
        var projection = camera?.Projection;
        var rect = Rect;
        var (a, b) = (Project(rect.Min), Project(new(rect.X, rect.YMax)));
        var (c, d) = (Project(rect.Max), Project(new(rect.XMax, rect.Y)));
        return Rect.FromMinMax(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );

        Vector2 Project(Vector2 corner)
        {
            var point = Vector3.Transform(new Vector3(corner, 0), toWorld);
            return (projection?.WorldToScreen(point) ?? point).AsVector2();
        }
    }

    private Rect ParentRect => (Parent as RectNode)?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * anchorMin + AnchorSpan * pivot;

    /// <summary>A point of this node's space in screen pixels.</summary>
    public Vector2 ToScreen(Vector2 localPoint)
    {
        var point = ToWorld(new Vector3(localPoint, 0));
        return (GetInParents<Canvas>()?.Camera?.WorldToScreen(point) ?? point).AsVector2();
    }

    /// <summary>The point of this node's plane that is seen at a screen point; null when it is scaled to nothing.</summary>
    public Vector2? FromScreen(Vector2 screenPoint) =>
        GetInParents<Canvas>() is { } canvas ? Intersect(canvas.RayThrough(screenPoint)) : null;

    internal Vector2? Intersect(Ray ray)
    {
        var (right, up) = (WorldMatrix.X.AsVector3(), WorldMatrix.Y.AsVector3());
        var offset = ray.Origin - Position;
        var point =
            new Vector2(
                Vector3.Dot(Vector3.Cross(offset, up), ray.Direction),
                Vector3.Dot(Vector3.Cross(right, offset), ray.Direction)
            ) / Vector3.Dot(Vector3.Cross(right, up), ray.Direction);
        return float.IsFinite(point.X + point.Y) ? point : null;
    }

    /// <summary>Ties both ends of one axis to the parent's, at an inset each.</summary>
    internal void StretchAlong(int axis, float lowInset, float highInset)
    {
        (anchorMin[axis], anchorMax[axis], laidOutSize[axis]) = (0, 1, float.NaN);
        SetSizeDelta(axis, -lowInset - highInset);
        anchoredPosition[axis] = lowInset + sizeDelta[axis] * pivot[axis];
        Refit();
        InvalidateLayout();
    }

    protected override void OnParentChanged()
    {
        Refit();
        InvalidateLayout();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * pivot;
    }

    private void Change(ref Vector2 slot, Vector2 value)
    {
        if (slot == value)
            return;
        slot = value;
        Refit();
        InvalidateLayout();
    }

    /// <summary>Works out the rectangle and the position from the anchors, here and wherever that matters below.</summary>
    private void Refit()
    {
        base.LocalPosition = new Vector3(AnchorPoint + anchoredPosition, base.LocalPosition.Z);

        var size = Vector2.ConditionalSelect(Vector2.IsNaN(laidOutSize), AnchorSpan + sizeDelta, laidOutSize);
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        MarkChanged();
        InvalidateLayout();
        foreach (var child in Children)
            (child as RectNode)?.Refit();
    }
}

using Zentharo.Engine.Interface.Drawing;

namespace Zentharo.Engine.Interface;

public enum CanvasSpace
{
    /// <summary>Shows only as a part of a canvas above it.</summary>
    Nested,

    /// <summary>Covers the screen. World positions below it are pixels from the bottom left.</summary>
    Screen,

    /// <summary>Stands in the world, and reads the right way round to a camera that looks along its +z.</summary>
    World,
}

/// <summary>Shows the rectangles below it and finds them under a touch. The outermost canvas decides the space.</summary>
public sealed class Canvas : Widget
{
    public CanvasSpace Space { get; init; }

    /// <summary>The least that a screen canvas spans, in canvas units; one side grows with the window's shape.</summary>
    public Vector2 ReferenceSize { get; init; } = PortraitSize;

    /// <summary>The reference size of a canvas that does not name its own: a phone held upright.</summary>
    public static Vector2 PortraitSize => new(1080, 1920);

    /// <summary>Higher orders are drawn later and touched first. Screen canvases lie over all world canvases.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether a canvas inside another is sorted by its own order, not drawn in its place in the tree.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Keeps a world canvas turned to the camera.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>
    /// How much of a canvas that stands alone shows, on top of its groups, from 0 to 1. At 0 it is neither drawn nor
    /// touched, but keeps its layout, so that whoever hides it can still measure it.
    /// </summary>
    public float Visibility
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public Canvas Root => Outer?.Root ?? this;

    /// <summary>Pixels per canvas unit on a screen canvas; 1 on any other.</summary>
    public float ScaleFactor =>
        Root is { Space: CanvasSpace.Screen } root
            ? MathF.Min(Screen.Width / root.ReferenceSize.X, Screen.Height / root.ReferenceSize.Y)
            : 1;

    /// <summary>The camera through which a world canvas is seen; null for a screen canvas.</summary>
    public Camera? Camera => Root.Space == CanvasSpace.World ? Camera.Main : null;

    internal DrawList DrawList { get; } = new();

    /// <summary>Whether the canvas has a place of its own in the drawing order.</summary>
    internal bool StandsAlone => (OverrideSorting || Outer == null) && Root.Space != CanvasSpace.Nested;

    internal Canvas? Outer
    {
        get
        {
            // Canvases live on rectangles, so only those need asking.
            for (var node = Node.Parent; node is not null; node = node.Parent)
            {
                if (node is RectNode && node.Get<Canvas>() is { } outer)
                    return outer;
            }
            return null;
        }
    }

    /// <summary>A canvas over the whole screen, on a new detached node.</summary>
    /// <param name="referenceSize">Left out, <see cref="PortraitSize"/>.</param>
    public static Canvas CreateScreen(string name, int sortingOrder = 0, Vector2? referenceSize = null)
    {
        var canvas = new RectNode(name).Add(
            new Canvas
            {
                Space = CanvasSpace.Screen,
                SortingOrder = sortingOrder,
                ReferenceSize = referenceSize ?? PortraitSize,
            }
        );
        canvas.FollowView();
        return canvas;
    }

    /// <summary>A canvas for the world, on a new detached node that is scaled to <paramref name="unitSize"/>.</summary>
    public static Canvas CreateWorld(string name, float unitSize = 0.01f, bool facesCamera = true) =>
        new RectNode(name) { LocalScale = new Vector3(unitSize) }.Add(
            new Canvas { Space = CanvasSpace.World, FacesCamera = facesCamera }
        );

    /// <summary>
    /// Appends every rectangle under a screen point that takes hits, topmost first. Inner canvases that override the
    /// sorting answer for themselves.
    /// </summary>
    public void HitTest(Vector2 screenPoint, List<RectNode> hits)
    {
        if (
            IsRunning
            && Root.Visibility > 0
            && (Root.Space == CanvasSpace.Screen || Camera != null)
            && CanvasGroup.Over(Node).BlocksHits
        )
            CollectHits(Node, RayThrough(screenPoint), hits);
    }

    internal Ray RayThrough(Vector2 screenPoint) =>
        Camera?.ScreenPointToRay(screenPoint) ?? new Ray(new Vector3(screenPoint, 0), Vector3.UnitZ);

    /// <summary>Whether a node below this canvas is shown as a part of it.</summary>
    internal bool Includes(Node node) =>
        node == Node || (node.ActiveSelf && node.Get<Canvas>() is null or { Enabled: true, OverrideSorting: false });

    /// <summary>
    /// Fits a screen canvas to the screen, or turns a world canvas to the camera. One far from the view is neither
    /// drawn nor touched, and waits until it comes near.
    /// </summary>
    internal void FollowView() => FollowView(Camera.Main);

    /// <inheritdoc cref="FollowView()"/>
    internal void FollowView(Camera? camera)
    {
        // A nested canvas, inside another or not, has no space of its own to follow.
        if (Space == CanvasSpace.Nested)
            return;
        if (Space == CanvasSpace.Screen && Outer == null)
        {
            RectNode.SizeDelta = Screen.Size / ScaleFactor;
            Node.LocalScale = new Vector3(ScaleFactor);
            Node.Position = new Vector3(Screen.Size / 2, 0);
        }
        else if (
            Space == CanvasSpace.World
            && FacesCamera
            && camera?.Node.Rotation is { } facing
            && Node.Rotation != facing
            && Outer == null
            && camera.IsNearView(Node.Position)
        )
            Node.Rotation = facing;
    }

    protected override void OnEnable()
    {
        Canvases.Add(this);
        FollowView();
    }

    protected override void OnDisable() => Canvases.Remove(this);

    private static bool IsUnder(Node node, Ray ray) =>
        node is RectNode rect && rect.Intersect(ray) is { } point && rect.Rect.Contains(point);

    private void CollectHits(Node node, Ray ray, List<RectNode> hits)
    {
        if (!Includes(node) || node.Get<CanvasGroup>() is { Enabled: true, BlocksHits: false })
            return;
        if (node.Get<Mask>() is { Enabled: true } && !IsUnder(node, ray))
            return;

        for (var i = node.Children.Count - 1; i >= 0; i--)
            CollectHits(node.Children[i], ray, hits);

        var takesHits =
            node.Get<Graphic>() is { Enabled: true, TakesHits: true } || node.Get<Control>() is { Enabled: true };
        if (takesHits && IsUnder(node, ray))
            hits.Add((RectNode)node);
    }
}

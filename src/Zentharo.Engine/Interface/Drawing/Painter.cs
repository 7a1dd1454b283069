namespace Zentharo.Engine.Interface.Drawing;

/// <summary>Walks a canvas's tree and turns what its graphics draw, in their own spaces, into its draw list.</summary>
internal sealed class Painter
{
    private const float PressedScale = 0.95f;
    private const float PressedBrightness = 0.88f;

    /// <summary>In the world, sizes are rasterised in this many steps for each doubling.</summary>
    private const float WorldSteps = 3;

    /// <summary>On the screen only animations scale things, so coarser steps do.</summary>
    private const float ScreenSteps = 2;

    private readonly Clipper clipper = new();
    private Canvas canvas = null!;
    private Look look;
    private Matrix4x4 matrix;
    private float pixelsPerWorldUnit;
    private float screenScale;
    private bool snapsToPixels;

    /// <summary>The resolution at which the graphic being drawn should be rasterised.</summary>
    public float PixelsPerUnit { get; private set; }

    public bool IsGray { get; private set; }

    private DrawList List => canvas.DrawList;

    public void Paint(Canvas target)
    {
        canvas = target;
        List.Clear();
        List.IsWorldSpace = canvas.Root.Space == CanvasSpace.World;
        List.Layer = canvas.Node.Layer;
        screenScale = canvas.ScaleFactor;
        pixelsPerWorldUnit = canvas.Camera is { } camera ? PixelsPerWorldUnit(camera, canvas.Node.Position) : 1;
        Paint(
            canvas.Node,
            new Look(
                CanvasGroup.Over(canvas.Node.Parent).Alpha * canvas.Root.Visibility,
                1,
                IsGray: false,
                Distortion: null
            )
        );
    }

    /// <summary>Until <see cref="PopClip"/>, only what lies inside this rectangle of the current space is drawn.</summary>
    public void PushClip(Rect rect) => clipper.Push(rect, matrix);

    public void PopClip() => clipper.Pop();

    /// <summary>Draws an upright rectangle, with the texture coordinates of its bottom left and top right.</summary>
    public void Draw(object picture, Rect rect, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (rect.IsEmpty)
            return;
        Span<Corner> corners =
        [
            new(Snap(Place(rect.Min)), uvMin),
            new(Snap(Place(new(rect.XMax, rect.Y))), new(uvMax.X, uvMin.Y)),
            new(Snap(Place(rect.Max)), uvMax),
            new(Snap(Place(new(rect.X, rect.YMax))), new(uvMin.X, uvMax.Y)),
        ];
        Emit(picture, corners, color);
    }

    /// <summary>Draws a convex shape whose corners are in the current space.</summary>
    public void Draw(object picture, Span<Corner> corners, Color color)
    {
        foreach (ref var corner in corners)
            corner = corner with { Position = Vector3.Transform(corner.Position, matrix) };
        Emit(picture, corners, color);
    }

    private static float PixelsPerWorldUnit(Camera camera, Vector3 at) =>
        camera.WorldToScreen(at + camera.Node.Right).X - camera.WorldToScreen(at).X;

    /// <summary>Rounds up to a few fixed sizes, so that a zoom or a pop-in does not rasterise anew in every frame.</summary>
    private static float Quantise(float scale, float steps) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * steps - 0.3f) / steps);

    private static Look Restyle(Node node, Look look)
    {
        foreach (var behaviour in node.Behaviours)
        {
            if (behaviour is CanvasGroup { Enabled: true } group)
                look.Alpha *= group.Alpha;
            else if (behaviour is Button { Enabled: true } button)
                look = Restyle(button, look);
        }

        return look;
    }

    /// <summary>A pressed button sinks in only in the picture, which leaves its node's scale to the game's tweens.</summary>
    private static Look Restyle(Button button, Look look)
    {
        look.IsGray |= button is { Interactable: false, GraysOut: true };
        if (button is not { IsPressed: true, SinksIn: true })
            return look;

        var center = button.Node.ToWorld(new Vector3(button.RectNode.Rect.Center, 0));
        return look with { Brightness = PressedBrightness, Distortion = Matrix4x4.CreateScale(PressedScale, center) };
    }

    private void Paint(Node node, Look inherited)
    {
        if (!canvas.Includes(node))
            return;
        var own = Restyle(node, inherited);
        if (own.Alpha <= 0 || node.LocalScale.X == 0 || node.LocalScale.Y == 0)
            return;

        var mask = node.Get<Mask>() is { Enabled: true } found ? found : null;
        if (mask != null)
            clipper.Push(mask.RectNode.Rect, MatrixOf(node, own));
        if (node.Get<Graphic>() is { Enabled: true, Color.A: > 0 } graphic)
            Paint(graphic, own);
        foreach (var child in node.Children)
            Paint(child, own);
        if (mask != null)
            clipper.Pop();
    }

    private static Matrix4x4 MatrixOf(Node node, in Look look) =>
        look.Distortion is { } distortion ? node.WorldMatrix * distortion : node.WorldMatrix;

    private void Paint(Graphic graphic, in Look own)
    {
        look = own;
        matrix = MatrixOf(graphic.Node, own);
        IsGray = own.IsGray || graphic.Grayscale;

        var scale = MathF.Max(matrix.X.Length(), matrix.Y.Length()) * pixelsPerWorldUnit;
        if (!(scale > 0))
            return;
        PixelsPerUnit = List.IsWorldSpace
            ? Quantise(Math.Clamp(scale, 0.125f, 4), WorldSteps)
            : screenScale * Quantise(Math.Clamp(scale / screenScale, 0.5f, 4), ScreenSteps);

        snapsToPixels =
            !List.IsWorldSpace && MathF.Abs(matrix.M11 - screenScale) + MathF.Abs(matrix.M22 - screenScale) < 1e-4f;
        matrix.Translation = Snap(matrix.Translation);
        graphic.Draw(this);
    }

    private Vector3 Place(Vector2 point) => Vector3.Transform(new Vector3(point, 0), matrix);

    private Vector3 Snap(Vector3 point) => snapsToPixels ? Vector3.Round(point + new Vector3(0.01f)) : point;

    private void Emit(object picture, ReadOnlySpan<Corner> shape, Color color)
    {
        var corners = clipper.Clip(shape);
        var rgba = Premultiply(color);

        // A fan of quads; a last lone triangle repeats a corner.
        for (var i = 1; i < corners.Length - 1; i += 2)
        {
            var last = corners[Math.Min(i + 2, corners.Length - 1)];
            List.Add(picture, [Vertex(corners[0]), Vertex(corners[i]), Vertex(corners[i + 1]), Vertex(last)]);
        }

        DrawVertex Vertex(Corner corner) =>
            new(
                List.IsWorldSpace ? corner.Position : corner.Position with { Z = 0 },
                corner.Uv,
                (byte)rgba,
                (byte)(rgba >> 8),
                (byte)(rgba >> 16),
                (byte)(rgba >> 24)
            );
    }

    private uint Premultiply(Color color)
    {
        var alpha = Math.Clamp(color.A, 0, 1) * look.Alpha;
        var light = (IsGray ? new Vector3(color.Luminance) : color.ToVector4().AsVector3()) * look.Brightness * alpha;
        return new Color(light.X, light.Y, light.Z, alpha).ToRgba32();
    }

    /// <summary>What a node takes over from those above it.</summary>
    private record struct Look(float Alpha, float Brightness, bool IsGray, Matrix4x4? Distortion);
}

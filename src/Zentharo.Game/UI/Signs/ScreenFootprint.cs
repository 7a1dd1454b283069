namespace Zentharo.Game.UI.Signs;

/// <summary>
/// What a player sees of a tree of interface nodes, as upright boxes on the screen, in pixels. A graphic turned in its
/// own plane, as a shine that turns, counts by the box of its whole turn about its pivot, which stays the same as it
/// turns: what keeps clear of it then has no cause to move in every frame.
/// </summary>
public static class ScreenFootprint
{
    /// <summary>
    /// The union of the boxes of the graphics below <paramref name="root"/> that show, or null when none does. Each box
    /// is also added to <paramref name="boxes"/>, if given. A canvas's own visibility is left out, so that a hidden sign
    /// can still be measured.
    /// </summary>
    public static Rect? Measure(Node root, List<Rect>? boxes = null)
    {
        Rect? union = null;
        Walk(root, CanvasGroup.Over(root.Parent).Alpha, root.Parent?.GetInParents<Canvas>()?.Camera, boxes, ref union);
        return union;
    }

    public static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>Whether two boxes share more than <paramref name="gap"/> pixels in both directions.</summary>
    public static bool Overlap(Rect a, Rect b, float gap = 0) =>
        a.X + gap < b.XMax && b.X + gap < a.XMax && a.Y + gap < b.YMax && b.Y + gap < a.YMax;

    // The camera is that of the nearest canvas above, which each graphic would otherwise look up for itself.
    private static void Walk(Node node, float alpha, Camera? camera, List<Rect>? boxes, ref Rect? union)
    {
        if (!node.ActiveSelf || node.LocalScale.X == 0 || node.LocalScale.Y == 0)
            return;
        if (node.Get<CanvasGroup>() is { Enabled: true } group)
            alpha *= group.Alpha;
        var canvas = node.Get<Canvas>();
        if (alpha <= 0 || canvas is { Enabled: false })
            return;
        if (canvas is not null)
            camera = canvas.Camera;

        if (node.Get<Graphic>() is { Enabled: true, Color.A: > 0 } graphic && graphic is not Label { IsEmpty: true })
        {
            var box =
                node.LocalRotation == Quaternion.Identity
                    ? graphic.RectNode.ScreenRectSeenBy(camera)
                    : Turn(graphic.RectNode, camera);
            if (box is { Width: > 1, Height: > 1 })
            {
                boxes?.Add(box);
                union = union is { } so ? Union(so, box) : box;
            }
        }
        foreach (var child in node.Children)
            Walk(child, alpha, camera, boxes, ref union);
    }

    /// <summary>
    /// The box of the circle that the corners of a node's rect sweep about its pivot, on the screen. The corners are
    /// taken as they lie unturned, so that the box is the same to the bit at every angle, and a turn that rounds a
    /// little differently in each frame changes nothing.
    /// </summary>
    private static Rect Turn(RectNode node, Camera? camera)
    {
        var unturned = Matrix4x4.CreateScale(node.LocalScale);
        unturned.Translation = node.LocalPosition;
        if (node.Parent is { } parent)
            unturned *= parent.WorldMatrix;
        var projection = camera?.Projection;
        var (rect, pivot) = (node.Rect, OnScreen(Vector2.Zero));
        var reach = MathF.Max(
            MathF.Max(Reach(rect.Min), Reach(rect.Max)),
            MathF.Max(Reach(new(rect.X, rect.YMax)), Reach(new(rect.XMax, rect.Y)))
        );
        return Rect.FromMinMax(pivot - new Vector2(reach), pivot + new Vector2(reach));

        float Reach(Vector2 corner) => Vector2.Distance(pivot, OnScreen(corner));

        Vector2 OnScreen(Vector2 corner)
        {
            var point = Vector3.Transform(new Vector3(corner, 0), unturned);
            return (projection?.WorldToScreen(point) ?? point).AsVector2();
        }
    }
}

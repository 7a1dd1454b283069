namespace Zentharo.Engine.Interface.Drawing;

internal readonly record struct Corner(Vector3 Position, Vector2 Uv);

/// <summary>Cuts convex shapes to a stack of rectangles, which may be turned any way in the world.</summary>
internal sealed class Clipper
{
    private const int Sides = 4;

    /// <summary>Each cut adds at most one corner to a shape.</summary>
    private const int MostCorners = 64;

    private readonly List<Plane> planes = [];
    private Corner[] front = new Corner[MostCorners];
    private Corner[] back = new Corner[MostCorners];

    public void Push(Rect rect, in Matrix4x4 toWorld)
    {
        var (right, up) = (toWorld.X.AsVector3(), toWorld.Y.AsVector3());
        var min = Vector3.Transform(new Vector3(rect.Min, 0), toWorld);
        var max = Vector3.Transform(new Vector3(rect.Max, 0), toWorld);
        planes.AddRange(Facing(right, min), Facing(up, min), Facing(-right, max), Facing(-up, max));
    }

    public void Pop() => planes.RemoveRange(planes.Count - Sides, Sides);

    /// <summary>The part of the shape that is inside every rectangle. Valid until the next call.</summary>
    public ReadOnlySpan<Corner> Clip(ReadOnlySpan<Corner> shape)
    {
        foreach (var plane in planes)
        {
            shape = front.AsSpan(0, Cut(shape, plane, front));
            (front, back) = (back, front);
        }

        return shape;
    }

    private static Plane Facing(Vector3 inward, Vector3 point) => new(inward, -Vector3.Dot(inward, point));

    private static int Cut(ReadOnlySpan<Corner> shape, Plane plane, Span<Corner> kept)
    {
        var count = 0;
        for (var i = 0; i < shape.Length; i++)
        {
            var (from, to) = (shape[i], shape[(i + 1) % shape.Length]);
            var fromDepth = Plane.DotCoordinate(plane, from.Position);
            var toDepth = Plane.DotCoordinate(plane, to.Position);
            if (fromDepth >= 0)
                kept[count++] = from;
            if (fromDepth * toDepth < 0)
            {
                var t = fromDepth / (fromDepth - toDepth);
                kept[count++] = new(Vector3.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t));
            }
        }

        return count;
    }
}

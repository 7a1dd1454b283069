namespace Zentharo.Content.Checks;

/// <summary>A body's shape on the ground, as a circle or as the four corners of a rectangle, for measuring gaps.</summary>
internal readonly record struct Outline(Vector2 Centre, float Radius, Vector2[] Corners)
{
    public static Outline Of(ColliderData shape)
    {
        var centre = ContentQueries.Ground(shape.LocalTransform.Position);
        if (shape.ColliderType == ColliderType.Circle)
            return new(centre, shape.WidthOrRadius, []);
        var (x, z) = (shape.WidthOrRadius / 2, shape.HeightOrAngle / 2);
        Vector2[] corners = [Corner(shape, x, z), Corner(shape, x, -z), Corner(shape, -x, -z), Corner(shape, -x, z)];
        return new(centre, 0, corners);
    }

    private bool IsCircle => Corners.Length == 0;

    /// <summary>From this outline to a straight line between two points; 0 where they overlap.</summary>
    public float DistanceTo(Vector2 from, Vector2 to)
    {
        if (IsCircle)
            return Math.Max(0, ContentQueries.DistanceToLine(Centre, from, to) - Radius);
        if (Contains(from) || Edges().Any(edge => Cross(edge.From, edge.To, from, to)))
            return 0;
        return Math.Min(
            Corners.Min(corner => ContentQueries.DistanceToLine(corner, from, to)),
            Edges()
                .Min(edge =>
                    Math.Min(
                        ContentQueries.DistanceToLine(from, edge.From, edge.To),
                        ContentQueries.DistanceToLine(to, edge.From, edge.To)
                    )
                )
        );
    }

    /// <summary>From this outline to another; 0 where they overlap.</summary>
    public float DistanceTo(Outline other)
    {
        if (IsCircle && other.IsCircle)
            return Math.Max(0, Vector2.Distance(Centre, other.Centre) - Radius - other.Radius);
        if (IsCircle)
            return other.DistanceTo(this);
        if (other.IsCircle)
            return Math.Max(0, DistanceToPoint(other.Centre) - other.Radius);
        var self = this;
        return Math.Min(
            self.Edges().Min(edge => other.DistanceTo(edge.From, edge.To)),
            other.DistanceToPoint(Corners[0])
        );
    }

    /// <summary>
    /// Whether this outline, which overlaps the line between two points, meets it at a slant on the open side: a circle
    /// whose middle lies beyond the line, a rectangle whose faces are neither square to it nor along it.
    /// </summary>
    /// <param name="open">A point on the side of the line where the hero walks.</param>
    public bool MeetsAtASlant(Vector2 from, Vector2 to, float tolerance, Vector2? open = null)
    {
        if (IsCircle)
            return open is { } inside && Side(from, to, Centre) * Side(from, to, inside) < 0;
        var face = Corners[1] - Corners[0];
        var line = to - from;
        var angle =
            MathF.Acos(Math.Clamp(MathF.Abs(Vector2.Dot(face, line)) / face.Length() / line.Length(), 0, 1))
            * 180
            / MathF.PI;
        return angle > tolerance && angle < 90 - tolerance;
    }

    private float DistanceToPoint(Vector2 point) =>
        IsCircle ? Math.Max(0, Vector2.Distance(point, Centre) - Radius)
        : Contains(point) ? 0
        : Edges().Min(edge => ContentQueries.DistanceToLine(point, edge.From, edge.To));

    private bool Contains(Vector2 point)
    {
        var sign = 0f;
        foreach (var (from, to) in Edges())
        {
            var side = Side(from, to, point);
            if (side * sign < 0)
                return false;
            sign = side == 0 ? sign : side;
        }
        return true;
    }

    private IEnumerable<(Vector2 From, Vector2 To)> Edges()
    {
        for (var corner = 0; corner < Corners.Length; corner++)
            yield return (Corners[corner], Corners[(corner + 1) % Corners.Length]);
    }

    private static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Side(a, b, c) * Side(a, b, d) <= 0 && Side(c, d, a) * Side(c, d, b) <= 0;

    private static Vector2 Corner(ColliderData shape, float x, float z) =>
        ContentQueries.Ground(
            shape.LocalTransform.Position + Vector3.Transform(new Vector3(x, 0, z), shape.LocalTransform.Rotation)
        );
}

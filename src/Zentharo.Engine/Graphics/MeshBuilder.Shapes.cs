namespace Zentharo.Engine.Graphics;

// Shapes stand on their pivot, except for the round ones (sphere, icosphere, torus), which surround it.
public sealed partial class MeshBuilder
{
    /// <summary>A standing box whose edges are cut back by <paramref name="bevel"/>.</summary>
    public MeshBuilder Box(float width, float height, float depth, Color color, float bevel = 0f)
    {
        StartPart();
        var half = new Vector3(width, height, depth) / 2f;
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        Loft([Level(0f, bevel), Level(bevel, 0f), Level(height - bevel, 0f), Level(height, bevel)], color);
        return this;

        Vector3[] Level(float y, float inset)
        {
            var (x, z) = (half.X - bevel, half.Z - bevel);
            var (farX, farZ) = (half.X - inset, half.Z - inset);
            Vector3[] right = [new(x, y, farZ), new(farX, y, z), new(farX, y, -z), new(x, y, -farZ)];
            return [.. right, .. right.Select(p => new Vector3(-p.X, y, -p.Z))];
        }
    }

    /// <summary>A standing ramp that rises toward +z.</summary>
    public MeshBuilder Wedge(float width, float height, float depth, Color color) =>
        Extrude([(-depth / 2f, 0f), (depth / 2f, 0f), (depth / 2f, height)], width, color).Turn(0f, -90f, 0f);

    /// <summary>A standing prism with a corner toward +z and bevelled rims.</summary>
    public MeshBuilder Prism(int sides, float radius, float height, Color color, float bevel = 0f)
    {
        bevel = MathF.Min(bevel, MathF.Min(radius, height / 2f));
        var rim = radius - bevel;
        return Lathe([(rim, 0f), (radius, bevel), (radius, height - bevel), (rim, height)], color, sides);
    }

    public MeshBuilder Cylinder(float radius, float height, Color color, float bevel = 0f, int sides = 10) =>
        Prism(sides, radius, height, color, bevel);

    /// <summary>A standing cone, cut off where <paramref name="topRadius"/> is not zero.</summary>
    public MeshBuilder Cone(float radius, float height, Color color, int sides = 8, float topRadius = 0f) =>
        Lathe([(radius, 0f), (topRadius, height)], color, sides);

    /// <summary>A standing pointed prism that is widest at its shoulder.</summary>
    public MeshBuilder Crystal(float radius, float height, Color color, int sides = 5) =>
        Lathe([(radius * 0.65f, 0f), (radius, height * 0.7f), (0f, height)], color, sides);

    /// <summary>A ball of rings around the pivot: heads, eyes, helmets.</summary>
    public MeshBuilder Sphere(float radius, Color color, int sides = 10) =>
        Lathe([.. Arc(radius, 0f, -90f, 90f, sides / 2 + 1)], color, sides);

    /// <summary>The upper half of a sphere, standing on its flat side.</summary>
    public MeshBuilder Dome(float radius, Color color, int sides = 10) =>
        Lathe([.. Arc(radius, 0f, 0f, 90f, sides / 4 + 1)], color, sides);

    /// <summary>A standing pill; the height includes both round ends.</summary>
    public MeshBuilder Capsule(float radius, float height, Color color, int sides = 8)
    {
        var steps = sides / 4 + 1;
        var top = MathF.Max(radius, height - radius);
        return Lathe([.. Arc(radius, radius, -90f, 0f, steps), .. Arc(radius, top, 0f, 90f, steps)], color, sides);
    }

    /// <summary>A ball of even triangles around the pivot, 20 at detail 0 and 80 at 1: rocks, crowns, clouds.</summary>
    public MeshBuilder Icosphere(float radius, Color color, int detail = 1)
    {
        StartPart();
        for (var i = 0; i < 10; i += 2)
        {
            Subdivide(new Vector3(0, 1, 0), Belt(i), Belt(i + 2), detail);
            Subdivide(Belt(i), Belt(i + 1), Belt(i + 2), detail);
            Subdivide(Belt(i + 1), Belt(i + 3), Belt(i + 2), detail);
            Subdivide(-new Vector3(0, 1, 0), Belt(i + 3), Belt(i + 1), detail);
        }
        return this;

        static Vector3 Belt(int i) => Vector3.Normalize(OnCircle(i % 10, 10, 1f, i % 2 == 0 ? 0.5f : -0.5f));

        void Subdivide(Vector3 a, Vector3 b, Vector3 c, int depth)
        {
            if (depth <= 0)
            {
                Face(a * radius, b * radius, c * radius, color);
                return;
            }

            var (ab, bc, ca) = (Vector3.Normalize(a + b), Vector3.Normalize(b + c), Vector3.Normalize(c + a));
            Subdivide(a, ab, ca, depth - 1);
            Subdivide(ab, b, bc, depth - 1);
            Subdivide(ca, bc, c, depth - 1);
            Subdivide(ab, bc, ca, depth - 1);
        }
    }

    /// <summary>A ring that lies flat around the pivot; a smaller arc runs from +z toward +x.</summary>
    public MeshBuilder Torus(
        float radius,
        float tubeRadius,
        Color color,
        int sides = 12,
        int tubeSides = 6,
        float arc = 360f
    )
    {
        StartPart();
        var closed = arc >= 360f;
        var rings = new Vector3[sides + 1][];
        for (var i = 0; i <= sides; i++)
        {
            var turn = Rotation(0f, closed && i == sides ? 0f : arc * i / sides, 0f);
            var section = Circle(tubeSides, tubeRadius, 0f).Select(p => new Vector3(0f, -p.X, radius + p.Z));
            rings[i] = [.. section.Select(p => Vector3.Transform(p, turn))];
        }
        Loft(rings, color, capped: !closed);
        return this;
    }

    /// <summary>A profile spun about the y axis, listed from the bottom up along the outside. Open ends are capped.</summary>
    public MeshBuilder Lathe(ReadOnlySpan<(float Radius, float Y)> profile, Color color, int sides = 10)
    {
        StartPart();
        var rings = new Vector3[profile.Length][];
        for (var i = 0; i < rings.Length; i++)
            rings[i] = Circle(sides, profile[i].Radius, profile[i].Y);
        Loft(rings, color, capped: profile[0] != profile[^1]);
        return this;
    }

    /// <summary>A straight bar between two points of the model.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 6) =>
        Tube([from, to], radius, color, sides);

    /// <summary>A pipe through points of the model that may thin toward its end: cables, horns, tails, branches.</summary>
    public MeshBuilder Tube(
        ReadOnlySpan<Vector3> path,
        float radius,
        Color color,
        int sides = 6,
        float? endRadius = null
    )
    {
        StartPart();
        var rings = new Vector3[path.Length][];
        var across = Vector3.UnitZ;
        for (var i = 0; i < path.Length; i++)
        {
            var along = Vector3.Normalize(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]);
            if (MathF.Abs(Vector3.Dot(along, across)) > 0.99f)
                across = new Vector3(across.Y, across.Z, -across.X);
            across = Vector3.Normalize(across - along * Vector3.Dot(along, across));

            var (center, side) = (path[i], Vector3.Cross(along, across));
            var circle = Circle(sides, float.Lerp(radius, endRadius ?? radius, i / (path.Length - 1f)), 0f);
            rings[i] = [.. circle.Select(p => center + side * p.X + across * p.Z)];
        }
        Loft(rings, color);
        return this;
    }

    /// <summary>An outline drawn from the front and given a thickness about z = 0: blades, signs, fins.</summary>
    public MeshBuilder Extrude(ReadOnlySpan<(float X, float Y)> outline, float thickness, Color color) =>
        Slab(outline, thickness, color).Warp(p => p with { Y = p.Y - thickness / 2f }).Turn(-90f, 0f, 0f);

    /// <summary>An outline drawn from above, in either direction and concave if need be, raised to a height.</summary>
    public MeshBuilder Slab(ReadOnlySpan<(float X, float Z)> outline, float height, Color color)
    {
        StartPart();
        var bottom = outline.ToArray().Select(p => new Vector3(p.X, 0f, p.Z)).ToArray();
        if (Polygon.Area(bottom).Y < 0f)
            Array.Reverse(bottom);
        Loft([bottom, [.. bottom.Select(p => p with { Y = height })]], color);
        return this;
    }

    /// <summary>A flat rectangle around the pivot, seen from above only.</summary>
    public MeshBuilder Plane(float width, float depth, Color color)
    {
        StartPart();
        var (x, z) = (width / 2f, depth / 2f);
        Cap([new(x, 0f, z), new(x, 0f, -z), new(-x, 0f, -z), new(-x, 0f, z)], color);
        return this;
    }

    /// <summary>A flat circle around the pivot, or a band where it has a hole, seen from above only.</summary>
    public MeshBuilder Disc(float radius, Color color, int sides = 24, float holeRadius = 0f)
    {
        StartPart();
        Loft([Circle(sides, radius, 0f), Circle(sides, holeRadius, 0f)], color, capped: false);
        return this;
    }

    /// <summary>One triangle, seen from the side on which its corners run clockwise.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        StartPart();
        Face(a, b, c, color);
        return this;
    }

    /// <summary>Skins a row of rings, each running clockwise as seen from the next.</summary>
    private void Loft(Vector3[][] rings, Color color, bool capped = true)
    {
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < lower.Length; i++)
            {
                var next = (i + 1) % lower.Length;
                Face(lower[i], lower[next], upper[next], color);
                Face(lower[i], upper[next], upper[i], color);
            }
        }

        if (!capped)
            return;
        Cap(Enumerable.Reverse(rings[0]), color);
        Cap(rings[^1], color);
    }

    private void Cap(IEnumerable<Vector3> outline, Color color)
    {
        foreach (var (a, b, c) in Polygon.Triangulate([.. outline.Distinct()]))
            Face(a, b, c, color);
    }

    private void Face(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        if (a != b && b != c && c != a)
            corners.AddRange([new Corner(a, color), new Corner(b, color), new Corner(c, color)]);
    }

    private static Vector3[] Circle(int sides, float radius, float y)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        return [.. Enumerable.Range(0, sides).Select(i => OnCircle(i, sides, radius, y))];
    }

    private static Vector3 OnCircle(int step, int steps, float radius, float y)
    {
        var (sin, cos) = float.SinCosPi(2f * step / steps);
        return new Vector3(sin * radius, y, cos * radius);
    }

    private static IEnumerable<(float, float)> Arc(float radius, float centerY, float from, float to, int steps) =>
        Enumerable
            .Range(0, steps + 1)
            .Select(i => float.SinCosPi(float.Lerp(from, to, (float)i / steps) / 180f))
            .Select(angle => (angle.CosPi * radius, centerY + angle.SinPi * radius));
}

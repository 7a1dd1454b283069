using System.Runtime.InteropServices;
using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Graphics;

/// <summary>
/// Composes a model from coloured primitives. Each shape starts a part, and the calls after it change that part, in
/// the order in which they are written. Angles are degrees.
/// </summary>
/// <example>
/// <code>
/// Mesh tree = new MeshBuilder()
///     .Cylinder(0.2f, 1f, bark).Taper(0.7f)
///     .Icosphere(0.8f, leaf).Jitter(0.1f).Gradient(leaf.Darker(0.2f), leaf).At(0, 1.5f, 0)
///     .Sphere(0.1f, apple).At(0.7f, 1.4f, 0).Ring(3)
///     .Build();
/// </code>
/// </example>
public sealed partial class MeshBuilder
{
    private readonly List<Corner> corners = [];
    private int partStart;
    private Vector3 pivot;

    private Span<Corner> Part => CollectionsMarshal.AsSpan(corners)[partStart..];

    /// <summary>Puts the part's pivot, which starts at the origin, on a point of the model.</summary>
    public MeshBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <inheritdoc cref="At(float, float, float)"/>
    public MeshBuilder At(Vector3 position)
    {
        Transform(Part, Matrix4x4.CreateTranslation(position - pivot));
        pivot = position;
        return this;
    }

    /// <summary>Turns the part about its pivot as a node turns: +x tips its top forward (+z), +z tips it left.</summary>
    public MeshBuilder Turn(float x, float y, float z) => AboutPivot(Rotation(x, y, z));

    public MeshBuilder Scale(float factor) => Scale(factor, factor, factor);

    /// <summary>Stretches the part about its pivot, along the model's axes.</summary>
    public MeshBuilder Scale(float x, float y, float z) => AboutPivot(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Moves the middle of the part onto its pivot.</summary>
    public MeshBuilder Centered()
    {
        Transform(Part, Matrix4x4.CreateTranslation(pivot - PartBounds().Center));
        return this;
    }

    /// <summary>Narrows or widens the part toward its top, where it is <paramref name="top"/> times as wide.</summary>
    public MeshBuilder Taper(float top) => Taper(top, top);

    /// <inheritdoc cref="Taper(float)"/>
    public MeshBuilder Taper(float topX, float topZ)
    {
        var bounds = PartBounds();
        var scale = new Vector3(topX, 1f, topZ);
        return Warp(p => pivot + (p - pivot) * Vector3.Lerp(Vector3.One, scale, Height(bounds, p)));
    }

    /// <summary>Slides the top of the part sideways; the bottom stays.</summary>
    public MeshBuilder Lean(float x, float z)
    {
        var bounds = PartBounds();
        return Warp(p => p + new Vector3(x, 0f, z) * Height(bounds, p));
    }

    /// <summary>Moves each corner up to <paramref name="distance"/> along each axis; the surface stays closed.</summary>
    public MeshBuilder Jitter(float distance, int seed = 0) =>
        Warp(p => p + distance * new Vector3(Noise.At(p, seed), Noise.At(p, seed + 101), Noise.At(p, seed + 202)));

    /// <summary>Moves every corner of the part to where a function says.</summary>
    public MeshBuilder Warp(Func<Vector3, Vector3> move)
    {
        foreach (ref var corner in Part)
            corner.Position = move(corner.Position);
        return this;
    }

    /// <summary>Adds the part's mirror image across the model's x = 0; later calls change both.</summary>
    public MeshBuilder MirrorX() => Copy(2, _ => Matrix4x4.CreateScale(-1f, 1f, 1f));

    /// <summary>Adds the part's mirror image across the model's z = 0; later calls change both.</summary>
    public MeshBuilder MirrorZ() => Copy(2, _ => Matrix4x4.CreateScale(1f, 1f, -1f));

    /// <summary>Makes it <paramref name="count"/> parts, evenly spaced around the model's y axis.</summary>
    public MeshBuilder Ring(int count, float arc = 360f) => Copy(count, i => Rotation(0f, arc * i / count, 0f));

    /// <summary>Makes it <paramref name="count"/> parts, each a step from the one before.</summary>
    public MeshBuilder Repeat(int count, float x, float y, float z) =>
        Copy(count, i => Matrix4x4.CreateTranslation(new Vector3(x, y, z) * i));

    /// <summary>Repaints the part in one colour.</summary>
    public MeshBuilder Paint(Color color) => Gradient(color, color);

    /// <summary>Repaints each face by its middle and its normal: stripes, spots, a belly.</summary>
    public MeshBuilder Paint(Func<Vector3, Vector3, Color?> colorOfFace)
    {
        for (var i = 0; i < Part.Length; i += 3)
        {
            var face = Part.Slice(i, 3);
            var middle = (face[0].Position + face[1].Position + face[2].Position) / 3f;
            if (colorOfFace(middle, Normal(face)) is { } color)
                face[0].Color = face[1].Color = face[2].Color = color;
        }
        return this;
    }

    /// <summary>Repaints the faces that look up within an angle: grass on a slab, snow or moss on a rock.</summary>
    public MeshBuilder Top(Color color, float withinDegrees = 50f) =>
        Paint((_, normal) => normal.Y >= MathF.Cos(float.DegreesToRadians(withinDegrees)) ? color : null);

    /// <summary>Repaints the part from its lowest point to its highest.</summary>
    public MeshBuilder Gradient(Color bottom, Color top)
    {
        var bounds = PartBounds();
        foreach (ref var corner in Part)
            corner.Color = Color.Lerp(bottom, top, Height(bounds, corner.Position));
        return this;
    }

    /// <summary>Makes each triangle up to <paramref name="amount"/> lighter or darker.</summary>
    public MeshBuilder Speckle(float amount = 0.05f, int seed = 0)
    {
        for (var i = 0; i < Part.Length; i += 3)
        {
            var shade = 1f + amount * Noise.At(new Vector3(i), seed);
            foreach (ref var corner in Part.Slice(i, 3))
                corner.Color *= new Color(shade, shade, shade);
        }
        return this;
    }

    /// <summary>Lets the part shine in its own colour, whatever the light: lamps, eyes, screens, crystals.</summary>
    public MeshBuilder Glow(float amount = 1f)
    {
        foreach (ref var corner in Part)
            corner.Glow = (byte)(Math.Clamp(amount, 0f, 1f) * byte.MaxValue);
        return this;
    }

    /// <summary>Has the part tinted by its material's <see cref="Material.Accent"/> instead of its colour.</summary>
    public MeshBuilder Accent()
    {
        foreach (ref var corner in Part)
            corner.Accent = byte.MaxValue;
        return this;
    }

    /// <summary>Draws the part with another of the renderer's materials than the first.</summary>
    public MeshBuilder Slot(int slot)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        foreach (ref var corner in Part)
            corner.Slot = slot;
        return this;
    }

    /// <summary>Adds all that another builder holds as one part, to be placed, mirrored or repeated as a whole.</summary>
    public MeshBuilder Add(MeshBuilder group)
    {
        StartPart();
        corners.AddRange(group.corners);
        return this;
    }

    /// <summary>Adds the shapes that a function makes as one part.</summary>
    public MeshBuilder Group(Action<MeshBuilder> compose)
    {
        var group = new MeshBuilder();
        compose(group);
        return Add(group);
    }

    public Mesh Build()
    {
        var vertices = new List<MeshVertex>(corners.Count);
        var slots = new Range[corners.Count == 0 ? 1 : corners.Max(corner => corner.Slot) + 1];
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var start = vertices.Count;
            AppendSlot(slot, vertices);
            slots[slot] = start..vertices.Count;
        }
        return new Mesh([.. vertices], slots);
    }

    private void AppendSlot(int slot, List<MeshVertex> vertices)
    {
        for (var i = 0; i < corners.Count; i += 3)
        {
            var face = CollectionsMarshal.AsSpan(corners).Slice(i, 3);
            var normal = Normal(face);
            if (face[0].Slot != slot || normal == Vector3.Zero)
                continue;

            foreach (var corner in face)
                vertices.Add(new(corner.Position, normal, corner.Color.ToRgba32(), corner.Glow, corner.Accent));
        }
    }

    private void StartPart() => (partStart, pivot) = (corners.Count, Vector3.Zero);

    private MeshBuilder AboutPivot(Matrix4x4 matrix)
    {
        Transform(Part, Matrix4x4.CreateTranslation(-pivot) * matrix * Matrix4x4.CreateTranslation(pivot));
        return this;
    }

    private MeshBuilder Copy(int count, Func<int, Matrix4x4> placeOfCopy)
    {
        var source = Part.ToArray();
        for (var i = 1; i < count; i++)
        {
            corners.AddRange(source);
            Transform(Part[^source.Length..], placeOfCopy(i));
        }
        pivot = Vector3.Zero;
        return this;
    }

    private Bounds PartBounds()
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var corner in Part)
            (min, max) = (Vector3.Min(min, corner.Position), Vector3.Max(max, corner.Position));
        return Bounds.Between(min, max);
    }

    private static float Height(Bounds bounds, Vector3 point) =>
        bounds.Size.Y > 0f ? (point.Y - bounds.Min.Y) / bounds.Size.Y : 1f;

    private static Matrix4x4 Rotation(float x, float y, float z) =>
        Matrix4x4.CreateFromQuaternion(Rotations.Euler(x, y, z));

    private static void Transform(Span<Corner> part, Matrix4x4 matrix)
    {
        foreach (ref var corner in part)
            corner.Position = Vector3.Transform(corner.Position, matrix);

        // A mirror image would be inside out.
        if (matrix.GetDeterminant() < 0f)
            part.Reverse();
    }

    /// <summary>Zero for a face without area.</summary>
    private static Vector3 Normal(ReadOnlySpan<Corner> face)
    {
        var cross = Vector3.Cross(face[1].Position - face[0].Position, face[2].Position - face[0].Position);
        return cross.LengthSquared() > 1e-14f ? Vector3.Normalize(cross) : Vector3.Zero;
    }

    private record struct Corner(Vector3 Position, Color Color, byte Glow = 0, byte Accent = 0, int Slot = 0);
}

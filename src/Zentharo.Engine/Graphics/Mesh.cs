namespace Zentharo.Engine.Graphics;

/// <param name="Rgba">The colour, as <see cref="Color.ToRgba32"/> packs it.</param>
/// <param name="Glow">From 0 (lit by the sun) to 255 (shines in its own colour).</param>
/// <param name="Accent">0 where the material's colour tints the vertex, 255 where its accent does.</param>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, uint Rgba, byte Glow, byte Accent);

/// <summary>
/// Flat-shaded triangles that never change, made by a <see cref="MeshBuilder"/>. Build a mesh once and share it: each
/// one that is drawn takes memory on the graphics card.
/// </summary>
public sealed class Mesh
{
    private readonly MeshVertex[] vertices;
    private readonly Range[] slots;

    internal Mesh(MeshVertex[] vertices, Range[] slots)
    {
        (this.vertices, this.slots) = (vertices, slots);
        Bounds = Bounds.Around(vertices);
    }

    /// <summary>Three to a triangle. Flat faces share no vertices, so there are no indices to run out of.</summary>
    public ReadOnlySpan<MeshVertex> Vertices => vertices;

    /// <summary>The vertices of each material slot.</summary>
    public ReadOnlySpan<Range> Slots => slots;

    public Bounds Bounds { get; }

    public int TriangleCount => vertices.Length / 3;
}

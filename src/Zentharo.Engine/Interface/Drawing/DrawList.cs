using System.Runtime.InteropServices;

namespace Zentharo.Engine.Interface.Drawing;

/// <summary>A corner of a quad. The colour is premultiplied by its alpha.</summary>
/// <param name="Position">Pixels with y up on a screen canvas; a world position on a world canvas.</param>
/// <param name="Uv">(0, 0) is the top left of the picture.</param>
public readonly record struct DrawVertex(Vector3 Position, Vector2 Uv, byte R, byte G, byte B, byte A);

/// <summary>A run of vertices, four to a quad, that share one picture.</summary>
/// <param name="Picture">An <see cref="AtlasPage"/> or a render texture.</param>
public readonly record struct DrawBatch(object Picture, int FirstVertex, int VertexCount);

/// <summary>
/// What one canvas shows, back to front. Clipping and graying are done already, so a renderer only draws textured
/// quads: both faces, bilinear filtering, premultiplied blending, no depth writes.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawVertex> vertices = [];
    private readonly List<DrawBatch> batches = [];

    /// <summary>Whether the positions are seen through a camera, rather than being pixels.</summary>
    public bool IsWorldSpace { get; internal set; }

    /// <summary>The layer of the canvas's node, by which a camera picks world canvases.</summary>
    public int Layer { get; internal set; }

    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
    }

    internal void Add(object picture, ReadOnlySpan<DrawVertex> quads)
    {
        if (batches.Count > 0 && batches[^1].Picture == picture)
            batches[^1] = batches[^1] with { VertexCount = batches[^1].VertexCount + quads.Length };
        else
            batches.Add(new DrawBatch(picture, vertices.Count, quads.Length));

        vertices.AddRange(quads);
    }
}

/*
 * Picks a shader for each mesh and draws one slot of it from a cached vertex buffer. A pass starts
 * with BeginLit or BeginSilhouettes, which load the camera matrix into both shaders of the pair
 * and note which faces to show; Draw, DrawWith and UseWorldSpace then rely on that state. EndFrame
 * lets the buffers of long unused meshes go.
 */
namespace Zentharo.Desktop.Rendering;

/// <summary>Draws meshes, lit or as silhouettes.</summary>
internal sealed class MeshPainter(Quality quality) : IDisposable
{
    private readonly Shader plain = new("mesh", quality.Define);
    private readonly Shader patterned = new("mesh", quality.Define, "PATTERNED");
    private readonly Shader plainSilhouette = new("mesh", "SILHOUETTE");
    private readonly Shader patternedSilhouette = new("mesh", "SILHOUETTE", "PATTERNED");
    private readonly GpuCache<Mesh, VertexBuffer<MeshVertex>> buffers = new(Upload);
    private bool drawsSilhouettes;
    private bool drawsFronts;

    /// <summary>
    /// The fields start at bytes 0, 12, 24 and 28, and must match MeshVertex and the shader's
    /// locations.
    /// </summary>
    public static VertexBuffer<MeshVertex> NewBuffer() => new(new(3), new(3), new(4, true), new(2, true));

    public void BeginLit(in Matrix4x4 worldToClip, in Sunlight sunlight)
    {
        (drawsSilhouettes, drawsFronts) = (false, true);
        // Both shaders are prepared because Draw switches between them from mesh to mesh.
        sunlight.Apply(plain.Use().Set("worldToClip", worldToClip));
        sunlight.Apply(patterned.Use().Set("worldToClip", worldToClip));
    }

    public void BeginSilhouettes(in Matrix4x4 worldToClip, bool frontFaces)
    {
        (drawsSilhouettes, drawsFronts) = (true, frontFaces);
        plainSilhouette.Use().Set("worldToClip", worldToClip);
        patternedSilhouette.Use().Set("worldToClip", worldToClip);
    }

    /// <summary>Prepares for vertices that are placed and coloured already.</summary>
    public void UseWorldSpace()
    {
        var shader = (drawsSilhouettes ? plainSilhouette : plain).Use().Set("model", Matrix4x4.Identity);
        shader.Set("color", Color.White).Set("accent", Color.White).Set("flash", Color.Clear);
        // The vector that SetColors gives to lit, opaque surfaces: (0, 0, 1).
        shader.Set("surface", Vector3.UnitZ);
        DrawMode.ShowFaces(drawsFronts);
    }

    public void Draw(in MeshDraw draw)
    {
        var shader = drawsSilhouettes
            ? (draw.IsPatterned ? patternedSilhouette : plainSilhouette).Use()
            : SetColors((draw.IsPatterned ? patterned : plain).Use(), draw);
        if (draw.IsPatterned)
        {
            var material = draw.Material;
            // A dissolving mesh without stripes gets density 0, which also spares it a division by
            // its pattern scale.
            var density = material.Shading == Shading.Striped ? 1f / material.PatternScale : 0f;
            shader.Set("dissolve", draw.Dissolve);
            shader.Set("stripes", new Vector2(density, material.GetFloat(Material.ScrollOffset)));
        }
        DrawWith(shader, draw);
    }

    /// <summary>Draws with a shader that the caller has prepared.</summary>
    public void DrawWith(Shader shader, in MeshDraw draw)
    {
        var (mesh, model) = (draw.Renderer.Mesh!, draw.Renderer.Node.WorldMatrix);
        var (first, count) = mesh.Slots[draw.Slot].GetOffsetAndLength(mesh.Vertices.Length);
        shader.Set("model", model);
        // A negative determinant mirrors the model and turns its winding round, so the other side
        // must be chosen: scaled by (-1, 1, 1), a model in a front pass asks for ShowFaces(false).
        DrawMode.ShowFaces(drawsFronts == model.GetDeterminant() >= 0f);
        buffers[mesh].Draw(first, count);
    }

    public void EndFrame() => buffers.EndFrame();

    public void Dispose() => Disposables.DisposeAll(plain, patterned, plainSilhouette, patternedSilhouette, buffers);

    private static Shader SetColors(Shader shader, in MeshDraw draw)
    {
        var covers = draw.Material.Shading != Shading.Additive;
        return shader
            .Set("color", draw.Color)
            .Set("accent", draw.Accent)
            .Set("flash", draw.Renderer.Flash)
            .Set("surface", new Vector3(draw.IsUnlit ? 1 : 0, draw.IsSeeThrough ? 1 : 0, covers ? 1 : 0));
    }

    /// <summary>
    /// Runs when the cache first meets a mesh, so vertices changed later do not reach the card
    /// while the copy lives.
    /// </summary>
    private static VertexBuffer<MeshVertex> Upload(Mesh mesh)
    {
        var buffer = NewBuffer();
        buffer.Replace(mesh.Vertices);
        return buffer;
    }
}

/*
 * Uploads each distinct mesh once and works out the placements and the view on construction, so
 * that Draw has little to do but issue the calls. Later moves of the nodes or the camera are
 * therefore not followed. Raylib needs its window for all of this: construct after the window
 * opens and dispose before it closes.
 */
using System.Runtime.InteropServices;
using Zentharo.Engine.Scenes;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>The yardstick for <see cref="Drawing"/>: one plain Raylib call for each mesh, with no light or shadow.</summary>
internal sealed class BareLoop : IDisposable
{
    /// <summary>
    /// Flips Z, which also reverses the winding of every triangle.
    /// </summary>
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    private readonly Raylib_cs.Material material = Raylib.LoadMaterialDefault();
    private readonly Dictionary<Mesh, Raylib_cs.Mesh> meshes;
    private readonly (Raylib_cs.Mesh Mesh, Matrix4x4 Placement)[] draws;
    private readonly Raylib_cs.Camera3D view;

    public BareLoop(Camera camera, MeshRenderer[] renderers)
    {
        meshes = renderers.Select(renderer => renderer.Mesh!).Distinct().ToDictionary(mesh => mesh, Upload);
        // World first, then the mirror; transposed because Raylib multiplies column vectors,
        // System.Numerics row vectors.
        draws = [.. renderers.Select(r => (meshes[r.Mesh!], Matrix4x4.Transpose(r.Node.WorldMatrix * Mirror)))];
        // Aimed at the origin, so the camera must face it on construction. Raylib wants the full
        // height: a size of 40 gives 80.
        view = new Raylib_cs.Camera3D(
            Vector3.Transform(camera.Node.Position, Mirror),
            Vector3.Zero,
            new Vector3(0, 1, 0),
            camera.OrthographicSize * 2,
            Raylib_cs.CameraProjection.Orthographic
        );
    }

    public void Draw()
    {
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Culls front faces, since the mirror has turned the winding round.
        Rlgl.SetCullFace(0);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginMode3D(view);
        foreach (var (mesh, placement) in draws)
            Raylib.DrawMesh(mesh, material, placement);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values)
            Raylib.UnloadMesh(mesh);
    }

    private static Raylib_cs.Mesh Upload(Mesh source)
    {
        // Without indices, Raylib takes each three vertices in turn as a triangle.
        var mesh = new Raylib_cs.Mesh(source.Vertices.Length, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocColors();
        var colors = MemoryMarshal.Cast<Raylib_cs.Color, uint>(mesh.ColorsAs<Raylib_cs.Color>());
        for (var i = 0; i < source.Vertices.Length; i++)
            (mesh.VerticesAs<Vector3>()[i], colors[i]) = (source.Vertices[i].Position, source.Vertices[i].Rgba);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}

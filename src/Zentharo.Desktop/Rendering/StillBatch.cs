using System.Runtime.InteropServices;

namespace Zentharo.Desktop.Rendering;

/// <summary>
/// Whatever stands still near the camera, baked into one buffer. Any choice of its meshes is drawn in one call, so
/// each is still culled by itself and one that starts to move is simply left out. A full buffer starts over.
/// </summary>
internal sealed class StillBatch : IDisposable
{
    // The sine of the angle by which the camera may turn before the faces are sorted again.
    private const float TurnTolerance = 0.02f;

    private readonly VertexBuffer<MeshVertex> buffer = MeshPainter.NewBuffer();
    private readonly List<MeshVertex> fresh = [];
    private readonly List<int> firsts = [];
    private readonly List<int> counts = [];
    private object filling = new();
    private Vector3 viewDirection;
    private int capacity;
    private int used;

    /// <summary>Makes sure that the buffer holds all these meshes.</summary>
    public void Hold(List<StillMesh> meshes, Camera camera)
    {
        // An orthographic camera sees the same faces wherever it goes, so the other half need not even be sent.
        var direction = camera.Orthographic ? camera.Node.Forward : Vector3.Zero;
        var (missing, total) = CountVertices(meshes);
        if (used + missing > capacity || Vector3.Distance(direction, viewDirection) > TurnTolerance)
            StartOver(total, direction);

        fresh.Clear();
        foreach (var mesh in meshes)
        {
            if (mesh.Place?.Filling != filling)
                Bake(mesh);
        }

        if (fresh.Count > 0)
            buffer.Write(used, CollectionsMarshal.AsSpan(fresh));
        used += fresh.Count;
    }

    public void Draw(List<StillMesh> meshes, bool facingOnly)
    {
        firsts.Clear();
        counts.Clear();
        foreach (var mesh in meshes)
        {
            var place = mesh.Place!.Value;
            firsts.Add(place.First);
            counts.Add(facingOnly ? place.FacingCount : place.Count);
        }
        buffer.Draw(firsts, counts);
    }

    public void Dispose() => buffer.Dispose();

    private (int Missing, int Total) CountVertices(List<StillMesh> meshes)
    {
        var (missing, total) = (0, 0);
        foreach (var mesh in meshes)
        {
            var count = mesh.Draw.Renderer.Mesh!.Vertices.Length;
            total += count;
            missing += mesh.Place?.Filling == filling ? 0 : count;
        }
        return (missing, total);
    }

    private void StartOver(int needed, Vector3 direction)
    {
        (filling, used, viewDirection) = (new object(), 0, direction);
        capacity = Math.Max(capacity, needed * 3);
        buffer.Reserve(capacity);
    }

    private void Bake(StillMesh mesh)
    {
        var (draw, first) = (mesh.Draw, used + fresh.Count);
        var renderer = draw.Renderer;
        var baked = Baking.Append(
            fresh,
            renderer.Mesh!,
            renderer.Node.WorldMatrix,
            draw.Color,
            draw.Accent,
            draw.IsUnlit
        );
        mesh.Place = new StillMesh.Placement(filling, first, baked.Length, MoveFacingToFront(baked));
    }

    private int MoveFacingToFront(Span<MeshVertex> vertices)
    {
        var facing = 0;
        for (var i = 0; i < vertices.Length; i += 3)
        {
            if (Vector3.Dot(vertices[i].Normal, viewDirection) > TurnTolerance)
                continue;

            for (var corner = i; corner < i + 3; corner++, facing++)
                (vertices[facing], vertices[corner]) = (vertices[corner], vertices[facing]);
        }
        return facing;
    }
}

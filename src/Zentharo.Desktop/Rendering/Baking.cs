/*
 * Copies a mesh's vertices into a shared list with transform and colours already applied, and
 * returns the added range.
 */
using System.Runtime.InteropServices;

namespace Zentharo.Desktop.Rendering;

internal static class Baking
{
    /// <summary>Appends a mesh as it stands in the world, so that many can be drawn in one call.</summary>
    public static Span<MeshVertex> Append(
        List<MeshVertex> output,
        Mesh mesh,
        in Matrix4x4 model,
        Color color,
        Color accent,
        bool unlit = false
    )
    {
        // A model scaled to zero on an axis has no inverse; it adds nothing.
        if (!Matrix4x4.Invert(model, out var inverse))
            return [];

        // The inverse transpose keeps normals perpendicular to their surfaces under uneven
        // scaling.
        var (start, normals) = (output.Count, Matrix4x4.Transpose(inverse));
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            var paint = Color.FromRgba32(vertex.Rgba) * (vertex.Accent == 0 ? color : accent);
            var normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, normals));
            var glow = unlit ? byte.MaxValue : vertex.Glow;
            output.Add(new MeshVertex(Vector3.Transform(vertex.Position, model), normal, paint.ToRgba32(), glow, 0));
        }

        // This views the list's own memory, so use it before the list grows again.
        var added = CollectionsMarshal.AsSpan(output)[start..];
        // Mirroring flips the winding; reversing the order of all vertices turns every triangle
        // back.
        if (model.GetDeterminant() < 0f)
            added.Reverse();
        return added;
    }
}

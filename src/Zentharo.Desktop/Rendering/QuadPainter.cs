/*
 * Splits quads into triangles, uploads them and draws them with one picture. Begin must come
 * first, and its shader must still be in use when Draw sets a uniform.
 */
using System.Runtime.InteropServices;
using Zentharo.Engine.Interface.Drawing;

namespace Zentharo.Desktop.Rendering;

/// <summary>Draws textured quads, one call for each run that shares a picture.</summary>
internal sealed class QuadPainter : IDisposable
{
    private readonly Shader shader = new("quad");
    private readonly VertexBuffer<DrawVertex> buffer = new(new(3), new(2), new(4, true));
    /// <summary>
    /// Kept between calls so that its memory is reused.
    /// </summary>
    private readonly List<DrawVertex> triangles = [];

    public void Begin(in Matrix4x4 toClip) => shader.Use().Set("worldToClip", toClip);

    /// <param name="quads">Four corners each, in order around the quad.</param>
    public void Draw(ReadOnlySpan<DrawVertex> quads, Texture picture, bool upsideDown = false)
    {
        triangles.Clear();
        // Corners 0, 1, 2, 3 become triangles 0-1-2 and 0-2-3. The length must be a multiple of
        // four.
        for (var i = 0; i < quads.Length; i += 4)
            triangles.AddRange([quads[i], quads[i + 1], quads[i + 2], quads[i], quads[i + 2], quads[i + 3]]);

        picture.Bind(0);
        shader.Set("upsideDown", upsideDown ? 1f : 0f);
        buffer.Replace(CollectionsMarshal.AsSpan(triangles));
        buffer.Draw(0, triangles.Count);
    }

    public void Dispose() => Disposables.DisposeAll(shader, buffer);
}

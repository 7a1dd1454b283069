using System.Runtime.InteropServices;

namespace Zentharo.Desktop.Rendering.Gpu;

/// <summary>One field of a vertex: floats, or bytes that the shader reads as 0 to 1.</summary>
internal readonly record struct VertexField(int Count, bool IsBytes = false);

/// <summary>Triangles on the graphics card.</summary>
internal sealed unsafe class VertexBuffer<T> : IDisposable
    where T : unmanaged
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint buffer;

    /// <param name="fields">In the order of the vertex's memory and of the shader's locations.</param>
    public VertexBuffer(params ReadOnlySpan<VertexField> fields)
    {
        Rlgl.EnableVertexArray(array);
        buffer = Rlgl.LoadVertexBuffer(null, 0, true);
        var (location, offset) = (0u, 0);
        foreach (var (count, isBytes) in fields)
        {
            Rlgl.SetVertexAttribute(location, count, isBytes ? Gl.UnsignedByte : Gl.Float, isBytes, sizeof(T), offset);
            Rlgl.EnableVertexAttribute(location++);
            offset += isBytes ? count : count * sizeof(float);
        }
    }

    /// <summary>Throws the contents away and makes room for as many vertices.</summary>
    public void Reserve(int count) => Allocate(null, count);

    public void Replace(ReadOnlySpan<T> vertices)
    {
        fixed (T* data = vertices)
            Allocate(data, vertices.Length);
    }

    public void Write(int first, ReadOnlySpan<T> vertices)
    {
        fixed (T* data = vertices)
            Rlgl.UpdateVertexBuffer(buffer, data, vertices.Length * sizeof(T), first * sizeof(T));
    }

    public void Draw(int first, int count)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArray(first, count);
    }

    /// <summary>Draws many runs of vertices in one call.</summary>
    public void Draw(List<int> firsts, List<int> counts)
    {
        Rlgl.EnableVertexArray(array);
        fixed (
            int* first = CollectionsMarshal.AsSpan(firsts),
                count = CollectionsMarshal.AsSpan(counts)
        )
            Gl.MultiDrawArrays(Gl.Triangles, first, count, firsts.Count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
    }

    private void Allocate(T* data, int count)
    {
        Rlgl.EnableVertexBuffer(buffer);
        Gl.BufferData(Gl.ArrayBuffer, count * sizeof(T), data, Gl.DynamicDraw);
    }
}

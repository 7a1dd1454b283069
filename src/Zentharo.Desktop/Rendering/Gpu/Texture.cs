using System.Runtime.InteropServices;
using PixelFormat = Raylib_cs.PixelFormat;

namespace Zentharo.Desktop.Rendering.Gpu;

/// <summary>A bilinearly filtered picture on the graphics card.</summary>
internal sealed unsafe class Texture : IDisposable
{
    private const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;

    /// <param name="rgba">Left empty, the texture starts undefined.</param>
    public Texture(int width, int height, ReadOnlySpan<byte> rgba = default, bool repeats = false)
    {
        (Width, Height) = (width, height);
        fixed (byte* pixels = rgba)
            Id = Rlgl.LoadTexture(pixels, width, height, Rgba, 1);

        Bind(0);
        Gl.TexParameter(Gl.Texture2D, Gl.MinFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapS, repeats ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapT, repeats ? Gl.Repeat : Gl.ClampToEdge);
    }

    public uint Id { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>A depth texture that answers, smoothly, whether a given depth lies in front of its own.</summary>
    public static Texture ForShadows(int size)
    {
        var texture = new Texture(size, size);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.DepthComponent16, size, size, 0, Gl.DepthComponent, Gl.Float, null);
        Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
        return texture;
    }

    /// <summary>Computes each pixel from its middle, given from 0 to 1 both ways.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt, bool repeats = false)
    {
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt(new Vector2((i % width + 0.5f) / width, (i / width + 0.5f) / height)).ToRgba32();
        return new Texture(width, height, MemoryMarshal.AsBytes(pixels.AsSpan()), repeats);
    }

    /// <summary>Unit 0 is for the moment only: creating or updating any texture takes it over.</summary>
    public void Bind(int unit)
    {
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(Id);
        Rlgl.ActiveTextureSlot(0);
    }

    public void UpdateRows(int firstRow, int rowCount, byte[] wholePicture)
    {
        fixed (byte* rows = &wholePicture[firstRow * Width * 4])
            Rlgl.UpdateTexture(Id, 0, firstRow, Width, rowCount, Rgba, rows);
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}

namespace Zentharo.Engine.Graphics;

/// <summary>A picture that a camera draws into and the interface can show. Its pixels exist only in a window.</summary>
public sealed class RenderTexture(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
}

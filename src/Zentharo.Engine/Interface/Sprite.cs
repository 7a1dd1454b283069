using SkiaSharp;

namespace Zentharo.Engine.Interface;

/// <summary>
/// A piece of vector art. It is painted only when a window shows it, at the size it then has on screen.
/// </summary>
/// <param name="paint">Paints from (0, 0) at the top left to (width, height) at the bottom right.</param>
public sealed class Sprite(string name, float width, float height, Action<SKCanvas> paint)
{
    /// <summary>A plain rectangle, to be tinted.</summary>
    public static Sprite White { get; } = new("White", 4, 4, canvas => canvas.Clear(SKColors.White));

    public string Name => name;

    /// <summary>The natural size, in canvas units.</summary>
    public Vector2 Size { get; } = new(width, height);

    /// <summary>The rim that keeps its size when an image stretches the sprite; the middle stretches.</summary>
    public Edges Border { get; init; }

    /// <summary>Paints the sprite at its natural size, so that one sprite can be a part of another.</summary>
    public void Paint(SKCanvas canvas) => paint(canvas);

    public override string ToString() => name;
}

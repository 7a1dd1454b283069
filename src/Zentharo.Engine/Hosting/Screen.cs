using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Hosting;

/// <summary>The drawing surface, in pixels, with its origin at the bottom left.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    static Screen() => HostState.OnReset(() => Resize(DefaultWidth, DefaultHeight));

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or system bar covers.</summary>
    public static Rect SafeArea { get; private set; } = new(0, 0, DefaultWidth, DefaultHeight);

    /// <summary>Sets the size, at least one pixel each way. The safe area is the whole screen unless given.</summary>
    public static void Resize(int width, int height, Rect? safeArea = null)
    {
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
        SafeArea = safeArea ?? new Rect(0, 0, Width, Height);
    }
}

using Zentharo.Desktop.Devices;
using Zentharo.Desktop.Photography;
using Zentharo.Desktop.Rendering;
using ConfigFlags = Raylib_cs.ConfigFlags;

namespace Zentharo.Desktop;

/// <summary>The native window, which shows the running host's scene. One at a time, used by the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Zentharo";
    private const int SmallestSide = 100;

    // Leaves room for the title bar and a task bar.
    private const float LargestShareOfMonitor = 0.9f;

    private readonly Renderer renderer;

    /// <param name="size">Left out: portrait, as large as suits the monitor.</param>
    /// <param name="quality">Left out: fine, unless there is no graphics card to draw it.</param>
    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow((int Width, int Height)? size = null, Quality? quality = null)
    {
        RequireDisplay();
        CHeap.KeepLargeBlocksApart();
        Open(size);
        Quality = quality ?? (DrawsInSoftware() ? Quality.Fast : Quality.Fine);
        renderer = new Renderer(Quality);
    }

    public Quality Quality { get; }

    /// <summary>In pixels.</summary>
    public (int Width, int Height) Size =>
        (Math.Max(Raylib.GetRenderWidth(), 1), Math.Max(Raylib.GetRenderHeight(), 1));

    /// <summary>Raylib would crash where this throws a <see cref="StartupException"/>.</summary>
    public static void RequireDisplay()
    {
        if (OperatingSystem.IsLinux() && !X11.HasDisplay())
            throw new StartupException("Found no display to open a window on. Is DISPLAY set?");
    }

    /// <summary>Draws the scene as it stands and shows it.</summary>
    public void Show()
    {
        renderer.Draw(Size.Width, Size.Height);
        Raylib.SwapScreenBuffer();
        CHeap.TidyNowAndThen();
    }

    /// <summary>Like <see cref="Show"/>, and keeps the picture.</summary>
    public Picture Capture()
    {
        var (width, height) = Size;
        renderer.Draw(width, height);
        var pixels = Rlgl.ReadScreenPixels(width, height);
        var picture = new Picture(width, height, new ReadOnlySpan<byte>(pixels, width * height * 4).ToArray());
        Raylib.MemFree(pixels);
        Raylib.SwapScreenBuffer();
        return picture;
    }

    public void Dispose()
    {
        renderer.Dispose();

        // Raylib remembers the blend mode from one window to the next, but starts each one with this.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Raylib.CloseWindow();
    }

    private static void Open((int Width, int Height)? size)
    {
        // Elsewhere a window is measured in pixels already.
        var sharpness = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | sharpness);
        Raylib.InitWindow(size?.Width ?? Screen.DefaultWidth, size?.Height ?? Screen.DefaultHeight, Title);
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestSide, SmallestSide);
        if (size is null)
            FitToMonitor();
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var usual = new Vector2(Screen.DefaultWidth, Screen.DefaultHeight);
        var displayScale = OperatingSystem.IsMacOS() ? 1f : Raylib.GetWindowScaleDPI().Y;
        var scale = MathF.Min(room.X / usual.X, room.Y / usual.Y);
        scale = scale >= displayScale ? displayScale : scale * LargestShareOfMonitor;
        if (scale is 1f or <= 0f)
            return;

        var corner = Raylib.GetMonitorPosition(monitor) + (room - usual * scale) / 2f;
        Raylib.SetWindowSize((int)(usual.X * scale), (int)(usual.Y * scale));
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    private static bool DrawsInSoftware()
    {
        var name = new string(Gl.GetString(Gl.RendererName));
        string[] marks = ["llvmpipe", "softpipe", "software"];
        return marks.Any(mark => name.Contains(mark, StringComparison.OrdinalIgnoreCase));
    }
}

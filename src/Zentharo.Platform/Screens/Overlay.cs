namespace Zentharo.Platform.Screens;

/// <summary>The canvas above the whole game, on which the local services draw.</summary>
internal static class Overlay
{
    private const int SortingOrder = 30000;

    private static Canvas? canvas;

    static Overlay() => HostState.OnReset(() => canvas = null);

    public static Canvas Canvas
    {
        get
        {
            if (canvas is not { Node.IsDestroyed: false })
            {
                canvas = Canvas.CreateScreen("PlatformOverlay", SortingOrder);
                Scene.Add(canvas.Node);
            }
            return canvas;
        }
    }

    /// <summary>Puts a finished screen on top of the others.</summary>
    public static RectNode Show(RectNode screen) => Canvas.RectNode.AddChild(screen);

    /// <summary>Rises from 0 to 1 within <paramref name="seconds"/> of <paramref name="start"/>, slowing towards the end.</summary>
    public static float EasedSince(float start, float seconds) =>
        1 - MathF.Pow(1 - Math.Clamp((GameTime.Seconds - start) / seconds, 0, 1), 3);
}

namespace Zentharo.WindowTests;

/// <summary>Lets a <see cref="GameDriver"/> script run in a real window. It draws only when asked for a picture.</summary>
public sealed class DriverWindow(
    int width = Screen.DefaultWidth,
    int height = Screen.DefaultHeight,
    Quality quality = Quality.Fine
) : IDriverWindow, IDisposable
{
    private readonly GameWindow window = new((width, height), quality);

    /// <summary>Options that run a driver in this window.</summary>
    public DriverOptions Options =>
        new()
        {
            Window = this,
            ScreenWidth = width,
            ScreenHeight = height,
        };

    public void Attach(GameHost host) => Screen.Resize(window.Size.Width, window.Size.Height);

    public Picture Capture() => window.Capture();

    public void SaveScreenshot(string path) => Capture().Save(path);

    public void Dispose() => window.Dispose();
}

namespace Zentharo.Game.UI;

/// <summary>The scene's own canvases, from back to front. Windows lie between them, at the order of their layer.</summary>
public static class CanvasOrder
{
    public const int Joystick = -10;
    public const int Hud = 100;

    /// <summary>The cards of machines, which follow a point in the world.</summary>
    public const int OverlayWorld = 190;

    /// <summary>
    /// Toasts pass over the HUD and the machine cards but under the lock, the dialogs and every window, so that a
    /// popup that waits for an answer is never covered by one.
    /// </summary>
    public const int Toasts = 195;

    /// <summary>Behind the windows, because a fallen hero is revived from one.</summary>
    public const int InputLock = 200;

    /// <summary>Over the lock, so that a scenario can have its say.</summary>
    public const int Dialog = 210;

    /// <summary>Behind the windows, because start-up has questions and errors to show.</summary>
    public const int LoadingScreen = 290;

    /// <summary>The doubles of the HUD that rewards fly to. They take this order and the next.</summary>
    public const int FakeHud = 790;

    /// <summary>Flying rewards and hints.</summary>
    public const int Overlay = 800;
    public const int Fader = 900;

    /// <summary>The developer console lies over everything, the fader too.</summary>
    public const int DebugConsole = 1000;
}

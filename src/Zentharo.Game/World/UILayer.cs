namespace Zentharo.Game.World;

/// <summary>The layers of the interface; a higher number is drawn on top.</summary>
public enum UILayer
{
    DPad = -100,
    WorldUI = 0,
    HUD = 100,
    OverlayWorldUI = 200,
    Window = 300,
    Notification = 400,
}

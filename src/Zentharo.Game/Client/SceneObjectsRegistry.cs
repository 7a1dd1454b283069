namespace Zentharo.Game.Client;

/// <summary>The scene's fixed objects, which outlive every map.</summary>
public sealed class SceneObjectsRegistry
{
    public required LoadingScreenView LoadingScreen { get; init; }
    public required FaderView FaderView { get; init; }
    public required Views.Skins.SkinRenderView SkinRenderView { get; init; }
    public required MapView MapView { get; init; }
    public required SpawnableCamera Camera { get; init; }
    public required PrefabPoolInstaller PrefabPoolInstaller { get; init; }
    public required JoystickInputController JoystickInputController { get; init; }
    public required RectNode Hud { get; init; }

    /// <summary>The HUD's boxes on the screen, measured once a frame for all that keeps clear of the HUD.</summary>
    public UI.Signs.HudFootprint HudFootprint => field ??= new(Hud, GameHost.Current);

    /// <summary>Lays out the signs over the world once a frame, after the HUD is measured.</summary>
    public UI.Signs.SignLayout SignLayout => field ??= new(HudFootprint, OverlayWorldUI, JoystickInputController);
    public required CanvasGroup HudCanvasGroup { get; init; }
    public required UI.Dialogs.DialogViewController DialogView { get; init; }
    public required RectNode OverlayWorldUI { get; init; }
    public required WindowsInstaller WindowsInstaller { get; init; }
    public required LockPanel LockPanel { get; init; }
    public required RectNode RewardAnimationParent { get; init; }
    public required RectNode CenterSpawnRect { get; init; }
    public required RectNode NotificationsView { get; init; }
    public required RectNode TintMessageParent { get; init; }
}

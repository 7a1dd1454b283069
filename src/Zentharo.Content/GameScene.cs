using Zentharo.Content.Art;
using Zentharo.Content.Interface.DevTools;
using Zentharo.Game.DevTools;
using Zentharo.Game.DevTools.DebugConsole;

namespace Zentharo.Content;

/// <summary>Puts the game's fixed objects into the scene.</summary>
public static class GameScene
{
    public static SceneObjectsRegistry Build(GameSettings settings)
    {
        var hud = Canvas.CreateScreen("Hud", CanvasOrder.Hud).RectNode;
        // The machine cards are drawn smaller than the HUD on a narrow screen, so that a card over its machine fits
        // between the HUD's sides and above the hero who stands on the machine's pad.
        var overlayWorld = Canvas.CreateScreen("OverlayWorld", CanvasOrder.OverlayWorld, new(1500, 1920)).RectNode;
        var toasts = Canvas.CreateScreen("Toasts", CanvasOrder.Toasts).RectNode;
        var inputLock = Canvas.CreateScreen("InputLock", CanvasOrder.InputLock).RectNode;
        var overlay = Canvas.CreateScreen("Overlay", CanvasOrder.Overlay).RectNode;
        var dialog = Interface.Dialogs.DialogTemplate.Add();
        var objects = new SceneObjectsRegistry
        {
            LoadingScreen = Art.Sessions.LoadingScreenTemplate.Add(),
            FaderView = Art.Sessions.FaderTemplate.Add(),
            SkinRenderView = Art.Skins.SkinPreviewStage.Add(),
            MapView = Stage.AddMap(),
            Camera = Stage.AddCamera(settings.CameraSettings),
            PrefabPoolInstaller = Stage.AddPools(),
            JoystickInputController = Art.Controls.Joystick.Add(blockers: [hud, overlayWorld, overlay]),
            Hud = Interface.Hud.HudTemplate.AddPanels(hud, settings.UISettings, dialog.DialogPanel.Node),
            HudCanvasGroup = hud.Add(new CanvasGroup()),
            DialogView = dialog,
            OverlayWorldUI = overlayWorld,
            WindowsInstaller = GameWindows.Install(),
            LockPanel = inputLock.AddLockPanel(Color.Clear).Hidden(),
            NotificationsView = AddToastPlace(toasts),
            CenterSpawnRect = overlay.AddRect("CenterSpawn").Size(360),
            RewardAnimationParent = overlay.AddRect("Rewards").Stretch(),
            TintMessageParent = overlay.AddRect("Tints").Stretch(),
        };
        // Both stay inert unless the developer's program sets the console up.
        var devTools = Scene.Add(new Node("DevTools"));
        devTools.Add(new DebugConsoleModule());
        devTools.Add(new FrameRateOverlayProvider { OverlayTemplate = ConsoleAssets.FrameRateOverlay });
        Scene.Add(hud);
        Scene.Add(overlayWorld);
        Scene.Add(toasts);
        Scene.Add(inputLock);
        Scene.Add(overlay);
        return objects;
    }

    /// <summary>
    /// Toasts stand just above the bottom bar and the banner: the HUD's panels at the top and the hero in the middle of
    /// the screen stay in sight while one shows.
    /// </summary>
    private static RectNode AddToastPlace(RectNode canvas)
    {
        const float ToastHalfHeight = 215;
        const float Gap = 24;
        var aboveBanner = canvas.AddRect("SafeArea").Stretch().With(new SafeAreaAdapterWithAd());
        return aboveBanner
            .AddRect("Notifications")
            .At(Anchor.Bottom, 0, Interface.Hud.HudLayout.BottomBarHeight + Gap + ToastHalfHeight);
    }
}

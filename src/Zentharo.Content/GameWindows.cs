using Zentharo.Game.UI.Windows.Sources;

namespace Zentharo.Content;

/// <summary>Every window of the game, one line each: the method that builds it when it first opens.</summary>
public static class GameWindows
{
    public static WindowsInstaller Install()
    {
        var root = Scene.Add(Canvas.CreateScreen("Windows", (int)UILayer.Window).Node);
        var windows = new WindowsInstaller(new WindowsManagerSettings(root));
        return windows;
    }
}

using Zentharo.Content;
using Zentharo.Desktop;
using Zentharo.Game.DevTools.Cheats;

namespace Zentharo.Tools;

/// <summary>Plays the game with the developer console: the back-quote key or three quick taps open it.</summary>
internal static class ConsoleCommand
{
    /// <param name="arguments">The game's own options, such as <c>--data-dir</c>.</param>
    public static int Run(IEnumerable<string> arguments) =>
        DesktopHost.Run(
            arguments,
            _ =>
            {
                DebugProvider.Instance.Want();
                GameLauncher.Launch(ContentLoader.Load());
            }
        );
}

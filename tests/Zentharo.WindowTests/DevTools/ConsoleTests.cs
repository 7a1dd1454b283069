using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.DevTools.DebugConsole;

namespace Zentharo.WindowTests.DevTools;

public sealed class ConsoleTests
{
    [Fact]
    public void Every_tab_of_the_console_fits_the_screen()
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(
            driver =>
            {
                DebugProvider.Instance.Want();
                driver.LaunchGame(TestContent.Shipped);
                driver.WaitForMap();
            },
            window.Options
        );

        game.PressKeys(Key.Backquote);
        var tabs = DebugConsoleModule.Instance!.Containers.OfType<DebugConsoleTabPanel>().Single().Tabs;
        foreach (var (button, page) in tabs)
        {
            game.Click(button.Button);
            game.Run(0.2f);
            game.Screenshot($"console-{page.Label.Replace(' ', '-').ToLowerInvariant()}");
            Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
        }
    }
}

/*
 * Drives the debug console with keys and clicks in a real window. One test walks through its tabs
 * looking for labels that overflow, the other runs two commands and checks their effect on the
 * HUD. Both start through StartWithConsole and press the backquote key before they click, since
 * the console has to be up first.
 */
using Zentharo.Game.DevTools;
using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.DevTools.DebugConsole;

namespace Zentharo.WindowTests.DevTools;

public sealed class ConsoleTests
{
    [Fact]
    public void Every_tab_of_the_console_fits_the_screen()
    {
        using var window = new DriverWindow();
        using var game = StartWithConsole(window);

        game.PressKeys(Key.Backquote);
        var tabs = DebugConsoleModule.Instance!.Containers.OfType<DebugConsoleTabPanel>().Single().Tabs;
        foreach (var (button, page) in tabs)
        {
            game.Click(button.Button);
            game.Run(0.2f);
            game.Screenshot($"console-{page.Label.Replace(' ', '-').ToLowerInvariant()}");
            // Comparing the texts rather than a count makes a failure name the labels at fault.
            Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
        }
    }

    [Fact]
    public void Hard_currency_from_the_console_shows_on_the_hud_beside_the_frame_rate()
    {
        using var window = new DriverWindow();
        using var game = StartWithConsole(window);

        game.PressKeys(Key.Backquote);
        game.ClickText("Hard currency");
        game.Run(0.3f);
        // Picking a command puts the console away, so it is opened again for the second one and
        // expected hidden at the end.
        game.PressKeys(Key.Backquote);
        game.ClickText("On/off FPS");
        game.Run(1.5f);

        game.Screenshot("console-hard-currency");
        Assert.False(DebugConsoleModule.Instance!.IsShown);
        Assert.True(FrameRateOverlayProvider.Instance!.IsOverlayShown);
        Assert.Equal(100, game.Held(ItemType.HardCurrency));
        Assert.True(game.Sees("FPS"));
    }

    private static GameDriver StartWithConsole(DriverWindow window) =>
        GameDriver.Start(
            driver =>
            {
                DebugProvider.Instance.Want();
                driver.LaunchGame(TestContent.Shipped);
                driver.WaitForMap();
            },
            window.Options
        );
}

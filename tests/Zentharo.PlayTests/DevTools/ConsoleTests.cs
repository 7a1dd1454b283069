using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.DevTools.DebugConsole;

namespace Zentharo.PlayTests.DevTools;

public sealed class ConsoleTests
{
    private static DebugConsoleModule Console => DebugConsoleModule.Instance!;

    [Fact]
    public void The_back_quote_opens_the_main_tab_and_hard_currency_is_given_by_the_hundred()
    {
        using var game = StartWithConsole(Maps.TwoHexes);

        game.PressKeys(Key.Backquote);

        Assert.True(Console.IsShown);
        Assert.True(game.Sees("SYS INFO"));
        game.ClickText("Hard currency");
        game.RunUntil(() => game.Held(ItemType.HardCurrency) == 100);
        Assert.False(Console.IsShown);
    }

    private static GameDriver StartWithConsole(TestContent content) =>
        GameDriver.Start(game =>
        {
            DebugProvider.Instance.Want();
            game.LaunchGame(content);
            game.WaitForMap();
        });
}

/*
 * Drives the debug console through a running game, by key, by taps and by clicks on its visible
 * text, and checks the game state that results. StartWithConsole asks for the debug tools before
 * the launch and returns once the map is there. Open then brings up a tab from whatever state the
 * console is in, so the page checks can follow one another in one session.
 */
using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.DevTools.DebugConsole;

namespace Zentharo.PlayTests.DevTools;

public sealed class ConsoleTests
{
    /// <summary>
    /// Looked up anew at each use and never cached, so it follows the current instance; it is null
    /// until the module exists, so a test must start the game first.
    /// </summary>
    private static DebugConsoleModule Console => DebugConsoleModule.Instance!;

    [Fact]
    public void The_back_quote_opens_the_main_tab_and_hard_currency_is_given_by_the_hundred()
    {
        using var game = StartWithConsole(Maps.TwoHexes);

        game.PressKeys(Key.Backquote);

        Assert.True(Console.IsShown);
        Assert.True(game.Sees("SYS INFO"));
        game.ClickText("Hard currency");
        // The wait ends only on exactly 100, so it relies on a new game holding no hard currency.
        game.RunUntil(() => game.Held(ItemType.HardCurrency) == 100);
        Assert.False(Console.IsShown);
    }

    [Fact]
    public void Three_quick_taps_open_the_console_and_three_more_close_it()
    {
        using var game = StartWithConsole(Maps.TwoHexes);
        var spot = new Vector2(Screen.Width / 2f, Screen.Height * 0.6f);

        for (var i = 0; i < 3; i++)
            game.Tap(spot);
        Assert.True(Console.IsShown);

        // At the edge, beside the console's buttons.
        for (var i = 0; i < 3; i++)
            game.Tap(new Vector2(4, spot.Y));
        Assert.False(Console.IsShown);
    }

    [Fact]
    public void Each_page_does_its_work()
    {
        using var game = StartWithConsole(TestContent.Shipped);
        List<string> log = [];
        // Subscribed before the pages are used, since the shop's price is checked only through the
        // log line that the click writes.
        Log.Written += entry => log.Add(entry.Message);

        Open(game, "FEATURES");
        game.ClickText("Activate double gather feature");
        var token = game.Content.Config.FeaturesConfig.DoubleGatherFeatureConfig.EnableToken;
        game.RunUntil(() => game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken(token)));

        Open(game, "Build Info");
        Assert.True(
            game.Sees(FormattableString.Invariant($"Screen: {Screen.Width}x{Screen.Height}")),
            string.Join(" / ", game.Texts)
        );

        Open(game, "Shop");
        var product = game.Content.Config.DefaultIAPConfig.Products[0].InternalId;
        game.ClickText("Display price for " + product);
        Assert.Contains(log, line => line.Contains($"Product price with internal id {product} is "));

        Open(game, "UI");
        game.ClickText("+Windows");
        game.Run(0.25f);
        game.ClickText("ConfirmationPopup");
        game.RunUntil(() => ManagerFactory.GetManager<UIManager>().WindowsManager.IsOpened<ConfirmationPopup>());
        // Closed directly, so that the popup cannot cover the console when the next tab is
        // clicked.
        ManagerFactory.GetManager<UIManager>().WindowsManager.Close<ConfirmationPopup>();

        Open(game, "Maps");
        game.ClickText("lab");
        game.WaitForMap();
        Assert.Equal("lab", game.MapId);
    }

    private static void Open(GameDriver game, string tab)
    {
        // Clicks as quick as a script's would count as the taps that close the console.
        game.Run(0.25f);
        // Some cheats close the console and others leave it open; pressing the key regardless
        // would close an open one.
        if (!Console.IsShown)
            game.PressKeys(Key.Backquote);
        game.ClickText(tab);
        game.Run(0.25f);
    }

    private static GameDriver StartWithConsole(TestContent content) =>
        GameDriver.Start(game =>
        {
            DebugProvider.Instance.Want();
            game.LaunchGame(content);
            game.WaitForMap();
        });
}

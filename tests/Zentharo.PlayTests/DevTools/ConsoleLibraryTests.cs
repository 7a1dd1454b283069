/*
 * Builds small debug consoles from tabs, pages and panels and checks how they fold, close, switch
 * pages and react to the toggle key. The driver's start registers the console's assets and then
 * initialises a module in the scene, which the tests reach through the static Instance. They add
 * elements through the handlers, show the console and click by text or by header button. Most
 * checks follow the click directly, so the outcome must be there without extra frames.
 */
using Zentharo.Content.Interface.DevTools;
using Zentharo.Game.DevTools.DebugConsole;
using Zentharo.Game.DevTools.DebugConsole.Toggles;

namespace Zentharo.PlayTests.DevTools;

/// <summary>The console alone, in a scene without the game, clicked through the real input path.</summary>
public sealed class ConsoleLibraryTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(_ =>
    {
        ConsoleAssets.Register();
        Scene.Add(new Node("Console")).Add(new DebugConsoleModule()).Init();
    });

    private static DebugConsoleModule Module => DebugConsoleModule.Instance!;

    /// <summary>
    /// Not a stored value: each read adds another tab panel to the console. Keep the result in a
    /// local when several pages belong together.
    /// </summary>
    private static DebugElementsHandler Tabs => Module.GetHandler().AddTabs();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_folded_panel_opens_from_its_header_and_an_unlabelled_one_keeps_no_room_for_it()
    {
        var page = Tabs.AddPage("Page");
        var folded = page.AddPanelVertical("Tools").SetFolded(true).AddInfo("hidden line");
        var plain = page.AddPanelVertical("").AddInfo("plain line");
        var late = page.AddPanelVertical("Late");
        Module.Show();

        // The mark in front of the label tells the state: "+" for folded, "-" for open.
        Assert.Equal("+Tools", folded.Container.HeaderLabel!.Text);
        Assert.False(game.Sees("hidden line"));
        Assert.True(game.Sees("plain line"));
        // Content normally starts below the header by HeaderHeight. Without a label the header is
        // inactive and the padding is 0, so no gap is left.
        Assert.Equal(0, plain.Container.ContentArea.Get<LayoutGroup>()!.Padding.Top);
        Assert.False(plain.Container.HeaderButton!.Node.ActiveSelf);
        Assert.Equal(DebugConsolePanelBase.HeaderHeight, late.Container.ContentArea.Get<LayoutGroup>()!.Padding.Top);

        game.Click(folded.Container.HeaderButton!);
        Assert.Equal("-Tools", folded.Container.HeaderLabel.Text);
        Assert.True(game.Sees("hidden line"));

        // Foldable only after it came to life: its header never answers.
        late.SetFolded(true).AddInfo("late line");
        game.Click(late.Container.HeaderButton!);
        Assert.True(game.Sees("late line"));
        // The label stays without a mark, because folding was not set up when the panel came to
        // life.
        Assert.Equal("Late", late.Container.HeaderLabel!.Text);
    }

    [Fact]
    public void Buttons_close_the_console_after_their_action_and_a_new_action_drops_the_old_listeners()
    {
        List<string> heard = [];
        var panel = Tabs.AddPage("Page").AddPanelVertical("Panel");
        panel
            .AddButton("Once", () => heard.Add("once"))
            .AddInputButton("Say", heard.Add, "hello", closeOnHit: false)
            .AddToggle("Switch", on => heard.Add($"switch {on}"));
        // Added through the module and not the panel handler, because the test needs the button
        // object itself for SetAction.
        var replaced = Module.AddButton(panel.Container.Content, "Replaced", () => heard.Add("old"), closeOnHit: true);
        // The new action replaces the old listeners, including the one that closes the console.
        // That is why the console is still shown after this button is clicked, despite closeOnHit.
        replaced.SetAction(() => heard.Add("new"));

        Module.Show();
        game.ClickText("Say");
        Assert.True(Module.IsShown);
        game.ClickText("Replaced");
        Assert.True(Module.IsShown);
        game.ClickText("Once");
        Assert.False(Module.IsShown);
        Module.Show();
        game.ClickText("Switch");

        // The order follows the clicks, and "old" must be missing.
        Assert.Equal(["hello", "new", "once", "switch True"], heard);
        Assert.False(Module.IsShown);
    }

    [Fact]
    public void A_tab_button_switches_the_page_and_leaves_the_console_open()
    {
        // One local for both pages, so that they share a tab panel and can replace each other.
        var tabs = Tabs;
        tabs.AddPage("First").AddPanelVertical("One").AddInfo("first page");
        tabs.AddPage("Second").AddPanelVertical("Two").AddInfo("second page");
        Module.Show();
        Assert.True(game.Sees("first page"));
        Assert.False(game.Sees("second page"));

        game.ClickText("Second");

        Assert.True(Module.IsShown);
        Assert.True(game.Sees("second page"));
        Assert.False(game.Sees("first page"));
    }

    [Fact]
    public void The_same_handler_given_twice_opens_and_at_once_closes_and_none_leaves_the_console_as_it_is()
    {
        var key = new KeyToggleHandler();
        Module.SetToggleHandlers(key);
        game.PressKeys(Key.Backquote);
        Assert.True(Module.IsShown);

        // The handler now acts twice per key press. The console is open, so the press closes it
        // and opens it again, and IsShown ends up true as before.
        Module.SetToggleHandlers(key);
        game.PressKeys(Key.Backquote);
        Assert.True(Module.IsShown);

        // An empty list removes the handlers, so the key no longer changes anything.
        Module.SetToggleHandlers();
        game.PressKeys(Key.Backquote);
        Assert.True(Module.IsShown);
    }

    [Fact]
    public void Custom_pages_need_a_tab_panel()
    {
        // A second module with its own page list. The page is given as a label and a factory, so
        // its nodes are built on demand.
        var module = new DebugConsoleModule
        {
            CustomPages =
            [
                new(
                    "Extra",
                    () =>
                        new RectNode().Add(
                            new DebugConsolePageCustom { ContentArea = new RectNode(), LabelTextCustom = "Extra" }
                        )
                ),
            ],
        };
        Scene.Add(new Node("Other")).Add(module).Init();
        // Without a tab panel there is nowhere to put the page, so the call adds nothing and the
        // container count stays at one.
        module.TryAddCustomPages();
        Assert.Single(module.Containers);

        // Once a tab panel exists, the same call adds the page. Single also shows that the earlier
        // attempt did not leave a second copy.
        var tabs = module.AddTabs(module.Content);
        module.TryAddCustomPages();
        Assert.Equal(
            "Extra",
            module.Containers.OfType<DebugConsoleTabPanel>().Single().Tabs.Single().Button.LabelText.Text
        );
    }
}

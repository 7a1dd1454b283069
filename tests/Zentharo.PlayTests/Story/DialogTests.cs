/*
 * Drives the dialog panel click by click and checks its bubbles, their sides, the tokens given and
 * the hero's busy flag. The same talk is reached in two ways: from the phases of the quest in Talk
 * and from the scenario "chat". ClickThrough plays a whole telling and ends by waiting for a
 * token, so a test names the token that marks its end. Tests that stop midway count lines with
 * Bubbles instead, and the layout test reads the two columns through NodesOf.
 */
using Zentharo.Game.UI.DailyRewards;
using Zentharo.Game.UI.Dialogs;

namespace Zentharo.PlayTests.Story;

public sealed class DialogTests
{
    /// <summary>
    /// "talked" comes after the wait for the dialog, so holding it proves that the talk was
    /// finished. The 9999 wood keeps the quest from completing afterwards.
    /// </summary>
    private static readonly TestContent Talk = Maps.Conversation.WithQuests(
        """{ "Name": "first_wood", "Rewards": ["Experience 1"], "Phases": [{ "ShowDialog": "talk" }, { "WaitingFinishDialog": "talk" }, { "GiveToken": "talked" }, { "GatherResource": "Wood 9999" }] }"""
    );

    [Fact]
    public void Each_click_shows_one_more_bubble_and_the_last_lets_the_scenario_go_on()
    {
        using var game = GameDriver.Start(Talk);
        ClickThrough(game, "talked");

        // The hero already holds "talked" by now, so the scenario's telling needs a token of its
        // own to show that it ended.
        ManagerFactory.GetManager<ScenarioManager>().RequestRunScenario("chat");
        ClickThrough(game, "chatted");
        Assert.False(ManagerFactory.GetManager<ScenarioManager>().HasActiveScenarios);
    }

    [Fact]
    public void A_quest_dialog_cut_short_by_a_quit_is_told_again_from_the_start()
    {
        using var game = GameDriver.Start(Talk);
        var panel = game.Find<DialogPanelView>();
        game.Click(panel.NextNodeButton);
        // One click past the first line makes two bubbles. Had the talk resumed here after the
        // restart, ClickThrough would not find the single bubble that it waits for.
        Assert.Equal(2, Bubbles(panel).Count);

        game.Restart();

        ClickThrough(game, "talked");
    }

    [Fact]
    public void After_a_restart_a_quest_dialog_waits_for_the_calendar_to_be_closed()
    {
        using var game = GameDriver.Start(Talk);
        game.GiveToken("daily_rewards_enabled");
        game.Step(3);
        game.Restart(away: TimeSpan.FromDays(1));
        var windows = ManagerFactory.GetManager<UIManager>().WindowsManager;
        game.RunUntil(() => windows.IsOpened<DailyRewardWindow>());
        // The extra second gives the dialog time to appear behind the calendar, so its absence
        // below means something. The hero is busy all the same.
        game.Run(1);
        Assert.DoesNotContain(game.FindAll<DialogPanelView>(), panel => panel.Node.ActiveInHierarchy);
        Assert.True(game.Hero.IsEnabled<C_IsBusy>());

        game.Click(game.Find<DailyRewardWindow>().CloseButton!);
        ClickThrough(game, "talked");
    }

    [Fact]
    public void A_move_asked_for_during_a_scenario_waits_for_its_end()
    {
        using var game = GameDriver.Start(Talk);
        ClickThrough(game, "talked");
        var client = ECSGameManager.ClientGameManager;
        ManagerFactory.GetManager<ScenarioManager>().RequestRunScenario("chat");
        var panel = game.Find<DialogPanelView>();
        // With the first bubble up the scenario is certainly under way when the move is requested.
        game.RunUntil(() => Bubbles(panel).Count == 1);

        client.RequestToMoveToAnotherMap(game.MapId);
        game.Run(seconds: 1);
        Assert.Equal(ClientGameFSMStateTypes.GameProcess, client.ClientFSM!.ActiveKey);

        // Two clicks bring the second and third bubbles, and the third click closes the panel.
        // Only then may the client leave GameProcess.
        for (var line = 0; line < 3; line++)
            game.Click(panel.NextNodeButton);
        game.RunUntil(() => client.ClientFSM.ActiveKey != ClientGameFSMStateTypes.GameProcess);
        game.WaitForMap();
    }

    [Fact]
    public void A_long_line_beside_a_change_of_sides_keeps_its_height_and_no_bubble_lies_on_another()
    {
        const string Long =
            "Copy that. The beacon is dark, the hull is scratched, the oxygen gauge reads green, and there is a "
            + "forest of blue trees between me and the ridge, so I will start with the axe and see what grows.";
        // Every language gets the same long text, so the measured heights do not depend on the one
        // in use. In the $$ string only double braces insert a value, and single ones stay JSON.
        using var game = GameDriver.Start(
            Maps.Conversation.WithDialog(
                    "talk",
                    """[{ "Captain": "captain_land_1" }, { "Hero": "long" }, { "Hero": "long" }, { "Captain": "captain_land_3" }]"""
                )
                .WithFile(
                    "strings/Dialogs/test.json",
                    $$"""{ "long": { "en": "{{Long}}", "es": "{{Long}}", "ja": "{{Long}}" } }"""
                )
        );
        ManagerFactory.GetManager<ScenarioManager>().RequestRunScenario("chat");
        var panel = game.Find<DialogPanelView>();
        game.RunUntil(() => Bubbles(panel).Count == 1);
        // Counting from 1 gives three clicks, which show lines two to four. A fourth would close
        // the panel before it is measured.
        for (var line = 1; line < 4; line++)
            game.Click(panel.NextNodeButton);
        game.Run(1);

        // Left: headroom, captain, the spacer at the change of sides, the partner of the second long line, captain.
        var left = NodesOf(panel.LeftSide);
        var right = NodesOf(panel.RightSide);
        Assert.Equal(left[2].DefaultHeight, left[2].RectTransform.Height);
        Assert.Equal(right[1].DefaultHeight, right[1].RectTransform.Height);
        Assert.True(right[2].RectTransform.Height > right[2].DefaultHeight);
        // The partner in the other column must grow with the long line, or the rows after it would
        // no longer stand level.
        Assert.Equal(right[2].RectTransform.Height, left[3].RectTransform.Height);

        var cards = Bubbles(panel).Select(bubble => ((RectNode)bubble.SpeechBubble).ScreenRect).ToList();
        // Pairs each card only with those after it, so none meets itself and no pair comes twice:
        // four cards give 3 + 2 + 1 = 6 pairs.
        Assert.All(cards.SelectMany((card, index) => cards.Skip(index + 1), (a, b) => a.Overlaps(b)), Assert.False);
        Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
    }

    /// <summary>
    /// Inactive children are left out because the layout test addresses nodes by their place in the
    /// column.
    /// </summary>
    private static List<BaseDialogNode> NodesOf(RectNode column) =>
        [.. column.Children.Where(node => node.ActiveSelf).Select(node => node.Get<BaseDialogNode>()!)];

    /// <summary>
    /// Expects a dialog that is about to open or stands at its first bubble, and a token not yet
    /// held. The token is checked just before the last click, so it cannot have come early.
    /// </summary>
    private static void ClickThrough(GameDriver game, string tokenAtTheEnd)
    {
        var panel = game.Find<DialogPanelView>();
        game.RunUntil(() => Bubbles(panel).Count == 1);
        Assert.Equal([panel.LeftSide], Bubbles(panel).Select(bubble => bubble.Node.Parent));

        game.Click(panel.NextNodeButton);
        Assert.Equal([panel.LeftSide, panel.RightSide], Bubbles(panel).Select(bubble => bubble.Node.Parent));
        Assert.Contains(game.Texts, text => text.StartsWith("Loud and clear"));

        game.Click(panel.NextNodeButton);
        Assert.Equal(3, Bubbles(panel).Count);
        Assert.False(game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken(tokenAtTheEnd)));

        game.Click(panel.NextNodeButton);
        game.RunUntil(() => game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken(tokenAtTheEnd)));
        Assert.False(panel.Node.ActiveInHierarchy);
        Assert.False(game.Hero.IsEnabled<C_IsBusy>());
    }

    /// <summary>
    /// Bubbles under a hidden panel do not count, so a closed dialog gives zero and the next
    /// telling starts again from one.
    /// </summary>
    private static List<DialogNodeView> Bubbles(DialogPanelView panel) =>
        [.. panel.Node.GetAllInChildren<DialogNodeView>().Where(bubble => bubble.Node.ActiveInHierarchy)];
}

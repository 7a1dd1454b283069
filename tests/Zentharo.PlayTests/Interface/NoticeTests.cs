/*
 * Checks the short-lived messages of the HUD: toasts, which queue for a single slot, and hints,
 * which belong to an anchor. Toasts go through the NotificationManager, whose ActualNotification
 * is the slot; its IsActive and IsClosing flags tell the tests how far a toast has come. A slot
 * must be freed however its toast ends, by time, by a reset or by the loss of its node, or the
 * next one could not show.
 */
namespace Zentharo.PlayTests.Interface;

public sealed class NoticeTests
{
    private static NotificationManager Toasts => ManagerFactory.GetManager<NotificationManager>();

    [Fact]
    public void Toasts_show_one_after_another_for_five_seconds_each()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        Toast("First");
        Toast("Second");

        // The checks fall at 4.9, 5.5 and 10.8 s: just before the first toast's five seconds are
        // over, just after the second has taken its place, and once both have gone.
        game.Run(4.9f);
        Assert.Equal((true, false), (game.Sees("First"), game.Sees("Second")));
        game.Run(0.6f);
        Assert.Equal((false, true), (game.Sees("First"), game.Sees("Second")));
        game.Run(5.3f);
        Assert.False(Toasts.ActualNotification.IsActive);
    }

    [Fact]
    public void A_tool_toast_passes_over_the_hud_and_the_machine_cards_but_under_a_popup_that_opens_with_it()
    {
        using var game = GameDriver.Start(Maps.EveryKind, holding: [(ItemType.Wood, 15), (ItemType.Scarletite, 5)]);
        var bench = game.Entity("workbench");
        var ui = (WorkbenchUIController)bench.Get<C_WorkbenchView>().View.UIController;
        game.WalkTo(bench);
        game.Click(ui.ContractUIPanelView.StartButton);
        var toast = game.Find<ToolUpgradeNotificationView>();

        // The quest of the new axe starts the tools' offer, whose popup opens at once.
        game.GiveToken("offer_tools_2_trigger");
        var popup = game.Find<OfferPopup>();
        game.Run(0.5f);
        Assert.True(toast.Node.ActiveInHierarchy);
        var order = GameDriver.DrawOrderOf(toast.Node);
        // InRange includes its ends, so the +1 and -1 place the toast strictly between the world's
        // overlay and the popup.
        Assert.InRange(order, GameDriver.DrawOrderOf(game.SceneObjects.OverlayWorldUI) + 1, popup.SortingOrder - 1);
        Assert.True(order > GameDriver.DrawOrderOf(game.SceneObjects.Hud));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reset_lets_the_toast_shrink_away_as_it_would_at_its_time_and_drops_the_queue(bool isLeaving)
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        Toast("Leaving");
        Toast("Dropped");
        // Partly shrunk, or shown whole.
        game.RunUntil(() => isLeaving ? Toasts.ActualNotification.IsClosing : game.Sees("Leaving"));
        // A leaving toast is caught 0.1 s into its shrink, the other one while it stands at full
        // size.
        game.Run(isLeaving ? 0.1f : 1);
        var toast = game.Find<ToolUpgradeNotificationView>();

        // In the order of the client's reset.
        ManagerFactory.GetManager<StandardAnimationManager>().Reset();
        Toasts.Reset();
        game.Step();

        // The animation manager was reset before the toasts, yet the toast is still visible and
        // closing: a reset neither freezes it nor makes it vanish at once.
        Assert.True(toast.Node.ActiveInHierarchy && Toasts.ActualNotification.IsClosing);
        // No longer than a shrink lasts.
        game.RunUntil(() => !Toasts.ActualNotification.IsActive, seconds: 0.3f);
        Assert.False(toast.Node.ActiveInHierarchy);
        Toast("Next");
        game.Run(1);
        // A queued "Dropped" would have taken the free slot before "Next", so finding "Next" alone
        // shows that the queue was emptied.
        Assert.Equal(["Next"], game.FindAll<ToolUpgradeNotificationView>().Select(shown => shown.ToolTypeText.Text));
    }

    [Fact]
    public void A_toast_destroyed_while_it_shrinks_frees_its_slot_for_the_next()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        Toast("Leaving");
        game.RunUntil(() => Toasts.ActualNotification.IsClosing);
        game.Run(0.1f);

        // The node goes in the middle of its shrink, so the slot cannot depend on that animation
        // reaching its end.
        game.Find<ToolUpgradeNotificationView>().Node.DestroyNow();
        game.Step(2);

        Assert.False(Toasts.ActualNotification.IsActive);
        Toast("Next");
        game.Run(1);
        Assert.Equal(["Next"], game.FindAll<ToolUpgradeNotificationView>().Select(shown => shown.ToolTypeText.Text));
    }

    [Fact]
    public void A_hint_replaces_the_one_at_its_anchor_stays_on_screen_and_leaves_after_two_seconds()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var hints = ManagerFactory.GetManager<TintMessageManager>();
        // The anchor lies at the right edge, where a hint centred on it would reach past the
        // screen. That is what the later check of XMax against the screen's width is about.
        var edge = game.SceneObjects.Hud.AddRect("Edge").At(Anchor.Right).Size(10);

        hints.ShowTintMessage(edge, "Replaced");
        hints.ShowTintMessage(Scene.Add(new Node()), "In the world");
        hints.ShowTintMessage(edge, "At the edge");
        game.Run(1);

        var shown = game.FindAll<TintMessageView>().Select(hint => hint.Message).ToList();
        // Of three hints two remain, because the first and the last share an anchor. The texts are
        // sorted so that the order of the search does not matter.
        Assert.Equal(["At the edge", "In the world"], shown.Select(label => label.Text).Order());
        Assert.All(shown, label => Assert.InRange(label.RectNode.ScreenRect.XMax, Screen.Width / 2f, Screen.Width));
        // This brings the total to 2.1 s, just over the two seconds of a hint.
        game.Run(1.1f);
        Assert.Empty(game.FindAll<TintMessageView>());
    }

    /// <summary>
    /// Only the title differs between toasts, as it is the text by which the tests tell them apart.
    /// </summary>
    private static void Toast(string title) =>
        Toasts.AddNotificationRequest(new ToolUpgradeNotificationData(Sprite.White, ToolType.Axe, title, 1, 2, 2, 4));
}

/*
 * Checks what the robot offer's popup and shop card show for a skin reward. Each test starts a
 * game of its own and brings up the popup, either by giving the trigger token or by opening the
 * window directly with a chosen offer, then clicks and reads the views. Edits to an offer's config
 * come before the opening that should show them. The private helpers find the reward with an info
 * icon and check, then close, the skin window, so one test can repeat them for several entry
 * points.
 */
using Zentharo.Game.UI.Offers;
using Zentharo.Game.UI.Skins;

namespace Zentharo.PlayTests.Shops;

public sealed class OfferSkinTests
{
    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    [Fact]
    public void The_robots_offer_shows_the_robots_details_from_its_reward_its_info_button_and_its_shop_card()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        game.GiveToken("offer_robot_trigger");
        game.RunUntil(() => Windows.IsOpened<OfferPopupWithSkin>());
        var popup = game.Find<OfferPopupWithSkin>();

        game.Click(SkinReward(popup.Poster));
        AssertShowsRobotWithoutButtons(game);
        game.Click(popup.InfoButton);
        AssertShowsRobotWithoutButtons(game);
        game.Click("OfferPopupWithSkin/Close");

        game.Click("Menu/Shop");
        var card = game.FindAll<LimitedOfferView>().Single(view => view.OfferConfig?.InternalId == "offer_robot");
        // The card may lie outside the visible part of the scroll view, so it is brought into view
        // and given half a second before the click.
        card.Node.GetInParents<ScrollView>()!.Reveal((RectNode)card.Node);
        game.Run(0.5f);
        game.Click(SkinReward(card.Poster));
        AssertShowsRobotWithoutButtons(game);
    }

    [Fact]
    public void The_pooled_popup_of_an_offer_without_a_skin_keeps_the_skin_of_the_offer_before()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var offer = game.World.Offers().Single(offer => offer.OfferConfig().InternalId == "offer_robot");
        Windows.Open<OfferPopupWithSkin, OfferPopupData>(new(offer));
        var popup = game.Find<OfferPopupWithSkin>();
        game.Run(0.5f);
        game.Click("OfferPopupWithSkin/Close");
        game.RunUntil(() => !Windows.IsOpened<OfferPopupWithSkin>());

        // The config is edited in place, so the same offer entity is opened again while its first
        // reward is no longer a skin.
        offer.OfferConfig().Rewards[0] = new(ItemType.Wood, 10);
        Windows.Open<OfferPopupWithSkin, OfferPopupData>(new(offer));
        // Proves that the second opening reused the first instance; without this, the info button
        // below would say nothing about state left over in the pool.
        Assert.Same(popup, game.Find<OfferPopupWithSkin>());
        game.Run(0.5f);
        game.Click(popup.InfoButton);

        AssertShowsRobotWithoutButtons(game);
    }

    /// <summary>
    /// Each array element is one active row and holds its count of active cells. Skin 8 has three
    /// bonuses, which fill a row of two and start a second with one: { 2, 1 }. Skin 0 has none yet
    /// keeps a row without an active cell, { 0 }, while a wood reward (null) leaves no active row.
    /// </summary>
    [Theory]
    [InlineData(null, new int[0])]
    [InlineData(0, new[] { 0 })]
    [InlineData(5, new[] { 2 })]
    [InlineData(8, new[] { 2, 1 })]
    public void A_skins_bonuses_stand_in_rows_of_two_and_a_skin_without_any_leaves_one_empty_row(
        int? skin,
        int[] cellsPerRow
    )
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var offer = game.World.Offers().Single(offer => offer.OfferConfig().InternalId == "offer_robot");
        offer.OfferConfig().Rewards[0] = skin is { } id ? new(ItemType.Skin, id) : new(ItemType.Wood, 10);

        Windows.Open<OfferPopupWithSkin, OfferPopupData>(new(offer));
        var panel = game.Find<OfferPopupWithSkin>().BonusPanel;
        game.Run(0.5f);
        Assert.Equal(
            cellsPerRow,
            panel
                .Node.Children.Where(row => row.ActiveSelf && row.Get<OfferPopupBonusRow>() != null)
                .Select(row => row.Children.Count(cell => cell.ActiveSelf))
        );
    }

    [Fact]
    public void A_bonus_that_needs_its_cells_whole_width_wraps_at_the_left_and_a_short_one_stands_in_the_middle()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        game.GiveToken("offer_robot_trigger");
        game.RunUntil(() => Windows.IsOpened<OfferPopupWithSkin>());
        var cell = game.Find<OfferPopupBonusCell>();

        cell.SetData(null, "+5 health");
        Assert.Equal(
            (false, Anchor.Center, 1),
            (cell.LayoutElement.Enabled, cell.BonusDescription.Alignment, cell.BonusDescription.LineCount)
        );

        cell.SetData(null, "Gathers every resource of every planet a good deal faster");
        // Line count and width depend on layout, so some time passes before they are read for the
        // longer text.
        game.Run(0.1f);
        var label = cell.BonusDescription;
        Assert.Equal((true, Anchor.Left), (cell.LayoutElement.Enabled, label.Alignment));
        Assert.True(label.LineCount > 1);
        Assert.Equal(cell.LayoutElement.PreferredWidth, label.RectNode.Rect.Width);
    }

    private static IEnumerable<OfferRewardItemView> Rewards(OfferPoster poster) =>
        poster.Rewards.Node.GetAllInChildren<OfferRewardItemView>().Where(item => item.Node.ActiveSelf);

    /// <summary>
    /// Single makes the lookup fail unless exactly one active reward shows an info icon.
    /// </summary>
    private static Button SkinReward(OfferPoster poster) =>
        Rewards(poster).Single(item => item.InfoIconParent.ActiveSelf).RewardIconButton;

    private static void AssertShowsRobotWithoutButtons(GameDriver game)
    {
        game.RunUntil(() => Windows.IsOpened<SkinInfoWindow>());
        var info = game.Find<SkinInfoWindow>();
        Assert.Equal(5, info.Data.Id);
        Assert.False(info.ButtonsParent.ActiveSelf);
        game.Click("SkinInfoWindow/Close");
        // Waiting for the close makes the next call prove a new opening instead of finding this
        // window still up.
        game.RunUntil(() => !Windows.IsOpened<SkinInfoWindow>());
    }
}

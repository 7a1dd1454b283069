/*
 * Checks the guards around offers in states that normal play should not reach: an empty id, a card
 * removed in mid-click, a missing offer and a reward list with nothing to show. The tests start
 * the offers through StartEveryOffer where they need them, then damage the state and act through
 * the real windows. Where a guard logs, the error is announced with ExpectError before the action
 * that causes it. An empty Checkout shows that no purchase reached the store.
 */
using Zentharo.Game.UI.Offers;

namespace Zentharo.PlayTests.Shops;

public sealed class OfferGuardTests
{
    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    [Fact]
    public void An_offer_without_an_id_is_bought_nowhere_its_popup_logs_why_and_the_shop_shows_no_card_of_it()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        StartEveryOffer(game);
        var (starter, noAds) = (Offer(game, "offer_starter"), game.World.Single<C_NoAdsOfferTag>());
        Windows.Open<NoAdsOfferPopup, OfferPopupData>(new(noAds));
        var popup = game.Find<NoAdsOfferPopup>();
        game.Run(0.5f);
        // Cleared only now, because the popup must have been filled while the offer still had its
        // id.
        starter.OfferConfig().InternalId = noAds.OfferConfig().InternalId = "";

        // The button still sells the product that it showed, but the popup has no id to buy.
        game.ExpectError("Try to buy offer with empty internal Id");
        game.Click(popup.Poster.BuyButton);
        game.Run(0.5f);
        Assert.Null(PlatformServices.Current.Local.Store.Checkout);
        Assert.True(popup.Poster.BuyButton.Interactable);
        game.Click("NoAdsOfferPopup/Close");

        game.ExpectError("Set offer entity with empty internal id");
        game.Click("Menu/Shop");
        var cards = game.FindAll<LimitedOfferView>();
        // Without a card, the next assertion would pass without checking anything.
        Assert.NotEmpty(cards);
        Assert.DoesNotContain(cards, card => card.OfferConfig?.InternalId == "");
        Assert.False(game.Find<ShopWindow>().Node.GetAllInChildren<NoAdsOfferBlock>().Single().Node.ActiveSelf);
    }

    [Fact]
    public void A_card_that_the_shop_took_away_while_its_button_bounced_buys_nothing_and_says_so()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        StartEveryOffer(game);
        game.Click("Menu/Shop");
        var card = game.FindAll<LimitedOfferView>().First(card => card.OfferConfig is not null);

        game.ExpectError("Try to buy offer when popup was hidden");
        game.Click(card.Poster.BuyButton);
        // The purchase follows the button's bounce, so the windows are removed before the run
        // below lets the bounce finish.
        Windows.RemoveAllWindows(instant: true);
        game.Run(0.5f);
        Assert.Null(PlatformServices.Current.Local.Store.Checkout);
    }

    [Fact]
    public void The_no_ads_popup_closes_at_once_in_a_world_without_that_offer()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var noAds = game.World.Single<C_NoAdsOfferTag>();
        // Only the tag goes. The entity still exists and can be handed to the popup, which must
        // find that the world has no such offer.
        noAds.Remove<C_NoAdsOfferTag>();

        game.ExpectError("Try to open popup when no ads offer was purchased");
        Windows.Open<NoAdsOfferPopup, OfferPopupData>(new(noAds));
        game.Run(0.1f);
        Assert.False(Windows.IsOpened<NoAdsOfferPopup>());
    }

    [Fact]
    public void A_no_ads_offer_with_only_its_token_shows_no_reward_in_the_shop()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        StartEveryOffer(game);
        var rewards = game.World.Single<C_NoAdsOfferTag>().OfferConfig().Rewards;
        // Changes the offer's own reward list, so it must happen before the shop is opened and
        // reads it. The token that removes ads stays, yet it is not a reward to display.
        rewards.RemoveAll(reward => reward.ItemType != ItemType.Token);

        game.Click("Menu/Shop");
        var block = game.Find<NoAdsOfferBlock>();
        Assert.True(block.Node.ActiveInHierarchy);
        Assert.False(block.Card.Poster.Rewards.Node.ActiveSelf);
    }

    private static void StartEveryOffer(GameDriver game)
    {
        // Set in the server's world, from which the status reaches the client during the run
        // below. The popups that open on the start are then removed, so the tests begin with a
        // clear screen.
        foreach (var offer in game.ServerWorld.Offers())
            offer.Set(new C_NewOfferStatus(OfferStatusType.InProgress)).SetEnabled<C_NewOfferStatus>(true);
        game.Run(1);
        Windows.RemoveAllWindows(instant: true);
    }

    private static Entity Offer(GameDriver game, string id) =>
        game.World.Offers().Single(offer => offer.OfferConfig().InternalId == id);
}

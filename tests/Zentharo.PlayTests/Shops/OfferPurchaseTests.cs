/*
 * Follows offers from their start to the paid rewards, wherever they are sold: popup, shop card,
 * no-ads block and the safe on the map. A purchase goes through the buy button, waits for the
 * local store's checkout, presses ConfirmPurchase, and then waits for the game to grant the
 * rewards. The tests check the wallet against the offer's contents, and check that the places of
 * sale close or go away. Several also restart the game or wait longer, to show that nothing is
 * paid or opened twice. Safe and IsSafeShown read the state of the safe.
 */
using Zentharo.Game.UI.Offers;
using Zentharo.Game.Views.Offers;

namespace Zentharo.PlayTests.Shops;

public sealed class OfferPurchaseTests
{
    private static LocalStore Store => PlatformServices.Current.Local.Store;

    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    [Fact]
    public void A_started_offer_shows_everywhere_and_one_double_clicked_purchase_pays_it_once_and_puts_it_away()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        Assert.False(IsSafeShown(game));

        game.GiveToken("offer_starter_start");
        game.RunUntil(() => Windows.IsOpened<OfferPopup>());
        Assert.Single(game.FindAll<HUDOfferButtonView>(), button => button.Node.ActiveInHierarchy);
        // The safe grows into view, so being active is not enough; full scale marks the end of its
        // appearance.
        game.RunUntil(() => IsSafeShown(game) && Safe(game)!.Node.LocalScale.X >= 1);
        game.Click("OfferPopup/Close");

        game.Click("Menu/Shop");
        var card = game.FindAll<LimitedOfferView>().Single(view => view.OfferConfig?.InternalId == "offer_starter");
        var countdown = card.Poster.Timer.TimerText.Text;
        // Two seconds are enough for a timer that shows seconds to change its text.
        game.Run(2);
        Assert.NotEqual(countdown, card.Poster.Timer.TimerText.Text);

        // The second click completes the first one's bounce; only one purchase reaches the store.
        game.Click(card.Poster.BuyButton);
        game.Tap(card.Poster.BuyButton.RectNode.ScreenRect.Center);
        game.RunUntil(() => Store.Checkout != null);
        game.Click("ConfirmPurchase");
        game.RunUntil(() => game.Held(ItemType.HardCurrency) == 150);
        // Leaves time for a wrongly started second purchase to open a checkout or pay again.
        game.Run(3);
        Assert.Null(Store.Checkout);
        Assert.Equal((150, 200), (game.Held(ItemType.HardCurrency), game.Held(ItemType.Wood)));
        // The card may be hidden or given to another offer, and either means that this one has
        // left the shop.
        game.RunUntil(
            () => !card.Node.ActiveInHierarchy || card.OfferConfig?.InternalId != "offer_starter",
            seconds: 10
        );
        // Its end starts the next offer of the chain.
        Assert.Equal(
            ["offer_crystals"],
            game.FindAll<HUDOfferButtonView>()
                .Where(button => button.Node.ActiveInHierarchy)
                .Select(button => button.E_Offer.OfferConfig().InternalId)
        );
        game.RunUntil(() => !IsSafeShown(game));

        // The purchase must survive in the save without its reward being granted again, and the
        // bought offer must not bring the safe back.
        game.Restart();
        game.Run(2);
        Assert.Equal(150, game.Held(ItemType.HardCurrency));
        Assert.False(IsSafeShown(game));
    }

    [Fact]
    public void An_offer_bought_from_its_popup_closes_it_and_flies_its_rewards_to_the_hud()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        game.GiveToken("offer_starter_start");
        game.RunUntil(() => Windows.IsOpened<OfferPopup>());
        game.RunUntil(() => IsSafeShown(game));

        game.Click(game.Find<OfferPopup>().Poster.BuyButton);
        game.RunUntil(() => Store.Checkout != null);
        game.Click("ConfirmPurchase");
        game.RunUntil(() => !Windows.IsOpened<OfferPopup>());
        // The icons are only on screen while they fly, so this wait comes before the one for the
        // safe, which might outlast them.
        game.RunUntil(() => game.FindAll<RewardIconParticleView>().Any(icon => icon.Node.ActiveInHierarchy));
        game.RunUntil(() => !IsSafeShown(game));
        Assert.Equal(
            (150, 200, 100),
            (game.Held(ItemType.HardCurrency), game.Held(ItemType.Wood), game.Held(ItemType.Scarletite))
        );
    }

    [Fact]
    public void An_offer_popup_tells_its_opener_of_a_closing_without_purchase_or_else_of_the_rewards_landing()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        game.GiveToken("offer_starter_start");
        game.RunUntil(() => Windows.IsOpened<OfferPopup>());
        game.Click("OfferPopup/Close");
        game.RunUntil(() => !Windows.IsOpened<OfferPopup>());
        var offer = game.World.Offers().Single(offer => offer.OfferConfig().InternalId == "offer_starter");
        // Counts the calls, so a callback that came twice would show as well as one that never
        // came.
        var (closed, landed) = (0, 0);

        Windows.Open<OfferPopup, OfferPopupData>(new(offer, () => closed++, () => landed++));
        game.Run(0.5f);
        game.Click("OfferPopup/Close");
        game.RunUntil(() => !Windows.IsOpened<OfferPopup>());
        // A plain close reports the closing and no landing.
        Assert.Equal((1, 0), (closed, landed));

        Windows.Open<OfferPopup, OfferPopupData>(new(offer, () => closed++, () => landed++));
        game.Run(0.5f);
        game.Click(game.Find<OfferPopup>().Poster.BuyButton);
        game.RunUntil(() => Store.Checkout != null);
        game.Click("ConfirmPurchase");
        game.RunUntil(() => landed == 1);
        // The extra second would reveal a late closing call. The count of one is still that of the
        // first popup, so after a purchase only the landing is reported.
        game.Run(1);
        Assert.Equal((1, 1), (closed, landed));
    }

    [Fact]
    public void Stepping_into_the_safe_opens_its_offer_once_a_visit_and_buys_from_it()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        game.GiveToken("offer_starter_start");
        game.RunUntil(() => Windows.IsOpened<OfferPopup>());
        game.Click("OfferPopup/Close");
        game.RunUntil(() => !Windows.IsOpened<OfferPopup>() && IsSafeShown(game) && Safe(game)!.Node.LocalScale.X >= 1);

        var (opened, start) = (0, game.HeroPosition);
        // Subscribed after the popup of the offer's start has closed, so only openings caused by
        // the safe are counted.
        using var watch = Windows.OnOpened.Subscribe(type => opened += type == typeof(OfferPopup) ? 1 : 0);
        game.WalkTo(game.Entity("safe"), until: () => Windows.IsOpened<OfferPopup>());
        game.RunUntil(() => Windows.IsOpened<OfferPopup>());
        Assert.Equal("offer_starter", game.Find<OfferPopup>().Data.E_Offer.OfferConfig().InternalId);

        // Standing in the safe opens it no more; stepping in again does.
        game.StopWalking();
        game.Run(1);
        Assert.Equal(1, opened);
        game.Click("OfferPopup/Close");
        // Walking back to where the hero stood ends the visit; without this the safe would not
        // open its offer a second time.
        game.WalkTo(start);
        game.WalkTo(game.Entity("safe"), until: () => Windows.IsOpened<OfferPopup>());
        game.RunUntil(() => Windows.IsOpened<OfferPopup>());
        game.StopWalking();
        Assert.Equal(2, opened);

        game.Click(game.Find<OfferPopup>().Poster.BuyButton);
        game.RunUntil(() => Store.Checkout != null);
        game.Click("ConfirmPurchase");
        game.RunUntil(() => !Windows.IsOpened<OfferPopup>());
        game.RunUntil(() => game.Held(ItemType.HardCurrency) == 150 && !IsSafeShown(game));
        Assert.Equal(200, game.Held(ItemType.Wood));
        // The hero still stands where the safe was, and the finished purchase must not open the
        // popup again.
        game.Run(1);
        Assert.False(Windows.IsOpened<OfferPopup>());
    }

    [Fact]
    public void No_ads_bought_from_its_popup_leaves_the_popup_nothing_more_to_sell()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var noAds = game.World.Single<C_NoAdsOfferTag>();
        Windows.Open<NoAdsOfferPopup, OfferPopupData>(new(noAds));
        var popup = game.Find<NoAdsOfferPopup>();
        game.Run(0.5f);

        game.Click(popup.Poster.BuyButton);
        game.RunUntil(() => Store.Checkout != null);
        game.Click("ConfirmPurchase");
        game.RunUntil(() => !Windows.IsOpened<NoAdsOfferPopup>());
        // The popup closes on its own schedule, so the token is awaited separately; until it is
        // held, the offer does not count as bought.
        game.RunUntil(() => game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken("no_ads")));

        Windows.Open<NoAdsOfferPopup, OfferPopupData>(new(noAds));
        game.Run(0.5f);
        // The popup is reused, so its button must be set anew from the current state instead of
        // keeping that of the last visit. Closing must stay possible, or the player would be stuck
        // in it.
        Assert.Same(popup, game.Find<NoAdsOfferPopup>());
        Assert.False(popup.Poster.BuyButton.Interactable);
        Assert.True(popup.CloseButton!.Interactable);
    }

    [Fact]
    public void No_ads_bought_once_from_its_block_stays_bought_and_its_block_stays_away()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var ads = PlatformServices.Current.Local.Ads;
        game.GiveToken("banner_enabled");
        game.RunUntil(() => ads.IsBannerVisible, seconds: 5);
        game.GiveToken("first_interstitial");
        // The token may open the no-ads popup. A wait that tolerates failure is used because the
        // test goes on either way, and the removal below clears the screen.
        game.TryRunUntil(() => Windows.IsOpened<NoAdsOfferPopup>(), seconds: 1);
        Windows.RemoveAllWindows(instant: true);
        game.Click("Menu/Shop");
        var block = game.Find<NoAdsOfferBlock>();
        Assert.True(block.Node.ActiveInHierarchy);

        game.Click(block.Card.Poster.BuyButton);
        // A second press on the same spot while the button still handles the first; it must not
        // lead to a second checkout.
        game.Tap(block.Card.Poster.BuyButton.RectNode.ScreenRect.Center);
        game.RunUntil(() => Store.Checkout != null);
        game.Click("ConfirmPurchase");
        game.RunUntil(() => !block.Node.ActiveInHierarchy, seconds: 5);
        Assert.Null(Store.Checkout);
        Assert.True(game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken("no_ads")));
        Assert.Equal(100, game.Held(ItemType.HardCurrency));
        // The banner is a separate consequence of the token and may go a little later than the
        // block.
        game.RunUntil(() => !ads.IsBannerVisible, seconds: 2);

        // The start merges the local and the cloud save, and the restore that follows offers the removal of ads again,
        // which the server knows as owned.
        game.Restart();
        game.Run(2);
        // Still 100: a restored purchase gives the removal of ads again but not the crystals that
        // were sold with it.
        Assert.Equal(100, game.Held(ItemType.HardCurrency));
        Assert.False(ads.IsBannerVisible);
        game.Click("Menu/Shop");
        Assert.DoesNotContain(game.FindAll<NoAdsOfferBlock>(), block => block.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("offer_no_ads", "first_interstitial", true)]
    [InlineData("offer_starter", "offer_starter_start", true)]
    [InlineData("offer_no_ads", "first_interstitial", false)]
    [InlineData("offer_starter", "offer_starter_start", false)]
    public void The_crystal_counter_counts_up_to_the_wallet_as_the_rewards_land_and_never_past_it(
        string offerId,
        string startToken,
        bool inShop
    )
    {
        // Starting with 20 crystals makes a counter that shows only the gain differ from one that
        // shows the wallet.
        using var game = GameDriver.Start(Maps.EveryKind, holding: (ItemType.HardCurrency, 20));
        game.GiveToken(startToken);
        game.Run(1);
        Windows.RemoveAllWindows(instant: true);
        var offer = game.World.Offers().Single(offer => offer.OfferConfig().InternalId == offerId);
        // Taken from the offer itself, so the expected total follows its contents. For the starter
        // offer this is 150, which makes 170 with the 20 held.
        var gain = offer.OfferConfig().Rewards.Single(reward => reward.ItemType == ItemType.HardCurrency).Amount;
        // Which counter is watched depends on the place of sale: the shop has its own, while a
        // popup leaves the one on the HUD.
        Label counter;
        if (inShop)
        {
            game.Click("Menu/Shop");
            counter = game.Find<ShopWindow>().Coins.Counter;
            game.Click(
                game.FindAll<LimitedOfferView>()
                    .Single(card => card.OfferConfig?.InternalId == offerId)
                    .Poster.BuyButton
            );
        }
        else
        {
            counter = ManagerFactory.GetManager<UIManager>().HUDManager.Get<HardCurrencyPanel>().ValueText;
            ManagerFactory.GetManager<UIManager>().OpenOfferPopup(offer);
            game.Run(0.5f);
            // Found by the base type, since the two offers open different popups.
            game.Click(game.Find<OfferPopupBase>().Poster.BuyButton);
        }
        game.RunUntil(() => Store.Checkout != null);
        game.Click("ConfirmPurchase");

        // Begins with the value right after the confirmation, then records only changes. For 20
        // crystals and a gain of 150, a good record might be 20, 60, 110, 170.
        List<int> shown = [int.Parse(counter.Text)];
        // Has no increment of its own: the steps in the body move the game time on. Six seconds
        // cover the flight of the rewards.
        for (var end = GameTime.Seconds + 6; GameTime.Seconds < end; )
        {
            game.Step();
            if (int.Parse(counter.Text) != shown[^1])
                shown.Add(int.Parse(counter.Text));
        }
        var seen = string.Join(", ", shown);
        Assert.Equal((20 + gain, 20 + gain), (game.Held(ItemType.HardCurrency), shown[^1]));
        // A counter that overshoots has a maximum above the total, and one that drops differs from
        // its own sorted copy.
        Assert.True(shown.Max() == 20 + gain && shown.SequenceEqual(shown.Order()), $"It counted back: {seen}");
        // A start and an end alone would mean that the whole gain appeared at once, so at least
        // one value between them is required.
        Assert.True(shown.Count > 2, $"It jumped: {seen}");
    }

    [Fact]
    public void The_safe_on_the_map_names_its_offer_in_the_language_chosen_while_it_stands()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        game.GiveToken("offer_starter_start");
        game.RunUntil(() => IsSafeShown(game));
        game.Click("OfferPopup/Close");

        foreach (var locale in Localizer.Current.Locales.Reverse())
        {
            // The safe is not spawned again here, so its title has to follow the change of
            // language by itself.
            Localizer.Current.Select(locale);
            game.Step();
            Assert.Equal(Localizer.Current.Get("Offers", "starter_name"), Safe(game)!.Tooltip.Title.Text);
        }
        Localizer.Current.Select(Localizer.Current.Locales.Single(locale => locale.Code == "es"));
        // Compares with a literal text, since the loop would also pass if the lookup and the title
        // shared the same wrong string. No step comes between, so the title must change within
        // Select.
        Assert.Equal("Suministros", Safe(game)!.Tooltip.Title.Text);
    }

    [Fact]
    public void A_safe_whose_offer_starts_again_under_the_hero_waits_until_he_has_stepped_off()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        game.GiveToken("offer_starter_start");
        game.RunUntil(() => Windows.IsOpened<OfferPopup>());
        game.Click("OfferPopup/Close");
        game.RunUntil(() => !Windows.IsOpened<OfferPopup>() && IsSafeShown(game));
        // The hero's place is remembered while he is off the safe, so that he can step away to it
        // later.
        var (offer, start) = (
            game.World.Offers().Single(offer => offer.OfferConfig().InternalId == "offer_starter"),
            game.HeroPosition
        );

        offer.Set(new C_OfferStatus(OfferStatusType.Finished));
        // The safe must be gone before the hero walks there, or stepping in would open its offer
        // instead.
        game.RunUntil(() => !IsSafeShown(game));
        game.WalkTo(game.Entity("safe").Get<LocalTransform>().Position);
        offer.Set(new C_OfferStatus(OfferStatusType.InProgress));
        game.Run(1);
        // The offer runs again, but the safe would appear around the hero, so it stays hidden as
        // long as he is on its place.
        Assert.False(IsSafeShown(game));

        game.WalkTo(start);
        game.RunUntil(() => IsSafeShown(game));
    }

    /// <summary>
    /// An offer whose time ran out keeps its card in the open shop, while one whose condition was
    /// switched off loses it at once.
    /// </summary>
    [Theory]
    [InlineData(OfferStatusChangeReason.TimerOff, true)]
    [InlineData(OfferStatusChangeReason.ConditionOff, false)]
    public void An_offer_ended_while_the_shop_is_open_takes_its_card_away_only_when_switched_off(
        OfferStatusChangeReason reason,
        bool staysShown
    )
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        game.GiveToken("offer_starter_start");
        game.RunUntil(() => Windows.IsOpened<OfferPopup>());
        game.Click("OfferPopup/Close");
        game.Click("Menu/Shop");
        var card = game.FindAll<LimitedOfferView>().Single(view => view.OfferConfig?.InternalId == "offer_starter");

        // Sent from the server's side, so the client learns of the end and its reason as it would
        // in play.
        NetworkAdapterFactory.Instance.ServerAdapter.ServerSendMessage(
            ResponseOfferChangedStatusNetworkMessage
                .Spawn()
                .SetData("offer_starter", OfferStatusType.Finished, Clock.UtcNow, reason)
        );
        // For the card that stays, this wait is expected to run out after three seconds, so it
        // must not fail the test. The assertion after it decides both cases.
        game.TryRunUntil(() => !IsShown(), seconds: 3);
        Assert.Equal(staysShown, IsShown());

        // The id is checked too, because a visible card may have passed to another offer.
        bool IsShown() => card.Node.ActiveInHierarchy && card.OfferConfig?.InternalId == "offer_starter";
    }

    /// <summary>
    /// Null as long as the entity on the map has no view component for an offer.
    /// </summary>
    private static OfferObjectView? Safe(GameDriver game) =>
        game.Entity("safe").TryGet(out C_OfferObjectView? safe) ? safe.View : null;

    /// <summary>
    /// A missing view compares as null with true, which gives false, so no safe and a hidden safe
    /// count the same.
    /// </summary>
    private static bool IsSafeShown(GameDriver game) => Safe(game)?.Node.ActiveSelf == true;
}

/*
 * Sends purchase, chest, gift and advert requests to a game server and checks what the player
 * holds, which replies went out and what a save keeps. A test starts a server through
 * ServerDriver, queues messages with Send and often calls Restart, which builds the world again
 * from the stored save, so that whatever was not written is lost. Requests passed to one Send
 * arrive together, and several tests rely on that to provoke double spending or double granting.
 * Errors that a test provokes on purpose are announced before the request that causes them.
 */
namespace Zentharo.GameTests.Server;

public sealed class PurchaseTests
{
    /// <summary>
    /// The price of 5 hard currency is what a chest opened with pays: true costs, so a player given
    /// 6 keeps 1.
    /// </summary>
    private static readonly TestContent Market = Maps.EveryKind.WithConfig(
        """{ "CommonPrices": { "AdsSkipPrice": "HardCurrency 5" } }"""
    );

    [Fact]
    public void A_chest_opens_once_per_cooldown_even_across_a_restart()
    {
        using var server = ServerDriver.Start(Market);
        // Both errors are expected: the first comes from the second request in the same Send, the
        // other from the request made after only 50 seconds away.
        server.ExpectError("twice");
        server.ExpectError("on cooldown");

        server.Send(OpenChest(server), OpenChest(server));
        Assert.False(server.Received<ChestEntityChangeNetworkMessage>().Single().IsNeedRemove);
        // The time away counts towards the cooldown. After 50 seconds the chest still refuses and
        // the wood stays at 20; 10 more seconds in the running game open it again, for 40.
        server.Restart(TimeSpan.FromSeconds(50));
        server.Send(OpenChest(server));
        Assert.Equal(20, server.Held(ItemType.Wood));

        server.SkipSeconds(10);
        server.Send(OpenChest(server));
        Assert.Equal(40, server.Held(ItemType.Wood));
    }

    [Fact]
    public void A_suit_whose_record_cannot_be_made_is_not_paid_for_in_the_save()
    {
        // The suit is added to the configuration with a price of its own, 5 wood, which is exactly
        // what the hero is given, so a payment shows as 0 and a payment undone as 5.
        using var server = ServerDriver.Start(
            Market,
            config => config.SkinsConfig.Configs.Add(new() { Id = 4242, InGamePriceUnlock = new(ItemType.Wood, 5) })
        );
        server.Give(ItemType.Wood, 5);
        server.Game.AllowError("SkinsSerializableHandler");
        server.Game.AllowError(nameof(C_ObjectId));
        // Without its identity the skins' record cannot be made.
        server.World.Single<C_Skins>().Remove<C_ObjectId>();

        // In the running world the wood is spent at once. The restart then shows what the file
        // holds: neither the payment nor the suit, since a payment saved without its suit would
        // cost the player the wood for nothing.
        server.Send(PurchaseSkinRequestNetworkMessage.Spawn().SetData(4242));
        Assert.Equal(0, server.Held(ItemType.Wood));
        server.SkipSeconds(6);
        server.Restart();

        Assert.Equal(5, server.Held(ItemType.Wood));
        Assert.DoesNotContain(4242, server.World.Single<C_Skins>().Get<C_Skins>().Ids);
    }

    [Fact]
    public void A_one_time_chest_is_gone_once_it_is_paid_for()
    {
        // The change is made to the configuration before the world is built, so the chest is a
        // one-time chest from the start.
        using var server = ServerDriver.Start(
            Market,
            config => config.GetMapConfig("planet02").Chests[0].IsRepeatable = false
        );

        // A refused payment must leave the chest in place, which is why no change to it may be
        // sent along with the refusal.
        server.Send(OpenChest(server, pays: true));
        Assert.Single(server.Received<NotEnoughHardCurrencyMessage>());
        Assert.Empty(server.Received<ChestEntityChangeNetworkMessage>());

        server.Give(ItemType.HardCurrency, 6);
        server.Send(OpenChest(server, pays: true));
        Assert.True(server.Received<ChestEntityChangeNetworkMessage>().Single().IsNeedRemove);

        server.Restart();
        // The chest has to be missing from the rebuilt world too, or a restart would let the
        // player open it again.
        Assert.True(server.Find("chest").IsNull);
        Assert.Equal((1, 20), (server.Held(ItemType.HardCurrency), server.Held(ItemType.Wood)));
    }

    [Fact]
    public void Two_purchases_in_one_update_that_the_balance_pays_for_only_once_sell_only_once()
    {
        using var server = ServerDriver.Start(Market);
        var converter = server.IdOf("converter");
        var offer = server.Find("converter").Get<C_ResourcePurchasing>();
        // The balance covers one purchase to the last unit. If both requests were checked before
        // either was paid for, two sales would go through or the balance would fall below zero.
        server.Give(offer.Price.ItemType, offer.Price.Amount);

        server.Send(
            RequestResourcePurchaseNetworkMessage.Spawn().SetData(converter, true, PurchasedResourceSource.Converter),
            RequestResourcePurchaseNetworkMessage.Spawn().SetData(converter, true, PurchasedResourceSource.Converter)
        );

        // One sale and one refusal: the second request must see the balance as the first one left
        // it. The offer is read before the sale, so the expected amount comes from the
        // configuration and not from the reply.
        Assert.Single(server.Received<ResponseResourcesPurchaseNetworkMessage>());
        Assert.Single(server.Received<NotEnoughHardCurrencyMessage>());
        Assert.Equal(
            (0, offer.PurchaseByHardCurrency.Amount),
            (server.Held(offer.Price.ItemType), server.Held(offer.PurchaseByHardCurrency.ItemType))
        );
    }

    [Fact]
    public void A_converter_sells_its_product_but_not_as_a_workbench_nor_as_an_unknown_kind()
    {
        using var server = ServerDriver.Start(Market);
        var converter = server.IdOf("converter");
        // Only the Workbench request may log an error. The request with kind 7 has no expected
        // error of its own, so one logged for it would not be covered here.
        server.ExpectError("is not Workbench");

        // A kind outside the list is dropped without an answer, and without an error.
        server.Send(
            RequestResourcePurchaseNetworkMessage.Spawn().SetData(converter, false, PurchasedResourceSource.Workbench),
            RequestResourcePurchaseNetworkMessage.Spawn().SetData(converter, false, (PurchasedResourceSource)7),
            RequestResourcePurchaseNetworkMessage.Spawn().SetData(converter, false, PurchasedResourceSource.Converter)
        );

        // Single proves that one of the three requests sold anything. None of them pays with hard
        // currency, so the amount must be that of the advert offer, PurchaseByAds.
        var sold = server.Received<ResponseResourcesPurchaseNetworkMessage>().Single();
        Assert.Equal(
            server.Find("converter").Get<C_ResourcePurchasing>().PurchaseByAds,
            new(sold.PurchasedResource, sold.Amount)
        );
        Assert.Equal(sold.Amount, server.Held(ItemType.Plank));
    }

    [Fact]
    public void All_ads_return_one_period_after_the_first_was_watched()
    {
        // Three adverts are allowed, and they come back after 30 minutes.
        using var server = ServerDriver.Start(Market, config => config.AdsConfig = new(3, 30));

        server.Send<CurrentAdsLimitDecrementRequestNetworkMessage>();
        Assert.Single(server.Received<UpdateAdsLimitRestoreTimerStartNetworkMessage>());
        server.Restart(TimeSpan.FromMinutes(29));
        // One advert was watched before the restart and two more are now, which brings 3 down to
        // 0. The two requests share one update, and one message with the count 0 is expected for
        // both.
        server.Send(
            CurrentAdsLimitDecrementRequestNetworkMessage.Spawn(),
            CurrentAdsLimitDecrementRequestNetworkMessage.Spawn()
        );
        // 29 minutes away and one more minute of play complete the period that began with the
        // first advert, so the count returns to 3 at once and not one by one.
        server.SkipSeconds(60);

        Assert.Equal(
            [0, 3],
            server.Received<UpdateAvailableAdsCountNetworkMessage>().Select(count => count.AvailableAdsCount)
        );
        // The later adverts must not start the timer again, or watching them would push the return
        // further away.
        Assert.Empty(server.Received<UpdateAdsLimitRestoreTimerStartNetworkMessage>());
    }

    [Fact]
    public void The_ads_return_only_once_their_period_is_more_than_over()
    {
        using var server = ServerDriver.Start(Market, config => config.AdsConfig = new(3, 30));
        server.Send<CurrentAdsLimitDecrementRequestNetworkMessage>();
        var frame = FrameLength(server);

        // The start is moved so that exactly 30 minutes have passed on the next frame. At that
        // moment nothing may come back yet; the frame after it is the first one past the period.
        server.World.Singleton<C_AdsLimitRestoreTimerStart>().UTCDateTime =
            Clock.UtcNow + frame - TimeSpan.FromMinutes(30);
        // The advert watched above has reported a count of its own, which would otherwise be taken
        // for the return.
        server.ForgetReplies();
        server.Step();
        Assert.Empty(server.Received<UpdateAvailableAdsCountNetworkMessage>());

        server.Step();
        Assert.Equal(3, Assert.Single(server.Received<UpdateAvailableAdsCountNetworkMessage>()).AvailableAdsCount);
    }

    [Fact]
    public void The_days_play_time_is_kept()
    {
        using var server = ServerDriver.Start(Market);

        // The 17 minutes are read back from a world built after a restart, so they can only have
        // come from the save.
        server.Send(InterstitialTimeDataSyncNetworkMessage.Spawn().SetData(Clock.UtcNow, 17, Clock.Now.Date));
        server.Restart();

        Assert.Equal(17, server.World.Singleton<C_InterstitialTimeData>().DayPlayTimeInMinutes);
    }

    [Fact]
    public void Timer_gifts_come_in_a_cycle_one_period_after_each_claim()
    {
        using var server = ServerDriver.Start(
            Maps.TwoHexes.WithConfig(
                """{ "PeriodicEventsConfig": { "TimerRewardConfig": { "TimeInHours": 4, "Rewards": ["Wood 1", "Wood 10"] } } }"""
            )
        );
        server.ExpectError("Request reward before timer end");

        // Each row holds the hours away and the wood held afterwards. After 7 hours the first gift
        // gives 1; 3 hours later nothing is due, because the period runs from the claim and not
        // from the moment the gift was ready. One more hour gives the second gift, 1 + 10 = 11,
        // and 4 hours later the cycle is back at the first, 12.
        foreach (var (hoursAway, wood) in new[] { (7, 1), (3, 1), (1, 11), (4, 12) })
        {
            server.Restart(TimeSpan.FromHours(hoursAway));
            // The claim is sent twice each time, so a gift that is due is also shown to be given
            // once and not once per request.
            server.Send(TimerRewardClaimRequestNetworkMessage.Spawn(), TimerRewardClaimRequestNetworkMessage.Spawn());
            Assert.Equal(wood, server.Held(ItemType.Wood));
        }
    }

    [Fact]
    public void A_timer_gift_can_be_claimed_at_the_very_moment_it_is_due()
    {
        using var server = ServerDriver.Start(
            Maps.TwoHexes.WithConfig(
                """{ "PeriodicEventsConfig": { "TimerRewardConfig": { "TimeInHours": 4, "Rewards": ["Wood 1"] } } }"""
            )
        );
        var frame = FrameLength(server);

        // The gift falls due on the very frame that handles the claim. Here equality is enough,
        // unlike the return of the adverts, which needs the period to be exceeded.
        server.World.Singleton<C_TargetTime>().TargetTime = Clock.UtcNow + frame;
        server.Send<TimerRewardClaimRequestNetworkMessage>();

        Assert.Equal(1, server.Held(ItemType.Wood));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_product_that_is_kept_is_granted_once_and_one_that_is_used_up_at_every_sale(bool isReportedAsOwned)
    {
        using var server = ServerDriver.Start(Market);
        // A second sale of what is owned for good is a fault; the store's restore reports it again as owned, and that
        // is no fault.
        if (!isReportedAsOwned)
            server.ExpectError("Trying purchase already purchased not consumable product with id skin_dragon");

        // The suit is kept for good and the crystals are used up. In both cases the second sale of
        // the suit grants nothing and leaves its count at 1, while the crystals are granted and
        // counted twice.
        server.Send(
            Sale("skin_dragon"),
            Sale("skin_dragon", isReportedAsOwned),
            Sale("crystals_small"),
            Sale("crystals_small")
        );

        var records = server.World.Singleton<C_Purchases>().Purchases;
        Assert.Equal((1, 2), (records["skin_dragon"].BuyCount, records["crystals_small"].BuyCount));
        Assert.Single(server.Received<PurchasedSkinNetworkMessage>());
        Assert.Equal(2, server.Received<HardCurrencyShopDataChangeNetworkMessage>().Count);
    }

    [Theory]
    [InlineData("skin_dragon", 8, true)]
    [InlineData("offer_robot", 5, false)]
    public void A_suit_bought_in_the_store_takes_its_platform_away_and_one_that_an_offer_grants_leaves_it(
        string product,
        int skin,
        bool isPlatformRemoved
    )
    {
        // The platform offers the same suit that the product grants, 8 or 5, so the two cases
        // differ in the kind of product alone. Selling the suit by itself removes the platform; an
        // offer that contains it does not.
        using var server = ServerDriver.Start(
            Market.WithOnMap(
                $$"""{ "Obstacles": [{ "Id": "stand", "Type": "SkinPlatform", "Hex": "0_4", "At": [1.5, -1.5], "AdditionalConfig": { "SkinPlatform": { "SkinId": {{skin}} } } }] }"""
            )
        );

        server.Send(Sale(product));
        // One more frame is left for the platform to be taken off the map.
        server.Step();

        Assert.Contains(skin, server.World.Singleton<C_Skins>().Ids);
        Assert.Equal(isPlatformRemoved, server.Find("stand").IsNull);
    }

    [Fact]
    public void A_sale_is_confirmed_to_the_store_only_from_the_file_and_granted_once_however_often_it_is_reported()
    {
        using var server = ServerDriver.Start(Market);
        server.Game.AllowError("PurchasesSerializableHandler");
        server.Game.AllowError(nameof(C_ObjectId));

        // While the purchases' record cannot be made, the grant stays out of the file, and the store is not told.
        var purchases = server.World.Single<C_Purchases>();
        // The identity is kept so that it can be put back once the failed save has been observed.
        var identity = purchases.Get<C_ObjectId>();
        purchases.Remove<C_ObjectId>();
        server.Send(Sale("crystals_small", transaction: "t-1"));
        var pack = server.Held(ItemType.HardCurrency);
        // Time passes so that a confirmation sent too early would show. The player already holds
        // the pack in the running world, but a store told of it now would not offer the sale again
        // after a kill.
        server.SkipSeconds(6);
        Assert.True(pack > 0);
        Assert.Empty(server.Received<ProductPurchaseAnsweredNetworkMessage>());
        purchases.Add(identity);

        // A kill: the store offers the sale again, twice in one update as a ledger that lists it twice does.
        server.Restart();
        // Nothing is held after the restart, so the first grant really was missing from the file.
        Assert.Equal(0, server.Held(ItemType.HardCurrency));
        // Both copies carry the same transaction, so the pack is granted once and one answer goes
        // out.
        server.Send(Sale("crystals_small", transaction: "t-1"), Sale("crystals_small", transaction: "t-1"));
        server.Step(2);
        Assert.Equal(pack, server.Held(ItemType.HardCurrency));
        Assert.Equal(
            [("t-1", SaleAnswer.Granted)],
            server
                .Received<ProductPurchaseAnsweredNetworkMessage>()
                .Select(answered => (answered.TransactionId, answered.Answer))
        );

        // Confirmed, then killed before the store forgot it: offered once more, it is known by its transaction.
        server.Restart();
        // Replies sent while the world was starting are dropped, so the answers below belong to
        // the two sales that follow.
        server.ForgetReplies();
        server.Send(Sale("crystals_small", transaction: "t-1"), Sale("crystals_small", transaction: "t-2"));
        server.Step(2);
        // The second sale has no first-purchase bonus.
        Assert.Equal(pack + 100, server.Held(ItemType.HardCurrency));
        // The counted purchases are t-1 and t-2; the repeats of t-1 add nothing, neither to the
        // count nor to the balance.
        Assert.Equal(2, server.World.Singleton<C_Purchases>().Purchases["crystals_small"].BuyCount);
        Assert.Equal(
            [("t-1", SaleAnswer.GrantedBefore), ("t-2", SaleAnswer.Granted)],
            server
                .Received<ProductPurchaseAnsweredNetworkMessage>()
                .Select(answered => (answered.TransactionId, answered.Answer))
        );
    }

    [Fact]
    public void Every_sale_that_the_server_decides_is_answered_granted_or_refused()
    {
        using var server = ServerDriver.Start(Market);
        // This error belongs to t-2, which sells an owned suit under a new transaction. The sale
        // marked as owned, t-3, is answered without one.
        server.ExpectError("Trying purchase already purchased not consumable product with id skin_dragon");

        server.Send(
            Sale("skin_dragon", transaction: "t-1"),
            Sale("skin_dragon", transaction: "t-2"),
            Sale("skin_dragon", wasAlreadyOwned: true, transaction: "t-3"),
            Sale("skin_sold_by_a_later_version", transaction: "t-4")
        );
        server.Step(2);

        // Each of the four sales gets a different answer. The product that the server does not
        // know is Kept and not Refused. The answers are sorted by transaction, so the test does
        // not depend on the order in which they are sent.
        Assert.Equal(
            [
                ("t-1", SaleAnswer.Granted),
                ("t-2", SaleAnswer.Refused),
                ("t-3", SaleAnswer.GrantedBefore),
                ("t-4", SaleAnswer.Kept),
            ],
            server
                .Received<ProductPurchaseAnsweredNetworkMessage>()
                .Select(answered => (answered.TransactionId, answered.Answer))
                .Order()
        );
        Assert.Single(server.Received<PurchasedSkinNetworkMessage>());
        Assert.Equal(1, server.World.Singleton<C_Purchases>().Purchases["skin_dragon"].BuyCount);
    }

    [Fact]
    public void A_sale_granted_in_the_update_of_a_restore_is_still_known_by_its_transaction_after_a_kill()
    {
        using var server = ServerDriver.Start(Market);

        // The sale and the restore request share one update, so handling the restore must not lose
        // the transaction that was just recorded.
        server.Send(Sale("crystals_small", transaction: "t-1"), RequestRestorePurchasesNetworkMessage.Spawn());
        var pack = server.Held(ItemType.HardCurrency);
        server.Step(2);
        server.Restart();
        // The store offers the same sale again after the kill. An unchanged balance and a count of
        // 1 show that the transaction was found in the save.
        server.Send(Sale("crystals_small", transaction: "t-1"));

        Assert.Equal(pack, server.Held(ItemType.HardCurrency));
        Assert.Equal(1, server.World.Singleton<C_Purchases>().Purchases["crystals_small"].BuyCount);
    }

    [Fact]
    public void A_restore_that_the_client_asks_for_has_the_store_report_what_the_player_owns()
    {
        using var server = ServerDriver.Start(Market);
        // Messages from the start are dropped, so that the one counted below is the server's
        // reaction to the client's request.
        server.ForgetReplies();

        server.Send<RequestRestorePurchasesNetworkMessage>();

        Assert.Single(server.Received<RequestRestorePurchasesNetworkMessage>());
    }

    /// <summary>
    /// Builds a sale as the store reports it. wasAlreadyOwned marks one that comes from a restore,
    /// and transaction is the key by which a repeated report is recognised.
    /// </summary>
    private static RequestProductPurchaseNetworkMessage Sale(
        string product,
        bool wasAlreadyOwned = false,
        string transaction = ""
    ) => RequestProductPurchaseNetworkMessage.Spawn().SetData(product, wasAlreadyOwned, transaction);

    /// <summary>How far the clock moves in one frame, so that a test can put a moment on the next frame exactly.</summary>
    private static TimeSpan FrameLength(ServerDriver server)
    {
        // Measuring costs a frame: the server is stepped once, so call this before placing a
        // moment relative to the clock.
        var before = Clock.UtcNow;
        server.Step();
        return Clock.UtcNow - before;
    }

    /// <summary>
    /// With pays false the chest is asked for as if an advert had been watched, and nothing is
    /// charged; with true the hard currency price applies. The chest is looked up by name, so it
    /// must exist when the request is built.
    /// </summary>
    private static RequestResourcePurchaseNetworkMessage OpenChest(ServerDriver server, bool pays = false) =>
        RequestResourcePurchaseNetworkMessage
            .Spawn()
            .SetData(server.IdOf("chest"), pays, PurchasedResourceSource.Chest);
}

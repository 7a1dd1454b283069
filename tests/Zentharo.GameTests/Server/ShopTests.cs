/*
 * Checks that the shop takes a price before it hands anything over, and that deals, refreshes and
 * offers keep their state. Tests fund the hero, send purchase requests through the ServerDriver,
 * and compare the inventory and the shop components with the values noted beforehand. Several
 * requests in one Send are the usual way to provoke a double purchase. The helpers at the end
 * build the request messages and fetch the list of deals from the current world.
 */
namespace Zentharo.GameTests.Server;

public sealed class ShopTests
{
    [Fact]
    public void A_pack_or_a_tool_tier_is_granted_only_when_its_price_was_taken()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);
        server.ExpectError("not enough resources");
        server.ExpectError("There is no pack");
        server.ExpectError("There is no tier");
        server.Give(ItemType.HardCurrency, 40);

        // Both arrive before the client can know that the first one emptied the wallet.
        server.Send(StyleTokens("style_small"), StyleTokens("style_small"), StyleTokens("no_such_pack"));
        // One pack was paid: 40 minus 30 leaves 10, which does not cover the second request. The
        // unknown pack changes neither number.
        Assert.Equal((10, 10), (server.Held(ItemType.StyleToken), server.Held(ItemType.HardCurrency)));

        // Brings the wallet to 10 + 20 = 30, exactly what the first axe tier costs. The repeated
        // request then finds nothing left, and tier 99 does not exist.
        server.Give(ItemType.HardCurrency, 20);
        server.Send(Tier(ItemType.Axe, 1), Tier(ItemType.Axe, 1), Tier(ItemType.Axe, 99));
        Assert.Equal(1, server.HeroInventory.GetLastObtainedItemTier(ItemType.Axe));
        Assert.Equal(0, server.Held(ItemType.HardCurrency));
    }

    [Fact]
    public void A_deal_bought_twice_is_paid_and_given_once_and_stays_sold_after_a_restart()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);
        server.ExpectError("Cannot sell Sold Daily Deal");
        server.Give(ItemType.HardCurrency, 100);
        // The deal and the held amount are noted before buying, because the item may already be in
        // the inventory and the checks below compare differences.
        var deal = Deals(server)[1];
        var held = server.Held(deal.Item.ItemType);

        server.Send(Deal(1), Deal(1));
        server.Step(2);
        server.Restart();
        server.Send(Deal(1));

        // Three requests were sent, two together and one after the restart, yet the price is
        // subtracted once.
        Assert.Equal(100 - deal.Price.Amount, server.Held(ItemType.HardCurrency));
        Assert.Equal(held + deal.Item.Amount, server.Held(deal.Item.ItemType));
        Assert.True(Deals(server)[1].IsBought);
    }

    [Fact]
    public void A_deal_priced_below_zero_in_the_save_is_refused_and_a_stock_below_zero_counts_as_none()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);
        server.ExpectError("A price of -1000 HardCurrency is refused");
        server.ExpectError("Player doesn't have enough hard currency");
        server.Give(ItemType.HardCurrency, 777);
        server.Give(ItemType.Plank, 5);
        // Changes the deal inside the live component, which is then saved. The purchase below
        // happens after a restart, so it meets the negative price as loaded from the save.
        Deals(server)[1].Price = new(ItemType.HardCurrency, -1000);
        server.Storage.SaveData(server.World.Single<C_ShopDailyDeals>());
        server.HeroInventory.SetItemAmount(ItemType.Plank, -40);
        server.Storage.SaveData(server.Hero);
        server.Step();
        server.Restart();
        var deal = Deals(server)[1];
        var held = server.Held(deal.Item.ItemType);

        server.Send(Deal(1));

        // The price comes back from the save unchanged, so the refusal happens at the purchase and
        // not while loading. Simply subtracting it would have raised the wallet from 777 to 1777.
        Assert.Equal(-1000, deal.Price.Amount);
        Assert.Equal((777, held), (server.Held(ItemType.HardCurrency), server.Held(deal.Item.ItemType)));
        Assert.False(deal.IsBought);
        // The stock was saved as -40 but reads as 0 after loading.
        Assert.Equal(0, server.Held(ItemType.Plank));
    }

    [Fact]
    public void An_ad_refresh_waits_its_hours_and_a_paid_refresh_between_neither_ends_nor_restarts_the_wait()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);
        var config = server.World.Singleton<C_ShopDailyDealsConfig>().Config;
        // Grants the price of exactly one paid refresh.
        server.Give(config.RefreshPrice.ItemType, config.RefreshPrice.Amount);
        server.ForgetReplies();

        server.Send<ShopDailyDealsAdsRefreshRequestNetworkMessage>();
        var wait = AdTime(server);
        server.SkipSeconds(60);
        server.Send<ShopDailyDealsPaidRefreshRequestNetworkMessage>();
        server.Send<ShopDailyDealsAdsRefreshRequestNetworkMessage>();
        // Two updates arrive, from the first ad refresh and from the paid one; the ad refresh
        // inside the wait sends none. Both carry the same time, and the third value shows that the
        // component still holds it.
        Assert.Equal(
            [wait, wait, wait],
            [.. server.Received<ShopDailyDealsUpdateNetworkMessage>().Select(update => update.AdsTime), AdTime(server)]
        );
        // A minute has already been skipped, about 0.02 hours, which the margin of 0.1 hours
        // absorbs.
        Assert.InRange((wait - Clock.UtcNow).TotalHours, config.AdsTimerInHours - 0.1, config.AdsTimerInHours);

        // Moves one second past the end of the wait, where the next ad refresh is accepted and
        // sets a later time.
        server.SkipSeconds((wait - Clock.UtcNow).TotalSeconds + 1);
        server.Send<ShopDailyDealsAdsRefreshRequestNetworkMessage>();
        Assert.True(AdTime(server) > wait);

        static DateTime AdTime(ServerDriver server) => server.World.Singleton<C_ShopDailyDeals>().AdsViewTime;
    }

    [Fact]
    public void A_bought_offer_ends_or_when_chained_waits_again_and_starts_the_offers_chained_after_it()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);
        server.GiveToken("offer_starter_start");
        server.Step(2);
        server.ForgetReplies();
        // Taken after the first offer began, so StartTime >= bought tells an offer started by a
        // purchase from one that keeps its earlier start.
        var bought = Clock.UtcNow;

        server.Send(Sale("offer_starter"));
        server.Send(Sale("offer_crystals"));

        // Buying the starter finishes it and starts the crystals. Buying the crystals puts them
        // back to waiting, as they are chained, and starts the builder. The list also fixes the
        // order: the bought offer is reported before the one it starts.
        Assert.Equal(
            [
                ("offer_starter", OfferStatusType.Finished, false),
                ("offer_crystals", OfferStatusType.InProgress, true),
                ("offer_crystals", OfferStatusType.WaitingForStart, false),
                ("offer_builder", OfferStatusType.InProgress, true),
            ],
            server
                .Received<ResponseOfferChangedStatusNetworkMessage>()
                .Select(change => (change.InternalId, change.Status, change.StartTime >= bought))
        );

        static RequestProductPurchaseNetworkMessage Sale(string offer) =>
            RequestProductPurchaseNetworkMessage.Spawn().SetData(offer);
    }

    /// <summary>
    /// Hands out the component's own list, so a change to a deal reaches the world. After a restart
    /// it must be fetched again, because the world is a new one.
    /// </summary>
    private static List<DailyDealItemContainer> Deals(ServerDriver server) =>
        server.World.Singleton<C_ShopDailyDeals>().ItemContainers;

    private static ShopDailyDealsRequestPurchaseNetworkMessage Deal(int slot) =>
        ShopDailyDealsRequestPurchaseNetworkMessage.Spawn().SetData(slot);

    private static ShopStyleTokensRequestPurchaseNetworkMessage StyleTokens(string pack) =>
        ShopStyleTokensRequestPurchaseNetworkMessage.Spawn().SetData(pack);

    private static ToolUpgradePurchaseRequestNetworkMessage Tier(ItemType tool, int tier) =>
        ToolUpgradePurchaseRequestNetworkMessage.Spawn().SetData(new(tool, tier));
}

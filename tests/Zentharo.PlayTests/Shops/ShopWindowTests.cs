/*
 * Plays the shop window and its crystal popup through real clicks and checks prices, rewards,
 * timers and counters against the config, the wallet and the server world. Tests that need other
 * settings patch the config as the game starts, or edit it before the shop opens. Several close
 * and reopen the shop or restart the game, to tell state that lives in the window from state that
 * is saved. Time is moved by hand: Run and RunUntil play the game on, while SkipTime jumps to just
 * past a deadline, after which the test waits for the game to react.
 */
using Zentharo.Game.UI.Hud;
using Zentharo.Game.UI.Shops;

namespace Zentharo.PlayTests.Shops;

public sealed class ShopWindowTests
{
    /// <summary>
    /// Looked up at each use instead of being kept, so a test that restarts the game gets the
    /// manager registered at that moment.
    /// </summary>
    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    [Fact]
    public void The_crystal_counter_opens_the_shop_gliding_to_the_packs_and_the_menu_opens_it_without_a_glide()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var order = game.Content.Config.ShopConfig.ShopBlockOrder;

        game.Click(game.Find<HardCurrencyPanel>().Button);
        var shop = game.Find<ShopWindow>();
        Assert.Equal(order, shop.Scroll.Content.Children.Select(block => block.Get<ShopBlockBase>()!.Type));
        // The glide does not start at once: after 0.45 seconds the scroll is still at its starting
        // position of 1, and 3 seconds later it has passed the middle on its way towards 0.
        game.Run(0.45f);
        Assert.Equal(1, shop.Scroll.NormalizedPosition);
        game.Run(3);
        Assert.True(shop.Scroll.NormalizedPosition < 0.5f);

        game.Click("ShopWindow/Close");
        game.Click("Menu/Shop");
        var opened = game.Find<ShopWindow>().Scroll.NormalizedPosition;
        game.Run(2);
        Assert.Equal(opened, game.Find<ShopWindow>().Scroll.NormalizedPosition);
    }

    /// <summary>
    /// A request for 250 gets the 330 pack, and a request for exactly 330 gets it too, so an equal
    /// amount counts as covering. No pack reaches 5000, so the largest, 3000, is offered.
    /// </summary>
    [Theory]
    [InlineData(250, 330)]
    [InlineData(330, 330)]
    [InlineData(5000, 3000)]
    public void The_crystal_popup_offers_the_first_pack_that_covers_the_count_or_else_the_largest(
        int count,
        int offered
    )
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        Windows.Open<GetMoreHardCurrencyPopup, GetMoreSomeCurrencyData>(new(count));
        game.Step(2);
        Assert.Equal(
            ValueShowFormatUtil.FormatValue(offered),
            game.Find<GetMoreHardCurrencyPopup>().CellView.BaseRewardText.Text
        );
    }

    [Fact]
    public void Before_the_first_purchase_the_packs_for_money_show_their_bonus_and_the_pack_for_an_ad_shows_none()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.Click("Menu/Shop");
        var cells = game.FindAll<HardCurrencyShopCellView>().Where(cell => cell.Node.ActiveInHierarchy).ToList();
        // Without this check the one below would also pass on an empty list of cells, or on one
        // with nothing but ad packs.
        Assert.Contains(cells, cell => cell.BaseRewardText.Node.ActiveSelf);
        // The two flags must differ in each cell: either the ad button shows and the bonus text
        // does not, or the other way round.
        Assert.All(
            cells,
            cell => Assert.NotEqual(cell.AdsPurchaseButton.Node.ActiveSelf, cell.BaseRewardText.Node.ActiveSelf)
        );
    }

    [Fact]
    public void A_pack_for_an_ad_takes_no_discount_sticker_from_the_catalogue_even_under_its_own_id()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var adPack = game.Content.Config.ShopConfig.HardCurrencyShopBlockConfig.HardCurrencyPurchases.First(pack =>
            pack.IsAds
        );
        // The catalogue entry has to be in place before the shop opens and fills its cells. It
        // carries both a cross-out and a discount text, so a cell that looked up its product by
        // this id would have a sticker to show.
        ManagerFactory
            .GetManager<ConfigManager>()
            .GetIAPProductConfig()!
            .Products.Add(
                new()
                {
                    InternalId = adPack.IAPId,
                    IsCrossOut = true,
                    DiscountText = "-50%",
                }
            );

        game.Click("Menu/Shop");

        var cell = game.FindAll<HardCurrencyShopCellView>().Single(cell => cell.AdsPurchaseButton.Node.ActiveSelf);
        Assert.False(cell.Sticker.Node.ActiveSelf);
    }

    [Fact]
    public void The_daily_deals_are_a_gift_and_five_loads_of_a_deposit_that_outlast_a_restart_until_midnight()
    {
        // The shipped shop halves the deals; here they are drawn as the game does by default.
        using var game = GameDriver.Start(
            Maps.TwoHexes.WithConfig("""{ "ShopConfig": { "ShopDailyDealsConfig": { "Multiplier": 20 } } }""")
        );
        // A deal's amount is checked against the largest amounts that the deposits hold; the set
        // drops repeated values.
        var loads = game
            .Content.Config.GameObjectConfigs.ResourceDeposits.Select(deposit => deposit.MaxAmount)
            .ToHashSet();
        game.Click("Menu/Shop");
        var shown = Deals(game);
        Assert.True(Deal(game, 0).FreeButton.Node.ActiveInHierarchy);
        Assert.All(
            shown.Skip(1),
            deal =>
            {
                Assert.Contains(deal.Price, new[] { 3, 6 });
                // At a multiplier of 20, a price of 3 buys 20 per unit of load and a price of 6
                // buys 40. A deposit of 5 would give 100 for 3 or 200 for 6. The remainder is
                // checked first, so the division on the next line is exact.
                Assert.Equal(0, deal.Amount % (deal.Price == 3 ? 20 : 40));
                Assert.Contains(deal.Amount / (deal.Price == 3 ? 20 : 40), loads);
            }
        );

        game.Restart();
        game.Click("Menu/Shop");
        // The lists hold tuples, so this compares amount and price slot by slot.
        Assert.Equal(shown, Deals(game));

        var refresh = game.ServerWorld.Singleton<C_ShopDailyDeals>().RefreshTime;
        Assert.Equal(game.Time.GetLocalNow().Date.AddDays(1), refresh.ToLocalTime().Date);
        Assert.Equal(TimeSpan.Zero, refresh.ToLocalTime().TimeOfDay);
        // Jumps to one minute past the deadline, then gives the server up to two seconds to draw
        // new deals, which shows as a later refresh time.
        game.SkipTime(refresh - game.Time.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(1));
        game.RunUntil(() => game.ServerWorld.Singleton<C_ShopDailyDeals>().RefreshTime > refresh, seconds: 2);
    }

    [Fact]
    public void The_client_holds_deals_of_its_own_when_they_are_drawn_renewed_and_restored()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        AssertApart(game);

        var refresh = game.ServerWorld.Singleton<C_ShopDailyDeals>().RefreshTime;
        game.SkipTime(refresh - game.Time.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(1));
        // Waits on the client's copy, not the server's, so the comparison that follows does not
        // run before the renewed deals have arrived.
        game.RunUntil(() => game.World.Singleton<C_ShopDailyDeals>().RefreshTime > refresh, seconds: 2);
        AssertApart(game);

        // A deal that the client alone marks sold is still on sale on the server, and in its save.
        game.World.Singleton<C_ShopDailyDeals>().ItemContainers[0].IsBought = true;
        game.Restart();
        Assert.False(game.ServerWorld.Singleton<C_ShopDailyDeals>().ItemContainers[0].IsBought);
        AssertApart(game);

        // Both worlds run in one process, so a shared reference would let a change on one side
        // show up on the other. The list, the containers and the items must each be separate
        // objects, while counts and amounts agree.
        static void AssertApart(GameDriver game)
        {
            var server = game.ServerWorld.Singleton<C_ShopDailyDeals>().ItemContainers;
            var client = game.World.Singleton<C_ShopDailyDeals>().ItemContainers;
            Assert.NotSame(server, client);
            Assert.Equal(server.Count, client.Count);
            Assert.All(
                server.Zip(client),
                pair =>
                {
                    Assert.NotSame(pair.First, pair.Second);
                    Assert.NotSame(pair.First.Item, pair.Second.Item);
                    Assert.Equal(pair.First.Item.Amount, pair.Second.Item.Amount);
                }
            );
        }
    }

    /// <summary>
    /// Reads the deals from the labels on screen, so the shop must be open. Slot 0 is the free deal
    /// and gets price 0; slots 1 to 5 take theirs from the price label.
    /// </summary>
    private static List<(int Amount, int Price)> Deals(GameDriver game) =>
        [
            (int.Parse(Deal(game, 0).Value.Text), 0),
            .. Enumerable
                .Range(1, 5)
                .Select(slot => (int.Parse(Deal(game, slot).Value.Text), int.Parse(Deal(game, slot).PaidText.Text))),
        ];

    [Fact]
    public void A_free_deal_stays_sold_until_midnight_says_so_at_a_tap_and_the_shop_counter_survives_closing_mid_flight()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.Click("Menu/Shop");
        var free = Deal(game, 0);
        // Kept before the claim, to be compared with the wallet later.
        var crystals = free.Value.Text;
        game.Click(free.FreeButton);
        game.RunUntil(() => free.SoldButton.Node.ActiveSelf);
        Assert.Contains(game.Analytics, record => record.Event == "shop_free_reward_claim");

        // Closed while the crystals fly: the next shop's counter still follows the wallet.
        game.Step(5);
        game.Click("ShopWindow/Close");
        game.Click("Menu/Shop");
        game.Give(ItemType.HardCurrency, 7);
        game.RunUntil(() => game.Find<ShopWindow>().Coins.LastValue == game.Held(ItemType.HardCurrency));
        // The wallet started empty, so it holds the free deal plus the 7 given above. For a deal
        // of 10 it would read 17, and 17 - 7 matches the label.
        Assert.Equal($"{game.Held(ItemType.HardCurrency) - 7}", crystals);

        game.Restart();
        game.Click("Menu/Shop");
        var sold = Deal(game, 0);
        Assert.True(sold.SoldButton.Node.ActiveSelf);

        // The hint stays a second from the last tap.
        Assert.False(sold.Hint.ActiveSelf);
        game.Click(sold.SoldButton);
        Assert.True(sold.Hint.ActiveSelf);
        // The second tap comes 0.6 seconds after the first. Another 0.6 seconds makes 1.2 since
        // the first tap but 0.6 since the second, so the hint still shows; 0.5 more makes 1.1
        // since the second, and it is gone.
        game.Run(0.6f);
        game.Click(sold.SoldButton);
        game.Run(0.6f);
        Assert.True(sold.Hint.ActiveSelf);
        game.Run(0.5f);
        Assert.False(sold.Hint.ActiveSelf);

        // Refreshes that are switched off take no touch until the shop opens again.
        var block = game.Find<DailyDealsShopBlock>();
        block.SetRefreshButtonsRaycastActiveState(false);
        Assert.False(game.CanClick(block.PaidRefresh));
        game.Click("ShopWindow/Close");
        game.Click("Menu/Shop");
        // The block was found before the window closed, so this also relies on the reopened shop
        // using the same object.
        Assert.True(game.CanClick(block.PaidRefresh));

        var midnight = game.Time.GetLocalNow().Date.AddDays(1);
        game.SkipTime(midnight - game.Time.GetLocalNow() + TimeSpan.FromMinutes(1));
        // The deal is looked up anew on each pass while the shop stays open, so the renewal has to
        // reach the window without a reopening.
        game.RunUntil(() => !Deal(game, 0).SoldButton.Node.ActiveSelf);
        Assert.True(Windows.IsOpened<ShopWindow>());
    }

    [Fact]
    public void A_tool_tier_bought_in_the_shop_is_held_and_the_cell_says_coming_soon_until_the_tiers_are_reset()
    {
        using var game = GameDriver.Start(Maps.TwoHexes, holding: [(ItemType.HardCurrency, 500), (ItemType.Axe, 3)]);
        game.Click("Menu/Shop");
        var axe = game.FindAll<ToolUpgradeShopCellView>().Single(cell => cell.ToolType == ToolType.Axe);
        // The label names the tier for sale, counted from one: a hero at tier 3 is offered tier 4,
        // shown as Level 5. After the reset to tier 0 further down, tier 1 is for sale and reads
        // Level 2.
        Assert.Equal("Level 5", axe.LevelText.Text);

        game.Click(axe.BuyButton);
        game.RunUntil(() => game.HeroInventory.GetLastObtainedItemTier(ItemType.Axe) == 4);
        // Tier 4 is the last one on sale, so the buy button gives way to the notice.
        game.RunUntil(() => axe.ComingSoonBlock.ActiveSelf);
        Assert.Equal(500 - 160, game.Held(ItemType.HardCurrency));
        Assert.False(axe.BuyButton.Node.ActiveSelf);

        // A time rift takes the tools back while the shop window lives on.
        game.HeroInventory.SetItemTiers(ItemType.Axe, [0]);
        // No frame runs between the reset and these checks, so the cell must react to the tier
        // change itself.
        Assert.False(axe.ComingSoonBlock.ActiveSelf);
        Assert.True(axe.BuyButton.Node.ActiveSelf);
        Assert.Equal("Level 2", axe.LevelText.Text);
    }

    [Fact]
    public void A_deal_that_costs_too_much_offers_one_pack_whose_shop_button_reopens_the_shop_whole()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.Click("Menu/Shop");
        var deal = Enumerable
            .Range(1, 5)
            .Select(slot => Deal(game, slot))
            .First(deal => deal.PaidButton.Node.ActiveSelf);
        // The hero holds no crystals, so the price is drawn in red.
        Assert.Equal(new Color(1, 0, 0, 1), deal.PaidText.Color);

        game.Click(deal.PaidButton);
        var popup = game.Find<GetMoreHardCurrencyPopup>();
        Assert.True(popup.CellView.IapPurchaseButton.Node.ActiveInHierarchy);
        // Pressing an unaffordable deal must neither take crystals nor mark the deal sold.
        Assert.Equal(0, game.Held(ItemType.HardCurrency));
        Assert.False(deal.SoldButton.Node.ActiveSelf);

        game.Click(popup.ShopButton);
        game.RunUntil(() => !Windows.IsOpened<GetMoreHardCurrencyPopup>());
        Assert.True(Windows.IsOpened<ShopWindow>());
        // The popup has a pack cell of its own, so this makes sure that the shop's block still has
        // one cell for each configured pack.
        Assert.Equal(
            game.Content.Config.ShopConfig.HardCurrencyShopBlockConfig.HardCurrencyPurchases.Count,
            game.Find<HardCurrencyShopBlockView>().CellsParent.GetAllInChildren<HardCurrencyShopCellView>().Count
        );
    }

    [Fact]
    public void The_shop_counter_counts_only_while_frozen_and_follows_the_wallet_after_the_last_of_stacked_freezes()
    {
        using var game = GameDriver.Start(Maps.TwoHexes, holding: (ItemType.HardCurrency, 5));
        game.Click("Menu/Shop");
        var shop = game.Find<ShopWindow>();
        // Nothing is frozen yet, so the added value is ignored and the counter stays at the
        // wallet's 5.
        shop.AddHardCurrencyDeltaValue(1);
        Assert.Equal(5, shop.Coins.LastValue);

        // Freezes are counted, so two calls with false need two calls with true before the counter
        // follows the wallet again.
        shop.SetAutomaticUpdateValue(false);
        shop.SetAutomaticUpdateValue(false);
        game.Give(ItemType.HardCurrency, 100);
        shop.AddHardCurrencyDeltaValue(33);
        shop.SetAutomaticUpdateValue(true);
        // One freeze is left, so the counter shows 5 + 33 = 38 and leaves out the 100 that the
        // wallet has gained. The second release below drops the counted value and shows the
        // wallet's 5 + 100 = 105.
        Assert.Equal(38, shop.Coins.LastValue);

        shop.SetAutomaticUpdateValue(true);
        Assert.Equal(105, shop.Coins.LastValue);
    }

    [Fact]
    public void An_ad_pack_pays_only_an_ad_watched_to_its_end_and_then_waits_its_hours()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var ads = PlatformServices.Current.Local.Ads;
        var hours = game.Content.Config.ShopConfig.HardCurrencyShopBlockConfig.AdsTimerInHours;
        game.Click("Menu/Shop");
        var pack = game.FindAll<HardCurrencyShopCellView>()
            .First(cell => cell.AdsPurchaseButton.Node.ActiveInHierarchy);

        game.Click(pack.AdsPurchaseButton.Button);
        game.RunUntil(() => ads.Playing != null);
        game.Run(1);
        // Closing the ad after a second must pay nothing, leave the pack available and open no
        // popup.
        ads.Playing!.Close();
        game.Run(2);
        Assert.Equal(0, game.Held(ItemType.HardCurrency));
        Assert.True(pack.AdsPurchaseButton.AvailableContent.ActiveSelf);
        Assert.Empty(game.FindAll<PopupInstanceBase>());

        game.Click(pack.AdsPurchaseButton.Button);
        game.RunUntil(() => ads.Playing != null);
        // This time the ad is left to end by itself, which pays 10 crystals and then starts the
        // wait.
        game.RunUntil(() => ads.Playing == null);
        game.RunUntil(() => game.Held(ItemType.HardCurrency) == 10);
        game.RunUntil(() => !pack.AdsPurchaseButton.AvailableContent.ActiveSelf);
        // Lets the countdown drop below the full number of hours: with a wait of 4 hours the label
        // would begin with 3h 59m.
        game.Run(1.5f);
        Assert.StartsWith($"{hours - 1}h 59m", pack.AdsPurchaseButton.Timer.TimerText.Text);
    }

    [Fact]
    public void A_token_pack_for_money_and_for_an_ad_shows_both_buttons_and_either_plays_the_ad_that_pays_it()
    {
        // The pack is marked both as sold for money and as paid by an ad, which is the combination
        // under test; the in-game price is expected to show no button.
        using var game = GameDriver.Start(
            Maps.TwoHexes.WithConfig(
                """{ "ShopConfig": { "StyleTokensShopBlockConfig": { "StyleTokenPurchaseConfigs": [{ "Id": "style_large", "Amount": 60, "IsReal": true, "IsAds": true, "RealPriceProductId": "style_large", "InGamePrice": "StyleToken 0" }] } } }"""
            )
        );
        var ads = PlatformServices.Current.Local.Ads;
        game.Click("Menu/Shop");
        game.Run(1);
        var pack = game.Find<StyleTokenShopCellView>();
        Assert.True(pack.IapPurchaseButton.Node.ActiveInHierarchy);
        Assert.True(pack.AdsPurchaseButton.Node.ActiveInHierarchy);
        Assert.False(pack.InGamePurchaseButton.Node.ActiveInHierarchy);
        Assert.False(pack.Sticker.Node.ActiveSelf);
        var money = ((RectNode)pack.IapPurchaseButton.Node).ScreenRect;
        Assert.False(money.Overlaps(((RectNode)pack.AdsPurchaseButton.Node).ScreenRect));
        // The intersection equals the button's own rectangle only when the button lies wholly
        // inside the cell.
        Assert.True(((RectNode)pack.Node).ScreenRect.Intersect(money) == money);
        Assert.Empty(game.OverflowingLabels.Select(label => label.Text));

        // The money button is pressed, yet an ad must play and no purchase may be under way for
        // the product; the tokens arrive once the ad has ended.
        game.Click(pack.IapPurchaseButton);
        game.RunUntil(() => ads.Playing != null);
        Assert.False(ManagerFactory.GetManager<ClientIAPManager>().IsBuying("style_large"));
        game.RunUntil(() => ads.Playing == null);
        game.RunUntil(() => game.Held(ItemType.StyleToken) == 60);
        game.RunUntil(() => !pack.AdsPurchaseButton.AvailableContent.ActiveSelf);
    }

    /// <summary>
    /// Finds the slot by its path under the open shop window, so it cannot be used while the shop
    /// is closed. Slot 0 is the free deal, and 1 to 5 are the paid ones.
    /// </summary>
    private static DailyDealItemView Deal(GameDriver game, int slot) =>
        game.Find($"ShopWindow/Deal{slot}").Get<DailyDealItemView>()!;
}

/*
 * Checks that a purchase through the platform's store is granted once and only once, whatever
 * interrupts it: double clicks, cancelling, a change of map, a restart, a kill or a restore. A
 * sale passes from the store's checkout to the server's grant, and stays in the store's
 * UntakenTransactions until the game has taken it. Some tests buy through the shop window or
 * ClientIAPManager and confirm the checkout, while others write the store's purchases.json first
 * and start a game on it through a DataFolder. The results are read from the hero's holdings and
 * from the server world's C_Purchases, C_Skins and statistics.
 */
using Zentharo.Game.UI.Shops;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Shops;

public sealed class StorePurchaseTests
{
    /// <summary>
    /// Looked up at each use, so that it follows PlatformServices.Current when a start or restart
    /// changes it.
    /// </summary>
    private static LocalStore Store => PlatformServices.Current.Local.Store;

    [Fact]
    public void A_crystal_pack_is_paid_and_delivered_once_however_it_is_clicked_cancelled_or_restarted()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.Click("Menu/Shop");
        var shop = game.Find<ShopWindow>();

        // A double click asks the store once, and only the first purchase has the bonus.
        Assert.Contains(game.FindAll<HardCurrencyShopCellView>(), cell => cell.Sticker.Node.ActiveInHierarchy);
        DoubleClick(game, Pack(game).IapPurchaseButton);
        Confirm(game);
        // The small pack holds 100 crystals and the first purchase doubles it, hence 200 here and
        // 100 more for each later one. Waiting on the shop's own counter and the bonus title
        // checks that the open window was refreshed too.
        game.RunUntil(() =>
            shop.Coins.LastValue == 200 && !game.Find<HardCurrencyShopBlockView>().BonusTitle.ActiveSelf
        );
        // A second checkout caused by the double click would have come up within this second.
        game.Run(1);
        Assert.Null(Store.Checkout);
        Assert.Equal(200, game.Held(ItemType.HardCurrency));
        Assert.DoesNotContain(game.FindAll<HardCurrencyShopCellView>(), cell => cell.Sticker.Node.ActiveInHierarchy);

        game.Click(Pack(game).IapPurchaseButton);
        Confirm(game);
        game.RunUntil(() => game.Held(ItemType.HardCurrency) == 300);
        game.Run(3);

        // Cancelled, or refused by the store: nothing is taken, nothing is given, and the shop still sells.
        game.ExpectError("Fail IAP purchase -- The purchase was cancelled");
        game.ExpectError("Fail IAP purchase -- The payment did not go through");
        game.Click(Pack(game).IapPurchaseButton);
        game.RunUntil(() => Store.Checkout != null);
        game.Click("CancelPurchase");
        game.Run(3);
        // A cancelled purchase must release the product, or the next click on the same pack would
        // be ignored.
        Assert.False(ManagerFactory.GetManager<ClientIAPManager>().IsBuying("crystals_small"));
        // Set only around this one purchase, as the next one has to succeed.
        Store.Conditions.Fails = true;
        game.Click(Pack(game).IapPurchaseButton);
        Confirm(game);
        game.Run(2);
        Store.Conditions.Fails = false;
        Assert.Equal(300, game.Held(ItemType.HardCurrency));

        // Bought while on another map, and delivered there; a restart delivers nothing again.
        game.Click(Pack(game).IapPurchaseButton);
        // The move happens while the checkout is open, so the sale is confirmed only in the world
        // that follows.
        game.RunUntil(() => Store.Checkout != null);
        game.MoveToMap(game.MapId);
        game.Click("ConfirmPurchase");
        game.RunUntil(() => game.Held(ItemType.HardCurrency) == 400);
        game.Restart();
        game.Run(2);
        Assert.Equal(400, game.Held(ItemType.HardCurrency));
    }

    [Fact]
    public void Restoring_purchases_from_the_settings_offers_an_owned_one_again_and_grants_nothing()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var noAds = TokenRegistry.GetIntToken("no_ads");
        // Buys straight through the manager, without the shop window; the checkout still has to be
        // confirmed.
        ManagerFactory.GetManager<ClientIAPManager>().Buy("offer_no_ads");
        Confirm(game);
        game.RunUntil(() => game.HeroInventory.HasDataItem(ItemType.Token, noAds));
        // Taken after the purchase, so that anything granted by the restore would show as a
        // difference.
        var crystals = game.Held(ItemType.HardCurrency);

        // The store offers the product again, and the server knows it as owned.
        game.Click("Settings");
        game.Click("SettingsPopup/Restore");
        game.Run(2);

        Assert.True(game.HeroInventory.HasDataItem(ItemType.Token, noAds));
        Assert.Equal(crystals, game.Held(ItemType.HardCurrency));
    }

    [Fact]
    public void Every_restore_that_the_server_asks_of_a_ready_store_is_run()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        // The requests must meet an initialized store, and the log is listened to only from here
        // on, so earlier lines are not counted.
        game.RunUntil(() => Store.IsInitialized);
        List<string> log = [];
        Log.Written += entry => log.Add(entry.Message);

        var server = NetworkAdapterFactory.Instance.ServerAdapter;
        // Two requests are sent back to back; a count of 2 proves that the second is not dropped
        // while the first is under way.
        server.ServerSendMessage(RequestRestorePurchasesNetworkMessage.Spawn());
        server.ServerSendMessage(RequestRestorePurchasesNetworkMessage.Spawn());
        game.Run(1);

        Assert.Equal(2, log.Count(line => line.Contains("Restore transactions with result: True")));
    }

    [Fact]
    public void A_suit_bought_in_the_store_is_granted_once_though_a_restore_reports_it_after_a_restart()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        ManagerFactory.GetManager<ClientIAPManager>().Buy("skin_dragon");
        Confirm(game);
        game.RunUntil(() => Suits(game).Contains(Dragon(game)));
        var suits = Suits(game);

        // The start's cloud sign-in restores what the store holds, and the server knows the suit as owned.
        game.Restart();
        game.Click("Settings");
        game.Click("SettingsPopup/Restore");
        game.Run(2);

        // Equal lists rule out both a lost suit and one added twice, and BuyCount shows that the
        // server did not book the reported sale again.
        Assert.Equal(suits, Suits(game));
        Assert.Equal(1, game.ServerWorld.Singleton<C_Purchases>().Purchases["skin_dragon"].BuyCount);
    }

    /// <summary>Each kill falls between other steps: the sale sent, granted, written, confirmed and taken.</summary>
    [Theory]
    [InlineData(0, FramePhase.Continuations)]
    [InlineData(0, FramePhase.Behaviours)]
    [InlineData(0, FramePhase.Worlds)]
    [InlineData(1, FramePhase.Behaviours)]
    [InlineData(1, FramePhase.Worlds)]
    [InlineData(2, FramePhase.Behaviours)]
    [InlineData(2, FramePhase.Worlds)]
    [InlineData(6, FramePhase.EndOfFrame)]
    public void A_crystal_pack_whose_game_is_killed_frames_after_the_sale_is_there_once_after_the_start(
        int frames,
        FramePhase phase
    )
    {
        // The killed game and the one started after it share this folder, so only what reached the
        // disk before the kill carries over.
        var folder = Directory.CreateTempSubdirectory("zentharo-").FullName;
        StoreKill.Run(Path.Combine(AppContext.BaseDirectory, "Zentharo.Soak.dll"), folder, frames, phase);
        // The new game starts a minute after the killed one's start time, so its clock does not
        // run backwards.
        var options = new DriverOptions { DataFolder = folder, StartTime = StoreKill.StartTime.AddMinutes(1) };
        using (var game = GameDriver.Start(StoreKill.Content, options))
        {
            // Both conditions are needed: an empty list alone could also be seen before the
            // store's sales are loaded, and crystals alone before the sale is taken.
            game.RunUntil(() => Store.UntakenTransactions.Count == 0 && game.Held(ItemType.HardCurrency) > 0);
            game.Run(1);
            Assert.Equal(200, game.Held(ItemType.HardCurrency));

            // A second kill shows that the grant was written to disk and not only held in memory:
            // 0 would mean a lost grant, more than 200 a repeated one.
            game.KillAndRestart();
            game.Run(1);
            Assert.Equal(200, game.Held(ItemType.HardCurrency));
            Assert.Equal(1, game.ServerWorld.Singleton<C_Purchases>().Purchases["crystals_small"].BuyCount);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_ledger_that_lists_one_sale_twice_delivers_it_once()
    {
        var folder = Directory.CreateTempSubdirectory("zentharo-").FullName;
        // Both entries carry the same TransactionId, which marks them as one sale. The ledger uses
        // the store's full product id, while the server's records use the short one,
        // crystals_small.
        var sale =
            """{ "ProductId": "zentharo.crystals_small", "ProductType": 0, "TransactionId": "local-1", "Price": 0.99, "CurrencyCode": "USD", "PurchaseToken": "t" }""";
        File.WriteAllText(
            Path.Combine(folder, "purchases.json"),
            $$"""{ "Owned": {}, "Untaken": [{{sale}}, {{sale}}] }"""
        );
        using (var game = GameDriver.Start(StoreKill.Content, new DriverOptions { DataFolder = folder }))
        {
            game.RunUntil(() => Store.UntakenTransactions.Count == 0);
            game.Run(1);
            Assert.Equal(200, game.Held(ItemType.HardCurrency));
        }
        // Deleted only after the game has been disposed, since it keeps its files there.
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_second_sale_of_a_suit_owned_for_good_is_refused_and_the_store_forgets_it()
    {
        // The ids differ, so these are two sales and not one reported twice. The first is already
        // listed as owned, and both are still untaken.
        var first = StoreSale("zentharo.skin_dragon", "t-1", ProductType.NonConsumable);
        var second = StoreSale("zentharo.skin_dragon", "t-2", ProductType.NonConsumable);
        PlayOnLedger(
            $$"""{ "Owned": { "zentharo.skin_dragon": {{first}} }, "Untaken": [{{first}}, {{second}}] }""",
            game =>
            {
                game.RunUntil(() => Store.UntakenTransactions.Count == 0);
                game.Run(1);
                Assert.Equal(1, game.ServerWorld.Singleton<C_Purchases>().Purchases["skin_dragon"].BuyCount);
                // The refused sale is no payment.
                Assert.Equal(1, Payments(game));

                game.Restart();
                game.Run(2);
                // Comparing with a list of one fails when the suit is missing as well as when it
                // is there twice.
                Assert.Equal([Dragon(game)], Suits(game).Where(suit => suit == Dragon(game)));
            },
            expectedError: "Trying purchase already purchased not consumable product with id skin_dragon"
        );
    }

    [Fact]
    public void Sales_that_the_store_gives_no_id_are_each_granted_once()
    {
        // None has a transaction id. The first can be told by its purchase token, but the other
        // two are the same in every field.
        var withToken = StoreSale("zentharo.crystals_small", "", ProductType.Consumable, token: "p-1");
        var withNothing = StoreSale("zentharo.crystals_small", "", ProductType.Consumable, token: "");
        // Two with nothing to tell them apart, so that one taken for the other would go unsent.
        PlayOnLedger(
            $$"""{ "Owned": {}, "Untaken": [{{withToken}}, {{withNothing}}, {{withNothing}}] }""",
            game =>
            {
                // The first has the first-purchase bonus.
                game.RunUntil(() => game.Held(ItemType.HardCurrency) == 400 && Store.UntakenTransactions.Count == 0);
                game.Restart();
                game.Run(2);
                Assert.Equal(400, game.Held(ItemType.HardCurrency));
                Assert.Equal(3, game.ServerWorld.Singleton<C_Purchases>().Purchases["crystals_small"].BuyCount);
            }
        );
    }

    [Fact]
    public void A_sale_still_unanswered_when_its_world_ends_is_granted_in_the_next()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.AllowError("PurchasesSerializableHandler");
        game.AllowError(nameof(C_ObjectId));
        // While the purchases' record cannot be made, the grant stays out of the file, and the server does not answer.
        game.ServerWorld.Single<C_Purchases>().Remove<C_ObjectId>();
        ManagerFactory.GetManager<ClientIAPManager>().Buy("crystals_small");
        Confirm(game);
        // The crystals are already in the hero's hands while the store still holds the sale,
        // because the server has not confirmed it.
        game.RunUntil(() => game.Held(ItemType.HardCurrency) == 200);
        game.Run(3);
        Assert.Single(Store.UntakenTransactions);

        // Moving to the map the hero is already on is enough to end the world and begin a new one.
        game.MoveToMap(game.MapId);

        game.RunUntil(() => Store.UntakenTransactions.Count == 0);
        // The sale is now answered, but the crystals must not come twice: 200, not 400 or 300.
        Assert.Equal(200, game.Held(ItemType.HardCurrency));
        game.Restart();
        game.Run(2);
        Assert.Equal(200, game.Held(ItemType.HardCurrency));
    }

    /// <summary>Starts a game whose store holds this ledger, as a store that the game has not yet told of its sales.</summary>
    private static void PlayOnLedger(string ledger, Action<GameDriver> play, string? expectedError = null)
    {
        var folder = Directory.CreateTempSubdirectory("zentharo-").FullName;
        File.WriteAllText(Path.Combine(folder, "purchases.json"), ledger);
        // The game is launched by hand because the store's sales are handled during the start, so
        // an expected error has to be announced before LaunchGame.
        var boot = (GameDriver game) =>
        {
            if (expectedError is not null)
                game.ExpectError(expectedError);
            game.LaunchGame(Maps.TwoHexes);
            game.WaitForMap();
        };
        using (var game = GameDriver.Start(boot, new DriverOptions { DataFolder = folder }))
            play(game);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The values go into the JSON as they are, so they must not need escaping. The type is written
    /// as its number, as the ledger stores it.
    /// </summary>
    private static string StoreSale(string product, string transaction, ProductType type, string token = "t") =>
        $$"""{ "ProductId": "{{product}}", "ProductType": {{(int)type}}, "TransactionId": "{{transaction}}", "Price": 0.99, "CurrencyCode": "USD", "PurchaseToken": "{{token}}" }""";

    private static int Payments(GameDriver game) =>
        game.ServerWorld.SingletonBuffer<CS_Statistic>().EntryOf(StatisticType.PaymentCount).Amount;

    /// <summary>
    /// Copies the ids into a new list, so that one taken before a restart stays as it was for the
    /// comparison.
    /// </summary>
    private static List<int> Suits(GameDriver game) => [.. game.ServerWorld.Singleton<C_Skins>().Ids];

    private static int Dragon(GameDriver game) =>
        game.Content.Config.SkinsConfig.Configs.Single(skin => skin.RealPriceProductId == "skin_dragon").Id;

    /// <summary>
    /// Searched anew for each purchase; cells whose store button is hidden are passed over.
    /// </summary>
    private static HardCurrencyShopCellView Pack(GameDriver game) =>
        game.FindAll<HardCurrencyShopCellView>().First(cell => cell.IapPurchaseButton.Node.ActiveInHierarchy);

    /// <summary>
    /// The second press goes to the button's place on the screen rather than to the button, as a
    /// player's second tap would.
    /// </summary>
    private static void DoubleClick(GameDriver game, IHasRect button)
    {
        game.Click(button);
        game.Tap(button.RectNode.ScreenRect.Center);
    }

    /// <summary>
    /// The checkout opens some frames after the purchase is asked for, so the click has to wait for
    /// it.
    /// </summary>
    private static void Confirm(GameDriver game)
    {
        game.RunUntil(() => Store.Checkout != null);
        game.Click("ConfirmPurchase");
    }
}

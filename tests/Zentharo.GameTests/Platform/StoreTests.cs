/*
 * Drives the local store through its purchase sheet, its events and restarts of the host. Each
 * test starts with a store opened by the constructor and opens it again after a restart, since the
 * handlers must be attached to the new host's store. Purchases end in one of two lists, bought or
 * refused, which the tests compare in order.
 */
namespace Zentharo.GameTests.Platform;

public sealed class StoreTests : PlatformFixture
{
    private readonly List<PurchaseEvent> bought = [];
    private readonly List<PurchaseError> refused = [];

    public StoreTests() => OpenStore();

    private LocalStore Store => Local.Store;

    [Fact]
    public void The_sheet_blocks_the_game_and_answers_queued_purchases_in_order()
    {
        var clicks = AddGameButton();
        Store.Buy("coins");
        Store.Buy("no_ads");
        Store.Buy("unknown");
        Game.Run(1);

        Assert.True(Game.Sees("No money is charged") && Game.Sees("Pile of coins") && Game.Sees("$4.99"));
        Assert.Empty(Game.OverflowingLabels);
        // This tap lands on the sheet and must not reach the button beneath; the same tap counts
        // once the sheet is gone.
        Game.Tap(new Vector2(270, 800));
        Game.Click("ConfirmPurchase");
        Game.Run(1);
        Game.Click("CancelPurchase");
        Game.Run(1);

        Assert.Equal(("coins", 4.99m), (Assert.Single(bought).ProductId, bought[0].Price));
        Assert.Equal([PurchaseError.Cancelled, PurchaseError.ProductNotFound], refused);
        Assert.Empty(clicks);
        Game.Tap(new Vector2(270, 800));
        Assert.Single(clicks);
    }

    [Fact]
    public void A_purchase_comes_again_at_every_start_until_the_game_takes_it()
    {
        // Left untaken on purpose. OpenStore empties the list, so what it holds afterwards was
        // delivered by the new start.
        var purchase = Buy("coins");
        Game.KillAndRestart();
        OpenStore();
        Assert.Equal([purchase], bought);

        Store.Take(purchase);
        Game.KillAndRestart();
        OpenStore();
        Assert.Empty(bought);
    }

    [Fact]
    public void What_is_owned_is_restored_and_never_paid_for_twice()
    {
        Store.Take(Buy("no_ads"));
        Store.Take(Buy("coins"));
        Game.Restart();
        OpenStore();

        Assert.True(Finish(Store.Restore()).IsSuccess);
        Store.Buy("no_ads");
        Game.Step(2);

        // One event comes from Restore and one from Buy. The coins, a consumable already taken,
        // are not restored.
        Assert.Equal([("no_ads", true), ("no_ads", true)], bought.Select(one => (one.ProductId, one.WasAlreadyOwned)));
        Assert.Null(Store.Checkout);
    }

    [Fact]
    public void An_unreachable_store_sells_nothing_and_connects_once_it_can()
    {
        Store.Conditions.Fails = true;
        Store.Buy("no_ads");
        Game.Click("ConfirmPurchase");
        Assert.False(Finish(Store.Restore()).IsSuccess);
        Game.Step(2);
        Game.Restart();

        // Set before OpenStore, so that this store fails to connect at all, where the first one
        // failed only at payment.
        Store.Conditions.Fails = true;
        OpenStore();
        Store.Buy("coins");
        Game.Step(2);
        Assert.Equal([PurchaseError.PaymentFailed, PurchaseError.NotInitialized], refused);
        Assert.Equal((false, ""), (Store.IsOwned("no_ads"), Store.GetPriceText("coins")));

        Store.Conditions.Fails = false;
        Game.RunUntil(() => Store.GetPriceText("coins") == "$4.99");
    }

    /// <summary>
    /// Call it once per host start: a second call on the same store would list each event twice.
    /// Only bought is cleared; refused keeps its errors across restarts, which the unreachable
    /// store test relies on.
    /// </summary>
    private void OpenStore()
    {
        bought.Clear();
        Store.PurchaseSucceeded += bought.Add;
        Store.PurchaseFailed += failure => refused.Add(failure.Error);
        Store.Initialize([
            new("coins", ProductType.Consumable, new() { Title = "Pile of coins", Price = 4.99m }),
            new("no_ads", ProductType.NonConsumable),
        ]);
        Game.Step(2);
    }

    /// <summary>
    /// Confirms the checkout without the buttons and returns the newest event, leaving the caller
    /// to take it.
    /// </summary>
    private PurchaseEvent Buy(string productId)
    {
        Store.Buy(productId);
        Store.Checkout!.Confirm();
        Game.Step(4);
        return bought[^1];
    }
}

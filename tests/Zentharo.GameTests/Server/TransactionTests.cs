/*
 * Checks how resources move through server transactions: from request or reward, through
 * validation, to the inventory, the replies, the events and the save. Most tests go through
 * ServerDriver messages, while the last one drives ServerTransactionManager by hand to see what a
 * single application does. Refused payments must leave the inventory as it was.
 */
namespace Zentharo.GameTests.Server;

public sealed class TransactionTests
{
    [Fact]
    public void A_reward_is_applied_reported_announced_and_saved()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);

        // After a move, so that a subscription left over from the first map would pay twice.
        server.MoveToMap("lab");
        var announced = server.Watch((GetResourceEvent got) => got.ResourceItemAmount);
        server.ForgetReplies();
        server.Give(ItemType.Wood, 7);

        var report = Assert.IsType<SetInventoryValueNetworkMessage>(Assert.Single(server.Replies));
        Assert.Equal((Constants.HeroEntityID, ItemType.Wood, 7), (report.EntityId, report.ItemType, report.Amount));
        // The watcher collects every announcement, so a second subscription would show up here as
        // a second entry.
        Assert.Equal([new ItemAmount(ItemType.Wood, 7)], announced);

        server.Restart();

        Assert.Equal(7, server.Held(ItemType.Wood));
    }

    [Fact]
    public void Tools_and_tokens_are_reported_as_whole_lists()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);

        server.Give(ItemType.Axe, 1);
        server.Give(ItemType.Token, 11);
        // A token amount is an entry and not a quantity: -12 is appended to the list beside 11
        // instead of being subtracted.
        server.Give(ItemType.Token, -12);

        // Tier 0 is already owned, so the report for tier 1 carries both.
        Assert.Equal([0, 1], server.Received<SetInventoryItemTiersNetworkMessage>().Single().Tiers);
        Assert.Equal([11, -12], server.Received<SetInventoryDataItemNetworkMessage>()[^1].Datas);
    }

    [Fact]
    public void A_payment_is_checked_against_what_the_one_before_left()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);
        server.Give(ItemType.Wood, 10);
        server.ForgetReplies();
        server.ExpectError("source has not enough resources -- 4/6");

        // The first payment leaves 10 - 6 = 4, and the second is measured against those 4, as the
        // error text 4/6 shows. Checking both against the initial 10 would let them pass.
        server.Send(Payment(6, Constants.GodEntityID), Payment(6, Constants.GodEntityID));

        Assert.Equal(4, server.Received<SetInventoryValueNetworkMessage>().Single().Amount);
        Assert.Equal(4, server.Held(ItemType.Wood));
    }

    [Fact]
    public void Nothing_is_paid_to_an_entity_that_is_missing_or_has_no_inventory()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);
        server.Give(ItemType.Wood, 10);
        server.ExpectError("entity 'target 9999' is null");
        server.ExpectError("Inventory is null");

        // The first target does not exist; the second exists but has no inventory. The hero keeps
        // all ten wood in both cases, so nothing is taken before the target is known to be valid.
        server.Send(Payment(1, 9999), Payment(1, server.IdOf("0_0")));

        Assert.Equal(10, server.Held(ItemType.Wood));
    }

    [Fact]
    public void A_transaction_queued_during_a_step_waits_for_the_next()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);
        var transactions = ManagerFactory.GetManager<ServerTransactionManager>();
        // Queues one more wood from within the application of another reward, which is the case
        // under test.
        ManagerFactory
            .GetManager<EventManager>()
            .Subscribe<GetResourceEvent>(_ => transactions.QueueReward(new(ItemType.Wood, 1)));
        var twice = new Transaction().SetData(new(ItemType.Wood, 5), Constants.GodEntityID, Constants.HeroEntityID);

        transactions.AddTransaction(twice);
        // Adding the same object again has no further effect: the total below is 5 and not 10.
        transactions.AddTransaction(twice);
        transactions.ApplyTransactions();
        Assert.Equal(5, server.Held(ItemType.Wood));

        transactions.ApplyTransactions();
        // The wood queued during the first pass arrives now, giving 5 + 1 = 6. Its own event
        // queues another, which stays pending.
        Assert.Equal(6, server.Held(ItemType.Wood));
    }

    private static TransactionRequestNetworkMessage Payment(int wood, int targetId) =>
        TransactionRequestNetworkMessage.Spawn().SetData(new(ItemType.Wood, wood), Constants.HeroEntityID, targetId);
}

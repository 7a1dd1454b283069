/*
 * Tests contracts, the timed jobs of converters and workbenches, by sending start requests and
 * letting time pass, either in the running game or while it is closed. Every contract is set to 60
 * seconds, so skipping 61 finishes one batch. Results are read from the hero's inventory, the
 * machine's components and the messages received. The helpers at the end start the server, pay for
 * the first axe and build the orders.
 */
namespace Zentharo.GameTests.Server;

public sealed class ContractTests
{
    /// <summary>
    /// A batch turns 2 wood into 1 plank, and its wood is taken when it starts. With 5 batches and
    /// 210 seconds, three are done and the fourth is running: 10 - 4 * 2 = 2 wood left. After 600
    /// seconds both of 2 batches are done and the converter stands still. After 30 seconds nothing
    /// is done, but the first 2 wood are gone.
    /// </summary>
    [Theory]
    [InlineData(5, 210, 3, 2, true)]
    [InlineData(2, 600, 2, 0, false)]
    [InlineData(5, 30, 0, 8, true)]
    public void A_converter_catches_up_on_the_time_that_the_game_was_closed(
        int batches,
        int secondsAway,
        int planks,
        int woodLeft,
        bool isRunning
    )
    {
        using var server = StartWithMinuteContracts();
        server.Give(ItemType.Wood, 2 * batches);
        server.Send(Order(server, "converter", amount: batches));

        server.Restart(TimeSpan.FromSeconds(secondsAway));

        var converter = server.Find("converter");
        Assert.Equal(planks, server.Held(ItemType.Plank));
        Assert.Equal(woodLeft, converter.Get<C_Inventory>().Inventory.GetItemAmount(ItemType.Wood));
        Assert.Equal(isRunning, converter.IsEnabled<C_ContractProcess>());
    }

    [Fact]
    public void Two_orders_in_one_frame_are_worked_off_one_after_the_other()
    {
        using var server = StartWithMinuteContracts();
        server.Give(ItemType.Wood, 5);

        // Five wood pay for two orders; the third finds only 1 left and adds no batch.
        server.Send(Order(server, "converter"), Order(server, "converter"), Order(server, "converter"));
        server.SkipSeconds(61);
        server.SkipSeconds(61);

        Assert.Equal([false, true], server.Received<ContractFinishNetworkMessage>().Select(finish => finish.IsLast));
        Assert.Equal((1, 2), (server.Held(ItemType.Wood), server.Held(ItemType.Plank)));
    }

    [Fact]
    public void A_converter_of_another_map_pays_without_a_word_about_itself()
    {
        using var server = StartWithMinuteContracts();
        server.Give(ItemType.Wood, 6);
        server.Send(Order(server, "converter", amount: 3));
        server.MoveToMap("lab");
        // Drops the replies to the order and the move, so that only those of the two batches are
        // judged.
        server.ForgetReplies();

        server.SkipSeconds(61);
        server.SkipSeconds(61);

        // While its map is left, the converter may only cause changes to the hero's inventory.
        Assert.All(
            server.Replies,
            reply =>
                Assert.Equal(Constants.HeroEntityID, Assert.IsType<SetInventoryValueNetworkMessage>(reply).EntityId)
        );
        // Saved away from its map, it is still found there with the last batch.
        server.MoveToMap("planet02");
        server.SkipSeconds(61);
        Assert.Equal(3, server.Held(ItemType.Plank));
    }

    [Fact]
    public void A_workbench_grants_its_tier_once_and_offers_the_next()
    {
        using var server = StartWithMinuteContracts();
        StartFirstAxe(server);
        // The contract is already running, so a second order is refused with this error.
        server.ExpectError("a contract already started");
        server.Send(Order(server, "workbench"));

        server.Restart(TimeSpan.FromMinutes(2));
        Assert.Equal(1, server.Received<ContractSwitchNetworkMessage>().Single().ContractIdx);
        // The second absence is also longer than a contract, but nothing was ordered, so no
        // further tier may appear.
        server.Restart(TimeSpan.FromMinutes(2));

        Assert.Equal([0, 1], server.HeroInventory.GetTiersForItem(ItemType.Axe));
        // Order asks for contract 0, while the workbench has moved on to 1.
        server.ExpectError("Client try start not actual contract (id=0, actualId=1)");
        server.Send(Order(server, "workbench"));
    }

    [Fact]
    public void A_workbench_follows_tiers_that_the_hero_gets_elsewhere()
    {
        using var server = StartWithMinuteContracts();
        StartFirstAxe(server);

        // Tier 2 arrives while the contract for tier 1 is running. That contract then grants
        // nothing, as tier 1 is missing from the result, and the offer moves to 2 and later 3. The
        // sword causes no switch.
        server.Give(ItemType.Axe, 2);
        server.SkipSeconds(61);
        server.Give(ItemType.Axe, 3);
        server.Give(ItemType.Sword, 1);

        Assert.Equal([0, 2, 3], server.HeroInventory.GetTiersForItem(ItemType.Axe));
        Assert.Equal([2, 3], server.Received<ContractSwitchNetworkMessage>().Select(offer => offer.ContractIdx));
    }

    [Theory]
    [InlineData("", "Start contract request for entity=9999. Entity was not found")]
    [InlineData("chest", "Entity is not active contract provider")]
    public void An_order_for_what_is_no_machine_is_refused_and_takes_nothing(string named, string error)
    {
        using var server = StartWithMinuteContracts();
        server.Give(ItemType.Wood, 2);
        // An empty name stands for an id that belongs to no entity; the chest exists but takes no
        // contracts.
        var id = named == "" ? 9999 : server.IdOf(named);
        server.ExpectError(error);

        server.Send(ContractStartRequestNetworkMessage.Spawn().SetData(id, 0, 1));

        Assert.Equal(2, server.Held(ItemType.Wood));
        Assert.Empty(server.Received<ContractStartNetworkMessage>());
    }

    /// <summary>
    /// The durations are changed in the config before the server starts, for workbenches and
    /// converters alike.
    /// </summary>
    private static ServerDriver StartWithMinuteContracts() =>
        ServerDriver.Start(
            Maps.EveryKind,
            config =>
            {
                var kinds = config.GameObjectConfigs;
                foreach (
                    var contract in kinds
                        .Workbenches.SelectMany(kind => kind.Contracts)
                        .Concat(kinds.Converters.Select(kind => kind.Contract))
                )
                    contract.Duration = 60;
            }
        );

    /// <summary>
    /// Hands over exactly what the current contract requires, so the order can be paid.
    /// </summary>
    private static void StartFirstAxe(ServerDriver server)
    {
        foreach (var item in server.Find("workbench").Get<C_CurrentContract>().Config!.Requirements)
            server.Give(item.ItemType, item.Amount);
        server.Send(Order(server, "workbench"));
    }

    /// <summary>
    /// The contract index is fixed at 0, so for a workbench the order is valid only until its first
    /// tier is reached.
    /// </summary>
    private static ContractStartRequestNetworkMessage Order(ServerDriver server, string provider, int amount = 1) =>
        ContractStartRequestNetworkMessage.Spawn().SetData(server.IdOf(provider), 0, amount);
}

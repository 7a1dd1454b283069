/*
 * Checks two properties of a server frame: client messages are passed on as events in the order
 * they were sent, and an idle frame allocates no memory. Both tests run on a map with every kind
 * of object.
 */
namespace Zentharo.GameTests.Server;

public sealed class ServerFrameTests
{
    [Fact]
    public void What_only_the_client_sees_reaches_the_quests_in_the_order_sent()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        var events = ManagerFactory.GetManager<EventManager>();
        // One list for all four event types, so it records their order relative to each other,
        // which a list for each type would lose.
        List<object> heard = [];
        events.Subscribe<GatherResourceEvent>(gather => heard.Add(gather.ResourceItemAmount));
        events.Subscribe<DialogFinishEvent>(dialog => heard.Add(dialog.DialogId));
        events.Subscribe<InteractionWithObjectEvent>(touch => heard.Add(touch.ObjectFullIdTag));
        events.Subscribe<UnlockHexWithAnimationEvent>(unlock => heard.Add(unlock.HexEntityId));

        server.Send(
            UnlockHexWithAnimationCompleteNetworkMessage.Spawn().SetData(7),
            GatherDepositRequestNetworkMessage.Spawn().SetData(server.IdOf("tree"), new(ItemType.Wood, 2)),
            DialogFinishedNetworkMessage.Spawn().SetData("hello"),
            InteractionWithObjectRequestNetworkMessage.Spawn().SetData(server.Tag("robot"))
        );

        Assert.Equal([7, new ItemAmount(ItemType.Wood, 2), "hello", server.Tag("robot")], heard);
    }

    [Fact]
    public void A_frame_in_which_nothing_happens_allocates_nothing()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        var world = server.World;
        // Lets the work of the first frames finish, so that only a settled frame is measured.
        server.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Updates the world directly, which keeps the test driver's own allocations out of the
        // count. The counter covers this thread only.
        world.Update();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

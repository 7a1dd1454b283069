/*
 * Checks how a system built on S_MessageBase takes messages from the server's dispatcher into a
 * world. Deliver sends a message from the client and dispatches it at once, which only queues it
 * in the system; the processors run at the world's next update and write to the journal.
 * BorrowCount shows whether the system still holds a message.
 */
namespace Zentharo.GameTests.Messaging;

public sealed class MessageSystemTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly NetworkAdapterFactory link = new();
    private readonly EntityWorld world = new("ServerWorld");
    private readonly Journal journal = new();

    public MessageSystemTests()
    {
        // The services come before the system, whose constructor takes the journal and whose
        // OnCreate subscribes.
        var services = world.CreateServices();
        services.Add(link.ServerNetworkMessageDispatcher);
        services.Add(journal);
        world.Add<CoreLogicGroup>().Add<S_Scribe>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void What_arrives_while_the_world_is_paused_is_processed_in_order_at_its_next_update()
    {
        var first = Deliver(StartScenarioNetworkMessage.Spawn().SetData("a"));
        Deliver(FinishScenarioNetworkMessage.Spawn().SetData("a"));
        Deliver(StartScenarioNetworkMessage.Spawn().SetData("b"));
        Assert.Empty(journal);

        world.Update();
        // The second update would repeat the entries if processed messages stayed in the queue.
        world.Update();

        Assert.Equal(["start a", "finish a", "start b"], journal);
        Assert.Equal(0, first.BorrowCount);
    }

    [Fact]
    public void A_disposed_world_lets_go_of_its_queue_and_listens_no_more()
    {
        var queued = Deliver(StartScenarioNetworkMessage.Spawn().SetData("a"));

        world.Dispose();

        Assert.Equal(0, queued.BorrowCount);
        // With no subscriber left, nobody keeps the message, so its count is back at zero once it
        // is dispatched.
        Assert.Equal(0, Deliver(StartScenarioNetworkMessage.Spawn().SetData("b")).BorrowCount);
    }

    /// <summary>
    /// Returns the message after the dispatch, so that the caller can look at its borrow count.
    /// </summary>
    private T Deliver<T>(T message)
        where T : IToServer
    {
        link.ClientAdapter.ClientSendMessage(message);
        link.ServerNetworkMessageDispatcher.Dispatch();
        return message;
    }

    private sealed class Journal : List<string>;

    private sealed class S_Scribe(Journal journal) : S_MessageBase
    {
        protected override void OnCreate()
        {
            AddSubscribeWithProcessor<StartScenarioNetworkMessage>(start => journal.Add($"start {start.ScenarioId}"));
            AddSubscribeWithProcessor<FinishScenarioNetworkMessage>(end => journal.Add($"finish {end.ScenarioId}"));
        }
    }
}

/*
 * Checks the in-memory link between client and server: what one side sends waits in the other
 * side's dispatcher until Dispatch hands it to the subscribers. Tests mostly send from the client
 * through Start, pump the server's dispatcher by hand, and compare the texts that subscribers
 * added to the shared list. They fix the order of delivery and what happens to queued messages
 * when a subscriber sends, resets or throws.
 */
namespace Zentharo.GameTests.Messaging;

public sealed class DispatcherTests
{
    private readonly NetworkAdapterFactory link = new();
    private readonly List<string> heard = [];

    private AMessageDispatcher Server => link.ServerNetworkMessageDispatcher;

    [Fact]
    public void Messages_of_any_class_arrive_in_sending_order_and_only_on_the_other_side()
    {
        Server.Subscribe<StartScenarioNetworkMessage>(message => heard.Add(message.ScenarioId));
        Server.Subscribe<UnpauseNetworkMessage>(_ => heard.Add("unpause"));
        link.ClientNetworkMessageDispatcher.Subscribe<UnpauseNetworkMessage>(_ => heard.Add("echo"));

        Start("a");
        link.ClientAdapter.ClientSendMessage<UnpauseNetworkMessage>();
        Start("b");
        // Pumping the client's side first would bring out an echo. The empty list also shows that
        // sending alone does not call the server's subscribers.
        link.ClientNetworkMessageDispatcher.Dispatch();
        Assert.Empty(heard);

        Server.Dispatch();
        Assert.Equal(["a", "unpause", "b"], heard);
    }

    [Fact]
    public void A_message_sent_during_a_dispatch_waits_for_the_next()
    {
        // The subscriber answers each message with another, so a dispatch that took in new
        // arrivals would never end. The first call hears "a" and the second "a+", while "a++"
        // stays queued.
        Server.Subscribe<StartScenarioNetworkMessage>(message =>
        {
            heard.Add(message.ScenarioId);
            Start(message.ScenarioId + "+");
        });
        Start("a");

        Server.Dispatch();
        Server.Dispatch();

        Assert.Equal(["a", "a+"], heard);
    }

    [Fact]
    public void A_reset_in_the_middle_of_a_dispatch_drops_what_is_queued()
    {
        Server.Subscribe<StartScenarioNetworkMessage>(message =>
        {
            heard.Add(message.ScenarioId);
            // Runs while "dropped" is still queued behind the current message. The subscription
            // outlives the reset, since "b" is heard later.
            Server.Reset();
        });
        Start("a");
        Start("dropped");

        Server.Dispatch();
        Start("b");
        Server.Dispatch();

        Assert.Equal(["a", "b"], heard);
    }

    [Fact]
    public void A_reset_drops_queued_messages_without_giving_them_back_to_their_pool()
    {
        var dropped = StartScenarioNetworkMessage.Spawn().SetData("dropped");
        link.ClientAdapter.ClientSendMessage(dropped);

        Server.Reset();

        // A pooled message would have been cleared, and the next Spawn could have handed it out
        // again.
        Assert.Equal("dropped", dropped.ScenarioId);
        Assert.NotSame(dropped, StartScenarioNetworkMessage.Spawn());
    }

    [Fact]
    public void A_failing_subscriber_does_not_cost_the_messages_behind_its_own()
    {
        Server.Subscribe<PauseNetworkMessage>(_ => throw new TimeoutException());
        Server.Subscribe<StartScenarioNetworkMessage>(message => heard.Add(message.ScenarioId));
        link.ClientAdapter.ClientSendMessage<PauseNetworkMessage>();
        Start("a");

        Assert.Throws<TimeoutException>(Server.Dispatch);
        // The failed message is already off the queue, otherwise this call would throw again
        // instead of reaching "a".
        Server.Dispatch();

        Assert.Equal(["a"], heard);
    }

    [Fact]
    public void Listening_for_a_message_that_never_comes_to_this_side_is_refused() =>
        Assert.Throws<InvalidOperationException>(() => Server.Subscribe<UnitDeathNetworkMessage>(_ => { }));

    [Fact]
    public void Sending_and_dispatching_allocates_nothing()
    {
        Server.Subscribe<UnitStateNetworkMessage>(_ => { });
        // The first round lets pools and queues grow and one-time set-up happen, so that only the
        // steady state is measured.
        SendAndDispatch();
        var before = GC.GetAllocatedBytesForCurrentThread();

        SendAndDispatch();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void SendAndDispatch()
        {
            link.ClientAdapter.ClientSendMessage(UnitStateNetworkMessage.Spawn().SetData(1, default));
            link.ServerAdapter.ServerSendMessage(
                SetActiveQuestNetworkMessage.Spawn().SetData(QuestLocator.EmptyLocator)
            );
            link.ClientNetworkMessageDispatcher.Dispatch();
            Server.Dispatch();
        }
    }

    private void Start(string scenarioId) =>
        link.ClientAdapter.ClientSendMessage(StartScenarioNetworkMessage.Spawn().SetData(scenarioId));
}

/*
 * Subscribes to four client messages and republishes each as an event through the EventManager, so
 * that listeners need not know the network types. ServerWorldBuilder lists it in the pre-logic
 * group, ahead of the core logic and S_ServerQuest.
 */
namespace Zentharo.Game.Server.Sessions;

/// <summary>Tells the quests, as events, what only the client sees happen.</summary>
public sealed class S_NetworkMessagesToEvents(EventManager events) : S_MessageBase
{
    protected override void OnCreate()
    {
        Forward<InteractionWithObjectRequestNetworkMessage>(message =>
            InteractionWithObjectEvent.Spawn().SetData(message.ObjectFullIdTag)
        );
        Forward<DialogFinishedNetworkMessage>(message => DialogFinishEvent.Spawn().SetData(message.DialogId));
        Forward<GatherDepositRequestNetworkMessage>(message =>
            GatherResourceEvent.Spawn().SetData(message.DepositEntityId, message.ItemAmount)
        );
        Forward<UnlockHexWithAnimationCompleteNetworkMessage>(message =>
            UnlockHexWithAnimationEvent.Spawn().SetData(message.EntityId)
        );
    }

    /// <summary>
    /// The converter runs for each message received, so every publish gets an event spawned for it.
    /// </summary>
    private void Forward<T>(Func<T, IEvent> toEvent)
        where T : class, INetworkMessage => AddSubscribeWithProcessor<T>(message => events.Publish(toEvent(message)));
}

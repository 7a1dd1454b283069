namespace Zentharo.Game.Messaging;

/// <summary>Queues the messages sent to one side and delivers them once per frame, in arrival order.</summary>
/// <param name="acceptedKind">The interface of the messages that this side receives.</param>
public abstract class AMessageDispatcher(Type acceptedKind) : IResettableModule
{
    private readonly SubscriberTable subscribers = new();
    private readonly Queue<INetworkMessage> receivedMessages = [];
    private int dueCount;

    /// <summary>The message is valid only during the call, unless the subscriber borrows it.</summary>
    public IDisposable Subscribe<T>(Action<T> onMessage)
        where T : class, INetworkMessage =>
        typeof(T).IsAssignableTo(acceptedKind)
            ? subscribers.Subscribe(onMessage)
            : throw new InvalidOperationException($"{GetType().Name} never receives {typeof(T).Name}.");

    /// <summary>Takes over the sender's borrow.</summary>
    public void Receive(INetworkMessage message) => receivedMessages.Enqueue(message);

    /// <summary>Delivers what is queued now; what arrives meanwhile waits for the next call.</summary>
    public void Dispatch()
    {
        dueCount = receivedMessages.Count;
        // A subscriber that throws still has its message released, and what is queued behind it stays for the next
        // call, so a fault neither keeps a message from its pool nor loses the others.
        while (dueCount > 0)
        {
            dueCount--;
            using var message = receivedMessages.Dequeue();
            subscribers.Publish(message);
        }
    }

    /// <summary>
    /// Drops the queued messages, even in the middle of a dispatch, without giving them back to their pools: the pools
    /// make new ones. Subscriptions stay.
    /// </summary>
    public void Reset()
    {
        dueCount = 0;
        receivedMessages.Clear();
    }
}

/// <summary>Delivers the server's messages to the client.</summary>
public sealed class ClientNetworkMessageDispatcher() : AMessageDispatcher(typeof(IToClient));

/// <summary>Delivers the client's messages to the server.</summary>
public sealed class ServerNetworkMessageDispatcher() : AMessageDispatcher(typeof(IToServer));

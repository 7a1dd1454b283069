namespace Zentharo.Game.App;

/// <summary>A pooled notice within one side; unlike a message, it never crosses to the other world.</summary>
public interface IEvent : IBorrowable;

/// <summary>The server's event bus.</summary>
public class EventManager : IManager
{
    private readonly SubscriberTable subscribers = new();

    /// <summary>The event is valid only during the call, unless the subscriber borrows it.</summary>
    public IDisposable Subscribe<T>(Action<T> onEvent)
        where T : class, IEvent => subscribers.Subscribe(onEvent);

    /// <summary>Runs the subscribers at once, then releases the publisher's borrow.</summary>
    public void Publish(IEvent gameEvent)
    {
        // Released even when a subscriber throws, so that the event goes back to its pool.
        using (gameEvent)
            subscribers.Publish(gameEvent);
    }

    /// <summary>Publishes an event that has no fields.</summary>
    public void Publish<T>()
        where T : BorrowableObject<T>, IEvent, new() => Publish(BorrowableObject<T>.Spawn());
}

/// <summary>The client's event bus.</summary>
public sealed class ClientEventManager : EventManager;

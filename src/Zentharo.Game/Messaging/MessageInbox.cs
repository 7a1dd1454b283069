namespace Zentharo.Game.Messaging;

/// <summary>Keeps the messages of one type from their delivery until its owner's turn in the frame.</summary>
public sealed class MessageInbox<T> : IDisposable
    where T : class, INetworkMessage
{
    private readonly Queue<T> messages = [];
    private readonly IDisposable subscription;

    public MessageInbox(AMessageDispatcher dispatcher) => subscription = dispatcher.Subscribe<T>(Keep);

    /// <summary>The oldest message, which the caller disposes; null when there is none.</summary>
    public T? Take() => messages.TryDequeue(out var message) ? message : null;

    public void Clear()
    {
        while (Take() is { } message)
            message.Unborrow();
    }

    public void Dispose()
    {
        subscription.Dispose();
        Clear();
    }

    private void Keep(T message)
    {
        message.Borrow();
        messages.Enqueue(message);
    }
}

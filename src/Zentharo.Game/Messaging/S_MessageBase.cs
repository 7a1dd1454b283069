namespace Zentharo.Game.Messaging;

/// <summary>
/// A system that acts on messages. They are queued as they are delivered and processed in arrival order at the
/// system's place in the frame, so none is lost while the world is paused.
/// </summary>
public abstract class S_MessageBase : EntitySystem
{
    private readonly Dictionary<Type, Action<INetworkMessage>> processors = [];
    private readonly Queue<INetworkMessage> messages = [];

    protected DiContext Context => World.Services;

    /// <summary>Listens until the world is disposed. The message is valid only during the processor's call.</summary>
    protected void AddSubscribeWithProcessor<T>(Action<T> processor)
        where T : class, INetworkMessage
    {
        processors.Add(typeof(T), message => processor((T)message));
        DisposeOnDestroy(Context.Get<AMessageDispatcher>().Subscribe<T>(Keep));
    }

    protected override void OnUpdate()
    {
        while (messages.TryDequeue(out var message))
        {
            using (message)
            {
                if (processors.TryGetValue(message.GetType(), out var processor))
                    processor(message);
                else
                    LoggerUtils.Error(
                        nameof(S_MessageBase),
                        $"System receive message [{message.GetType().Name}], but does not have processor for this message"
                    );
            }
        }
    }

    protected override void OnDestroy()
    {
        while (messages.TryDequeue(out var message))
            message.Unborrow();
    }

    private void Keep(INetworkMessage message)
    {
        message.Borrow();
        messages.Enqueue(message);
    }
}

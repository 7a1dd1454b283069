namespace Zentharo.Game.World;

/// <summary>
/// The client world's bridge to its views: writers record that a component changed, and once a frame its subscribers
/// are called to read it again.
/// </summary>
public sealed class ChangesManager : IManager, IClientResettableModule
{
    // The arrays are replaced, never changed, so callbacks may subscribe and unsubscribe while one is walked.
    private readonly Dictionary<CS_EntityComponentIdPair, Subscription[]> subscriptions = [];
    private Entity register;

    /// <param name="register">The entity whose buffer collects the changes of a frame.</param>
    public void Init(Entity register) => this.register = register;

    public void AppendChanges<T>(Entity entity)
        where T : IEntityData => register.Buffer<CS_EntityComponentIdPair>().Add(KeyOf<T>(entity));

    public void AppendChanges<T>(Entity entity, CommandBuffer commands)
        where T : IEntityData => commands.Append(register, KeyOf<T>(entity));

    /// <summary>Also calls the callback once, at once.</summary>
    public IDisposable Subscribe<T>(Entity entity, Action callback, object? subscriber = null)
        where T : IEntityData
    {
        var handle = SubscribeWithoutInvoke<T>(entity, callback, subscriber);
        callback();
        return handle;
    }

    public IDisposable SubscribeWithoutInvoke<T>(Entity entity, Action callback, object? subscriber = null)
        where T : IEntityData
    {
        var key = KeyOf<T>(entity);
        var subscription = new Subscription(callback, subscriber);
        subscriptions[key] = [.. SubscriptionsOf(key), subscription];
        return new DisposeContainer(() => Unsubscribe(key, subscription));
    }

    /// <summary>Calls the subscribers now, without waiting for the end of the frame's logic.</summary>
    public void FireChanges<T>(Entity entity, object? exceptSubscriber = null)
        where T : IEntityData => FireChanges(KeyOf<T>(entity), exceptSubscriber);

    /// <summary>A callback's exception is logged, so that one broken view does not freeze the others.</summary>
    public void FireChanges(CS_EntityComponentIdPair key, object? exceptSubscriber = null)
    {
        foreach (var subscription in SubscriptionsOf(key))
        {
            if (exceptSubscriber is null || subscription.Subscriber != exceptSubscriber)
                Guarded.Raise(subscription.Callback);
        }
    }

    public int SubscriptionCount => subscriptions.Values.Sum(callbacks => callbacks.Length);

    public void Reset() => subscriptions.Clear();

    private static CS_EntityComponentIdPair KeyOf<T>(Entity entity)
        where T : IEntityData => new(entity.Index, ComponentType.IndexOf<T>());

    private Subscription[] SubscriptionsOf(CS_EntityComponentIdPair key) => subscriptions.GetValueOrDefault(key, []);

    // A handle takes away its own entry, not the first one with an equal callback: a handle from before a reset would
    // otherwise remove the subscription that a new view made since with the same callback, and that view would freeze.
    private void Unsubscribe(CS_EntityComponentIdPair key, Subscription subscription)
    {
        var others = Array.FindAll(SubscriptionsOf(key), other => other != subscription);
        if (others.Length > 0)
            subscriptions[key] = others;
        else
            subscriptions.Remove(key);
    }

    private sealed class Subscription(Action callback, object? subscriber)
    {
        public Action Callback => callback;
        public object? Subscriber => subscriber;
    }
}

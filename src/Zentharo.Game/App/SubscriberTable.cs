namespace Zentharo.Game.App;

/// <summary>
/// Callbacks by the exact class of what they receive. They run at once, in subscription order. One that is added
/// during a publish waits for the next; one that is disposed during a publish runs no more.
/// </summary>
internal sealed class SubscriberTable
{
    // Each array is replaced, never changed, so that a publish can walk it while its callbacks come and go.
    private readonly Dictionary<Type, Subscription[]> subscriptions = [];

    public IDisposable Subscribe<T>(Action<T> callback)
    {
        var subscription = new Subscription(this, typeof(T), payload => callback((T)payload));
        subscriptions[typeof(T)] = [.. SubscriptionsTo(typeof(T)), subscription];
        return subscription;
    }

    public void Publish(object payload)
    {
        foreach (var subscription in SubscriptionsTo(payload.GetType()))
            subscription.Callback?.Invoke(payload);
    }

    private Subscription[] SubscriptionsTo(Type type) => subscriptions.GetValueOrDefault(type, []);

    private sealed class Subscription(SubscriberTable table, Type type, Action<object> callback) : IDisposable
    {
        public Action<object>? Callback { get; private set; } = callback;

        public void Dispose()
        {
            Callback = null;
            table.subscriptions[type] = Array.FindAll(table.SubscriptionsTo(type), other => other != this);
        }
    }
}

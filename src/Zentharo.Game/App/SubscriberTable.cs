namespace Zentharo.Game.App;

/// <summary>One signal per class of payload.</summary>
internal sealed class SubscriberTable
{
    private readonly Dictionary<Type, Signal<object>> signals = [];

    public IDisposable Subscribe<T>(Action<T> callback)
    {
        if (!signals.TryGetValue(typeof(T), out var signal))
            signals[typeof(T)] = signal = new Signal<object>();
        return signal.Subscribe(payload => callback((T)payload));
    }

    /// <summary>Reaches the subscribers of the payload's exact class.</summary>
    public void Publish(object payload) => signals.GetValueOrDefault(payload.GetType())?.Publish(payload);
}

using R3;

namespace Zentharo.Engine.Reactive;

/// <summary>The listening side of a <see cref="Signal{T}"/>.</summary>
public interface ISignal<T>
{
    /// <summary>Calls <paramref name="listener"/> with every later value, until the result is disposed.</summary>
    IDisposable Subscribe(Action<T> listener);

    /// <summary>For stream operators. An exception behind one is logged and does not reach the publisher.</summary>
    Observable<T> AsObservable();
}

/// <summary>
/// Calls its listeners in the order in which they subscribed. Unlike a subject, it lets a listener's exception reach
/// the publisher, and it tells nobody when it is disposed.
/// </summary>
public class Signal<T> : ISignal<T>, IDisposable
{
    // Replaced, never changed, so that listeners may come and go while a value is published.
    private Subscription[] subscriptions = [];
    private bool isDisposed;

    public bool HasListeners => subscriptions.Length > 0;

    /// <summary>A listener added meanwhile misses this value, and so does one removed before its turn.</summary>
    public void Publish(T value)
    {
        foreach (var subscription in subscriptions)
            subscription.Listener?.Invoke(value);
    }

    public IDisposable Subscribe(Action<T> listener)
    {
        if (isDisposed)
            return Disposable.Empty;
        var subscription = new Subscription(this, listener);
        subscriptions = [.. subscriptions, subscription];
        return subscription;
    }

    public Observable<T> AsObservable() => Observable.Create<T>(observer => Subscribe(observer.OnNext));

    /// <summary>Drops every listener. Publishing and subscribing do nothing from now on.</summary>
    public void Dispose()
    {
        isDisposed = true;
        foreach (var subscription in subscriptions)
            subscription.Listener = null;
        subscriptions = [];
    }

    private sealed class Subscription(Signal<T> signal, Action<T> listener) : IDisposable
    {
        public Action<T>? Listener { get; set; } = listener;

        public void Dispose()
        {
            if (Listener == null)
                return;
            Listener = null;
            var all = signal.subscriptions;
            var index = Array.IndexOf(all, this);
            signal.subscriptions = [.. all.AsSpan(0, index), .. all.AsSpan(index + 1)];
        }
    }
}

/// <summary>A signal that carries no value.</summary>
public sealed class Signal : Signal<Unit>
{
    public void Publish() => Publish(Unit.Default);

    public IDisposable Subscribe(Action listener) => Subscribe(_ => listener());
}

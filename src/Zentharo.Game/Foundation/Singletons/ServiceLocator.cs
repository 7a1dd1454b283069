/*
 * Keeps services in a list in the order they were registered and finds them by testing each
 * against the asked type, so a base class or an interface works as a key. Single look-ups take the
 * first match of GetAll; Get throws when there is none, where TryGet returns false. Rejected
 * registrations and failed removals only log a warning.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zentharo.Game.Foundation.Singletons;

/// <summary>Services looked up by type, at most one of each class. The first one registered wins a look-up.</summary>
public sealed class ServiceLocator<TService>
    where TService : class
{
    private readonly List<TService> _services = [];

    public void Register(TService? service)
    {
        if (service == null)
            return;

        // The second test also matches subclasses, so order matters. With B derived from A,
        // registering B and then A rejects A, while A and then B keeps both.
        if (_services.Contains(service))
            Log.Warning($"{this} Service {service} is already registered");
        else if (TryGet(service.GetType(), out _))
            Log.Warning($"{this} Service with type {service.GetType().FullName} is already registered");
        else
            _services.Add(service);
    }

    public void Register(IEnumerable<TService?> services)
    {
        foreach (var service in services)
            Register(service);
    }

    public void Unregister(TService service)
    {
        if (!_services.Remove(service))
            Log.Warning($"{this} Can't find service {service}");
    }

    public void UnregisterAll() => _services.Clear();

    public T Get<T>()
        where T : class =>
        TryGet<T>(out var service)
            ? service
            : throw new InvalidOperationException($"{this} Service of type {typeof(T).Name} is not found!");

    public TService Get(Type serviceType) =>
        TryGet(serviceType, out var service)
            ? service
            : throw new InvalidOperationException($"{this} Service {serviceType.Name} is not found!");

    public bool TryGet<T>([NotNullWhen(true)] out T? service)
        where T : class => (service = GetAll<T>().FirstOrDefault()) != null;

    public bool TryGet(Type serviceType, [NotNullWhen(true)] out TService? service) =>
        (service = GetAll(serviceType).FirstOrDefault()) != null;

    public IEnumerable<T> GetAll<T>() => GetAll(typeof(T)).Cast<T>();

    public IEnumerable<TService> GetAll(Type serviceType)
    {
        // Runs lazily, and the count is read when enumeration starts, so a service registered by
        // the loop's body is not visited.
        for (int i = 0, count = _services.Count; i < count; i++)
        {
            if (serviceType.IsInstanceOfType(_services[i]))
                yield return _services[i];
        }
    }

    /// <summary>
    /// This is the live list, so later registrations and removals show through it.
    /// </summary>
    public IReadOnlyList<TService> GetAll() => _services;

    public override string ToString() => "[ServiceLocator]";
}

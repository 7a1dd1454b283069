namespace Zentharo.Game.App;

/// <summary>The services of one entity world, found by class, by direct base class or by interface.</summary>
public sealed class DiContext : IInjector
{
    private readonly Dictionary<Type, object> objectsByTypes = [];
    private readonly Dictionary<Type, List<object>> objectsByInterfaces = [];
    private readonly DependencyInjector injector;

    public DiContext()
    {
        injector = new DependencyInjector(this);
        Add(this);
    }

    /// <summary>Binds a service. Where a class is already bound, the first object stays.</summary>
    public T Add<T>(T service)
        where T : class
    {
        var type = service.GetType();
        if (type.BaseType is { } baseType)
            objectsByTypes.TryAdd(baseType, service);
        if (!objectsByTypes.TryAdd(type, service))
            Log.Info($"{type.Name} is already bound to {type.Name} ");

        foreach (var contract in type.GetInterfaces())
            AddImplementer(contract, service);
        return service;
    }

    public T Add<T>()
        where T : class, new() => Add(new T());

    public T AddInject<T>(T service)
        where T : class
    {
        Inject(Add(service));
        return service;
    }

    /// <summary>Constructs a service from the bound ones, then binds and injects it.</summary>
    public T AddInject<T>()
        where T : class => AddInject(CreateInject<T>());

    /// <summary>Calls the only public constructor with bound services; the result is neither bound nor injected.</summary>
    public T CreateInject<T>()
        where T : class => (T)CreateInject(typeof(T));

    public object CreateInject(Type type) => injector.Construct(type);

    public void Inject(object target) => injector.Inject(target);

    /// <summary>A service that this world must have.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is bound.");

    public T? Find<T>()
        where T : class => (T?)Find(typeof(T));

    public object? Find(Type type)
    {
        if (objectsByTypes.TryGetValue(type, out var service))
            return service;
        if (
            type.BaseType is { } baseType
            && baseType != typeof(object)
            && objectsByTypes.TryGetValue(baseType, out service)
        )
            return service;

        return GetList(type) switch
        {
            [] => null,
            [var only] => only,
            var many => throw new InvalidOperationException(
                $"trying to resolve 1 element of type {type.Name} from list count {many.Count}"
            ),
        };
    }

    /// <summary>Every service that implements the interface, in binding order.</summary>
    public List<T> GetList<T>() => [.. GetList(typeof(T)).Cast<T>()];

    public IReadOnlyList<object> GetList(Type contract) =>
        objectsByInterfaces.TryGetValue(contract, out var implementers) ? implementers : Array.Empty<object>();

    /// <summary>Whether the type can be made without arguments: a value type, or a class with a public constructor that takes none.</summary>
    public static bool HasDefaultConstructor(Type type) =>
        type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null;

    private void AddImplementer(Type contract, object service)
    {
        if (!objectsByInterfaces.TryGetValue(contract, out var implementers))
            objectsByInterfaces[contract] = implementers = [];

        if (implementers.Contains(service))
            Log.Info($"{service.GetType().Name} already add to {contract.Name} list");
        else
            implementers.Add(service);
    }
}

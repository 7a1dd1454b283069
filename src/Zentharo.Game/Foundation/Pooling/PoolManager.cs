namespace Zentharo.Game.Foundation.Pooling;

/// <summary>The one entry point to every kind of pooled object.</summary>
public sealed class PoolManager : IManager
{
    private readonly ObjectPool objectPool = new();
    private readonly HashSet<IRecyclable> idleRecyclables = new(ReferenceEqualityComparer.Instance);

    public T SpawnBorrowable<T>()
        where T : BorrowableObject<T>, new() => BorrowableObject<T>.Spawn();

    public T Spawn<T>()
        where T : class, IRecyclable, new()
    {
        var instance = objectPool.Spawn<T>();
        idleRecyclables.Remove(instance);
        return instance;
    }

    /// <returns>False when the pool already holds the object.</returns>
    public bool Despawn<T>(T instance)
        where T : class, IRecyclable
    {
        if (!idleRecyclables.Add(instance))
            return false;

        instance.OnObjectDespawn();
        objectPool.Despawn(instance);
        return true;
    }

    /// <summary>An active instance under the parent, injected if an injector is given.</summary>
    public T Spawn<T>(Template<T> template, Node? parent = null, IInjector? injector = null)
        where T : class, IPoolableObject
    {
        var instance = PrefabPool.InstanceGlobal.Spawn(template, parent);
        injector?.Inject(instance);
        return instance;
    }

    public void DespawnMB(IPoolableObject? instance) => PrefabPool.InstanceGlobal.Despawn(instance);

    /// <summary>A plain object, with whatever values it held when it was returned.</summary>
    public T SpawnObject<T>()
        where T : class, new() => objectPool.Spawn<T>();

    public void DespawnObject<T>(T? instance)
        where T : class => objectPool.Despawn(instance);
}

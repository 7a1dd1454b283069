namespace Zentharo.Game.Foundation.Pooling;

/// <summary>Idle plain objects by type. They come back as they were left: whoever takes one fills it.</summary>
public sealed class ObjectPool
{
    private readonly Dictionary<Type, Stack<object>> pools = [];

    public T Spawn<T>()
        where T : class, new() =>
        pools.TryGetValue(typeof(T), out var pool) && pool.TryPop(out var idle) ? (T)idle : new T();

    public void Despawn<T>(T? instance)
        where T : class
    {
        if (instance is null)
            return;

        if (!pools.TryGetValue(instance.GetType(), out var pool))
            pools[instance.GetType()] = pool = [];
        pool.Push(instance);
    }

    public void Clear<T>() => pools.GetValueOrDefault(typeof(T))?.Clear();

    public void ClearAll()
    {
        foreach (var pool in pools.Values)
            pool.Clear();
    }
}

namespace Zentharo.Game.Foundation.Pooling;

/// <summary>One template's pool, whatever its behaviour type.</summary>
internal interface IMonoPool
{
    IPoolableObject Spawn(Node? parent);

    void Despawn(IPoolableObject instance);

    void Clear();
}

/// <summary>The free instances of one template, which wait under a node named like it.</summary>
internal sealed class ComponentPrefabPool<T> : IMonoPool
    where T : class, IPoolableObject
{
    private readonly Template<T> prefab;
    private readonly Node root;
    private readonly Queue<IPoolableObject> freeObjects = new();

    public ComponentPrefabPool(Template<T> prefab, Node parent, int count)
    {
        this.prefab = prefab;
        root = parent.AddChild(prefab.Name);
        for (var i = 0; i < count; i++)
            Despawn(prefab.Spawn(root));
    }

    public IPoolableObject Spawn(Node? parent)
    {
        var instance = TakeFree() ?? prefab.Spawn(parent);
        instance.OnSpawned();
        instance.Node.SetParent(parent);
        return instance;
    }

    public void Despawn(IPoolableObject instance)
    {
        // Queued twice, one instance could be handed out to two callers.
        if (freeObjects.Contains(instance))
        {
            Log.Warning($"Intstance {instance} already despawned");
            return;
        }

        // Queued last, so that a spawn from inside OnDespawned cannot get an instance that is half put away.
        instance.OnDespawned();
        if (!root.IsDestroyed)
            instance.Node.SetParent(root);
        freeObjects.Enqueue(instance);
    }

    public void Clear()
    {
        while (TakeFree() is { } instance)
            instance.Node.Destroy();
    }

    private IPoolableObject? TakeFree()
    {
        while (freeObjects.TryDequeue(out var instance))
            if (!instance.Node.IsDestroyed)
                return instance;
        return null;
    }
}

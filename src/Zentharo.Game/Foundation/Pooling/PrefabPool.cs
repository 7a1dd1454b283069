/*
 * Lends out scene instances of templates and takes them back, with one ComponentPrefabPool per
 * template id. Initialize must supply the root before a template gets its pool, whether through
 * Install or through its first Spawn. Spawn notes which template a lent node came from, and
 * Despawn finds the pool by that note, so an instance made elsewhere is refused with a warning.
 */
namespace Zentharo.Game.Foundation.Pooling;

/// <summary>Reuses the instances of templates, with one pool for each.</summary>
public sealed class PrefabPool : IPrefabPool
{
    private static PrefabPool? instanceGlobal;

    private readonly Dictionary<int, IMonoPool> prefabToPool = [];
    /// <summary>
    /// Node id to template id. Spawn writes the entry and Despawn removes it, so returning one
    /// instance twice only logs a warning.
    /// </summary>
    private readonly Dictionary<int, int> instanceToPrefab = [];
    private Node? root;

    /// <summary>
    /// After a host reset the next InstanceGlobal is a new, empty pool, which needs Initialize
    /// again.
    /// </summary>
    static PrefabPool() => HostState.OnReset(() => instanceGlobal = null);

    public static PrefabPool InstanceGlobal => instanceGlobal ??= new();

    public void Initialize(Node poolRoot) => root = poolRoot;

    public T Spawn<T>(Template<T> template, Node? parent = null)
        where T : class, IPoolableObject
    {
        if (!prefabToPool.ContainsKey(template.Id))
            Install(template, 1);
        var node = prefabToPool[template.Id].Spawn(parent).Node;
        instanceToPrefab[node.Id] = template.Id;
        return node.Get<T>()!;
    }

    public void Despawn(IPoolableObject? instance)
    {
        if (instance is null || instance.Node.IsDestroyed)
            return;
        if (instanceToPrefab.Remove(instance.Node.Id, out var templateId))
            prefabToPool[templateId].Despawn(instance);
        else
            Log.Warning("Despawnable object has no pool id");
    }

    public void Install<T>(Template<T> template, int count)
        where T : class, IPoolableObject
    {
        if (root is null)
            throw new InvalidOperationException("PrefabPool is not initialized !");
        if (root.Get<Canvas>() is null && template.PrototypeNode.Get<Canvas>() is not null)
            Log.Warning(
                "Pool root for canvas prefab has no canvas itself. It can cause expanding the canvas prefab on the "
                    + "whole screen since first instantiation of the prefab will happen without parent canvas"
            );
        // Replaces any earlier pool of the template. Instances still lent from that one come back
        // to this one, because Despawn goes by template id.
        prefabToPool[template.Id] = new ComponentPrefabPool<T>(template, root, count);
    }

    public void Clear<T>(Template<T>? template = null)
        where T : class, IPoolableObject
    {
        foreach (var (templateId, pool) in prefabToPool)
            if (template is null ? pool is ComponentPrefabPool<T> : templateId == template.Id)
                pool.Clear();
    }

    public void ClearAll()
    {
        foreach (var pool in prefabToPool.Values)
            pool.Clear();
    }
}

namespace Zentharo.Game.Client.Assets;

/// <summary>
/// Turns loaded asset keys into live views and materials. A template whose root is a <see cref="MonoPoolableObject"/>
/// is pooled and stays loaded; any other is copied for each spawn, and unloaded with its last copy.
/// </summary>
public sealed class ResourceManager : IManager, IClientResettableModule
{
    /// <summary>Loaded assets and their pools outlast a session.</summary>
    public void Reset() { }

    private readonly AddressableManager loader = ManagerFactory.GetManager<AddressableManager>();
    private readonly Dictionary<Node, Template> templateByInstance = [];
    private readonly Dictionary<string, HeldMaterial> materialByKey = [];

    public bool HasResource(string key) => loader.HasResource(key);

    /// <inheritdoc cref="AddressableManager.RequestResource"/>
    public void RequestResource(string key, Action<string>? onComplete = null) =>
        loader.RequestResource(key, onComplete);

    /// <returns>Null when the key is not loaded, or its template is no <typeparamref name="T"/>.</returns>
    public T? Spawn<T>(string key, Node? parent = null, IInjector? injector = null)
        where T : Behaviour
    {
        if (loader.GetPrefab<T>(key) is not { } template)
            return null;

        var view = template.As<MonoPoolableObject>() is { } pooled
            ? PrefabPool.InstanceGlobal.Spawn(pooled, parent).Node.Get<T>()!
            : template.Spawn(parent);
        templateByInstance[view.Node] = template;
        injector?.Inject(view);
        return view;
    }

    public void Despawn(Behaviour? view)
    {
        if (view is null)
            return;

        if (!templateByInstance.Remove(view.Node, out var template))
        {
            LoggerUtils.Error(
                nameof(ResourceManager),
                $"Try Despawn object with type {view.GetType().Name} with hash {view.Node.Id} "
                    + "but resource manager do not contain key this instance"
            );
            view.Node.Destroy();
        }
        else if (view.Node.Get<MonoPoolableObject>() is { } pooled)
            PrefabPool.InstanceGlobal.Despawn(pooled);
        else
        {
            loader.ReleasePrefab(template);
            view.Node.Destroy();
        }
    }

    /// <summary>
    /// Loads a material if need be; one that is held already answers inside the call. The callback never runs for
    /// one that fails to load.
    /// </summary>
    public void SpawnMaterial(string key, Action<Material> onComplete)
    {
        if (materialByKey.TryGetValue(key, out var held))
        {
            held.Holders++;
            onComplete(held.Material);
            return;
        }

        loader.GetMaterial(
            key,
            material =>
            {
                if (material is null)
                    return;
                if (materialByKey.TryGetValue(key, out var first))
                {
                    // An earlier request was answered first, and its hand-out serves every holder.
                    loader.ReleasePrefab(material);
                    first.Holders++;
                    onComplete(first.Material);
                    return;
                }

                materialByKey[key] = new(material);
                onComplete(material);
            }
        );
    }

    /// <summary>Gives back one material that <see cref="SpawnMaterial"/> delivered; the last unloads it.</summary>
    public void DespawnMaterial(string key)
    {
        if (!materialByKey.TryGetValue(key, out var held))
        {
            LoggerUtils.Error(
                nameof(ResourceManager),
                $"Try Despawn material with key {key} but resource manager do not contain data for this key"
            );
            return;
        }

        if (--held.Holders > 0)
            return;
        materialByKey.Remove(key);
        loader.ReleasePrefab(held.Material);
    }

    /// <summary>One hand-out of the loader, shared by every holder.</summary>
    private sealed class HeldMaterial(Material material)
    {
        public Material Material { get; } = material;

        public int Holders { get; set; } = 1;
    }
}

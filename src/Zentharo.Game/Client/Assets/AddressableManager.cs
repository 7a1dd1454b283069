namespace Zentharo.Game.Client.Assets;

/// <summary>
/// The client's gate to the asset loader: one load per key however many wait for it, and a count of what was handed
/// out. What is loaded outlives the map.
/// </summary>
public sealed class AddressableManager : IManager, IClientResettableModule
{
    private readonly Dictionary<string, OperationData> operationDataByKey = [];

    public bool HasResource(string key) => operationDataByKey.GetValueOrDefault(key) is { IsLoaded: true };

    /// <summary>Starts or joins the load of a key; one that is loaded answers inside the call.</summary>
    /// <param name="onComplete">Also called after a failure: ask <see cref="HasResource"/>.</param>
    public void RequestResource(string key, Action<string>? onComplete = null)
    {
        if (!operationDataByKey.TryGetValue(key, out var operation))
        {
            operationDataByKey[key] = new OperationData { Waiting = onComplete };
            AssetLoader.Load(key, load => OnLoadEnded(key, load));
        }
        else if (operation.IsLoaded)
            onComplete?.Invoke(key);
        else
            operation.Waiting += onComplete;
    }

    /// <summary>Makes the assets of many keys over the next frames. Each key must still be requested before use.</summary>
    public AssetLoad RequestDependency(IEnumerable<string> keys) => AssetLoader.LoadAll(keys);

    /// <summary>Hands out a loaded template; null when it is not loaded or its root has no such behaviour.</summary>
    public Template<T>? GetPrefab<T>(string key)
        where T : class => HandOut<Template<T>>(key);

    /// <summary>Loads a material and hands it out; the callback gets null when there is none.</summary>
    public void GetMaterial(string key, Action<Material?> onComplete) =>
        RequestResource(key, _ => onComplete(HandOut<Material>(key)));

    /// <summary>Takes back one hand-out. After the last, the key has to be requested again.</summary>
    public void ReleasePrefab(string key)
    {
        if (!TryReleasePrefab(key))
            LoggerUtils.Error(nameof(ResourceManager), $"Release instance with key {key} without operationData");
    }

    /// <returns>False when nothing of the key is handed out.</returns>
    public bool TryReleasePrefab(string key)
    {
        if (operationDataByKey.GetValueOrDefault(key) is not { RefCount: > 0 } operation)
            return false;

        if (--operation.RefCount == 0)
        {
            operationDataByKey.Remove(key);
            AssetLoader.Release(key);
        }
        return true;
    }

    /// <summary>Those who wait belong to the world that is ending; the loads themselves go on.</summary>
    public void Reset()
    {
        foreach (var operation in operationDataByKey.Values)
            operation.Waiting = null;
    }

    private T? HandOut<T>(string key)
        where T : class
    {
        if (!HasResource(key) || AssetCatalog.Find<T>(key) is not { } asset)
            return null;

        operationDataByKey[key].RefCount++;
        return asset;
    }

    private void OnLoadEnded(string key, AssetLoad load)
    {
        var operation = operationDataByKey[key];
        operation.IsLoaded = load.Status == AssetLoadStatus.Succeeded;
        if (!operation.IsLoaded)
        {
            // Forgotten, so that the next request tries afresh.
            operationDataByKey.Remove(key);
            var problem = $"Handle failed: {load.Error}";
            LoggerUtils.Log(LogType.Error, "ResourceManager.InternalComplete", problem, toCrashLog: true);
        }

        var waiting = operation.Waiting;
        operation.Waiting = null;
        Guarded.Raise(waiting, key);
    }

    private sealed class OperationData
    {
        public bool IsLoaded { get; set; }
        public int RefCount { get; set; }
        public Action<string>? Waiting { get; set; }
    }
}

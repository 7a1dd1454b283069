using System.Runtime.CompilerServices;

namespace Zentharo.Game.Client.Assets;

/// <summary>
/// The client's gate to the asset loader: one load per key however many wait for it, and a count of what was handed
/// out. What is loaded outlives the map.
/// </summary>
public sealed class AddressableManager : IManager, IClientResettableModule
{
    private const string LogTag = "ResourceManager";

    private readonly Dictionary<string, OperationData> operationDataByKey = [];
    private readonly Dictionary<int, IDependencyLoad> downloadDependencyDataById = [];

    /// <summary>
    /// The key of each template and material handed out, by the object itself: two live objects may share a hash
    /// code, which the log gives only as the object's id.
    /// </summary>
    private readonly Dictionary<object, string> keyByPrefab = new(ReferenceEqualityComparer.Instance);
    private int lastDependencyId;

    /// <summary>Where the combined loads come from.</summary>
    public IDependencySource DependencySource { get; set; } = new LocalDependencySource();

    public bool HasResource(string key) =>
        operationDataByKey.GetValueOrDefault(key) is { Status: AssetLoadStatus.Succeeded };

    /// <summary>Starts or joins the load of a key; one that has ended answers inside the call.</summary>
    /// <param name="onComplete">Also called after a failure: ask <see cref="HasResource"/>.</param>
    public void RequestResource(string key, Action<string>? onComplete = null)
    {
        if (!operationDataByKey.TryGetValue(key, out var operation))
        {
            operationDataByKey[key] = operation = new OperationData();
            operation.IsAwaited = true;
            operation.Waiting = onComplete;
            AssetLoader.Load(key, load => OnLoadEnded(key, operation, load));
        }
        else if (operation.Status != AssetLoadStatus.None)
        {
            // Only a load whose waiting callers were let go at a reset keeps its failure.
            if (operation.Status != AssetLoadStatus.Succeeded)
                LoggerUtils.Error(
                    "AddressableManager",
                    $"RequestResource -> RequestResource contain {key} but operation status is {operation.Status}"
                );
            onComplete?.Invoke(key);
        }
        else
        {
            operation.IsAwaited = true;
            operation.Waiting += onComplete;
        }
    }

    /// <summary>Downloads and makes the assets of many keys. Each key must still be requested before use.</summary>
    /// <returns>The id under which the byte counts and the state of the load are asked for.</returns>
    public int RequestDependency(IEnumerable<string> keys, Action<string>? onAsset = null)
    {
        var id = ++lastDependencyId;
        downloadDependencyDataById[id] = DependencySource.LoadAll([.. keys.Distinct()], onAsset);
        return id;
    }

    public long GetDownloadedBytesFor(int id) =>
        FindDependency(id, nameof(GetDownloadedBytesFor)) is { } load
            ? load.DownloadStatus.DownloadedBytes
            : long.MinValue;

    public long GetTotalBytesFor(int id) =>
        FindDependency(id, nameof(GetTotalBytesFor)) is { } load ? load.DownloadStatus.TotalBytes : long.MinValue;

    public float GetPercentDownloadedFor(int id) =>
        FindDependency(id, nameof(GetPercentDownloadedFor)) is { } load ? load.DownloadStatus.Percent : long.MinValue;

    public bool IsOperationHandleWithDependencyDone(int id) =>
        FindDependency(id, nameof(IsOperationHandleWithDependencyDone)) is { DownloadStatus.IsDone: true };

    public OperationHandleData? GetOperationHandleDataFor(int id) =>
        FindDependency(id, nameof(GetOperationHandleDataFor)) is { } load
            ? new OperationHandleData(id, load.Status, load.Error, load.DownloadStatus)
            : null;

    /// <summary>Forgets a combined load. What it loaded stays loaded.</summary>
    public void RemoveOperationHandleWithDependency(int id) => downloadDependencyDataById.Remove(id);

    /// <summary>Hands out a loaded template; null when it is not loaded or its root has no such behaviour.</summary>
    public Template<T>? GetPrefab<T>(string key)
        where T : class => HandOut<Template<T>>(key);

    /// <summary>Loads a material and hands it out; the callback gets null when there is none.</summary>
    public void GetMaterial(string key, Action<Material?> onComplete) =>
        RequestResource(key, _ => onComplete(HandOut<Material>(key)));

    /// <summary>
    /// Takes back one hand-out of a template or a material, as it was handed out. After the last, the key has to be
    /// requested again.
    /// </summary>
    public void ReleasePrefab(object instance)
    {
        if (!keyByPrefab.TryGetValue(instance, out var key))
            LoggerUtils.Error(LogTag, $"Release instance with id {IdOf(instance)} without key");
        else if (!operationDataByKey.ContainsKey(key))
            LoggerUtils.Error(
                LogTag,
                $"Release instance with id {IdOf(instance)} with key {key} without operationData"
            );
        else
            Release(instance, key);
    }

    /// <summary>Forgets the keys whose load failed, so that the next request tries afresh; who waits hears of it.</summary>
    public void ClearFailedHandles()
    {
        foreach (
            var (key, operation) in operationDataByKey
                .Where(pair => pair.Value.Status == AssetLoadStatus.Failed)
                .ToArray()
        )
        {
            operationDataByKey.Remove(key);
            var waiting = operation.Waiting;
            (operation.Waiting, operation.IsAwaited) = (null, false);
            Guarded.Raise(waiting, key);
        }
    }

    /// <summary>Those who wait belong to the world that is ending; the loads themselves go on.</summary>
    public void Reset()
    {
        foreach (var operation in operationDataByKey.Values)
            (operation.Waiting, operation.IsAwaited) = (null, false);
    }

    private IDependencyLoad? FindDependency(int id, string operation)
    {
        if (downloadDependencyDataById.TryGetValue(id, out var load))
            return load;
        LoggerUtils.Error(LogTag, $"{operation} -> downloadDependencyDataById do not contains data for id {id}");
        return null;
    }

    private T? HandOut<T>(string key)
        where T : class
    {
        if (!HasResource(key) || AssetCatalog.Find<T>(key) is not { } asset)
            return null;

        operationDataByKey[key].RefCount++;
        keyByPrefab[asset] = key;
        return asset;
    }

    /// <summary>How the log names a handed-out object.</summary>
    private static int IdOf(object instance) => RuntimeHelpers.GetHashCode(instance);

    private void Release(object instance, string key)
    {
        if (--operationDataByKey[key].RefCount > 0)
            return;
        keyByPrefab.Remove(instance);
        operationDataByKey.Remove(key);
        AssetLoader.Release(key);
    }

    private void OnLoadEnded(string key, OperationData operation, AssetLoad load)
    {
        operation.Status = load.Status;
        if (load.Status == AssetLoadStatus.Failed)
        {
            var problem = $"Handle failed: {load.Error}";
            LoggerUtils.Log(LogType.Error, "ResourceManager.InternalComplete", problem, toCrashLog: true);
        }

        // Nobody waits since a reset: a failure is kept, to be told to the next request and cleared with the rest.
        if (!operation.IsAwaited)
            return;

        // Forgotten, so that the next request tries afresh.
        if (load.Status != AssetLoadStatus.Succeeded && operationDataByKey.GetValueOrDefault(key) == operation)
            operationDataByKey.Remove(key);
        var waiting = operation.Waiting;
        (operation.Waiting, operation.IsAwaited) = (null, false);
        Guarded.Raise(waiting, key);
    }

    private sealed class OperationData
    {
        public AssetLoadStatus Status { get; set; }
        public int RefCount { get; set; }

        /// <summary>Whether the callers of the running load are still heard; a reset lets them go.</summary>
        public bool IsAwaited { get; set; }

        public Action<string>? Waiting { get; set; }
    }
}

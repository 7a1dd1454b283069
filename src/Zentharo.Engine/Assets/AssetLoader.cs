namespace Zentharo.Engine.Assets;

/// <summary>Makes the <see cref="AssetCatalog"/>'s assets ahead of their use, spread over frames.</summary>
public static class AssetLoader
{
    // A count and not a time budget, so that a load takes the same frames on every machine. Behind a loading screen,
    // fewer and longer frames finish sooner: each frame also draws, which in software takes as long as many keys.
    private const int KeysPerFrame = 32;

    private static readonly HashSet<string> Loaded = [];
    private static readonly List<AssetLoad> Running = [];

    static AssetLoader()
    {
        FrameLoop.Add(FramePhase.Continuations, Update);
        HostState.OnReset(Loaded.Clear);
        HostState.OnReset(Running.Clear);
    }

    public static int LoadedCount => Loaded.Count;

    public static bool IsLoaded(string key) => Loaded.Contains(key);

    /// <summary>Loads one key. It ends inside this call if the key is loaded, and otherwise never does.</summary>
    public static AssetLoad Load(string key, Action<AssetLoad>? onDone = null)
    {
        var load = new AssetLoad([key], null, onDone);
        if (IsLoaded(key))
            load.Advance(1);
        else
            Running.Add(load);
        return load;
    }

    /// <summary>Loads several keys in later frames, telling of each. The first that fails ends the load.</summary>
    public static AssetLoad LoadAll(
        IEnumerable<string> keys,
        Action<string>? onAsset = null,
        Action<AssetLoad>? onDone = null
    )
    {
        var load = new AssetLoad([.. keys.Distinct()], onAsset, onDone);
        Running.Add(load);
        return load;
    }

    /// <summary>Counts the key as not loaded again. What was spawned from it stays.</summary>
    public static void Release(string key) => Loaded.Remove(key);

    internal static void LoadNow(string key)
    {
        AssetCatalog.Prepare(key);
        Loaded.Add(key);
    }

    private static void Update()
    {
        for (int i = 0, count = Running.Count; i < count && i < Running.Count; i++)
            Running[i].Advance(KeysPerFrame);
        Running.RemoveAll(static load => load.IsDone);
    }
}

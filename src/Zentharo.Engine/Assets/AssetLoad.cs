namespace Zentharo.Engine.Assets;

public enum AssetLoadStatus
{
    /// <summary>Still loading.</summary>
    None,
    Succeeded,
    Failed,
}

/// <summary>The progress of loading one or several keys; see <see cref="AssetLoader"/>.</summary>
public sealed class AssetLoad
{
    private static int lastId;

    private readonly Action<string>? onAsset;
    private readonly Action<AssetLoad>? onDone;

    internal AssetLoad(string[] keys, Action<string>? onAsset, Action<AssetLoad>? onDone) =>
        (Keys, this.onAsset, this.onDone) = (keys, onAsset, onDone);

    public int Id { get; } = ++lastId;

    public IReadOnlyList<string> Keys { get; }

    /// <summary>How many of the <see cref="Keys"/> are ready.</summary>
    public int LoadedCount { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => Keys.Count == 0 ? 1 : (float)LoadedCount / Keys.Count;

    public AssetLoadStatus Status { get; private set; }

    public bool IsDone => Status != AssetLoadStatus.None;

    /// <summary>Why the load failed: an unknown key, or what an asset's factory threw.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Loads up to <paramref name="maxKeys"/> more keys.</summary>
    internal void Advance(int maxKeys)
    {
        try
        {
            for (; maxKeys > 0 && LoadedCount < Keys.Count; maxKeys--)
            {
                AssetLoader.LoadNow(Keys[LoadedCount]);
                Guarded.Raise(onAsset, Keys[LoadedCount++]);
            }
        }
        catch (Exception exception)
        {
            Error = exception;
        }

        if (Error is null && LoadedCount < Keys.Count)
            return;
        Status = Error is null ? AssetLoadStatus.Succeeded : AssetLoadStatus.Failed;
        Guarded.Raise(onDone, this);
    }
}

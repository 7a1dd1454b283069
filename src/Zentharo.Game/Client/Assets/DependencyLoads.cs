namespace Zentharo.Game.Client.Assets;

/// <summary>What a combined load tells of the download of its assets.</summary>
public readonly record struct DownloadStatus(long TotalBytes, long DownloadedBytes, bool IsDone)
{
    /// <summary>From 0 to 1; with nothing to download, 1 once done.</summary>
    public float Percent =>
        TotalBytes > 0 ? Math.Clamp((float)DownloadedBytes / TotalBytes, 0, 1)
        : IsDone ? 1
        : 0;
}

/// <summary>A snapshot of a combined load.</summary>
/// <param name="OperationException">Why it failed; null unless it did.</param>
public sealed record OperationHandleData(
    int Id,
    AssetLoadStatus AsyncOperationStatus,
    Exception? OperationException,
    DownloadStatus DownloadStatus
);

/// <summary>One combined load of many keys, downloading what they need and then loading them.</summary>
public interface IDependencyLoad
{
    AssetLoadStatus Status { get; }

    Exception? Error { get; }

    DownloadStatus DownloadStatus { get; }
}

/// <summary>Runs the combined loads of <see cref="AddressableManager.RequestDependency"/>.</summary>
public interface IDependencySource
{
    /// <param name="onAsset">Told of each key as it is ready.</param>
    IDependencyLoad LoadAll(IReadOnlyList<string> keys, Action<string>? onAsset);
}

/// <summary>The game's own assets: all of them are on disk, so there is never anything to download.</summary>
public sealed class LocalDependencySource : IDependencySource
{
    public IDependencyLoad LoadAll(IReadOnlyList<string> keys, Action<string>? onAsset) =>
        new LocalLoad(AssetLoader.LoadAll(keys, onAsset));

    private sealed class LocalLoad(AssetLoad load) : IDependencyLoad
    {
        public AssetLoadStatus Status => load.Status;

        public Exception? Error => load.Error;

        public DownloadStatus DownloadStatus => new(0, 0, load.IsDone);
    }
}

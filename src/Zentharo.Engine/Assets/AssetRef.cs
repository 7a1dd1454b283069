namespace Zentharo.Engine.Assets;

/// <summary>What every <see cref="AssetRef{T}"/> shows to code that reads or checks design data.</summary>
public interface IAssetRef
{
    string Key { get; }

    Type AssetType { get; }
}

/// <summary>The key of an asset in design data, resolved through the <see cref="AssetCatalog"/> when it is used.</summary>
public sealed record AssetRef<T>(string Key) : IAssetRef
    where T : class
{
    /// <summary>The asset, which must exist.</summary>
    public T Value => AssetCatalog.Get<T>(Key);

    public T? ValueOrNull => AssetCatalog.Find<T>(Key);

    Type IAssetRef.AssetType => typeof(T);

    public static implicit operator AssetRef<T>(string key) => new(key);

    public override string ToString() => Key;
}

namespace Zentharo.Game.Foundation.Pooling;

/// <summary>How many instances of a template to make during loading.</summary>
public sealed record PrefabPoolWarmUpData(Template<MonoPoolableObject>? Prefab, int Count);

/// <summary>The scene's set-up of the pool: where free instances wait, and which are made in advance.</summary>
public sealed class PrefabPoolInstaller : Behaviour
{
    public required Node PoolRoot { get; init; }

    public PrefabPoolWarmUpData[] MonoPrefabsWarmUpData { get; init; } = [];

    public void InstallPool(PrefabPool pool)
    {
        pool.Initialize(PoolRoot);
        foreach (var (prefab, count) in MonoPrefabsWarmUpData)
            if (prefab is not null)
                pool.Install(prefab, count);
    }
}

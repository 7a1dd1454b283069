namespace Zentharo.Game.Foundation.Pooling;

/// <summary>A behaviour whose node tree a <see cref="PrefabPool"/> reuses.</summary>
public interface IPoolableObject
{
    Node Node { get; }

    void OnSpawned();

    /// <summary>Also runs once on an instance that is made in advance, before it was ever spawned.</summary>
    void OnDespawned();
}

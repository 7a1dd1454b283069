namespace Zentharo.Game.Foundation.Pooling;

/// <summary>A pooled object with one holder, who returns it through <see cref="PoolManager.Despawn{T}"/>.</summary>
public interface IRecyclable
{
    /// <summary>Clears the fields, as the object goes back to its pool.</summary>
    void OnObjectDespawn();
}

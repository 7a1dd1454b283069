namespace Zentharo.Game.Foundation.Pooling;

public interface IPrefabPool
{
    /// <summary>An active instance under <paramref name="parent"/>, or at the top of the scene, with its local values kept.</summary>
    T Spawn<T>(Template<T> template, Node? parent = null)
        where T : class, IPoolableObject;

    /// <summary>Takes an instance back. A missing or destroyed one is ignored.</summary>
    void Despawn(IPoolableObject? instance);

    /// <summary>Destroys a template's free instances, or without one those of every pool of exactly that type.</summary>
    void Clear<T>(Template<T>? template = null)
        where T : class, IPoolableObject;

    /// <summary>Gives a template a new pool with <paramref name="count"/> free instances.</summary>
    void Install<T>(Template<T> template, int count)
        where T : class, IPoolableObject;

    void ClearAll();
}

namespace Zentharo.Game.Foundation.Pooling;

/// <summary>The base of pooled views: active while handed out, inactive while waiting.</summary>
public class MonoPoolableObject : Behaviour, IPoolableObject
{
    public virtual void OnSpawned() => Node.SetActive(true);

    public virtual void OnDespawned() => Node.SetActive(false);
}

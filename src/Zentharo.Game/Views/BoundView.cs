using R3;

namespace Zentharo.Game.Views;

/// <summary>A pooled view that stands where one entity does, and follows its changes until it is released.</summary>
public abstract class BoundView : MonoPoolableObject
{
    private readonly CompositeDisposable subscriptions = [];

    /// <summary>The null entity while the view waits in its pool.</summary>
    protected Entity Entity { get; private set; }

    protected DiContext Services => Entity.World.Services;

    public override void OnDespawned()
    {
        subscriptions.Clear();
        if (!Entity.IsNull)
            OnUnbound();
        Entity = default;
        base.OnDespawned();
    }

    protected void Bind(Entity entity)
    {
        Entity = entity;
        Node.PlaceAt(entity.Get<LocalTransform>());
    }

    /// <summary>Undoes a binding. The entity's world may be ending.</summary>
    protected abstract void OnUnbound();

    /// <summary>Calls back after each change of one of the entity's components, but not at once.</summary>
    protected void Watch<T>(Action onChanged)
        where T : IEntityData => Watch<T>(Entity, onChanged);

    protected void Watch<T>(Entity other, Action onChanged)
        where T : IEntityData =>
        subscriptions.Add(Services.Get<ChangesManager>().SubscribeWithoutInvoke<T>(other, onChanged));

    /// <summary>Calls back as the hero arrives, stays and leaves.</summary>
    protected void WatchHero(Action<ProcessState> onChanged) =>
        Watch<C_Interaction>(() =>
        {
            if (Entity.IsEnabled<C_Interaction>())
                onChanged(Entity.Get<C_Interaction>().State);
        });

    protected void FlyToHero(ResourceAnimationType flight, Node from, ItemAmount item)
    {
        if (Entity.World.Single<C_HeroTag>().TryGet(out C_HeroView? hero))
            Services
                .Get<ResourceAnimationManager>()
                .PlayResourceAnimation(flight, from, hero.View.ResourceAnimationTarget, item);
    }
}

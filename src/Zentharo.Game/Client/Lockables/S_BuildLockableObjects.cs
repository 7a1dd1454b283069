namespace Zentharo.Game.Client.Lockables;

/// <summary>Gives each shown lockable object its view, in the look of its lock state, and makes it solid.</summary>
public sealed class S_BuildLockableObjects : ViewSpawnSystem<LockableObjectView, C_LockableObjectView>
{
    protected override EntityQuery Candidates => Revealed(World.Query<C_LockableObjectTag, C_LockableObjectConfig>());

    protected override Node Parent => MapView.LockableObjectsParent;

    protected override string KeyOf(Entity entity) => AssetKeys.Of(entity.Get<C_LockableObjectConfig>().Config.Type);

    protected override LockableObjectView ViewOf(C_LockableObjectView component) => component.View;

    protected override C_LockableObjectView Bind(Entity entity, LockableObjectView view)
    {
        view.SetData(entity);
        view.Show(isAnimated: !entity.Has<C_LockableShowState_Shown>(), OnShowComplete);
        if (entity.Has<C_LockableLockState_Unlocked>())
            view.Unlock(isAnimated: false, isUseDelay: false, null);

        // Solid only once the view stands: the barrier is an entity of its own, which a failed bind would not reach.
        entity.SetEnabled<CS_Collider>(true);
        if (entity.TryGet(out C_LockableObjectLockedCollidersLink barrier))
            barrier.Entity.SetEnabled<CS_Collider>(true);
        return new(view);
    }

    protected override void OnShowFinished(Entity entity, bool wasAppearing)
    {
        if (wasAppearing && entity.Has<C_InteractiveAreaShown>())
            entity.SetEnabled<CS_InteractableColliders>(true);
    }
}

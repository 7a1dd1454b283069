/*
 * Tells the base view system which teleports are candidates, which asset each needs and where its
 * node hangs, then ties the new view to its entity.
 */
namespace Zentharo.Game.Client.Teleports;

/// <summary>Gives each shown teleport its view, and lets the hero use one that is open.</summary>
public sealed class S_BuildTeleport : ViewSpawnSystem<TeleportView, C_TeleportView>
{
    protected override EntityQuery Candidates => Revealed(World.Query<C_TeleportTag, C_TeleportConfig>());

    protected override Node Parent => MapView.TeleportsParent;

    protected override string KeyOf(Entity entity) => AssetKeys.Of(entity.Get<C_TeleportConfig>().Config.Type);

    protected override TeleportView ViewOf(C_TeleportView component) => component.View;

    protected override C_TeleportView Bind(Entity entity, TeleportView view)
    {
        view.SetData(entity);
        view.Show(isAnimated: entity.Has<C_LockableShowState_Appearing>(), OnShowComplete);
        if (entity.Has<C_LockableLockState_Unlocked>())
        {
            // A teleport that is open before its view exists gets the open look at once, with no
            // animation or delay.
            view.Unlock(isAnimated: false, isUseDelay: false, null);
            EnableInteraction(entity);
        }
        return new(view);
    }

    /// <summary>
    /// The collider comes on when the show ends, whether or not it was animated.
    /// </summary>
    protected override void OnShowFinished(Entity entity, bool wasAppearing) => entity.SetEnabled<CS_Collider>(true);
}

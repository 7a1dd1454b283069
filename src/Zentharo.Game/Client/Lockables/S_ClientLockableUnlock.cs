/*
 * Server messages only switch on a tracking tag; the update then looks at the tagged entities and
 * starts each one once its hex requirements are met. The showing and unlocking themselves are done
 * by ClientLockableManager, which gets this system's command buffer. An entity that is still
 * waiting keeps its tag and is checked again on the next update.
 */
namespace Zentharo.Game.Client.Lockables;

/// <summary>
/// Holds back what the server has shown or unlocked until the hexes that it waits for have finished opening on the
/// screen, so that a chain of unlocks plays in order.
/// </summary>
public sealed class S_ClientLockableUnlock(
    ClientNetworkMessageDispatcher dispatcher,
    EntityRegistry registry,
    ClientLockableManager lockables
) : EntitySystem
{
    protected override void OnCreate()
    {
        DisposeOnDestroy(dispatcher.Subscribe<LockableShowNetworkMessage>(TrackShow));
        DisposeOnDestroy(dispatcher.Subscribe<LockableUnlockNetworkMessage>(TrackUnlock));
    }

    protected override void OnUpdate()
    {
        foreach (var lockable in World.Query<C_ClientShowTrackTag, CS_ShowRequirements>())
        {
            if (AreHexesOpen(lockable.Buffer<CS_ShowRequirements>()))
                lockables.ShowLockable(Commands, lockable);
        }

        // Hexes, objects and teleports must have a view before they can play their unlocking, so
        // they wait for it here. Unlockers pass without one.
        var tracked = World
            .Query<C_ClientUnlockTrackTag, C_LockableLockState_Locked, CS_UnlockRequirements>()
            .WithAny<C_UnlockerTag, C_HexView, C_LockableObjectView, C_TeleportView>();
        foreach (var lockable in tracked)
        {
            if (AreHexesOpen(lockable.Buffer<CS_UnlockRequirements>()))
                lockables.UnlockLockable(Commands, lockable);
        }
        // Runs after both loops, so an unlocking that ended at once is finished in the same
        // update, and the requirement checks see the result from the next update on.
        lockables.ApplyUnlockCompleteHandler();
    }

    /// <summary>
    /// Only requirements of type HexUnlocked hold an entity back; null means that none of them is
    /// left uncompleted.
    /// </summary>
    private bool AreHexesOpen<T>(EntityBuffer<T> requirements)
        where T : struct, IRequirementElement =>
        RequirementsHelper.GetFirstUncompletedRequirementByType(requirements, ItemType.HexUnlocked, null, null, World)
            is null;

    private void TrackShow(LockableShowNetworkMessage message)
    {
        var lockable = registry.GetEntity(message.EntityId);
        if (lockable.Has<C_ClientShowTrackTag>())
            lockable.SetEnabled<C_ClientShowTrackTag>(true);
        else if (lockable.Exists && !lockable.IsDestroyed)
            LoggerUtils.Error("ClientLockableUnlock", $"No component C_ClientShowTrackTag at {lockable.Index}");
    }

    private void TrackUnlock(LockableUnlockNetworkMessage message)
    {
        var lockable = registry.GetEntity(message.EntityId);
        // No error is logged here, as the tag is rightly gone once unlocking has begun.
        if (lockable.Has<C_ClientUnlockTrackTag>())
            lockable.SetEnabled<C_ClientUnlockTrackTag>(true);
    }
}

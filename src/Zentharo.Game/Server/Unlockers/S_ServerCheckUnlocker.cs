namespace Zentharo.Game.Server.Unlockers;

/// <summary>Takes the hero's deliveries at platforms, and unlocks a lockable once its price is complete.</summary>
public sealed class S_ServerCheckUnlocker(
    ServerLockableManager lockables,
    ServerTransactionManager transactions,
    EntityRegistry registry,
    StorageManager storage
) : S_MessageBase
{
    private Inventory? hero;

    protected override void OnCreate() => AddSubscribeWithProcessor<LockableTransactionRequestNetworkMessage>(Deliver);

    protected override void OnStartRunning() => hero = InventoryUtils.GetHeroInventory(World);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        foreach (var unlocker in World.Query<C_UnlockerTag, C_LockableShowState_Shown, C_LockableLockState_Unlocked>())
            UnlockIfPaid(unlocker);
    }

    /// <summary>
    /// Takes no more than the platform still lacks nor than the hero holds: the client offers from a view of both that
    /// lags this one. The move is made at once, so that the next request of the same frame sees it.
    /// </summary>
    private void Deliver(LockableTransactionRequestNetworkMessage request)
    {
        var unlocker = registry.GetEntity(request.TargetEntityId);
        var giver = registry.GetEntity(request.SourceEntityId);
        if (
            !unlocker.TryGet<C_LockableLink>(out var lockable)
            || !lockable.Entity.Has<CS_UnlockRequirements>()
            || !giver.TryGet<C_Inventory>(out var held)
        )
            return;

        var (type, offered) = request.ItemAmount;
        var delivered = unlocker.Get<C_Inventory>().Inventory;
        foreach (var price in lockable.Entity.Buffer<CS_UnlockRequirements>())
        {
            if (price.Requirement.ItemType != type)
                continue;

            var lacking = price.Requirement.Amount - delivered.GetItemAmount(type);
            var taken = Math.Min(Math.Min(lacking, offered), held.Inventory.GetItemAmount(type));
            if (taken > 0)
                transactions.ApplyTransactionImmediate(
                    new(type, taken),
                    request.SourceEntityId,
                    request.TargetEntityId
                );
        }
    }

    private void UnlockIfPaid(Entity unlocker)
    {
        var lockable = unlocker.Get<C_LockableLink>().Entity;
        var delivered = unlocker.Get<C_Inventory>().Inventory;
        if (
            !RequirementsHelper.AreRequirementsFulfilled(
                lockable.Buffer<CS_UnlockRequirements>(),
                delivered,
                hero,
                World
            )
        )
            return;

        lockables.Unlock(Commands, unlocker, lockable);
        storage.DeleteUnlocker(unlocker.Get<C_ObjectId>().ObjectId, belongsTo: lockable);
    }
}

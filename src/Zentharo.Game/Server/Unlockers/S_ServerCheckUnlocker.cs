namespace Zentharo.Game.Server.Unlockers;

/// <summary>Takes the hero's deliveries at platforms, and unlocks a lockable in the frame after its price is complete.</summary>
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

    /// <summary>Takes no more than the platform still lacks.</summary>
    private void Deliver(LockableTransactionRequestNetworkMessage request)
    {
        var unlocker = registry.GetEntity(request.TargetEntityId);
        if (!unlocker.TryGet<C_LockableLink>(out var lockable) || !lockable.Entity.Has<CS_UnlockRequirements>())
            return;

        var (type, offered) = request.ItemAmount;
        var held = unlocker.Get<C_Inventory>().Inventory.GetItemAmount(type);
        foreach (var price in lockable.Entity.Buffer<CS_UnlockRequirements>())
        {
            if (price.Requirement.ItemType != type)
                continue;

            var taken = new ItemAmount(type, Math.Min(price.Requirement.Amount - held, offered));
            transactions.AddTransaction(taken, request.SourceEntityId, request.TargetEntityId);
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
        storage.DeleteUnlocker(unlocker.Get<C_ObjectId>().ObjectId);
    }
}

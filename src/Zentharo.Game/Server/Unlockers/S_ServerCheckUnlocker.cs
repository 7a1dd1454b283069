namespace Zentharo.Game.Server.Unlockers;

/// <summary>Takes the hero's deliveries at platforms, and unlocks a lockable in the update after its price is complete.</summary>
public sealed class S_ServerCheckUnlocker(
    ServerLockableManager lockables,
    ServerTransactionManager transactions,
    EntityRegistry registry,
    StorageManager storage
) : S_MessageBase
{
    /// <summary>
    /// Per platform and item type, what this update has asked to move: the moves land after it, and two offers of one
    /// frame must not both take what the platform lacks.
    /// </summary>
    private readonly Dictionary<(int Unlocker, ItemType Type), int> asked = [];
    private Inventory? hero;

    protected override void OnCreate() => AddSubscribeWithProcessor<LockableTransactionRequestNetworkMessage>(Deliver);

    protected override void OnStartRunning() => hero = InventoryUtils.GetHeroInventory(World);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        asked.Clear();
        foreach (var unlocker in World.Query<C_UnlockerTag, C_LockableShowState_Shown, C_LockableLockState_Unlocked>())
            UnlockIfPaid(unlocker);
    }

    /// <summary>
    /// Queues a move of no more than the platform still lacks. The transaction manager applies it after this update,
    /// or refuses it whole when the hero holds less; so a price completed now unlocks in the next update.
    /// </summary>
    private void Deliver(LockableTransactionRequestNetworkMessage request)
    {
        var unlocker = registry.GetEntity(request.TargetEntityId);
        if (!unlocker.TryGet<C_LockableLink>(out var lockable) || !lockable.Entity.Has<CS_UnlockRequirements>())
            return;

        var (type, offered) = request.ItemAmount;
        var delivered = unlocker.Get<C_Inventory>().Inventory;
        var key = (request.TargetEntityId, type);
        foreach (var price in lockable.Entity.Buffer<CS_UnlockRequirements>())
        {
            if (price.Requirement.ItemType != type)
                continue;

            // Not clamped at zero: a full platform still asks, so that both sides are reported.
            var lacking = price.Requirement.Amount - delivered.GetItemAmount(type) - asked.GetValueOrDefault(key);
            var amount = Math.Min(lacking, offered);
            asked[key] = asked.GetValueOrDefault(key) + amount;
            transactions.AddTransaction(new(type, amount), request.SourceEntityId, request.TargetEntityId);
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

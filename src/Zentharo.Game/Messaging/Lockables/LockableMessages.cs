/*
 * Carries unlocking, paying and spawner switching between the two sides of the game. Payments and
 * the end of an unlock animation go to the server; unlocks, reveals and spawner switches go to the
 * client. A sender fills a message with SetData, which returns the same instance so that the call
 * can be passed straight to an adapter. Transfer names the fields in the order of the byte form,
 * while inside one process the object itself arrives with its fields as SetData left them.
 */
namespace Zentharo.Game.Messaging.Lockables;

/// <summary>
/// Explicit numbers keep a member's value fixed when others are added or moved. None is also what a
/// field holds before it is set.
/// </summary>
public enum SpawnerState
{
    None = 0,
    Activated = 1,
    Deactivated = 2,
}

/// <summary>A lockable or an unlocker platform was unlocked.</summary>
public sealed class LockableUnlockNetworkMessage : ANetworkMessage<LockableUnlockNetworkMessage>, IToClient
{
    public int EntityId;

    public LockableUnlockNetworkMessage SetData(int entityId)
    {
        EntityId = entityId;
        return this;
    }

    /// <summary>
    /// The field goes by ref so that a reading stream can fill it.
    /// </summary>
    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId);
}

/// <summary>A hidden lockable came into view.</summary>
public sealed class LockableShowNetworkMessage : ANetworkMessage<LockableShowNetworkMessage>, IToClient
{
    public int EntityId;

    public LockableShowNetworkMessage SetData(int entityId)
    {
        EntityId = entityId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId);
}

/// <summary>The unlock animation of a lockable ended.</summary>
public sealed class UnlockHexWithAnimationCompleteNetworkMessage
    : ANetworkMessage<UnlockHexWithAnimationCompleteNetworkMessage>,
        IToServer
{
    public int EntityId;

    public UnlockHexWithAnimationCompleteNetworkMessage SetData(int entityId)
    {
        EntityId = entityId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId);
}

/// <summary>Pays one batch of resources from the hero into an unlocker.</summary>
public sealed class LockableTransactionRequestNetworkMessage
    : ANetworkMessage<LockableTransactionRequestNetworkMessage>,
        IToServer
{
    public ItemAmount ItemAmount;
    public int SourceEntityId;
    public int TargetEntityId;

    public LockableTransactionRequestNetworkMessage SetData(
        ItemAmount itemAmount,
        int sourceEntityId,
        int targetEntityId
    )
    {
        ItemAmount = itemAmount;
        SourceEntityId = sourceEntityId;
        TargetEntityId = targetEntityId;
        return this;
    }

    /// <summary>The caller owns the pooled transaction.</summary>
    public Transaction ToTransaction(PoolManager pools) =>
        pools.Spawn<Transaction>().SetData(ItemAmount, SourceEntityId, TargetEntityId);

    /// <summary>
    /// Both ids are plain integers, so swapping them here or in SetData would raise no error but
    /// would turn the payment round.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields.Record(ref ItemAmount).Int(ref SourceEntityId).Int(ref TargetEntityId);
}

/// <summary>Switches the monster spawner of a lockable object.</summary>
public sealed class ChangeLockableObjectSpawnerStateNetworkMessage
    : ANetworkMessage<ChangeLockableObjectSpawnerStateNetworkMessage>,
        IToClient
{
    public int EntityId;
    public SpawnerState State;

    /// <summary>The spawned monster, or the lowest integer on deactivation.</summary>
    public int MonsterEntityId;

    /// <summary>
    /// Stores the monster id as given: the caller must itself pass int.MinValue when it deactivates
    /// a spawner.
    /// </summary>
    public ChangeLockableObjectSpawnerStateNetworkMessage SetData(int entityId, SpawnerState state, int monsterEntityId)
    {
        EntityId = entityId;
        State = state;
        MonsterEntityId = monsterEntityId;
        return this;
    }

    protected override void Transfer(FieldStream fields) =>
        fields.Int(ref EntityId).Enum(ref State).Int(ref MonsterEntityId);
}

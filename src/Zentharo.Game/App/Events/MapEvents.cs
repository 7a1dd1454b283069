/*
 * Carries news about map objects, lockables, hexes and deposits from a publisher to the
 * subscribers of one event bus. The publisher spawns an event, fills it with SetData, which
 * returns the same object for chaining, and passes it to EventManager.Publish, which releases the
 * publisher's borrow. The object then goes back to its pool and its data is overwritten, so a
 * subscriber that needs it after the call must borrow it.
 */
namespace Zentharo.Game.App.Events;

/// <summary>The hero interacted with a map object.</summary>
public sealed class InteractionWithObjectEvent : BorrowableObject<InteractionWithObjectEvent>, IEvent
{
    public FullIdTag ObjectFullIdTag { get; private set; } = null!;

    public InteractionWithObjectEvent SetData(FullIdTag objectFullIdTag)
    {
        ObjectFullIdTag = objectFullIdTag;
        return this;
    }

    protected override void OnObjectDespawn() => ObjectFullIdTag = null!;
}

/// <summary>A lockable was unlocked.</summary>
public sealed class UnlockLockableEvent : BorrowableObject<UnlockLockableEvent>, IEvent
{
    public FullIdTag LockableId { get; private set; } = null!;

    public UnlockLockableEvent SetData(FullIdTag lockableId)
    {
        LockableId = lockableId;
        return this;
    }

    protected override void OnObjectDespawn() => LockableId = null!;
}

/// <summary>The unlock animation of a hex ended.</summary>
public sealed class UnlockHexWithAnimationEvent : BorrowableObject<UnlockHexWithAnimationEvent>, IEvent
{
    public int HexEntityId { get; private set; }

    public UnlockHexWithAnimationEvent SetData(int hexEntityId)
    {
        HexEntityId = hexEntityId;
        return this;
    }

    /// <summary>
    /// A reset event holds -1, but a newly constructed one holds 0 until SetData runs, so neither
    /// value proves that a hex was set.
    /// </summary>
    protected override void OnObjectDespawn() => HexEntityId = -1;
}

/// <summary>A deposit that never grows back is used up.</summary>
public sealed class FullyGatherNonRecoverableDepositEvent
    : BorrowableObject<FullyGatherNonRecoverableDepositEvent>,
        IEvent
{
    public int Id { get; private set; }
    public int EntityId { get; private set; }

    public FullyGatherNonRecoverableDepositEvent SetData(int id, int entityId)
    {
        Id = id;
        EntityId = entityId;
        return this;
    }

    protected override void OnObjectDespawn() => SetData(int.MinValue, int.MinValue);
}

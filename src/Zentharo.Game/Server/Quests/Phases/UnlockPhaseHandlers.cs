namespace Zentharo.Game.Server.Quests.Phases;

/// <summary>Waits for one lockable to open. On any other map than the lockable's it makes no progress.</summary>
public abstract class UnlockQuestPhaseHandler<TConfig, TEvent> : AEventBasedQuestPhaseHandler<TConfig, TEvent>
    where TConfig : class, IQuestPhaseConfig
    where TEvent : class, IEvent
{
    protected Entity Lockable { get; private set; }

    protected abstract FullIdTag LockableId { get; }

    protected sealed override int FindProgressAtStart()
    {
        Lockable = World.FindObjectByFullIdTag<C_FullIdTag>(LockableId);
        if (Lockable.IsNull)
            LoggerUtils.Warning(GetType().Name, $"Entity with FullIdTag={LockableId} was not found on current map");
        return Lockable.Has<C_LockableLockState_Unlocked>() ? 1 : 0;
    }

    protected sealed override bool TryForceCompletion()
    {
        if (Lockable.IsNull)
            AskToMoveTo(LockableId.MapId);
        else if (LockableId.ObjectType == ObjectType.Hex)
            UnlockUtils.UnlockHexById(World, LockableId.Id);
        else if (LockableId.ObjectType == ObjectType.Teleport)
            UnlockUtils.UnlockTeleportByFullIdTag(World, LockableId);
        else
            UnlockUtils.UnlockLockableByFullIdTag(World, LockableId);
        return !Lockable.IsNull;
    }
}

public sealed class UnlockLockableQuestPhaseHandler
    : UnlockQuestPhaseHandler<UnlockLockableQuestPhaseConfig, UnlockLockableEvent>
{
    protected override FullIdTag LockableId => Config.LockableId;

    protected override bool Matches(UnlockLockableEvent unlocked) => unlocked.LockableId == LockableId;
}

/// <summary>Also waits for the client to finish showing it.</summary>
public sealed class UnlockHexWithAnimationQuestPhaseHandler
    : UnlockQuestPhaseHandler<UnlockHexWithAnimationQuestPhaseConfig, UnlockHexWithAnimationEvent>
{
    protected override FullIdTag LockableId => Config.LockableId;

    protected override bool Matches(UnlockHexWithAnimationEvent shown) =>
        Lockable.TryGet<C_EntityId>(out var id) && shown.HexEntityId == id.EntityId;
}

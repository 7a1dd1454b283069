namespace Zentharo.Game.Server.Lockables;

/// <summary>
/// Shows and unlocks lockables, and wakes whatever was waiting for them. The client hears of it at once; the states
/// change when the caller's commands play back.
/// </summary>
public sealed class ServerLockableManager : IManager, IServerResettableModule
{
    /// <summary>Nothing to forget: every call is handed the world it works in.</summary>
    public void Reset() { }

    private readonly StorageManager storage = ManagerFactory.GetManager<StorageManager>();
    private readonly EventManager events = ManagerFactory.GetManager<EventManager>();
    private readonly ServerTransactionManager transactions = ManagerFactory.GetManager<ServerTransactionManager>();
    private readonly IServerAdapter adapter = NetworkAdapterFactory.Instance.ServerAdapter;

    /// <param name="unlocker">The platform that was paid, or the null entity when there is none.</param>
    public void Unlock(CommandBuffer commands, Entity unlocker, Entity lockable)
    {
        if (lockable.Has<C_UnlockerLink>())
        {
            TakeFirstUnlockerOff(unlocker.Get<C_ParentHex>().Entity);
            commands.Remove<C_UnlockerLink>(lockable);
        }
        if (!unlocker.IsNull)
            commands.Add<C_RemoveTag>(unlocker);

        commands.Remove<C_LockableLockState_Locked>(lockable);
        commands.Add<C_LockableLockState_Unlocked>(lockable);
        commands.Remove<C_UnlockTrackTag>(lockable);
        // The platform's payment and the opening are one change.
        storage.SaveData(lockable);
        if (!unlocker.IsNull)
            storage.SaveData(unlocker);
        GiveRewardsOnUnlock(lockable);

        adapter.ServerSendMessage(LockableUnlockNetworkMessage.Spawn().SetData(lockable.Get<C_EntityId>().EntityId));
        if (lockable.TryGet<C_FullIdTag>(out var tag))
            events.Publish(UnlockLockableEvent.Spawn().SetData(tag.FullIdTag));
        TrackDependants(commands, lockable);
    }

    public void Show(CommandBuffer commands, Entity lockable)
    {
        commands.Add<C_LockableShowState_Shown>(lockable);
        commands.Remove<C_LockableShowState_Hidden>(lockable);
        commands.Remove<C_ShowTrackTag>(lockable);
        storage.SaveData(lockable);

        adapter.ServerSendMessage(LockableShowNetworkMessage.Spawn().SetData(lockable.Get<C_EntityId>().EntityId));
        if (lockable.Has<C_LockableLockState_Unlocked>())
            TrackDependants(commands, lockable);
    }

    /// <summary>Shows the lockable before the call returns.</summary>
    public void Show(Entity lockable)
    {
        var commands = new CommandBuffer(lockable.World);
        Show(commands, lockable);
        commands.Playback();
    }

    /// <summary>
    /// An object's rewards are given in the step that opens it and reach the file only with the opening, so that an
    /// opening that cannot be saved, and is opened again after a restart, pays them once.
    /// </summary>
    private void GiveRewardsOnUnlock(Entity lockable)
    {
        if (!lockable.TryGet<C_LockableObjectConfig>(out var config))
            return;
        foreach (var reward in config.Config.RewardsOnUnlock)
            transactions.QueueReward(reward.ToItemAmount());
    }

    private static void TakeFirstUnlockerOff(Entity hex)
    {
        var children = hex.Buffer<CS_HexChildrenGO>();
        var index = children.FindIndex(static child => child.GOEntity.Has<C_UnlockerTag>());
        if (index >= 0)
            children.RemoveAt(index);
    }

    private static void TrackDependants(CommandBuffer commands, Entity lockable)
    {
        if (lockable.Has<CS_ChildrenForShow>())
        {
            foreach (var link in lockable.Buffer<CS_ChildrenForShow>())
            {
                var child = link.ChildForShow;
                if (child.Has<CS_ShowRequirements>() && child.Has<C_LockableShowState_Hidden>())
                    commands.Add<C_ShowTrackTag>(child);
            }
        }

        if (lockable.Has<CS_ChildrenForUnlock>())
        {
            foreach (var link in lockable.Buffer<CS_ChildrenForUnlock>())
            {
                var child = link.ChildForUnlock;
                if (child.Has<CS_UnlockRequirements>() && child.Has<C_LockableLockState_Locked>())
                    commands.Add<C_UnlockTrackTag>(child);
            }
        }
    }
}

/*
 * Moves lockables through their show and unlock states on the client. UnlockLockable marks an
 * entity as unlocking and starts the effect for its kind; when that ends, the entity is put in
 * entitiesForFinishUnlocking. S_ClientLockableUnlock calls ApplyUnlockCompleteHandler at the end
 * of its update, which turns the listed entities unlocked. The first steps are recorded in the
 * caller's command buffer, while the finishing step writes to the entities directly.
 */
namespace Zentharo.Game.Client.Lockables;

/// <summary>Plays the showing and the unlocking of hexes, objects, teleports and platforms, and asks for a hex's token.</summary>
public sealed class ClientLockableManager : IManager, IClientResettableModule
{
    private readonly AnalyticsController analytics = ManagerFactory.GetManager<AnalyticsController>();
    private readonly SoundManager sounds = ManagerFactory.GetManager<SoundManager>();
    private readonly ResourceAnimationManager flights = ManagerFactory.GetManager<ResourceAnimationManager>();
    /// <summary>
    /// Entities whose unlocking has ended but whose state has not changed yet. Callbacks only add
    /// to this list, so no component changes while a caller is still looping over its query.
    /// </summary>
    private readonly List<Entity> entitiesForFinishUnlocking = [];

    private static IClientAdapter Adapter => NetworkAdapterFactory.Instance.ClientAdapter;

    /// <summary>The system that spawns its view takes it on from appearing to shown.</summary>
    public void ShowLockable(CommandBuffer commands, Entity lockable)
    {
        commands.Remove<C_LockableShowState_Hidden>(lockable);
        commands.Add<C_LockableShowState_Appearing>(lockable);
        // Switched off rather than removed, because S_ClientLockableUnlock looks for this tag and
        // switches it on again when a show message comes.
        commands.SetEnabled<C_ClientShowTrackTag>(lockable, false);
    }

    public void UnlockLockable(CommandBuffer commands, Entity lockable)
    {
        // Removed, unlike the show tag, so a repeated unlock message finds no tag and has no
        // effect.
        commands.Remove<C_ClientUnlockTrackTag>(lockable);
        commands.Remove<C_LockableLockState_Locked>(lockable);
        commands.Add<C_LockableLockState_Unlocking>(lockable);
        RemoveUnlocker(commands, lockable);

        // The first matching tag decides. A new kind of lockable needs a branch of its own that
        // ends in OnUnlockCompleteHandler, or it would stay in the unlocking state.
        if (lockable.Has<C_HexTag>())
            UnlockHex(lockable);
        else if (lockable.Has<C_LockableObjectTag>())
            UnlockObject(commands, lockable);
        else if (lockable.Has<C_TeleportTag>())
            UnlockTeleport(commands, lockable);
        else if (lockable.Has<C_UnlockerTag>())
            UnlockPlatform(commands, lockable);
    }

    /// <summary>
    /// Turns unlocked all whose animation has ended. One that ends at once gets here before its commands are played, and
    /// stays marked as unlocking too: always test for unlocked.
    /// </summary>
    public void ApplyUnlockCompleteHandler()
    {
        foreach (var lockable in entitiesForFinishUnlocking)
        {
            // An animation can outlast its entity, so those gone in the meantime are skipped.
            if (!lockable.Exists || lockable.IsDestroyed)
                continue;

            lockable.Remove<C_LockableLockState_Unlocking>().Add<C_LockableLockState_Unlocked>();
            ChangesOf(lockable).AppendChanges<C_LockableLockState_Unlocked>(lockable);
        }
        entitiesForFinishUnlocking.Clear();
    }

    /// <summary>
    /// Pending completions are dropped, not applied.
    /// </summary>
    public void Reset() => entitiesForFinishUnlocking.Clear();

    private static void RemoveUnlocker(CommandBuffer commands, Entity lockable)
    {
        if (lockable.TryGet(out C_UnlockerLink link))
        {
            commands.Destroy(link.UnlockerEntity);
            commands.Remove<C_UnlockerLink>(lockable);
        }

        if (!lockable.Has<CS_HexChildrenGO>())
            return;
        // The destroy above is only recorded, so the unlocker still has its tag and can be found
        // here. The buffer itself changes at once, and loses only the first child that is an
        // unlocker.
        var children = lockable.Buffer<CS_HexChildrenGO>();
        if (children.FindIndex(child => child.GOEntity.Has<C_UnlockerTag>()) is >= 0 and var index)
            children.RemoveAt(index);
    }

    private void UnlockHex(Entity hex)
    {
        // Forced gameplay turns the animation off. Completion goes through OnHexUnlockComplete
        // rather than the common handler, because the server must also hear of it.
        hex.Get<C_HexView>().HexView.Unlock(!ECSGameManager.ForcedGameplay, isUseDelay: true, OnHexUnlockComplete);

        var config = hex.Get<C_HexConfig>().HexConfig;
        ReportUnlock(hex.World.Singleton<C_CurrentMapConfig>().MapConfig.Id, config.Coords.ToString());
        // The scenario, the token and the sound below start with the unlocking and do not wait for
        // the animation to end.
        hex.World.Services.Get<ScenarioManager>().RequestRunScenario(config.OnUnlock);
        if (config.OnUnlockHexToken != "")
            Grant(new(ItemType.Token, TokenRegistry.GetIntToken(config.OnUnlockHexToken)));
        if (config.HidingType == HexHidingType.Spoilage)
            sounds.PlaySound(SoundType.SpoilageUnlock);
    }

    private void ReportUnlock(string mapId, string hexId)
    {
        // Only hexes listed for their map are reported; a map with no list reports none.
        if (!StaticCaches.HexesForAnalytics.TryGetValue(mapId, out var reported) || !reported.Contains(hexId))
            return;

        LoggerUtils.Info(nameof(ClientLockableManager), $"Send analytics: unlock hex {mapId}:{hexId}");
        analytics.SendEvent<HexUnlockedEventParamContainer>(unlocked => unlocked.HexId = hexId);
    }

    private void OnHexUnlockComplete(Entity hex)
    {
        // The id is read when the animation ends, not when it starts. If it can no longer be read,
        // the server is not told and the hex is not queued as unlocked.
        if (!hex.TryGet(out C_EntityId id))
        {
            LoggerUtils.Warning(
                nameof(ClientLockableManager),
                "The hex unlock animation has completed, but we catch some error: [the hex is gone]."
            );
            return;
        }

        Adapter.ClientSendMessage(UnlockHexWithAnimationCompleteNetworkMessage.Spawn().SetData(id.EntityId));
        OnUnlockCompleteHandler(hex);
    }

    private void UnlockObject(CommandBuffer commands, Entity lockable)
    {
        var view = lockable.Get<C_LockableObjectView>().View;
        view.Unlock(isAnimated: true, isUseDelay: false, OnUnlockCompleteHandler);
        // The barrier is a separate entity, and its collider goes off with the start of the
        // unlocking, so the way is free while the animation still plays.
        if (lockable.TryGet(out C_LockableObjectLockedCollidersLink link))
            commands.SetEnabled<CS_Collider>(link.Entity, false);

        // The server gives the rewards with the opening; the client only shows them fly.
        var hero = lockable.World.Singleton<C_HeroView>().View;
        foreach (var reward in lockable.Get<C_LockableObjectConfig>().Config.RewardsOnUnlock)
        {
            flights.PlayResourceAnimation(
                ResourceAnimationType.MineDeposit,
                view.Node,
                hero.ResourceAnimationTarget,
                reward.ToItemAmount()
            );
        }
    }

    private void UnlockTeleport(CommandBuffer commands, Entity teleport)
    {
        teleport.Get<C_TeleportView>().View.Unlock(isAnimated: true, isUseDelay: false, OnUnlockCompleteHandler);
        // Recorded together with the start of the unlocking, so interaction does not wait for the
        // animation.
        EnableInteraction(commands, teleport);
    }

    private void UnlockPlatform(CommandBuffer commands, Entity unlocker)
    {
        // The view is optional, as S_ClientLockableUnlock lets an unlocker through on its tag
        // alone. UnlockPlatform takes no callback, so completion is reported right after it.
        if (unlocker.TryGet(out C_UnlockerView? platform))
            platform.View.UnlockPlatform();
        OnUnlockCompleteHandler(unlocker);
        EnableInteraction(commands, unlocker);
    }

    private void OnUnlockCompleteHandler(Entity lockable) => entitiesForFinishUnlocking.Add(lockable);

    private static void EnableInteraction(CommandBuffer commands, Entity lockable)
    {
        commands.SetEnabled<CS_InteractableColliders>(lockable, true);
        ChangesOf(lockable).AppendChanges<CS_InteractableColliders>(lockable, commands);
    }

    /// <summary>
    /// Only sends a request to move the item from the god entity to the hero; no client inventory
    /// is changed here. S_ClientTransaction writes amounts when the server reports them.
    /// </summary>
    private static void Grant(ItemAmount item) =>
        Adapter.ClientSendMessage(
            TransactionRequestNetworkMessage.Spawn().SetData(item, Constants.GodEntityID, Constants.HeroEntityID)
        );

    private static ChangesManager ChangesOf(Entity entity) => entity.World.Services.Get<ChangesManager>();
}

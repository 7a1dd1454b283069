namespace Zentharo.Game.Server.Lockables;

/// <summary>Shows tracked lockables, and unlocks those that need no delivery, once their requirements hold.</summary>
public sealed class S_ServerTrackLockable(ServerLockableManager lockables) : EntitySystem
{
    private readonly Inventory emptyInventory = new();
    private Inventory? hero;

    protected override void OnStartRunning() => hero = InventoryUtils.GetHeroInventory(World);

    protected override void OnUpdate()
    {
        var tracked = World.Query<C_ShowTrackTag, CS_ShowRequirements>();
        foreach (var hidden in tracked)
        {
            if (!IsPlatformHeldBack(hidden))
                TryShow(hidden);
        }

        var locked = World.Query<C_UnlockTrackTag, CS_UnlockRequirements>();
        foreach (var platform in locked.With<C_Inventory>())
            TryUnlock(platform, platform.Get<C_Inventory>().Inventory);
        foreach (var lockable in locked.Without<C_Inventory, C_UnlockerLink>())
            TryUnlock(lockable, own: null);

        // Last, so that nothing is left waiting for a hex that has opened in this very update.
        Commands.Playback();
        foreach (var hidden in tracked)
            ParkOnClosedHex(hidden);
    }

    /// <summary>An object that offers an interaction keeps its platform back until that is over.</summary>
    private static bool IsPlatformHeldBack(Entity entity) =>
        entity.Has<C_UnlockerTag>() && entity.Get<C_LockableLink>().Entity.IsEnabled<CS_InteractableColliders>();

    private void TryShow(Entity hidden)
    {
        var own = hidden.TryGet<C_Inventory>(out var holder) ? holder.Inventory : emptyInventory;
        if (RequirementsHelper.AreRequirementsFulfilled(hidden.Buffer<CS_ShowRequirements>(), own, hero, World))
            lockables.Show(Commands, hidden);
    }

    /// <summary>Stops polling an entity that needs a closed hex, and has that hex wake it.</summary>
    private void ParkOnClosedHex(Entity hidden)
    {
        var requirements = hidden.Buffer<CS_ShowRequirements>();
        var closed = RequirementsHelper.GetFirstUncompletedRequirementByType(
            requirements,
            ItemType.HexUnlocked,
            null,
            hero,
            World
        );
        if (closed is null)
            return;

        hidden.Remove<C_ShowTrackTag>();
        var hex = World.FindHex(closed.Value.Amount);
        if (!hex.IsNull && !hex.Buffer<CS_ChildrenForShow>().Contains(new(hidden)))
            hex.Buffer<CS_ChildrenForShow>().Add(new(hidden));
    }

    private void TryUnlock(Entity lockable, Inventory? own)
    {
        if (RequirementsHelper.AreRequirementsFulfilled(lockable.Buffer<CS_UnlockRequirements>(), own, hero, World))
            lockables.Unlock(Commands, Entity.Null, lockable);
    }
}

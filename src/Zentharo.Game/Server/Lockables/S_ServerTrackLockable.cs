namespace Zentharo.Game.Server.Lockables;

/// <summary>Shows tracked lockables, and unlocks those that need no delivery, once their requirements hold.</summary>
public sealed class S_ServerTrackLockable(ServerLockableManager lockables) : EntitySystem
{
    private readonly Inventory emptyInventory = new();
    private Inventory? hero;

    protected override void OnStartRunning() => hero = InventoryUtils.GetHeroInventory(World);

    protected override void OnUpdate()
    {
        foreach (var hidden in World.Query<C_ShowTrackTag, CS_ShowRequirements>())
        {
            if (!IsPlatformHeldBack(hidden))
                ShowOrPark(hidden);
        }

        var locked = World.Query<C_UnlockTrackTag, CS_UnlockRequirements>();
        foreach (var platform in locked.With<C_Inventory>())
            TryUnlock(platform, platform.Get<C_Inventory>().Inventory);
        foreach (var lockable in locked.Without<C_Inventory, C_UnlockerLink>())
            TryUnlock(lockable, own: null);
    }

    /// <summary>An object that offers an interaction keeps its platform back until that is over.</summary>
    private static bool IsPlatformHeldBack(Entity entity) =>
        entity.Has<C_UnlockerTag>() && entity.Get<C_LockableLink>().Entity.IsEnabled<CS_InteractableColliders>();

    private void ShowOrPark(Entity hidden)
    {
        var requirements = hidden.Buffer<CS_ShowRequirements>();
        var own = hidden.TryGet<C_Inventory>(out var holder) ? holder.Inventory : emptyInventory;
        if (RequirementsHelper.AreRequirementsFulfilled(requirements, own, hero, World))
            lockables.Show(Commands, hidden);
        else if (
            RequirementsHelper.GetFirstUncompletedRequirementByType(
                requirements,
                ItemType.HexUnlocked,
                own,
                hero,
                World
            ) is
            { } closedHex
        )
            Park(hidden, World.FindHex(closedHex.Amount));
    }

    /// <summary>Stops polling the entity until the hex opens.</summary>
    private static void Park(Entity hidden, Entity hex)
    {
        // Not through the commands: the hex may open in this very update, and then its wake-up must have the last word.
        hidden.Remove<C_ShowTrackTag>();
        if (!hex.IsNull && !hex.Buffer<CS_ChildrenForShow>().Contains(new(hidden)))
            hex.Buffer<CS_ChildrenForShow>().Add(new(hidden));
    }

    private void TryUnlock(Entity lockable, Inventory? own)
    {
        if (RequirementsHelper.AreRequirementsFulfilled(lockable.Buffer<CS_UnlockRequirements>(), own, hero, World))
            lockables.Unlock(Commands, Entity.Null, lockable);
    }
}

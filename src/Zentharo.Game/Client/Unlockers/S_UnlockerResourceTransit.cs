namespace Zentharo.Game.Client.Unlockers;

/// <summary>
/// Pays the platform that the hero stands on, in batches that grow the longer he stays. It only asks: the server moves
/// the items, and never more than the platform lacks.
/// </summary>
[UpdateAfter(typeof(S_HeroCheckInteractableColliders))]
public sealed class S_UnlockerResourceTransit(
    ResourcePanelManager counters,
    ResourceAnimationManager flights,
    SoundManager sounds,
    WorldPopupsManager popups,
    ConfigManager configs,
    IClientAdapter adapter
) : EntitySystem
{
    /// <summary>By then one second pays more than any price.</summary>
    private const int MaxDoublings = 31;

    private UnlockerPlatformViewConfig Pace => configs.GameConfig.UnlockerPlatformViewConfig;

    private Inventory HeroInventory => field ??= InventoryUtils.GetHeroInventory(World)!;

    protected override void OnUpdate()
    {
        var touched = World.Query<C_UnlockerTag, C_LockableShowState_Shown, C_Interaction>();
        foreach (var unlocker in touched.With<C_LockableLockState_Locked, C_UnlockerView>())
        {
            if (unlocker.Get<C_Interaction>().State == ProcessState.JustStarted)
                ExplainLock(unlocker);
        }

        foreach (var unlocker in touched.With<C_LockableLockState_Unlocked>())
        {
            var state = unlocker.Get<C_Interaction>().State;
            if (state == ProcessState.JustStarted)
                StartTransit(unlocker);
            else if (state == ProcessState.JustFinished)
                unlocker.Remove<CS_TransitResourcesToUnlockerProcess>();
        }

        foreach (var unlocker in World.Query<CS_TransitResourcesToUnlockerProcess, C_Inventory>())
            ContinueTransit(unlocker);
    }

    private void ExplainLock(Entity unlocker)
    {
        var (type, amount) = RequirementsHelper.GetFirstUncompletedItemAmountInList(
            unlocker.Buffer<CS_UnlockRequirements>(),
            unlocker.Get<C_Inventory>().Inventory,
            HeroInventory,
            World
        );

        // A lock that the story opens has nothing to tell.
        if (type is not (ItemType.HeroLevel or ItemType.HexUnlocked))
            return;

        var hexId = type == ItemType.HexUnlocked ? HexCoords.From(amount).ToString() : "";
        popups.ShowWorldPopupForUncompletedItemAmount(
            new()
            {
                ItemType = type,
                Amount = amount,
                Data = hexId,
            },
            unlocker.Get<C_UnlockerView>().View.WorldPopupPosition.Position
        );
    }

    private void StartTransit(Entity unlocker)
    {
        var transits = unlocker.AddBuffer<CS_TransitResourcesToUnlockerProcess>();
        foreach (var entry in unlocker.Get<C_LockableLink>().Entity.Buffer<CS_UnlockRequirements>())
        {
            var price = entry.Requirement;
            counters.ForceShowResourceItemViewForItemType(price.ItemType);
            if (MissingOf(price, unlocker) > 0 && HeroInventory.GetItemAmount(price.ItemType) > 0)
                transits.Add(new(price, GameTime.Seconds, GameTime.Seconds));
        }
    }

    private void ContinueTransit(Entity unlocker)
    {
        var transits = unlocker.Buffer<CS_TransitResourcesToUnlockerProcess>();
        for (var i = 0; i < transits.Count; i++)
        {
            ref var transit = ref transits[i];
            if (GameTime.Seconds - transit.LastTickTime < Pace.FillingTickDuration)
                continue;

            var missing = MissingOf(transit.Requirement, unlocker);
            if (missing == 0)
                transits.RemoveAt(i--);
            else if (NextBatch(transit, missing) is { Amount: > 0 } batch)
            {
                transit.LastTickTime = GameTime.Seconds;
                Send(batch, unlocker);
            }
        }

        if (transits.Count == 0)
            unlocker.Remove<CS_TransitResourcesToUnlockerProcess>();
    }

    private ItemAmount NextBatch(in CS_TransitResourcesToUnlockerProcess transit, int missing)
    {
        var type = transit.Requirement.ItemType;
        var doublings = Math.Min(
            (GameTime.Seconds - transit.StartTime) / Pace.FillingSpeedUpdateDuration,
            MaxDoublings
        );
        var due = (GameTime.Seconds - transit.LastTickTime) * Math.ScaleB(Pace.StartFillingSpeed, (int)doublings);
        return new(type, (int)Math.Min(due, Math.Min(missing, HeroInventory.GetItemAmount(type))));
    }

    private void Send(ItemAmount batch, Entity unlocker)
    {
        if (unlocker.TryGet(out C_UnlockerView? platform) && World.TryGetSingleton(out C_HeroView? hero))
            Throw(batch, hero.View.ResourceAnimationTarget, platform.View.Node);

        adapter.ClientSendMessage(
            LockableTransactionRequestNetworkMessage
                .Spawn()
                .SetData(batch, Constants.HeroEntityID, unlocker.Get<C_EntityId>().EntityId)
        );
    }

    // The sound stays with the hero: the platform is gone before its last batch lands.
    private void Throw(ItemAmount batch, Node hero, Node platform) =>
        flights.PlayResourceAnimation(
            ResourceAnimationType.UnlockPlatform,
            hero,
            platform,
            batch,
            count => sounds.PlaySoundCombo(SoundType.HexInventoryUpdate, "", hero, count)
        );

    private static int MissingOf(ItemAmount price, Entity unlocker) =>
        price.Amount - unlocker.Get<C_Inventory>().Inventory.GetItemAmount(price.ItemType);
}

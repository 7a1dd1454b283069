namespace Zentharo.Game.Client.Unlockers;

/// <summary>
/// Pays the platform that the hero stands on, in batches that grow the longer he stays. It only asks: the server moves
/// the items, and never more than the platform lacks; it refuses whole a batch that the hero cannot pay.
/// </summary>
/// <remarks>
/// The hero's stock seen here lags the server's by the answer's way back, so what has been offered and not yet answered
/// is set against it: the hero may stand on two platforms at once, and both would offer the same items.
/// </remarks>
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

    /// <summary>Per item type, the hero's stock when it was last offered from, and what has been offered since.</summary>
    private readonly Dictionary<ItemType, (int Seen, int Offered)> unanswered = [];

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

        var paying = false;
        foreach (var unlocker in World.Query<CS_TransitResourcesToUnlockerProcess, C_Inventory>())
        {
            ContinueTransit(unlocker);
            paying = true;
        }
        if (!paying)
            unanswered.Clear();
    }

    private void ExplainLock(Entity unlocker)
    {
        var (type, amount) = RequirementsHelper.GetFirstUncompletedItemAmountInList(
            unlocker.Buffer<CS_UnlockRequirements>(),
            unlocker.Get<C_Inventory>().Inventory,
            HeroInventory,
            World
        );

        // A lock that the story opens has nothing to tell: the popup knows only the hero's level and a hex, and would
        // refuse a token, or a lock whose needs are met already, with an error at each arrival.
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
        return new(type, (int)Math.Min(due, Math.Min(missing, Spendable(type))));
    }

    /// <summary>The hero's stock less what has been offered since it last changed; a change is the server's answer.</summary>
    private int Spendable(ItemType type)
    {
        var held = HeroInventory.GetItemAmount(type);
        return unanswered.TryGetValue(type, out var ledger) && ledger.Seen == held ? held - ledger.Offered : held;
    }

    private void NoteOffered(ItemAmount batch)
    {
        var held = HeroInventory.GetItemAmount(batch.ItemType);
        var offered =
            unanswered.TryGetValue(batch.ItemType, out var ledger) && ledger.Seen == held ? ledger.Offered : 0;
        unanswered[batch.ItemType] = (held, offered + batch.Amount);
    }

    private void Send(ItemAmount batch, Entity unlocker)
    {
        if (unlocker.TryGet(out C_UnlockerView? platform) && World.TryGetSingleton(out C_HeroView? hero))
            Throw(batch, hero.View.ResourceAnimationTarget, platform.View.Node);

        NoteOffered(batch);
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

/*
 * Builds sequences in which reward icons leave a rectangle and land where the reward is counted.
 * The entry points find the destination through the HUD or a label, describe the flight in a
 * RewardAnimationData with its callbacks, and pass it to CreateRewardAnimation. That has
 * StandardAnimationManager play it with pooled icons, and registers the outer sequence in a shared
 * list. Sequences leave the list when they complete or are killed, and Reset stops those that
 * remain. Init has to run first, because the other steps read the managers that it stores.
 */
namespace Zentharo.Game.UI.Animations;

/// <summary>Shows rewards flying to where they are counted. Every sequence starts by itself.</summary>
public sealed class RewardAnimationManager : IManager, IClientResettableModule
{
    /// <summary>
    /// Sequences still under way, oldest first. Register adds them; Forget and StopAnimation take
    /// them out.
    /// </summary>
    private readonly List<Sequence> animations = [];
    private HUDManager hud = null!;
    private StandardAnimationManager standardAnimations = null!;
    private PoolManager pools = null!;
    private SettingsManager settings = null!;
    private LabelManager labels = null!;
    private Node iconParent = null!;

    /// <summary>
    /// Asks for the HUD button that receives an item to be shown over the open window (true), or no longer (false).
    /// </summary>
    public event Action<ItemType, bool>? DestinationVisibilityRequested;

    private StandardAnimationSettings Settings => settings.StandardAnimationSettings;

    public void Init(
        UIManager ui,
        StandardAnimationManager standardAnimationManager,
        PoolManager poolManager,
        SettingsManager settingsManager,
        LabelManager labelManager,
        SceneObjectsRegistry scene
    )
    {
        (hud, standardAnimations, pools) = (ui.HUDManager, standardAnimationManager, poolManager);
        (settings, labels, iconParent) = (settingsManager, labelManager, scene.RewardAnimationParent);
    }

    /// <summary>A quest's or an ad's reward flies to its counter on the HUD.</summary>
    public Sequence GetRewardAnimationSequence(ItemAmount reward, RectNode startRect) =>
        CreateRewardAnimation(
            new RewardAnimationData(
                reward.ItemType,
                Settings.RewardAnimationSettings.RewardParticlesAmount,
                startRect,
                hud.GetRewardDestination(reward.ItemType)
            )
            {
                ItemData = reward.Amount,
            }
        );

    /// <summary>One item flies out of a full-screen window.</summary>
    /// <param name="setCurrencyAutoUpdate">Whether the crystal counter follows the wallet; off during the flight.</param>
    /// <param name="setCurrencyValue">Takes what each arriving crystal adds to that counter.</param>
    public Sequence CreateRewardAnimationForShopHardCurrencyAndDailyDeals(
        ItemAmountSerializable reward,
        int iconCount,
        RectNode startRect,
        Action<bool>? setCurrencyAutoUpdate = null,
        Action<int>? setCurrencyValue = null,
        Action<Sequence>? onComplete = null,
        Action? onKill = null
    )
    {
        var label = StaticCaches.ToolItems.Contains(reward.ItemType) ? null : LabelOf(reward.ItemType, isInShop: true);
        if (label is null)
            LogMissingLabel(reward.ItemType);

        var flight = FlightTo(label ?? "", reward, iconCount, startRect);
        if (reward.ItemType == ItemType.HardCurrency)
        {
            // At once, because the wallet may change before the first icon shows.
            setCurrencyAutoUpdate?.Invoke(false);
            // CountedUp would switch the counter's auto-update off again at the start of the
            // flight. That has just been done, so only the callbacks for each icon and for the end
            // are kept.
            flight = CountedUp(flight, reward.Amount, setCurrencyAutoUpdate, setCurrencyValue) with
            {
                StartCallback = null,
            };
        }
        else if (label != null)
            flight = WithDestinationShown(flight);

        var sequence = CreateRewardAnimation(flight);
        // These handlers join the ones that Register has attached, so this relies on OnComplete
        // and OnKill adding handlers, not replacing them.
        return sequence.OnComplete(() => onComplete?.Invoke(sequence)).OnKill(() => onKill?.Invoke());
    }

    /// <summary>
    /// The contents of a bundle fly one after another: skins, tools, crystals, then resources. Rift shards, before the
    /// time-rift tile has ever been on screen, are granted without a flight. The crystal counter is frozen from the
    /// call until the crystals have landed, and counts up only by what lands.
    /// </summary>
    public Sequence GenerateBuyListResourcesAnimation(
        IReadOnlyList<ItemAmountSerializable> rewards,
        RectNode startRect,
        bool isShopOffer,
        Action<bool>? setAutoUpdateValue = null,
        Action<int>? updateValue = null,
        Action? onComplete = null
    )
    {
        // The distinct resource kinds that have not flown yet. Remove succeeds once for each kind,
        // so a resource listed twice in the bundle gets a single flight, built from its first
        // entry.
        var resourcesLeft = rewards
            .Select(reward => reward.ItemType)
            .Where(StaticCaches.ResourceItems.Contains)
            .ToHashSet();
        // Taken before the loop empties the set, because the icon count of each resource depends
        // on the total.
        var resourceKinds = resourcesLeft.Count;
        var flights = new List<RewardAnimationData>();
        // OrderBy is stable, so rewards with the same turn keep their order in the bundle. Tokens
        // are left out without a log entry.
        foreach (var reward in rewards.Where(reward => reward.ItemType != ItemType.Token).OrderBy(TurnOf))
        {
            var item = reward.ItemType;
            // A reward without a label is logged and left out, while the rest of the bundle still
            // flies.
            if (LabelOf(item, isShopOffer) is not { } label)
                LogMissingLabel(item);
            else if (label == StaticCaches.TimeRiftLabelStr && labels.GetTransformForLabel(label) is null)
                continue;
            else if (!StaticCaches.ResourceItems.Contains(item) || resourcesLeft.Remove(item))
            {
                var flight = FlightTo(label, reward, BundleIconCount(item, resourceKinds), startRect);
                if (item == ItemType.HardCurrency)
                {
                    // At once, because the crystals reach the wallet before their turn to fly.
                    setAutoUpdateValue?.Invoke(false);
                    flight = CountedUp(flight, reward.Amount, setAutoUpdateValue, updateValue) with
                    {
                        StartCallback = null,
                    };
                }
                else if (isShopOffer)
                    flight = WithDestinationShown(flight);
                flights.Add(flight);
            }
        }

        return CreateRewardAnimation(flights).OnComplete(() => onComplete?.Invoke());
    }

    public Sequence CreateRewardAnimation(RewardAnimationData reward) =>
        Register(CreateRewardAnimationWithoutRegister(reward));

    /// <summary>Each reward's first icon follows the last one of the reward before.</summary>
    public Sequence CreateRewardAnimation(IEnumerable<RewardAnimationData> rewards)
    {
        var sequence = new Sequence();
        var iconsBefore = 0;
        foreach (var reward in rewards)
        {
            // With a delay of 0.1 s, a reward of three icons starts at 0.1 and the next one at
            // 0.4, just after the pops at 0.1, 0.2 and 0.3. Only the pops take turns: the first
            // reward's icons are still waiting or moving when the second one begins.
            var start = Settings.ShopRewardAnimationSettings.ParticleDelay * (1 + iconsBefore);
            sequence.Insert(start, CreateRewardAnimationWithoutRegister(reward));
            iconsBefore += reward.IconCount;
        }
        return Register(sequence);
    }

    /// <summary>
    /// The result is not in the list, so Reset cannot reach it by itself. A caller has to register
    /// it or, as the overload for several rewards does, nest it in a sequence that is registered.
    /// </summary>
    public Sequence CreateRewardAnimationWithoutRegister(RewardAnimationData reward)
    {
        var sprite = settings.GetIconByItemType(reward.ItemType, reward.ItemData);
        var template = Settings
            .RewardAnimationSettings.GetRewardIconParticleViewByItemType(reward.ItemType)
            .As<RewardIconParticleView>();
        // Delay and move time come from the shop settings for quest and ad rewards too; only the
        // icon template depends on the item type.
        return standardAnimations.GetResourcesFlyOutSequence(
            new FlyOut<RewardIconParticleView>
            {
                IconCount = reward.IconCount,
                Delay = Settings.ShopRewardAnimationSettings.ParticleDelay,
                MoveSeconds = Settings.ShopRewardAnimationSettings.MoveDuration,
                TakeIcon = () =>
                {
                    // Runs for each icon while the sequence is being built, not when the icon
                    // appears; until its turn the icon waits at zero scale. The sprite is set on
                    // each spawn because a pooled icon may have shown another reward before.
                    var icon = pools.Spawn(template, iconParent);
                    icon.SetIcon(sprite);
                    return icon;
                },
                ReturnIcon = pools.DespawnMB,
                PickStart = reward.StartRect.GetRandomGlobalPositionInRect,
                End = reward.EndPoint,
                OnStart = reward.StartCallback,
                OnIconArrived = reward.IconCompleteCallback,
                OnEnd = reward.CompleteCallback,
            }
        );
    }

    /// <summary>Jumps to the end, with every callback.</summary>
    public void StopAnimation(Sequence animation)
    {
        // Removed before the kill, so the Forget that the kill triggers finds nothing left to do.
        // A sequence that has already ended is no longer listed and only causes the warning.
        if (animations.Remove(animation))
            animation.Kill(complete: true);
        else
            LoggerUtils.Warning(nameof(RewardAnimationManager), $"Try stop not reward animation {animation}");
    }

    public void StopAllAnimations()
    {
        // Takes the first entry afresh each time, because the callbacks that run may change the
        // list. An animation started by such a callback is stopped as well.
        while (animations.Count > 0)
            StopAnimation(animations[0]);
    }

    /// <summary>
    /// Completes the flights instead of dropping them, since their last callbacks turn the
    /// counter's auto-update back on and withdraw the request to show a destination.
    /// </summary>
    public void Reset() => StopAllAnimations();

    /// <summary>
    /// The shop flag matters for crystals only, and the guarded arm must stay above the plain one
    /// to be reached. Null means that the item has no destination.
    /// </summary>
    private static string? LabelOf(ItemType item, bool isInShop) =>
        item switch
        {
            ItemType.Skin => StaticCaches.SkinShopLabelStr,
            ItemType.HardCurrency when isInShop => StaticCaches.ShopHardCurrencyLabelStr,
            ItemType.HardCurrency => StaticCaches.HUDHardCurrencyLabelStr,
            ItemType.RiftShard => StaticCaches.TimeRiftLabelStr,
            _ when StaticCaches.ResourceItems.Contains(item) || StaticCaches.ToolItems.Contains(item) =>
                StaticCaches.InventoryLabelStr,
            _ => null,
        };

    private static void LogMissingLabel(ItemType item) =>
        LoggerUtils.Error(nameof(RewardAnimationManager), $"can not find label for item type {item}");

    /// <summary>
    /// Lower goes first. Whatever is not a skin, a tool or crystals, rift shards included, shares
    /// the last turn.
    /// </summary>
    private static int TurnOf(ItemAmountSerializable reward) =>
        reward.ItemType switch
        {
            ItemType.Skin => 0,
            var item when StaticCaches.ToolItems.Contains(item) => 1,
            ItemType.HardCurrency => 2,
            _ => 3,
        };

    /// <summary>
    /// The share of each icon is an integer division: 100 crystals on 8 icons add 12 each, 96 in
    /// all. The missing 4 show when the last callback lets the counter follow the wallet again.
    /// </summary>
    private static RewardAnimationData CountedUp(
        RewardAnimationData flight,
        int amount,
        Action<bool>? setAutoUpdate,
        Action<int>? addToCounter
    ) =>
        flight with
        {
            StartCallback = () => setAutoUpdate?.Invoke(false),
            IconCompleteCallback = () => addToCounter?.Invoke(amount / flight.IconCount),
            CompleteCallback = () => setAutoUpdate?.Invoke(true),
        };

    /// <summary>
    /// Overwrites the start and end callbacks, so it cannot be combined with CountedUp; callers
    /// apply one or the other.
    /// </summary>
    private RewardAnimationData WithDestinationShown(RewardAnimationData flight) =>
        flight with
        {
            StartCallback = () => DestinationVisibilityRequested?.Invoke(flight.ItemType, true),
            CompleteCallback = () => DestinationVisibilityRequested?.Invoke(flight.ItemType, false),
        };

    /// <summary>
    /// The end point is read once, here, so a destination that moves later is not followed. The
    /// reward's Amount is passed on as the data that helps to pick the icon.
    /// </summary>
    private RewardAnimationData FlightTo(string label, ItemAmountSerializable reward, int iconCount, RectNode start) =>
        new(reward.ItemType, iconCount, start, labels.GetPositionForLabel(label)) { ItemData = reward.Amount };

    private int BundleIconCount(ItemType item, int resourceKinds)
    {
        var counts = Settings.OfferRewardAnimationSettings;
        if (!StaticCaches.ResourceItems.Contains(item))
            return item == ItemType.HardCurrency ? counts.HardCurrencyIconCount : 1;

        // Few kinds share out a total, rounded up: a denominator of 10 over 3 kinds gives 4 icons
        // each. The cast prevents an integer division, which would give 3. The divisor is at least
        // 1, because a resource item has been counted among the kinds.
        return resourceKinds < counts.MaxResourceForDefaultIconCount
            ? (int)MathF.Ceiling((float)counts.DenominatorForCustomIconCount / resourceKinds)
            : counts.DefaultIconCount;
    }

    private Sequence Register(Sequence sequence)
    {
        animations.Add(sequence);
        // Both endings are covered, and a second Forget is harmless because removing an absent
        // entry does nothing.
        return sequence.OnComplete(Forget).OnKill(Forget);

        void Forget() => animations.Remove(sequence);
    }
}

using R3;

namespace Zentharo.Game.UI.Offers;

/// <summary>A button for each running offer that there is room for. It also opens the popups due at launch and at an offer's start.</summary>
public sealed class DynamicOfferButtonsPanel : HudPanel
{
    private const int MaxOfferIconsAmount = 4;

    private readonly List<HUDOfferButtonView> spawnedOfferButtons = [];

    // Buttons that stay hidden for a while after a purchase, so that one offer does not tread on the heels of another.
    private readonly List<HUDOfferButtonView> heldBack = [];

    // Running offers whose button had to make room.
    private readonly HashSet<Entity> crowdedOut = [];
    private EntityWorld world = null!;
    private Action? onAllOffersShown;

    public required Template<HUDOfferButtonView> OfferButtonPrefab { get; init; }

    private static PoolManager Pools => ManagerFactory.GetManager<PoolManager>();
    private static UIManager UI => ManagerFactory.GetManager<UIManager>();

    private bool IsStartWaitingForOffers =>
        world.Query<C_StartSequenceStep>().TrySingle(out var sequence)
        && sequence.Get<C_StartSequenceStep>().StepType == StartSequenceStepType.DailyRewardShown;

    private bool WasOfferJustBought => !world.Singleton<C_LastOfferPurchaseTime>().ButtonsHeldBack.IsOver;

    public override void SetWorld(EntityWorld world)
    {
        this.world = world;
        var changes = world.Services.Get<ChangesManager>();
        foreach (var offer in world.Query<C_NoAdsOfferTag>().Concat(world.Query<C_OfferTag>()))
        {
            if (offer.IsRunningOffer())
                AddButton(offer);
            changes.SubscribeWithoutInvoke<C_OfferStatus>(offer, () => OnStatusChanged(offer)).AddTo(Subscriptions);
        }

        RemoveOldOfferIcons(spawnedOfferButtons.Count - MaxOfferIconsAmount);
        Node.SetActive(spawnedOfferButtons.Count > 0);
    }

    public override void Reset()
    {
        base.Reset();
        onAllOffersShown = null;
        StopAllRoutines();
        crowdedOut.Clear();
        foreach (var button in spawnedOfferButtons.ToArray())
            RemoveButton(button);
    }

    /// <summary>Opens the popups due at launch, each after the one before it is done with.</summary>
    public void ShowOffersAtStart(Action onAllShown)
    {
        onAllOffersShown = onAllShown;
        if (Node.ActiveInHierarchy)
            StartRoutine(ShowLaunchPopups([.. spawnedOfferButtons.Select(button => button.E_Offer)]));
        else
            ReportAllShown();
    }

    protected override void OnUpdate()
    {
        if (heldBack.Count == 0 || WasOfferJustBought)
            return;

        foreach (var button in heldBack.ToArray())
            Announce(button);
        heldBack.Clear();
    }

    /// <summary>
    /// The routine ends here. A start sequence that still waits for the offers goes on; one that is at another step, or
    /// whose world has gone, is not moved on by it.
    /// </summary>
    protected override void OnDisable()
    {
        if (world is { IsDisposed: false } && IsStartWaitingForOffers)
            ReportAllShown();
        onAllOffersShown = null;
    }

    private static bool IsShownOn(OfferShowTriggerType occasion, Entity offer) =>
        offer.OfferConfig().PossibleShowTriggerData.Exists(trigger => trigger.TriggerType == occasion);

    private static void Announce(HUDOfferButtonView button)
    {
        button.Node.SetActive(true);
        var isPlaying = ECSGameManager.ClientGameManager.ClientGameState.IsStartSequenceFinished;
        if (isPlaying && IsShownOn(OfferShowTriggerType.OnStarted, button.E_Offer))
            UI.OpenOfferPopup(button.E_Offer);
    }

    private IEnumerable<Wait> ShowLaunchPopups(List<Entity> offers)
    {
        foreach (
            var offer in offers.Where(offer =>
                offer.IsRunningOffer() && IsShownOn(OfferShowTriggerType.OnLaunch, offer)
            )
        )
        {
            var isDone = false;
            UI.OpenOfferPopup(offer, () => isDone = true, () => isDone = true);
            yield return Wait.Until(() => isDone);
        }
        ReportAllShown();
    }

    private void ReportAllShown()
    {
        (var report, onAllOffersShown) = (onAllOffersShown, null);
        report?.Invoke();
    }

    private void OnStatusChanged(Entity offer)
    {
        // An offer put back to no status at all is left as it stands, button and all.
        var status = offer.OfferStatus();
        if (status == OfferStatusType.None)
            return;

        var button = spawnedOfferButtons.Find(button => button.E_Offer == offer);
        crowdedOut.Remove(offer);
        if (status == OfferStatusType.InProgress && button is null)
            OnOfferStarted(offer);
        else if (status != OfferStatusType.InProgress && button is not null)
            OnOfferEnded(button);
    }

    private void OnOfferStarted(Entity offer)
    {
        Node.SetActive(true);
        RemoveOldOfferIcons(spawnedOfferButtons.Count + 1 - MaxOfferIconsAmount);
        var button = AddButton(offer);
        if (WasOfferJustBought)
        {
            button.Node.SetActive(false);
            heldBack.Add(button);
        }
        else
            Announce(button);
    }

    private void OnOfferEnded(HUDOfferButtonView button)
    {
        RemoveButton(button);
        var next = world
            .Query<C_OfferTag>()
            .LastOrDefault(offer => crowdedOut.Contains(offer) && offer.IsRunningOffer());
        if (crowdedOut.Remove(next))
            AddButton(next);
        Node.SetActive(spawnedOfferButtons.Count > 0);
    }

    /// <summary>Repeatable offers go first, the oldest first. The no-ads button stays.</summary>
    private void RemoveOldOfferIcons(int count)
    {
        var oldest = spawnedOfferButtons
            .Where(button => !button.IsNoAdsOffer)
            .OrderBy(button => (!button.IsRepeatable, button.OfferStartTime))
            .Take(count);
        foreach (var button in oldest.ToArray())
        {
            crowdedOut.Add(button.E_Offer);
            RemoveButton(button);
        }
    }

    private HUDOfferButtonView AddButton(Entity offer)
    {
        var button = Pools.Spawn(OfferButtonPrefab, Node);
        button.SetData(offer);
        spawnedOfferButtons.Add(button);
        button.Node.SiblingIndex = button.IsNoAdsOffer ? 0 : PlaceOf(button);
        return button;
    }

    /// <summary>Ahead of the offers that started later, but behind the no-ads button.</summary>
    private int PlaceOf(HUDOfferButtonView newcomer)
    {
        var first = spawnedOfferButtons.Exists(button => button.IsNoAdsOffer) ? 1 : 0;
        return spawnedOfferButtons
            .Where(button => !button.IsNoAdsOffer && button.OfferStartTime > newcomer.OfferStartTime)
            .Select(button => Math.Max(first, button.Node.SiblingIndex - 1))
            .Append(spawnedOfferButtons.Count - 1)
            .Min();
    }

    private void RemoveButton(HUDOfferButtonView button)
    {
        spawnedOfferButtons.Remove(button);
        heldBack.Remove(button);
        Pools.DespawnMB(button);
    }
}

using R3;

namespace Zentharo.Game.UI.Contracts;

/// <summary>
/// The card that opens at a machine: a contract's price against what the hero carries, and the button that starts it.
/// While open it lies on a screen canvas, over a point of its machine, so that it reads the same at any zoom.
/// </summary>
public abstract class ContractUIPanelView : Widget
{
    private readonly CompositeDisposable subscriptions = [];
    private readonly ClearPlacement placement = new();
    private Inventory? heroInventory;

    /// <summary>Hides the card while its machine is out of sight.</summary>
    private CanvasGroup sight = null!;

    /// <summary>Whether the card has been stood on the screen since it last opened, so that it can be measured there.</summary>
    private bool isPlaced;

    /// <summary>How much larger than its size the card swells as it pops in.</summary>
    private float swell = 1;

    /// <summary>
    /// The card's box at its size, from its node's position, and what it was measured at: the versions of the card's
    /// tree and of its canvas, and the screen's size.
    /// </summary>
    private Rect? extent;
    private (int Card, int Canvas, Vector2 Screen) extentFrom;

    /// <summary>Carries the number of contracts to start.</summary>
    public event Action<int>? OnContractRequest;

    /// <summary>True for the crystal button, false for the ad button.</summary>
    public event Action<bool>? OnPurchaseRequest;

    /// <summary>The point in the world that the card stands over, and its parent while it is closed.</summary>
    public required Node Anchor { get; init; }

    /// <summary>At least as many as any contract has requirements; the rest are hidden.</summary>
    public required IReadOnlyList<ContractRequirementView> RequirementItems { get; init; }
    public required SoundButton StartButton { get; init; }

    /// <summary>Null on a card that sells nothing.</summary>
    public PurchaseButtonsView? PurchaseButtons { get; init; }

    /// <summary>Its parent while it is open.</summary>
    public Node? ViewCanvas { get; set; }

    /// <summary>What the card keeps clear of while it is open.</summary>
    public HudFootprint? Hud { get; set; }

    public bool IsOpen { get; private set; }

    /// <summary>How many times the card's place has been searched for, rather than the last one kept.</summary>
    internal int PlaceSearches => placement.Searches;

    public ContractConfig Contract { get; private set; } = new();

    protected static SettingsManager Settings => ManagerFactory.GetManager<SettingsManager>();

    protected abstract SerializableMap<ContractRequirementState, Color> Style { get; }

    private static StandardAnimationManager Animations => ManagerFactory.GetManager<StandardAnimationManager>();

    public virtual void SetData(Inventory hero, ContractConfig contract)
    {
        subscriptions.Clear();
        var (lines, needed) = (RequirementItems.Count, contract.Requirements.Count);
        if (lines < needed)
        {
            LoggerUtils.Error(
                "BaseConverterContractView",
                $"Requirement view count [{lines}] < requirement items in config [{needed}]"
            );
            return;
        }

        (heroInventory, Contract) = (hero, contract);
        ShowYield(contract);
        for (var i = 0; i < lines; i++)
            RequirementItems[i].SetActive(i < needed);
        foreach (var (line, item) in RequirementItems.Zip(contract.Requirements))
            line.SetData(item, Settings.GetIconByItemType(item.ItemType));
        foreach (var item in contract.Requirements)
            subscriptions.Add(hero.FollowAmount(item.ItemType, _ => CompareAndColor()));
    }

    public void SetEnabled(bool isEnabled)
    {
        if (IsOpen == isEnabled)
            return;

        IsOpen = isEnabled;
        if (isEnabled)
            Show();
        else
            Hide();
    }

    public void Tick()
    {
        if (!IsOpen)
            return;

        if (Camera.Main is { } camera)
            Follow(camera.WorldToScreen(Anchor.Position));
        PurchaseButtons?.ShowAdsAvailability();
    }

    /// <summary>An offer of nothing hides the purchase buttons.</summary>
    public void DisplayResourcePurchasingData(C_ResourcePurchasing offer)
    {
        var isOnSale =
            offer.PurchaseByHardCurrency.ItemType != ItemType.None
            && offer.PurchaseByAds.ItemType != ItemType.None
            && offer.Price.ItemType != ItemType.None;
        PurchaseButtons?.SetActive(isOnSale);
        if (isOnSale)
            PurchaseButtons?.SetData(offer);
    }

    public void TryShowResourcePurchasingAnimation(bool isUseHardCurrency, ItemAmount goods)
    {
        if (IsOpen)
            PurchaseButtons?.PlayRewardAnimation(isUseHardCurrency, goods);
    }

    /// <summary>Closes the card without an animation, and lets go of the hero's inventory.</summary>
    public void Reset()
    {
        SetEnabled(false);
        Animations.HideAtOnce(Node);
        Node.LocalScale = Vector3.Zero;
        Node.SetParent(Anchor);
        PurchaseButtons?.Reset();
        subscriptions.Clear();
        (heroInventory, Contract) = (null, new());
    }

    /// <summary>Shows what the contract makes, once it is known that the card has room for its price.</summary>
    protected virtual void ShowYield(ContractConfig contract) { }

    /// <param name="affordable">How many contracts the hero can pay for.</param>
    protected abstract void OnAvailableAmountChanged(int affordable);

    protected virtual void OnStartButtonClick() => RequestContracts(1);

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected override void OnCreate()
    {
        sight = Node.Get<CanvasGroup>() ?? Node.Add(new CanvasGroup());
        // A card that is shrinking away can still be hit.
        StartButton.Clicked += () =>
        {
            if (IsOpen)
                OnStartButtonClick();
        };
        PurchaseButtons?.OnPurchase += isUseHardCurrency =>
        {
            if (IsOpen)
                OnPurchaseRequest?.Invoke(isUseHardCurrency);
        };
    }

    protected void RequestContracts(int amount)
    {
        OnContractRequest?.Invoke(amount);
        Animations.PlayStandardAnimationByType(
            StandardAnimationType.DefaultScaleBackBounce,
            StartButton.Node,
            isCompleteWhenForceStop: true
        );
    }

    private void Show()
    {
        swell = Animations.LargestValueOf(StandardAnimationType.DefaultScaleIn);
        isPlaced = false;
        Animations.PopIn(Node);
        Node.SetParent(ViewCanvas);
        PurchaseButtons?.DisplayInteractionView();
        RectNode.RebuildLayout();
        Tick();
        OnShow();
    }

    /// <summary>
    /// Stands the card over its machine's point on the screen while that point is on the screen, and hides it, touches
    /// and all, while it is not: a card pushed inside the screen would stand over other ground.
    /// </summary>
    private void Follow(Vector3 point)
    {
        var isInSight =
            point.Z > 0 && point.X >= 0 && point.Y >= 0 && point.X <= Screen.Width && point.Y <= Screen.Height;
        (sight.Alpha, sight.BlocksHits, sight.Interactable) = isInSight ? (1, true, true) : (0, false, false);
        if (isInSight)
            PlaceOver(point.AsVector2());
        else
            isPlaced = false;
    }

    /// <summary>
    /// Stands the card over a point of the screen, or as near it as keeps the card, at its fullest size, inside the
    /// screen and clear of the HUD. Its place is searched for again when the card, its point or the screen changes,
    /// and when the HUD comes onto it or leaves it room (see <see cref="ClearPlacement"/>).
    /// </summary>
    private void PlaceOver(Vector2 point)
    {
        if (!isPlaced)
            Node.Position = new Vector3(point, 0);
        if (Extent() is not { } extent)
            return;

        var box = new Rect(extent.Min + point, extent.Size);
        var full = Rect.FromMinMax(point + (box.Min - point) * swell, point + (box.Max - point) * swell);
        var hud = Hud is { } footprint ? footprint.Boxes : default;
        var shift = placement.Shift(full, hud, new Rect(Vector2.Zero, Screen.Size), GameTime.Seconds);
        Node.Position = new Vector3(point + shift, 0);
        // Its box goes with its node, so its own move leaves the measure good.
        extentFrom.Card = Node.SubtreeVersion;
        isPlaced = true;
    }

    /// <summary>
    /// The card's box at its size, from its node's position. It is measured again only when something in the card has
    /// moved, resized, faded or switched, or its canvas or the screen has changed: a card that stands costs no walk of its
    /// tree. Colours within the card leave its box as it is.
    /// </summary>
    private Rect? Extent()
    {
        var from = (Node.SubtreeVersion, Node.Parent?.WorldVersion ?? 0, Screen.Size);
        if (extent is not null && from == extentFrom)
            return extent;

        var scale = Node.LocalScale;
        Node.LocalScale = Vector3.One;
        var measured = ScreenFootprint.Measure(Node);
        Node.LocalScale = scale;
        // A card that shows nothing yet is measured again in the next frame.
        extent = measured is { } box ? box with { X = box.X - Node.Position.X, Y = box.Y - Node.Position.Y } : null;
        extentFrom = (Node.SubtreeVersion, Node.Parent?.WorldVersion ?? 0, Screen.Size);
        return extent;
    }

    private void Hide()
    {
        Animations.PopOut(Node, () => Node.SetParent(Anchor));
        OnHide();
    }

    private void CompareAndColor()
    {
        var (hero, affordable) = (heroInventory!, int.MaxValue);
        for (var i = 0; i < Contract.Requirements.Count; i++)
        {
            var (required, batches) = (Contract.Requirements[i], hero.CountBatchesOf(Contract.Requirements[i]));
            var state =
                hero.GetItemAmount(required.ItemType) < required.Amount
                    ? ContractRequirementState.NotSatisfied
                    : ContractRequirementState.Satisfied;
            RequirementItems[i].SetColor(Style[state]);
            affordable = Math.Min(affordable, batches);
        }
        OnAvailableAmountChanged(affordable);
    }
}

using System.Runtime.InteropServices;
using R3;

namespace Zentharo.Game.UI.Contracts;

/// <summary>
/// The card that opens at a machine: a contract's price against what the hero carries, and the button that starts it.
/// While open it lies on a screen canvas, over a point of its machine, so that it reads the same at any zoom.
/// </summary>
public abstract class ContractUIPanelView : Widget
{
    /// <summary>Pixels in a frame that a card carried by the camera may stray from its place and its point.</summary>
    private const float JumpPixels = 24;

    /// <summary>World units about a machine within which a guide points at it.</summary>
    private const float MachineReach = 2;

    private readonly CompositeDisposable subscriptions = [];
    private readonly ClearPlacement placement = new();

    /// <summary>What the card was last kept clear of: the HUD's boxes and the hero's.</summary>
    private readonly List<Rect> obstacles = new(128);
    private Inventory? heroInventory;

    /// <summary>Hides the card while its machine is out of sight.</summary>
    private CanvasGroup sight = null!;

    /// <summary>Whether the card has been stood on the screen since it last opened, so that it can be measured there.</summary>
    private bool isPlaced;

    /// <summary>The screen point that the card was last stood over.</summary>
    private Vector2 lastPoint;

    /// <summary>The card's offset from its point when the camera began to carry the point, while it does; else null.</summary>
    private Vector2? carriedShift;

    /// <summary>Whether the card was last hidden for being held back from its machine as the camera carried it.</summary>
    private bool wasHeldBack;

    /// <summary>Since when, in seconds, the card has stood clear of the hero and not jumped; else null.</summary>
    private float? steadySince = float.NegativeInfinity;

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

    /// <summary>Whom the card never covers while it is open.</summary>
    public HeroFigure? Hero { get; set; }

    /// <summary>Whose guides the card keeps clear of, but for one over its own machine.</summary>
    public SignLayout? Signs { get; set; }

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
            Follow(camera.WorldToScreen(Anchor.Position), camera);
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
        (isPlaced, steadySince, wasHeldBack) = (false, float.NegativeInfinity, false);
        Animations.PopIn(Node);
        Node.SetParent(ViewCanvas);
        PurchaseButtons?.DisplayInteractionView();
        RectNode.RebuildLayout();
        Tick();
        OnShow();
    }

    /// <summary>
    /// Stands the card over its machine's point on the screen while that point is on the screen, and hides it, touches
    /// and all, while it is not: a card pushed inside the screen would stand over other ground. So it hides while it
    /// covers the hero, or jumps as the camera moves, until it has stood clear of him and moved smoothly for a moment.
    /// </summary>
    private void Follow(Vector3 point, Camera camera)
    {
        var isInSight =
            point.Z > 0 && point.X >= 0 && point.Y >= 0 && point.X <= Screen.Width && point.Y <= Screen.Height;
        if (isInSight)
            PlaceOver(point.AsVector2(), camera);
        else
            (isPlaced, steadySince) = (false, float.NegativeInfinity);
        var isShown = isInSight && GameTime.Seconds - steadySince >= Reappearing.Seconds;
        (sight.Alpha, sight.BlocksHits, sight.Interactable) = isShown ? (1, true, true) : (0, false, false);
    }

    /// <summary>
    /// Stands the card over a point of the screen, or as near it as keeps the card, at its fullest size, inside the
    /// screen and clear of the HUD and the hero. Its place is searched for again when the card, its point or the screen
    /// changes, and when the HUD or the hero comes onto it or leaves it room (see <see cref="ClearPlacement"/>).
    /// </summary>
    private void PlaceOver(Vector2 point, Camera camera)
    {
        if (!isPlaced)
            Node.Position = new Vector3(point, 0);
        if (Extent() is not { } extent)
            return;

        var box = new Rect(extent.Min + point, extent.Size);
        var full = Rect.FromMinMax(point + (box.Min - point) * swell, point + (box.Max - point) * swell);
        var hero = Hero?.ScreenBox(camera);
        obstacles.Clear();
        if (Hud is { } hud)
            obstacles.AddRange(hud.Boxes);
        if (hero is { } him)
            obstacles.Add(him);
        // A card that the HUD or the hero pushed aside must not cover where the quest leads next.
        if (Signs is { } signs)
        {
            foreach (var (guide, at) in signs.Guides)
            {
                if (!IsOverTheMachine(at))
                    obstacles.Add(guide);
            }
        }
        var shift = placement.Shift(
            full,
            CollectionsMarshal.AsSpan(obstacles),
            new Rect(Vector2.Zero, Screen.Size),
            GameTime.Seconds
        );
        var (wasPlaced, from, before) = (isPlaced, lastPoint, Node.Position.AsVector2());
        Node.Position = new Vector3(point + shift, 0);
        // Its box goes with its node, so its own move leaves the measure good.
        extentFrom.Card = Node.SubtreeVersion;
        (isPlaced, lastPoint) = (true, point);
        carriedShift = wasPlaced && point != from ? carriedShift ?? before - from : null;

        var isHeldBack = StaysBehind(shift);
        if (Covers(box, point, shift, hero) || (wasPlaced && Jumps(point + shift - before, point - from)) || isHeldBack)
            (steadySince, wasHeldBack) = (null, isHeldBack);
        else if (wasHeldBack && carriedShift is null)
        {
            // Hidden only while the camera moved, it is back as soon as the camera stands.
            (steadySince, wasHeldBack) = (GameTime.Seconds - Reappearing.Seconds, false);
        }
        else
            steadySince ??= GameTime.Seconds;
    }

    /// <summary>Whether a place in the world lies over the card's machine, as the guide to it does.</summary>
    private bool IsOverTheMachine(Vector3 place)
    {
        var (from, to) = (Anchor.Position, place);
        return Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z)) < MachineReach;
    }

    /// <summary>
    /// Whether the card covers the hero as it is drawn, popping in or not; one hidden over him needs a margin to spare,
    /// so that it does not blink. Only where there is no room clear of him can it, since he is one of the boxes that it
    /// keeps clear of.
    /// </summary>
    private bool Covers(Rect box, Vector2 point, Vector2 shift, Rect? hero)
    {
        var (size, at) = (Node.LocalScale.X, point + shift);
        var drawn = Rect.FromMinMax(at + (box.Min - point) * size, at + (box.Max - point) * size);
        var margin = steadySince is null ? Reappearing.Margin : 0;
        return hero is { } him && ScreenFootprint.Overlap(drawn, him, -margin);
    }

    /// <summary>
    /// Whether the card, while the camera carries its point, has been held back from going with it, as by the HUD or the
    /// screen's edge, so that it stands farther from its machine than it did: it would stay on the screen while its
    /// machine goes away. It shows again once it can stand by the machine, or once the camera stands.
    /// </summary>
    private bool StaysBehind(Vector2 shift) =>
        carriedShift is { } carried && shift.Length() > carried.Length() + JumpPixels;

    /// <summary>
    /// Whether the card, whose point the camera carried, jumped on the screen: one that kept clear of the HUD and the
    /// hero by stepping round them would go from side to side as the hero and the HUD's edges pass, while one that
    /// stands where the HUD holds it, or goes with its machine, does not jump. While the camera stands, a card moves
    /// at once as the HUD or the hero comes onto it.
    /// </summary>
    private static bool Jumps(Vector2 moved, Vector2 carried) =>
        carried != Vector2.Zero && MathF.Min(moved.Length(), (moved - carried).Length()) > JumpPixels;

    /// <summary>
    /// The card's box at its size and shown, from its node's position. It is measured again only when something in the
    /// card has moved, resized, faded or switched, or its canvas or the screen has changed: a card that stands costs no
    /// walk of its tree. Colours within the card leave its box as it is.
    /// </summary>
    private Rect? Extent()
    {
        var from = (Node.SubtreeVersion, Node.Parent?.WorldVersion ?? 0, Screen.Size);
        if (extent is not null && from == extentFrom)
            return extent;

        // Measured as it shows, also while it is hidden, for it must know when it has room to show again.
        var (scale, alpha) = (Node.LocalScale, sight.Alpha);
        (Node.LocalScale, sight.Alpha) = (Vector3.One, 1);
        var measured = ScreenFootprint.Measure(Node);
        (Node.LocalScale, sight.Alpha) = (scale, alpha);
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

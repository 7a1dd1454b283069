/*
 * Binds one deal slot to a deal and keeps its buttons, badge and price colour in step with the
 * hero's inventory. Show drops what followed the previous deal, then fills the slot; SetIsSold
 * comes after it, since Show leaves isSold as it was. Both end in UpdateState, which picks one of
 * three buttons from isSold and isFreeSlot. The paid and free buttons run the callback given to
 * Show, while the sold one only brings up the hint.
 */
using R3;

namespace Zentharo.Game.UI.Shops;

/// <summary>One slot of the daily deals. A tap on a sold slot shows for a moment that new deals will come.</summary>
public sealed class DailyDealItemView : Widget
{
    private const float HintSeconds = 1;
    private static readonly Color Unaffordable = new(1, 0, 0, 1);

    private readonly CompositeDisposable subscriptions = [];
    private Action? onClick;
    private bool isSold;
    private bool isFreeSlot;
    /// <summary>
    /// Replaced by FollowFreeDealsToken for a free slot; the default lets UpdateState call it
    /// without a null check.
    /// </summary>
    private Func<bool> hasFreeDealsToken = () => false;

    public required Image Icon { get; init; }
    public required Label Value { get; init; }
    public required SoundButton PaidButton { get; init; }
    public required Image PaidIcon { get; init; }
    public required Label PaidText { get; init; }
    public required SoundButton FreeButton { get; init; }
    public required SoundButton SoldButton { get; init; }
    public required Node Badge { get; init; }
    public required Node Hint { get; init; }

    public void Show(EntityWorld world, DailyDealItemContainer deal, Action onPurchase)
    {
        // Comes first, because a follower left from the last deal would go on colouring PaidText
        // by the old price.
        Reset();
        onClick = onPurchase;
        isFreeSlot = deal.IsFreeSlot;
        var (settings, inventory) = (world.Services.Get<SettingsManager>(), InventoryUtils.GetHeroInventory(world)!);
        Icon.Sprite = settings.GetIconByItemType(deal.Item.ItemType);
        Value.Text = $"{deal.Item.Amount}";
        // Undoes the lock that a paid refresh puts on the slots.
        SetInteractableForButton(true);
        if (!deal.IsFreeSlot)
            ShowPrice(deal.Price, settings, inventory);
        else
            FollowFreeDealsToken(world.Services.Get<ConfigManager>().GameConfig.ShopConfig, inventory);
        UpdateState();
    }

    public void SetIsSold(bool sold)
    {
        isSold = sold;
        UpdateState();
    }

    public void SetInteractableForButton(bool isInteractable) => PaidButton.Interactable = isInteractable;

    public void ShowHint()
    {
        Hint.SetActive(true);
        // Without this, the routine of an earlier tap would hide the hint before its full second
        // is over.
        StopAllRoutines();
        StartRoutine(HideHintLater());
    }

    public void Reset()
    {
        // Clear disposes the followers but leaves the container usable for the next Show; after
        // Dispose it would dispose each new one at once.
        subscriptions.Clear();
        hasFreeDealsToken = () => false;
    }

    protected override void OnCreate()
    {
        // Wired once; the lambda reads onClick at the press, so Show can swap the callback without
        // adding handlers.
        PaidButton.OnPurchasePress(() => onClick?.Invoke());
        FreeButton.OnPurchasePress(() => onClick?.Invoke());
        SoldButton.Clicked += ShowHint;
        Hint.SetActive(false);
    }

    /// <summary>A sold slot shows its mark in place of its button; a free one has a badge once free deals are known.</summary>
    private void UpdateState()
    {
        Icon.Alpha = isSold ? 0.45f : 1;
        SoldButton.SetActive(isSold);
        PaidButton.SetActive(!isSold && !isFreeSlot);
        FreeButton.SetActive(!isSold && isFreeSlot);
        Badge.SetActive(!isSold && isFreeSlot && hasFreeDealsToken());
    }

    private IEnumerable<Wait> HideHintLater()
    {
        yield return Wait.Seconds(HintSeconds);
        Hint.SetActive(false);
    }

    private void ShowPrice(ItemAmountSerializable price, SettingsManager settings, Inventory inventory)
    {
        PaidIcon.Sprite = settings.GetIconByItemType(price.ItemType);
        PaidText.Text = $"{price.Amount}";
        // Exact change is enough: at a price of 50, holding 50 gives white and 49 gives red.
        inventory
            .FollowAmount(price.ItemType, held => PaidText.Color = held >= price.Amount ? Color.White : Unaffordable)
            .AddTo(subscriptions);
    }

    private void FollowFreeDealsToken(ShopConfig shop, Inventory inventory)
    {
        var token = TokenRegistry.GetIntToken(shop.FreeDealsNotificationStartToken);
        // The check is in place before the subscription, so an UpdateState that it triggers
        // already asks for the right token.
        hasFreeDealsToken = () => inventory.HasDataItem(ItemType.Token, token);
        inventory.FollowAmount(ItemType.Token, _ => UpdateState()).AddTo(subscriptions);
    }
}

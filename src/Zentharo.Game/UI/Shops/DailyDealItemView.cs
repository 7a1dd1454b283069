using R3;

namespace Zentharo.Game.UI.Shops;

/// <summary>One slot of the daily deals.</summary>
public sealed class DailyDealItemView : Widget
{
    private static readonly Color Unaffordable = new(1, 0, 0, 1);

    private readonly CompositeDisposable subscriptions = [];
    private Action? onClick;

    public required Image Icon { get; init; }
    public required Label Value { get; init; }
    public required SoundButton PaidButton { get; init; }
    public required Image PaidIcon { get; init; }
    public required Label PaidText { get; init; }
    public required SoundButton FreeButton { get; init; }
    public required Node SoldMark { get; init; }
    public required Node Badge { get; init; }

    public void Show(EntityWorld world, DailyDealItemContainer deal, Action onPurchase)
    {
        Reset();
        onClick = onPurchase;
        var (settings, inventory) = (world.Services.Get<SettingsManager>(), InventoryUtils.GetHeroInventory(world)!);
        Icon.Sprite = settings.GetIconByItemType(deal.Item.ItemType);
        Icon.Alpha = deal.IsBought ? 0.45f : 1;
        Value.Text = $"{deal.Item.Amount}";
        SoldMark.SetActive(deal.IsBought);
        PaidButton.SetActive(deal is { IsBought: false, IsFreeSlot: false });
        FreeButton.SetActive(deal is { IsBought: false, IsFreeSlot: true });
        SetInteractableForButton(true);
        Badge.SetActive(false);
        if (!deal.IsFreeSlot)
            ShowPrice(deal.Price, settings, inventory);
        else if (!deal.IsBought)
            ShowBadgeOnceIntroduced(world.Services.Get<ConfigManager>().GameConfig.ShopConfig, inventory);
    }

    public void SetInteractableForButton(bool isInteractable) => PaidButton.Interactable = isInteractable;

    public void Reset() => subscriptions.Clear();

    protected override void OnCreate()
    {
        PaidButton.OnPurchasePress(() => onClick?.Invoke());
        FreeButton.OnPurchasePress(() => onClick?.Invoke());
    }

    private void ShowPrice(ItemAmountSerializable price, SettingsManager settings, Inventory inventory)
    {
        PaidIcon.Sprite = settings.GetIconByItemType(price.ItemType);
        PaidText.Text = $"{price.Amount}";
        inventory
            .FollowAmount(price.ItemType, held => PaidText.Color = held >= price.Amount ? Color.White : Unaffordable)
            .AddTo(subscriptions);
    }

    private void ShowBadgeOnceIntroduced(ShopConfig shop, Inventory inventory)
    {
        var token = TokenRegistry.GetIntToken(shop.FreeDealsNotificationStartToken);
        inventory
            .FollowAmount(ItemType.Token, _ => Badge.SetActive(inventory.HasDataItem(ItemType.Token, token)))
            .AddTo(subscriptions);
    }
}

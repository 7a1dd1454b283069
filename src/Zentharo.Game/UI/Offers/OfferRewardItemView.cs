namespace Zentharo.Game.UI.Offers;

/// <summary>One reward of an offer: an amount, a tool's level, or a skin whose details open at a tap.</summary>
public sealed class OfferRewardItemView : MonoPoolableObject
{
    private ItemAmountSerializable? reward;
    private Action<ItemAmountSerializable>? onRewardIconClicked;

    public required Image RewardIcon { get; init; }
    public required Button RewardIconButton { get; init; }
    public required Label AmountText { get; init; }
    public required Node InfoIconParent { get; init; }

    /// <summary>A tap on the icon hands the reward to <paramref name="onIconClicked"/>, which replaces any earlier one.</summary>
    public void SetReward(ItemAmountSerializable item, Action<ItemAmountSerializable> onIconClicked)
    {
        (reward, onRewardIconClicked) = (item, onIconClicked);
        var isSkin = item.ItemType == ItemType.Skin;
        RewardIcon.Sprite = ManagerFactory.GetManager<SettingsManager>().GetIconByItemType(item.ItemType, item.Amount);
        RewardIconButton.Interactable = isSkin;
        InfoIconParent.SetActive(isSkin);
        AmountText.SetActive(!isSkin);
        AmountText.Text = StaticCaches.ToolItems.Contains(item.ItemType)
            ? ManagerFactory.GetManager<LocalizationManager>().GetUILocalizedSmartString("level_short", item.Amount + 1)
            : $"{item.Amount}";
    }

    public override void OnDespawned()
    {
        (reward, onRewardIconClicked) = (null, null);
        base.OnDespawned();
    }

    protected override void OnCreate() =>
        RewardIconButton.Clicked += () =>
        {
            if (reward is not null)
                onRewardIconClicked?.Invoke(reward);
        };
}

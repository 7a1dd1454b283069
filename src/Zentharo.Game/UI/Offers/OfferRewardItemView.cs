namespace Zentharo.Game.UI.Offers;

/// <summary>One reward of an offer: an amount, a tool's level, or a skin whose details open at a tap.</summary>
public sealed class OfferRewardItemView : MonoPoolableObject
{
    public required Image RewardIcon { get; init; }
    public required Button RewardIconButton { get; init; }
    public required Label AmountText { get; init; }
    public required Node InfoIconParent { get; init; }

    public void SetReward(ItemAmountSerializable item)
    {
        var isSkin = item.ItemType == ItemType.Skin;
        RewardIcon.Sprite = ManagerFactory.GetManager<SettingsManager>().GetIconByItemType(item.ItemType, item.Amount);
        RewardIconButton.Interactable = isSkin;
        InfoIconParent.SetActive(isSkin);
        AmountText.SetActive(!isSkin);
        AmountText.Text = StaticCaches.ToolItems.Contains(item.ItemType)
            ? ManagerFactory.GetManager<LocalizationManager>().GetUILocalizedSmartString("level_short", item.Amount + 1)
            : $"{item.Amount}";
    }
}

namespace Zentharo.Game.UI.Offers;

/// <summary>The popup of an offer that holds a skin: it lists the skin's bonuses too, and opens the skin's details.</summary>
public sealed class OfferPopupWithSkin : OfferPopup
{
    // Only offers that hold a skin open this popup; one without keeps the skin shown before.
    private ItemAmountSerializable? skinItem;

    public required OfferPopupBonusPanel BonusPanel { get; init; }
    public required Button InfoButton { get; init; }

    protected override void OnOfferShown()
    {
        base.OnOfferShown();
        skinItem = Offer.Rewards.Find(reward => reward.ItemType == ItemType.Skin) ?? skinItem;
        BonusPanel.SetData(Offer);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InfoButton.Clicked += ShowSkinInfo;
    }

    protected override void OnClose()
    {
        BonusPanel.Clear();
        base.OnClose();
    }

    private void ShowSkinInfo()
    {
        if (skinItem is { ItemType: ItemType.Skin })
            WindowsManager.OpenSkinInfo(skinItem.Amount);
    }
}

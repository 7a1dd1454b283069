namespace Zentharo.Game.UI.Offers;

/// <summary>The popup of an offer that holds a skin: it lists the skin's bonuses too.</summary>
public sealed class OfferPopupWithSkin : OfferPopup
{
    public required OfferPopupBonusPanel BonusPanel { get; init; }
    public required Button InfoButton { get; init; }

    private int SkinId => Offer.Rewards.First(reward => reward.ItemType == ItemType.Skin).Amount;

    protected override void OnOfferShown()
    {
        base.OnOfferShown();
        var skin = World.Services.Get<SkinItemDataManager>().GetSkinItemDataById(SkinId, isShowButtons: true);
        BonusPanel.SetData(skin?.Bonuses ?? []);
    }

    protected override void OnClose()
    {
        BonusPanel.Clear();
        base.OnClose();
    }
}

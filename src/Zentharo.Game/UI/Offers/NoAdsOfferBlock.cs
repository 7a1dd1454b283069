namespace Zentharo.Game.UI.Offers;

/// <summary>Sells the end of banners and ad breaks, while that offer runs.</summary>
public sealed class NoAdsOfferBlock : HidingShopBlock
{
    public override ShopBlockType Type => ShopBlockType.NoAdsOffer;

    public required LimitedOfferView Card { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        var isOnSale = world.Query<C_NoAdsOfferTag>().TrySingle(out var offer) && offer.IsRunningOffer();
        Node.SetActive(isOnSale);
        if (isOnSale)
            Card.SetData(offer);
    }

    public override void DoReset()
    {
        base.DoReset();
        Card.Clear();
    }

    protected override void OnCreate() => Card.BuyOfferClicked += Buy;

    private void Buy(LimitedOfferView.Purchase purchase)
    {
        Context.Get<ClientIAPManager>().Buy(purchase.Offer.InternalId, OnBought, purchase.Fail);

        void OnBought(PurchaseEvent receipt)
        {
            if (purchase.IsCardShown)
                FlyRewards(purchase.Offer, Card.Poster.Rewards.RectNode, HideBlock);
        }
    }
}

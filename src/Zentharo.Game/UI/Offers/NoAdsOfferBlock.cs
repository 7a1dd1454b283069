namespace Zentharo.Game.UI.Offers;

/// <summary>Sells the end of banners and ad breaks, while that offer runs.</summary>
public sealed class NoAdsOfferBlock : HidingShopBlock
{
    public override ShopBlockType Type => ShopBlockType.NoAdsOffer;

    public required LimitedOfferView Card { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        var isOnSale =
            world.Query<C_NoAdsOfferTag>().TrySingle(out var offer) && offer.IsRunningOffer() && Card.SetData(offer);
        Node.SetActive(isOnSale);
        if (isOnSale)
            ShowFirstReward(offer.OfferConfig());
    }

    public override void DoReset()
    {
        base.DoReset();
        Card.Clear();
    }

    protected override void OnCreate() => Card.BuyOfferClicked += Buy;

    /// <summary>The token that ends the ads has no picture, so the block shows the reward that comes with it.</summary>
    private void ShowFirstReward(OfferConfig offer)
    {
        var hasReward = offer.Rewards.Count >= 2;
        if (!hasReward)
            LoggerUtils.Warning("No Ads Offer Block", "Rewards amount in No Ads Offer less than 2");
        Card.Poster.Rewards.SetActive(hasReward);
    }

    private void Buy(LimitedOfferView.Purchase purchase)
    {
        if (purchase.Offer.InternalId.Length == 0)
        {
            LoggerUtils.Error("No Ads Offer Bloc", "Try to buy offer with empty internal Id");
            purchase.Cancel();
            return;
        }

        Context.Get<ClientIAPManager>().Buy(purchase.Offer.InternalId, OnBought, purchase.Fail);

        void OnBought(PurchaseEvent receipt)
        {
            if (purchase.IsCardShown)
                FlyRewards(purchase.Offer, Card.Poster.Rewards.RectNode, HideBlock);
        }
    }
}

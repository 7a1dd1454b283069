namespace Zentharo.Game.UI.Offers;

/// <summary>A block of offers, which goes away when it has nothing left to sell.</summary>
public abstract class HidingShopBlock : ShopBlockBase
{
    public required Collapser Collapser { get; init; }

    public override void DoReset()
    {
        base.DoReset();
        Collapser.Restore();
    }

    protected void HideBlock() => Collapser.Collapse(() => Node.SetActive(false));

    protected void FlyRewards(OfferConfig offer, RectNode from, Action onLanded) =>
        CompleteOnClose(
            Context
                .Get<RewardAnimationManager>()
                .GenerateBuyListResourcesAnimation(
                    offer.Rewards,
                    from,
                    isShopOffer: true,
                    FireSetCurrencyAutoUpdate,
                    FireSetCurrencyValue,
                    onLanded
                )
        );
}

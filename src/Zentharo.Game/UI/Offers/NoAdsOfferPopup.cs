/*
 * Sells the no-ads offer through ClientIAPManager, on the flow of OfferPopupBase: IsOfferPresent
 * can refuse the opening, CanBuy the purchase, and Celebrate follows a successful one.
 */
namespace Zentharo.Game.UI.Offers;

public sealed class NoAdsOfferPopup : OfferPopupBase
{
    private const string Tag = "No Ads Offer Popup";

    // The end of ads is bought once: the popup sells it no more, in this opening or a later one.
    private bool isBought;

    protected override bool IsOfferPresent(EntityWorld world)
    {
        var isPresent = world.Query<C_NoAdsOfferTag>().Any();
        if (!isPresent)
            LoggerUtils.Error(Tag, "Try to open popup when no ads offer was purchased");
        return isPresent;
    }

    protected override void OnOfferShown()
    {
        // ShowInPopup has just switched the button on, so this lock has to come after it at each
        // opening.
        if (isBought)
            Poster.BuyButton.Interactable = false;
    }

    protected override bool CanBuy(OfferConfig offer)
    {
        var canBuy = base.CanBuy(offer);
        if (!canBuy)
            LoggerUtils.Error(Tag, "Try to buy offer with empty internal Id");
        return canBuy;
    }

    protected override void Buy(OfferConfig offer, Action<PurchaseEvent> onSuccess) =>
        World.Services.Get<ClientIAPManager>().Buy(offer.InternalId, onSuccess);

    protected override void Celebrate(OfferConfig offer, Action? onEnded)
    {
        isBought = true;
        // The animation gets no callback, so onEnded runs right after it is started and does not
        // wait for the rewards to land.
        FlyRewardsToHud(offer);
        onEnded?.Invoke();
    }
}

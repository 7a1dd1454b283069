/*
 * Buys its offer through LimitedOfferManager, and also closes when that manager reports a purchase
 * of the same offer.
 */
using R3;

namespace Zentharo.Game.UI.Offers;

public class OfferPopup : OfferPopupBase
{
    private static LimitedOfferManager Offers => ManagerFactory.GetManager<LimitedOfferManager>();

    protected override void OnOfferShown() => Offers.Subscribe(OnSomeOfferBuy).AddTo(Subscriptions);

    protected override void Buy(OfferConfig offer, Action<PurchaseEvent> onSuccess) =>
        Offers.BuyOffer(offer, onSuccess);

    protected override void Celebrate(OfferConfig offer, Action? onEnded) => FlyRewardsToHud(offer, onEnded);

    private void OnSomeOfferBuy(string offerId)
    {
        // During this popup's own purchase the closing is left to OnPurchased, which sets
        // wasOfferPurchased first; closing here would run Data.OnClosed as if nothing had been
        // bought.
        if (offerId == Offer.InternalId && !IsPurchaseInProcess)
            Close();
    }
}

using R3;

namespace Zentharo.Game.UI.Offers;

public class OfferPopup : OfferPopupBase
{
    private static LimitedOfferManager Offers => ManagerFactory.GetManager<LimitedOfferManager>();

    protected override void OnOfferShown() => Offers.Subscribe(OnSomeOfferBuy).AddTo(Subscriptions);

    protected override void Buy(OfferConfig offer, Action<PurchaseEvent> onSuccess) =>
        Offers.BuyOffer(offer, onSuccess);

    /// <summary>The counter is frozen at once, because the crystals reach the wallet before their turn to fly.</summary>
    protected override void Celebrate(OfferConfig offer, Action? onEnded)
    {
        Wallet.SetAutomaticUpdateValue(false);
        FlyRewardsToHud(
            offer,
            () =>
            {
                Wallet.SetAutomaticUpdateValue(true);
                onEnded?.Invoke();
            }
        );
    }

    private void OnSomeOfferBuy(string offerId)
    {
        if (offerId == Offer.InternalId && !IsPurchaseInProcess)
            Close();
    }
}

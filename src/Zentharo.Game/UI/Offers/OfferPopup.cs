using R3;

namespace Zentharo.Game.UI.Offers;

public class OfferPopup : OfferPopupBase
{
    private static LimitedOfferManager Offers => ManagerFactory.GetManager<LimitedOfferManager>();

    protected override void OnOfferShown() => Offers.Subscribe(OnSomeOfferBuy).AddTo(Subscriptions);

    protected override void Buy(OfferConfig offer, Action<PurchaseEvent> onSuccess) =>
        Offers.BuyOffer(offer, onSuccess);

    /// <summary>
    /// The counter is frozen once for each crystal reward, at once, because the crystals reach the wallet before their
    /// turn to fly.
    /// </summary>
    protected override void Celebrate(OfferConfig offer, Action? onEnded)
    {
        var freezes = offer.Rewards.Count(reward => reward.ItemType == ItemType.HardCurrency);
        SetWalletFrozen(freezes, true);
        FlyRewardsToHud(
            offer,
            () =>
            {
                SetWalletFrozen(freezes, false);
                onEnded?.Invoke();
            }
        );
    }

    private static void SetWalletFrozen(int times, bool isFrozen)
    {
        for (var i = 0; i < times; i++)
            Wallet.SetAutomaticUpdateValue(!isFrozen);
    }

    private void OnSomeOfferBuy(string offerId)
    {
        if (offerId == Offer.InternalId && !IsPurchaseInProcess)
            Close();
    }
}

namespace Zentharo.Game.UI.Offers;

public sealed class NoAdsOfferPopup : OfferPopupBase
{
    protected override void Buy(OfferConfig offer, Action<PurchaseEvent> onSuccess) =>
        World.Services.Get<ClientIAPManager>().Buy(offer.InternalId, onSuccess);

    protected override void Celebrate(OfferConfig offer, Action? onEnded)
    {
        FlyRewardsToHud(offer);
        onEnded?.Invoke();
    }
}

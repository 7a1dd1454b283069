namespace Zentharo.Game.Client.Offers;

/// <summary>Buys limited offers, and tells every view that shows one when it has been bought.</summary>
public sealed class LimitedOfferManager : IManager, IClientResettableModule
{
    /// <summary>Nothing to drop: listeners come and go with the windows that hold them.</summary>
    public void Reset() { }

    private readonly List<Action<string>> listeners = [];

    /// <summary>The listener gets the offer's id, before the buyer hears of its success. It is listed once at most.</summary>
    public IDisposable Subscribe(Action<string> listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
        return new DisposeContainer(() => UnSubscribe(listener));
    }

    public void UnSubscribe(Action<string> listener) => listeners.Remove(listener);

    public void BuyOffer(OfferConfig offer, Action<PurchaseEvent> onSuccess, Action<PurchaseFailure>? onFail = null)
    {
        ManagerFactory.GetManager<ClientIAPManager>().Buy(offer.InternalId, OnBought, onFail);

        void OnBought(PurchaseEvent purchase)
        {
            foreach (var listener in listeners.ToArray())
                listener(offer.InternalId);
            onSuccess(purchase);
        }
    }
}

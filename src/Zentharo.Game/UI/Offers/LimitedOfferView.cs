namespace Zentharo.Game.UI.Offers;

/// <summary>An offer in the shop. Its button bounces before it buys, and buys once however often it is clicked.</summary>
public sealed class LimitedOfferView : MonoPoolableObject
{
    private Purchase? purchase;

    /// <summary>Raised after the button's bounce. Report the store's answer to the purchase.</summary>
    public event Action<Purchase>? BuyOfferClicked;

    public required OfferPoster Poster { get; init; }
    public required Collapser Collapser { get; init; }

    /// <summary>Null while the card is not in use.</summary>
    public OfferConfig? OfferConfig { get; private set; }

    /// <summary>From the click until the purchase fails or the card is put away.</summary>
    public bool IsBeingBought => purchase is not null;

    private static StandardAnimationManager Animations => ManagerFactory.GetManager<StandardAnimationManager>();

    /// <summary>False, with the reason logged, for an offer that has nothing to sell; the card then shows nothing.</summary>
    public bool SetData(Entity offer)
    {
        var config = offer.TryGet(out C_OfferConfig? component) ? component.Config : null;
        if (config is not { InternalId.Length: > 0 })
        {
            var text = config is null
                ? "Set offer entity with empty config"
                : "Set offer entity with empty internal id";
            LoggerUtils.Error($"Limited Offer View InstanceId:{Node.Id}", text);
            return false;
        }

        OfferConfig = config;
        Poster.ShowInShop(offer);
        return true;
    }

    public void Clear()
    {
        (OfferConfig, purchase) = (null, null);
        Poster.Clear();
        Collapser.Restore();
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        Clear();
        BuyOfferClicked = null;
    }

    protected override void OnCreate() => Poster.BuyButton.Clicked += OnBuyClicked;

    private void OnBuyClicked()
    {
        if (IsBeingBought || OfferConfig is null)
            return;

        var started = purchase = new(this, OfferConfig);
        Animations.PlayStandardAnimationByType(
            StandardAnimationType.DefaultScaleBackBounce,
            Poster.BuyButton.Node,
            onComplete: _ => Buy(started),
            isCompleteWhenForceStop: true
        );
    }

    private void Buy(Purchase started)
    {
        // The shop closed, or the card took another offer, while the button bounced.
        if (!started.IsCardShown)
        {
            LoggerUtils.Error($"Limited Offer View InstanceId:{Node.Id}", "Try to buy offer when popup was hidden");
            return;
        }

        Poster.BuyButton.Interactable = false;
        BuyOfferClicked?.Invoke(started);
    }

    /// <summary>One attempt to buy. By the time the store answers, the card may be gone or show another offer.</summary>
    public sealed class Purchase(LimitedOfferView card, OfferConfig offer)
    {
        public OfferConfig Offer => offer;

        public bool IsCardShown => card.purchase == this;

        public void Fail(PurchaseFailure failure) => Cancel();

        /// <summary>Lets the card be bought again.</summary>
        public void Cancel()
        {
            if (IsCardShown)
                (card.purchase, card.Poster.BuyButton.Interactable) = (null, true);
        }
    }
}

namespace Zentharo.Game.UI.Offers;

/// <param name="OnClosed">Runs when the popup closes without a purchase; <paramref name="OnPurchaseAnimationEnded"/> runs otherwise.</param>
public sealed record OfferPopupData(Entity E_Offer, Action? OnClosed = null, Action? OnPurchaseAnimationEnded = null);

/// <summary>Presents one offer over the game. Buying closes it, and the rewards fly to the HUD.</summary>
public abstract class OfferPopupBase : PopupInstanceBase<OfferPopupData>
{
    private bool wasOfferPurchased;

    public required OfferPoster Poster { get; init; }

    protected OfferConfig Offer => Data.E_Offer.OfferConfig();

    /// <summary>Whether the store has yet to answer a purchase that was begun in this opening.</summary>
    protected bool IsPurchaseInProcess { get; private set; }

    protected static HardCurrencyPanel Wallet => UIManager.HUDManager.Get<HardCurrencyPanel>();

    public sealed override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        if (Data.E_Offer.IsNull || !IsOfferPresent(world))
        {
            Close(instant: true);
            return;
        }

        Poster.ShowInPopup(Data.E_Offer);
        OnOfferShown();
    }

    protected static void FlyRewardsToHud(OfferConfig offer, Action? onLanded = null) =>
        ManagerFactory
            .GetManager<RewardAnimationManager>()
            .GenerateBuyListResourcesAnimation(
                offer.Rewards,
                ECSGameManager.Instance!.Content.SceneObjects.CenterSpawnRect,
                isShopOffer: false,
                Wallet.SetAutomaticUpdateValue,
                Wallet.AddValue,
                onLanded
            );

    /// <summary>Whether the world still holds what the popup would show.</summary>
    protected virtual bool IsOfferPresent(EntityWorld world) => true;

    protected virtual void OnOfferShown() { }

    /// <summary>An offer without an id has no product to buy.</summary>
    protected virtual bool CanBuy(OfferConfig offer) => offer.InternalId.Length > 0;

    protected abstract void Buy(OfferConfig offer, Action<PurchaseEvent> onSuccess);

    protected abstract void Celebrate(OfferConfig offer, Action? onEnded);

    protected override void OnCreate() => Poster.BuyButton.Clicked += BuyOffer;

    protected override void OnClose()
    {
        SetPurchaseInProcess(false);
        Poster.Clear();
        if (!wasOfferPurchased)
            Data.OnClosed?.Invoke();
        wasOfferPurchased = false;
    }

    private void BuyOffer()
    {
        var (opening, offer) = (Data, Offer);
        if (!CanBuy(offer))
            return;

        Buy(offer, _ => OnPurchased(opening, offer));
        StartRoutine(LockUntilStoreAnswers(offer.InternalId));
    }

    /// <summary>It asks the store, because a product that was owned already is answered with neither success nor failure.</summary>
    private IEnumerable<Wait> LockUntilStoreAnswers(string productId)
    {
        var purchases = World.Services.Get<ClientIAPManager>();
        SetPurchaseInProcess(true);
        yield return Wait.Until(() => !purchases.IsBuying(productId));
        SetPurchaseInProcess(false);
    }

    private void SetPurchaseInProcess(bool isInProcess)
    {
        IsPurchaseInProcess = isInProcess;
        Poster.BuyButton.Interactable = CloseButton!.Interactable = !isInProcess;
    }

    /// <summary>By now the popup may be closed or show another offer, and the map may be another.</summary>
    private void OnPurchased(OfferPopupData opening, OfferConfig offer)
    {
        var world = ECSGameManager.ClientGameManager.ClientFSM!.Data.World!;
        world.SetSingleton(C_LastOfferPurchaseTime.Now(world));
        var isStillOpen = Initialized && ReferenceEquals(Data, opening);
        if (isStillOpen)
        {
            wasOfferPurchased = true;
            Close();
        }
        Celebrate(offer, isStillOpen ? opening.OnPurchaseAnimationEnded : null);
    }
}

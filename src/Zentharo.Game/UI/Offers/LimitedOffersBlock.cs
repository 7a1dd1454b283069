using R3;

namespace Zentharo.Game.UI.Offers;

/// <summary>A card for each limited offer that is running when the shop opens.</summary>
public sealed class LimitedOffersBlock : HidingShopBlock
{
    private readonly List<LimitedOfferView> spawnedOffers = [];
    private readonly HashSet<LimitedOfferView> hidingOffers = [];

    // The purchases begun here. Word of any other closes the shop.
    private readonly List<string> offersInProcess = [];

    public override ShopBlockType Type => ShopBlockType.LimitedOffers;

    public required Template<LimitedOfferView> OfferPrefab { get; init; }

    private static LimitedOfferManager Offers => ManagerFactory.GetManager<LimitedOfferManager>();
    private static PoolManager Pools => ManagerFactory.GetManager<PoolManager>();

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        Offers.Subscribe(OnSomeOfferPurchased).AddTo(Subscriptions);
        NetworkAdapterFactory
            .Instance.ClientNetworkMessageDispatcher.Subscribe<ResponseOfferChangedStatusNetworkMessage>(
                OnStatusChanged
            )
            .AddTo(Subscriptions);
        foreach (var offer in world.Query<C_OfferTag>().Where(offer => offer.IsRunningOffer()))
            AddCard(offer);
        Node.SetActive(spawnedOffers.Count > 0);
    }

    public override void DoReset()
    {
        base.DoReset();
        spawnedOffers.ForEach(Pools.DespawnMB);
        spawnedOffers.Clear();
        hidingOffers.Clear();
    }

    private void AddCard(Entity offer)
    {
        var card = Pools.Spawn(OfferPrefab, Node);
        if (!card.SetData(offer))
        {
            Pools.DespawnMB(card);
            return;
        }

        card.Node.Name = card.OfferConfig!.InternalId;
        card.BuyOfferClicked += purchase => Buy(card, purchase);
        spawnedOffers.Add(card);
    }

    private void Buy(LimitedOfferView card, LimitedOfferView.Purchase purchase)
    {
        offersInProcess.Add(purchase.Offer.InternalId);
        Offers.BuyOffer(purchase.Offer, OnBought, purchase.Fail);

        void OnBought(PurchaseEvent receipt)
        {
            if (purchase.IsCardShown)
                FlyRewards(purchase.Offer, card.Poster.Rewards.RectNode, () => HideCard(card));
        }
    }

    private void OnSomeOfferPurchased(string offerId)
    {
        if (!offersInProcess.Remove(offerId))
            FireCloseRequest();
    }

    /// <summary>Buying a skin's offer switches it off too, but that card goes when its rewards have landed.</summary>
    private void OnStatusChanged(ResponseOfferChangedStatusNetworkMessage message)
    {
        if (
            message is { Status: OfferStatusType.Finished, StatusChangeReason: OfferStatusChangeReason.ConditionOff }
            && spawnedOffers.Find(card => card.OfferConfig?.InternalId == message.InternalId)
                is { IsBeingBought: false } card
        )
            HideCard(card);
    }

    private void HideCard(LimitedOfferView card)
    {
        if (!hidingOffers.Add(card))
            return;

        card.Collapser.Collapse(() => RemoveCard(card));
        if (hidingOffers.Count == spawnedOffers.Count)
            HideBlock();
    }

    private void RemoveCard(LimitedOfferView card)
    {
        spawnedOffers.Remove(card);
        hidingOffers.Remove(card);
        Pools.DespawnMB(card);
    }
}

/*
 * Runs the id of each token or skin against all the world's offers, first for the tokens already
 * held and then for each later addition, and marks an offer with an enabled C_NewOfferStatus when
 * its status should change.
 */
namespace Zentharo.Game.Server.Offers;

/// <summary>Asks for offers to start or finish as tokens and skins reach the hero. Another system applies the request.</summary>
public sealed class ServerOffersTokenTriggersManager : IManager, IClientResettableModule
{
    private IDisposable? subscription;

    public void SetWorld(EntityWorld world)
    {
        // Without this, a second call would leave the earlier world's handler subscribed beside
        // the new one.
        Reset();
        var inventory = InventoryUtils.GetHeroInventory(world)!;
        subscription = inventory.OnDataItemAdded.Subscribe(item =>
        {
            if (item.Type is ItemType.Token or ItemType.Skin)
                UpdateOffers(world, item.Id);
        });
        // Skins already held are not checked here, only tokens; a null list counts as none.
        foreach (var token in inventory.GetDataItems(ItemType.Token) ?? [])
            UpdateOffers(world, token);
    }

    public void Reset()
    {
        subscription?.Dispose();
        subscription = null;
    }

    private static void UpdateOffers(EntityWorld world, int token)
    {
        foreach (var offer in world.Offers())
        {
            if (NextStatusOf(offer, token) is { } status)
                offer.Set(new C_NewOfferStatus(status)).SetEnabled<C_NewOfferStatus>(true);
        }
    }

    private static OfferStatusType? NextStatusOf(Entity offer, int token)
    {
        var config = offer.Get<C_OfferConfig>().Config;
        // The order of the arms matters: a waiting offer whose off condition holds goes to
        // Finished even when this token would start it.
        return offer.Get<C_OfferStatus>().Status switch
        {
            OfferStatusType.None or OfferStatusType.Finished => null,
            _ when OfferUtils.IsOffConditionTriggered(offer.World, config) => OfferStatusType.Finished,
            OfferStatusType.WaitingForStart when OfferUtils.IsStartedByToken(config, token) =>
                OfferStatusType.InProgress,
            _ => null,
        };
    }
}

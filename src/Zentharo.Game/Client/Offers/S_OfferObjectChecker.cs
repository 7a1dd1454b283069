namespace Zentharo.Game.Client.Offers;

/// <summary>An offer's objects are active while the offer runs.</summary>
public sealed class S_OfferObjectChecker : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var offerObject in World.Query<C_OfferEntity>())
        {
            if (offerObject.Get<C_OfferEntity>().E_Offer is { IsNull: false } offer)
                offerObject.SetEnabled<C_IsOfferActive>(offer.IsRunningOffer());
        }
    }
}

namespace Zentharo.Game.World.Systems;

/// <summary>An offer counts as just bought only until the end of that frame.</summary>
public sealed class S_CleanUpOfferPurchasedTag : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var offer in World.Query<C_PurchasedOfferTag>().WithAny<C_OfferTag, C_NoAdsOfferTag>())
            offer.SetEnabled<C_PurchasedOfferTag>(false);
    }
}

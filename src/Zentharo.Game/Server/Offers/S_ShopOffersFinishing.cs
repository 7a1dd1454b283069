namespace Zentharo.Game.Server.Offers;

/// <summary>Asks for the end of every offer that was bought, has run out of time or has become pointless.</summary>
public sealed class S_ShopOffersFinishing : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var offer in World.Offers())
        {
            if (EndOf(offer) is { } status)
                offer.Set(new C_NewOfferStatus(status)).SetEnabled<C_NewOfferStatus>(true);
        }
    }

    private OfferStatusType? EndOf(Entity offer)
    {
        var config = offer.OfferConfig();
        if (OfferUtils.IsOffConditionTriggered(World, config))
            return OfferStatusType.Finished;
        if (!IsOfferCooldownFinished(offer) && !offer.IsEnabled<C_PurchasedOfferTag>())
            return null;
        return IsChainOffer(config) ? OfferStatusType.WaitingForStart : OfferStatusType.Finished;
    }

    private static bool IsOfferCooldownFinished(Entity offer) =>
        offer.IsEnabled<C_Cooldown>() && offer.Get<C_Cooldown>().State == ProcessState.JustFinished;

    /// <summary>Such an offer comes back whenever the one that it follows ends.</summary>
    private static bool IsChainOffer(OfferConfig config) =>
        config.StartTriggersData.Exists(trigger => trigger.TriggerType == OfferStartTriggerType.OfferFinished);
}

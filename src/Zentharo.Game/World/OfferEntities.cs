namespace Zentharo.Game.World;

/// <summary>What the server and the client both do with an offer's entity.</summary>
public static class OfferEntities
{
    /// <summary>The limited offers and the no-ads offer, but for those that were over when the map was entered.</summary>
    public static EntityQuery Offers(this EntityWorld world) =>
        world.Query<C_OfferStatus, C_OfferConfig>().WithAny<C_OfferTag, C_NoAdsOfferTag>();

    public static OfferConfig OfferConfig(this Entity offer) => offer.Get<C_OfferConfig>().Config;

    public static OfferStatusType OfferStatus(this Entity offer) => offer.Get<C_OfferStatus>().Status;

    public static bool IsRunningOffer(this Entity offer) => offer.OfferStatus() == OfferStatusType.InProgress;

    /// <summary>An offer without a duration only keeps its start time.</summary>
    public static void StartOfferTimer(this Entity offer, DateTime startTime)
    {
        var duration = offer.OfferConfig().DurationInSeconds;
        offer.Set(C_Cooldown.Resumed(startTime, duration));
        offer.SetEnabled<C_Cooldown>(duration > 0);
    }
}

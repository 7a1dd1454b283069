/*
 * Creates an entity for each offer that is not finished, then the map objects that sell them.
 * CreateOffer sorts offers into two shared collections, entities by id and the ids of finished
 * offers, and CreateOfferObject reads both, so the offers must all be handled before the first
 * object. An object whose offer is in progress is active; one whose offer is waiting or unknown is
 * still made, but inactive.
 */
namespace Zentharo.Game.World.Composition;

/// <summary>Makes the offers that are not over, and the objects on the map that sell them.</summary>
public sealed class OfferComposer(MapEntityGeneratorParameters parameters)
{
    private readonly Dictionary<string, Entity> offersById = [];
    /// <summary>
    /// Kept apart from offersById so that a finished offer, whose objects are left out, can be told
    /// from an unknown one, whose objects are made inactive.
    /// </summary>
    private readonly HashSet<string> finishedOfferIds = [];

    public void Compose()
    {
        var shop = parameters.GameConfig.ShopConfig;
        foreach (var config in shop.Offers)
            CreateOffer<C_OfferTag>(config);
        if (shop.NoAdsOfferConfig.InternalId != "")
            CreateOffer<C_NoAdsOfferTag>(shop.NoAdsOfferConfig);

        foreach (var config in parameters.MapConfig.OfferObjects)
            CreateOfferObject(config);
    }

    private void CreateOffer<TTag>(OfferConfig config)
        where TTag : struct, IComponent
    {
        var record = parameters.GameSerializable.OffersSerializable.Find(saved =>
            saved.InternalId == config.InternalId
        );
        // An offer with no saved record has not started yet.
        var status = record?.Status ?? OfferStatusType.WaitingForStart;
        if (status == OfferStatusType.Finished)
        {
            finishedOfferIds.Add(config.InternalId);
            return;
        }

        // The time left is counted from the cooldown's first update on.
        var timer = record is null
            ? default
            : C_Cooldown.Resumed(record.LastStartTime, config.DurationInSeconds) with
            {
                TimeLeftInSeconds = 0,
            };
        // The cooldown runs only for an offer in progress that has a duration; an offer with a
        // duration of 0 has no time limit running.
        var offer = parameters
            .World.Create($"Offer {config.InternalId}")
            .Add<TTag>()
            .AddObjectId(record?.ObjectId)
            .Add(timer, enabled: status == OfferStatusType.InProgress && config.DurationInSeconds > 0)
            .Add(new C_OfferConfig(config))
            .Add(new C_OfferStatus(status))
            .Add<C_PurchasedOfferTag>(enabled: false)
            .Add<C_NewOfferStatus>(enabled: false);
        // If an id is repeated, the first offer stays the one that map objects are linked to.
        offersById.TryAdd(config.InternalId, offer);
    }

    /// <summary>An offer that is over sells nothing more, so its objects are not made; one with no offer stays inactive.</summary>
    private void CreateOfferObject(OfferObjectConfig config)
    {
        if (finishedOfferIds.Contains(config.OfferId))
            return;
        if (!parameters.TryGetHex(config.HexCoords, $"OfferObject {config.FullIdTag.Id}", out var hex))
            return;

        var kind = parameters.Kinds.GetOfferObjectTypeConfig(config.Type);
        var offer = offersById.GetValueOrDefault(config.OfferId);
        // An unknown id yields a null entity, so IsNull has to be tested before the status is
        // read.
        var isActive = !offer.IsNull && offer.Get<C_OfferStatus>().Status == OfferStatusType.InProgress;
        var entity = parameters
            .World.Create($"OfferObject_{config.Type}_{config.HexCoords}")
            .Add<C_OfferObjectTag>()
            .Add(new C_FullIdTag(config.FullIdTag))
            .Add(new C_OfferEntity(offer))
            .Add<C_IsOfferActive>(enabled: isActive)
            .Add(new C_OfferObjectConfig(config))
            .Add(new C_OfferObjectTypeConfig(kind))
            .PlaceAt(config)
            .SetColliders(kind.Colliders)
            .SetInteractionAreaCollider(kind.InteractionAreaConfig)
            .SetCollidersEnabled(isActive)
            .AddToHexChildrenAndSetHexParent(hex);
        parameters.EntityRegistry.RegisterEntity(entity);
        // This follows the collider setup on purpose of order: on a closed hex it hides the object
        // and turns its colliders off even when the offer is active. On an open hex the earlier
        // setting stands.
        parameters.ShowWithHex(entity, hex);
    }
}

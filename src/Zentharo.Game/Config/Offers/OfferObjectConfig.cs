/*
 * Ties a placed object to an offer by the offer's id. The placement carries position, kind and
 * offer, while OfferObjectTypeConfig carries the colliders and interaction area of a kind.
 */
namespace Zentharo.Game.Config.Offers;

/// <summary>An object on the map that presents a shop offer.</summary>
public sealed class OfferObjectConfig() : TaggedObjectConfig(ObjectType.OfferObject)
{
    public required OfferObjectType Type { get; set; }

    [IdOf(IdKind.Offer)]
    public required string OfferId { get; set; }
}

public sealed class OfferObjectTypeConfig
{
    public required OfferObjectType Type { get; set; }
    public List<IColliderData> Colliders { get; set; } = [];
    public InteractionAreaConfig InteractionAreaConfig { get; set; } = new();
}

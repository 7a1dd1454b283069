/*
 * Carries the purchase of a resource at a chest, converter or workbench. The request says where
 * and how it is paid for, and the answer repeats those fields and adds what was bought and how
 * much. The answer has no success flag: a lack of hard currency is reported by a separate message
 * without fields.
 */
namespace Zentharo.Game.Messaging.Purchases;

/// <summary>
/// Says what kind of object the entity id belongs to, so the receiver can pick the matching
/// handling.
/// </summary>
public enum PurchasedResourceSource
{
    None = 0,
    Chest = 1,
    Converter = 2,
    Workbench = 3,
}

/// <summary>Takes the resource on offer at a chest, converter or workbench.</summary>
public sealed class RequestResourcePurchaseNetworkMessage
    : ANetworkMessage<RequestResourcePurchaseNetworkMessage>,
        IToServer
{
    public int EntityId;

    /// <summary>False when an ad paid for it.</summary>
    public bool IsUseHardCurrency;
    public PurchasedResourceSource Source;

    public RequestResourcePurchaseNetworkMessage SetData(
        int entityId,
        bool isUseHardCurrency,
        PurchasedResourceSource source
    )
    {
        EntityId = entityId;
        IsUseHardCurrency = isUseHardCurrency;
        Source = source;
        return this;
    }

    /// <summary>
    /// Sends neither item nor amount, so the server has to take both from the object itself.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields.Int(ref EntityId).Bool(ref IsUseHardCurrency).Enum(ref Source);
}

/// <summary>A resource purchase went through.</summary>
public sealed class ResponseResourcesPurchaseNetworkMessage
    : ANetworkMessage<ResponseResourcesPurchaseNetworkMessage>,
        IToClient
{
    public int EntityId;
    public bool IsUseHardCurrency;
    public PurchasedResourceSource Source;
    public ItemType PurchasedResource;
    public int Amount;

    public ResponseResourcesPurchaseNetworkMessage SetData(
        int entityId,
        bool isUseHardCurrency,
        PurchasedResourceSource source,
        ItemType purchasedResource,
        int amount
    )
    {
        EntityId = entityId;
        IsUseHardCurrency = isUseHardCurrency;
        Source = source;
        PurchasedResource = purchasedResource;
        Amount = amount;
        return this;
    }

    /// <summary>
    /// The first three fields come in the same order as in the request; the item and its amount
    /// follow.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields
            .Int(ref EntityId)
            .Bool(ref IsUseHardCurrency)
            .Enum(ref Source)
            .Enum(ref PurchasedResource)
            .Int(ref Amount);
}

/// <summary>The hero cannot afford a purchase.</summary>
public sealed class NotEnoughHardCurrencyMessage : ANetworkMessage<NotEnoughHardCurrencyMessage>, IToClient;

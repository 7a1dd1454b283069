/*
 * Announces double gathering, takes the client's request for it and reports its start, with the
 * request and the report each carrying a way of payment.
 */
namespace Zentharo.Game.Messaging.DoubleGather;

/// <summary>
/// The numbers are the wire values, so Reward travels as 3. FieldStream.Enum casts the bits to an
/// int, so the enum must keep a four-byte base type.
/// </summary>
public enum PurchaseType
{
    /// <summary>
    /// The eraser resets enums to 0, so a cleared message holds this value.
    /// </summary>
    None = 0,
    HardCurrency = 1,
    Advertising = 2,
    Reward = 3,
}

/// <summary>Double gathering is now open to the player.</summary>
public sealed class EnableDoubleGatherNetworkMessage : ANetworkMessage<EnableDoubleGatherNetworkMessage>, IToClient;

/// <summary>Asks for double gathering, paid this way.</summary>
public sealed class DoubleGatherRequestNetworkMessage : ANetworkMessage<DoubleGatherRequestNetworkMessage>, IToServer
{
    public PurchaseType PurchaseType;

    public DoubleGatherRequestNetworkMessage SetData(PurchaseType purchaseType)
    {
        PurchaseType = purchaseType;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Enum(ref PurchaseType);
}

/// <summary>Double gathering began.</summary>
public sealed class ActivateDoubleGatherNetworkMessage : ANetworkMessage<ActivateDoubleGatherNetworkMessage>, IToClient
{
    public PurchaseType PurchaseType;

    public ActivateDoubleGatherNetworkMessage SetData(PurchaseType purchaseType)
    {
        PurchaseType = purchaseType;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Enum(ref PurchaseType);
}

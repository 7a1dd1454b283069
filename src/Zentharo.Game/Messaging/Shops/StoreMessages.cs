namespace Zentharo.Game.Messaging.Shops;

/// <summary>A store purchase went through and is to be granted.</summary>
public sealed class RequestProductPurchaseNetworkMessage
    : ANetworkMessage<RequestProductPurchaseNetworkMessage>,
        IToServer
{
    public string InternalProductId = "";

    /// <summary>The store reports something the player owns already, as its restore does.</summary>
    public bool WasAlreadyOwned;

    /// <summary>The store's own id of the sale; empty when it is not known.</summary>
    public string TransactionId = "";

    public RequestProductPurchaseNetworkMessage SetData(
        string internalProductId,
        bool wasAlreadyOwned = false,
        string transactionId = ""
    )
    {
        InternalProductId = internalProductId;
        WasAlreadyOwned = wasAlreadyOwned;
        TransactionId = transactionId;
        return this;
    }

    protected override void Transfer(FieldStream fields)
    {
        fields.Text(ref InternalProductId);
        fields.Bool(ref WasAlreadyOwned);
        fields.Text(ref TransactionId);
    }
}

/// <summary>What the server made of a sale that the store reported.</summary>
public enum SaleAnswer
{
    /// <summary>Granted for this report, and the save file holds its goods.</summary>
    Granted,

    /// <summary>An earlier report of the sale had its goods granted, and the save file holds them.</summary>
    GrantedBefore,

    /// <summary>Refused for good, as a second sale of what the player owns for good: the store may forget it.</summary>
    Refused,

    /// <summary>A product that this program does not know: the store keeps the sale for a version that does.</summary>
    Kept,
}

/// <summary>
/// The server's answer to a sale. Once the goods are in the save file, or the sale is refused, the store may forget it:
/// a kill after this loses nothing.
/// </summary>
public sealed class ProductPurchaseAnsweredNetworkMessage
    : ANetworkMessage<ProductPurchaseAnsweredNetworkMessage>,
        IToClient
{
    public string TransactionId = "";

    public SaleAnswer Answer;

    public ProductPurchaseAnsweredNetworkMessage SetData(string transactionId, SaleAnswer answer)
    {
        TransactionId = transactionId;
        Answer = answer;
        return this;
    }

    protected override void Transfer(FieldStream fields)
    {
        fields.Text(ref TransactionId);
        fields.Enum(ref Answer);
    }
}

/// <summary>The client sends it after merging saves; on the server's answer in kind it restores the store purchases.</summary>
public sealed class RequestRestorePurchasesNetworkMessage
    : ANetworkMessage<RequestRestorePurchasesNetworkMessage>,
        IToServer,
        IToClient;

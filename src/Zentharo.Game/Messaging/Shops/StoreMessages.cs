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

/// <summary>
/// The save file holds the goods of a store transaction, so the store may forget it: a kill after this loses nothing.
/// </summary>
public sealed class ProductPurchaseGrantedNetworkMessage
    : ANetworkMessage<ProductPurchaseGrantedNetworkMessage>,
        IToClient
{
    public string TransactionId = "";

    /// <summary>The goods were granted for this report; false when an earlier report of it had them granted.</summary>
    public bool IsNewGrant;

    public ProductPurchaseGrantedNetworkMessage SetData(string transactionId, bool isNewGrant)
    {
        TransactionId = transactionId;
        IsNewGrant = isNewGrant;
        return this;
    }

    protected override void Transfer(FieldStream fields)
    {
        fields.Text(ref TransactionId);
        fields.Bool(ref IsNewGrant);
    }
}

/// <summary>The client sends it after merging saves; on the server's answer in kind it restores the store purchases.</summary>
public sealed class RequestRestorePurchasesNetworkMessage
    : ANetworkMessage<RequestRestorePurchasesNetworkMessage>,
        IToServer,
        IToClient;

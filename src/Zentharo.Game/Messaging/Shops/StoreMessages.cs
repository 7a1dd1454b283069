namespace Zentharo.Game.Messaging.Shops;

/// <summary>A store purchase went through and is to be granted.</summary>
public sealed class RequestProductPurchaseNetworkMessage
    : ANetworkMessage<RequestProductPurchaseNetworkMessage>,
        IToServer
{
    public string InternalProductId = "";

    /// <summary>The store reports something the player owns already, as its restore does.</summary>
    public bool WasAlreadyOwned;

    public RequestProductPurchaseNetworkMessage SetData(string internalProductId, bool wasAlreadyOwned = false)
    {
        InternalProductId = internalProductId;
        WasAlreadyOwned = wasAlreadyOwned;
        return this;
    }

    protected override void Transfer(FieldStream fields)
    {
        fields.Text(ref InternalProductId);
        fields.Bool(ref WasAlreadyOwned);
    }
}

/// <summary>The client sends it after merging saves; on the server's answer in kind it restores the store purchases.</summary>
public sealed class RequestRestorePurchasesNetworkMessage
    : ANetworkMessage<RequestRestorePurchasesNetworkMessage>,
        IToServer,
        IToClient;

namespace Zentharo.Game.Messaging.Shops;

/// <summary>A store purchase went through and is to be granted.</summary>
public sealed class RequestProductPurchaseNetworkMessage
    : ANetworkMessage<RequestProductPurchaseNetworkMessage>,
        IToServer
{
    public string InternalProductId = "";

    public RequestProductPurchaseNetworkMessage SetData(string internalProductId)
    {
        InternalProductId = internalProductId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Text(ref InternalProductId);
}

/// <summary>The client sends it after merging saves; on the server's answer in kind it restores the store purchases.</summary>
public sealed class RequestRestorePurchasesNetworkMessage
    : ANetworkMessage<RequestRestorePurchasesNetworkMessage>,
        IToServer,
        IToClient;

/*
 * Carries the hard-currency and style-tokens blocks of the shop between client and server. Two
 * messages ask the server for something by a text id, and two give the client the state of a
 * block. A sender fills a message through SetData, which returns the same instance so that the
 * filled message can go straight into a send call. Transfer then hands the fields to the stream by
 * reference, so the stream can also replace their values.
 */
namespace Zentharo.Game.Messaging.Shops;

/// <summary>The ad for a free hard-currency pack was watched.</summary>
public sealed class HardCurrencyAdsPurchaseCompleteNetworkMessage
    : ANetworkMessage<HardCurrencyAdsPurchaseCompleteNetworkMessage>,
        IToServer
{
    /// <summary>The pack's store id.</summary>
    public string PurchaseId = "";

    public HardCurrencyAdsPurchaseCompleteNetworkMessage SetData(string purchaseId)
    {
        PurchaseId = purchaseId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Text(ref PurchaseId);
}

/// <summary>The state of the hard-currency block.</summary>
public sealed class HardCurrencyShopDataChangeNetworkMessage
    : ANetworkMessage<HardCurrencyShopDataChangeNetworkMessage>,
        IToClient
{
    public DateTime LastAdsViewTime;
    public bool IsFirstPurchaseComplete;

    public HardCurrencyShopDataChangeNetworkMessage SetData(DateTime lastAdsViewTime, bool isFirstPurchaseComplete)
    {
        LastAdsViewTime = lastAdsViewTime;
        IsFirstPurchaseComplete = isFirstPurchaseComplete;
        return this;
    }

    /// <summary>
    /// The date goes first, then the flag. A change of this order or of a type changes the layout
    /// for both ends.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields.Date(ref LastAdsViewTime).Bool(ref IsFirstPurchaseComplete);
}

/// <summary>Buys an item of the style-tokens block.</summary>
public sealed class ShopStyleTokensRequestPurchaseNetworkMessage
    : ANetworkMessage<ShopStyleTokensRequestPurchaseNetworkMessage>,
        IToServer
{
    /// <summary>
    /// Starts as empty text and not as null, so a message that was never filled still has a string
    /// for the stream.
    /// </summary>
    public string ConfigId = "";

    public ShopStyleTokensRequestPurchaseNetworkMessage SetData(string configId)
    {
        ConfigId = configId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Text(ref ConfigId);
}

/// <summary>The state of the style-tokens block.</summary>
public sealed class StyleTokensShopDataChangeNetworkMessage
    : ANetworkMessage<StyleTokensShopDataChangeNetworkMessage>,
        IToClient
{
    public DateTime LastAdsViewTime;

    public StyleTokensShopDataChangeNetworkMessage SetData(DateTime lastAdsViewTime)
    {
        LastAdsViewTime = lastAdsViewTime;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Date(ref LastAdsViewTime);
}

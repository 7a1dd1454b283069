namespace Zentharo.Game.Messaging.Shops;

/// <summary>Buys the deal at this place in the list.</summary>
public sealed class ShopDailyDealsRequestPurchaseNetworkMessage
    : ANetworkMessage<ShopDailyDealsRequestPurchaseNetworkMessage>,
        IToServer
{
    public int ItemIndex;

    public ShopDailyDealsRequestPurchaseNetworkMessage SetData(int itemIndex)
    {
        ItemIndex = itemIndex;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref ItemIndex);
}

/// <summary>A deal was bought.</summary>
public sealed class ShopDailyDealsPurchaseCompleteNetworkMessage
    : ANetworkMessage<ShopDailyDealsPurchaseCompleteNetworkMessage>,
        IToClient
{
    public int ItemIndex;

    public ShopDailyDealsPurchaseCompleteNetworkMessage SetData(int itemIndex)
    {
        ItemIndex = itemIndex;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref ItemIndex);
}

/// <summary>Draws new deals for hard currency.</summary>
public sealed class ShopDailyDealsPaidRefreshRequestNetworkMessage
    : ANetworkMessage<ShopDailyDealsPaidRefreshRequestNetworkMessage>,
        IToServer;

/// <summary>Draws new deals after a watched ad.</summary>
public sealed class ShopDailyDealsAdsRefreshRequestNetworkMessage
    : ANetworkMessage<ShopDailyDealsAdsRefreshRequestNetworkMessage>,
        IToServer;

/// <summary>The deals on offer, as copies: nothing the receiver does to them reaches the sender's deals.</summary>
public sealed class ShopDailyDealsUpdateNetworkMessage : ANetworkMessage<ShopDailyDealsUpdateNetworkMessage>, IToClient
{
    public readonly List<DailyDealItemContainer> Items = [];

    /// <summary>When the deals change next.</summary>
    public DateTime RefreshTime;

    /// <summary>When they were last refreshed for an ad.</summary>
    public DateTime AdsTime;

    public ShopDailyDealsUpdateNetworkMessage SetData(
        IEnumerable<DailyDealItemContainer> items,
        DateTime refreshTime,
        DateTime adsTime
    )
    {
        foreach (var item in items)
            Items.Add(item.Copy());
        RefreshTime = refreshTime;
        AdsTime = adsTime;
        return this;
    }

    protected override void Transfer(FieldStream fields) =>
        fields.Records(Items).DateAsText(ref RefreshTime).DateAsText(ref AdsTime);
}

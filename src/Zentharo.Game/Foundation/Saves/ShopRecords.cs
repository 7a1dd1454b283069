/*
 * Stores the shop side of the save: offers, the two currency shops, daily deals, skins and
 * purchases. GameSerializable holds the offers as a list and one record of each other kind.
 * ShopUtils turns the daily deals record into a live component and checks its tick values on the
 * way, since a long can hold values that no date can.
 */
using LiteDB;

namespace Zentharo.Game.Foundation.Saves;

public sealed class OfferSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public string InternalId { get; set; } = "";
    public int BoughtTimesCount { get; set; }
    public DateTime LastStartTime { get; set; }
    public OfferStatusType Status { get; set; }
}

public sealed class HardCurrencyShopSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectsId { get; set; } = ObjectId.NewObjectId();
    public DateTime LastAdsViewTime { get; set; }
    public bool IsFirstPurchaseComplete { get; set; }
}

public sealed class StyleTokensShopSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectsId { get; set; } = ObjectId.NewObjectId();
    public DateTime LastAdsViewTime { get; set; }
}

/// <summary>Times are in ticks; <see cref="long.MinValue"/> until they are set.</summary>
public sealed class ShopDailyDealsSerializable : ISerializable
{
    [BsonId]
    public ObjectId Id { get; set; } = ObjectId.NewObjectId();
    /// <summary>
    /// Null until deals are stored; ShopUtils restores null as an empty list.
    /// </summary>
    public List<DailyDealItemContainer>? Items { get; set; }
    public long RefreshTime { get; set; } = long.MinValue;
    /// <summary>
    /// ShopUtils keeps this time only if it lies in the future and fits a date. The initial
    /// long.MinValue fails that and is restored as DateTime.MinValue.
    /// </summary>
    public long AdsViewTime { get; set; } = long.MinValue;
    /// <summary>
    /// Decides whether RefreshTime is read at all: while false, the deals are restored with
    /// DateTime.MinValue; when true, a RefreshTime that is no date gives way to the next local
    /// midnight.
    /// </summary>
    public bool IsRefreshTimeSet { get; set; }
}

public sealed class SkinsSerializable : ISerializable
{
    [BsonId]
    public ObjectId Id { get; set; } = ObjectId.NewObjectId();
    public List<int> Skins { get; set; } = [];
    /// <summary>
    /// Starts at -1, which is no skin chosen yet, since 0 could be an id.
    /// </summary>
    public int Selected { get; set; } = -1;
    public int EntityId { get; set; } = Constants.NoEntityId;
}

public sealed class PurchasesSerializable : ISerializable
{
    [BsonId]
    public ObjectId? ObjectId { get; set; }
    public List<PurchaseSaveData> Purchases { get; set; } = [];
}

/// <summary>
/// Has no database key of its own, because it is stored inside the list of PurchasesSerializable.
/// </summary>
public sealed class PurchaseSaveData : ISerializable
{
    public string ProductId { get; set; } = "";
    public int BuyCount { get; set; }

    /// <summary>0 for a consumable, 1 for a non-consumable, 2 for a subscription.</summary>
    public int ProductType { get; set; }

    /// <summary>Bought, and not granted yet.</summary>
    public bool NeedApply { get; set; }

    /// <summary>The store's transactions whose goods this save holds, so that one reported again is not paid twice.</summary>
    public List<string> TransactionIds { get; set; } = [];
}

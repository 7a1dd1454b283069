/*
 * Makes the save records of the shops, daily deals, offers, skins and purchases. Each handler is
 * stateless and copies values from the entity's components into a new record under the entity's
 * RecordId. SaveHandlers tests one tag or component before it calls a handler, so the other
 * components read here must already be on the entity.
 */
namespace Zentharo.Game.Server.Persistence.Handlers;

public sealed class StyleTokensShopSerializableHandler : ISerializableHandler<StyleTokensShopSerializable>
{
    public StyleTokensShopSerializable GetEntityInSavingFormat(Entity entity) =>
        new() { ObjectsId = entity.RecordId, LastAdsViewTime = entity.Get<C_StyleTokensShopData>().LastAdsViewTime };
}

public sealed class HardCurrencyShopSerializableHandler : ISerializableHandler<HardCurrencyShopSerializable>
{
    public HardCurrencyShopSerializable GetEntityInSavingFormat(Entity entity)
    {
        // The record's IsFirstPurchaseComplete is filled from IsFirstNonAdsPurchaseComplete; the
        // two names stand for one flag.
        var shop = entity.Get<C_HardCurrencyShopData>();
        return new()
        {
            ObjectsId = entity.RecordId,
            LastAdsViewTime = shop.LastAdsViewTime,
            IsFirstPurchaseComplete = shop.IsFirstNonAdsPurchaseComplete,
        };
    }
}

public sealed class ShopDailyDealsSerializableHandler : ISerializableHandler<ShopDailyDealsSerializable>
{
    public ShopDailyDealsSerializable GetEntityInSavingFormat(Entity entity)
    {
        // ItemContainers is passed on with no copy made here, so a later change to it may show in
        // the record until that is written. The two times are stored as plain tick counts,
        // 10,000,000 to the second.
        var deals = entity.Get<C_ShopDailyDeals>();
        return new()
        {
            Id = entity.RecordId,
            Items = deals.ItemContainers,
            RefreshTime = deals.RefreshTime.Ticks,
            IsRefreshTimeSet = deals.IsRefreshTimeSet,
            AdsViewTime = deals.AdsViewTime.Ticks,
        };
    }
}

public sealed class OfferSerializableHandler : ISerializableHandler<OfferSerializable>
{
    /// <summary>
    /// Serves entities with C_OfferTag and those with C_NoAdsOfferTag, so both kinds need a config,
    /// a cooldown and a status.
    /// </summary>
    public OfferSerializable GetEntityInSavingFormat(Entity entity) =>
        new()
        {
            ObjectId = entity.RecordId,
            InternalId = entity.Get<C_OfferConfig>().Config.InternalId,
            LastStartTime = entity.Get<C_Cooldown>().StartTime,
            Status = entity.Get<C_OfferStatus>().Status,
        };
}

public sealed class SkinsSerializableHandler : ISerializableHandler<SkinsSerializable>
{
    public SkinsSerializable GetEntityInSavingFormat(Entity entity)
    {
        // The ids are spread into a new collection, so skins added to the entity later do not
        // change a record already made.
        var skins = entity.Get<C_Skins>();
        return new()
        {
            Id = entity.RecordId,
            EntityId = entity.PersistentId,
            Skins = [.. skins.Ids],
            Selected = skins.SelectedId,
        };
    }
}

public sealed class PurchasesSerializableHandler : ISerializableHandler<PurchasesSerializable>
{
    /// <summary>
    /// Only the dictionary's values are stored, in a new collection; its keys are not written.
    /// </summary>
    public PurchasesSerializable GetEntityInSavingFormat(Entity entity) =>
        new() { ObjectId = entity.RecordId, Purchases = [.. entity.Get<C_Purchases>().Purchases.Values] };
}

/*
 * Creates the entities for skins, daily deals, the two currency shops and the store purchases from
 * their saved records. Times of watched ads and of the next refresh pass through SavedMoments, and
 * a shop entity is saved again only if one of its times changed. The skins are saved on every run.
 */
namespace Zentharo.Game.World.Composition;

/// <summary>Makes the singletons of the skin collection, the shops and the store purchases.</summary>
public sealed class ShopComposer(MapEntityGeneratorParameters parameters)
{
    /// <summary>
    /// Marks a save in which no skin has been selected yet.
    /// </summary>
    private const int NoSkin = -1;

    private readonly GameSerializable save = parameters.GameSerializable;

    public void Compose(CommandBuffer commands)
    {
        CreateSkins(save.SkinsSerializable);
        CreateDailyDeals(save.ShopDailyDealsSerializable, commands);

        var shop = parameters.GameConfig.ShopConfig;
        var gems = save.HardCurrencyShopSerializable;
        var gemsAd = LastAd(gems.LastAdsViewTime, shop.HardCurrencyShopBlockConfig.AdsTimerInHours);
        SaveIfMoved(
            Create("HardCurrencyAdsShopData", gems.ObjectsId)
                .Add(new C_HardCurrencyShopData(gemsAd, gems.IsFirstPurchaseComplete)),
            gemsAd != gems.LastAdsViewTime
        );

        var tokens = save.StyleTokensShopSerializable;
        var tokensAd = LastAd(tokens.LastAdsViewTime, shop.StyleTokensShopBlockConfig.AdsTimerInHours);
        SaveIfMoved(
            Create("StyleTokensShopData", tokens.ObjectsId).Add(new C_StyleTokensShopData(tokensAd)),
            tokensAd != tokens.LastAdsViewTime
        );

        var purchases = save.PurchasesSerializable;
        Create("Purchases", purchases.ObjectId)
            .Add(new C_Purchases { Purchases = purchases.Purchases.IndexBy(entry => entry.ProductId) });
    }

    /// <summary>
    /// The saved time is the start of the wait, in UTC. With a 4-hour timer, a view saved 6 hours
    /// ahead of now becomes now, and one saved 3 hours ahead is kept.
    /// </summary>
    private static DateTime LastAd(DateTime saved, float hours) =>
        SavedMoments.CountedFrom(saved, Clock.UtcNow, TimeSpan.FromHours(hours));

    private void SaveIfMoved(Entity entity, bool isMoved)
    {
        if (isMoved)
            parameters.Save(entity);
    }

    private Entity Create(string name, ObjectId? objectId) => parameters.World.Create(name).AddObjectId(objectId);

    private void CreateSkins(SkinsSerializable record)
    {
        var config = parameters.GameConfig.SkinsConfig;
        // Changes the save record itself, so the component built below and the save both hold the
        // default skin as owned and selected.
        if (record.Selected == NoSkin)
        {
            record.Skins.Add(config.DefaultSkinId);
            record.Selected = config.DefaultSkinId;
        }

        var skins = parameters
            .World.Create("Skins")
            .Add(new C_Skins { Ids = [.. record.Skins], SelectedId = record.Selected })
            .Add(new C_SkinsConfig(config));
        parameters.Identify(skins, record.EntityId, record.Id);
        parameters.Save(skins);
    }

    private void CreateDailyDeals(ShopDailyDealsSerializable record, CommandBuffer commands)
    {
        var config = parameters.GameConfig.ShopConfig.ShopDailyDealsConfig;
        var deals = Create("Shop_DailyDeals", record.Id).Add(new C_ShopDailyDealsConfig(config));
        var restored = ShopUtils.GenerateShopDailyDealsEntity(commands, deals, record);
        // Keeps the times as restored, for the comparison that decides on saving once they have
        // been reassigned.
        var (refresh, ad) = (restored.RefreshTime, restored.AdsViewTime);
        // The deals last until the local midnight after their draw.
        restored.RefreshTime =
            SavedMoments.DueAt(refresh, Clock.Now, TimeSpan.FromDays(1)) == refresh
                ? refresh
                : Clock.Now.Date.AddDays(1);
        // Unlike LastAdsViewTime in the other shops, this is handled as the end of the wait, hence
        // DueAt, which accepts up to two periods ahead. It runs on UTC, while the refresh above
        // runs on local time.
        restored.AdsViewTime = SavedMoments.DueAt(ad, Clock.UtcNow, TimeSpan.FromHours(config.AdsTimerInHours));
        SaveIfMoved(deals, restored.RefreshTime != refresh || restored.AdsViewTime != ad);
    }
}

namespace Zentharo.Game.World.Composition;

/// <summary>Makes the singletons of the skin collection, the shops and the store purchases.</summary>
public sealed class ShopComposer(MapEntityGeneratorParameters parameters)
{
    private const int NoSkin = -1;

    private readonly GameSerializable save = parameters.GameSerializable;

    public void Compose(CommandBuffer commands)
    {
        CreateSkins(save.SkinsSerializable);
        CreateDailyDeals(save.ShopDailyDealsSerializable, commands);

        var gems = save.HardCurrencyShopSerializable;
        Create("HardCurrencyAdsShopData", gems.ObjectsId)
            .Add(new C_HardCurrencyShopData(gems.LastAdsViewTime, gems.IsFirstPurchaseComplete));

        var tokens = save.StyleTokensShopSerializable;
        Create("StyleTokensShopData", tokens.ObjectsId).Add(new C_StyleTokensShopData(tokens.LastAdsViewTime));

        // An empty identity is the record's own, so the record is written back under it; a missing one is made.
        var purchases = save.PurchasesSerializable;
        parameters
            .World.Create("Purchases")
            .Add(new C_ObjectId(purchases.ObjectId ?? ObjectId.NewObjectId()))
            .Add(new C_Purchases { Purchases = purchases.Purchases.IndexBy(entry => entry.ProductId) });
    }

    private Entity Create(string name, ObjectId? objectId) => parameters.World.Create(name).AddObjectId(objectId);

    private void CreateSkins(SkinsSerializable record)
    {
        var config = parameters.GameConfig.SkinsConfig;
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
        ShopUtils.GenerateShopDailyDealsEntity(commands, deals, record);
    }
}

namespace Zentharo.Game.Server.Purchases;

/// <summary>Records the store's purchases and has their goods granted.</summary>
public sealed class S_ProductPurchase(ConfigManager configs, StorageManager storage, IServerAdapter adapter)
    : S_MessageBase
{
    private const string LogTag = "product purchase";

    private readonly Dictionary<string, IPurchaseProcessor> purchaseProcessors = [];

    private Dictionary<string, PurchaseSaveData> Records => World.Singleton<C_Purchases>().Purchases;

    protected override void OnCreate()
    {
        RegisterProcessors(configs.GameConfig.ShopConfig, configs.GameConfig.SkinsConfig);
        AddSubscribeWithProcessor<RequestProductPurchaseNetworkMessage>(Purchase);
        AddSubscribeWithProcessor<RequestRestorePurchasesNetworkMessage>(_ => Restore());
    }

    private void RegisterProcessors(ShopConfig shop, SkinsConfig skins)
    {
        Register<OfferPurchaseProcessor>(shop.Offers.Prepend(shop.NoAdsOfferConfig).Select(offer => offer.InternalId));
        Register<DailyRewardGoldenPassPurchaseProcessor>([Constants.DAILY_REWARDS_PURCHASE_ID]);
        Register<HardCurrencyPurchaseProcessor>(
            from pack in shop.HardCurrencyShopBlockConfig.HardCurrencyPurchases
            where !pack.IsAds
            select pack.IAPId
        );
        Register<StyleTokensPurchaseProcessor>(
            from pack in shop.StyleTokensShopBlockConfig.StyleTokenPurchaseConfigs
            where pack.IsReal && !pack.IsAds
            select pack.RealPriceProductId
        );
        Register<SkinPurchaseProcessor>(
            from skin in skins.Configs
            where skin.IsRealPrice
            select skin.RealPriceProductId
        );
    }

    private void Register<T>(IEnumerable<string> productIds)
        where T : class, IPurchaseProcessor
    {
        var processor = Context.CreateInject<T>();
        foreach (var id in productIds)
            purchaseProcessors.Add(id, processor);
    }

    private void Purchase(RequestProductPurchaseNetworkMessage request)
    {
        var id = request.InternalProductId;
        if (FindProduct(id) is not { } product)
            return;

        if (!Records.TryGetValue(id, out var record))
            Records[id] = record = new() { ProductId = id, ProductType = (int)product.Type };
        else if ((ProductType)record.ProductType != ProductType.Consumable)
        {
            LoggerUtils.Error(LogTag, "Trying purchase already purchased not consumable product with id " + id);
            return;
        }
        else if (request.WasAlreadyOwned)
        {
            // The upgrade of an older save records every product but the removal of ads as consumable, so a restore's
            // report of an owned one may find it so: what was paid for once is granted once.
            LoggerUtils.Info(LogTag, "Already granted not consumable product with id " + id);
            return;
        }

        record.BuyCount++;
        SaveRecords();
        ApplyPurchase(id);
    }

    /// <summary>Grants the purchases that a merge of saves has carried over from another copy.</summary>
    private void Restore()
    {
        World.Singleton<C_Purchases>().Purchases = storage
            .LoadPurchases()
            .Purchases.IndexBy(record => record.ProductId);
        SaveRecords();
        foreach (var record in Records.Values.Where(record => record.NeedApply))
        {
            record.NeedApply = false;
            if (FindProduct(record.ProductId) is not null)
                ApplyPurchase(record.ProductId);
        }

        adapter.ServerSendMessage<RequestRestorePurchasesNetworkMessage>();
    }

    private void ApplyPurchase(string id)
    {
        if (purchaseProcessors.TryGetValue(id, out var processor))
            processor.Process(World, Commands, id);
        else
            LoggerUtils.Error(LogTag, $"Trying purchase product with id {id} with not registred processor");
    }

    private ProductDataExtended? FindProduct(string id) => configs.GetIAPProductConfig().GetByInternalId(id);

    private void SaveRecords() => storage.SaveData(World.Single<C_Purchases>(), forceSave: true);
}

namespace Zentharo.Game.Server.Purchases;

/// <summary>Records the store's purchases and has their goods granted.</summary>
public sealed class S_ProductPurchase(ConfigManager configs, StorageManager storage, IServerAdapter adapter)
    : S_MessageBase
{
    private const string LogTag = "product purchase";

    private readonly Dictionary<string, IPurchaseProcessor> purchaseProcessors = [];

    // Transactions granted, or found granted, whose record the file may not hold yet.
    private readonly List<(string Transaction, SaleAnswer Answer)> unconfirmed = [];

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

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (unconfirmed.Count > 0)
            ConfirmWritten();
    }

    private void Purchase(RequestProductPurchaseNetworkMessage request)
    {
        var (id, transaction) = (request.InternalProductId, request.TransactionId);
        if (FindProduct(id) is not { } product)
        {
            // A product of a later catalogue, such as one that a newer version sold from the same account: this program
            // cannot say what it is worth, so the store keeps the sale for a version that knows it. It is answered, so
            // that the sale is not offered again before the next start.
            LoggerUtils.Warning(LogTag, $"Purchase {transaction} of unknown product {id} is kept for a later version");
            Answer(transaction, SaleAnswer.Kept);
            return;
        }

        if (!Records.TryGetValue(id, out var record))
            Records[id] = record = new() { ProductId = id, ProductType = (int)product.Type };
        else if (transaction != "" && record.TransactionIds?.Contains(transaction) == true)
        {
            // The store offers again what it was not yet told had reached the save, as after a kill.
            LoggerUtils.Info(LogTag, $"Purchase {transaction} of product {id} was granted already");
            Remember(record, transaction, SaleAnswer.GrantedBefore);
            return;
        }
        else if (request.WasAlreadyOwned)
        {
            // A restore reports what the player owns at every start; the upgrade of an older save also records every
            // product but the removal of ads as consumable. What was paid for once is granted once.
            LoggerUtils.Info(LogTag, "Already granted product with id " + id);
            Remember(record, transaction, SaleAnswer.GrantedBefore);
            return;
        }
        else if ((ProductType)record.ProductType != ProductType.Consumable)
        {
            // The goods are in the save already, and no later report of this sale can be worth more: the store may
            // forget it, or it would come back at every start.
            LoggerUtils.Error(LogTag, "Trying purchase already purchased not consumable product with id " + id);
            Answer(transaction, SaleAnswer.Refused);
            return;
        }

        record.BuyCount++;
        Remember(record, transaction, SaleAnswer.Granted);
        ApplyPurchase(id);
    }

    /// <summary>The purchase is saved with its transaction, and the store told once the save file holds it.</summary>
    private void Remember(PurchaseSaveData record, string transaction, SaleAnswer answer)
    {
        if (transaction != "")
        {
            // A hand-edited save may hold null for the list.
            if (!(record.TransactionIds ??= []).Contains(transaction))
                record.TransactionIds.Add(transaction);
            if (!unconfirmed.Exists(waiting => waiting.Transaction == transaction))
                unconfirmed.Add((transaction, answer));
        }
        SaveRecords();
    }

    /// <summary>Only what the file holds is confirmed: the grant and its goods are written together, or neither is.</summary>
    private void ConfirmWritten()
    {
        if (storage.FindWritten<PurchasesSerializable>() is not { } written)
            return;
        for (var i = 0; i < unconfirmed.Count; )
        {
            var (transaction, answer) = unconfirmed[i];
            if (!written.Purchases.Exists(record => record.TransactionIds?.Contains(transaction) == true))
            {
                i++;
                continue;
            }
            unconfirmed.RemoveAt(i);
            Answer(transaction, answer);
        }
    }

    /// <summary>A sale that the store gave no id for cannot be answered; the client gives every sale one.</summary>
    private void Answer(string transaction, SaleAnswer answer)
    {
        if (transaction != "")
            adapter.ServerSendMessage(ProductPurchaseAnsweredNetworkMessage.Spawn().SetData(transaction, answer));
    }

    /// <summary>Grants the purchases that a merge of saves has carried over from another copy.</summary>
    private void Restore()
    {
        var stored = storage.LoadPurchases().Purchases.IndexBy(record => record.ProductId);
        KeepUnwritten(stored);
        World.Singleton<C_Purchases>().Purchases = stored;
        SaveRecords();
        foreach (var record in Records.Values.Where(record => record.NeedApply))
        {
            record.NeedApply = false;
            if (FindProduct(record.ProductId) is not null)
                ApplyPurchase(record.ProductId);
        }

        adapter.ServerSendMessage<RequestRestorePurchasesNetworkMessage>();
    }

    /// <summary>A purchase granted in this update is not in the file yet, and must not be forgotten by the reload.</summary>
    private void KeepUnwritten(Dictionary<string, PurchaseSaveData> stored)
    {
        foreach (var (id, kept) in Records)
        {
            if (!stored.TryGetValue(id, out var record))
                stored[id] = kept;
            else
            {
                record.BuyCount = Math.Max(record.BuyCount, kept.BuyCount);
                record.TransactionIds = [.. (record.TransactionIds ?? []).Union(kept.TransactionIds ?? [])];
            }
        }
    }

    private void ApplyPurchase(string id)
    {
        if (purchaseProcessors.TryGetValue(id, out var processor))
            processor.Process(World, Commands, id);
        else
            LoggerUtils.Error(LogTag, $"Trying purchase product with id {id} with not registred processor");
    }

    private ProductDataExtended? FindProduct(string id) => configs.GetIAPProductConfig()?.GetByInternalId(id);

    private void SaveRecords() => storage.SaveData(World.Single<C_Purchases>(), forceSave: true);
}

namespace Zentharo.Game.Server.Shops;

/// <summary>Sells the daily deals, and draws new ones for crystals, for an ad, and at local midnight.</summary>
public sealed class S_ShopDailyDealsReward(
    ConfigManager configs,
    ServerTransactionManager transactions,
    StorageManager storage,
    IServerAdapter adapter
) : S_MessageBase
{
    private const string LogTag = "Server Make Resource Purchase";

    private Entity shop;

    private C_ShopDailyDeals Deals => shop.Get<C_ShopDailyDeals>();
    private ShopDailyDealsConfig Config => shop.Get<C_ShopDailyDealsConfig>().Config;

    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<ShopDailyDealsRequestPurchaseNetworkMessage>(request => Purchase(request.ItemIndex));
        AddSubscribeWithProcessor<ShopDailyDealsPaidRefreshRequestNetworkMessage>(_ => RefreshForPrice());
        AddSubscribeWithProcessor<ShopDailyDealsAdsRefreshRequestNetworkMessage>(_ => RefreshForAd());
    }

    protected override void OnStartRunning() => shop = World.Single<C_ShopDailyDealsConfig>();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Clock.Now > Deals.RefreshTime)
            Renew(nextAdTime: Clock.UtcNow);
    }

    private void Purchase(int index)
    {
        if (Deals.ItemContainers.ElementAtOrDefault(index) is not { } deal)
        {
            LoggerUtils.Error(
                "S_ShopDailyDealsReward ProcessPurchaseNetworkMessage",
                $"Item index: {index} in message more than item count: {Deals.ItemContainers.Count} in entity"
            );
        }
        else if (deal.IsBought)
            LoggerUtils.Error(LogTag, $"Cannot sell Sold Daily Deal: {index}");
        else if (!deal.IsFreeSlot && !transactions.TryTakePayment(deal.Price))
        {
            LoggerUtils.Error(LogTag, "Player doesn't have enough hard currency");
            adapter.ServerSendMessage<NotEnoughHardCurrencyMessage>();
        }
        else
        {
            transactions.QueueReward(deal.Item.ToItemAmount());
            deal.IsBought = true;
            adapter.ServerSendMessage(ShopDailyDealsPurchaseCompleteNetworkMessage.Spawn().SetData(index));
            storage.SaveData(shop);
        }
    }

    private void RefreshForPrice()
    {
        if (transactions.TryTakePayment(Config.RefreshPrice))
            Renew(nextAdTime: Deals.AdsViewTime);
    }

    private void RefreshForAd()
    {
        if (Deals.AdsViewTime <= Clock.UtcNow)
            Renew(nextAdTime: Clock.UtcNow.AddHours(Config.AdsTimerInHours));
    }

    private void Renew(DateTime nextAdTime)
    {
        var (inventory, objects) = (InventoryUtils.GetHeroInventory(World)!, configs.GameConfig.GameObjectConfigs);
        var deals = ShopUtils.GenerateShopDailyDealsEntity(Commands, shop, Config, inventory, objects);
        deals.AdsViewTime = nextAdTime;

        // The rest of this frame's requests must see the new deals.
        shop.Set(deals);
        adapter.ServerSendMessage(
            ShopDailyDealsUpdateNetworkMessage.Spawn().SetData(deals.ItemContainers, deals.RefreshTime, nextAdTime)
        );
        storage.SaveData(shop);
    }
}

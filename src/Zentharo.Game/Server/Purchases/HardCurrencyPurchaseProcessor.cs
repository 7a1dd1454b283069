/*
 * Finds the pack for a product id, works out its crystals, queues them as a reward, then saves the
 * shop state and sends it to the client. An unknown id is logged and changes nothing.
 * S_ProductPurchase registers this class only for packs without ads, so its calls take the paid
 * branch.
 */
namespace Zentharo.Game.Server.Purchases;

/// <summary>Grants a crystal pack, whether it cost money or an ad. The first one for money comes with its bonus.</summary>
public sealed class HardCurrencyPurchaseProcessor(
    ConfigManager configs,
    ServerTransactionManager transactions,
    StorageManager storage,
    IServerAdapter adapter
) : IPurchaseProcessor
{
    public void Process(EntityWorld world, CommandBuffer commands, string internalProductId)
    {
        var packs = configs.GameConfig.ShopConfig.HardCurrencyShopBlockConfig;
        if (packs.GetHardCurrencyPurchaseById(internalProductId) is not { } pack)
        {
            LoggerUtils.Error(nameof(HardCurrencyPurchaseProcessor), $"There is no pack {internalProductId}");
            return;
        }

        var shop = world.Single<C_HardCurrencyShopData>();
        // Taken by reference, so that the changes below land in the component that is saved.
        ref var state = ref shop.Get<C_HardCurrencyShopData>();
        var amount = pack.HardCurrencyCount;
        // An ad pack only moves the time of the last view, and leaves the first-purchase bonus
        // unspent.
        if (pack.IsAds)
            state.LastAdsViewTime = Clock.UtcNow;
        else if (!state.IsFirstNonAdsPurchaseComplete)
        {
            state.IsFirstNonAdsPurchaseComplete = true;
            amount += BonusUtils.CalculateBonusValue(amount, pack.PurchasePercentBonus);
        }

        transactions.QueueReward(new(ItemType.HardCurrency, amount));
        storage.SaveData(shop, forceSave: !pack.IsAds);
        adapter.ServerSendMessage(
            HardCurrencyShopDataChangeNetworkMessage
                .Spawn()
                .SetData(state.LastAdsViewTime, state.IsFirstNonAdsPurchaseComplete)
        );
    }
}

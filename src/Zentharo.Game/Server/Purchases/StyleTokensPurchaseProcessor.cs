/*
 * Grants style token packs: Process finds the pack by its product id, and Grant queues the tokens,
 * saves the shop state and sends it to the client.
 */
namespace Zentharo.Game.Server.Purchases;

public sealed class StyleTokensPurchaseProcessor(
    ConfigManager configs,
    ServerTransactionManager transactions,
    StorageManager storage,
    IServerAdapter adapter
) : IPurchaseProcessor
{
    /// <summary>
    /// The lookup must succeed: S_ProductPurchase registers this class only with ids taken from the
    /// same shop block.
    /// </summary>
    public void Process(EntityWorld world, CommandBuffer commands, string internalProductId) =>
        Grant(world, configs.GameConfig.ShopConfig.StyleTokensShopBlockConfig.GetByProductId(internalProductId)!);

    /// <summary>Hands over a pack that has been paid for, in whichever way.</summary>
    public void Grant(EntityWorld world, StyleTokenPurchaseConfig pack)
    {
        var shop = world.Single<C_StyleTokensShopData>();
        ref var state = ref shop.Get<C_StyleTokensShopData>();
        // Any other pack leaves the time alone, and the message below repeats the old one.
        if (pack.IsAds)
            state.LastAdsViewTime = Clock.UtcNow;

        transactions.QueueReward(new(ItemType.StyleToken, pack.Amount));
        storage.SaveData(shop, forceSave: pack.IsReal);
        adapter.ServerSendMessage(StyleTokensShopDataChangeNetworkMessage.Spawn().SetData(state.LastAdsViewTime));
    }
}

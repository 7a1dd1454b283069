/*
 * Finds the skin sold under a product id and leaves the grant to SkinPurchaseHelper.
 */
namespace Zentharo.Game.Server.Purchases;

public sealed class SkinPurchaseProcessor : IPurchaseProcessor
{
    public void Process(EntityWorld world, CommandBuffer commands, string internalProductId)
    {
        var skins = world.Singleton<C_SkinsConfig>().Config.Configs;
        // The flag is checked along with the id, the same filter by which S_ProductPurchase
        // registers skins.
        if (skins.Find(skin => skin.IsRealPrice && skin.RealPriceProductId == internalProductId) is { } bought)
            SkinPurchaseHelper.Process(world, commands, bought);
        else
            LoggerUtils.Error(
                SkinPurchaseHelper.LogTag,
                "Cannot find skin config for product with id " + internalProductId
            );
    }
}

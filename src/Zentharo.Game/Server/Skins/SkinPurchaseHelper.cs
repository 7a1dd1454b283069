namespace Zentharo.Game.Server.Skins;

public static class SkinPurchaseHelper
{
    public const string LogTag = "Server skin purchase";

    /// <summary>
    /// Takes the skin's price, unless the store has done so, grants it, and takes the platform that advertised it off
    /// the map.
    /// </summary>
    public static void Process(EntityWorld world, CommandBuffer commands, SkinConfig skin)
    {
        var transactions = world.Services.Get<ServerTransactionManager>();
        if (world.Singleton<C_Skins>().Ids.Contains(skin.Id))
            LoggerUtils.Error(LogTag, $"Trying purchase already purchased skin with id {skin.Id}");
        else if (skin.IsRealPrice || transactions.TryTakePayment(skin.InGamePriceUnlock))
        {
            AddSkinAsPurchased(world, skin);
            SkinPlatforms.MarkForRemoval(world, commands, skin.Id);
        }
        else
            LoggerUtils.Error(LogTag, $"Cannot purchase {skin.Id}: not enough resources");
    }

    /// <summary>Grants the skin and reports it; its platform stays.</summary>
    public static void AddSkinAsPurchased(EntityWorld world, SkinConfig skin, string overridePurchaseType = "")
    {
        ServerSkinUtils.AddNewSkinOnServer(world, skin);
        world
            .Services.Get<AnalyticsController>()
            .SendEvent<SkinPurchasedEventParamContainer>(report =>
                (report.SkinConfig, report.OverridePurchaseType) = (skin, overridePurchaseType)
            );
    }
}

namespace Zentharo.Game.Server.Skins;

public static class SkinPurchaseHelper
{
    public const string LogTag = "Server skin purchase";

    /// <summary>Takes the skin's price, unless the store has done so, and grants it.</summary>
    public static void Process(EntityWorld world, CommandBuffer commands, SkinConfig skin)
    {
        var transactions = world.Services.Get<ServerTransactionManager>();
        if (world.Singleton<C_Skins>().Ids.Contains(skin.Id))
            LoggerUtils.Error(LogTag, $"Trying purchase already purchased skin with id {skin.Id}");
        else if (skin.IsRealPrice || transactions.TryTakePayment(skin.InGamePriceUnlock))
            AddSkinAsPurchased(world, commands, skin);
        else
            LoggerUtils.Error(LogTag, $"Cannot purchase {skin.Id}: not enough resources");
    }

    public static void AddSkinAsPurchased(
        EntityWorld world,
        CommandBuffer commands,
        SkinConfig skin,
        string overridePurchaseType = ""
    )
    {
        ServerSkinUtils.AddNewSkinOnServer(world, skin);
        world
            .Services.Get<AnalyticsController>()
            .SendEvent<SkinPurchasedEventParamContainer>(report =>
                (report.SkinConfig, report.OverridePurchaseType) = (skin, overridePurchaseType)
            );
        SkinPlatforms.MarkForRemoval(world, commands, skin.Id);
    }
}

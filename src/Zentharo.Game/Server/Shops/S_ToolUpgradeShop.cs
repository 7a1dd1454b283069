namespace Zentharo.Game.Server.Shops;

public sealed class S_ToolUpgradeShop(ConfigManager configs, ServerTransactionManager transactions) : S_MessageBase
{
    protected override void OnCreate() => AddSubscribeWithProcessor<ToolUpgradePurchaseRequestNetworkMessage>(Purchase);

    private void Purchase(ToolUpgradePurchaseRequestNetworkMessage request)
    {
        var upgrade = request.ToolTierUpgrade;
        var tool = configs.GameConfig.ToolsConfig.Tools.Find(tool => (ItemType)tool.ToolType == upgrade.ItemType);
        if (tool?.Tiers.ElementAtOrDefault(upgrade.Amount) is not { } tier)
            LoggerUtils.Error(nameof(S_ToolUpgradeShop), $"There is no tier {upgrade.Amount} of {upgrade.ItemType}");
        else if (!IsOwned(upgrade) && transactions.TryTakePayment(tier.ShopPrice))
            transactions.GiveRewardNow(upgrade);
    }

    private bool IsOwned(ItemAmount upgrade) =>
        InventoryUtils.GetHeroInventory(World)!.GetLastObtainedItemTier(upgrade.ItemType) >= upgrade.Amount;
}

namespace Zentharo.Game.UI.Shops;

public sealed class StyleTokensShopBlockView : ShopBlockBase
{
    public override ShopBlockType Type => ShopBlockType.StyleTokens;
    public required Node CellsParent { get; init; }
    public required Template<StyleTokenShopCellView> CellTemplate { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        foreach (var pack in ShopConfig.StyleTokensShopBlockConfig.StyleTokenPurchaseConfigs)
        {
            var cell = SpawnUntilClosed(CellTemplate, CellsParent);
            cell.Setup(world, pack, () => OnPurchaseRequest(cell, pack));
        }
    }

    private void OnPurchaseRequest(StyleTokenShopCellView cell, StyleTokenPurchaseConfig pack)
    {
        FlyReward(new(ItemType.StyleToken, pack.Amount), AnimationSettings.DailyDealsIconCount, (RectNode)cell.Node);
        var analytics = Context.Get<AnalyticsController>();
        if (pack.IsAds)
            analytics.SendEvent(AnalyticEvents.ShopAdTokensEvent);
        if (pack.InGamePrice.ItemType == ItemType.HardCurrency)
            analytics.ReportSpending(HardCurrencySpendType.StyleTokens, pack.InGamePrice.Amount, pack.Id);
        // The store reports a pack paid with money by itself. A pack for money that is also for an ad is paid with the
        // ad, so it is asked for like any ad pack: left to the store, the ad would have been watched for nothing.
        if (!StyleTokenShopCellView.IsPaidWithMoney(pack))
            Context
                .Get<IClientAdapter>()
                .ClientSendMessage(ShopStyleTokensRequestPurchaseNetworkMessage.Spawn().SetData(pack.Id));
    }
}

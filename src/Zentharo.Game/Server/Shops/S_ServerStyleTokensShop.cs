namespace Zentharo.Game.Server.Shops;

/// <summary>Sells the style-token packs that cost crystals or an ad.</summary>
public sealed class S_ServerStyleTokensShop(ConfigManager configs, ServerTransactionManager transactions)
    : S_MessageBase
{
    private const string LogTag = nameof(S_ServerStyleTokensShop);

    private StyleTokensPurchaseProcessor processor = null!;

    protected override void OnCreate()
    {
        processor = Context.CreateInject<StyleTokensPurchaseProcessor>();
        AddSubscribeWithProcessor<ShopStyleTokensRequestPurchaseNetworkMessage>(Purchase);
    }

    private void Purchase(ShopStyleTokensRequestPurchaseNetworkMessage request)
    {
        if (configs.GameConfig.ShopConfig.StyleTokensShopBlockConfig.GetById(request.ConfigId) is not { } pack)
            LoggerUtils.Error(LogTag, $"There is no pack {request.ConfigId}");
        else if (pack.IsAds || pack.IsReal || transactions.TryTakePayment(pack.InGamePrice))
            processor.Grant(World, pack);
        else
            LoggerUtils.Error(LogTag, $"Cannot purchase {pack.Id}: not enough resources");
    }
}

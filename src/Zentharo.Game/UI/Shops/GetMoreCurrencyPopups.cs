/*
 * Offers a single pack when the player is short of a currency. Each popup filters its configured
 * packs down to those paid with money, lets ChoosePack pick one by the price in Data, and sets up
 * its cell with it. The cell takes the payment and calls back to OnPaid, which reports and closes.
 * The shared base also has a button that leads to the matching block of the shop.
 */
namespace Zentharo.Game.UI.Shops;

/// <param name="Count">The whole price that the player could not pay.</param>
public sealed record GetMoreSomeCurrencyData(int Count = 1);

/// <summary>Offers the one pack for money that covers a price, and the way to all the others.</summary>
public abstract class GetMoreCurrencyPopup(ShopBlockType block) : PopupInstanceBase<GetMoreSomeCurrencyData>
{
    public required SoundButton ShopButton { get; init; }

    protected ShopConfig ShopConfig => World.Services.Get<ConfigManager>().GameConfig.ShopConfig;
    protected AnalyticsController Analytics => World.Services.Get<AnalyticsController>();

    protected override void OnCreate() => ShopButton.Clicked += OpenShop;

    /// <summary>The first one that is large enough, or else the largest.</summary>
    protected TPack? ChoosePack<TPack>(List<TPack> packs, Func<TPack, int> amountOf)
        where TPack : class
    {
        // An empty list is only logged; the result is then null, and the callers leave their cell
        // without a pack.
        if (packs.Count == 0)
            LoggerUtils.Error(GetType().Name, $"No pack was found for the requested count {Data.Count}");
        // Find goes by list order, so the closest fit depends on packs listed by rising amount. Of
        // 100, 500 and 1200, a count of 300 gets 500; for 2000 none is enough, and MaxBy gives
        // 1200.
        return packs.Find(pack => amountOf(pack) >= Data.Count) ?? packs.MaxBy(amountOf);
    }

    private void OpenShop()
    {
        // The block type from the constructor becomes ScrollTo, which brings the shop to the
        // currency that was missing.
        WindowsManager.Open<ShopWindow, ShopWindowData>(new(block));
        Close();
    }
}

public sealed class GetMoreHardCurrencyPopup() : GetMoreCurrencyPopup(ShopBlockType.HardCurrency)
{
    public required HardCurrencyShopCellView CellView { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        var packs = ShopConfig.HardCurrencyShopBlockConfig.HardCurrencyPurchases.FindAll(pack => !pack.IsAds);
        if (ChoosePack(packs, pack => pack.HardCurrencyCount) is { } offered)
            CellView.Setup(world, offered, nameof(GetMoreHardCurrencyPopup), () => OnPaid(offered));
    }

    /// <summary>
    /// Drops the callback and the state subscription, so the cell no longer calls into a closed
    /// popup.
    /// </summary>
    protected override void OnClose() => CellView.Reset();

    private void OnPaid(HardCurrencyPurchaseConfig pack)
    {
        Analytics.ReportIncome(HardCurrencyGetType.Shop, pack.HardCurrencyCount, pack.IAPId);
        Close();
    }
}

public sealed class GetMoreStyleTokensPopup() : GetMoreCurrencyPopup(ShopBlockType.StyleTokens)
{
    public required StyleTokenShopCellView CellView { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        // A pack with both flags is paid with an ad in its cell, so IsReal alone would not be
        // enough.
        var packs = ShopConfig.StyleTokensShopBlockConfig.StyleTokenPurchaseConfigs.FindAll(pack =>
            pack.IsReal && !pack.IsAds
        );
        if (ChoosePack(packs, pack => pack.Amount) is { } offered)
            CellView.Setup(world, offered, () => OnPaid(offered));
    }

    protected override void OnClose() => CellView.Reset();

    private void OnPaid(StyleTokenPurchaseConfig pack)
    {
        if (pack.InGamePrice.ItemType == ItemType.HardCurrency)
            Analytics.ReportSpending(HardCurrencySpendType.StyleTokens, pack.InGamePrice.Amount, pack.Id);
        Close();
    }
}

/*
 * Fills the crystal department with one pooled cell for each configured pack. The cells take the
 * payment; OnPaid then flies the reward, reports the income and, for an ad pack, sends the
 * completion message. Cells and state subscription are both held in Subscriptions until the shop
 * closes, so SetWorld builds them anew at each opening.
 */
using R3;

namespace Zentharo.Game.UI.Shops;

public sealed class HardCurrencyShopBlockView : ShopBlockBase
{
    public override ShopBlockType Type => ShopBlockType.HardCurrency;
    public required Node CellsParent { get; init; }
    public required Template<HardCurrencyShopCellView> CellTemplate { get; init; }
    public required Node BonusTitle { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        foreach (var pack in ShopConfig.HardCurrencyShopBlockConfig.HardCurrencyPurchases)
        {
            var cell = SpawnUntilClosed(CellTemplate, CellsParent);
            cell.Setup(world, pack, "HardCurrency shop block", () => OnPaid(cell, pack));
        }

        Context
            .Get<ChangesManager>()
            .Subscribe<C_HardCurrencyShopData>(world.Single<C_HardCurrencyShopData>(), UpdateView)
            .AddTo(Subscriptions);
    }

    /// <summary>
    /// The title stays up until the first purchase that is not paid by an ad.
    /// </summary>
    private void UpdateView() =>
        BonusTitle.SetActive(!World.Singleton<C_HardCurrencyShopData>().IsFirstNonAdsPurchaseComplete);

    private void OnPaid(HardCurrencyShopCellView cell, HardCurrencyPurchaseConfig pack)
    {
        var (count, analytics) = (pack.HardCurrencyCount, Context.Get<AnalyticsController>());
        FlyReward(new(ItemType.HardCurrency, count), AnimationSettings.HardCurrencyIconCount, (RectNode)cell.Node);
        // Only an ad pack is announced from here; one for money has already gone through
        // Purchases.Buy in its cell.
        if (pack.IsAds)
        {
            analytics.ReportIncome(HardCurrencyGetType.ShopAds, count);
            Context
                .Get<IClientAdapter>()
                .ClientSendMessage(HardCurrencyAdsPurchaseCompleteNetworkMessage.Spawn().SetData(pack.IAPId));
        }
        else
            analytics.ReportIncome(HardCurrencyGetType.Shop, count, pack.IAPId);
    }
}

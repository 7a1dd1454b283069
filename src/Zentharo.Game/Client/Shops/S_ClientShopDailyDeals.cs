/*
 * Keeps the client's daily deals in step with the server: one message marks a single deal as sold,
 * the other replaces the list and its times. Both handlers edit the component in place and report
 * it to ChangesManager.
 */
namespace Zentharo.Game.Client.Shops;

public sealed class S_ClientShopDailyDeals(ChangesManager changes) : S_MessageBase
{
    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<ShopDailyDealsPurchaseCompleteNetworkMessage>(sale => MarkSold(sale.ItemIndex));
        AddSubscribeWithProcessor<ShopDailyDealsUpdateNetworkMessage>(Replace);
    }

    private void MarkSold(int index)
    {
        var shop = World.Single<C_ShopDailyDeals>();
        var deals = shop.Get<C_ShopDailyDeals>().ItemContainers;
        // The index counts from zero, so with 3 deals an index of 3 is logged and dropped.
        if (index >= deals.Count)
        {
            LoggerUtils.Error(
                "S_ClientShopDailyDeals ProcessPurchaseCompleteNetworkMessage",
                $"Item index: {index} in message more than item count: {deals.Count} in entity"
            );
            return;
        }

        deals[index].IsBought = true;
        changes.AppendChanges<C_ShopDailyDeals>(shop);
    }

    private void Replace(ShopDailyDealsUpdateNetworkMessage update)
    {
        var shop = World.Single<C_ShopDailyDeals>();
        // The spread below makes a new list, so later changes to the message's own collection do
        // not reach the component.
        var deals = shop.Get<C_ShopDailyDeals>();
        (deals.ItemContainers, deals.RefreshTime, deals.AdsViewTime) = (
            [.. update.Items],
            update.RefreshTime,
            update.AdsTime
        );
        changes.AppendChanges<C_ShopDailyDeals>(shop);
    }
}

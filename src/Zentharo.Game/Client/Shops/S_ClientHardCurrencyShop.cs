/*
 * Mirrors the hard currency shop by replacing its component with the ad time and first-purchase
 * flag of each server message, then reporting the change to ChangesManager.
 */
namespace Zentharo.Game.Client.Shops;

public sealed class S_ClientHardCurrencyShop(ChangesManager changes) : S_MessageBase
{
    protected override void OnCreate() => AddSubscribeWithProcessor<HardCurrencyShopDataChangeNetworkMessage>(Store);

    private void Store(HardCurrencyShopDataChangeNetworkMessage state)
    {
        var shop = World.Single<C_HardCurrencyShopData>();
        shop.Set(new C_HardCurrencyShopData(state.LastAdsViewTime, state.IsFirstPurchaseComplete));
        changes.AppendChanges<C_HardCurrencyShopData>(shop);
    }
}

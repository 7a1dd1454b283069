/*
 * Replaces the style tokens shop's component with the last ad view time from each server message,
 * then reports the change to ChangesManager.
 */
namespace Zentharo.Game.Client.Shops;

public sealed class S_ClientStyleTokensShop(ChangesManager changes) : S_MessageBase
{
    protected override void OnCreate() => AddSubscribeWithProcessor<StyleTokensShopDataChangeNetworkMessage>(Store);

    private void Store(StyleTokensShopDataChangeNetworkMessage state)
    {
        var shop = World.Single<C_StyleTokensShopData>();
        shop.Set(new C_StyleTokensShopData(state.LastAdsViewTime));
        changes.AppendChanges<C_StyleTokensShopData>(shop);
    }
}

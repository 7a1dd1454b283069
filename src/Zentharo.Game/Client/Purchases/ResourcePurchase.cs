/*
 * Turns one press of a buy button into a request to the server, along one of two paths. Request
 * picks the path: Pay checks the price and reports the spending at once, while WatchAd starts an
 * ad and leaves the rest to its callback, OnAdWatched. Both paths end in Send, which messages the
 * server and then raises OnSent. The source chooses the analytics event and the ad placement, with
 * anything but a converter or a workbench treated as a chest.
 */
namespace Zentharo.Game.Client.Purchases;

/// <summary>Buys what a chest, a converter or a workbench sells, with crystals or by watching an ad.</summary>
public sealed class ResourcePurchase(Entity seller, PurchasedResourceSource source)
{
    private readonly int sellerId = seller.Id;
    private readonly DiContext services = seller.World.Services;

    /// <summary>The request went to the server; for an ad, only after it was watched to the end.</summary>
    public event Action? OnSent;

    private AnalyticsController Analytics => services.Get<AnalyticsController>();

    public void Request(bool isUseHardCurrency)
    {
        if (isUseHardCurrency)
            Pay();
        else
            WatchAd();
    }

    private void Pay()
    {
        var offer = seller.Get<C_ResourcePurchasing>();
        // A refusal ends the purchase here, before any analytics, message or OnSent. Nothing is
        // deducted in this class, and the price is not part of the request.
        if (!seller.World.CanPayOrOfferMore(offer.Price))
            return;

        var goods = offer.PurchaseByHardCurrency.ItemType.ToString();
        Analytics.SendEvent<HardCurrencySpendParamContainer>(report =>
        {
            report.Amount = offer.Price.Amount;
            (report.SpendType, report.AdditionalData) = source switch
            {
                PurchasedResourceSource.Converter => (HardCurrencySpendType.Converter, goods),
                PurchasedResourceSource.Workbench => (HardCurrencySpendType.Workbench, goods),
                _ => (HardCurrencySpendType.Container, seller.Get<C_FullIdTag>().FullIdTag.ToString()),
            };
        });
        Send(isUseHardCurrency: true);
    }

    private void WatchAd()
    {
        var ads = services.Get<ClientAdsManager>();
        var placement = source switch
        {
            PurchasedResourceSource.Converter => AdPlacements.Converter,
            PurchasedResourceSource.Workbench => AdPlacements.Workbench,
            _ => AdPlacements.Chest,
        };
        // With no ad to show, nothing is sent and OnSent stays silent, so a caller can't count on
        // it after each Request.
        if (ads.CanShowRewardedAds())
            ads.ShowRewardedAds(placement, OnAdWatched, isLimitedAds: true);
    }

    private void OnAdWatched()
    {
        if (source == PurchasedResourceSource.Converter)
            Analytics.SendEvent<ViewAdsInConverterParamContainer>(ad =>
                ad.ItemType = seller.Contract.Reward.ItemType.ToString()
            );
        else if (source == PurchasedResourceSource.Workbench)
            Analytics.SendEvent<ViewAdsInWorkbenchParamContainer>(ad =>
                ad.ToolType = seller.Get<C_WorkbenchConfig>().Config.ToolType.ToString()
            );
        else
        {
            var tag = seller.Get<C_FullIdTag>().FullIdTag;
            // Map "Mine" and id "chest_2" are reported as "Mine_chest_2".
            Analytics.SendEvent<ViewAdsInChestParamContainer>(ad => ad.Id = $"{tag.MapId}_{tag.Id}");
        }
        Send(isUseHardCurrency: false);
    }

    private void Send(bool isUseHardCurrency)
    {
        var request = RequestResourcePurchaseNetworkMessage.Spawn().SetData(sellerId, isUseHardCurrency, source);
        services.Get<IClientAdapter>().ClientSendMessage(request);
        OnSent?.Invoke();
    }
}

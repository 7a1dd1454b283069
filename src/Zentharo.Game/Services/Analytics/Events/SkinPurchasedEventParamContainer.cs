/*
 * Describes the event of a skin being obtained, with the skin's key, the way it was paid for and
 * the in-game price.
 */
using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Services.Analytics.Events;

public sealed class SkinPurchasedEventParamContainer : AParamContainer<SkinPurchasedEventParamContainer>
{
    public const string SKIN_PURCHASE_REAL_CURRENCY = "RealCurrency";

    public SkinConfig SkinConfig { get; set; } = null!;

    /// <summary>Names how the skin came when that was not its own way, such as "Offer".</summary>
    public string OverridePurchaseType { get; set; } = "";

    public override string EventType => AnalyticEvents.SkinPurchased;

    protected override AnalyticsParameters Fill(AnalyticsParameters set)
    {
        // The order decides: an override wins over the skin's own data, then real money, then a
        // special way of obtaining it. Only the last case has a price, so 500 of an in-game item
        // sends 500, while an "Offer" sends 0.
        var (currency, price) = SkinConfig switch
        {
            _ when OverridePurchaseType != "" => (OverridePurchaseType, 0),
            { IsRealPrice: true } => (SKIN_PURCHASE_REAL_CURRENCY, 0),
            { ObtainMethod: not ObtainType.Default and var method } => (method.ToString(), 0),
            { InGamePriceUnlock: var cost } => (cost.ItemType.ToString(), cost.Amount),
        };
        return set.AddParam("currency_type", currency).AddParam("price", price).AddParam("skin_id", SkinConfig.NameKey);
    }

    /// <summary>
    /// Clears the override so that a reused container does not report the last skin's "Offer" for
    /// the next one.
    /// </summary>
    protected override void OnObjectDespawn() => OverridePurchaseType = "";
}

/*
 * Builds the analytics event for a store purchase from a PurchaseEvent and a few play counters.
 * The caller sets the properties, EventType names the event and Fill writes the parameters.
 * PurchaseEvent starts as null, so it must be set before Fill runs.
 */
using System.Globalization;
using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Services.Analytics.Events;

public sealed class InAppPurchaseParamContainer : AParamContainer<InAppPurchaseParamContainer>
{
    /// <summary>The parameter that proves the purchase, and so must stay out of the log.</summary>
    public const string PurchaseTokenKey = "PurchaseToken";

    public PurchaseEvent PurchaseEvent { get; set; } = null!;
    public bool IsFirstPayment { get; set; }
    public int SessionId { get; set; }
    public int QuestId { get; set; }
    public int InGameTime { get; set; }

    public override string EventType => AnalyticEvents.EventInAppPurchase;

    /// <summary>
    /// The first-payment flag goes out as text, "1" or "0", so it joins the string parameters,
    /// while QuestId, InGameTime and SessionId join the integers.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("Price", PurchaseEvent.Price.ToString(CultureInfo.CurrentCulture))
            .AddParam("CurrencyCode", PurchaseEvent.CurrencyCode)
            .AddParam("ProductId", PurchaseEvent.ProductId)
            .AddParam("TransactionId", PurchaseEvent.TransactionId)
            .AddParam(PurchaseTokenKey, PurchaseEvent.PurchaseToken)
            .AddParam("IsFirstPayment", IsFirstPayment ? "1" : "0")
            .AddParam("QuestId", QuestId)
            .AddParam("InGameTime", InGameTime)
            .AddParam("SessionId", SessionId);
}

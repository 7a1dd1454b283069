/*
 * Extension methods that turn the text and whole numbers of a money event into the values a
 * service expects. The two parsers use different cultures, so each fits only text written in its
 * own, and double.Parse throws a FormatException on text that is no number.
 */
using System.Globalization;
using Zentharo.Game.Services.Analytics.Library;
using Zentharo.Platform.Analytics;

namespace Zentharo.Game.Services.Analytics.Adapters;

/// <summary>What more than one service reads from the events that carry money.</summary>
internal static class PaymentParameters
{
    /// <summary>
    /// Under a culture with a decimal comma, "4,99" gives 4.99.
    /// </summary>
    public static double Price(this AnalyticsParameters payment) =>
        double.Parse(payment.StringParams["Price"], CultureInfo.CurrentCulture);

    /// <summary>
    /// The decimal sign is a point on every device: "0.0125" gives 0.0125.
    /// </summary>
    public static double Revenue(this AnalyticsParameters impression) =>
        double.Parse(impression.StringParams["Revenue"], CultureInfo.InvariantCulture);

    /// <summary>
    /// The quest id goes out under the key "max_level".
    /// </summary>
    public static AnalyticsValues PurchaseValues(this AnalyticsParameters payment) =>
        new()
        {
            ["is_first_payment"] = payment.StringParams["IsFirstPayment"],
            ["product_id"] = payment.StringParams["ProductId"],
            ["transaction_id"] = payment.StringParams["TransactionId"],
            ["in_game_time"] = payment.IntParams["InGameTime"],
            ["session_id"] = payment.IntParams["SessionId"],
            ["max_level"] = payment.IntParams["QuestId"],
        };
}

/*
 * Maps the game's analytics events to records for the attribution service. Initialize registers a
 * Tracker for the events to forward, and each Tracker pairs a reader for callback parameters with
 * one for details. Send adds the event's token to the parameters before they go on, so that the
 * details readers can pick it up. The readers choose and rename values, some from the event and
 * some from the current statistics, and the Tracker records the result under the event's name.
 */
using System.Globalization;
using Zentharo.Game.Services.Analytics.Library;
using Zentharo.Platform.Analytics;

namespace Zentharo.Game.Services.Analytics.Adapters;

/// <summary>Forwards milestones and revenue to the attribution service, each event under its token.</summary>
public sealed class AttributionManager(
    IAnalyticsSink service,
    AttributionEventTokenStorage tokens,
    LocalStatisticManager statistics,
    string deviceId
) : RoutingAdapter
{
    private const string TokenKey = "attribution_token";

    public override void Initialize(KitAnalyticsSettings settings)
    {
        service.SetGlobal("app_token", tokens.GetTokenByEventName(AttributionEventTokenStorage.AppTokenKey));

        Register(Tracking(QuestStart), AnalyticEvents.EventStartQuest);
        Register(Tracking(QuestCompletion), AnalyticEvents.EventCompleteQuest);
        Register(Tracking(PaymentParameters.PurchaseValues, PurchaseDetails), AnalyticEvents.EventInAppPurchase);
        Register(Tracking(AdRevenue, AdRevenueDetails), AnalyticEvents.AdsRevenueEvent);
        Register(Tracking(Milestone), AnalyticEvents.AdMilestones.Values);
        Register(Tracking(Milestone), AnalyticEvents.PlanetMilestones.Values);
        Register(Tracking(Milestone), AnalyticEvents.PRESTIGE_Event);
        // These events report only session and play time, so the reader ignores their parameters;
        // the token still reaches the details through EventDetails.
        Register(Tracking(_ => PlayTime()), AnalyticEvents.QuestMilestones.Values);
        Register(Tracking(TestGroup), AnalyticEvents.ABTestGroupEvent);

        // These globals take the values of this moment; the quest and milestone readers ask
        // statistics again for each event.
        service.SetGlobal("in_game_time", AsText(statistics.InGameTime));
        service.SetGlobal("session_id", AsText(statistics.SessionId));
        service.SetGlobal("mediation_user_id", deviceId);
    }

    /// <summary>
    /// The token has to be added before base.Send, because EventDetails and PurchaseDetails read it
    /// by key. An event without an entry carries DEFAULT_TOKEN.
    /// </summary>
    protected override void Send(IEventSender sender, string eventName, AnalyticsParameters parameters) =>
        base.Send(sender, eventName, parameters.AddParam(TokenKey, tokens.GetTokenByEventName(eventName)));

    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" even where the local format has a decimal comma;
    /// null becomes empty text.
    /// </summary>
    private static string AsText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static AnalyticsValues EventDetails(AnalyticsParameters any) =>
        new() { ["token"] = any.StringParams[TokenKey] };

    private static AnalyticsValues PurchaseDetails(AnalyticsParameters payment) =>
        new()
        {
            ["token"] = payment.StringParams[TokenKey],
            ["revenue"] = payment.Price(),
            ["currency"] = payment.StringParams["CurrencyCode"],
            ["product_id"] = payment.StringParams["ProductId"],
            ["transaction_id"] = payment.StringParams["TransactionId"],
        };

    /// <summary>
    /// Unlike the other two details readers, it passes no token, and it labels the revenue USD
    /// without converting it.
    /// </summary>
    private static AnalyticsValues AdRevenueDetails(AnalyticsParameters impression) =>
        new()
        {
            ["source"] = "ad_mediation_sdk",
            ["revenue"] = impression.Revenue(),
            ["currency"] = "USD",
            ["network"] = impression.StringParams["NetworkName"],
            ["ad_unit"] = impression.StringParams["Unit"],
            ["placement"] = impression.StringParams["Placement"],
        };

    /// <summary>
    /// Time and session come from the impression's own parameters, not from statistics as in the
    /// quest readers.
    /// </summary>
    private static AnalyticsValues AdRevenue(AnalyticsParameters impression) =>
        new()
        {
            ["in_game_time"] = impression.IntParams["InGameTime"],
            ["session_id"] = impression.IntParams["SessionId"],
            ["max_level"] = impression.IntParams["QuestId"],
        };

    private AnalyticsValues QuestStart(AnalyticsParameters quest) =>
        new()
        {
            ["level_id"] = quest.IntParams["level_id"],
            ["level_name"] = quest.StringParams["level_name"],
            ["session_id"] = statistics.SessionId,
            ["in_game_time"] = statistics.InGameTime,
            ["max_level"] = quest.IntParams["level_id"],
            ["level_line"] = "mainline",
        };

    /// <summary>
    /// The completion event names its quest by QuestId and QuestName, the start event by level_id
    /// and level_name; both reach the service under the same keys.
    /// </summary>
    private AnalyticsValues QuestCompletion(AnalyticsParameters quest) =>
        new()
        {
            ["level_id"] = quest.IntParams["QuestId"],
            ["level_name"] = quest.StringParams["QuestName"],
            ["session_id"] = statistics.SessionId,
            ["in_game_time"] = statistics.InGameTime,
            ["max_level"] = quest.IntParams["QuestId"],
            ["level_result"] = "win",
            ["level_time"] = quest.IntParams["QuestTime"],
            ["deaths_count"] = quest.IntParams["deaths_count"],
        };

    private AnalyticsValues Milestone(AnalyticsParameters milestone) =>
        PlayTimeWith("max_level", milestone.IntParams["QuestId"]);

    private AnalyticsValues TestGroup(AnalyticsParameters test) =>
        PlayTimeWith("a_b_group_name", test.StringParams["group"]);

    private AnalyticsValues PlayTime() =>
        new() { ["session_id"] = statistics.SessionId, ["in_game_time"] = statistics.InGameTime };

    /// <summary>
    /// PlayTime builds a new set on each call, so the added key stays within this event.
    /// </summary>
    private AnalyticsValues PlayTimeWith(string key, object value)
    {
        var values = PlayTime();
        values.Add(key, value);
        return values;
    }

    private Tracker Tracking(Reader callbackParameters, Reader? details = null) =>
        new(service, callbackParameters, details ?? EventDetails);

    private delegate AnalyticsValues Reader(AnalyticsParameters parameters);

    /// <summary>The service passes callback parameters on as text, whatever they were.</summary>
    private sealed class Tracker(IAnalyticsSink service, Reader callbackParameters, Reader details) : IEventSender
    {
        public void SendEvent(string eventName, AnalyticsParameters parameters)
        {
            var texts = new AnalyticsValues();
            foreach (var (key, value) in callbackParameters(parameters))
                texts[key] = AsText(value);
            // Only the callback parameters are turned into text; the details go on with the types
            // that their reader gave them.
            service.Record(new AnalyticsRecord(eventName, texts, details(parameters)));
        }
    }
}

/*
 * Registers one sender, under the AdsRevenue name, so RoutingAdapter drops other events before
 * they reach it. The sender reads the parameters that AdsRevenueEventParamContainer fills in and
 * records them under a new name, "ad_impression".
 */
using Zentharo.Game.Services.Analytics.Library;
using Zentharo.Platform.Analytics;

namespace Zentharo.Game.Services.Analytics.Adapters;

/// <summary>Forwards ad revenue, and nothing else, to the cloud's analytics.</summary>
public sealed class CloudAnalyticsAdapter(IAnalyticsSink service) : RoutingAdapter
{
    public override void Initialize(KitAnalyticsSettings settings) =>
        Register(new AdsRevenueEventParametersProcessor(service), AnalyticEvents.AdsRevenueEvent);

    private sealed class AdsRevenueEventParametersProcessor(IAnalyticsSink service) : IEventSender
    {
        public void SendEvent(string eventName, AnalyticsParameters parameters)
        {
            // Revenue arrives as text and leaves as a number. The currency is a fixed label and
            // nothing is converted, so the amount has to be in dollars already.
            var impression = new AnalyticsValues
            {
                ["ad_platform"] = "AdMediation",
                ["ad_source"] = parameters.StringParams["NetworkName"],
                ["ad_unit_name"] = parameters.StringParams["Unit"],
                ["ad_format"] = parameters.StringParams["AdFormat"],
                ["placement"] = parameters.StringParams["Placement"],
                ["value"] = parameters.Revenue(),
                ["currency"] = "USD",
            };
            service.Record(new AnalyticsRecord("ad_impression", impression));
        }
    }
}

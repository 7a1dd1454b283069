/*
 * Initialize fills the routes of RoutingAdapter, which then picks a sender by event name. One
 * shared sender copies the parameters of the listed events as they are, and a second turns a
 * purchase into two records. Names without a route, such as AdsRevenue and the ad, quest and
 * planet milestones, are dropped without an error. AnalyticsController takes the parameter set
 * back into its pool once the adapters have run, so a sender must copy what it needs and not keep
 * the set.
 */
using Zentharo.Game.Services.Analytics.Library;
using Zentharo.Platform.Analytics;
using static Zentharo.Game.Services.Analytics.AnalyticEvents;

namespace Zentharo.Game.Services.Analytics.Adapters;

/// <summary>Forwards nearly every event, with all its parameters, to the game-analytics service.</summary>
public sealed class GameMetricsBaseAdapter(IAnalyticsSink service, string deviceId) : RoutingAdapter
{
    /// <summary>
    /// An event reaches this service unchanged once its name is in this list or the next. A name
    /// may stand in one of them only, and once: Register uses Dictionary.Add, which throws an
    /// ArgumentException on a repeated key.
    /// </summary>
    private static readonly string[] StandardEventsBeforePayment =
    [
        EventStartQuest,
        EventCompleteQuest,
        EventCollectQuestReward,
        EventGameAppStarted,
        EventLoadingScreenStarted,
        EventLoadingScreenFinished,
        EventGameplayStarted,
        EventAppLaunchedByPush,
        EventToolUpgrade,
        EventHexUnlocked,
        EventTotalAdsViewed,
        EventTotalInterstitialAdsViewed,
        EventAdsViewedInChest,
        EventAdsViewedInConverter,
        EventAdsViewedInWorkbench,
        EventAdsViewedInDoubleGather,
        EventAdsViewedInDealsRefresh,
        EventFPS,
        EventFPS15,
        EventFPS30,
        EventCollectDailyReward,
        EventDailyRewardGoldenPassBought,
    ];

    /// <summary>
    /// Has the same sender and the same rules as the list before it. The purchase event must stay
    /// out of both, because it has a sender of its own.
    /// </summary>
    private static readonly string[] StandardEventsAfterPayment =
    [
        SkinPurchased,
        HeroDied,
        HardCurrencyGetEvent,
        HardCurrencySpendEvent,
        ShopFreeRewardClaimEvent,
        ShopAdTokensEvent,
        TimeRiftReset,
        RaidInterfaceOpenEvent,
        RaidStartEvent,
        RaidFinishEvent,
        RaidsEnableEvent,
        LoadingScreenExitEvent,
        RewardedAdsShowErrorEvent,
        ABTestGroupEvent,
        ConverterConversionEvent,
        ConverterUIOpenEvent,
        AdMediationInitializationStateEvent,
        RemoteConfigFetchStateEvent,
        RemoteStorageConfigureStateEvent,
        AfterFetchDataStateEvent,
        ServerPrepareWorldEvent,
        PrepareMapResourcesStateEvent,
        BuildGameDataStateEvent,
        BuildMapStateEvent,
        InitializeWorkStateStateEvent,
        QuestPanelTapEvent,
        PlayerRevivedEvent,
    ];

    public override void Initialize(KitAnalyticsSettings settings)
    {
        // The service has no accounts: it knows a player by the device.
        LoggerUtils.Info("Analytics", $"GameMetrics DeviceID:{deviceId}");
        LoggerUtils.Log(LogType.Log, "Analytics", $"GameMetrics UserID:{deviceId}", toCrashLog: true);
        // Both lists share this one sender, and so its one record. Events are looked up by name,
        // so the order of the three Register calls doesn't change where an event goes.
        var standard = new StandardGameMetricsEventSender(service);
        Register(standard, StandardEventsBeforePayment);
        Register(new InAppPurchaseGameMetricsEventSender(service), EventInAppPurchase);
        Register(standard, StandardEventsAfterPayment);
    }

    /// <summary>Every parameter as it is. One record serves every event, so that sending one makes no garbage.</summary>
    private sealed class StandardGameMetricsEventSender(IAnalyticsSink service) : IEventSender
    {
        /// <summary>
        /// Its contents last only until the next event starts, so sends must not overlap.
        /// </summary>
        private readonly ReusedRecord record = new();

        public void SendEvent(string eventName, AnalyticsParameters parameters)
        {
            parameters.CopyTo(record.Start(eventName).Parameters);
            service.Record(record);
        }
    }

    private sealed class InAppPurchaseGameMetricsEventSender(IAnalyticsSink service) : IEventSender
    {
        /// <summary>
        /// Records a purchase twice: first as "real_payment" with the price and currency, then
        /// under the event's own name with the player's progress. The price is parsed while the
        /// first set of values is built, so a price that can't be read throws before either record
        /// is sent.
        /// </summary>
        public void SendEvent(string eventName, AnalyticsParameters parameters)
        {
            var report = new AnalyticsValues
            {
                ["transaction_id"] = parameters.StringParams["TransactionId"],
                ["price"] = parameters.Price(),
                ["product_name"] = parameters.StringParams["ProductId"],
                ["currency"] = parameters.StringParams["CurrencyCode"],
            };
            service.Record(new AnalyticsRecord("real_payment", report));
            service.Record(new AnalyticsRecord(eventName, parameters.PurchaseValues()));
        }
    }
}

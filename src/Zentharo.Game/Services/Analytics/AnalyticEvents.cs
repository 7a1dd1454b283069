/*
 * Holds the names that tie the two ends of analytics together: containers return them as their
 * event type, and adapters use them as routing keys. Milestone names are worked out instead of
 * listed. The dictionaries for them are built when the class is initialized, which reading a
 * constant doesn't trigger, and a repeated count or quest id in Constants would make that fail
 * with an exception. A quest milestone subtracts the base from the id, so 100012 gives "Q12".
 */
namespace Zentharo.Game.Services.Analytics;

/// <summary>The name of every analytics event.</summary>
public static class AnalyticEvents
{
    /// <summary>
    /// Adapters route by the text, and the game-analytics service receives it as the event's name.
    /// Changing the text of a constant therefore starts a new event there and cuts it off from the
    /// data under the former name.
    /// </summary>
    public const string EventStartQuest = "StartQuest";
    public const string EventCompleteQuest = "CompleteQuest";
    public const string EventCollectQuestReward = "CollectQuestReward";
    public const string EventToolUpgrade = "ToolUpgrade";
    public const string EventAppLaunchedByPush = "AppLaunchedByPush";
    public const string EventHexUnlocked = "HexUnlocked";
    public const string EventGetFirstBuildNumber = "FirstBuildNumber";
    public const string EventTotalAdsViewed = "Ad_Rew_Total";
    public const string EventTotalInterstitialAdsViewed = "Ad_Inter_Total";
    /// <summary>
    /// The text says Container where the code says chest.
    /// </summary>
    public const string EventAdsViewedInChest = "Ad_Rew_Container";
    public const string EventAdsViewedInConverter = "Ad_Rew_Converter";
    public const string EventAdsViewedInWorkbench = "Ad_Rew_Workbench";
    public const string EventAdsViewedInDoubleGather = "Ad_Rew_DoubleYield";
    /// <summary>
    /// Has no "Ad_Rew_" prefix, unlike the other rewarded views, so a search by that prefix won't
    /// find it.
    /// </summary>
    public const string EventAdsViewedInDealsRefresh = "Daily_Deals_Refresh";
    /// <summary>
    /// This name and the next two can share TrackFPSParamContainer, whose sender chooses the name.
    /// </summary>
    public const string EventFPS = "FPS";
    public const string EventFPS15 = "fps_15s";
    public const string EventFPS30 = "fps_30s";
    public const string EventCollectDailyReward = "DR_claim";
    public const string EventDailyRewardGoldenPassBought = "DR_PremiumBought";
    public const string SkinPurchased = "Skin_purchased";
    public const string HeroDied = "Hero_died";
    /// <summary>
    /// The game-analytics adapter gives this name its own sender, which adds a "real_payment"
    /// record before the one with this name.
    /// </summary>
    public const string EventInAppPurchase = "payment";
    public const string HardCurrencyGetEvent = "HardCurrencyGet";
    public const string HardCurrencySpendEvent = "HardCurrencySpend";
    /// <summary>
    /// The cloud adapter takes this event and renames it "ad_impression"; the game-analytics
    /// adapter has no route for it.
    /// </summary>
    public const string AdsRevenueEvent = "AdsRevenue";
    public const string ShopFreeRewardClaimEvent = "shop_free_reward_claim";
    public const string ShopAdTokensEvent = "shop_ad_tokens";
    /// <summary>
    /// A time rift is reported as "restart".
    /// </summary>
    public const string TimeRiftReset = "restart";
    public const string RaidsEnableEvent = "raids_available";
    public const string RaidInterfaceOpenEvent = "raids_interface_open";
    public const string RaidStartEvent = "raid_start";
    public const string RaidFinishEvent = "raid_finish";
    public const string LoadingScreenExitEvent = "LoadingScreenExit";
    public const string RewardedAdsShowErrorEvent = "ad_rew_show_failed";
    public const string ABTestGroupEvent = "a_b_test_group";
    public const string ConverterConversionEvent = "converter_conversion";
    public const string ConverterUIOpenEvent = "converter_ui_open";
    public const string EventGameAppStarted = "GameAppStarted";
    public const string EventLoadingScreenStarted = "LoadingScreenStarted";
    /// <summary>
    /// The names that start with "Loading_" stand for single steps of loading, while
    /// LoadingScreenStarted and LoadingScreenFinished mark its two ends.
    /// </summary>
    public const string AdMediationInitializationStateEvent = "Loading_AdMediationInit";
    public const string RemoteConfigFetchStateEvent = "Loading_RemoteConfigFetchState";
    public const string RemoteStorageConfigureStateEvent = "Loading_RemoteStorageConfigureState";
    public const string AfterFetchDataStateEvent = "Loading_AfterFetchDataState";
    public const string ServerPrepareWorldEvent = "Loading_ServerPrepareWorld";
    public const string PrepareMapResourcesStateEvent = "Loading_PrepareMapResourcesState";
    public const string BuildGameDataStateEvent = "Loading_BuildGameDataState";
    public const string BuildMapStateEvent = "Loading_BuildMapState";
    public const string InitializeWorkStateStateEvent = "Loading_InitializeWorkStateState";
    public const string EventLoadingScreenFinished = "LoadingScreenFinished";
    public const string EventGameplayStarted = "GameplayStarted";
    public const string QuestPanelTapEvent = "quest_magnifier_tap";
    public const string PlayerRevivedEvent = "Player_revived";
    /// <summary>
    /// The number is the planet's list position plus one: position 1 gives PL2 and position 2 gives
    /// PL3. Position 0 has no milestone.
    /// </summary>
    public const string PL2_Event = "PL2";
    public const string PL3_Event = "PL3";
    public const string PRESTIGE_Event = "PRESTIGE";

    /// <summary>A quest's analytics id is this plus its global index, until the first time rift.</summary>
    private const int FirstRunQuestIdBase = 100000;

    /// <summary>"RW1" to "RW50", "INT1" to "INT50" and "ADS1" to "ADS50".</summary>
    public static IReadOnlyDictionary<
        (AdsCountParamContainer.AdsCountType Type, int Count),
        string
    > AdMilestones { get; } =
        (
            from type in Enum.GetValues<AdsCountParamContainer.AdsCountType>()
            from count in Constants.NumberOfAdsToSendAnalyticsEvent
            select KeyValuePair.Create((type, count), $"{PrefixOf(type)}{count}")
        ).ToDictionary();

    /// <summary>"Q12" to "Q226", by the quest's analytics id.</summary>
    public static IReadOnlyDictionary<int, string> QuestMilestones { get; } =
        Constants.QuestIdsForSendingAnalyticsEvent.ToDictionary(id => id, id => $"Q{id - FirstRunQuestIdBase}");

    /// <summary>By the planet's position in the planet list.</summary>
    public static IReadOnlyDictionary<int, string> PlanetMilestones { get; } =
        new Dictionary<int, string> { [1] = PL2_Event, [2] = PL3_Event };

    /// <summary>
    /// Total gets its prefix from the last arm, and so would a new member of the enum. Its names
    /// would then be the same as those of Total, such as "ADS50" for both, so a new member needs an
    /// arm here.
    /// </summary>
    private static string PrefixOf(AdsCountParamContainer.AdsCountType type) =>
        type switch
        {
            AdsCountParamContainer.AdsCountType.Rewarded => "RW",
            AdsCountParamContainer.AdsCountType.Interstitial => "INT",
            _ => "ADS",
        };
}

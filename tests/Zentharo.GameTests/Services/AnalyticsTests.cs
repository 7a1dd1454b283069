/*
 * Sends analytics containers through a controller and compares what three local services record:
 * which were reached, under which event name, and with which keys and values. The constructor
 * gathers the services' Recorded events into one tagged list in order of arrival, which the tests
 * mostly read as text through Sent. Catalogue is the table of expected events, used by the routing
 * test and by the check of the shipped attribution tokens.
 */
using System.Globalization;
using Zentharo.Game.Services.Analytics.Adapters;
using Zentharo.Game.Services.Analytics.Library;
using Zentharo.GameTests.Platform;
using Zentharo.Platform.Analytics;

namespace Zentharo.GameTests.Services;

public sealed class AnalyticsTests : PlatformFixture
{
    private static readonly PurchaseEvent Purchase = new("coins", ProductType.Consumable, "T1", 4.99m, "USD", "secret");

    /// <summary>
    /// Init receives this very instance, and tests change its flags afterwards, so they rely on the
    /// controller reading them when it sends.
    /// </summary>
    private readonly AnalyticsSettings settings = new() { SendEvents = true };
    private readonly AnalyticsController analytics = new();

    /// <summary>By service: G for game metrics, A for attribution, C for the cloud.</summary>
    private readonly List<(char Service, AnalyticsRecord Record)> sent = [];

    /// <summary>
    /// xUnit builds a new instance for each test case, so list and settings start fresh. The
    /// handlers are attached before Init, so a record made during Init would be in the list too.
    /// </summary>
    public AnalyticsTests()
    {
        Local.GameMetrics.Recorded += record => sent.Add(('G', record));
        Local.Attribution.Recorded += record => sent.Add(('A', record));
        Local.CloudAnalytics.Recorded += record => sent.Add(('C', record));
        settings.AttributionTokens.AttributionTokenByEventName["payment"] = "pay001";
        analytics.Init(settings);
    }

    /// <summary>
    /// Evaluated anew on each read. Details appear in brackets only when a record has them, as the
    /// attribution payment does and the cloud record does not.
    /// </summary>
    private IEnumerable<string> Sent =>
        sent.Select(one =>
            $"{one.Service} {one.Record.Event}: {Text(one.Record.Parameters)}"
            + (one.Record.Details is { } details ? $" [{Text(details)}]" : "")
        );

    [Fact]
    public void Every_event_reaches_exactly_its_services_with_its_keys()
    {
        foreach (var (container, name, services, keys) in Catalogue())
        {
            sent.Clear();
            analytics.SendEvent(container);

            var set = container.GetAnalyticsParameters() ?? new();
            // Services stand in order of their first record. A payment makes two G records and one
            // A record, so GGA becomes GA.
            var reached = string.Concat(sent.Select(one => one.Service).Distinct());
            // String keys come first and integer keys after them, so the key column of the
            // catalogue must follow that split.
            var keysSent = string.Join(' ', set.StringParams.Keys.Concat(set.IntParams.Keys));
            Assert.Equal((name, services, keys), (container.EventType, reached, keysSent));
            // G leads the services column, so sent[0] is the game metrics record, which must
            // repeat the container's name and key order. Payment is excepted because its first G
            // record is real_payment, with keys of its own.
            if (services is ['G', ..] && name != "payment")
                Assert.Equal((name, keys), (sent[0].Record.Event, string.Join(' ', sent[0].Record.Parameters.Keys)));
        }

        // G is 31 single rows plus 11 loading, 5 empty and 3 frame rate names, which makes 50. A
        // is 6 single rows plus 2 planets, 12 quests and 15 ad counts, which makes 35. C is the ad
        // revenue alone.
        Assert.Equal([50, 35, 1], "GAC".Select(service => Catalogue().Count(row => row.Services.Contains(service))));
        var containers = typeof(IParamContainer)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IParamContainer)));
        // Fails as soon as the game's assembly gains a concrete container type that has no row in
        // the catalogue.
        Assert.Empty(containers.Except(Catalogue().Select(row => row.Container.GetType())));
    }

    [Fact]
    public void The_game_metrics_service_takes_the_payment_between_the_daily_reward_and_the_skin_events()
    {
        var adapter = new GameMetricsBaseAdapter(Local.GameMetrics, "device");
        adapter.Initialize(new());

        var names = adapter.EventNames.ToList();

        Assert.Equal((50, 22), (names.Count, names.IndexOf("payment")));
        // The end of the range is exclusive, so these are indexes 21, 22 and 23, with payment in
        // the middle.
        Assert.Equal(["DR_PremiumBought", "payment", "Skin_purchased"], names[21..24]);
        Assert.Equal("Player_revived", names[^1]);
    }

    [Fact]
    public void A_payment_keeps_its_price_under_a_decimal_comma_and_its_token_out_of_the_log()
    {
        settings.BuildLogs = true;
        var log = WatchLog();
        var culture = CultureInfo.CurrentCulture;
        // With comma and point swapped, 4.99 turns into 4,99 wherever the current culture formats
        // it. The culture is in force only while the event is sent.
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };
        analytics.SendEvent(
            new InAppPurchaseParamContainer
            {
                PurchaseEvent = Purchase,
                IsFirstPayment = true,
                QuestId = 9,
                InGameTime = 60,
                SessionId = 2,
            }
        );
        CultureInfo.CurrentCulture = culture;

        // The parameters as both services name them: InGameTime becomes in_game_time, and QuestId
        // 9 becomes max_level=9.
        const string values =
            "is_first_payment=1 product_id=coins transaction_id=T1 in_game_time=60 session_id=2 max_level=9";
        // One send makes three records. Text formats with the invariant culture, so a comma could
        // appear here only if the price had already been turned into text while the swapped
        // culture was in force.
        Assert.Equal(
            [
                "G real_payment: transaction_id=T1 price=4.99 product_name=coins currency=USD",
                $"G payment: {values}",
                $"A payment: {values} [token=pay001 revenue=4.99 currency=USD product_id=coins transaction_id=T1]",
            ],
            Sent
        );
        // The log line, unlike the records, follows the current culture, hence 4,99, and it masks
        // the purchase token.
        Assert.EndsWith(
            "payment parameters: Price=4,99| CurrencyCode=USD| ProductId=coins| TransactionId=T1| PurchaseToken=***| IsFirstPayment=1|QuestId=9| InGameTime=60| SessionId=2",
            Assert.Single(log)
        );
    }

    [Fact]
    public void Attribution_and_the_cloud_get_their_own_keys_and_the_current_play_time()
    {
        // 75.9 seconds of play come out as 75 in the quest records below: the fraction is cut, not
        // rounded.
        ManagerFactory.GetManager<LocalStatisticManager>().Update(75.9f);
        analytics.SendEvent(
            new CompleteQuestEventParamContainer
            {
                QuestIdx = 100012,
                QuestName = "chop",
                QuestTime = 30,
                DeathsCount = 2,
            }
        );
        // The index is 100000 plus the quest's number, so 100012 goes out as Q12.
        analytics.SendEvent(new CompleteSpecifiedQuestEventParamContainer { QuestIdx = 100012 });
        analytics.SendEvent(
            new AdsRevenueEventParamContainer
            {
                Revenue = "0.25",
                NetworkName = "N",
                Unit = "U",
                Placement = "P",
                AdFormat = "F",
                QuestId = 5,
            }
        );

        // Skip(1) drops the game metrics record of CompleteQuest, the only G record of the three
        // sends. The ad revenue shows in_game_time=0 although 75 seconds were counted, and its
        // max_level is its own QuestId.
        Assert.Equal(
            [
                "A CompleteQuest: level_id=100012 level_name=chop session_id=0 in_game_time=75 max_level=100012 level_result=win level_time=30 deaths_count=2 [token=]",
                "A Q12: session_id=0 in_game_time=75 [token=]",
                "A AdsRevenue: in_game_time=0 session_id=0 max_level=5 [source=ad_mediation_sdk revenue=0.25 currency=USD network=N ad_unit=U placement=P]",
                "C ad_impression: ad_platform=AdMediation ad_source=N ad_unit_name=U ad_format=F placement=P value=0.25 currency=USD",
            ],
            Sent.Skip(1)
        );
    }

    [Fact]
    public void The_shipped_settings_send_events_and_give_each_attribution_event_its_own_token()
    {
        var shipped = TestContent.Shipped.Load().Settings.AnalyticsSettings;
        // The pattern leaves out AdsRevenue, listed as AC, whose expected record carries no token.
        // That leaves 34 of the 35 attribution events, and two of them sharing a token would lower
        // the distinct count below.
        var names = Catalogue().Where(row => row.Services is "A" or "GA").Select(row => row.Name);

        var tokens = names.Select(shipped.AttributionTokens.GetTokenByEventName).Where(token => token != "");

        Assert.True(shipped.SendEvents);
        Assert.Equal(34, tokens.Distinct().Count());
    }

    [Fact]
    public void With_sending_off_an_event_is_only_logged()
    {
        (settings.SendEvents, settings.BuildLogs) = (false, true);
        var log = WatchLog();

        analytics.SendEvent(AnalyticEvents.ShopAdTokensEvent);

        Assert.EndsWith("Event Name - shop_ad_tokens parameters: with out params", Assert.Single(log));
        Assert.Empty(sent);
    }

    /// <summary>
    /// The rows go down in precedence: an override wins over the real price, the real price over
    /// the obtain method, and the default method falls back to the item that unlocks the skin. Only
    /// that last row reports a price, though the skin costs 40 wood in all four.
    /// </summary>
    [Theory]
    [InlineData("Offer", true, ObtainType.DailyReward, "Offer", 0)]
    [InlineData(null, true, ObtainType.DailyReward, "RealCurrency", 0)]
    [InlineData(null, false, ObtainType.DailyReward, "DailyReward", 0)]
    [InlineData(null, false, ObtainType.Default, "Wood", 40)]
    public void A_skin_names_how_it_was_paid_for_and_not_how_the_last_one_was(
        string? way,
        bool isRealPrice,
        ObtainType method,
        string currency,
        int price
    )
    {
        var skin = new SkinConfig
        {
            NameKey = "pilot",
            IsRealPrice = isRealPrice,
            ObtainMethod = method,
            InGamePriceUnlock = new(ItemType.Wood, 40),
        };
        // Leaves a marked purchase type behind. When no way is given, the second send assigns the
        // property its own current value, so a container handed out again without a reset would
        // put Stale into the record.
        analytics.SendEvent<SkinPurchasedEventParamContainer>(last =>
            (last.SkinConfig, last.OverridePurchaseType) = (skin, "Stale")
        );

        analytics.SendEvent<SkinPurchasedEventParamContainer>(next =>
            (next.SkinConfig, next.OverridePurchaseType) = (skin, way ?? next.OverridePurchaseType)
        );

        Assert.Equal($"G Skin_purchased: currency_type={currency} skin_id=pilot price={price}", Sent.Last());
    }

    [Fact]
    public void A_parameter_set_refuses_a_key_twice_and_comes_back_from_its_pool_empty()
    {
        var set = AnalyticsParameters.Pool.Spawn().AddParam("n", 3);
        // The clone holds the same key, so the merge must throw, and the next check shows that the
        // failed merge left n=3 in place.
        Assert.Throws<ArgumentException>(() => set.Merge(set.Clone()));
        Assert.Equal("n=3", set.ToString());

        AnalyticsParameters.Pool.Despawn(set);

        // Unless the same instance comes back, the emptiness checked next would say nothing about
        // clearing a used set.
        Assert.Same(set, AnalyticsParameters.Pool.Spawn());
        Assert.Equal("", set.ToString());
    }

    /// <summary>
    /// Keeps the order in which the values are enumerated, so the expected texts check key order
    /// too.
    /// </summary>
    private static string Text(AnalyticsValues values) =>
        string.Join(' ', values.Select(pair => FormattableString.Invariant($"{pair.Key}={pair.Value}")));

    // csharpier-ignore
    private static IEnumerable<(IParamContainer Container, string Name, string Services, string Keys)> Catalogue()
    {
        // Columns: the container, its event name, the letters of the services in order of
        // delivery, and the container's own keys, which a service may rename. This is an iterator,
        // so each enumeration builds new containers.
        yield return (new GameApplicationStartedParamContainer(), "GameAppStarted", "G", "BuildType OsVersion processor_type");
        yield return (new LoadingScreenExitParamContainer(), "LoadingScreenExit", "G", "LoadingType Time");
        // The one row with no service: the controller takes the event, but nothing is recorded.
        yield return (new FirstBuildNumberParamContainer(), "FirstBuildNumber", "", "FirstBuildNumber");
        yield return (new FirstTimeRiftParamContainer(), "PRESTIGE", "A", "QuestId");
        yield return (new TimeRiftResetParamContainer(), "restart", "G", "Reset");
        yield return (new StartQuestEventParamContainer(), "StartQuest", "GA", "level_name level_id");
        yield return (new CompleteQuestEventParamContainer(), "CompleteQuest", "GA", "QuestName QuestId QuestTime session_id in_game_time deaths_count average_fps");
        yield return (new CollectQuestRewardEventParamContainer(), "CollectQuestReward", "G", "QuestId");
        yield return (new QuestPanelTapParamContainer(), "quest_magnifier_tap", "G", "quest_id");
        yield return (new HexUnlockedEventParamContainer(), "HexUnlocked", "G", "hexId");
        yield return (new ToolUpgradeEventParamContainer(), "ToolUpgrade", "G", "ToolType ToolTier");
        yield return (new HeroDeadEventParamContainer(), "Hero_died", "G", "killer");
        yield return (new PlayerRevivedParamContainer(), "Player_revived", "G", "type");
        yield return (new ConverterUIOpenParamContainer(), "converter_ui_open", "G", "id quest_id session_id");
        yield return (new ConverterConversionParamContainer(), "converter_conversion", "G", "id quest_id session_id conversion_amount");
        yield return (new ViewAdsInConverterParamContainer(), "Ad_Rew_Converter", "G", "resource");
        yield return (new ViewAdsInWorkbenchParamContainer(), "Ad_Rew_Workbench", "G", "tool");
        yield return (new ViewAdsInChestParamContainer(), "Ad_Rew_Container", "G", "id");
        yield return (new RaidEnableParamContainer(), "raids_available", "G", "in_game_time session_id");
        yield return (new RaidStartParamContainer { LevelLocator = new("caves", 0, 7) }, "raid_start", "G", "currency level_number session_id in_game_time last_completed_quest");
        yield return (new RaidFinishParamContainer(), "raid_finish", "G", "result bonus_damage bonus_hp bonus_regen revived increased_reward level_number duration session_id");
        yield return (new CollectDailyRewardParamContainer(), "DR_claim", "G", "Rew_Type Cycle_number Day_number");
        yield return (new BoughtGoldenPassForDailyRewardParamContainer(), "DR_PremiumBought", "G", "Count Day_number");
        yield return (new SkinPurchasedEventParamContainer { SkinConfig = new() }, "Skin_purchased", "G", "currency_type skin_id price");
        yield return (new HardCurrencyGetParamContainer(), "HardCurrencyGet", "G", "placement amount");
        yield return (new HardCurrencySpendParamContainer(), "HardCurrencySpend", "G", "placement amount");
        yield return (new InAppPurchaseParamContainer { PurchaseEvent = Purchase }, "payment", "GA", "Price CurrencyCode ProductId TransactionId PurchaseToken IsFirstPayment QuestId InGameTime SessionId");
        yield return (new TotalRewardedAdsViewParamContainer(), "Ad_Rew_Total", "G", "count sessionId questId");
        yield return (new TotalInterstitialAdsViewParamContainer(), "Ad_Inter_Total", "G", "count sessionId questId");
        yield return (new AdsRevenueEventParamContainer { Revenue = "0.5" }, "AdsRevenue", "AC", "Revenue NetworkName Unit Placement AdFormat QuestId InGameTime SessionId");
        yield return (new RewardedAdsShowErrorParamContainer(), "ad_rew_show_failed", "G", "Error");
        yield return (new ABTestGroupParamContainer(), "a_b_test_group", "GA", "group");
        yield return (new AppLaunchedByPushParamContainer(), "AppLaunchedByPush", "G", "pushId");
        yield return (new MapIdParamContainer().SetEventType("GameplayStarted"), "GameplayStarted", "G", "MapId");

        string[] loading =
        [
            "LoadingScreenStarted", "LoadingScreenFinished", "Loading_AdMediationInit", "Loading_RemoteConfigFetchState",
            "Loading_RemoteStorageConfigureState", "Loading_AfterFetchDataState", "Loading_ServerPrepareWorld",
            "Loading_PrepareMapResourcesState", "Loading_BuildGameDataState", "Loading_BuildMapState",
            "Loading_InitializeWorkStateState",
        ];
        foreach (var name in loading)
            yield return (new LoadingEventParamContainer().SetEventType(name), name, "G", "FirstStart LoadingType LoadingDuration");
        foreach (var name in new[] { "Ad_Rew_DoubleYield", "Daily_Deals_Refresh", "shop_free_reward_claim", "shop_ad_tokens", "raids_interface_open" })
            yield return (new EmptyParamContainer().SetEventType(name), name, "G", "");
        foreach (var name in new[] { "FPS", "fps_15s", "fps_30s" })
            yield return (new TrackFPSParamContainer { FPSTrackEvent = name }, name, "G", "average one percent zero one percent");
        // PlanetIndex is one less than the number in the name, so index 1 is sent as PL2.
        foreach (var planet in new[] { 2, 3 })
            yield return (new FirstTimeOnPlanetParamContainer { PlanetIndex = planet - 1 }, $"PL{planet}", "A", "QuestId");
        foreach (var quest in new[] { 12, 21, 35, 46, 76, 79, 92, 106, 129, 147, 188, 226 })
            yield return (new CompleteSpecifiedQuestEventParamContainer { QuestIdx = 100000 + quest }, $"Q{quest}", "A", "");
        // GetValues orders the types by numeric value, and Zip pairs them with the prefixes by
        // position, stopping at the shorter list. A new or renumbered type therefore needs its
        // prefix changed here.
        foreach (var (type, prefix) in Enum.GetValues<AdsCountParamContainer.AdsCountType>().Zip(["RW", "INT", "ADS"]))
        foreach (var count in new[] { 1, 5, 10, 25, 50 })
            yield return (new AdsCountParamContainer { CountType = type, Count = count }, $"{prefix}{count}", "A", "QuestId");
    }
}

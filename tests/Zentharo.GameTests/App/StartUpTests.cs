/*
 * Runs the whole game through GameDriver and checks start-up: the order of its states and
 * managers, the version gate, and how remote configuration changes or leaves the designed values.
 * Most tests call Start, which writes the remote file, sets up the local platform and launches
 * bare content with known stages and products. They then advance the game until IsIn reports the
 * wanted state and read the result from ConfigManager or from the analytics list.
 */
using Newtonsoft.Json.Linq;
using Zentharo.Content;
using Zentharo.Game.Client.Offers;
using Zentharo.Game.Client.Purchases;
using Zentharo.Game.Client.Quests;
using Zentharo.Platform.Analytics;
using static Zentharo.Game.App.GameFSMStateTypes;

namespace Zentharo.GameTests.App;

public sealed class StartUpTests
{
    /// <summary>
    /// Filled by the handler that Start adds. One list serves the whole test, so it holds the
    /// records from before and after a restart.
    /// </summary>
    private readonly List<AnalyticsRecord> analytics = [];

    /// <summary>
    /// Looked up at each use instead of stored, so a test reads the manager that the factory holds
    /// at that moment.
    /// </summary>
    private static ConfigManager Configs => ManagerFactory.GetManager<ConfigManager>();
    private static LocalServices Platform => PlatformServices.Current.Local;

    [Fact]
    public void Start_up_passes_through_its_states_in_order_and_does_so_again_after_a_restart()
    {
        string[] steps =
        [
            "GameAppStarted",
            "Loading_AdMediationInit",
            "Loading_RemoteConfigFetchState",
            "Loading_RemoteStorageConfigureState",
            "Loading_AfterFetchDataState",
        ];
        using var game = Start();
        List<GameFSMStateTypes?> waits = [];

        game.RunUntil(() =>
        {
            // The condition doubles as a probe that notes the active state at each check, or null
            // while there is no state machine. The second run after the restart does not add to
            // it.
            waits.Add(ECSGameManager.GameFsm?.ActiveKey);
            return IsIn(GameSession);
        });
        game.Restart();
        game.RunUntil(() => IsIn(GameSession));

        // Distinct folds repeated samples into their first appearance, and TakeLast leaves out
        // what was seen before RemoteConfig.
        Assert.Equal([RemoteConfig, RemoteStorage, ConnectToServer, GameSession], waits.Distinct().TakeLast(4));
        // Events between the steps are filtered out, but a step that is missing, doubled or out of
        // order in either run fails the comparison.
        Assert.Equal([.. steps, .. steps], analytics.Select(record => record.Event).Where(steps.Contains));
    }

    [Fact]
    public void Start_up_makes_the_managers_that_a_reset_reaches_in_a_fixed_order()
    {
        // Resets go through the managers oldest first, so the order of creation fixes the order of
        // reset. A GetManager call moved to an earlier point of start-up can change this list.
        Type[] resetOrder =
        [
            typeof(LabelManager),
            typeof(NetworkAdapterFactory),
            typeof(SoundManager),
            typeof(AddressableManager),
            typeof(ResourceManager),
            typeof(UIManager),
            typeof(ApplicationPauseStatusManager),
            typeof(ClientStatisticsManager),
            typeof(ClientAdsManager),
            typeof(StandardAnimationManager),
            typeof(NotificationManager),
            typeof(RemoteStorageManager),
            typeof(RewardAnimationManager),
            typeof(WorldPopupsManager),
            typeof(FPSTrackerProviderManager),
            typeof(ClientQuestManager),
            typeof(ClientBonusManager),
            typeof(ServerBonusManager),
            typeof(DialogManager),
            typeof(ClientInteractionAreaManager),
            typeof(ServerInteractionAreaManager),
            typeof(PushNotificationsManager),
            typeof(ClientIAPManager),
            typeof(LimitedOfferManager),
            typeof(EthernetConnectionManager),
            typeof(TintMessageManager),
        ];
        using var game = Start();

        game.RunUntil(() => IsIn(GameSession));

        // CreatedTypes is filtered to resettable modules of both sides. Take leaves out those made
        // after the listed ones, so later additions do not matter while one in between does.
        Assert.Equal(
            resetOrder,
            ManagerFactory
                .CreatedTypes.Where(type => type.IsAssignableTo(typeof(IResettableModule)))
                .Take(resetOrder.Length)
        );
    }

    [Fact]
    public void The_shipped_content_starts_without_an_error()
    {
        // Goes to the driver directly, so none of the values that Start sets apply. The session is
        // already reached when the call returns.
        using var game = GameDriver.Start(TestContent.Shipped);

        Assert.True(IsIn(GameSession));
    }

    [Theory]
    [InlineData(42, GameSession)]
    [InlineData(43, ApplicationVersion)]
    public void A_build_below_the_remote_minimum_goes_no_further(int minimum, GameFSMStateTypes lastState)
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON.
        using var game = Start($$"""{ "MinVersion": { "minv": {{minimum}} } }""");

        // Runs for a fixed time, because the second case never reaches the session. Start sets
        // version 1.0.42: its last part, 42, meets a minimum of 42 but not one of 43, which holds
        // the game in ApplicationVersion.
        game.Run(seconds: 3);

        Assert.Equal(lastState, ECSGameManager.GameFsm!.ActiveKey);
    }

    /// <summary>
    /// The cases in turn: JSON that breaks off, known names with values of the wrong kind, a number
    /// too large for an int beside a null product, empty parts with a null stage, and null fields
    /// in an otherwise valid section.
    /// </summary>
    [Theory]
    [InlineData("""{ "MinVersion": { "minv": 99 """)]
    [InlineData("""{ "MinVersion": "{ broken", "Interstitial": "null", "IAPProductsConfig": 7, "Unknown": 1 }""")]
    [InlineData("""{ "MinVersion": { "minv": 99999999999 }, "IAPProductsConfig": { "Products": [null] } }""")]
    [InlineData("""{ "MinVersion": {}, "Interstitial": { "TimeSettings": [null] }, "IAPProductsConfig": "" }""")]
    [InlineData("""{ "Interstitial": { "isOn": true, "GroupName": null, "TimeSettings": null } }""")]
    public void Broken_remote_values_leave_the_game_as_designed(string remote)
    {
        using var game = Start(remote);

        game.RunUntil(() => IsIn(GameSession));

        AssertAsDesigned();
    }

    [Fact]
    public void Without_a_connection_the_game_starts_as_designed()
    {
        // A minimum of 99 would stop this build if it were read, so reaching the session shows
        // that it was not.
        using var game = Start("""{ "MinVersion": { "minv": 99 } }""", isOffline: true);

        game.RunUntil(() => IsIn(GameSession));

        AssertAsDesigned();
        // Without remote values the minimum is 42, the last part of the version that Start sets,
        // so the build lets itself in.
        Assert.Equal(42, Configs.GetApplicationVersionConfig()!.MinPermittedVersion);
    }

    [Fact]
    public void Remote_values_change_only_what_they_name_and_a_test_group_is_reported_once()
    {
        using var game = Start(
            """
            {
              "Interstitial": {
                "GroupName": "calm", "isOn": false, "SessionNumber": 4,
                "TimeSettings": [{ "StartTimeInMinutes": 0, "CooldownInSeconds": 600, "DelayByRewardedAdInSeconds": 9 }]
              },
              "IAPProductsConfig": {
                "GroupName": "calm",
                "Products": [
                  { "internalId": "stranger", "actualProductId": "store.stranger" },
                  { "internalId": "gems", "actualProductId": "store.gems.sale", "originalProductId": "store.gems",
                    "discountText": "-50%", "isCrossOut": true, "Type": 1 }
                ]
              }
            }
            """
        );
        // The designed products hold no "stranger", so the entry is reported and left out instead
        // of being added.
        game.ExpectError("does not have product with id [stranger]");
        game.RunUntil(() => IsIn(GameSession));
        game.Restart();
        game.RunUntil(() => IsIn(GameSession));

        var pace = Configs.GetInterstitialsConfig()!;
        Assert.Equal((false, 4, true), (pace.CanBeShown, pace.SessionNumber, pace.WasChanged));
        // The remote stage replaces the designed one, whose cooldown is 120.
        Assert.Equal(600, Assert.Single(pace.InterstitialDynamicPartConfigsList).CooldownInSeconds);
        // Only "gems" is named remotely and takes the sale values. "pass" stays as designed, and
        // its original id falls back to its own product id.
        Assert.Equal(
            [("store.gems.sale", "store.gems", "-50%", true), ("store.pass", "store.pass", "", false)],
            Configs
                .GetIAPProductConfig()!
                .Products.Select(each => (each.ProductId, each.ProductOriginalId, each.DiscountText, each.IsCrossOut))
        );
        // Both sections name the group "calm" and the game starts twice, yet one record is sent.
        Assert.Single(analytics, record => record.Event == "a_b_test_group");
    }

    [Theory]
    [InlineData("""{ "Interstitial": { "isOn": false, "SessionNumber": 3, "TimeSettings": [] } }""")]
    [InlineData("""{ "Interstitial": { "isOn": false, "SessionNumber": 3 } }""")]
    public void A_remote_schedule_without_stages_changes_the_rest_and_keeps_the_designed_stages(string remote)
    {
        using var game = Start(remote, stageStarts: [30, 0, 10]);

        game.RunUntil(() => IsIn(GameSession));

        var pace = Configs.GetInterstitialsConfig()!;
        Assert.Equal((false, 3, true), (pace.CanBeShown, pace.SessionNumber, pace.WasChanged));
        // An empty or missing list leaves the designed stages in place, sorted by their start
        // although they were given as 30, 0, 10.
        Assert.Equal([0, 10, 30], pace.InterstitialDynamicPartConfigsList.Select(stage => stage.StartTimeInMinutes));
        // Minute 45 falls in the stage that starts at 30, whose cooldown is 120 + 30 = 150
        // seconds. The 3 matches the remote SessionNumber.
        Assert.Equal(150, pace.ShowPeriodTimeSpan(45, 3).TotalSeconds);
    }

    [Fact]
    public void The_default_schedule_lists_the_designed_stages_by_their_start()
    {
        using var game = Start(stageStarts: [30, 0, 10]);

        game.RunUntil(() => IsIn(GameSession));

        // Start writes an empty remote object here, so this is the default value that the game
        // itself registered, as JSON text.
        var stages = JObject.Parse(Platform.RemoteConfig.AllValues["Interstitial"])["TimeSettings"]!;
        Assert.Equal([0, 10, 30], stages.Select(stage => (int)stage["StartTimeInMinutes"]!));
    }

    [Fact]
    public void Losing_the_focus_or_going_to_the_background_pauses_the_application()
    {
        using var game = Start();
        List<(bool Notice, bool IsPaused)> heard = [];
        // Notes the flag from inside the notice, which shows that IsPaused has already changed
        // when listeners are called.
        ECSGameManager.OnApplicationPauseChanged += isPaused => heard.Add((isPaused, ECSGameManager.IsPaused));

        game.Host.SetFocus(false);
        game.Host.SetFocus(true);
        game.Host.SetPaused(true);

        Assert.Equal([(true, true), (false, false), (true, true)], heard);
    }

    /// <summary>
    /// Without a state machine the left side is null and equals no state, so this can be polled
    /// from the first frame.
    /// </summary>
    private static bool IsIn(GameFSMStateTypes state) => ECSGameManager.GameFsm?.ActiveKey == state;

    /// <summary>
    /// Holds only for a game that Start launched without stageStarts: one stage with a cooldown of
    /// 120 + 0 seconds, and the two products in their designed order.
    /// </summary>
    private static void AssertAsDesigned()
    {
        var pace = Configs.GetInterstitialsConfig()!;
        Assert.True(pace.CanBeShown);
        Assert.Equal(120, Assert.Single(pace.InterstitialDynamicPartConfigsList).CooldownInSeconds);
        Assert.Equal(
            ["store.gems", "store.pass"],
            Configs.GetIAPProductConfig()!.Products.Select(each => each.ProductId)
        );
    }

    /// <param name="stageStarts">The minutes at which the designed interstitial stages start; one at 0 when left out.</param>
    private GameDriver Start(string remoteConfig = "{}", bool isOffline = false, int[]? stageStarts = null) =>
        GameDriver.Start(_ =>
        {
            // All of this has to be in place before Launch: the remote file and the connection
            // state are used by the fetch, and a handler added later could miss the first
            // analytics records.
            File.WriteAllText(Platform.RemoteConfig.SourcePath, remoteConfig);
            Platform.RemoteConfig.Conditions.Fails = isOffline;
            Platform.Device.Version = "1.0.42";
            Platform.GameMetrics.Recorded += analytics.Add;

            var content = TestContent.Bare.Load();
            content.Settings.AnalyticsSettings.SendEvents = true;
            // Each stage gets a cooldown of its own, 120 seconds plus its start, so a test can
            // tell from the cooldown which stage was chosen.
            content.Config.DefaultInterstitialsConfig = new()
            {
                InterstitialDynamicPartConfigsList =
                [
                    .. (stageStarts ?? [0]).Select(start => new InterstitialDynamicPartConfig
                    {
                        StartTimeInMinutes = start,
                        CooldownInSeconds = 120 + start,
                    }),
                ],
            };
            content.Config.DefaultIAPConfig.Products =
            [
                new() { InternalId = "gems", ProductId = "store.gems" },
                new() { InternalId = "pass", ProductId = "store.pass" },
            ];
            GameLauncher.Launch(content);
        });
}

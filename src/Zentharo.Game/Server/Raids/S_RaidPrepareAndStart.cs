/*
 * Takes a start request through its checks and sets up the move to the raid map. A request is
 * refused if a raid already carries a level locator or if it names another level than the one
 * offered; CanPay then decides whether the start type is open to the hero. Nothing is charged
 * here: Start leaves a C_RaidStart on the raid, and S_RaidsFeature collects the price in the next
 * world. Components are added through Commands, so they exist only after Playback, and the raid is
 * saved after that.
 */
namespace Zentharo.Game.Server.Raids;

/// <summary>Starts the offered raid level on the player's request: checks it, prepares the raid and sends the hero there.</summary>
public sealed class S_RaidPrepareAndStart(
    StorageManager storage,
    IServerAdapter adapter,
    AnalyticsController analytics,
    ConfigManager configs
) : S_MessageBase
{
    private const string LogTag = nameof(S_RaidPrepareAndStart);

    /// <summary>
    /// A raid has its locator from Start onwards, so a match here means that one is under way.
    /// </summary>
    private EntityQuery underWay = null!;
    private EntityQuery startable = null!;
    private Inventory heroInventory = null!;

    private RaidsConfig Config => configs.GameConfig.FeaturesConfig.RaidsConfig;

    protected override void OnCreate()
    {
        underWay = World.Query<C_RaidLevelLocator>();
        // The two excluded components are the ones Start adds, so a raid that has been started
        // drops out of this query.
        startable = World
            .Query<C_RaidTag, C_RaidLevelConfig, C_RaidState, C_RaidsDates>()
            .Without<C_RaidLevelLocator, C_MainMapId>();
        AddSubscribeWithProcessor<StartRaidMapRequestNetworkMessage>(ProcessStartRaidLevel);
    }

    protected override void OnStartRunning() => heroInventory = World.Single<C_HeroTag>().Get<C_Inventory>().Inventory;

    private void ProcessStartRaidLevel(StartRaidMapRequestNetworkMessage request)
    {
        if (underWay.TrySingle(out var running))
        {
            LoggerUtils.Error(
                LogTag,
                $"Try start raid [{request.LevelLocator}], but raid [{running.Get<C_RaidLevelLocator>().Locator}] already started"
            );
            return;
        }

        var started = Entity.Null;
        foreach (var raid in startable)
        {
            var level = raid.Get<C_RaidLevelConfig>();
            if (level.Locator != request.LevelLocator)
            {
                LoggerUtils.Error(
                    "S_RaidsPrepareAndStart",
                    $"Trying start raid with locator [{request.LevelLocator}], but available raid is [{level.Locator}]"
                );
                return;
            }
            if (!CanPay(request.StartType, raid.Get<C_RaidsDates>()))
                continue;

            Start(raid, level, request);
            started = raid;
        }

        PrepareHero();
        // Playback waits until the loop is over because the queued components change which raids
        // the query matches. The save has to follow it, or the stored raid would lack its locator,
        // main map and start type.
        Commands.Playback();
        if (!started.IsNull)
            storage.SaveData(started);
    }

    /// <summary>
    /// This only tests the balance. The hard currency start also needs the daily start to be
    /// unused, because S_RaidsFeature stamps the same date for it as for an ads start.
    /// </summary>
    private bool CanPay(RaidLevelStartType startType, C_RaidsDates dates) =>
        startType switch
        {
            RaidLevelStartType.Ads => IsDailyStartFree(dates),
            RaidLevelStartType.HardCurrency => IsDailyStartFree(dates)
                && heroInventory.HasItemAmount(ItemType.HardCurrency, Config.HardCurrencyStartPrice),
            _ => heroInventory.HasItemAmount(Config.StartPrice),
        };

    /// <summary>
    /// Calendar dates are compared, not elapsed hours: after a start at 23:50, another is allowed
    /// at 00:10, twenty minutes later.
    /// </summary>
    private static bool IsDailyStartFree(C_RaidsDates dates) => dates.LastAdsStart.Date < Clock.Now.Date;

    private void Start(Entity raid, C_RaidLevelConfig level, StartRaidMapRequestNetworkMessage request)
    {
        var mapId = level.Config.Map.Id;
        // The raid's stored copy of the map goes before the client is told to change to it, so the
        // level does not resume from an earlier attempt.
        storage.DeleteMap(mapId, belongsTo: raid);
        Commands.Add(raid, new C_RaidLevelLocator(level.Locator));
        // This is the map the hero is leaving, taken from the current world, not the raid map.
        Commands.Add(raid, new C_MainMapId(World.Singleton<C_CurrentMapConfig>().MapConfig.Id));
        raid.Set(new C_RaidState(RaidState.InProgress));
        Commands.Add(raid, new C_RaidStart(request.StartType));
        adapter.ServerSendMessage(ChangeMapRequestNetworkMessage.Spawn().SetData(mapId));
        analytics.SendEvent<RaidStartParamContainer>(start =>
        {
            (start.LevelLocator, start.StartType) = (request.LevelLocator, request.StartType);
            (start.SessionId, start.InGameTime) = (request.SessionId, request.InGameTime);
            start.LastCompletedQuest = request.LastCompletedQuest;
        });
    }

    /// <summary>The hero sets out healed, and busy until the raid map's world replaces this one.</summary>
    private void PrepareHero()
    {
        foreach (var hero in World.Query<C_HeroTag, C_MaxHP, C_HealthPoints>())
        {
            hero.Set(new C_HealthPoints(hero.Get<C_MaxHP>().Value)).SetEnabled<C_IsBusy>(true);
            storage.SaveData(hero);
        }
    }
}

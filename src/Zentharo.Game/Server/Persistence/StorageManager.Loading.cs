/*
 * Turns the stored records into the state that a game starts from. LoadSave gathers it through the
 * single loaders, which other code may also call alone. Kinds kept once go through Find, kinds
 * kept many times come as lists, and map objects are first narrowed to their map by OnMap. A
 * missing record is made by FindOrMake or by a New method and passes through Written, so a load
 * can also write. Init has to run first, since a new player or a new interstitial schedule takes
 * its values from Config, which throws until then.
 */
using R3;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence;

// Loading needs the save open. A load that cannot give null makes the missing record, and writes it at once.
public sealed partial class StorageManager
{
    /// <summary>
    /// Holds false until the first player load has decided it, so an early false does not yet mean
    /// a new player.
    /// </summary>
    private readonly ReactiveProperty<bool> isPlayerDataRestoredFromSave = new(false);
    /// <summary>
    /// Set by the first player load and not reset here, which keeps later loads from changing the
    /// answer above.
    /// </summary>
    private bool wasPlayerLoaded;

    /// <summary>Whether the first load of this run found a player; false for someone who is new to the game.</summary>
    public ReadOnlyReactiveProperty<bool> IsPlayerDataRestoredFromSave => isPlayerDataRestoredFromSave;

    /// <summary>All that belongs to the player, and the state of one map.</summary>
    public GameSerializable LoadSave(string mapId) =>
        new()
        {
            Player = LoadPlayerData(),
            GameWorld = LoadWorld(mapId),
            Ads = LoadAds(),
            Bonuses = LoadBonuses(),
            DoubleGather = LoadDoubleGather(),
            ActiveQuest = LoadActiveQuest(),
            AllQuests = LoadQuests(),
            TimerReward = LoadTimerReward(),
            Statistics = LoadStatistics(),
            DailyRewardSerializable = LoadDailyReward(),
            DayRewardsSerializable = LoadDayRewards(),
            HardCurrencyShopSerializable = LoadHardCurrencyShopData(),
            StyleTokensShopSerializable = LoadStyleTokensShopData(),
            OffersSerializable = LoadOffers(),
            ShopDailyDealsSerializable = LoadShopDailyDeals(),
            SkinsSerializable = LoadSkins(),
            PurchasesSerializable = LoadPurchases(),
            StartedScenariosSerializable = LoadStartedScenarioIds(),
            RaidsSerializable = LoadRaids(),
            TimeRiftSerializable = LoadTimeRift(),
            InterstitialSerializable = LoadInterstitialConfig(),
        };

    /// <summary>
    /// The hero loader is passed as a function, so a missing hero record is made and written only
    /// if the map loader calls it.
    /// </summary>
    public WorldSerializable LoadWorld(string mapId) => new MapLoader(storage, mapId).Load(LoadHeroData);

    /// <summary>The first stored record of a kind, without making one.</summary>
    public T? Find<T>()
        where T : class, ISerializable => storage.GetFirst<T>();

    /// <summary>
    /// Loading the player is also a step of storing reserved entity ids, so the first call may come
    /// from there and not from LoadSave.
    /// </summary>
    public PlayerSerializable LoadPlayerData()
    {
        var player = Find<PlayerSerializable>();
        // Only the first look can tell a new player from a returning one: for a new player it
        // finds null and the record is written below, so a second look would find one and turn the
        // flag to true.
        if (!wasPlayerLoaded)
        {
            wasPlayerLoaded = true;
            isPlayerDataRestoredFromSave.Value = player is not null;
        }
        return player ?? Written(NewPlayer());
    }

    /// <summary>
    /// Without a stored player this makes one, so the answer is then the program's own content
    /// version.
    /// </summary>
    public int GetSaveContentVersion() => LoadPlayerData().ContentVersion;

    /// <summary>
    /// Sets the version as given, without comparing it with the stored one, and writes the whole
    /// player record back.
    /// </summary>
    public void UpSaveContentVersion(int newVersion)
    {
        var player = LoadPlayerData();
        player.ContentVersion = newVersion;
        SavePlayerData(player);
    }

    public HeroSerializable LoadHeroData() => FindOrMake<HeroSerializable>();

    public AdsSerializable? LoadAds() => Find<AdsSerializable>();

    public List<BonusSerializable> LoadBonuses() => storage.GetAll<BonusSerializable>();

    public DoubleGatherSerializable LoadDoubleGather() => FindOrMake<DoubleGatherSerializable>();

    /// <summary>
    /// Gives the first quest flagged active, or null when none is.
    /// </summary>
    public QuestSerializable? LoadActiveQuest() => LoadQuests().Find(quest => quest.IsActiveQuest);

    public List<QuestSerializable> LoadQuests() => storage.GetAll<QuestSerializable>();

    public TimerRewardSerializable LoadTimerReward() => FindOrMake<TimerRewardSerializable>();

    public StatisticSerializable? LoadStatistics() => Find<StatisticSerializable>();

    public DailyRewardSerializable LoadDailyReward() => FindOrMake<DailyRewardSerializable>();

    public List<DayRewardSerializable> LoadDayRewards() => storage.GetAll<DayRewardSerializable>();

    public HardCurrencyShopSerializable LoadHardCurrencyShopData() => FindOrMake<HardCurrencyShopSerializable>();

    /// <summary>A new one is not written until its entity is saved.</summary>
    public StyleTokensShopSerializable LoadStyleTokensShopData() => Find<StyleTokensShopSerializable>() ?? new();

    public List<OfferSerializable> LoadOffers() => storage.GetAll<OfferSerializable>();

    public ShopDailyDealsSerializable LoadShopDailyDeals() => FindOrMake<ShopDailyDealsSerializable>();

    public SkinsSerializable LoadSkins() => FindOrMake<SkinsSerializable>();

    /// <summary>
    /// The id is set here before the first write, which FindOrMake would not do.
    /// </summary>
    public PurchasesSerializable LoadPurchases() =>
        Find<PurchasesSerializable>() ?? Written(new PurchasesSerializable { ObjectId = ObjectId.NewObjectId() });

    public StartedScenariosSerializable? LoadStartedScenarioIds() => Find<StartedScenariosSerializable>();

    public RaidsSerializable? LoadRaids() => Find<RaidsSerializable>();

    public TimeRiftSerializable LoadTimeRift() => FindOrMake<TimeRiftSerializable>();

    public InterstitialSerializable LoadInterstitialConfig() =>
        Find<InterstitialSerializable>() ?? Written(NewInterstitialSchedule());

    /// <summary>Those of every map.</summary>
    public List<ConverterSerializable> LoadAllConverters() => storage.GetAll<ConverterSerializable>();

    public List<ObstacleSerializable> LoadObstacles(string mapId) => OnMap<ObstacleSerializable>(mapId);

    /// <summary>
    /// Ids are matched only among the obstacles of the given map; no match gives null.
    /// </summary>
    public ObstacleSerializable? LoadObstacle(string mapId, string obstacleId) =>
        LoadObstacles(mapId).Find(obstacle => obstacle.Id == obstacleId);

    public StateableObstacleSerializable? LoadStateableObstacle(string mapId, string obstacleId) =>
        OnMap<StateableObstacleSerializable>(mapId).Find(obstacle => obstacle.Id == obstacleId);

    public MonsterSerializable? LoadMonster(string mapId, int monsterId) =>
        OnMap<MonsterSerializable>(mapId).Find(monster => monster.Id == monsterId);

    public NonRecoverableDepositSerializable? GetNonRecoverableDeposit(string mapId, int id) =>
        OnMap<NonRecoverableDepositSerializable>(mapId).Find(deposit => deposit.Id == id);

    /// <summary>
    /// The storage applies the map filter, and callers then search the resulting list by id.
    /// </summary>
    private List<T> OnMap<T>(string mapId)
        where T : AMapObjectSerializable => storage.GetAll<T>(DocumentFilter.OnMap(mapId));

    private T FindOrMake<T>()
        where T : class, ISerializable, new() => Find<T>() ?? Written(new T());

    /// <summary>
    /// Callers reach this only through the right side of ??, so a stored record is not overwritten
    /// by a new one. If the write throws, the load fails too.
    /// </summary>
    private T Written<T>(T record)
        where T : ISerializable
    {
        SaveSerializable(record);
        return record;
    }

    /// <summary>
    /// Needs at least one configured planet, as the first one's main location becomes the starting
    /// map.
    /// </summary>
    private PlayerSerializable NewPlayer() =>
        new() { CurrentMapId = Config.PlanetsConfig.Planets[0].MainLocation, ContentVersion = Config.ContentVersion };

    /// <summary>
    /// The date is kept without its time of day: a schedule made at 14:30 holds 00:00 of that day.
    /// </summary>
    private InterstitialSerializable NewInterstitialSchedule() =>
        new()
        {
            SessionNumber = Config.DefaultInterstitialsConfig.SessionNumber,
            InterstitialDynamicPartConfigsList = Config.DefaultInterstitialsConfig.InterstitialDynamicPartConfigsList,
            CurrentDate = Clock.Now.Date,
        };
}

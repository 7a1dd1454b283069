namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>The collection in which each kind of record is stored. The names are part of the file format.</summary>
public static class SaveCollections
{
    /// <summary>The log of when the game ran. It is no part of the player's progress.</summary>
    public const string GameTimes = "GameTimes";

    private static readonly Dictionary<Type, string> CollectionNames = new()
    {
        [typeof(PlayerSerializable)] = "Players",
        [typeof(HeroSerializable)] = "Hero",
        [typeof(MapSerializable)] = "Maps",
        [typeof(HexSerializable)] = "Hexes",
        [typeof(UnlockerSerializable)] = "Unlockers",
        [typeof(AdsSerializable)] = "Ads",
        [typeof(BonusSerializable)] = "Bonuses",
        [typeof(DoubleGatherSerializable)] = "DoubleGather",
        [typeof(TimerRewardSerializable)] = "TimerReward",
        [typeof(ConverterSerializable)] = "Converters",
        [typeof(WorkbenchSerializable)] = "Workbenches",
        [typeof(ObstacleSerializable)] = "Obstacles",
        [typeof(DepositSerializable)] = "Deposits",
        [typeof(NonRecoverableDepositSerializable)] = "NonRecoverableDeposits",
        [typeof(LockableObjectSerializable)] = "LockableObjects",
        [typeof(TeleportSerializable)] = "Teleports",
        [typeof(QuestSerializable)] = "Quests",
        [typeof(MonsterSerializable)] = "Monsters",
        [typeof(DailyRewardSerializable)] = "DailyReward",
        [typeof(DayRewardSerializable)] = "DayRewards",
        [typeof(HardCurrencyShopSerializable)] = "HardCurrencyShop",
        [typeof(StyleTokensShopSerializable)] = "StyleTokensShop",
        [typeof(ShopDailyDealsSerializable)] = "ShopDailyDeals",
        [typeof(SkinsSerializable)] = "Skins",
        [typeof(ChestSerializable)] = "Chests",
        [typeof(StatisticSerializable)] = "Statistics",
        [typeof(OfferSerializable)] = "Offers",
        [typeof(PurchasesSerializable)] = "Purchases",
        [typeof(InteractionButtonSerializable)] = "InteractionButtons",
        [typeof(StartedScenariosSerializable)] = "StartedScenarios",
        [typeof(RaidsSerializable)] = "Raids",
        [typeof(TimeRiftSerializable)] = "TimeRift",
        [typeof(StateableObstacleSerializable)] = "StateableObstacles",
        [typeof(InterstitialSerializable)] = "InterstitialSaveKey",
    };

    private static readonly Dictionary<string, Type> RecordTypes = CollectionNames.ToDictionary(
        pair => pair.Value,
        pair => pair.Key
    );

    private static readonly HashSet<string> IndexedCollections = [.. Indexes.Select(index => index.Collection)];

    /// <summary>Every collection but <see cref="GameTimes"/>.</summary>
    public static IEnumerable<string> Progress => CollectionNames.Values;

    /// <summary>The collections whose documents name their map in <c>MapId</c>.</summary>
    public static IEnumerable<string> MapObjects =>
        CollectionNames
            .Where(pair => pair.Key.IsAssignableTo(typeof(AMapObjectSerializable)))
            .Select(pair => pair.Value);

    /// <summary>The fields by which a map's records are looked up.</summary>
    public static IEnumerable<(string Collection, string Field)> Indexes =>
        MapObjects
            .Select(collection => (collection, nameof(AMapObjectSerializable.MapId)))
            .Append((Of<MapSerializable>(), nameof(MapSerializable.MapName)));

    public static bool IsIndexed(string collection) => IndexedCollections.Contains(collection);

    public static string Of<T>()
        where T : ISerializable => Of(typeof(T));

    /// <summary>Goes by the exact class: a derived record has a collection of its own.</summary>
    public static string Of(Type recordType) =>
        recordType == typeof(GameTimeSerializable)
            ? GameTimes
            : CollectionNames.GetValueOrDefault(recordType)
                ?? throw new ZentharoException($"CollectionNames do not contains key for type {recordType.FullName}");

    public static bool Holds(Type recordType) => CollectionNames.ContainsKey(recordType);

    /// <returns>Null for a collection that this program does not know.</returns>
    public static Type? RecordTypeOf(string collection) =>
        collection == GameTimes ? typeof(GameTimeSerializable) : RecordTypes.GetValueOrDefault(collection);
}

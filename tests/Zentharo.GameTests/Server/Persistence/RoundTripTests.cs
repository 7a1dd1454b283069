/*
 * Checks that a played save survives the way from file to entities and back without a changed,
 * missing or extra record. The helpers named Played... take the records of a fresh save and give
 * them unusual values, which are written and read back as the expected text. The world is then
 * composed from that save, the storage is cleared, and the entities are the one source from which
 * the records are written again. The comparison is made on the text of each collection, under
 * several time zones and decimal marks. The culture and the TZ variable reach beyond the test, so
 * Dispose must put them back.
 */
using System.Globalization;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>
/// Gives every kind of record values of its own, composes a world from them, empties the save and saves the world.
/// The same records must come out, or something is lost between the file, the composition and the save handlers.
/// </summary>
public sealed class RoundTripTests : IDisposable
{
    /// <summary>
    /// The start map is also the map of the raid, so one composed world can hold the map's entities
    /// and match the raid record's locator.
    /// </summary>
    private const string Map = TestContent.StartMap;

    /// <summary>The records that no entity holds.</summary>
    private static readonly string[] NotFromEntities = ["Players", "Maps"];

    /// <summary>
    /// Both values are taken when the fields are initialised, before the test body can change them.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly string? timeZone = Environment.GetEnvironmentVariable("TZ");

    public void Dispose()
    {
        // Without this, later tests would run with the decimal mark and the zone of the last case.
        CultureInfo.CurrentCulture = culture;
        SetMachineTimeZone(timeZone);
    }

    [Theory]
    [InlineData("UTC", "UTC", ".")]
    [InlineData("Asia/Kolkata", "Asia/Kolkata", ",")]
    [InlineData("America/Los_Angeles", "Pacific/Auckland", ",")]
    public void Every_kind_of_entity_comes_back_as_it_was_saved(string machineZone, string gameZone, string decimalMark)
    {
        // The machine's zone and the culture are set before the server starts, so that nothing it
        // does while starting can run under the old ones.
        SetMachineTimeZone(machineZone);
        // With a comma as decimal mark, a float such as 12.5 written through the current culture
        // becomes "12,5", and reading it back in another way would fail or give another number.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = decimalMark } };
        using var server = ServerDriver.Start(Maps.EveryKind, AddRaidAndKeepWounds);
        // The game's zone is set apart from the machine's: in the third case they lie on either
        // side of the date line, so a time converted with the wrong one moves by most of a day.
        server.Game.Time.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById(gameZone));
        server.Send<PauseNetworkMessage>();

        var played = PlayedRecords(server).ToList();
        // Offers that are not in progress are not saved again below, so any that the fresh save
        // holds would be expected and never come back. The one offer that counts is added with the
        // played records.
        server.Storage.DeleteAllOffers();
        played.ForEach(server.Storage.SaveSerializable);
        // The expected text is read from the storage and not made from the objects, so both sides
        // of the comparison have passed through the same serialization.
        var expected = Stored(server);
        // An empty collection would equal an empty one and prove nothing, so a new kind of record
        // fails here until it is given played values.
        Assert.All(expected, collection => Assert.NotEmpty(collection.Value));

        // The order matters: the world is composed while the save is still full, and the storage
        // is cleared afterwards, so a value that no entity took over has nowhere left to come
        // from.
        server.Game.KillAndRestart();
        Compose(server);
        server.Storage.ClearStorage();
        // Entities that carry the current map's config are left out, as are rewards and offers
        // that the player has not touched, because those have no record in the expected text.
        foreach (var entity in server.World.Query<C_ObjectId>().Without<C_CurrentMapConfig>().Where(HasBeenPlayedWith))
            server.Storage.SaveData(entity);
        server.Storage.SaveAll();
        // The second kill drops what is in memory, so the comparison sees what really reached the
        // file.
        server.Game.KillAndRestart();

        var actual = Stored(server);
        // The text is compared whole, so the number of records, their order and each stored field
        // count.
        Assert.All(expected, collection => Assert.Equal(collection.Value, actual[collection.Key]));
        // The text comparison cannot show a time that is wrong in the same way on both sides, so
        // the chest's time is also held against the object that was saved, including its 125
        // milliseconds.
        var chest = server.Storage.LoadWorld(Map).ChestsById.Values.Single();
        Assert.Equal(played.OfType<ChestSerializable>().Single().CooldownStartTime, chest.CooldownStartTime);
        Assert.Equal(DateTimeKind.Utc, chest.CooldownStartTime.Kind);
        // The workbench's start time was never set, and DateTime.MinValue is where a zone
        // conversion would shift or overflow.
        Assert.Equal(
            DateTime.MinValue,
            server.Storage.LoadWorld(Map).WorkbenchesById.Values.Single().CurrentContractStartTime
        );
    }

    private static void SetMachineTimeZone(string? id)
    {
        // A null id removes the variable, which restores a machine that had none.
        Environment.SetEnvironmentVariable("TZ", id);
        // TimeZoneInfo keeps the local zone once it has been read, so the new TZ value has no
        // effect until the cache is cleared.
        TimeZoneInfo.ClearCachedData();
    }

    private static void AddRaidAndKeepWounds(GameConfig config)
    {
        // The modifier goes with the hero's saved health of 12.5, which must still be that number
        // when he is saved again. The planet gets the map's name as its id, which is the name that
        // the raid record's locator uses.
        var map = config.GetMapConfig(Map);
        map.MapProperties.MapBehaviorModifiers.Add(new HeroHealthRecoverOnlyWithBonus_MBM());
        config.FeaturesConfig.RaidsConfig.Planets.Add(new() { PlanetId = Map, Levels = [new() { Map = map }] });
    }

    /// <summary>Builds the world without playing a frame in it.</summary>
    private static void Compose(ServerDriver server)
    {
        server.Send(UpdateGameDataRequestNetworkMessage.Spawn().SetData("", null));
        // One update of the initial group builds the entities. A whole frame would also run the
        // game's other systems, which could change the values under test.
        server.World.GetSystem<InitialGroup>().Update();
    }

    /// <summary>
    /// A day reward counts once it is collected, an offer while it is in progress, and an entity
    /// with neither component counts as it is.
    /// </summary>
    private static bool HasBeenPlayedWith(Entity entity) =>
        entity.Has<C_DayReward>()
            ? entity.Get<C_DayReward>().IsCollected
            : !entity.TryGet(out C_OfferStatus offer) || offer.Status == OfferStatusType.InProgress;

    /// <summary>
    /// Gives the text of each progress collection by its name, one record to a line, without the
    /// collections that have no entity behind them.
    /// </summary>
    private static Dictionary<string, string> Stored(ServerDriver server) =>
        SaveCollections
            .Progress.Except(NotFromEntities)
            .ToDictionary(name => name, name => string.Join("\n", server.Storage.LoadItems(name)));

    private static IEnumerable<ISerializable> PlayedRecords(ServerDriver server)
    {
        var save = server.Storage.LoadSave(Map);
        // Noon of the current day leaves room on both sides: the offsets of some seconds or of
        // three hours stay within the same UTC date. Most times get an offset of their own, so two
        // fields that are swapped show up.
        var now = Clock.UtcNow.Date.AddHours(12);
        return
        [
            .. PlayedMap(server, save.GameWorld, now),
            .. PlayedFeatures(save, server.Content.Config, now),
            .. PlayedShops(save, now),
        ];
    }

    /// <summary>
    /// Changes the record in place and hands it back, so it can stand inside a list. This needs a
    /// reference type: a struct would be changed in a copy.
    /// </summary>
    private static T Change<T>(T record, Action<T> change)
    {
        change(record);
        return record;
    }

    private static InventorySerializable Holding(ItemType type, int amount) =>
        new() { StackableItems = [new() { k = type, v = amount }] };

    private static ISerializable[] PlayedMap(ServerDriver server, WorldSerializable map, DateTime now)
    {
        var fence = server.Content.Index.Object<ResourceDepositConfig>($"{Map}/fence").Id;
        var teleport = map.TeleportById.Values.Single();
        var generator = map.LockableObjectsById[server.Content.Index.Tag($"{Map}/generator").Id];
        // The teleport and the generator are unlocked below, so the records of their unlockers are
        // deleted first; otherwise the save would describe things that are both open and still for
        // sale.
        server.Storage.DeleteUnlocker(map.UnlockersByEntityId[teleport.EntityId].ObjectId);
        server.Storage.DeleteUnlocker(map.UnlockersByEntityId[generator.EntityId].ObjectId);
        // These additions change the same hero object that is returned below with its new health,
        // so a single record carries the stack, the token and the wound.
        map.Hero.Inventory.StackableItems.Add(new() { k = ItemType.Wood, v = 41 });
        map.Hero.Inventory.AddToken(77);
        // The records are found through the loaded world's own lookups, so they keep their
        // identities and saving replaces them. Single also fails if the test map stops having
        // exactly one of such a kind.
        return
        [
            Change(map.Hero, hero => hero.Health = 12.5f),
            Change(teleport, it => it.IsUnlocked = true),
            Change(generator, it => (it.IsUnlocked, it.IsInteractionAreaShown) = (true, !it.IsInteractionAreaShown)),
            Change(
                map.UnlockersByEntityId[map.HexesByHexId[new HexCoords(1, 0).ToId()].EntityId],
                it => it.Inventory = Holding(ItemType.Wood, 7)
            ),
            Change(
                map.ConvertersById.Values.Single(),
                it => (it.Inventory, it.CurrentContractStartTime) = (Holding(ItemType.Wood, 2), now.AddSeconds(-1))
            ),
            Change(
                map.WorkbenchesById.Values.Single(),
                it => (it.Inventory, it.LastFinishedContractIdx) = (Holding(ItemType.Plank, 1), 3)
            ),
            Change(map.ChestsById.Values.Single(), it => it.CooldownStartTime = now.AddSeconds(-2.125)),
            Change(
                map.ObstaclesById[server.Content.Index.Tag($"{Map}/robot").Id],
                it => it.IsInteractionAreaShown = false
            ),
            Change(map.StateableObstaclesById.Values.Single(), it => it.StateIdx = 1),
            Change(map.InteractionButtonById.Values.Single(), it => it.IsUsed = true),
            Change(map.MonsterById.Values.First(), it => it.State = MonsterState.WasDead),
            Change(
                (NonRecoverableDepositSerializable)map.GetDepositsById(fence)!,
                it => (it.Hp, it.PartialDamage, it.RemainingResourceAmount) = (0.3f, 0.7f, 1)
            ),
        ];
    }

    /// <summary>
    /// Records that a fresh save may lack, such as the active quest or the statistics, are made
    /// here; the others are changed as loaded. Flags are set and numbers differ from their
    /// defaults, because a field that is lost comes back as its default and would otherwise look
    /// right.
    /// </summary>
    private static ISerializable[] PlayedFeatures(GameSerializable save, GameConfig config, DateTime now) =>
        [
            Change(
                save.ActiveQuest
                    ?? new()
                    {
                        IsActiveQuest = true,
                        State = QuestState.InProgress,
                        QuestLocator = new()
                        {
                            LineName = "MainLine",
                            GroupName = "test",
                            BlockName = "test",
                        },
                    },
                it =>
                    (it.ProgressPoints, it.Phase.ProgressPoints, it.StartTime, it.Duration) = (
                        3,
                        4,
                        now.AddDays(1),
                        12.5f
                    )
            ),
            Change(save.Ads!, it => (it.CurrentAdsLimit, it.AdsLimitRestoreTimerStart) = (1, now.AddSeconds(-3))),
            Change(
                save.InterstitialSerializable,
                it => (it.SessionNumber, it.DayPlayTimeInMinutes, it.CurrentDate) = (6, 17, now.AddSeconds(-4))
            ),
            Change(save.DoubleGather, it => (it.IsAvailable, it.LastAdsTime) = (true, now.AddSeconds(-5))),
            Change(save.TimerReward, it => (it.CurrentIndex, it.RewardTime) = (1, now.AddSeconds(6))),
            Change(
                save.TimeRiftSerializable,
                it =>
                    (it.EntityId, it.IsEnabled, it.RestartAmount, it.CurrentBonusTiers) = (
                        900,
                        true,
                        2,
                        new() { [TieredBonusType.TimeRiftMoveSpeed] = 3 }
                    )
            ),
            Change(save.Statistics ?? new(), it => it.Statistics = [new(StatisticType.PaymentCount, 2)]),
            Change(save.StartedScenariosSerializable ?? new(), it => it.ScenarioIds = ["wave"]),
            Change(
                save.DailyRewardSerializable,
                it =>
                {
                    (it.FreeDaysUniqueCollected, it.PaidDaysUniqueCollected) = (["free"], ["paid"]);
                    (it.FreeCyclesPassed, it.PaidCyclesPassed, it.CycleDay) = (1, 2, 3);
                    (it.IsAvailable, it.CurrentCyclePurchased, it.AdvanceDayTime) = (true, true, now.Ticks + 1);
                }
            ),
            new DayRewardSerializable
            {
                DayRewardId = config.FeaturesConfig.DailyRewardFeatureConfig.Free[0].UniqueRewardId,
            },
            new BonusSerializable
            {
                EntityId = 901,
                BonusType = BonusType.ResourceGather,
                BonusFeatureType = BonusFeatureType.Skin,
                Value = 1.15f,
                TargetTime = DateTime.MaxValue,
                ParentEntityId = Constants.HeroEntityID,
                ProducerEntityId = save.SkinsSerializable.EntityId,
                AdditionalDataSerializerId = 11,
                AdditionalDataStr = """{"ItemType":1}""",
            },
            new RaidsSerializable
            {
                ObjectId = save.RaidsSerializable?.ObjectId ?? ObjectId.NewObjectId(),
                EntityId = 902,
                LevelLocator = new(Map, 0, 5),
                Status = RaidState.InProgress,
                MainMapId = "lab",
                BonusPercents = 25,
                BonusGettingType = AdsRewardGettingType.Ads,
                WasRevived = true,
                ReviveGettingType = AdsRewardGettingType.HardCurrency,
                LastFuelRecovery = now.AddSeconds(-7),
                IsEnabled = true,
                RaidStartType = (int)RaidLevelStartType.Ads,
                HasDamageBonus = AdsRewardGettingType.Ads,
                HasHpBonus = AdsRewardGettingType.HardCurrency,
            },
        ];

    /// <summary>
    /// The shop records hold lists as well as plain fields, so each list gets an entry. The refresh
    /// time is noon plus 2 ticks, which is 200 nanoseconds, so a value cut to milliseconds would
    /// not match.
    /// </summary>
    private static ISerializable[] PlayedShops(GameSerializable save, DateTime now) =>
        [
            Change(save.SkinsSerializable, it => it.Skins.Add(42)),
            Change(
                save.HardCurrencyShopSerializable,
                it => (it.IsFirstPurchaseComplete, it.LastAdsViewTime) = (true, now.AddSeconds(-8))
            ),
            Change(save.StyleTokensShopSerializable, it => it.LastAdsViewTime = now.AddSeconds(-9)),
            Change(
                save.PurchasesSerializable,
                it =>
                    it.Purchases = [
                        new()
                        {
                            ProductId = "gems",
                            BuyCount = 2,
                            ProductType = 1,
                            NeedApply = true,
                            TransactionIds = ["t-1"],
                        },
                    ]
            ),
            Change(
                save.ShopDailyDealsSerializable,
                it =>
                {
                    // The list is replaced and not extended, so the stored deals are exactly this
                    // one, whatever the fresh save had.
                    it.Items =
                    [
                        new()
                        {
                            Item = new(ItemType.Wood, 5),
                            Price = new(ItemType.Plank, 2),
                            IsBought = true,
                        },
                    ];
                    (it.RefreshTime, it.AdsViewTime, it.IsRefreshTimeSet) = (
                        now.Ticks + 2,
                        now.AddHours(3).Ticks,
                        true
                    );
                }
            ),
            new OfferSerializable
            {
                InternalId = "offer_starter",
                Status = OfferStatusType.InProgress,
                LastStartTime = now.AddSeconds(-10),
            },
        ];
}

/*
 * Makes the record of one entity impossible to save just before a change that depends on it, and
 * checks that the change is later given up or kept as a whole. The tables of purchases, deletions
 * and rewards hold delegates, which the theories run in a fixed order: prepare, break the record,
 * make the change, wait six seconds, leave the run, compare. Breaking comes after the preparation,
 * which would otherwise be held back too. MakeUnsavable breaks an entity of the present world, and
 * FailRecordInNextWorld is used where the change itself builds a new one. Leave carries out the
 * ways of ending a run.
 */
namespace Zentharo.GameTests.Server;

/// <summary>A record that cannot be made costs no more than the change that needed it, whatever the player does next.</summary>
public sealed class HeldRecordTests
{
    private const int Hero = Constants.HeroEntityID;
    /// <summary>
    /// GetBonus and EndBonus must name the same producer, or the bonus would not be found for
    /// removal.
    /// </summary>
    private const int Producer = 77;
    /// <summary>
    /// The two branches run in parallel, so the quest ends only when both the wood and the kill are
    /// done. KillForQuest finishes one branch and leaves the other for the moment of failure.
    /// </summary>
    private const string WoodAndKill = """
        { "Name": "quest_0", "Icon": "Wood", "Rewards": ["Gold 1"], "Phases": [{ "Parallel": [
          { "Phases": [{ "GatherResource": "Wood 4" }] },
          { "Phases": [{ "Kills": { "MonsterType": "MushroomMonster", "Amount": 1 } }] }
        ] }] }
        """;

    /// <summary>
    /// With a price of 5, a hero given 7 crystals has 2 after buying, and 7 again once the purchase
    /// is given up.
    /// </summary>
    private static readonly TestContent DoubleGathering = Maps.EveryKind.WithConfig(
        """
        {
          "CommonPrices": { "AdsSkipPrice": "HardCurrency 5" },
          "FeaturesConfig": { "DoubleGatherFeatureConfig": { "BonusConfig": { "BonusTime": 60 } } }
        }
        """
    );

    /// <summary>
    /// Two days make the shortest useful cycle: the first is collected, the second is the last, and
    /// one more day closes the cycle.
    /// </summary>
    private static readonly TestContent Calendar = Maps.TwoHexes.WithConfig(
        """
        { "FeaturesConfig": { "DailyRewardFeatureConfig": {
          "EnableToken": "calendar",
          "Free": [{ "UniqueReward": "HardCurrency 1", "CommonReward": "Wood 1" }, { "CommonReward": "Wood 2" }],
          "Paid": [{ "CommonReward": "Wood 100" }, { "CommonReward": "Wood 200" }]
        } } }
        """
    );

    /// <summary>
    /// The same two-day cycle, but its last day hands out a feature token, so closing the cycle
    /// also changes the hero's inventory.
    /// </summary>
    private static readonly TestContent TokenOnLastDay = Maps.EveryKind.WithConfig(
        """
        { "FeaturesConfig": {
          "DoubleGatherFeatureConfig": { "BonusConfig": { "BonusTime": 2 } },
          "DailyRewardFeatureConfig": {
            "EnableToken": "calendar",
            "Free": [{ "UniqueReward": "HardCurrency 1", "CommonReward": "Wood 1" }, { "CommonReward": "BonusFeature double_gather_enabled" }],
            "Paid": [{ "CommonReward": "Wood 100" }, { "CommonReward": "Wood 200" }]
          }
        } }
        """
    );

    /// <summary>
    /// Leave turns each value into calls on the server. A new value needs a case there, since that
    /// switch has no default and would pass over it in silence.
    /// </summary>
    public enum Leaving
    {
        MapMoveAndBack,
        /// <summary>
        /// Leave makes the same moves as for MapMoveAndBack; the difference is in the platform
        /// test, which skips its six seconds of waiting for this value.
        /// </summary>
        MapMoveAtOnce,
        Quit,
        Background,
        Kill,
        TimeRift,
    }

    /// <summary>Something bought for a price, whose own record is made to fail just before the purchase.</summary>
    /// <param name="IsChargedAgain">What was given up is bought again on the way back, as a raid's start on its map.</param>
    public sealed record Purchase(
        TestContent Content,
        ItemAmount Wallet,
        Action<ServerDriver> Prepare,
        Action<ServerDriver> FailGoods,
        Action<ServerDriver> Buy,
        bool IsChargedAgain = false
    )
    {
        /// <summary>
        /// Rows are shown by the name of the buying method, where a record's own text would list
        /// its members. This works as long as Buy is a named method and not a lambda.
        /// </summary>
        public override string ToString() => Buy.Method.Name;
    }

    /// <summary>
    /// Each wallet must cover the price, and Prepare must bring the game to where the goods can be
    /// bought. The raid's start is broken in the next world because buying it also moves to the
    /// raid's map, where a new world is built.
    /// </summary>
    public static TheoryData<string, Purchase> Purchases =>
        new()
        {
            {
                "double gathering",
                new(
                    DoubleGathering,
                    Crystals(7),
                    OpenDoubleGathering,
                    Failing<C_DoubleGatherFeature>(),
                    BuyDoubleGathering
                )
            },
            { "daily deal", new(Maps.TwoHexes, Crystals(100), _ => { }, Failing<C_ShopDailyDeals>(), BuyDeal) },
            {
                "new daily deals",
                new(Maps.TwoHexes, Crystals(100), _ => { }, Failing<C_ShopDailyDeals>(), BuyNewDeals)
            },
            {
                "time rift tier",
                new(RaidMoon.Field, new(ItemType.RiftShard, 20), _ => { }, Failing<C_TimeRiftTag>(), BuyTier)
            },
            {
                "raid start",
                new(
                    RaidMoon.Field,
                    Crystals(15),
                    _ => { },
                    server => server.FailRecordInNextWorld<C_RaidTag>(),
                    StartRaidForCrystals,
                    IsChargedAgain: true
                )
            },
            { "raid bonus", new(RaidMoon.Field, Crystals(10), EnterRaid, Failing<C_RaidTag>(), BuyRaidBonus) },
            { "raid revival", new(RaidMoon.Field, Crystals(25), FallInRaid, Failing<C_RaidTag>(), BuyRevival) },
            { "raid reward increase", new(RaidMoon.Field, Crystals(20), WinRaid, Failing<C_RaidTag>(), BuyIncrease) },
        };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void What_was_bought_but_cannot_be_saved_leaves_its_price_with_the_hero_through_a_kill(
        string goods,
        Purchase purchase
    )
    {
        using var server = ServerDriver.Start(purchase.Content);
        purchase.Prepare(server);
        // The wallet is filled after Prepare, and two frames pass before the failure is set up, so
        // the money is not part of the change under test.
        server.Give(purchase.Wallet.ItemType, purchase.Wallet.Amount);
        server.Step(2);
        var held = server.Held(purchase.Wallet.ItemType);
        purchase.FailGoods(server);

        purchase.Buy(server);
        var paid = held - server.Held(purchase.Wallet.ItemType);
        // Without this check a purchase that was refused would pass the test, as its price would
        // never have left the hero.
        Assert.True(paid > 0, $"The {goods} was not paid for.");
        // The wait lets the batch of changes come due, so the run ends with the purchase held back
        // and not merely waiting its turn.
        server.SkipSeconds(6);
        server.Restart();

        // Double gathering, for example, goes from 7 to 2 and must be back at 7. A raid's start is
        // charged once more on the way back, so there its price is missing exactly once.
        Assert.Equal(purchase.IsChargedAgain ? held - paid : held, server.Held(purchase.Wallet.ItemType));
        // A bonus found in the save would be goods kept after their price was returned. Bonuses of
        // the Respawn kind are not counted.
        Assert.DoesNotContain(
            server.Storage.LoadBonuses(),
            bonus => bonus.BonusFeatureType != BonusFeatureType.Respawn
        );
    }

    /// <summary>A change that deletes records, made by an owner whose own record is made to fail just before it.</summary>
    public sealed record Deletion(
        TestContent Content,
        Action<ServerDriver> Prepare,
        Action<ServerDriver> FailOwner,
        Action<ServerDriver> Change,
        Func<StorageManager, bool> IsKept
    )
    {
        public override string ToString() => Change.Method.Name;
    }

    /// <summary>
    /// IsKept is asked both before the change and after the kill, so it has to hold for the
    /// prepared state and fail once the deletion is saved. The calendar is broken in the next world
    /// because its change is itself a restart, which leaves no present entity to break.
    /// </summary>
    public static TheoryData<string, Deletion> Deletions =>
        new()
        {
            {
                "a platform, with the object turned off",
                new(Maps.EveryKind, PayGeneratorInPart, Failing("generator"), TurnGeneratorOff, IsGeneratorPaidInPart)
            },
            {
                "finished sub-quests, with their quest",
                new(
                    Maps.EveryKind.WithQuests(WoodAndKill),
                    KillForQuest,
                    Failing<C_ActiveQuestTag>(),
                    GatherForQuest,
                    AreSubQuestsKept
                )
            },
            {
                "a raid's map, with the raid's start",
                new(RaidMoon.Field, LeaveOnRaidMap, Failing<C_RaidTag>(), OrderRaid, IsRaidMapKept)
            },
            {
                "a raid's map, with the raid's end",
                new(RaidMoon.Field, FallInRaid, Failing<C_RaidTag>(), LeaveRaid, IsRaidMapKept)
            },
            {
                "a bonus, with its holder",
                new(
                    Maps.EveryKind,
                    GetBonus,
                    Failing<C_HeroTag>(),
                    EndBonus,
                    storage => storage.LoadBonuses().Count == 1
                )
            },
            {
                "the days of a past cycle, with the calendar",
                new(
                    Calendar,
                    CollectFirstDayAndWait,
                    server => server.FailRecordInNextWorld<C_DailyRewardTotal>(),
                    StartNextDay,
                    storage => storage.LoadDayRewards().Count == 1
                )
            },
        };

    [Theory]
    [MemberData(nameof(Deletions))]
    public void What_a_change_that_cannot_be_saved_deletes_stays_in_the_save_through_a_kill(
        string deleted,
        Deletion deletion
    )
    {
        using var server = ServerDriver.Start(deletion.Content);
        deletion.Prepare(server);
        server.Step(2);
        // Tells a preparation that saved nothing from a deletion that wrongly reached the save;
        // without it both would fail at the last line with the same message.
        Assert.True(deletion.IsKept(server.Storage), $"There was no {deleted} to begin with.");
        deletion.FailOwner(server);

        deletion.Change(server);
        server.SkipSeconds(6);
        // The storage is asked directly after the restart, without the EnterMap call that Leave
        // makes after quitting.
        server.Game.KillAndRestart();

        Assert.True(deletion.IsKept(server.Storage), $"The save lost {deleted}.");
    }

    /// <summary>
    /// The generator costs 5: three are paid while its record can be saved, and two more open it
    /// when it no longer can. The hero's later gains must not wait for that opening.
    /// </summary>
    [Theory]
    [InlineData(Leaving.MapMoveAndBack)]
    [InlineData(Leaving.MapMoveAtOnce)]
    [InlineData(Leaving.Quit)]
    [InlineData(Leaving.Background)]
    [InlineData(Leaving.Kill)]
    [InlineData(Leaving.TimeRift)]
    public void A_platform_whose_lockable_cannot_be_saved_keeps_what_was_paid_before_and_the_hero_all_that_came_after(
        Leaving leaving
    )
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        // Kept as a starting point, since crystals are compared by their gain and the other items
        // by their whole amount.
        var crystals = server.Held(ItemType.HardCurrency);
        server.Give(ItemType.Scarletite, 5);
        server.Pay("generator", ItemType.Scarletite, 3);
        MakeUnsavable(server, server.Find("generator"));

        server.Pay("generator", ItemType.Scarletite, 2);
        server.Step(2);
        Assert.True(server.Find("generator").Has<C_LockableLockState_Unlocked>());
        // Leaving in the first seconds, while the whole batch waits, writes at once all but the held change.
        var isAtOnce = leaving == Leaving.MapMoveAtOnce;
        if (!isAtOnce)
            server.SkipSeconds(6);
        // Given while the opening is held back, so these show whether other changes to the hero
        // still reach the save.
        server.Give(ItemType.Wood, 9);
        server.Give(ItemType.HardCurrency, 4);
        // Problems empties the list, so the two checks split the story: after a wait the player is
        // told before leaving, and otherwise during it. In neither case is it told twice.
        Assert.Equal(isAtOnce ? [] : [SaveProblem.RecordHeld], Problems(server));
        Leave(server, leaving);
        Assert.Equal(isAtOnce ? [SaveProblem.RecordHeld] : [], Problems(server));

        // The payment reached the save in the frame before the opening, so a new run opens the generator from it; a
        // time rift begins the maps afresh and carries over only the crystals, with a failure or without.
        var isAfresh = leaving == Leaving.TimeRift;
        Assert.Equal(!isAfresh, server.Find("generator").Has<C_LockableLockState_Unlocked>());
        // No scarletite is left either way: the opened generator has used up all 5, or the time
        // rift has cleared them.
        Assert.Equal(
            (0, isAfresh ? 0 : 9, crystals + 4),
            (server.Held(ItemType.Scarletite), server.Held(ItemType.Wood), server.Held(ItemType.HardCurrency))
        );

        // Another opening that cannot be saved is held again, and the player hears of it again.
        server.Give(ItemType.Wood, 5);
        MakeUnsavable(server, server.Find("nest"));
        server.Pay("nest", ItemType.Wood, 5);
        server.Step(2);
        Assert.True(server.Find("nest").Has<C_LockableLockState_Unlocked>());
        server.SkipSeconds(6);
        Assert.Equal([SaveProblem.RecordHeld], Problems(server));
    }

    /// <summary>
    /// MapMoveAtOnce is missing because the test always waits six seconds before leaving.
    /// </summary>
    [Theory]
    [InlineData(Leaving.MapMoveAndBack)]
    [InlineData(Leaving.Quit)]
    [InlineData(Leaving.Background)]
    [InlineData(Leaving.Kill)]
    [InlineData(Leaving.TimeRift)]
    public void A_bonus_bought_for_crystals_that_cannot_be_saved_leaves_them_with_the_hero_however_the_map_is_left(
        Leaving leaving
    )
    {
        using var server = ServerDriver.Start(DoubleGathering);
        OpenDoubleGathering(server);
        server.Give(ItemType.HardCurrency, 7);
        MakeUnsavable(server, server.World.Single<C_DoubleGatherFeature>());

        BuyDoubleGathering(server);
        Assert.Equal(2, server.Held(ItemType.HardCurrency));
        server.SkipSeconds(6);
        // This also empties the list of problems, and proves that the purchase was held back
        // before the map is left.
        Assert.Equal([SaveProblem.RecordHeld], Problems(server));
        Leave(server, leaving);

        // Holds for the time rift too, which carries crystals over: the price has to be returned
        // before they are carried.
        Assert.Equal(7, server.Held(ItemType.HardCurrency));
        // The other half of the bargain: with the crystals back, the bonus must not be in the
        // save.
        Assert.DoesNotContain(
            server.Storage.LoadBonuses(),
            bonus => bonus.BonusFeatureType == BonusFeatureType.DoubleGather
        );
    }

    [Fact]
    public void A_respawn_for_an_advert_is_joined_to_no_payment_of_its_frame()
    {
        using var server = ServerDriver.Start(DoubleGathering);
        OpenDoubleGathering(server);
        server.Give(ItemType.HardCurrency, 7);
        MakeUnsavable(server, server.World.Single<C_DoubleGatherFeature>());

        // Both requests go out in one call so that they fall in the same frame, where the paid
        // bonus is held back and the respawn is not.
        server.Send(
            DoubleGatherRequestNetworkMessage.Spawn().SetData(PurchaseType.HardCurrency),
            RequestRespawnHeroNetworkMessage.Spawn().SetData(RespawnType.Ads)
        );
        server.SkipSeconds(6);
        server.Restart();

        Assert.Equal(7, server.Held(ItemType.HardCurrency));
        // Had the respawn been tied to the crystals' payment, it would have been given up along
        // with the purchase.
        Assert.Contains(server.Storage.LoadBonuses(), bonus => bonus.BonusFeatureType == BonusFeatureType.Respawn);
    }

    /// <summary>
    /// Opening the generator pays one plank. The first run pays it and loses it with the opening,
    /// and the second opens again and pays again, so the hero ends with 1 and not 2 or 0.
    /// </summary>
    [Fact]
    public void An_objects_reward_is_given_once_when_its_opening_cannot_be_saved_and_is_made_again()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        server.Give(ItemType.Scarletite, 10);
        MakeUnsavable(server, server.Find("generator"));
        server.Pay("generator", ItemType.Scarletite, 5);
        server.Step(2);
        Assert.Equal(1, server.Held(ItemType.Plank));
        server.SkipSeconds(6);
        server.Restart();

        // The payment was saved before the opening, so the new run opens the generator from it.
        Assert.True(server.Find("generator").Has<C_LockableLockState_Unlocked>());
        // A second restart shows that the repeated opening was saved this time, together with its
        // plank and the 5 scarletite left of 10.
        server.Restart();
        Assert.Equal((1, 5), (server.Held(ItemType.Plank), server.Held(ItemType.Scarletite)));
    }

    /// <param name="given">What the hero has of the reward: wood, or minutes of double gathering left.</param>
    [Theory]
    [InlineData("Wood 2", 2)]
    [InlineData("BonusFeature double_gather_enabled", 2)]
    public void What_is_left_of_a_cycle_is_given_once_when_the_new_cycle_cannot_be_saved_and_begins_again(
        string lastDay,
        int given
    )
    {
        using var server = ServerDriver.Start(
            Maps.TwoHexes.WithConfig(
                $$"""
                { "FeaturesConfig": {
                  "DoubleGatherFeatureConfig": { "BonusConfig": { "BonusTime": 2 } },
                  "DailyRewardFeatureConfig": {
                    "EnableToken": "calendar",
                    "Free": [{ "UniqueReward": "HardCurrency 1", "CommonReward": "Wood 1" }, { "CommonReward": "{{lastDay}}" }],
                    "Paid": [{ "CommonReward": "Wood 100" }, { "CommonReward": "Wood 200" }]
                  }
                } }
                """
            )
        );
        // The program now stands on the last day, with the first collected. The failure is set
        // only after this restart, because it applies to the next world, the one that closes the
        // cycle.
        CollectFirstDayAndWait(server);
        server.Step(2);
        server.FailRecordInNextWorld<C_DailyRewardTotal>();

        // The cycle's last day is over: what it holds is handed out, and the cycle begins again.
        StartNextDay(server);
        Assert.Equal(given, Given(server));
        server.SkipSeconds(6);
        server.Restart();

        // The new run closes the cycle once more. Were the first handing out saved without its
        // cause, this would come to 4.
        Assert.Equal(given, Given(server));

        // Each row fills one of the two terms and leaves the other at zero. Rounding absorbs the
        // seconds skipped: 2 minutes less 6 s is 1.9, which counts as 2, while a bonus given twice
        // would be near 4.
        static int Given(ServerDriver server) =>
            server.Held(ItemType.Wood)
            + BonusUtils
                .GetAllBonusesFromEntity(server.Hero)
                .Sum(bonus => (int)Math.Round((bonus.EndTime - Clock.UtcNow).TotalMinutes));
    }

    /// <summary>A reward, taken just after the record of its cause is made to fail.</summary>
    /// <param name="Value">What the hero has of the reward.</param>
    /// <param name="Again">Takes the reward where the restart offers it again; by default as it was taken.</param>
    /// <param name="Away">The map that a map move goes to, and comes back from unless it is the start map.</param>
    public sealed record Reward(
        TestContent Content,
        Action<ServerDriver> Prepare,
        Action<ServerDriver> FailCause,
        Action<ServerDriver> Take,
        Func<ServerDriver, int> Value,
        Action<ServerDriver>? Again = null,
        string Away = "lab",
        Action<GameConfig>? Configure = null
    )
    {
        public override string ToString() => Take.Method.Name;
    }

    /// <summary>
    /// Six rewards with three ways of leaving make 18 cases. Every row needs a reward that can be
    /// had again after it was given up, either by Take or by Again.
    /// </summary>
    public static TheoryData<string, Reward, Leaving> RewardsAndLeavings
    {
        get
        {
            (string, Reward)[] rewards =
            [
                (
                    "quest",
                    new(
                        Maps.EveryKind.WithQuests(
                            """{ "Name": "quest_0", "Icon": "Wood", "Rewards": ["Gold 1"], "Phases": [{ "GatherResource": "Wood 4" }] }"""
                        ),
                        GatherForQuest,
                        Failing<C_ActiveQuestTag>(),
                        CollectQuest,
                        server => server.Held(ItemType.Gold)
                    )
                ),
                (
                    "calendar day",
                    new(
                        Calendar,
                        server => server.GiveToken("calendar"),
                        server => MakeUnsavable(server, FirstDay(server)),
                        CollectFirstDay,
                        server => server.Held(ItemType.HardCurrency),
                        Away: TestContent.StartMap
                    )
                ),
                (
                    "timer gift",
                    new(
                        Maps.EveryKind.WithConfig(
                            """{ "PeriodicEventsConfig": { "TimerRewardConfig": { "TimeInHours": 4, "Rewards": ["Wood 3"] } } }"""
                        ),
                        server => server.Restart(TimeSpan.FromHours(5)),
                        Failing<C_TimerReward>(),
                        ClaimTimerGift,
                        server => server.Held(ItemType.Wood)
                    )
                ),
                (
                    "converter",
                    new(
                        Maps.EveryKind,
                        OrderPlanks,
                        Failing("converter"),
                        WaitForContract,
                        server => server.Held(ItemType.Plank),
                        Configure: MinuteContracts
                    )
                ),
                (
                    "raid",
                    new(
                        RaidMoon.Field,
                        WinRaid,
                        Failing<C_RaidTag>(),
                        CollectRaidReward,
                        server => server.Held(ItemType.Wood),
                        // A won raid that is found again pays as its world starts.
                        Again: server => server.Step(2),
                        Away: TestContent.StartMap
                    )
                ),
                (
                    "purchase",
                    new(
                        DoubleGathering,
                        server =>
                        {
                            // Opening comes first, and both steps precede the first reading. Value
                            // is the negative of the crystals, so spending counts as gain: -7
                            // becomes -2, a gain of 5, and buying again after the refund ends at
                            // -2 once more.
                            OpenDoubleGathering(server);
                            server.Give(ItemType.HardCurrency, 7);
                        },
                        Failing<C_DoubleGatherFeature>(),
                        BuyDoubleGathering,
                        server => -server.Held(ItemType.HardCurrency)
                    )
                ),
            ];
            var cases = new TheoryData<string, Reward, Leaving>();
            foreach (var (name, reward) in rewards)
            {
                // The immediate map move is not listed, as the test waits before it leaves.
                foreach (var leaving in (Leaving[])[Leaving.Kill, Leaving.Quit, Leaving.MapMoveAndBack])
                    cases.Add(name, reward, leaving);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(RewardsAndLeavings))]
    public void A_reward_whose_cause_cannot_be_saved_is_had_once_however_the_map_is_left(
        string reward,
        Reward row,
        Leaving leaving
    )
    {
        using var server = ServerDriver.Start(row.Content, row.Configure);
        row.Prepare(server);
        server.Step(2);
        // Read after the preparation, so that what Prepare hands out is not taken for part of the
        // reward.
        var before = row.Value(server);
        row.FailCause(server);

        row.Take(server);
        var given = row.Value(server) - before;
        // A reward that never came would otherwise satisfy the final comparison with a gain of
        // zero.
        Assert.True(given > 0, $"The {reward} was not given.");
        server.SkipSeconds(6);
        // Map moves are made here because Leave goes to "lab", while a row names its own map. With
        // the start map as Away one move is enough: it already ends where the reward is taken
        // again.
        switch (leaving)
        {
            case Leaving.MapMoveAndBack:
                server.MoveToMap(row.Away);
                if (row.Away != TestContent.StartMap)
                    server.MoveToMap(TestContent.StartMap);
                break;
            default:
                Leave(server, leaving);
                break;
        }

        // The cause is given up with the reward: the reward is offered again, and had once.
        (row.Again ?? row.Take)(server);
        // For the quest: 0 gold becomes 1, leaving takes it back to 0, and collecting again gives
        // 1. A result of 2 would mean that the gold was saved while its cause was not.
        Assert.Equal(before + given, row.Value(server));
    }

    public enum HeroHeld
    {
        /// <summary>
        /// Closing the cycle puts the token into the inventory, which ties the hero to a calendar
        /// that cannot be saved.
        /// </summary>
        ByTheFeatureTokenOfAClosingCycle,
        /// <summary>
        /// The suit changes the hero while the bonus bought before it is still held back.
        /// </summary>
        ByASuitBoughtWhileAPurchaseIsHeld,
    }

    /// <summary>
    /// Two holds with four ways of leaving make eight cases. A new HeroHeld value joins by itself,
    /// but the test would run it through its else branch and expect nothing paid back, so it needs
    /// a branch of its own.
    /// </summary>
    public static TheoryData<HeroHeld, Leaving> HeroHoldsAndLeavings
    {
        get
        {
            var cases = new TheoryData<HeroHeld, Leaving>();
            foreach (var hold in Enum.GetValues<HeroHeld>())
            {
                foreach (
                    var leaving in (Leaving[])[Leaving.Kill, Leaving.Quit, Leaving.MapMoveAndBack, Leaving.TimeRift]
                )
                    cases.Add(hold, leaving);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(HeroHoldsAndLeavings))]
    public void Whatever_is_held_the_crystals_that_the_hero_gets_later_are_saved(HeroHeld hold, Leaving leaving)
    {
        using var server = ServerDriver.Start(
            hold == HeroHeld.ByTheFeatureTokenOfAClosingCycle ? TokenOnLastDay : DoubleGathering
        );
        if (hold == HeroHeld.ByTheFeatureTokenOfAClosingCycle)
        {
            CollectFirstDayAndWait(server);
            server.Step(2);
            server.FailRecordInNextWorld<C_DailyRewardTotal>();
            // The cycle closes, and its last day opens double gathering, whose token the hero lacks.
            StartNextDay(server);
            // Confirms that the closing really handed over the token, without which the hero would
            // have no part in the held change.
            Assert.True(server.HasToken("double_gather_enabled"));
        }
        else
        {
            OpenDoubleGathering(server);
            server.Give(ItemType.HardCurrency, 7);
            server.Give(ItemType.StyleToken, 10);
            // The feature is broken before the purchase and the suit is bought after it, so the
            // suit meets a change that is already held back.
            MakeUnsavable(server, server.World.Single<C_DoubleGatherFeature>());
            BuyDoubleGathering(server);
            server.Send(PurchaseSkinRequestNetworkMessage.Spawn().SetData(1));
            Assert.Contains(1, server.World.Singleton<C_Skins>().Ids);
        }
        server.SkipSeconds(6);
        var crystals = server.Held(ItemType.HardCurrency);

        // A further minute sets the new crystals well apart from the failed change, so they cannot
        // be saved or lost merely for being in its batch.
        server.SkipSeconds(60);
        server.Give(ItemType.HardCurrency, 4);
        Leave(server, leaving);

        // The held purchase is given up, and its price is back with the hero.
        var paidBack = hold == HeroHeld.ByASuitBoughtWhileAPurchaseIsHeld ? 5 : 0;
        // With the suit, 2 crystals are left after the purchase, 5 come back and 4 are new, which
        // makes 11. With the calendar no price was paid, so just the 4 are added.
        Assert.Equal(crystals + paidBack + 4, server.Held(ItemType.HardCurrency));
    }

    private static ItemAmount Crystals(int amount) => new(ItemType.HardCurrency, amount);

    /// <summary>
    /// Returns a delegate because the tables are built before a server exists; the entity is looked
    /// up when the test runs it, after Prepare. The overload below finds it by its name on the map.
    /// </summary>
    private static Action<ServerDriver> Failing<T>()
        where T : IComponent => server => MakeUnsavable(server, server.World.Single<T>());

    private static Action<ServerDriver> Failing(string name) => server => MakeUnsavable(server, server.Find(name));

    /// <summary>
    /// Three of the price of 5 leave the platform standing with a payment in it, the state that
    /// IsGeneratorPaidInPart looks for.
    /// </summary>
    private static void PayGeneratorInPart(ServerDriver server)
    {
        server.Give(ItemType.Scarletite, 5);
        server.Pay("generator", ItemType.Scarletite, 3);
    }

    private static void TurnGeneratorOff(ServerDriver server) =>
        server.Send(RequestTurnOffMapObjectNetworkMessage.Spawn().SetData(server.Tag("generator")));

    /// <summary>
    /// Finds the platform by its contents: one holding exactly 3 scarletite. A platform without an
    /// inventory does not match, since null is not equal to 3.
    /// </summary>
    private static bool IsGeneratorPaidInPart(StorageManager storage) =>
        storage
            .LoadWorld(TestContent.StartMap)
            .UnlockersByEntityId.Values.Any(platform =>
                platform.Inventory?.GetStackableItemBy(ItemType.Scarletite) == 3
            );

    /// <summary>
    /// The damage names its target first and its source second. It finishes the kill branch alone,
    /// so the quest stays active.
    /// </summary>
    private static void KillForQuest(ServerDriver server) =>
        server.Send(UnitDamageNetworkMessage.Spawn().SetData(server.IdOf("monster"), Hero, 1000));

    private static void GatherForQuest(ServerDriver server)
    {
        server.Send(GatherDepositRequestNetworkMessage.Spawn().SetData(0, new(ItemType.Wood, 4)));
        // The quest gets several frames to take in the wood and then finish.
        server.Step(6);
    }

    /// <summary>
    /// Three records are the quest and its two sub-quests. The finished kill branch still counts,
    /// as its record stays until the quest itself ends.
    /// </summary>
    private static bool AreSubQuestsKept(StorageManager storage) => storage.LoadQuests().Count == 3;

    private static void CollectQuest(ServerDriver server)
    {
        server.Send<CollectQuestRewardRequestNetworkMessage>();
        server.Step(2);
    }

    /// <summary>
    /// Breaks the record of this one reward, not that of the calendar it belongs to.
    /// </summary>
    private static Entity FirstDay(ServerDriver server) =>
        server.World.Query<C_DayReward>().First(day => day.Get<C_DayReward>().Id == "f_u_0");

    private static void ClaimTimerGift(ServerDriver server) => server.Send<TimerRewardClaimRequestNetworkMessage>();

    /// <summary>
    /// One second more than the 60 that MinuteContracts sets. Waiting works as the second taking
    /// too, because the order was saved before the converter was broken and is found again.
    /// </summary>
    private static void WaitForContract(ServerDriver server) => server.SkipSeconds(61);

    private static void CollectRaidReward(ServerDriver server) =>
        server.Send(RequestRaidRewardActionNetworkMessage.Spawn().SetData(RaidRewardActionType.CollectReward));

    private static void CollectFirstDay(ServerDriver server) =>
        server.Send(DayRewardCollectRequestNetworkMessage.Spawn().SetData("f_u_0"));

    /// <summary>
    /// Applied to the configuration as the server starts, through the row's Configure, so a
    /// contract can end within a test's short wait.
    /// </summary>
    private static void MinuteContracts(GameConfig config)
    {
        foreach (var converter in config.GameObjectConfigs.Converters)
            converter.Contract.Duration = 60;
    }

    /// <summary>
    /// The wood must be there before the contract is requested. The test's two frames then pass
    /// before the converter is broken, which keeps the order out of the held change.
    /// </summary>
    private static void OrderPlanks(ServerDriver server)
    {
        server.Give(ItemType.Wood, 2);
        server.Send(ContractStartRequestNetworkMessage.Spawn().SetData(server.IdOf("converter"), 0, 1));
    }

    /// <summary>Records of the raid's moon from an earlier run, which the next start clears.</summary>
    private static void LeaveOnRaidMap(ServerDriver server) =>
        server.Storage.SaveSerializable(new HexSerializable { MapId = RaidMoon.Map, HexId = 99 });

    /// <summary>
    /// One hex is enough. After LeaveOnRaidMap it is the one written by hand, and after FallInRaid
    /// those that the raid itself saved.
    /// </summary>
    private static bool IsRaidMapKept(StorageManager storage) => storage.LoadWorld(RaidMoon.Map).HexesByHexId.Count > 0;

    /// <summary>Opens the calendar, collects its first day, and starts the program on its second, the last.</summary>
    private static void CollectFirstDayAndWait(ServerDriver server)
    {
        server.GiveToken("calendar");
        // The calendar opens in a frame of its own, before its first day is asked for.
        server.Step();
        server.Send(DayRewardCollectRequestNetworkMessage.Spawn().SetData("f_u_0"));
        StartNextDay(server);
    }

    private static void StartNextDay(ServerDriver server) => server.Restart(TimeSpan.FromDays(1));

    /// <summary>
    /// The request pays and the move enters the raid, so the purchase is complete only after both.
    /// </summary>
    private static void StartRaidForCrystals(ServerDriver server)
    {
        server.Send(
            StartRaidMapRequestNetworkMessage.Spawn().SetData(RaidMoon.Level, RaidLevelStartType.HardCurrency, 0, 0, 0)
        );
        server.MoveToMap(RaidMoon.Map);
    }

    /// <summary>
    /// Orders the raid without entering it, so the world stays the one whose raid entity was
    /// broken.
    /// </summary>
    private static void OrderRaid(ServerDriver server) =>
        server.Send(
            StartRaidMapRequestNetworkMessage.Spawn().SetData(RaidMoon.Level, RaidLevelStartType.Fuel, 0, 0, 0)
        );

    private static void LeaveRaid(ServerDriver server) =>
        server.Send(RequestRaidFailActionNetworkMessage.Spawn().SetData(RaidFailActionType.Leave));

    private static void GetBonus(ServerDriver server) =>
        server.Send(
            AddBonusRequestNetworkMessage
                .Spawn()
                .SetData(BonusType.MoveSpeed, BonusFeatureType.ObstacleInteraction, 1, 0, Producer, true)
        );

    /// <summary>
    /// Removes by type and producer, so both must match what GetBonus asked for.
    /// </summary>
    private static void EndBonus(ServerDriver server) =>
        server.Send(RemoveAllBonusesForProducerRequestNetworkMessage.Spawn().SetData(BonusType.MoveSpeed, Producer));

    /// <summary>Without its identity, no record of the entity can be made.</summary>
    private static void MakeUnsavable(ServerDriver server, Entity entity)
    {
        // The errors are allowed before the identity goes, as the attempts to save that follow
        // will report them.
        server.Game.AllowError("cannot be saved by");
        server.Game.AllowError(nameof(C_ObjectId));
        // The entity stays in the world and keeps its other components, so the game goes on acting
        // on it and just its saving fails.
        entity.Remove<C_ObjectId>();
    }

    /// <summary>
    /// Taking a problem removes it, so a second call returns what was told since the first. The
    /// tests rely on this to compare before and after leaving.
    /// </summary>
    private static List<SaveProblem> Problems(ServerDriver server)
    {
        List<SaveProblem> told = [];
        while (server.Storage.TryTakeProblem(out var problem))
            told.Add(problem);
        return told;
    }

    /// <summary>
    /// Whatever the way, the server ends on a map again, so the callers can read the hero's
    /// inventory straight away.
    /// </summary>
    private static void Leave(ServerDriver server, Leaving leaving)
    {
        switch (leaving)
        {
            case Leaving.MapMoveAndBack or Leaving.MapMoveAtOnce:
                server.MoveToMap("lab");
                server.MoveToMap(TestContent.StartMap);
                break;
            case Leaving.Quit:
                server.Game.Restart();
                server.EnterMap();
                break;
            case Leaving.Background:
                // The program spends a minute suspended before it is started anew, so saving has
                // to cope with the pause first.
                server.Game.Suspend(TimeSpan.FromMinutes(1));
                server.Restart();
                break;
            case Leaving.Kill:
                server.Restart();
                break;
            case Leaving.TimeRift:
                server.Send<RequestStartTimeRiftNetworkMessage>();
                server.EnterMap();
                break;
        }
    }

    private static void OpenDoubleGathering(ServerDriver server)
    {
        server.GiveToken("double_gather_enabled");
        // Needed before any purchase: a request made in the frame that opens the feature is
        // dropped.
        server.Step();
    }

    private static void BuyDoubleGathering(ServerDriver server) =>
        server.Send(DoubleGatherRequestNetworkMessage.Spawn().SetData(PurchaseType.HardCurrency));

    private static void BuyDeal(ServerDriver server) =>
        server.Send(ShopDailyDealsRequestPurchaseNetworkMessage.Spawn().SetData(1));

    private static void BuyNewDeals(ServerDriver server) =>
        server.Send<ShopDailyDealsPaidRefreshRequestNetworkMessage>();

    private static void BuyTier(ServerDriver server) =>
        server.Send(RequestTimeRiftBonusUpgradeNetworkMessage.Spawn().SetData(TieredBonusType.TimeRiftMoveSpeed, 1));

    private static void BuyRaidBonus(ServerDriver server) =>
        server.Send(RequestPurchaseRaidBonusNetworkMessage.Spawn().SetData(BonusType.MaxHP_Absolute, false));

    /// <summary>
    /// Works after FallInRaid, which leaves the hero beaten in a running raid.
    /// </summary>
    private static void BuyRevival(ServerDriver server) =>
        server.Send(RequestRaidFailActionNetworkMessage.Spawn().SetData(RaidFailActionType.HardCurrencyRevive));

    private static void BuyIncrease(ServerDriver server) =>
        server.Send(RequestRaidRewardActionNetworkMessage.Spawn().SetData(RaidRewardActionType.HardCurrencyBonus));

    /// <summary>
    /// Enters for fuel, so that the crystals in a row's wallet are spent on nothing but the goods
    /// under test.
    /// </summary>
    private static void EnterRaid(ServerDriver server)
    {
        server.Send(
            StartRaidMapRequestNetworkMessage.Spawn().SetData(RaidMoon.Level, RaidLevelStartType.Fuel, 0, 0, 0)
        );
        server.MoveToMap(RaidMoon.Map);
    }

    /// <summary>
    /// Here the hero is the target and 100 the source, the reverse of WinRaid, and 1000 is enough
    /// damage to bring the hero down.
    /// </summary>
    private static void FallInRaid(ServerDriver server)
    {
        EnterRaid(server);
        server.Send(UnitDamageNetworkMessage.Spawn().SetData(Hero, 100, 1000));
    }

    /// <summary>
    /// The monsters are found by name on the raid's map, so entering comes first. Both have to fall
    /// before the raid offers its reward.
    /// </summary>
    private static void WinRaid(ServerDriver server)
    {
        EnterRaid(server);
        foreach (var monster in (string[])["near", "far"])
            server.Send(UnitDamageNetworkMessage.Spawn().SetData(server.IdOf(monster), Hero, 1000));
    }
}

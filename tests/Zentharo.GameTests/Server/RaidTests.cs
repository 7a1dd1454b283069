/*
 * Plays raids and the time rift against a test server as a client would: each test sends request
 * messages, changes maps or restarts, then checks the replies, the held items, the world's
 * components and the stored record. A raid goes from its start request to the move onto its map,
 * where the price is taken, then to the last kill or the hero's fall, and back to the start map.
 * EnterRaid covers the way in, and the small helpers below it build the messages. Replies add up
 * over several Sends but those from before a map move or a restart are gone afterwards, so the
 * checks on them depend on where they stand.
 */
namespace Zentharo.GameTests.Server;

public sealed class RaidTests
{
    private const int Hero = Constants.HeroEntityID;
    /// <summary>
    /// Enough damage for a single hit to fell the hero or either monster, so one Kill message is
    /// one death.
    /// </summary>
    private const float Lethal = 1000;

    [Fact]
    public void A_fuel_raid_is_paid_on_its_moon_won_by_its_last_kill_and_pays_a_raised_reward_once()
    {
        using var server = ServerDriver.Start(RaidMoon.Field);
        Assert.Equal(3, server.Held(ItemType.Fuel));
        server.Give(ItemType.HardCurrency, 20);

        server.Send(Start(RaidLevelStartType.Fuel));
        Assert.Equal(RaidMoon.Map, server.Received<ChangeMapRequestNetworkMessage>().Single().MapId);
        // The request only asks the client to change map. Fuel stays at 3 until the hero arrives
        // and then drops to 2, so a start that never reaches the moon costs nothing.
        Assert.Equal(3, server.Held(ItemType.Fuel));

        server.MoveToMap(RaidMoon.Map);
        Assert.Equal(2, server.Held(ItemType.Fuel));
        server.Send(Kill(server.IdOf("near")));
        // One of the two monsters still lives, so no state may go out yet; the second kill alone
        // completes the raid.
        Assert.Empty(States(server));
        server.Send(Kill(server.IdOf("far")));
        Assert.Equal([RaidState.Completed], States(server));

        // The raise has to be bought before the reward is collected. It costs 5 crystals, 20 down
        // to 15, and lifts the wood from the plain 10 seen in the quitting test to 15.
        server.Send(RewardAction(RaidRewardActionType.HardCurrencyBonus));
        // Collecting is asked for twice in one Send and once more in a later one, so both a repeat
        // in the same batch and a late repeat are covered.
        server.Send(RewardAction(RaidRewardActionType.CollectReward), RewardAction(RaidRewardActionType.CollectReward));
        server.Send(RewardAction(RaidRewardActionType.CollectReward));
        Assert.Equal(
            (15, 11, 15),
            (server.Held(ItemType.Wood), server.Held(ItemType.Scarletite), server.Held(ItemType.HardCurrency))
        );

        // The hero stays two seconds of play, whatever the clock says meanwhile.
        server.Game.SetClockForward(TimeSpan.FromSeconds(60));
        // 1.5 seconds stays under the two-second wait and 0.6 more makes 2.1, just past it. The
        // minute added to the clock above would end the wait at once if it were measured by clock
        // time.
        server.Game.Run(1.5f);
        Assert.Empty(server.Received<ChangeMapRequestNetworkMessage>());
        server.Game.Run(0.6f);
        Assert.Equal(TestContent.StartMap, server.Received<ChangeMapRequestNetworkMessage>().Single().MapId);
        server.MoveToMap(TestContent.StartMap);
        var raid = server.World.Single<C_RaidTag>();
        // Back home the raid entity remains, marked Finished, but has lost its level locator; the
        // items are checked again because the return must not pay a second time.
        Assert.Equal((RaidState.Finished, false), (raid.Get<C_RaidState>().State, raid.Has<C_RaidLevelLocator>()));
        Assert.Equal((15, 11), (server.Held(ItemType.Wood), server.Held(ItemType.Scarletite)));
    }

    [Fact]
    public void A_fallen_hero_revives_once_for_one_charge_and_can_then_only_give_up()
    {
        using var server = EnterRaid(RaidLevelStartType.Fuel);
        server.Give(ItemType.HardCurrency, 25);

        server.Send(Kill(Hero));
        Assert.Equal([RaidState.Failed], States(server));
        // Two paid revives in one Send and an ad revive after them: only the first may count. A
        // revive costs 10 crystals, so 25 must end at 15 and not at 5.
        server.Send(
            FailAction(RaidFailActionType.HardCurrencyRevive),
            FailAction(RaidFailActionType.HardCurrencyRevive)
        );
        server.Send(FailAction(RaidFailActionType.AdsRevive));
        Assert.Equal(15, server.Held(ItemType.HardCurrency));
        // The list still holds the Failed from before, since nothing has cleared the replies;
        // exactly one Revive may follow it.
        Assert.Equal([RaidState.Failed, RaidState.Revive], States(server));
        Assert.True(server.Hero.IsEnabled<C_IsAlive>());
        Assert.True(server.Storage.LoadRaids()!.WasRevived);

        server.Send(Kill(Hero));
        // With the revive used up, the second fall leaves only the exit. It is sent twice, yet
        // Single below allows just one request to change map.
        server.Send(FailAction(RaidFailActionType.Exit), FailAction(RaidFailActionType.Exit));
        Assert.Equal(TestContent.StartMap, server.Received<ChangeMapRequestNetworkMessage>().Single().MapId);
        server.MoveToMap(TestContent.StartMap);
        Assert.Equal(RaidState.Finished, server.Storage.LoadRaids()!.Status);
    }

    [Fact]
    public void A_raid_whose_last_monster_fell_with_the_hero_is_won_after_the_revive()
    {
        using var server = EnterRaid(RaidLevelStartType.Fuel);
        server.Send(Kill(server.IdOf("near")));

        // The hero's death comes first in the batch, so the last monster falls when the raid has
        // already failed. The win must not be lost: it has to show once the hero is revived.
        server.Send(Kill(Hero), Kill(server.IdOf("far")));
        server.Send(FailAction(RaidFailActionType.AdsRevive));
        server.Step();

        Assert.Equal(RaidState.Completed, server.World.Singleton<C_RaidState>().State);
    }

    /// <summary>Quitting in any state of a raid and starting again gives a playable map, paying and charging once.</summary>
    [Theory]
    [InlineData("started", RaidState.Finished, 3, 0)]
    [InlineData("on its moon", RaidState.InProgress, 2, 0)]
    [InlineData("won", RaidState.Finished, 2, 10)]
    [InlineData("collected", RaidState.Finished, 2, 10)]
    [InlineData("fallen", RaidState.Finished, 2, 0)]
    public void A_raid_quit_at_any_point_settles_once_at_the_next_launch(
        string point,
        RaidState after,
        int fuel,
        int wood
    )
    {
        // The hero starts with 3 fuel, so a final 3 means the raid was never charged and 2 means
        // it was charged once.
        using var server = ServerDriver.Start(RaidMoon.Field);
        server.Send(Start(RaidLevelStartType.Fuel));
        if (point != "started")
        {
            // The price is taken on this move, which is why only the "started" case keeps all its
            // fuel.
            server.MoveToMap(RaidMoon.Map);
            if (point is "won" or "collected")
                server.Send(Kill(server.IdOf("near")), Kill(server.IdOf("far")));
            if (point == "collected")
                server.Send(RewardAction(RaidRewardActionType.CollectReward));
            if (point == "fallen")
                server.Send(Kill(Hero));
        }

        // The first restart settles the raid, and the second shows that settling is not repeated:
        // a won raid must give 10 wood, not 20, and a raid in progress must not be charged again.
        server.Restart();
        server.Restart();

        Assert.Equal(after == RaidState.InProgress ? RaidMoon.Map : TestContent.StartMap, server.MapId);
        Assert.Equal(after, server.World.Singleton<C_RaidState>().State);
        Assert.Equal((fuel, wood), (server.Held(ItemType.Fuel), server.Held(ItemType.Wood)));
        // This holds for the "fallen" case too: a hero who was dead at the quit is alive after the
        // launch.
        Assert.True(server.Hero.IsEnabled<C_IsAlive>());
        Assert.Equal(after == RaidState.InProgress, server.World.Single<C_RaidTag>().Has<C_RaidLevelLocator>());
    }

    [Fact]
    public void A_raid_settled_at_launch_leaves_nothing_of_itself_to_the_next()
    {
        using var server = EnterRaid(RaidLevelStartType.Ads);
        // Asked for while the hero still stands, so there is nothing to revive. The request after
        // the real fall is the one the raid needs in order to be won.
        server.Send(FailAction(RaidFailActionType.AdsRevive));
        server.Send(BonusPurchase(BonusType.SwordDamage, isUseAds: true));
        server.Send(Kill(Hero));
        server.Send(FailAction(RaidFailActionType.AdsRevive));
        server.Send(Kill(server.IdOf("near")), Kill(server.IdOf("far")));

        // The raid was won but not collected, so this launch pays its 10 wood and finishes it.
        // Only then can the new start show whether the revive and the damage bonus were cleared.
        server.Restart();
        server.Send(Start(RaidLevelStartType.Fuel));

        var record = server.Storage.LoadRaids()!;
        // The stored status is InProgress right after the start request, before the move to the
        // moon.
        Assert.Equal((RaidState.InProgress, false), (record.Status, record.WasRevived));
        Assert.Equal(AdsRewardGettingType.No, record.HasDamageBonus);
        Assert.Equal(10, server.Held(ItemType.Wood));
    }

    /// <summary>The price is gone when the moon comes up: the raid goes on unpaid, and the next crash report tells of it.</summary>
    [Theory]
    [InlineData(RaidLevelStartType.Fuel, ItemType.Fuel, "Not enough Fuel for raid on start")]
    [InlineData(RaidLevelStartType.HardCurrency, ItemType.HardCurrency, "Not enough HardCurrency for raid on start")]
    public void A_start_that_can_no_longer_be_paid_on_its_moon_goes_on_and_is_kept_for_the_crash_report(
        RaidLevelStartType startType,
        ItemType price,
        string error
    )
    {
        using var server = ServerDriver.Start(RaidMoon.Field);
        // Exactly the price of one crystal start, which is 15, as the daily limit test shows by
        // going from 40 to 25.
        server.Give(ItemType.HardCurrency, 15);
        server.Send(Start(startType));
        // Nothing has been paid at this point, so this is the full amount. Handing it all away
        // leaves 0 when the moon comes up and payment falls due.
        var held = server.Held(price);
        server.Send(TransactionRequestNetworkMessage.Spawn().SetData(new(price, held), Hero, Constants.GodEntityID));
        List<string> log = [];
        Log.Written += entry => log.Add(entry.Message);

        // An expected error is announced before the step that raises it, here the move that tries
        // to take the price.
        server.ExpectError(error);
        server.MoveToMap(RaidMoon.Map);
        server.ExpectError("a later fault");
        LoggerUtils.Error("Test", "a later fault");

        Assert.Equal((0, RaidState.InProgress), (server.Held(price), server.World.Singleton<C_RaidState>().State));
        // The report for the later fault has to name the earlier payment error after the word
        // "after". The (?s) lets the dots run across line breaks, as the report may span several
        // lines.
        Assert.Matches(
            $"(?s)a later fault.*after .*{error}",
            Assert.Single(log, line => line.StartsWith("[CrashReporter]") && line.Contains("a later fault"))
        );
    }

    [Fact]
    public void Crystals_and_ads_share_one_start_a_day_and_the_fuel_refills_after_midnight()
    {
        using var server = ServerDriver.Start(RaidMoon.Field);
        server.Give(ItemType.HardCurrency, 40);
        // One start of each kind, left at once: fuel goes from 3 to 2 and crystals from 40 to 25.
        // The crystal start uses up the daily start that ads share.
        foreach (var startType in (RaidLevelStartType[])[RaidLevelStartType.Fuel, RaidLevelStartType.HardCurrency])
        {
            server.Send(Start(startType));
            server.MoveToMap(RaidMoon.Map);
            server.Send(FailAction(RaidFailActionType.Leave));
            server.MoveToMap(TestContent.StartMap);
        }

        server.Send(Start(RaidLevelStartType.Ads));
        // The refused ad start must bring no map request and change neither balance.
        Assert.Empty(server.Received<ChangeMapRequestNetworkMessage>());
        Assert.Equal((2, 25), (server.Held(ItemType.Fuel), server.Held(ItemType.HardCurrency)));

        // Skips to one second past the next midnight: at 23:00 that is 3600 + 1 = 3601 seconds.
        server.SkipSeconds((Clock.Now.Date.AddDays(1) - Clock.Now).TotalSeconds + 1);
        server.Step();
        Assert.Equal(3, server.Held(ItemType.Fuel));
        Assert.Single(server.Received<UpdateRaidDatesNetworkMessage>());
        server.Send(Start(RaidLevelStartType.Ads));
        Assert.Single(server.Received<ChangeMapRequestNetworkMessage>());
    }

    [Fact]
    public void A_raid_bonus_is_sold_once_a_raid_for_its_price_or_an_ad()
    {
        using var server = EnterRaid(RaidLevelStartType.Fuel);
        server.Give(ItemType.HardCurrency, 10);

        // The health bonus takes all 10 crystals, the sword bonus is had for an ad, and the
        // regeneration bonus then fails for lack of crystals.
        server.Send(BonusPurchase(BonusType.MaxHP_Absolute, isUseAds: false));
        server.Send(BonusPurchase(BonusType.SwordDamage, isUseAds: true));
        server.ExpectError("Try purchase already activated bonus with type SwordDamage");
        server.Send(BonusPurchase(BonusType.SwordDamage, isUseAds: true));
        server.Send(BonusPurchase(BonusType.HPRegeneration, isUseAds: false));

        // Four requests but three answers: the repeated sword purchase is reported as an error and
        // gets no reply, while the unaffordable one is answered with Success false.
        Assert.Equal(
            [(BonusType.MaxHP_Absolute, true), (BonusType.SwordDamage, true), (BonusType.HPRegeneration, false)],
            server
                .Received<ResponsePurchaseRaidBonusNetworkMessage>()
                .Select(answer => (answer.BonusType, answer.Success))
        );
        Assert.Equal(0, server.Held(ItemType.HardCurrency));
        var record = server.Storage.LoadRaids()!;
        Assert.Equal(
            (AdsRewardGettingType.Ads, AdsRewardGettingType.HardCurrency, AdsRewardGettingType.No),
            (record.HasDamageBonus, record.HasHpBonus, record.HasRegenBonus)
        );
    }

    [Fact]
    public void A_time_rift_tier_asked_for_twice_is_bought_once()
    {
        using var server = ServerDriver.Start(RaidMoon.Field);
        server.Give(ItemType.RiftShard, 20);

        server.Send(Upgrade(TieredBonusType.TimeRiftMoveSpeed, 1), Upgrade(TieredBonusType.TimeRiftMoveSpeed, 1));
        server.Send(Upgrade(TieredBonusType.TimeRiftMoveSpeed, 2));
        server.Send(Upgrade(TieredBonusType.TimeRiftHP, 1));

        // Move speed costs 2 for tier 1 and 4 for tier 2, and health costs 2 for tier 1, which
        // leaves 12. A doubled first tier would leave 10.
        Assert.Equal(20 - 2 - 4 - 2, server.Held(ItemType.RiftShard));
        Assert.Equal(
            [
                (TieredBonusType.TimeRiftMoveSpeed, 1),
                (TieredBonusType.TimeRiftMoveSpeed, 2),
                (TieredBonusType.TimeRiftHP, 1),
            ],
            server
                .Received<TimeRiftSetBonusTierNetworkMessage>()
                .Select(tier => (tier.TieredBonusType, tier.RequestedTier))
        );
        server.Restart();
        var tiers = server.Storage.LoadTimeRift().CurrentBonusTiers;
        Assert.Equal((2, 1), (tiers[TieredBonusType.TimeRiftMoveSpeed], tiers[TieredBonusType.TimeRiftHP]));
        // Tier 2 takes the place of tier 1 in the stored bonuses; two move speed entries here
        // would mean that the tiers pile up.
        Assert.Single(
            server.Storage.LoadBonuses(),
            bonus => bonus.BonusFeatureType == BonusFeatureType.TimeRift && bonus.BonusType == BonusType.MoveSpeed
        );
    }

    [Fact]
    public void Raids_and_the_time_rift_open_once_with_their_tokens()
    {
        using var server = ServerDriver.Start(RaidMoon.Field);
        var features = server.Content.Config.FeaturesConfig;

        server.GiveToken(features.RaidsConfig.EnableToken);
        server.GiveToken(features.TimeRiftConfig.EnableToken);
        server.Step(3);
        server.Restart();
        server.Step(3);

        // The tokens are still held after the restart, but the second launch must not announce
        // raids again. The stored flags show that the opening itself was kept.
        Assert.Empty(server.Received<EnableRaidsNetworkMessage>());
        Assert.True(server.Storage.LoadRaids()!.IsEnabled);
        Assert.True(server.Storage.LoadTimeRift().IsEnabled);
    }

    /// <summary>
    /// Returns a server with the hero on the raid's map, the start already settled and the replies
    /// dropped, so a test sees only what its own actions bring. The caller owns the server and has
    /// to dispose it.
    /// </summary>
    private static ServerDriver EnterRaid(RaidLevelStartType startType)
    {
        var server = ServerDriver.Start(RaidMoon.Field);
        server.Send(Start(startType));
        server.MoveToMap(RaidMoon.Map);
        server.ForgetReplies();
        return server;
    }

    private static List<RaidState> States(ServerDriver server) =>
        [.. server.Received<UpdateRaidStateNetworkMessage>().Select(update => update.RaidState)];

    private static StartRaidMapRequestNetworkMessage Start(RaidLevelStartType startType) =>
        StartRaidMapRequestNetworkMessage.Spawn().SetData(RaidMoon.Level, startType, 0, 0, 0);

    /// <summary>
    /// The hero is the one who strikes, except when the hero is the target; then id 100 takes that
    /// place.
    /// </summary>
    private static UnitDamageNetworkMessage Kill(int target) =>
        UnitDamageNetworkMessage.Spawn().SetData(target, target == Hero ? 100 : Hero, Lethal);

    private static RequestRaidRewardActionNetworkMessage RewardAction(RaidRewardActionType action) =>
        RequestRaidRewardActionNetworkMessage.Spawn().SetData(action);

    private static RequestRaidFailActionNetworkMessage FailAction(RaidFailActionType action) =>
        RequestRaidFailActionNetworkMessage.Spawn().SetData(action);

    private static RequestPurchaseRaidBonusNetworkMessage BonusPurchase(BonusType type, bool isUseAds) =>
        RequestPurchaseRaidBonusNetworkMessage.Spawn().SetData(type, isUseAds);

    private static RequestTimeRiftBonusUpgradeNetworkMessage Upgrade(TieredBonusType type, int tier) =>
        RequestTimeRiftBonusUpgradeNetworkMessage.Spawn().SetData(type, tier);
}

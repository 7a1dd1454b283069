/*
 * Changes bonuses and statistics from the client, lets a few frames pass for the messages to reach
 * the server and come back, and then compares the client managers' copies. A bonus is also judged
 * by its effect, the loot multiplier of a tree: 2 while it runs and 1 without it. The steps
 * between a change and its check are needed, because the client's copy changes only with the
 * server's answer.
 */
namespace Zentharo.PlayTests;

/// <summary>The client's copies of the server's bonuses and statistics.</summary>
public sealed class BonusMirrorTests
{
    private const BonusFeatureType Feature = BonusFeatureType.DoubleGather;
    private const BonusType Loot = BonusType.GatherRewardMultiplier;

    private static ClientBonusManager Bonuses => ManagerFactory.GetManager<ClientBonusManager>();

    private static ClientStatisticsManager Statistics => ManagerFactory.GetManager<ClientStatisticsManager>();

    [Fact]
    public void Double_gather_outlasts_an_ad_and_then_ends_although_the_client_made_entities_of_its_own()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var registry = game.World.Services.Get<EntityRegistry>();
        var zone = game.World.Create("Zone");
        // The client's own entity takes an id before the bonus arrives. The last check of the test
        // shows that the bonus, in coming and going, has not taken that id over.
        var zoneId = registry.RegisterEntity(zone);

        StartDoubleGather(game);
        var firstEnd = Bonuses.GetBonusTargetTime(Feature, Loot);
        Assert.Equal(2, LootOfTree(game));

        Bonuses.OnAdStartHandler();
        game.Step(2);
        // Longer than the 60 seconds of the bonus, so without the pause it would be over. Its end
        // must move by the same 100 seconds.
        game.SkipTime(TimeSpan.FromSeconds(100));
        Bonuses.OnAdFinishHandler();
        game.Step(3);
        Assert.Equal(
            100,
            (Bonuses.GetBonusTargetTime(Feature, Loot, game.Hero) - firstEnd).TotalSeconds,
            tolerance: 0.5
        );

        // Less than 60 seconds were left after the ad, so this outlasts them.
        game.SkipTime(TimeSpan.FromSeconds(60));
        game.Step(3);
        Assert.Equal(1, LootOfTree(game));
        Assert.Equal(DateTime.MinValue, Bonuses.GetBonusTargetTime(Feature, Loot));
        Assert.Equal(zone, registry.GetEntity(zoneId));
    }

    [Theory]
    [InlineData(10, 2)]
    [InlineData(100, 1)]
    public void A_bonus_runs_on_while_the_game_is_closed(int secondsAway, float loot)
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        StartDoubleGather(game);

        game.Restart(TimeSpan.FromSeconds(secondsAway));
        game.Step(3);

        Assert.Equal(loot, LootOfTree(game));
    }

    [Fact]
    public void Statistics_make_the_round_trip_survive_a_restart_and_can_be_reset()
    {
        const StatisticType deaths = StatisticType.CurrentQuestDeathAmount;
        using var game = GameDriver.Start(Maps.TwoHexes);
        Statistics.IncrementStatistic(deaths);
        Statistics.IncrementStatistic(deaths, 2);
        // Still zero, because the client does not count ahead of the server.
        Assert.Equal(0, Statistics.GetStatisticAmount(deaths));
        game.Step(4);
        Assert.Equal(3, Statistics.GetStatisticAmount(deaths));

        game.Restart();
        Assert.Equal(3, Statistics.GetStatisticAmount(deaths));

        Statistics.IncrementStatistic(deaths);
        // Sent right after an increment, so the result is 0 only if the server keeps their order.
        Statistics.ResetStatisticValue(deaths);
        game.Step(4);
        Assert.Equal(0, Statistics.GetStatisticAmount(deaths));
    }

    [Fact]
    public void What_is_counted_between_two_worlds_waits_for_the_next_one()
    {
        var statistics = new ClientStatisticsManager();
        // No data is set yet. A count that may be delayed is kept until SetData, and the other one
        // is dropped.
        statistics.IncrementStatistic(StatisticType.TotalInterstitialAds, 1, canDelay: true);
        statistics.IncrementStatistic(StatisticType.PaymentCount, 1, canDelay: false);

        using var host = new GameHost(new HostOptions());
        var (totals, changes) = StatisticContainers.Create(new EntityWorld("ClientWorld"));
        statistics.SetData(totals, changes);

        Assert.Equal([new(StatisticType.TotalInterstitialAds, 1)], changes.Buffer<CS_StatisticChange>());
    }

    private static void StartDoubleGather(GameDriver game)
    {
        NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage(
            AddBonusRequestNetworkMessage.Spawn().SetData(Loot, Feature, 2, 60, 0, isSavable: true)
        );
        game.Step(3);
    }

    private static float LootOfTree(GameDriver game) => game.Entity("tree").Get<C_LootMultiplier>().Value;
}

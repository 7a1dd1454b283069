namespace Zentharo.GameTests.Server;

/// <summary>The calendar's days, as the local date moves on between runs of the program.</summary>
public sealed class DailyRewardCalendarTests
{
    private const string Premium = "dailypremiumrewards";

    // Local midnight falls at 15:00 UTC, so a day of the calendar is not a day of the server's clock.
    private static readonly TimeZoneInfo EastOfUtc = TimeZoneInfo.CreateCustomTimeZone(
        "Nine hours east",
        TimeSpan.FromHours(9),
        "Nine hours east",
        "Nine hours east"
    );

    // Every amount differs, so a reward paid twice or never changes the sums.
    private static readonly TestContent Calendar = Maps.TwoHexes.WithConfig(
        """
        {
          "FeaturesConfig": { "DailyRewardFeatureConfig": {
            "EnableToken": "calendar",
            "Free": [
              { "UniqueReward": "HardCurrency 1", "CommonReward": "Wood 1" },
              { "CommonReward": "Wood 2" },
              { "UniqueReward": "HardCurrency 3", "CommonReward": "Wood 4" },
              { "CommonReward": "Wood 8" }
            ],
            "Paid": [
              { "CommonReward": "Wood 100" },
              { "UniqueReward": "HardCurrency 50", "CommonReward": "Wood 200" },
              { "CommonReward": "Wood 400" },
              { "CommonReward": "Wood 800" }
            ]
          } }
        }
        """
    );

    [Fact]
    public void A_whole_cycle_and_the_start_of_the_next_pay_every_reward_exactly_once()
    {
        using var server = ServerDriver.Start(Calendar);
        server.Game.Time.SetLocalTimeZone(EastOfUtc);
        server.ExpectError("Try collect collected daily reward");
        var (wood, crystals) = (server.Held(ItemType.Wood), server.Held(ItemType.HardCurrency));

        // Opened on 4 March at 21:00, local time.
        server.GiveToken("calendar");
        server.Step();
        Assert.Equal(0, Day(server));
        Assert.Equal(["f_u_0"], Collect(server, "f_u_0"));

        // The same local day, until a minute after midnight: one day on, however long the run lasts.
        server.Restart(TimeSpan.FromMinutes(170));
        Assert.Equal(0, Day(server));
        Assert.Empty(Collect(server, "f_u_0"));
        // A run that stays open past midnight moves nothing, not even on entering a map.
        server.SkipSeconds(TimeSpan.FromMinutes(11).TotalSeconds);
        server.MoveToMap(server.World.Singleton<C_CurrentMapConfig>().MapConfig.Id);
        Assert.Equal(0, Day(server));
        server.Restart();
        Assert.Equal(1, Day(server));

        // The pass opens the premium days that have passed too.
        BuyPass(server);
        Assert.Equal(["p_c_0"], Collect(server, "p_c_0"));

        // Three days away count as one.
        server.Restart(TimeSpan.FromDays(3));
        Assert.Equal(2, Day(server));
        Assert.Equal(["f_u_2"], Collect(server, "f_u_2"));
        server.Restart(TimeSpan.FromDays(1));
        Assert.Equal(3, Day(server));

        // A second start on the last day gives what is left of the cycle.
        server.Restart(TimeSpan.FromHours(1));
        Assert.Equal(
            ["f_c_1", "f_c_3", "p_u_1", "p_c_2", "p_c_3"],
            server.Received<DayRewardsCollectedNetworkMessage>().Single().RewardIds
        );

        // The next day begins a cycle whose first day has only its common reward left, and no pass.
        server.Restart(TimeSpan.FromDays(1));
        var total = server.World.Single<C_DailyRewardConfig>().Get<C_DailyRewardTotal>();
        Assert.Equal((0, false), (Day(server), Cycle(server).CurrentCyclePurchased));
        Assert.Equal((1, 1), (total.FreeCyclesPassed, total.PaidCyclesPassed));
        Assert.Equal(["f_u_0", "f_u_2"], total.FreeDaysUniqueCollected);
        Assert.Equal(["p_u_1"], total.PaidDaysUniqueCollected);
        Assert.Equal(["f_c_0"], Collect(server, "f_c_0"));

        server.Restart();
        Assert.Equal(2 + 8 + 100 + 400 + 800 + 1, server.Held(ItemType.Wood) - wood);
        Assert.Equal(1 + 3 + 50, server.Held(ItemType.HardCurrency) - crystals);
    }

    [Fact]
    public void A_premium_unique_reward_missed_without_the_pass_is_offered_again_in_the_next_cycle()
    {
        using var server = ServerDriver.Start(Calendar);
        server.GiveToken("calendar");
        server.Step();
        for (var day = 1; day <= 4; day++)
            server.Restart(TimeSpan.FromDays(1));

        var ids = server.World.Query<C_DayReward>().Select(day => day.Get<C_DayReward>().Id).ToList();
        Assert.Contains("p_u_1", ids);
        Assert.Contains("f_c_0", ids);
        Assert.Equal(0, server.World.Single<C_DailyRewardConfig>().Get<C_DailyRewardTotal>().PaidCyclesPassed);
    }

    private static void BuyPass(ServerDriver server)
    {
        var grant = server.World.Services.CreateInject<DailyRewardGoldenPassPurchaseProcessor>();
        grant.Process(server.World, new CommandBuffer(server.World), Premium);
        server.Step();
    }

    private static int Day(ServerDriver server) => Cycle(server).CycleDay;

    private static C_DailyRewardCurrentCycle Cycle(ServerDriver server) =>
        server.World.Single<C_DailyRewardConfig>().Get<C_DailyRewardCurrentCycle>();

    private static List<string> Collect(ServerDriver server, string id)
    {
        server.ForgetReplies();
        server.Send(DayRewardCollectRequestNetworkMessage.Spawn().SetData(id));
        return server.Received<DayRewardsCollectedNetworkMessage>().Single().RewardIds.ToList();
    }
}

namespace Zentharo.GameTests.Server;

/// <summary>The starts of double gathering: for an ad after a pause, or for crystals at any time.</summary>
public sealed class DoubleGatherTests
{
    private const string Token = "double_gather_enabled";

    private static readonly TestContent Feature = Maps.TwoHexes.WithConfig(
        """
        {
          "CommonPrices": { "AdsSkipPrice": "HardCurrency 5" },
          "FeaturesConfig": { "DoubleGatherFeatureConfig": { "DoubleGatherAdsDelayInSec": 300, "BonusConfig": { "BonusTime": 60 } } }
        }
        """
    );

    [Fact]
    public void A_request_made_before_the_feature_opens_is_dropped_even_when_it_opens_in_the_same_frame()
    {
        using var server = ServerDriver.Start(Feature);
        var token = new ItemAmount(ItemType.Token, TokenRegistry.GetIntToken(Token));
        server.Send(
            TransactionRequestNetworkMessage.Spawn().SetData(token, Constants.GodEntityID, Constants.HeroEntityID),
            Request(PurchaseType.Advertising)
        );
        server.Step();

        Assert.Single(server.Received<EnableDoubleGatherNetworkMessage>());
        Assert.Empty(server.Received<ActivateDoubleGatherNetworkMessage>());
        server.Restart();
        Assert.True(server.World.Single<C_DoubleGatherFeature>().Get<C_DoubleGatherFeature>().IsAvailable);
    }

    [Fact]
    public void An_ad_starts_it_once_and_again_only_after_the_pause_while_crystals_start_it_at_any_time()
    {
        using var server = ServerDriver.Start(Feature);
        server.GiveToken(Token);
        server.Step();
        server.Give(ItemType.HardCurrency, 7);
        server.ExpectError("already active");
        server.ExpectError("before ads bonus start be available");
        server.ExpectError("Not enough HardCurrency [2] for buying Double Gather bonus [5]");

        server.Send(Request(PurchaseType.Advertising), Request(PurchaseType.Advertising));
        var started = server.Received<ActivateDoubleGatherNetworkMessage>().Single();
        Assert.Equal(PurchaseType.Advertising, started.PurchaseType);
        // Made by no entity, so a request to end the bonuses of a producer never ends it.
        Assert.Equal(0, server.Received<ActivateBonusNetworkMessage>().Single().ProducerId);
        Assert.Equal(60, (End(server) - Clock.UtcNow).TotalSeconds, tolerance: 0.1);

        // After the bonus, but within the pause that follows an ad.
        server.SkipSeconds(61);
        server.ForgetReplies();
        server.Send(Request(PurchaseType.Advertising));
        Assert.Empty(server.Received<ActivateDoubleGatherNetworkMessage>());
        server.Send(Request(PurchaseType.HardCurrency));
        Assert.Equal(
            PurchaseType.HardCurrency,
            server.Received<ActivateDoubleGatherNetworkMessage>().Single().PurchaseType
        );
        Assert.Equal(2, server.Held(ItemType.HardCurrency));

        server.SkipSeconds(61);
        server.Send(Request(PurchaseType.HardCurrency));
        server.SkipSeconds(240);
        server.ForgetReplies();
        server.Send(Request(PurchaseType.Advertising));
        Assert.Single(server.Received<ActivateDoubleGatherNetworkMessage>());
    }

    /// <summary>
    /// An ad, 200 s of the pause after it, then the clock set back and a restart or not: the pause keeps its last
    /// 100 s. Only a restart that finds the ad in the future lets it begin again, for no more than its 300 s.
    /// </summary>
    [Theory]
    [InlineData(1, false, 100)]
    [InlineData(24, false, 100)]
    [InlineData(0, true, 100)]
    [InlineData(24, true, 300)]
    public void The_pause_after_an_ad_is_not_stretched_by_a_clock_set_back_nor_by_a_restart(
        int hoursBack,
        bool restarts,
        int secondsLeft
    )
    {
        using var server = ServerDriver.Start(Feature);
        server.GiveToken(Token);
        server.Step();
        server.Send(Request(PurchaseType.Advertising));
        server.SkipSeconds(200);
        server.ExpectError("before ads bonus start be available");

        server.Game.SetClockBack(TimeSpan.FromHours(hoursBack));
        if (restarts)
            server.Restart();
        server.SkipSeconds(secondsLeft - 10);
        server.ForgetReplies();
        server.Send(Request(PurchaseType.Advertising));
        Assert.Empty(server.Received<ActivateDoubleGatherNetworkMessage>());

        server.SkipSeconds(11);
        server.Send(Request(PurchaseType.Advertising));
        Assert.Single(server.Received<ActivateDoubleGatherNetworkMessage>());
    }

    private static DoubleGatherRequestNetworkMessage Request(PurchaseType purchase) =>
        DoubleGatherRequestNetworkMessage.Spawn().SetData(purchase);

    private static DateTime End(ServerDriver server) =>
        BonusUtils
            .GetAllBonusesFromEntity(server.Hero)
            .Single(bonus => bonus.FeatureType == BonusFeatureType.DoubleGather)
            .EndTime;
}

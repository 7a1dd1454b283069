/*
 * Runs a server on a small map whose configuration adds one skin, seven free calendar days and one
 * shop offer, and checks what a reward or token leaves behind. Collect pays a day through
 * DailyRewardManager and then steps a frame, after which the tests read inventory, bonuses,
 * messages or the offer's status. Most tests restart the server midway, so that the later checks
 * rest on what was saved. The configuration is the one thing the tests share, and each starts a
 * server of its own.
 */
namespace Zentharo.GameTests.Server;

/// <summary>The rewards of single days, and the offers that tokens and skins start or end.</summary>
public sealed class GiftTests
{
    private const string DoubleGather = "double_gather_enabled";

    /// <summary>
    /// Rewards repeat on purpose: days 1 and 2 hold the same skin and days 3 to 5 the same feature,
    /// so a test can collect a second one while the first is owned or running.
    /// </summary>
    private static readonly TestContent Gifts = Maps.TwoHexes.WithConfig(
        """
        {
          "SkinsConfig": { "+Configs": [
            { "Id": 905, "NameKey": "skin_explorer", "Bonuses": [{ "BonusType": "MaxHP_Absolute", "BonusValue": 7, "BonusTime": -1 }] }
          ] },
          "FeaturesConfig": {
            "DoubleGatherFeatureConfig": { "BonusConfig": { "BonusTime": 2 } },
            "DailyRewardFeatureConfig": { "Free": [
              { "UniqueReward": "Wood 30", "CommonReward": "Wood 1" },
              { "UniqueReward": "Skin 905", "CommonReward": "Wood 1" },
              { "UniqueReward": "Skin 905", "CommonReward": "Wood 1" },
              { "UniqueReward": "BonusFeature double_gather_enabled", "CommonReward": "Wood 1" },
              { "UniqueReward": "BonusFeature double_gather_enabled", "CommonReward": "Wood 1" },
              { "UniqueReward": "BonusFeature double_gather_enabled", "CommonReward": "Wood 1" },
              { "UniqueReward": "Wood 1", "CommonReward": "Wood 1" }
            ] }
          },
          "ShopConfig": { "Offers": [
            {
              "InternalId": "offer_starter", "DurationInHours": 1,
              "StartTriggersData": [{ "TriggerType": "TokenAdded", "Value": "start" }],
              "ConditionsOffData": ["Skin 905", "Token stop"]
            }
          ] }
        }
        """
    );

    [Fact]
    public void A_day_pays_once_even_across_a_restart()
    {
        using var server = ServerDriver.Start(Gifts);
        Assert.True(Collect(server, day: 0));

        server.Restart();
        server.ExpectError("Try collect collected daily reward");
        Assert.False(Collect(server, day: 0));
        // Paid twice, the day would leave 60.
        Assert.Equal(30, server.Held(ItemType.Wood));
    }

    [Fact]
    public void A_skin_that_is_owned_is_not_given_again()
    {
        using var server = ServerDriver.Start(Gifts);
        Collect(server, day: 1);
        Assert.Equal(905, server.Received<PurchasedSkinNetworkMessage>().Single().Id);

        server.Restart();
        // The day counts as collected although its skin is owned; what must not double is the
        // skin's id and its 7 points of health.
        Assert.True(Collect(server, day: 2));
        Assert.Equal([0, 905], server.World.Singleton<C_Skins>().Ids);
        Assert.Equal([7], server.Hero.Get<C_MaxHP>().BaseModifier);
    }

    [Fact]
    public void Bonus_days_open_the_feature_once_and_prolong_a_running_bonus_for_good()
    {
        using var server = ServerDriver.Start(Gifts);
        Collect(server, day: 3);
        // The pause tells prolonging from starting anew: 120 s added to the old end moves it by
        // 120, while 120 s counted from now would move it by 30.
        server.SkipSeconds(30);
        Collect(server, day: 4);
        var firstEnd = server.Received<ActivateBonusNetworkMessage>().Single().TargetTime;

        server.Restart();
        var end = BonusUtils.GetAllBonusesFromEntity(server.Hero).Single().EndTime;
        Assert.Equal(120, (end - firstEnd).TotalSeconds, tolerance: 0.01);

        // Now 270 s have passed since day 3, more than the 240 s that two days gave, so day 5
        // finds no bonus running.
        server.SkipSeconds(240);
        Collect(server, day: 5);
        Assert.Single(server.Received<ActivateBonusNetworkMessage>());
        Assert.Equal([TokenRegistry.GetIntToken(DoubleGather)], server.HeroInventory.GetDataItems(ItemType.Token));
    }

    [Fact]
    public void A_bonus_day_of_a_feature_not_yet_open_starts_a_bonus_of_its_own_beside_a_running_one()
    {
        using var server = ServerDriver.Start(Gifts);
        var producer = server.World.Single<C_DoubleGatherFeature>().Get<C_EntityId>().EntityId;
        // This bonus is put on the hero directly, so it runs while the hero still lacks the
        // feature's token.
        var running = server.Content.Config.FeaturesConfig.DoubleGatherFeatureConfig.GenerateBonusData(producer);
        server.World.Services.Get<ServerBonusManager>().AddBonusToEntity(server.Hero, running, needSync: true);
        server.Step();

        Collect(server, day: 3);

        Assert.Equal([TokenRegistry.GetIntToken(DoubleGather)], server.HeroInventory.GetDataItems(ItemType.Token));
        Assert.Equal(2, server.Received<ActivateBonusNetworkMessage>().Count);
        Assert.Empty(server.Received<BonusUpdateDataNetworkMessage>());
    }

    /// <summary>
    /// The last two rows give the same tokens in both orders: "stop" ends a running offer, and also
    /// keeps a later "start" from opening it.
    /// </summary>
    [Theory]
    [InlineData(OfferStatusType.WaitingForStart, "other")]
    [InlineData(OfferStatusType.InProgress, "other", "start")]
    [InlineData(OfferStatusType.Finished, "stop", "start")]
    [InlineData(OfferStatusType.Finished, "start", "stop")]
    public void Tokens_start_and_end_an_offer(OfferStatusType expected, params string[] tokens)
    {
        using var server = ServerDriver.Start(Gifts);
        foreach (var token in tokens)
            server.GiveToken(token);
        Assert.Equal(expected, OfferStatus(server));

        server.Restart();
        Assert.Equal(expected, OfferStatus(server));
    }

    [Fact]
    public void A_skin_ends_the_offer_that_would_sell_it()
    {
        using var server = ServerDriver.Start(Gifts);
        server.GiveToken("start");

        Collect(server, day: 1);

        Assert.Equal(OfferStatusType.Finished, OfferStatus(server));
    }

    /// <summary>
    /// Going through the manager instead of a request lets a test take a day without waiting for
    /// its date. Single demands exactly one free reward for that index.
    /// </summary>
    private static bool Collect(ServerDriver server, int day)
    {
        var entity = server
            .World.Query<C_DayReward>()
            .Single(entity => entity.Get<C_DayReward>() is { IsPaid: false } reward && reward.DayIndex == day);
        var wasGiven = server.World.Services.Get<DailyRewardManager>().CollectReward(entity, needSave: true);
        server.Step();
        return wasGiven;
    }

    /// <summary>The status asked for, or else the present one. An offer that has finished is not loaded again.</summary>
    private static OfferStatusType OfferStatus(ServerDriver server) =>
        !server.World.Query<C_OfferTag>().TrySingle(out var offer) ? OfferStatusType.Finished
        : offer.IsEnabled<C_NewOfferStatus>() ? offer.Get<C_NewOfferStatus>().NewStatusType
        : offer.Get<C_OfferStatus>().Status;
}

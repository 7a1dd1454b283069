/*
 * Checks the time rift, which resets a run while keeping purchases, both when it completes at once
 * and when it was cut short. PlayAWhile builds a progressed game with things to lose and things to
 * keep, and AssertNewRun states what must remain of it. The tests trigger the rift by message or
 * by a flag in the save, then apply the same assertions.
 */
namespace Zentharo.GameTests.Server;

public sealed class TimeRiftTests
{
    [Fact]
    public void The_time_rift_starts_a_new_run_and_keeps_what_was_bought()
    {
        using var server = PlayAWhile();

        server.Send<RequestStartTimeRiftNetworkMessage>();

        Assert.Single(server.Received<ResponseEndTimeRiftNetworkMessage>());
        server.EnterMap();
        AssertNewRun(server);
        server.Restart();
        // Repeated after a restart, so the new run must hold in the save as well as in the live
        // world.
        AssertNewRun(server);
    }

    [Fact]
    public void An_interrupted_time_rift_is_finished_at_the_next_launch_which_then_gets_its_map()
    {
        using var server = PlayAWhile();
        var player = server.Storage.LoadPlayerData();
        // Puts the save in the state of a rift that began but did not finish; the next launch has
        // to complete it.
        player.IsTimeRiftInProcess = true;
        server.Storage.SavePlayerData(player);

        server.Game.KillAndRestart();
        // Asks for lab, but AssertNewRun expects planet02: finishing the rift overrides the
        // requested map.
        server.EnterMap("lab");

        Assert.Single(server.Received<UpdateGameDataNetworkMessage>());
        AssertNewRun(server);
    }

    [Fact]
    public void Only_the_bonuses_of_skins_and_of_the_rift_survive_under_new_ids()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);
        BonusFeatureType[] features = [BonusFeatureType.TimeRift, BonusFeatureType.Respawn, BonusFeatureType.Skin];
        // All three bonuses share the id 500, so the ids below must have been newly assigned.
        foreach (var feature in features)
            server.Storage.SaveSerializable(new BonusSerializable { BonusFeatureType = feature, EntityId = 500 });

        server.Send<RequestStartTimeRiftNetworkMessage>();

        // The respawn bonus is gone. The others take ids 4 and 5, and their producers point to the
        // new rift (3) and skins (2), so the next free id is 6.
        Assert.Equal(
            [(BonusFeatureType.TimeRift, 4, 3), (BonusFeatureType.Skin, 5, 2)],
            server
                .Storage.LoadBonuses()
                .Select(bonus => (bonus.BonusFeatureType, bonus.EntityId, bonus.ProducerEntityId))
        );
        Assert.Equal((2, 3), (server.Storage.LoadSkins().EntityId, server.Storage.LoadTimeRift().EntityId));
        Assert.Equal(6, server.Storage.LoadPlayerData().LastAvailableEntityId);
        Assert.False(server.Storage.LoadHeroData().Inventory.HasToken(TokenRegistry.GetIntToken("no_ads")));
    }

    /// <summary>
    /// Leaves the server on lab, away from the main map, with an object paid for. The caller owns
    /// the returned driver and must dispose of it.
    /// </summary>
    private static ServerDriver PlayAWhile()
    {
        var server = ServerDriver.Start(Maps.EveryKind);
        server.Give(ItemType.Wood, 30);
        server.Give(ItemType.HardCurrency, 40);
        server.Give(ItemType.Axe, 2);
        server.GiveToken("no_ads");
        server.GiveToken("waved");
        server.Pay("1_0", ItemType.Wood, 10);
        server.Step();
        server.MoveToMap("lab");
        return server;
    }

    private static void AssertNewRun(ServerDriver server)
    {
        Assert.Equal("planet02", server.MapId);
        Assert.False(server.Find("1_0").IsShownAndUnlocked());
        // Wood is lost and the hero is back at level 1, while all 40 hard currency stay.
        Assert.Equal(
            (0, 40, 1),
            (server.Held(ItemType.Wood), server.Held(ItemType.HardCurrency), server.Held(ItemType.HeroLevel))
        );
        Assert.Equal([0], server.HeroInventory.GetTiersForItem(ItemType.Axe));
        Assert.True(server.HasToken("no_ads"));
        Assert.True(server.HasToken(server.Content.Config.FeaturesConfig.TimeRiftConfig.EnableToken));
        Assert.False(server.HasToken("waved"));
        Assert.Equal(1, server.Storage.LoadTimeRift().RestartAmount);
    }
}

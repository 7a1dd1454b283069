/*
 * Takes one running game through a teleport inside its map and then one to another planet, telling
 * them apart by how many loading screens the analytics recorded. The start sequence is first
 * played to its end, daily reward window included, so that its return after the trip would be
 * noticed. Teleports are requested straight from the manager, with no gate to walk into.
 */
using Zentharo.Game.Config.Maps;
using Zentharo.Game.UI.DailyRewards;

namespace Zentharo.PlayTests.Teleports;

public sealed class TeleportArrivalTests
{
    /// <summary>
    /// Arrival on Industrion runs the "wave" scenario, whose only effect is the "waved" token; the
    /// test takes that token as proof that the arrival was played.
    /// </summary>
    private static readonly TestContent Planets = TestContent
        .Bare.WithScenario("wave", """[{ "GiveToken": "waved" }]""")
        .WithMap(
            """
            {
              "HexField": { "woods": ["0_0", "0_1"] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }, { "Id": "far", "Hex": "0_1" }]
            }
            """
        )
        // A planet of its own, not a side map of the first.
        .WithFile(
            "maps/Industrion.json",
            """
            {
              "MapProperties": { "ChangedPlanetScenario": "wave" },
              "HexField": { "woods": ["0_0"] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }]
            }
            """
        )
        .WithConfig(
            """
            { "PlanetsConfig": { "Planets": [
              { "Id": "planet02", "NameKey": "planet02", "MainLocation": "planet02", "Locations": ["planet02"], "Image": "Planet_planet02" },
              { "Id": "Industrion", "NameKey": "Industrion", "MainLocation": "Industrion", "Locations": ["Industrion"], "Image": "Planet_Industrion" }
            ] } }
            """
        );

    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    [Fact]
    public void A_hop_on_the_map_loads_nothing_and_a_trip_to_another_planet_plays_its_arrival_but_not_the_start_again()
    {
        using var game = GameDriver.Start(Planets);
        game.GiveToken("daily_rewards_enabled");
        game.Step(3);
        // A day away with daily rewards enabled brings their window up at the start, which gives
        // the last assertion a window that could wrongly open again.
        game.Restart(away: TimeSpan.FromDays(1));
        game.RunUntil(() => Windows.IsOpened<DailyRewardWindow>());
        game.Click(game.Find<DailyRewardWindow>().CloseButton!);
        game.RunUntil(() => ECSGameManager.ClientGameManager.ClientGameState.IsStartSequenceFinished);
        // Counted only now, because launching and restarting may have added records of their own;
        // from here a hop must add 0 and a trip 1.
        var loadings = Loadings(game);

        var far = Teleport(game, "planet02/far");
        // The hero is still being moved while C_Respawn is enabled, so his position is compared
        // only after it goes off.
        game.RunUntil(() => !game.Hero.IsEnabled<C_Respawn>());
        Assert.Equal(("planet02", loadings), (game.MapId, Loadings(game)));
        Assert.Equal(far.Position, game.HeroPosition);

        Teleport(game, "Industrion/start");
        game.WaitForMap();
        game.RunUntil(() => game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken("waved")));
        Assert.Equal(("Industrion", loadings + 1), (game.MapId, Loadings(game)));
        // Finished right after the arrival means the sequence was not set back to an earlier step
        // by the new map.
        Assert.Equal(StartSequenceStepType.Finished, game.World.Singleton<C_StartSequenceStep>().StepType);
        Assert.False(Windows.IsOpened<DailyRewardWindow>() || Windows.IsOpened<OfferPopup>());
    }

    private static MapPointConfig Teleport(GameDriver game, string point)
    {
        var target = game.Content.Index.Object<MapPointConfig>(point);
        var commands = new CommandBuffer(game.World);
        // The manager is given a command buffer to write to, so Playback has to follow before the
        // game runs on.
        game.World.Services.Get<TeleportationManager>().Teleport(target.FullIdTag, commands);
        commands.Playback();
        return target;
    }

    private static int Loadings(GameDriver game) =>
        game.Analytics.Count(record => record.Event == "LoadingScreenStarted");
}

using Zentharo.Game.Config.Maps;

namespace Zentharo.PlayTests.Teleports;

/// <summary>The laboratory's door on the first planet, open, as a player meets it on his ways round the sword bench.</summary>
public sealed class LabDoorTests
{
    private const string Home = TestContent.StartMap;

    [Fact]
    public void A_hero_steered_straight_from_the_bench_or_the_hill_to_the_ore_road_stays_outside_and_the_door_leads_in_and_back()
    {
        using var game = GameDriver.Start(Maps.RaisedVerdara("5_-2"));
        game.Give(ItemType.Magentium, 20);
        game.Give(ItemType.Verdelite, 10);
        game.Buy("lab_door");

        // From the middle of the sword bench's land, and of the hill above it, out to the ore road and back, with no
        // steering round what lies between.
        var road = Middle(game, "7_-3");
        foreach (var start in (string[])["5_-2", "6_-2"])
        {
            var from = Middle(game, start);
            game.WalkTo(from);
            Assert.Equal(Home, SteerStraight(game, road, until: () => IsOn(game, "7_-3")));
            Assert.Equal(
                Home,
                SteerStraight(game, from, until: () => Vector3.Distance(game.HeroPosition, from) < 0.5f)
            );
        }

        game.WalkTo("lab_door");
        game.WaitForMap();
        Assert.Equal("lab", game.MapId);
        game.WalkTo("exit");
        game.WaitForMap();
        var outside = game.Content.Index.Object<MapPointConfig>($"{Home}/from_lab").Position;
        Assert.Equal(Home, game.MapId);
        Assert.True(Vector3.Distance(outside, game.HeroPosition) < 0.3f);
        game.Run(1);
        Assert.True(game.IsPlaying && game.MapId == Home);
    }

    private static Vector3 Middle(GameDriver game, string hex) => game.Entity(hex).Get<LocalTransform>().Position;

    private static bool IsOn(GameDriver game, string hex) =>
        HexMathUtils.GetHexCoordsFromPoint(game.HeroPosition).ToString() == hex;

    /// <summary>Holds the joystick toward the goal until the walk is over or the map is left.</summary>
    /// <returns>The map where the walk ended; nothing when it did not reach its goal.</returns>
    private static string SteerStraight(GameDriver game, Vector3 goal, Func<bool> until)
    {
        for (var frame = 0; frame < 600 && game.IsPlaying && !until(); frame++)
            game.Steer(goal - game.HeroPosition);
        if (!game.IsPlaying)
        {
            game.WaitForMap();
            return game.MapId;
        }
        game.StopWalking();
        return until() ? game.MapId : "";
    }
}

namespace Zentharo.PlayTests.Heroes;

/// <summary>Paludra's shores, as a hero walks along the water's edge past what stands beside it.</summary>
public sealed class ShoreWalkTests
{
    /// <summary>How far the drag leans toward the water, so that the hero keeps to its edge, in degrees.</summary>
    private const float Lean = 20;

    /// <summary>
    /// Dragged along the edge of locked land or the sea, leaning a little toward it, the hero passes what stands beside
    /// the edge about as fast as he walks: a body that leaves him less than his width there holds him, pushed by the
    /// body into the edge and back, as the fish-man did on his way west and the wreck's walls on the shore.
    /// </summary>
    /// <param name="open">The land bought, beyond what a new game opens.</param>
    /// <param name="bearing">The way along the edge, in degrees from +z toward +x.</param>
    /// <param name="toWater">The side of the way on which the edge lies: 1 to the right, -1 to the left.</param>
    [Theory]
    // West along the fish-man's south side, from the landing's south land into his own, with -1_-1 locked.
    [InlineData("", "0_-1", -2.4f, 0.4f, 270, -1, 3.4f)]
    // East along the shore of the wreck's land, with 3_0 locked and the wall of 4_0 beyond.
    [InlineData("1_0 2_0 3_1 4_1", "3_1", -1.6f, -2.45f, 90, 1, 3.2f)]
    // North-west along 3_0's side with the wall of 4_0, once the volcano's quests have opened that land.
    [InlineData("1_0 2_-1 3_0", "3_0", 2.6f, -0.2f, 330, 1, 2.6f)]
    public void A_hero_walks_along_the_edge_past_what_stands_beside_it(
        string open,
        string hex,
        float x,
        float z,
        float bearing,
        int toWater,
        float distance
    ) => WalkAlong("planet03", open, hex, x, z, bearing, toWater, distance);

    /// <summary>
    /// Dragged along a closed side past a bench, a forge or a machine that stands near it, the hero passes as fast as
    /// he walks: one that left him less than his width held him there, as players were behind the factory's forge.
    /// </summary>
    /// <param name="map">The map that the machine stands on.</param>
    /// <param name="hex">The machine's land, opened with nothing else around it.</param>
    /// <param name="bearing">The way along the side, in degrees from +z toward +x.</param>
    /// <param name="toWater">The side of the way on which the closed side lies: 1 to the right, -1 to the left.</param>
    [Theory]
    // The factory's sword forge, along the side toward 6_-1.
    [InlineData("Industrion", "7_-1", -1.45f, 2.34f, 210, 1, 2.4f)]
    // The junkyard's satellite dish, along the side toward 3_1.
    [InlineData("Industrion", "2_1", 2.75f, -0.08f, 210, -1, 2.4f)]
    // The lying robot by the camp, along the side toward 2_0, where the way to the sewer runs.
    [InlineData("Industrion", "1_1", 2.75f, -0.08f, 210, -1, 2.4f)]
    // Paludra's sword bench, along the side toward 7_4.
    [InlineData("planet03", "8_4", -1.45f, -2.34f, 330, -1, 2.4f)]
    // Paludra's pickaxe bench, along the side toward 4_10.
    [InlineData("planet03", "3_10", 2.75f, 0.08f, 330, 1, 2.4f)]
    // The first planet's pickaxe bench and smelter, along the sides toward 2_1 and 0_5.
    [InlineData("planet02", "2_0", -1.3f, 2.42f, 90, -1, 2.4f)]
    [InlineData("planet02", "1_5", -2.75f, 0.08f, 30, -1, 2.4f)]
    // The computer on Paludra's crashed ship, along the side toward 8_2.
    [InlineData("planet03", "8_3", -1.3f, -2.42f, 90, 1, 2.4f)]
    public void A_hero_walks_along_a_closed_side_past_a_machine_beside_it(
        string map,
        string hex,
        float x,
        float z,
        float bearing,
        int toWater,
        float distance
    ) => WalkAlong(map, hex, hex, x, z, bearing, toWater, distance);

    private static void WalkAlong(
        string map,
        string open,
        string hex,
        float x,
        float z,
        float bearing,
        int toWater,
        float distance
    )
    {
        using var game = GameDriver.Start(Opened(map, open.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        game.MoveToMap(map);
        var start = HexCoords.From(hex)!.Value.ToFloat3() + new Vector3(x, 0, z);
        UnitMover.Place(game.Hero, start);
        var way = Rotations.Yaw(bearing).Rotate(Vector3.UnitZ);
        var drag = Rotations.Yaw(bearing + toWater * Lean).Rotate(Vector3.UnitZ);
        var limit = GameTime.Seconds + distance / game.Hero.Get<C_MoveSpeed>().Value * 1.5f + 0.5f;

        while (Vector3.Dot(game.HeroPosition - start, way) < distance)
        {
            Assert.True(
                GameTime.Seconds < limit,
                $"The hero is held at {game.HeroPosition}, {Vector3.Dot(game.HeroPosition - start, way):0.00} along the edge."
            );
            game.Steer(drag);
        }
        game.StopWalking();
    }

    /// <summary>The shipped game with the named land of one map open, and no monster on it.</summary>
    private static TestContent Opened(string mapId, string[] hexes) =>
        new TestContent(TestContent.Shipped.Files.Without("quests"))
            .WithQuests(
                """{ "Name": "first_wood", "Icon": "Wood", "Rewards": ["Experience 1"], "Phases": [{ "GatherResource": "Wood 9999" }] }"""
            )
            .WithLoaded(content =>
            {
                var map = content.Config.GetMapConfig(mapId);
                foreach (var hex in map.HexField.Where(hex => hexes.Contains(hex.Coords.ToString())))
                {
                    hex.UnlockRequirements.Clear();
                    hex.ShowRequirements.Clear();
                }
                map.Units.Monsters.Clear();
            });
}

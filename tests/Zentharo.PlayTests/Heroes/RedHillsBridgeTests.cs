using Zentharo.Game.UI.Raids;

namespace Zentharo.PlayTests.Heroes;

/// <summary>The bridge from the bench land to the red hills, as a new player crosses it.</summary>
public sealed class RedHillsBridgeTests
{
    /// <summary>
    /// A player drags straight at the robot, whom the quest after the bridge sends him to meet, and turns only where he
    /// is stopped; from wherever he stands on the bench land, beside the axe bench or mining its red ore, he comes over
    /// the bridge and up to the robot, and back, about as fast as the straight line between allows. A post or a rock
    /// that catches him on the way holds him there, as the rock by the bridge's end once held him for a while.
    /// </summary>
    [Fact]
    public void A_hero_dragged_straight_at_the_robot_from_the_bench_land_crosses_the_bridge_and_back()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        foreach (var hex in (string[])["1_0", "0_1", "1_1", "2_-1", "0_2", "0_3"])
            game.BuyWithItsPrice(hex);
        // The bridge's platform waits for the coral isle.
        game.RunUntil(() => game.FindAll<RaidUnlockPopup>().Count > 0);
        game.Click("RaidUnlockPopup/Close");
        foreach (var hex in (string[])["0_4", "1_5", "3_-1", "4_-2"])
            game.BuyWithItsPrice(hex);
        game.Run(1);
        var bench = new HexCoords(2, -1).ToFloat3();
        var robot = game.Entity("robot");
        var (goal, body) = (
            robot.Get<LocalTransform>().Position,
            robot.Buffer<CS_Collider>()[0].Collider.WidthOrRadius
        );
        var radius = game.Hero.Get<C_HeroConfigStruct>().CollidersDataRadius;
        // The axe bench's ring, the land's side with 1_0, the platform's old place by the bridge, and where a hero
        // stands to mine each rock of red ore on the land, on its side away from the bridge.
        var ring = game.Entity("axe_bench").Buffer<CS_InteractableColliders>()[0].Collider.LocalTransform.Position;
        List<Vector3> starts = [ring with { Y = 0 }, bench + new Vector3(-2.4f, 0, 1.4f), new(11.7f, 0, -3.9f)];
        foreach (var rock in game.World.Query<C_ResourceDepositTag, LocalTransform>())
        {
            var at = rock.Get<LocalTransform>().Position;
            if (HexMathUtils.GetHexCoordsFromPoint(at) != new HexCoords(2, -1))
                continue;
            var start = at + Vector3.Normalize(at - goal) * (radius + 0.7f);
            // A rock against the land's edge is mined from the land's side, not from the water behind it.
            if (HexMathUtils.GetHexCoordsFromPoint(start) != new HexCoords(2, -1))
                start = at + Vector3.Normalize((bench - at) with { Y = 0 }) * (radius + 0.7f);
            starts.Add(start);
        }

        foreach (var start in starts)
        {
            UnitMover.Place(game.Hero, start);
            Drag(game, goal, body + radius + 0.1f, $"from {start} to the robot");
            Drag(game, start, 1, $"back to {start}");
        }
    }

    /// <summary>
    /// Drags at the goal as a player does, aiming anew each frame, and fails when the hero takes longer than a quarter
    /// more than the straight line to it, and half a second to turn onto the bridge.
    /// </summary>
    private static void Drag(GameDriver game, Vector3 goal, float reach, string what)
    {
        var speed = game.Hero.Get<C_MoveSpeed>().Value;
        var straight = (Vector3.Distance(game.HeroPosition, goal) - reach) / speed;
        var (start, limit) = (GameTime.Seconds, GameTime.Seconds + straight * 1.25f + 0.5f);
        while ((goal - game.HeroPosition with { Y = goal.Y }).Length() > reach)
        {
            Assert.True(
                GameTime.Seconds < limit,
                $"Dragged {what}, the hero is held up at {game.HeroPosition} after {GameTime.Seconds - start:0.0} s."
            );
            game.Steer((goal - game.HeroPosition) with { Y = 0 });
        }
        game.StopWalking();
    }
}

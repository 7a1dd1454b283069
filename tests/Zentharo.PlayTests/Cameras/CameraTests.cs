/*
 * Checks where the camera looks by measuring the step along the ground from its aim to a point:
 * the hero, a spot ahead of him, a visited place or a machine. The tests move the hero or add a
 * target and let about two seconds pass, because the camera glides to its aim and a check made
 * sooner would catch it on the way. A machine holds the camera as a static target while the hero
 * stands at it; visits and tapped tools use temporary targets that end by themselves.
 */
namespace Zentharo.PlayTests.Cameras;

public sealed class CameraTests
{
    [Theory]
    [InlineData("Position", "Time")]
    [InlineData("Position", "Velocity")]
    [InlineData("Rotation", "Time")]
    public void The_camera_rests_on_the_hero_until_they_walk_and_then_looks_ahead(string movingType, string dependence)
    {
        using var game = GameDriver.Start(
            TestContent.Bare.WithSettings(
                $$"""{ "CameraSettings": { "CameraMovingType": "{{movingType}}", "DependenceType": "{{dependence}}" } }"""
            )
        );
        // Lets the camera settle first, so that the tweens counted below belong to the walk.
        game.Run(2);
        AssertLooksAt(game, game.HeroPosition);

        var finishedTurns = 0;
        Log.Written += entry => finishedTurns += entry.Message == "Finished tween" ? 1 : 0;
        game.Walk(Vector3.UnitX, 0.3f);
        game.Run(2);

        // The hero walked along X, so the camera should look this far beyond him on the same axis.
        var lead = game.Content.Settings.CameraSettings.CameraTargetDistanceFromHero;
        AssertLooksAt(game, game.HeroPosition + Vector3.UnitX * lead);
        // Only a turn of fixed length tells when it ends.
        Assert.Equal(movingType == "Rotation" && dependence == "Time", finishedTurns > 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_visit_ends_by_itself_even_when_the_camera_is_there_already(float distance)
    {
        using var game = GameDriver.Start(TestContent.Bare);
        // At distance 0 the point is the hero's own place: the camera has no way to go, yet the
        // visit must still finish.
        var (point, looks) = (game.HeroPosition + Vector3.UnitX * distance, 0);
        List<string> lines = [];
        Log.Written += entry => lines.Add(entry.Message);
        var pointer = game
            .World.Create()
            .Add(LocalTransform.FromPosition(point))
            .Add(new C_CameraTemporaryTarget { Duration = -1, OnFinishLook = () => looks++ });

        // The component is switched off when the visit is over, so it serves as the signal, within
        // 4 seconds.
        game.RunUntil(() => !pointer.IsEnabled<C_CameraTemporaryTarget>(), seconds: 4);
        AssertLooksAt(game, point);
        game.Run(2);

        AssertLooksAt(game, game.HeroPosition);
        // The callback runs once for the visit, and each log line below appears once, in this
        // order.
        Assert.Equal(1, looks);
        Assert.Equal(
            ["Change target back", "Looking finished"],
            lines.Where(line => line is "Change target back" or "Looking finished")
        );
    }

    [Theory]
    [InlineData("Workbenches", "\"ToolType\": \"Axe\"")]
    [InlineData("Converters", "\"ConverterType\": \"WoodToPlanks\", \"RequirementAmount\": [2], \"RewardAmount\": 1")]
    public void The_camera_rests_on_a_machine_while_the_hero_stands_at_it(string family, string kind)
    {
        using var game = GameDriver.Start(AtMachine(family, kind));
        var machine = game.Entity("machine").SetEnabled<CS_InteractableColliders>(true);
        var start = game.HeroPosition;

        game.WalkTo(machine);
        game.Run(2);
        AssertLooksAt(game, machine.Get<LocalTransform>().Position);

        game.WalkTo(start);
        // The target is dropped as soon as the hero has left; the two seconds after that are only
        // for the camera's way back.
        Assert.False(game.World.HasAnyStaticTargets());
        game.Run(2);
        AssertLooksAtHero(game);
    }

    /// <summary>
    /// Set down in a machine's ring as a map starts, before he has steered, the hero gives the camera up to the
    /// machine: it rests there without a word in the log, and follows him once he walks off.
    /// </summary>
    [Theory]
    [InlineData("Workbenches", "\"ToolType\": \"Axe\"")]
    [InlineData("Converters", "\"ConverterType\": \"WoodToPlanks\", \"RequirementAmount\": [2], \"RewardAmount\": 1")]
    public void A_hero_set_down_in_a_machines_ring_lets_the_camera_rest_on_the_machine(string family, string kind)
    {
        // The ring lies 1.7 in front of the machine, which faces south from 2.5 north of the middle.
        using var game = GameDriver.Start(
            AtMachine(family, kind)
                .WithOnMap("""{ "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": [0, 0.8] }] }""")
        );
        // The second WithOnMap puts the hero's start at 0.8 instead of the helper's -2. That is
        // 2.5 - 1.7, right in the ring, so he needs no step to get there.
        var machine = game.Entity("machine");
        game.Run(2);
        Assert.True(machine.IsEnabled<C_Interaction>());
        AssertLooksAt(game, machine.Get<LocalTransform>().Position);

        // South leads away from the machine and out of its ring.
        game.Walk(-Vector3.UnitZ, 1);
        game.Run(2);
        Assert.False(game.World.HasAnyStaticTargets());
        AssertLooksAtHero(game);
    }

    [Fact]
    public void A_tool_tapped_at_its_workbench_keeps_the_camera_there_for_its_hold_after_the_hero_leaves()
    {
        using var game = GameDriver.Start(AtMachine("Workbenches", "\"ToolType\": \"Axe\""));
        var bench = game.Entity("machine").SetEnabled<CS_InteractableColliders>(true);
        var start = game.HeroPosition;
        game.WalkTo(bench);

        game.Click("Menu/Inventory");
        // Tapping the tool adds a temporary target at the bench, apart from the static one that
        // ends when the hero leaves.
        game.Click("InventoryPopup/Axe");
        game.WalkTo(start);
        Assert.True(game.World.HasAnyTemporaryTargets());
        // The hero is back at his start, so only the tool's hold can keep the camera here.
        AssertLooksAt(game, bench.Get<LocalTransform>().Position);

        game.RunUntil(() => !game.World.HasAnyTemporaryTargets());
        game.Run(2);
        AssertLooksAtHero(game);
    }

    [Fact]
    public void The_first_frame_of_play_frames_the_hero_on_a_new_game_and_after_a_restart()
    {
        // The landing scene places the hero at the module while the map loads, away from where the map put him.
        List<float> offHero = [];
        // These steps run at the first launch and again at Restart, so each adds one distance to
        // the list.
        using var game = GameDriver.Start(driver =>
        {
            driver.LaunchGame(TestContent.Shipped);
            driver.RunUntil(() => driver.IsPlaying);
            // Measured as soon as play begins and before WaitForMap, because later frames would
            // give the camera time to catch up.
            offHero.Add(driver.SceneObjects.Camera.Camera.GroundStepTo(driver.HeroPosition)!.Value.Length());
            driver.WaitForMap();
        });
        game.Walk(Vector3.UnitX, 1);

        game.Restart();

        Assert.All(offHero, distance => Assert.InRange(distance, 0, 0.05f));
        // Makes sure that both launches were measured; the check above would also pass on an empty
        // list.
        Assert.Equal(2, offHero.Count);
    }

    /// <summary>
    /// The machine's own settings come as a piece of JSON and go in as they are, so they must be
    /// whole name and value pairs. The hero starts 4.5 south of the machine, outside its ring, and
    /// has to walk to it.
    /// </summary>
    private static TestContent AtMachine(string family, string kind) =>
        TestContent.Bare.WithOnMap(
            $$"""{ "{{family}}": [{ "Id": "machine", {{kind}}, "Hex": "0_0", "At": [0, 2.5], "Rotation": 180 }], "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": [0, -2] }] }"""
        );

    /// <summary>Or a little ahead of the hero, the way that the hero last walked.</summary>
    private static void AssertLooksAtHero(GameDriver game) =>
        Assert.InRange(
            game.SceneObjects.Camera.Camera.GroundStepTo(game.HeroPosition)!.Value.Length(),
            0,
            game.Content.Settings.CameraSettings.CameraTargetDistanceFromHero + 0.05f
        );

    /// <summary>
    /// Passes within 0.05 of the point, measured along the ground, so the camera's height plays no
    /// part.
    /// </summary>
    private static void AssertLooksAt(GameDriver game, Vector3 point) =>
        Assert.Equal(0, game.SceneObjects.Camera.Camera.GroundStepTo(point)!.Value.Length(), 0.05);
}

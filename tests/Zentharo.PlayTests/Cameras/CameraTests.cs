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
        game.Run(2);
        AssertLooksAt(game, game.HeroPosition);

        game.Walk(Vector3.UnitX, 0.3f);
        game.Run(2);

        var lead = game.Content.Settings.CameraSettings.CameraTargetDistanceFromHero;
        AssertLooksAt(game, game.HeroPosition + Vector3.UnitX * lead);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_visit_ends_by_itself_even_when_the_camera_is_there_already(float distance)
    {
        using var game = GameDriver.Start(TestContent.Bare);
        var (point, looks) = (game.HeroPosition + Vector3.UnitX * distance, 0);
        var pointer = game
            .World.Create()
            .Add(LocalTransform.FromPosition(point))
            .Add(new C_CameraTemporaryTarget { Duration = -1, OnFinishLook = () => looks++ });

        game.RunUntil(() => !pointer.IsEnabled<C_CameraTemporaryTarget>(), seconds: 4);
        AssertLooksAt(game, point);
        game.Run(2);

        AssertLooksAt(game, game.HeroPosition);
        Assert.Equal(1, looks);
    }

    [Fact]
    public void The_camera_rests_on_a_workbench_while_the_hero_stands_at_it()
    {
        using var game = GameDriver.Start(
            TestContent.Bare.WithOnMap(
                """{ "Workbenches": [{ "Id": "bench", "ToolType": "Axe", "Hex": "0_0", "At": [0, 2.5], "Rotation": 180 }], "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": [0, -2] }] }"""
            )
        );
        var bench = game.Entity("bench").SetEnabled<CS_InteractableColliders>(true);
        var start = game.HeroPosition;

        game.WalkTo(bench);
        game.Run(2);
        AssertLooksAt(game, bench.Get<LocalTransform>().Position);

        game.WalkTo(start);
        Assert.False(game.World.HasAnyStaticTargets());
    }

    private static void AssertLooksAt(GameDriver game, Vector3 point) =>
        Assert.Equal(0, game.SceneObjects.Camera.Camera.GroundStepTo(point)!.Value.Length(), 0.05);
}

namespace Zentharo.PlayTests.Story;

public sealed class ScenarioWalkTests
{
    /// <summary>
    /// A scene's walk ends with the hero on its point, however few the frames: at ten a second his stride of half a
    /// metre is longer than the walk's reach of 0.2 either side of the point, which lies two and a half strides off.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void A_walk_arrives_and_goes_on_even_when_a_stride_is_longer_than_its_reach(int framesPerSecond)
    {
        var end = HexCoords.From("0_0")!.Value.ToFloat3() + new Vector3(0, 0, 1.25f);
        var content = TestContent
            .Bare.WithMap(
                """{ "HexField": { "woods": ["0_0", "0_1"] }, "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }] }"""
            )
            .WithScenario(
                "walk",
                FormattableString.Invariant(
                    $$"""[{ "WalkHeroTo": { "Position": [{{end.X}}, 0, {{end.Z}}], "Accuracy": 0.04 } }, { "GiveToken": "walked" }]"""
                )
            );
        using var game = GameDriver.Start(content, new DriverOptions { FramesPerSecond = framesPerSecond });

        ManagerFactory.GetManager<ScenarioManager>().RequestRunScenario("walk");
        game.RunUntil(
            () => game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken("walked")),
            seconds: 3
        );

        Assert.InRange(Vector3.Distance(end, game.HeroPosition), 0, 0.2f);
        Assert.False(ManagerFactory.GetManager<ScenarioManager>().HasActiveScenarios);
    }
}

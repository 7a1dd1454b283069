namespace Zentharo.PlayTests.Contracts;

/// <summary>
/// A hero who works round a bench, a forge or a machine is never caught against it: pressed against its side from
/// any of eight places round it, he slides on to the next, whichever way round he goes.
/// </summary>
public sealed class BenchRoundingTests
{
    /// <summary>How far the hero leans into the machine as he goes round it, so that he keeps touching it.</summary>
    private const float Lean = 30;

    /// <summary>Each eighth of the way round may take this many times as long as the arc at his speed.</summary>
    private const float Slack = 4;

    /// <summary>Every map of the story's planets that has a bench or a machine, all its land open and no monster on it.</summary>
    private static readonly TestContent OpenLand = new TestContent(TestContent.Shipped.Files.Without("quests"))
        .WithQuests(
            """{ "Name": "first_wood", "Icon": "Wood", "Rewards": ["Experience 1"], "Phases": [{ "GatherResource": "Wood 9999" }] }"""
        )
        .WithLoaded(content =>
        {
            foreach (var map in content.Config.MapConfigs)
            {
                foreach (var hex in map.HexField)
                {
                    hex.UnlockRequirements.Clear();
                    hex.ShowRequirements.Clear();
                }
                map.Units.Monsters.Clear();
            }
        });

    [Theory]
    [InlineData("planet02")]
    [InlineData("Industrion")]
    [InlineData("planet03")]
    public void The_hero_slides_round_every_bench_and_machine_from_every_side(string mapId)
    {
        using var game = GameDriver.Start(OpenLand);
        if (game.MapId != mapId)
            game.MoveToMap(mapId);
        var config = game.Content.Config.GetMapConfig(mapId);
        var machines = game
            .World.Query<C_ContractProvider>()
            .Where(machine => machine.Has<C_WorkbenchTag>() || machine.Has<C_ConverterTag>())
            .ToList();
        Assert.Equal(
            config.ContractProviderConfigs.WorkbenchConfigs.Count
                + config.ContractProviderConfigs.ConverterConfigs.Count,
            machines.Count
        );

        var camera = game.SceneObjects.Camera.Node;
        camera.EulerAngles = camera.EulerAngles with { Y = 0 };
        var caught = new List<string>();
        foreach (var machine in machines)
            caught.AddRange(Round(game, machine));

        Assert.True(caught.Count == 0, string.Join("\n", caught));
    }

    /// <returns>Where, going round the machine, the hero was held before he came to the next place.</returns>
    private static IEnumerable<string> Round(GameDriver game, Entity machine)
    {
        var hero = game.Hero;
        var body = hero.Get<C_HeroConfigStruct>().CollidersDataRadius;
        var centre = machine.Get<LocalTransform>().Position with { Y = 0 };
        var ring = Reach(machine) + body + 0.25f;
        var step = hero.Get<C_MoveSpeed>().Value * GameTime.Delta;
        var frames = (int)(Slack * ring * MathF.PI / 4 / step);
        var move = game.World.GetSystem<S_HeroMove>();
        var name = $"{machine.Get<C_ContractProvider>().ContractKind} at {centre.X:F1}, {centre.Z:F1}";

        Vector3 At(float bearing) => centre + Rotations.Yaw(bearing).Rotate(Vector3.UnitZ) * ring;
        for (var place = 0; place < 8; place++)
        {
            var bearing = place * 45f;
            if (!IsClear(game, At(bearing)))
                continue;
            foreach (var sense in (int[])[1, -1])
            {
                var next = bearing + sense * 45;
                // The land's end beside the machine, where nobody goes round it.
                if (!Enumerable.Range(1, 4).All(part => IsOpen(game, At(bearing + sense * part * 9))))
                    continue;

                UnitMover.Place(hero, At(bearing));
                var travelled = 0f;
                for (var frame = 0; frame < frames && travelled < 45; frame++)
                {
                    var outward = Vector3.Normalize(game.HeroPosition with { Y = 0 } - centre);
                    var way = Rotations.Yaw(sense * (90 + Lean)).Rotate(outward);
                    hero.Get<C_PlayerMoveInput>().Value = new(way.X, way.Z);
                    move.Update();
                    travelled = sense * Bearing(game.HeroPosition - centre) - sense * bearing;
                    travelled = (travelled % 360 + 360) % 360;
                    if (travelled > 180)
                        travelled -= 360;
                }
                hero.Get<C_PlayerMoveInput>().Value = Vector2.Zero;
                if (travelled < 45)
                    yield return $"{name}: from {bearing} toward {next}, held at {game.HeroPosition.X:F2}, {game.HeroPosition.Z:F2}";
            }
        }
    }

    /// <summary>How far the machine's colliders reach from its middle.</summary>
    private static float Reach(Entity machine)
    {
        var reach = 0f;
        foreach (var element in machine.Buffer<CS_Collider>())
        {
            var collider = element.Collider;
            var offset = Vector3.Distance(collider.LocalTransform.Position, machine.Get<LocalTransform>().Position);
            var size =
                collider.ColliderType == ColliderType.Rect
                    ? MathF.Sqrt(
                        collider.WidthOrRadius * collider.WidthOrRadius
                            + collider.HeightOrAngle * collider.HeightOrAngle
                    ) / 2
                    : collider.WidthOrRadius;
            reach = MathF.Max(reach, offset + size);
        }
        return reach;
    }

    /// <summary>Degrees from +z toward +x.</summary>
    private static float Bearing(Vector3 offset) => MathF.Atan2(offset.X, offset.Z) * 180 / MathF.PI;

    private static bool IsOpen(GameDriver game, Vector3 point) =>
        HexEntityHelper.IsWalkable(game.World.FindHex(HexMathUtils.GetHexCoordsFromPoint(point).ToId()));

    /// <summary>Whether the hero fits there: on open land, clear of every collider and closed side.</summary>
    private static bool IsClear(GameDriver game, Vector3 point)
    {
        var hex = game.World.FindHex(HexMathUtils.GetHexCoordsFromPoint(point).ToId());
        if (!HexEntityHelper.IsWalkable(hex))
            return false;
        Span<bool> open = stackalloc bool[6];
        foreach (var (direction, neighbor) in hex.Buffer<CS_HexNeighbors>())
            open[direction] = HexEntityHelper.IsWalkable(neighbor);
        var body = game.Hero.Get<C_HeroConfigStruct>().CollidersDataRadius;
        return !HexMathUtils.DoesCircleOverlapAnyObstacle(hex, game.Hero, [], open, point, body + 0.05f);
    }
}

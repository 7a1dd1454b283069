/*
 * Measures how the cost of a game step grows with the number of monsters near the hero. Run asks
 * Frame for crowds of several sizes, and Frame starts a fresh game for each, with the crowd
 * written into the map by Placement. Hero and monsters get huge health, so that the count holds
 * while the steps are timed.
 */
using Zentharo.Game.App;
using Zentharo.Game.World;
using Zentharo.Game.World.Components;
using Zentharo.Testing;
using Zentharo.Testing.Driving;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>Whole frames of the game, undrawn, while monsters of every attack kind press in on the hero.</summary>
public sealed class MonsterHorde : IScenario
{
    private const float GoldenAngle = 2.39996f;
    private const int Unkillable = 1_000_000;

    private static readonly MonsterType[] Kinds =
    [
        MonsterType.MushroomMonster,
        MonsterType.Soldiar,
        MonsterType.Mushroom,
        MonsterType.Lizard,
    ];

    public string Name => "monsters";

    public IEnumerable<Figure> Run()
    {
        // A first horde, not counted, has the runtime finish optimising.
        Frame(400);
        var (alone, some, many) = (Frame(0), Frame(200), Frame(400));
        // Taking off the empty frame leaves the monsters' own cost. With frames of 1, 2 and 3 ms
        // the result is 2, which is linear growth; 2.4 leaves some margin.
        var growth = (many.Milliseconds - alone.Milliseconds) / (some.Milliseconds - alone.Milliseconds);

        yield return new("Frame without monsters", alone.Milliseconds, "ms");
        yield return new("Frame with 200 awake", some.Milliseconds, "ms", AtMost: 2);
        yield return new("Frame with 400 awake", many.Milliseconds, "ms");
        yield return new("Cost of 400 against 200", growth, "times", AtMost: 2.4);
        yield return new("Allocated per frame with 200", some.Bytes, "bytes");
        yield return new("Allocated per frame with 200 asleep", Frame(200, sight: 0).Bytes, "bytes");
    }

    private static Cost Frame(int count, float sight = 100)
    {
        // For a count of 0 this is an empty string, which gives an empty list of monsters.
        var monsters = string.Join(", ", Enumerable.Range(0, count).Select(Placement));
        using var game = GameDriver.Start(
            Arena.Field(hexesAround: 6).WithHeroHealth(Unkillable).WithOnMap($$"""{ "Monsters": [{{monsters}}] }""")
        );
        foreach (var monster in game.World.Query<C_MonsterTag>())
        {
            var kind = monster.Get<C_MonsterTypeConfig>().TypeConfig;
            // A sight of 100 reaches far past the outermost monster, which starts about 18 from
            // the centre.
            kind.AttentionRange = kind.AttentionLoseRange = sight;
            // The hero strikes back, and must not thin the crowd.
            game.ServerWorld.Services.Get<EntityRegistry>()
                .GetEntity(monster.Get<C_EntityId>().EntityId)
                .Set(new C_HealthPoints(Unkillable));
        }
        // Lets the crowd close in before the timing starts.
        game.Run(10);
        return Measure.Call(() => game.Step());
    }

    /// <summary>Along a spiral that covers the ground evenly.</summary>
    private static string Placement(int index)
    {
        var (sin, cos) = float.SinCos(index * GoldenAngle);
        // The square root makes the area grow evenly with the index: the first stands about 2.8
        // out, the 400th about 18.2. The added 10 keeps the middle free.
        var distance = 0.9f * MathF.Sqrt(index + 10);
        // Invariant formatting keeps the decimal point, as a decimal comma would break the JSON.
        return FormattableString.Invariant(
            $$"""{ "Type": "{{Kinds[index % Kinds.Length]}}", "Position": [{{sin * distance:F2}}, {{cos * distance:F2}}] }"""
        );
    }
}

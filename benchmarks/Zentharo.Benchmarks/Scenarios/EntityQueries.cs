/*
 * Times one movement step done two ways, through a world query and over three parallel arrays, so
 * that the query's overhead shows as a ratio. Run fills both from the same values, has the two
 * Move overloads take turns, then times a query that matches nothing.
 */
using Zentharo.Engine.Entities;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>Moves 10,000 entities through a three-component query, and the same values in plain arrays.</summary>
public sealed class EntityQueries : IScenario
{
    private const int Count = 10_000;
    private const float Delta = 1 / 60f;

    public string Name => "queries";

    public IEnumerable<Figure> Run()
    {
        var places = Enumerable.Repeat(LocalTransform.Identity, Count).ToArray();
        var headings = Enumerable.Repeat(new Heading(Vector3.UnitZ), Count).ToArray();
        var speeds = Enumerable.Repeat(new Speed(2), Count).ToArray();
        using var world = new EntityWorld("Benchmark");
        // Each entity gets all three components, so the query in Move visits Count of them.
        for (var i = 0; i < Count; i++)
            world.Create().Add(places[i]).Add(headings[i]).Add(speeds[i]);

        // The costs come back in the order of the delegates, which the indices below rely on.
        var costs = Measure.InTurns(rounds: 10, () => Move(places, headings, speeds), () => Move(world));
        var (arrays, query) = (costs[0], costs[1]);
        // No entity lacks a Speed, so Any finds no match to stop at and answers false.
        var empty = Measure.Call(() => world.Query<LocalTransform, Heading>().Without<Speed>().Any());

        yield return new("Plain arrays", arrays.Microseconds, "µs");
        yield return new("Query", query.Microseconds, "µs");
        yield return new("Query against arrays", query.Milliseconds / arrays.Milliseconds, "times", AtMost: 4);
        yield return new("Allocated by the query", query.Bytes, "bytes", AtMost: 0);
        yield return new("Query that rejects every entity", empty.Microseconds, "µs");
    }

    private static void Move(LocalTransform[] places, Heading[] headings, Speed[] speeds)
    {
        for (var i = 0; i < places.Length; i++)
            places[i].Position += headings[i].Direction * (speeds[i].Value * Delta);
    }

    private static void Move(EntityWorld world)
    {
        // Get gives access to the stored component, so the sum lands in the world. Each call moves
        // a unit 2 × 1/60, about 0.033, along Z.
        foreach (var unit in world.Query<LocalTransform, Heading, Speed>())
            unit.Get<LocalTransform>().Position += unit.Get<Heading>().Direction * (unit.Get<Speed>().Value * Delta);
    }

    private readonly record struct Heading(Vector3 Direction) : IComponent;

    private readonly record struct Speed(float Value) : IComponent;
}

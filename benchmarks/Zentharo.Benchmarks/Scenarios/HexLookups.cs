using Zentharo.Game.Foundation.Hexes;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>
/// The hex lookups that every frame makes: a tile by column and row, a neighbour by a sum, and the tile under a
/// point, each over a field of 4,096 tiles, beside building the same values anew. A lookup costs a few times the
/// arithmetic of a new value; a lock or an allocation on the way would show as many times more.
/// </summary>
public sealed class HexLookups : IScenario
{
    private const int Side = 64;

    // Read after each run, so that the compiler keeps the work that the figures time.
    private static int sink;

    public string Name => "hexes";

    public IEnumerable<Figure> Run()
    {
        var points = new Vector3[Side * Side];
        for (var i = 0; i < points.Length; i++)
            points[i] = new HexCoords(i % Side, i / Side).ToFloat3() + new Vector3(0.7f, 0, -0.4f);
        var step = new HexCoords(1, -1);
        Lookup();

        var costs = Measure.InTurns(rounds: 10, Build, Lookup, () => Sum(step), () => Under(points));
        var (built, looked, summed, under) = (costs[0], costs[1], costs[2], costs[3]);
        GC.KeepAlive(sink);

        yield return new("Building 4,096 tiles", built.Microseconds, "µs");
        yield return new("Looking 4,096 tiles up", looked.Microseconds, "µs");
        yield return new("Lookup against building", looked.Milliseconds / built.Milliseconds, "times", AtMost: 4);
        yield return new("4,096 neighbours by a sum", summed.Microseconds, "µs");
        yield return new("4,096 points to their tiles", under.Microseconds, "µs");
        yield return new("Allocated", looked.Bytes + summed.Bytes + under.Bytes, "bytes", AtMost: 0);
    }

    private static void Build()
    {
        var total = 0f;
        for (var i = 0; i < Side * Side; i++)
            total += new HexCoords(i % Side, i / Side).ToFloat3().Z;
        sink += (int)total;
    }

    private static void Lookup()
    {
        var total = 0f;
        for (var i = 0; i < Side * Side; i++)
            total += HexCoordsCache.GetHexCoords(i % Side, i / Side).ToFloat3().Z;
        sink += (int)total;
    }

    private static void Sum(HexCoords step)
    {
        var total = 0f;
        for (var i = 0; i < Side * Side; i++)
            total += (HexCoordsCache.GetHexCoords(i % Side, i / Side) + step).ToFloat3().Z;
        sink += (int)total;
    }

    private static void Under(Vector3[] points)
    {
        var total = 0;
        foreach (var point in points)
            total += HexMathUtils.GetHexCoordsFromPoint(point).X;
        sink += total;
    }
}

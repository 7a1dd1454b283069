namespace Zentharo.Engine.Hosting;

/// <summary>The game's one random source. The same seed gives the same run.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

    private static Random source = new(0);

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>
    /// An integer from <paramref name="from"/> up or down to <paramref name="to"/>, which is left out unless the two
    /// are equal.
    /// </summary>
    public static int Range(int from, int to) =>
        from <= to ? source.Next(from, to) : (int)source.NextInt64(to + 1L, from + 1L);

    /// <summary>A number between the two bounds, both included.</summary>
    public static float Range(float from, float to) =>
        Math.Clamp(from + (to - from) * Value, Math.Min(from, to), Math.Max(from, to));

    /// <summary>One of <paramref name="items"/>, which must not be empty.</summary>
    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A point of the unit disc, all equally likely.</summary>
    public static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    /// <summary>A point of the unit ball, all equally likely.</summary>
    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }
}

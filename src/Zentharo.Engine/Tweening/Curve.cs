namespace Zentharo.Engine.Tweening;

/// <summary>A point of a <see cref="Curve"/>. A slope that is left out follows the neighbouring keys.</summary>
public readonly record struct CurveKey(float Time, float Value, float? InSlope = null, float? OutSlope = null);

/// <summary>An authored smooth function through keys, level outside them. Without keys it is the identity.</summary>
public sealed class Curve
{
    /// <summary>In order of time.</summary>
    public CurveKey[] Keys { get; init; } = [];

    public static Curve Linear => Through((0, 0), (1, 1));

    public static Curve EaseInOut => new() { Keys = [new(0, 0, 0, 0), new(1, 1, 0, 0)] };

    public static Curve Through(params (float Time, float Value)[] points) =>
        new() { Keys = [.. points.Select(point => new CurveKey(point.Time, point.Value))] };

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return time;
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (var i = 1; i < Keys.Length; i++)
            if (time < Keys[i].Time)
                return Between(i - 1, i, time);
        return Keys[^1].Value;
    }

    private float Between(int left, int right, float time)
    {
        var (from, to) = (Keys[left], Keys[right]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var leaving = (from.OutSlope ?? SlopeAround(left)) * span;
        var arriving = (to.InSlope ?? SlopeAround(right)) * span;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + t * (1 - t) * (leaving * (1 - t) - arriving * t);
    }

    private float SlopeAround(int index)
    {
        var (before, after) = (Keys[Math.Max(index - 1, 0)], Keys[Math.Min(index + 1, Keys.Length - 1)]);
        return (after.Value - before.Value) / (after.Time - before.Time);
    }
}

/*
 * Turns a track's keyframes into a value for any phase. The constructor sorts the keys and gives
 * each a slope for one smooth curve; Evaluate reads that curve, except on legs whose later key
 * brings its own ease.
 */
using Zentharo.Engine.Tweening;

namespace Zentharo.Engine.Animation;

/// <summary>Passes through keyframes, slowing to rest where the motion turns round and flowing through the others.</summary>
internal sealed class KeyframeCurve
{
    private readonly Keyframe[] keys;
    private readonly Curve smooth;

    public KeyframeCurve(Keyframe[] keyframes, bool loops)
    {
        if (keyframes.Length == 0)
            throw new ArgumentException("A track needs at least one key.", nameof(keyframes));
        keys = [.. keyframes.OrderBy(key => key.At)];
        // The first and last keys share this slope, so that a loop crosses its seam without a
        // kink.
        var seamSlope = loops && keys.Length > 2 ? Blend(LegSlope(keys.Length - 1), LegSlope(1)) : 0;
        smooth = new()
        {
            Keys =
            [
                .. keys.Select(
                    (key, i) =>
                    {
                        // Legs of slope 100 and 300 meet at 2 * 100 * 300 / 400 = 150, nearer the
                        // gentler one.
                        var slope = i == 0 || i == keys.Length - 1 ? seamSlope : Blend(LegSlope(i), LegSlope(i + 1));
                        return new CurveKey(key.At, key.Value, slope, slope);
                    }
                ),
            ],
        };
    }

    public float Evaluate(float phase)
    {
        // The phase must be below to.At, so two keys at the same time make an empty leg and the
        // division never meets zero.
        for (var i = 1; i < keys.Length; i++)
            if (keys[i] is { Arrival: { } ease } to && keys[i - 1] is var from && phase >= from.At && phase < to.At)
                return float.Lerp(from.Value, to.Value, ease.Evaluate((phase - from.At) / (to.At - from.At)));
        return smooth.Evaluate(phase);
    }

    // The harmonic mean is never so steep that the curve overshoots a key.
    private static float Blend(float before, float after) =>
        before * after > 0 ? 2 * before * after / (before + after) : 0;

    private float LegSlope(int toIndex)
    {
        var (from, to) = (keys[toIndex - 1], keys[toIndex]);
        return to.At > from.At ? (to.Value - from.Value) / (to.At - from.At) : 0;
    }
}

namespace Zentharo.Engine.Tweening;

public static class Easing
{
    /// <summary>The progress at time <paramref name="t"/>: exactly 0 up to time 0, and exactly 1 from time 1.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1)
            return t <= 0 ? 0 : 1;
        if (ease == Ease.Linear)
            return t;
        if (ease == Ease.Default)
            ease = Ease.OutQuad;

        // The enumeration lists each family as In, Out, InOut, and the last two are mirror images of the first.
        var variant = (ease - Ease.InSine) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => float.Exp2(10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => float.Exp2(10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
            Ease.InBack => t * t * (t + 1.70158f * (t - 1)),
            Ease.InBounce => 1 - Drop(1 - t),
            _ => throw new ArgumentOutOfRangeException(nameof(family)),
        };

    /// <summary>A fall and three bounces, each half as long as the one before.</summary>
    private static float Drop(float t)
    {
        var time = t * 2.75f;
        var (apexTime, apex) = time switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return apex + (time - apexTime) * (time - apexTime);
    }
}

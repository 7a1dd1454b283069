/*
 * Measures the curve once, as running distances at ten samples per leg. PointAt turns a share of
 * the length into a distance, looks up the samples around it and has AtSample work out the point.
 * The array is not copied, so changing its points later would leave the distances wrong.
 */
namespace Zentharo.Engine.Tweening;

/// <summary>A smooth curve through points, measured so that it can be walked at an even pace.</summary>
internal sealed class CatmullRomPath
{
    private const int SamplesPerLeg = 10;

    private readonly Vector3[] points;
    private readonly float[] distances;

    public CatmullRomPath(Vector3[] points)
    {
        this.points = points;
        distances = new float[(points.Length - 1) * SamplesPerLeg + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
    }

    /// <summary>The point after a share of the length, from 0 to 1.</summary>
    public Vector3 PointAt(float share)
    {
        var distance = share * distances[^1];
        if (distance <= 0)
            return points[0];
        // The strict comparison skips samples of no length, so the divisor is above zero. Distance
        // 5 between 4 at sample 2 and 6 at sample 3 gives sample 2.5.
        for (var i = 1; i < distances.Length; i++)
            if (distance < distances[i])
                return AtSample(i - (distances[i] - distance) / (distances[i] - distances[i - 1]));
        return points[^1];
    }

    private Vector3 AtSample(float sample)
    {
        // The last sample belongs to the end of the last leg: with 3 points, sample 20 gives leg 1
        // and t 1.
        var leg = Math.Min((int)sample / SamplesPerLeg, points.Length - 2);
        var t = sample / SamplesPerLeg - leg;
        return Vector3.Lerp(points[leg], points[leg + 1], t * t * (3 - 2 * t))
            + t * (1 - t) * (TangentAt(leg) * (1 - t) - TangentAt(leg + 1) * t);
    }

    private Vector3 TangentAt(int index)
    {
        var (before, after) = (Math.Max(index - 1, 0), Math.Min(index + 1, points.Length - 1));
        return (points[after] - points[before]) / (after - before);
    }
}

using System.Diagnostics;

namespace Zentharo.Benchmarks;

/// <summary>What one call costs: the median time, and the mean of the bytes allocated.</summary>
public readonly record struct Cost(double Milliseconds, double Bytes)
{
    public double Microseconds => Milliseconds * 1000;
}

public static class Measure
{
    // Long enough for the runtime to swap its quick first compilation for optimised code.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    /// <summary>Warms <paramref name="work"/> up, then times each of <paramref name="runs"/> calls.</summary>
    public static Cost Call(Action work, int runs = 1000)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp; )
            work();

        var times = new double[runs];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[run] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        Array.Sort(times);
        return new Cost(times[runs / 2], (double)bytes / runs);
    }
}

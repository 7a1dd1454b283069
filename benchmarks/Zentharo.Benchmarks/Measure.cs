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

    /// <summary>Warms <paramref name="work"/> up, unless told not to, then times each of its runs.</summary>
    public static Cost Call(Action work, int runs = 1000, bool warmUp = true)
    {
        for (var start = Stopwatch.GetTimestamp(); warmUp && Stopwatch.GetElapsedTime(start) < WarmUp; )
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

    /// <summary>
    /// Times works that are to be compared, taking turns, so that a busy spell of the machine falls on all of them.
    /// Each gets the least of its medians, and the mean of its bytes.
    /// </summary>
    public static Cost[] InTurns(int rounds, params Action[] works)
    {
        var costs = new List<Cost>[works.Length];
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < works.Length; i++)
                (costs[i] ??= []).Add(Call(works[i], runs: 200, warmUp: round == 0));
        }
        return
        [
            .. costs.Select(turns => new Cost(turns.Min(cost => cost.Milliseconds), turns.Average(cost => cost.Bytes))),
        ];
    }
}

namespace Zentharo.Platform;

/// <summary>Makes a local service behave like one behind a bad connection.</summary>
public sealed class ServiceConditions
{
    private Func<bool>? gotThrough;

    /// <summary>Seconds until an answer. At 0 it comes on the next frame.</summary>
    public double Latency { get; set; }

    public bool Fails { get; set; }

    /// <summary>Waits out the latency, then says whether the request got through.</summary>
    internal async Task<bool> Reach(CancellationToken cancellation = default)
    {
        await Delay.Seconds(Latency, cancellation);
        return !Fails;
    }

    /// <summary>Like <see cref="Reach"/>, making no garbage, for a request that recurs all through the game. Await it once.</summary>
    internal ValueTask<bool> ReachAgain() => Delay.ReusedSeconds(Latency, gotThrough ??= () => !Fails);
}

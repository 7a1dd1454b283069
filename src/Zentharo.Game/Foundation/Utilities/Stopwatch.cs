/*
 * Measures time as a banked total plus the stretch since startedAt, which is null while stopped.
 * Stop moves the running stretch into the bank, and Start opens a new one. The shared Instance is
 * made on first use and dropped on a host reset.
 */
namespace Zentharo.Game.Foundation.Utilities;

/// <summary>A timer on the host's clock that runs from its creation. Its text also gives the time since it was last printed.</summary>
public sealed class Stopwatch
{
    private static Stopwatch? instance;

    private long? startedAt = Clock.Provider.GetTimestamp();
    private TimeSpan banked;
    private double? lastStepTime;

    static Stopwatch() => HostState.OnReset(() => instance = null);

    public static Stopwatch Instance => instance ??= new();

    public bool IsRunning => startedAt != null;

    public TimeSpan Elapsed => startedAt is { } start ? banked + Clock.Provider.GetElapsedTime(start) : banked;

    public long ElapsedMilliseconds => (long)Elapsed.TotalMilliseconds;

    public long ElapsedTicks => Elapsed.Ticks;

    public void Start() => startedAt ??= Clock.Provider.GetTimestamp();

    /// <summary>
    /// Elapsed is read before startedAt is cleared. Running 3 s, stopping, then running 2 s more
    /// gives 5 s; a second Stop changes nothing.
    /// </summary>
    public void Stop() => (banked, startedAt) = (Elapsed, null);

    public void Reset() => (banked, startedAt) = (TimeSpan.Zero, null);

    public void Restart()
    {
        Reset();
        Start();
    }

    public override string ToString()
    {
        var elapsed = Elapsed.TotalSeconds;
        // The first print gives a step of 0; prints at 2 s and 3.5 s give 1.5 for the second.
        var step = elapsed - (lastStepTime ?? elapsed);
        lastStepTime = elapsed;
        return FormattableString.Invariant($"[Stopwatch elapsed:{elapsed:f3} lastStep:{step:f3}");
    }
}

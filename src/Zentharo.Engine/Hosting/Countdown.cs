namespace Zentharo.Engine.Hosting;

/// <summary>
/// A span of real time that runs out. Within a run it counts <see cref="GameTime.RealSeconds"/>, which stalls and the
/// background add to in full and which neither a clock set back or forward nor a change of daylight saving touches.
/// The default has run out.
/// </summary>
/// <remarks>
/// A wait that must outlive a restart is saved as the moment it began on the wall clock,
/// <see cref="BeganOnWallClock"/>, and taken back by <see cref="Resume"/>. A moment that the clock now puts in the
/// future is taken for now, so that a clock set back between two runs never makes a wait longer than its span.
/// </remarks>
/// <param name="StartedAt">In <see cref="GameTime.RealSeconds"/> of the host that started it.</param>
/// <param name="Seconds">Its whole length.</param>
public readonly record struct Countdown(double StartedAt, double Seconds)
{
    public static Countdown Start(double seconds) => new(GameTime.RealSeconds, seconds);

    public static Countdown Start(TimeSpan span) => Start(span.TotalSeconds);

    /// <summary>Takes back a wait that began at <paramref name="beganUtc"/> on the wall clock, in an earlier run or this one.</summary>
    public static Countdown Resume(DateTime beganUtc, double seconds)
    {
        var since = (Clock.UtcNow - beganUtc).TotalSeconds;
        return new(GameTime.RealSeconds - Math.Clamp(since, 0, Math.Max(seconds, 0)), seconds);
    }

    /// <summary>Seconds since it began.</summary>
    public double Elapsed => GameTime.RealSeconds - StartedAt;

    /// <summary>Seconds still to run: zero or less once it has run out.</summary>
    public double SecondsLeft => Seconds - Elapsed;

    public bool IsOver => SecondsLeft <= 0;

    /// <summary>What is left, never less than zero.</summary>
    public TimeSpan Left => TimeSpan.FromSeconds(Math.Max(SecondsLeft, 0));

    /// <summary>
    /// When it began, as the wall clock reads now, to the tick; the smallest date once it has run out, as the exact
    /// moment of a wait that is over matters to nobody.
    /// </summary>
    public DateTime BeganOnWallClock =>
        IsOver
            ? DateTime.MinValue
            : Clock.UtcNow - TimeSpan.FromTicks((long)Math.Round(Elapsed * TimeSpan.TicksPerSecond));
}

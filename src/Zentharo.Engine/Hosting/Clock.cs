namespace Zentharo.Engine.Hosting;

/// <summary>
/// The date and the time of day, from the host's clock, which the player may set back or forward. Timers that follow
/// the calendar read it; a wait for a span of time is a <see cref="Countdown"/> instead, which no change of the clock
/// stretches.
/// </summary>
public static class Clock
{
    public static TimeProvider Provider { get; internal set; } = TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime Now => ToLocal(UtcNow);

    /// <summary>
    /// The time provider's steady count from an arbitrary origin, for a span within this run that must read right
    /// between frames too, such as a pause of the program. No setting of the clock moves it.
    /// </summary>
    public static TimeSpan Steady
    {
        get
        {
            // In whole numbers: a timestamp is too large for a double to keep its last ticks.
            var (stamp, perSecond) = (Provider.GetTimestamp(), Provider.TimestampFrequency);
            return TimeSpan.FromTicks(
                stamp / perSecond * TimeSpan.TicksPerSecond + stamp % perSecond * TimeSpan.TicksPerSecond / perSecond
            );
        }
    }

    /// <summary>Converts to the host's time zone. A time of unspecified kind is taken as UTC.</summary>
    public static DateTime ToLocal(DateTime time) =>
        time.Kind == DateTimeKind.Local
            ? time
            : DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(time, Provider.LocalTimeZone), DateTimeKind.Local);

    /// <summary>Converts from the host's time zone. A time of unspecified kind is taken as local.</summary>
    public static DateTime ToUtc(DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc)
            return time;
        var offset = Provider.LocalTimeZone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
        var ticks = Math.Clamp(time.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks);
        return new DateTime(ticks, DateTimeKind.Utc);
    }
}

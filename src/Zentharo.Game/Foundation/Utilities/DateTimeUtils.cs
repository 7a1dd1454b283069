using System.Globalization;

namespace Zentharo.Game.Foundation.Utilities;

/// <summary>Seconds here are whole, and counted from 0001-01-01.</summary>
public static class DateTimeUtils
{
    public static long SerializeToSeconds(DateTime date) => TicksToSeconds(date);

    public static long TicksToSeconds(long ticks) => ticks / TimeSpan.TicksPerSecond;

    public static long TicksToSeconds(DateTime date) => TicksToSeconds(date.Ticks);

    public static long? TicksToSeconds(DateTime? date) => date is { } known ? TicksToSeconds(known) : null;

    public static DateTime GetDateTimeFromSeconds(long seconds) => new(seconds * TimeSpan.TicksPerSecond);

    public static DateTime? GetDateTimeFromSeconds(long? seconds) =>
        seconds is { } known ? GetDateTimeFromSeconds(known) : null;

    public static string ToPrettyTime(this TimeSpan timeSpan) => TimeSpanToPrettyTime(timeSpan);

    /// <summary>Hours and minutes above an hour, else minutes and seconds. Days and the sign are not shown.</summary>
    public static string TimeSpanToPrettyTime(TimeSpan timeSpan) =>
        timeSpan.ToString(timeSpan.TotalMinutes > 60 ? @"hh\:mm" : @"mm\:ss", CultureInfo.InvariantCulture);
}

using System.Globalization;

namespace Zentharo.Game.Foundation.Text;

public static class TimeShowFormatUtil
{
    private static readonly (long Seconds, string Digits, string Key)[] Units =
    [
        (7 * TimeSpan.SecondsPerDay, "0", "week_short"),
        (TimeSpan.SecondsPerDay, "0", "day_short"),
        (TimeSpan.SecondsPerHour, "0", "hour_short"),
        (TimeSpan.SecondsPerMinute, "00", "minute_short"),
        (1, "00", "second_short"),
    ];

    /// <summary>Room for every part, with a long suffix for each.</summary>
    public const int LongestText = 160;

    static TimeShowFormatUtil() => HostState.OnReset(() => TimeLocalizations = Initials());

    /// <summary>The suffix of each unit, by its key in the "UI" table.</summary>
    public static Dictionary<string, string> TimeLocalizations { get; private set; } = Initials();

    /// <summary>A remaining time in its largest units, such as <c>1h 02m</c>. Zero parts are skipped, except seconds.</summary>
    public static string GetTimeString(float seconds, int maxParts)
    {
        Span<char> text = stackalloc char[LongestText];
        return new string(text[..WriteTime(text, seconds, maxParts)]);
    }

    /// <summary>
    /// Writes what <see cref="GetTimeString"/> returns, without making a string, and returns its length. A part that
    /// finds no room is left out with those after it.
    /// </summary>
    public static int WriteTime(Span<char> destination, float seconds, int maxParts)
    {
        var rest = (long)MathF.Ceiling(seconds);
        var (length, parts) = (0, 0);
        foreach (var unit in Units)
        {
            (var count, rest) = Math.DivRem(rest, unit.Seconds);
            if (parts >= maxParts || (count <= 0 && unit.Seconds != 1))
                continue;
            var room = destination[length..];
            var separator = parts++ > 0 ? 1 : 0;
            var suffix = TimeLocalizations[unit.Key].AsSpan();
            if (
                room.Length < separator
                || !count.TryFormat(room[separator..], out var digits, unit.Digits, CultureInfo.InvariantCulture)
                || !suffix.TryCopyTo(room[(separator + digits)..])
            )
                break;
            if (separator > 0)
                room[0] = ' ';
            length += separator + digits + suffix.Length;
        }
        return length;
    }

    private static Dictionary<string, string> Initials() => Units.ToDictionary(unit => unit.Key, unit => unit.Key[..1]);
}

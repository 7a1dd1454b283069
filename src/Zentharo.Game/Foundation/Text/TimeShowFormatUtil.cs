using System.Globalization;
using System.Text;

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

    static TimeShowFormatUtil() => HostState.OnReset(() => TimeLocalizations = Initials());

    /// <summary>The suffix of each unit, by its key in the "UI" table.</summary>
    public static Dictionary<string, string> TimeLocalizations { get; private set; } = Initials();

    /// <summary>A remaining time in its largest units, such as <c>1h 02m</c>. Zero parts are skipped, except seconds.</summary>
    public static string GetTimeString(float seconds, int maxParts)
    {
        var rest = (long)MathF.Ceiling(seconds);
        var text = new StringBuilder();
        var parts = 0;
        foreach (var unit in Units)
        {
            (var count, rest) = Math.DivRem(rest, unit.Seconds);
            if (parts < maxParts && (count > 0 || unit.Seconds == 1))
                text.Append(parts++ > 0 ? " " : "")
                    .Append(count.ToString(unit.Digits, CultureInfo.InvariantCulture))
                    .Append(TimeLocalizations[unit.Key]);
        }
        return text.ToString();
    }

    private static Dictionary<string, string> Initials() => Units.ToDictionary(unit => unit.Key, unit => unit.Key[..1]);
}

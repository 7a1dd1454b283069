using System.Globalization;
using System.Text;

namespace Zentharo.Game.Foundation.Text;

public static class TimeShowFormatUtil
{
    private static readonly (long Seconds, string Format)[] Units =
    [
        (7 * TimeSpan.SecondsPerDay, "0w"),
        (TimeSpan.SecondsPerDay, "0d"),
        (TimeSpan.SecondsPerHour, "0h"),
        (TimeSpan.SecondsPerMinute, "00m"),
        (1, "00s"),
    ];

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
                text.Append(parts++ > 0 ? " " : "").Append(count.ToString(unit.Format, CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}

using System.Globalization;

namespace Zentharo.Game.Foundation.Text;

public static class ValueShowFormatUtil
{
    /// <summary>A count in few characters, such as <c>1.9 K</c>. Rounds down, so it never shows more than is held.</summary>
    public static string FormatValue(int value) =>
        value switch
        {
            < 1_000 or int.MaxValue => value.ToString(CultureInfo.CurrentCulture),
            < 1_000_000 => Shorten(value, 1_000, "0.0 K"),
            _ => Shorten(value, 1_000_000, "0.0 M"),
        };

    private static string Shorten(int value, int unit, string format)
    {
        var tenths = value / (unit / 10);
        return (tenths / 10f).ToString(format, CultureInfo.CurrentCulture);
    }
}

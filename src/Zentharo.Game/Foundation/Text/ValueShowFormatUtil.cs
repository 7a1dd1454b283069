using System.Globalization;

namespace Zentharo.Game.Foundation.Text;

public static class ValueShowFormatUtil
{
    private static readonly (string, string) DefaultSuffixes = ("K", "M");

    static ValueShowFormatUtil() => HostState.OnReset(() => Suffixes = DefaultSuffixes);

    public static (string Kilo, string Mega) Suffixes { get; set; } = DefaultSuffixes;

    /// <summary>A count in few characters, such as <c>1.9 K</c>. Rounds down, so it never shows more than is held.</summary>
    public static string FormatValue(int value) =>
        value switch
        {
            < 1_000 or int.MaxValue => value.ToString(CultureInfo.CurrentCulture),
            < 1_000_000 => Shorten(value, 1_000, Suffixes.Kilo),
            _ => Shorten(value, 1_000_000, Suffixes.Mega),
        };

    private static string Shorten(int value, int unit, string suffix)
    {
        var tenths = value / (unit / 10);
        return string.Create(CultureInfo.CurrentCulture, $"{tenths / 10f:0.0} {suffix}");
    }
}

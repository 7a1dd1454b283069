/*
 * Checks the texts shown for durations, shortened counts and bonuses. The formatters are static
 * and need no game host, but counts depend on the current culture's decimal mark, which the tests
 * allow for.
 */
using System.Globalization;

namespace Zentharo.GameTests.Foundation;

public sealed class FormattingTests
{
    /// <summary>
    /// Seconds are rounded up before they are split, so 59.2 becomes a full minute. Zero parts in
    /// the middle are skipped, as in "1h 00s", and parts beyond maxParts are cut off: 700000
    /// seconds leave 26 minutes unshown.
    /// </summary>
    [Theory]
    [InlineData(3725, 2, "1h 02m")]
    [InlineData(59.2f, 3, "01m 00s")]
    [InlineData(0, 2, "00s")]
    [InlineData(90000, 2, "1d 1h")]
    [InlineData(700000, 3, "1w 1d 2h")]
    [InlineData(700000, 1, "1w")]
    [InlineData(3600, 3, "1h 00s")]
    [InlineData(5, 0, "")]
    [InlineData(-5, 2, "-05s")]
    public void A_time_shows_its_largest_parts(float seconds, int maxParts, string text) =>
        Assert.Equal(text, TimeShowFormatUtil.GetTimeString(seconds, maxParts));

    /// <summary>
    /// Digits are cut, not rounded, so 1999 gives 1.9. The largest int is shown in full.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0 K")]
    [InlineData(1999, "1.9 K")]
    [InlineData(999999, "999.9 K")]
    [InlineData(1000000, "1.0 M")]
    [InlineData(12345678, "12.3 M")]
    [InlineData(int.MaxValue, "2147483647")]
    public void A_large_count_is_shortened_and_rounded_down(int value, string text) =>
        Assert.Equal(
            text.Replace(".", NumberFormatInfo.CurrentInfo.NumberDecimalSeparator),
            ValueShowFormatUtil.FormatValue(value)
        );

    [Fact]
    public void A_shortened_count_takes_the_decimal_mark_of_the_machine()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
            Assert.Equal(
                ["1,2 K", "12,3 M"],
                [ValueShowFormatUtil.FormatValue(1250), ValueShowFormatUtil.FormatValue(12345678)]
            );
        }
        finally
        {
            // Restored even when the assertion fails, so that later tests on this thread keep
            // their culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// A percentage is given as a factor, so 0.8 means -20%; a plain bonus is shown as it is.
    /// </summary>
    [Theory]
    [InlineData(1.25f, true, "+25%")]
    [InlineData(0.8f, true, "-20%")]
    [InlineData(3, false, "+3")]
    public void A_bonus_shows_its_sign(float value, bool isPercent, string text) =>
        Assert.Equal(text, BonusUtils.BonusValue(value, isPercent));
}

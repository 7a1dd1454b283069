using System.Globalization;

namespace Zentharo.Engine.Audio;

/// <summary>One sounding of an instrument. Times are seconds.</summary>
internal readonly record struct Note(
    Instrument Instrument,
    float Hertz,
    float Start,
    float Length,
    float Volume,
    float Pan
)
{
    private const string Letters = "C.D.EF.G.A.B";

    /// <summary>The pitch of a name such as "A4" (440 Hz), "F#3" or "Bb5".</summary>
    public static float HertzOf(string name)
    {
        var accidental = name switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        if (
            name is not [>= 'A' and <= 'G' and var letter, ..]
            || !int.TryParse(name.AsSpan(1 + Math.Abs(accidental)), CultureInfo.InvariantCulture, out var octave)
        )
            throw new FormatException($"\"{name}\" is not a note such as C4, F#3 or Bb5.");
        var semitonesFromA4 = Letters.IndexOf(letter) + accidental - 9 + 12 * (octave - 4);
        return 440 * MathF.Pow(2, semitonesFromA4 / 12f);
    }
}

using System.Text;
using SkiaSharp;

namespace Zentharo.Engine.Interface;

/// <summary>
/// A weight of the system's best sans-serif. A character that it lacks comes from any system font that has it.
/// </summary>
public sealed class Font
{
    /// <summary>Glyphs are measured once at this size and scaled, so text breaks alike at every window size.</summary>
    private const float MeasuringSize = 256;

    private static readonly string[] Families = ["M PLUS 2", "M PLUS 1", "M+ 1p", "Noto Sans", "Segoe UI", "Arial"];

    private readonly Dictionary<Rune, Glyph> glyphs = [];
    private readonly SKFontStyle style;

    private Font(SKFontStyleWeight weight) =>
        style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    /// <summary>For titles, buttons and numbers.</summary>
    public static Font Heavy { get; } = new(SKFontStyleWeight.ExtraBold);

    /// <summary>For running text.</summary>
    public static Font Bold { get; } = new(SKFontStyleWeight.Bold);

    /// <summary>The weight of that name, as the "Fonts" table writes it; null for another.</summary>
    public static Font? Named(string name) =>
        name switch
        {
            nameof(Heavy) => Heavy,
            nameof(Bold) => Bold,
            _ => null,
        };

    /// <summary>The system font that this weight draws with, for what is drawn outside the interface.</summary>
    public SKTypeface Typeface =>
        field ??=
            Families.Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(t => t != null)
            ?? SKTypeface.FromFamilyName("sans-serif", style);

    /// <summary>Whether some font of this system can draw every character of the text.</summary>
    public bool CanDraw(string text) => text.EnumerateRunes().All(c => Rune.IsWhiteSpace(c) || GlyphOf(c).Id != 0);

    internal Glyph GlyphOf(Rune character)
    {
        if (!glyphs.TryGetValue(character, out var glyph))
            glyphs[character] = glyph = Load(character);
        return glyph;
    }

    private Glyph Load(Rune character)
    {
        using var font = new SKFont(Typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
        if (!font.ContainsGlyph(character.Value))
            font.Typeface = SKFontManager.Default.MatchCharacter(null, style, ["ja"], character.Value) ?? Typeface;

        var id = font.GetGlyph(character.Value);
        return new Glyph(font.Typeface, id, font.MeasureText([id]) / MeasuringSize);
    }
}

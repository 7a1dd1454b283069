using SkiaSharp;

namespace Zentharo.Engine.Interface;

/// <summary>One character's shape in one typeface.</summary>
internal sealed class Glyph(SKTypeface typeface, ushort id, float advance)
{
    /// <summary>0 is the typeface's sign for a character that it lacks.</summary>
    public ushort Id => id;

    /// <summary>How far the pen moves on, as a share of the font size.</summary>
    public float Advance => advance;

    /// <summary>The contour at a font size, with the pen at the origin and y down.</summary>
    public SKPath Contour(float size)
    {
        using var font = new SKFont(typeface, size) { Hinting = SKFontHinting.None, Subpixel = true };
        return font.GetGlyphPath(id) ?? new SKPath();
    }
}

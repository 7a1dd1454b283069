/*
 * Draws the title's sprites with Skia, so they need no image files. Each property is created once
 * with a size in pixels and a callback that paints on a canvas of that size. Solid, Stroke and
 * Downwards make the paints that the drawing methods share. The logo is the most involved:
 * ArchedLetters lays out its centre lines, and DrawLogo strokes them several times, from the
 * widest and darkest to the bright face.
 */
using SkiaSharp;

namespace Zentharo.Content.Art.Sessions;

/// <summary>The flat parts of the title picture: an evening sky in space, and the game's name.</summary>
internal static class TitleSprites
{
    private static readonly SKColor Ink = new(0xFF1A1747);

    /// <summary>
    /// Eight pixels of width are enough, since the colour changes only from top to bottom and the
    /// image is stretched.
    /// </summary>
    public static Sprite Sky { get; } =
        new(
            "TitleSky",
            8,
            512,
            canvas => canvas.DrawPaint(Downwards(0, 512, 0x141238, 0x2B2677, 0x6A43AE, 0xE2719F, 0xFFB880))
        );

    /// <summary>
    /// The radius of 126 ends just inside the half width of 128, so the glow is gone before the
    /// edge. The last two stops differ only in alpha, which lets it fade without a shift in hue.
    /// </summary>
    public static Sprite Halo { get; } =
        new(
            "TitleHalo",
            256,
            256,
            canvas =>
                canvas.DrawPaint(
                    new SKPaint
                    {
                        Shader = SKShader.CreateRadialGradient(
                            new(128, 128),
                            126,
                            [new(0xB0FFE9C4), new(0x40FFC4D8), new(0x00FFC4D8)],
                            SKShaderTileMode.Clamp
                        ),
                    }
                )
        );

    public static Sprite Star { get; } =
        new(
            "TitleStar",
            48,
            48,
            canvas =>
                canvas.DrawPath(
                    SKPath.ParseSvgPathData("M24 1Q27 21 47 24Q27 27 24 47Q21 27 1 24Q21 21 24 1Z"),
                    Solid(SKColors.White)
                )
        );

    public static Sprite RingedPlanet { get; } = new("TitlePlanet", 320, 200, DrawRingedPlanet);

    public static Sprite Moon { get; } = new("TitleMoon", 100, 100, DrawMoon);

    public static Sprite Clouds { get; } = new("TitleClouds", 600, 220, DrawClouds);

    public static Sprite Logo { get; } = new("TitleLogo", 1000, 280, DrawLogo);

    private static void DrawRingedPlanet(SKCanvas canvas)
    {
        var ring = Stroke(new(0xFFFFE2B0), 13);
        var orbit = SKRect.Create(14, 68, 292, 64);
        canvas.RotateDegrees(-16, 160, 100);
        // The whole ring goes first, the disc then hides its middle, and the arc from 0 to 180
        // degrees redraws the lower half in front of the planet.
        canvas.DrawOval(orbit, ring);
        canvas.DrawCircle(160, 100, 78, Downwards(22, 178, 0xFFC47A, 0xFF8F7A, 0xB5549F));
        canvas.DrawArc(orbit, 0, 180, useCenter: false, ring);
    }

    private static void DrawMoon(SKCanvas canvas)
    {
        canvas.DrawCircle(50, 50, 48, Downwards(0, 100, 0xB9F6EE, 0x4E9BD8));
        foreach (var (x, y, radius) in new[] { (34, 36, 11), (66, 58, 14), (36, 70, 6) })
            canvas.DrawCircle(x, y, radius, Solid(new(0x382B4FA8)));
    }

    /// <summary>The first puff is repeated at the far edge, so that banks join side by side.</summary>
    private static void DrawClouds(SKCanvas canvas)
    {
        // White, so that each bank can tint the sprite with its own colour.
        var white = Solid(SKColors.White);
        (int X, int Y, int Radius)[] puffs =
        [
            (0, 110, 90),
            (125, 130, 70),
            (235, 105, 85),
            (345, 135, 62),
            (455, 125, 80),
            (600, 110, 90),
        ];
        foreach (var (x, y, radius) in puffs)
            canvas.DrawCircle(x, y, radius, white);
        // Closes the gaps between the puffs from y = 130 down to the lower edge.
        canvas.DrawRect(0, 130, 600, 90, white);
    }

    private static void DrawLogo(SKCanvas canvas)
    {
        using var letters = ArchedLetters();
        // Translations add up, so each shift is undone before the next. Ink drawn at 16 and again
        // at 0 gives the outline a thick lower side.
        canvas.Translate(0, 16);
        canvas.DrawPath(letters, Stroke(Ink, 62));
        canvas.Translate(0, -16);
        canvas.DrawPath(letters, Stroke(Ink, 62));
        canvas.Translate(0, 9);
        // Half the difference of the widths, (62 - 34) / 2 = 14, is left as an ink rim. At 9 lower
        // than the face, this orange shows as the letters' underside.
        canvas.DrawPath(letters, Stroke(new(0xFFD9602B), 34));
        canvas.Translate(0, -9);

        var face = Stroke(SKColors.White, 34);
        // Only the shader is taken from Downwards; the stroke settings stay. It spans the whole
        // word, so letters at different heights share one gradient.
        face.Shader = Downwards(40, 220, 0xFFFBD0, 0xFFD23F, 0xFF9D2E).Shader;
        canvas.DrawPath(letters, face);
    }

    /// <summary>The middle lines of the letters, each in a box of 68 by 120; the O is a hex.</summary>
    private static SKPath ArchedLetters()
    {
        string[] strokes =
        [
            "M2 0H66L2 120H66",
            "M62 0H4V120H62M4 60H50",
            "M0 120V0L68 120V0",
            "M-2 0H70M34 0V120",
            "M2 0V120M66 0V120M2 60H66",
            "M-3 120L34 0L71 120M10 92H58",
            "M2 120V0H34C78 0 78 66 34 66H2M34 66L66 120",
            "M38 -2L78 28V92L38 122L-2 92V28Z",
        ];
        using var word = new SKPathBuilder();
        foreach (var (index, stroke) in strokes.Index())
        {
            // Runs from -3.5 to 3.5 over the eight letters.
            var fromMiddle = index - (strokes.Length - 1) / 2f;
            // The square of the distance lowers the outer letters into an arch: the first lands at
            // x = 55, y = 92.75, while the middle two are at y = 56.75.
            var place = SKMatrix.CreateTranslation(461 + fromMiddle * 116, 56 + fromMiddle * fromMiddle * 3);
            using var letter = SKPath.ParseSvgPathData(stroke);
            // PreConcat makes the rotation act first, about the box's centre (34, 60), and the
            // move second. The first letter leans by -8.4 degrees.
            letter.Transform(place.PreConcat(SKMatrix.CreateRotationDegrees(fromMiddle * 2.4f, 34, 60)));
            word.AddPath(letter);
        }
        // The caller owns the detached path and must dispose it.
        return word.Detach();
    }

    private static SKPaint Solid(SKColor color) => new() { Color = color, IsAntialias = true };

    private static SKPaint Stroke(SKColor color, float width) =>
        new()
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    /// <summary>
    /// Spreads the colours evenly from top to bottom and holds the end colours beyond. Colours are
    /// given without alpha; the OR makes them opaque, so 0x141238 becomes 0xFF141238.
    /// </summary>
    private static SKPaint Downwards(float top, float bottom, params uint[] colors) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new(0, top),
                new(0, bottom),
                [.. colors.Select(rgb => new SKColor(0xFF000000 | rgb))],
                SKShaderTileMode.Clamp
            ),
        };
}

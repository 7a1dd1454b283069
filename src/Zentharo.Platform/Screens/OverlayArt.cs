/*
 * Paints the overlay's pictures in code with SkiaSharp, so they need no image files. Each sprite
 * pairs a pixel size with a painter whose coordinates start at the top left and run downwards, so
 * a change of size needs new coordinates too. The painters build on a few helpers that take
 * colours as plain RGB. Later strokes cover earlier ones, which makes the order of calls part of
 * each picture.
 */
using SkiaSharp;

namespace Zentharo.Platform.Screens;

/// <summary>The colours and pictures of the local services' screens.</summary>
internal static class OverlayArt
{
    public static readonly Color Night = Color.Hex(0x1B1F45);
    public static readonly Color Dusk = Color.Hex(0x4A4F92);
    public static readonly Color Mist = Color.Hex(0xC5CBF5);
    public static readonly Color Gold = Color.Hex(0xFFCB47);
    public static readonly Color Green = Color.Hex(0x55C655);

    /// <summary>White, to be tinted.</summary>
    public static readonly Sprite Rounded = new(
        "Overlay/Rounded",
        96,
        96,
        canvas => Box(canvas, new(0, 0, 96, 96), 40, 0xFFFFFF)
    )
    {
        // A little more than the corner radius of 40, so the round corners stay out of the
        // stretched middle, which is 96 - 2 * 42 = 12 pixels wide.
        Border = 42,
    };

    /// <summary>White with a darker lip, to be tinted.</summary>
    public static readonly Sprite Key = new(
        "Overlay/Key",
        96,
        108,
        canvas =>
        {
            // The grey box is 12 pixels taller than the white one drawn over it, and that strip is
            // the lip. Being grey, it stays darker than the face under any tint.
            Box(canvas, new(0, 0, 96, 108), 36, 0xA8A8B4);
            Box(canvas, new(0, 0, 96, 96), 36, 0xFFFFFF);
        }
    )
    {
        // The bottom edge is 52, the 40 of the other sides plus the 12 of the lip, so that
        // stretching leaves the lip's height alone.
        Border = new Edges(40, 40, 40, 52),
    };

    public static readonly Sprite Cross = new(
        "Overlay/Cross",
        120,
        120,
        canvas =>
        {
            // A radius of 58 in a half size of 60 leaves 2 pixels for the smoothed rim.
            Disc(canvas, 60, 60, 58, 0x4A4F92);
            using var pen = Pen(0xFFFFFF, 13);
            canvas.DrawLine(39, 39, 81, 81, pen);
            canvas.DrawLine(81, 39, 39, 81, pen);
        }
    );

    public static readonly Sprite Sky = new(
        "Overlay/Sky",
        8,
        256,
        canvas =>
        {
            // The four colours are spaced evenly down the height. Nothing varies across, so 8
            // pixels of width are enough to stretch over a screen.
            SKColor[] fromTop = [Opaque(0x14173A), Opaque(0x33307E), Opaque(0x5B3F9E), Opaque(0x23235A)];
            using var gradient = SKShader.CreateLinearGradient(new(0, 0), new(0, 256), fromTop, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = gradient };
            canvas.DrawPaint(paint);
        }
    );

    /// <summary>
    /// Four points, with sides curved inwards: each curve's control point lies just 3 pixels from
    /// the centre along both axes.
    /// </summary>
    public static readonly Sprite Star = new(
        "Overlay/Star",
        48,
        48,
        canvas => Shape(canvas, "M24 0Q27 21 48 24Q27 27 24 48Q21 27 0 24Q21 21 24 0Z", 0xFFF3C4)
    );

    public static readonly Sprite Moon = new(
        "Overlay/Moon",
        96,
        96,
        canvas =>
        {
            Disc(canvas, 48, 48, 46, 0xDDE4FF);
            Disc(canvas, 34, 36, 11, 0xB3BDEB);
            Disc(canvas, 62, 62, 15, 0xB3BDEB);
            Disc(canvas, 66, 28, 6, 0xB3BDEB);
        }
    );

    public static readonly Sprite Planet = new("Overlay/Planet", 720, 440, PaintDozingPlanet);

    public static readonly Sprite Bag = new(
        "Overlay/Bag",
        160,
        160,
        canvas =>
        {
            Box(canvas, new(0, 0, 160, 160), 40, 0x6A63E0);
            // The handle comes before the bag's body, which then covers its two round ends.
            using var handle = Pen(0xFFE9A8, 9);
            canvas.DrawArc(new SKRect(59, 28, 101, 78), 170, 200, false, handle);
            Shape(
                canvas,
                "M48 58H112Q118 58 119 65L125 121Q126 132 115 132H45Q34 132 35 121L41 65Q42 58 48 58Z",
                0xFFCB47
            );
            Shape(canvas, "M80 73Q83 92 101 95Q83 98 80 117Q77 98 59 95Q77 92 80 73Z", 0xFFFFFF);
        }
    );

    private static void PaintDozingPlanet(SKCanvas canvas)
    {
        // Moves the origin to the middle of the 720 by 440 picture, so that everything below is
        // measured from the planet's centre and tilts with it.
        canvas.Translate(360, 220);
        canvas.RotateDegrees(-12);
        var orbit = new SKRect(-330, -30, 330, 130);
        using var ring = Pen(0x7FE3E0, 30);
        // Draws the whole ring first. The planet hides its far half, and the last call draws the
        // near half again in front.
        canvas.DrawOval(orbit, ring);

        // Saved after the move and the tilt, so Restore lifts only the clip and keeps both.
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(-210, -210, 210, 210), 210), antialias: true);
        canvas.DrawColor(Opaque(0xE8743F));
        // Larger than the planet and shifted to the upper left, so the darker ground shows only as
        // a crescent of shade at the lower right.
        Disc(canvas, -34, -36, 216, 0xFF9F50);
        Shape(canvas, "M-210 -150Q0 -90 210 -150V-112Q0 -52 -210 -112Z", 0xFFC06E);
        canvas.Restore();

        using var face = Pen(0x6B2F25, 13);
        // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of an oval:
        // two closed eyes, then a smile.
        canvas.DrawArc(new SKRect(-104, -52, -40, 4), 20, 140, false, face);
        canvas.DrawArc(new SKRect(40, -52, 104, 4), 20, 140, false, face);
        canvas.DrawArc(new SKRect(-24, 14, 24, 54), 20, 140, false, face);
        Disc(canvas, -122, 38, 24, 0xFF7B6B);
        Disc(canvas, 122, 38, 24, 0xFF7B6B);
        canvas.DrawArc(orbit, 0, 180, false, ring);
    }

    /// <summary>
    /// SKColor reads its top byte as alpha. Without the added 0xFF a plain RGB number would paint
    /// nothing visible.
    /// </summary>
    private static SKColor Opaque(uint rgb) => new(0xFF000000 | rgb);

    private static SKPaint Brush(uint rgb) => new() { Color = Opaque(rgb), IsAntialias = true };

    /// <summary>
    /// The round caps reach half the width past each end of a line, which counts when placing one
    /// near an edge. The caller disposes the paint, as with Brush.
    /// </summary>
    private static SKPaint Pen(uint rgb, float width) =>
        new()
        {
            Color = Opaque(rgb),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
        };

    /// <summary>
    /// A square whose corner radius is half its side is a circle.
    /// </summary>
    private static void Disc(SKCanvas canvas, float x, float y, float radius, uint rgb) =>
        Box(canvas, new(x - radius, y - radius, x + radius, y + radius), radius, rgb);

    private static void Box(SKCanvas canvas, SKRect bounds, float radius, uint rgb)
    {
        using var brush = Brush(rgb);
        canvas.DrawRoundRect(bounds, radius, radius, brush);
    }

    private static void Shape(SKCanvas canvas, string outline, uint rgb)
    {
        using var brush = Brush(rgb);
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.DrawPath(path, brush);
    }
}

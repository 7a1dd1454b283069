using System.Collections.Concurrent;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface;

/// <summary>The stretchable grounds of the interface. Each is made once per colour, so a view may swap between them.</summary>
public static class Faces
{
    /// <summary>How far the lip of a card or a button reaches up. What lies on one is centred above it.</summary>
    public const float Lip = 14;

    private const float Outline = 6;

    private static readonly ConcurrentDictionary<(string, Color), Sprite> Made = [];

    /// <summary>A white disc, to be tinted.</summary>
    public static Sprite Disc { get; } = Pen.Icon("Disc", pen => pen.Mark(Color.White, Circle(50, 50, 49)));

    /// <summary>White beams from the middle, to lie behind a prize.</summary>
    public static Sprite Rays { get; } =
        Pen.Icon(
            "Rays",
            pen =>
            {
                var beams = ((Shape)"M50 50 L43 0 L57 0Z").Ring(10);
                for (var reach = 49; reach > 10; reach -= 2)
                    pen.Mark(Color.White.WithAlpha(0.07f), beams & Circle(50, 50, reach));
            }
        );

    public static Sprite Card(Color color) => Make("Card", color, 128, 56, pen => pen.Slab(color, 128, 42));

    /// <summary>A glossy card.</summary>
    public static Sprite Button(Color color) =>
        Make(
            "Button",
            color,
            104,
            48,
            pen =>
                pen.Slab(color, 104, 34)
                    .Mark(color.Lighter(0.28f), Box(13, 12, 78, 34, 17))
                    .Mark(Color.White.WithAlpha(0.85f), Oval(27, 23, 8, 5).Turned(-30, 27, 23))
        );

    /// <summary>A hollow in a card.</summary>
    public static Sprite Well(Color color) =>
        Make(
            "Well",
            color,
            88,
            40,
            pen => pen.Mark(color.Shaded(0.13f), Box(0, 0, 88, 88, 30)).Mark(color, Box(0, 8, 88, 80, 30))
        );

    /// <summary>Flat, with ends that are fully round up to a height of 100.</summary>
    public static Sprite Pill(Color color) =>
        Make("Pill", color, 104, 50, pen => pen.Mark(color, Box(0, 0, 104, 104, 50)));

    /// <summary>An outlined pill.</summary>
    public static Sprite Tag(Color color) =>
        Make(
            "Tag",
            color,
            68,
            32,
            pen => pen.Mark(Palette.Ink, Box(0, 0, 68, 68, 32)).Mark(color, Box(5, 5, 58, 58, 27))
        );

    /// <summary>The filled part of a bar.</summary>
    public static Sprite Fill(Color color) =>
        Make(
            "Fill",
            color,
            52,
            24,
            pen =>
                pen.Mark(color.Shaded(0.15f), Box(0, 0, 52, 52, 24))
                    .Mark(color, Box(0, 0, 52, 44, 22))
                    .Mark(color.Lighter(0.4f), Box(12, 6, 28, 10, 5))
        );

    /// <summary>A banner with folded ends, 150 high.</summary>
    public static Sprite Ribbon(Color color) =>
        Made.GetOrAdd(
            ("Ribbon", color),
            _ =>
                Pen.Picture(
                    "Ribbon",
                    260,
                    150,
                    pen =>
                    {
                        Shape tails = "M9 42 H251 L229 91 L251 140 H170 V110 H90 V140 H9 L31 91Z";
                        pen.Mark(Palette.Ink, tails.Grown(Outline))
                            .Mark(color.Shaded(0.28f), tails)
                            .Mark(color.Shaded(0.5f), "M62 118 H90 V140Z M198 118 H170 V140Z")
                            .Mark(Palette.Ink, Box(50, 0, 160, 128, 30))
                            .Mark(color.Shaded(0.2f), Box(56, 6, 148, 116, 24))
                            .Mark(color, Box(56, 6, 148, 104, 24))
                            .Mark(color.Lighter(0.25f), Box(66, 14, 128, 30, 15));
                    },
                    new Edges(110, 0)
                )
        );

    private static Sprite Make(string name, Color color, float side, float border, Action<Pen> draw) =>
        Made.GetOrAdd((name, color), _ => Pen.Picture(name, side, side, draw, border));

    private static Pen Slab(this Pen pen, Color color, float side, float radius)
    {
        var inner = side - 2 * Outline;
        var lip = color == Palette.Cream ? Color.Hex(0xE2C392) : color.Shaded();
        return pen.Mark(Palette.Ink, Box(0, 0, side, side, radius))
            .Mark(lip, Box(Outline, Outline, inner, inner, radius - Outline))
            .Mark(color, Box(Outline, Outline, inner, inner - Lip, radius - Outline));
    }
}

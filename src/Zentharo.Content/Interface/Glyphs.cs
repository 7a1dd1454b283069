/*
 * Draws the shared signs as static sprites, once when the class is initialised, so the windows
 * that use a sign share one sprite. Coordinates lie in a square of 100 units with y running down.
 * One-colour signs go through Plain, which paints a single white shape; the others stack coloured
 * layers from back to front in a Pen.Icon callback. StarIn and Twinkle are drawing steps that
 * return the pen, so other icons can chain them or place them in a group.
 */
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface;

/// <summary>The signs that mean the same in every window. The white ones can be tinted.</summary>
// csharpier-ignore
public static class Glyphs
{
    /// <summary>
    /// Stands above the sprites because static initialisers run in textual order: a drawing that
    /// ran before this line would get the default colour instead of white.
    /// </summary>
    private static readonly Color White = Color.White;

    public static Sprite Close { get; } = Plain("Close", () => Line("M27 26 L73 72 M73 26 L27 72", 20));
    public static Sprite Check { get; } = Plain("Check", () => Line("M20 52 L41 72 L80 27", 20));
    public static Sprite Plus { get; } = Plain("Plus", () => Line("M50 20 V78 M21 49 H79", 21));
    public static Sprite Minus { get; } = Plain("Minus", () => Line("M21 49 H79", 21));
    /// <summary>
    /// The points span 32 to 76 across; growing the shape by 7 gives the sign its full weight, so a
    /// change to the points has to allow for that margin.
    /// </summary>
    public static Sprite Play { get; } = Plain("Play", () => ((Shape)"M32 22 L76 49 L32 76Z").Grown(7));

    /// <summary>Points right; turn it for the other ways.</summary>
    public static Sprite Arrow { get; } =
        Plain("Arrow", () => ((Shape)"M16 39 H50 V20 L85 49 L50 78 V59 H16Z").Grown(4));

    public static Sprite Info { get; } = Plain("Info", () => Circle(50, 21, 11) + Line("M50 51 V78", 20));

    public static Sprite Question { get; } =
        Plain("Question", () => Line("M32 33 C32 12 68 12 68 33 C68 46 50 44 50 56", 16) + Circle(50, 81, 9));

    /// <summary>
    /// The arc goes the long way round and ends at 68 28, beside the slanted edge of the arrowhead,
    /// so the stroke and the head join into one shape.
    /// </summary>
    public static Sprite Refresh { get; } =
        Plain("Refresh", () => Line("M76 62 A29 29 0 1 1 68 28", 15) + ((Shape)"M84 14 V44 H54Z").Grown(2));

    /// <summary>
    /// The operators work from left to right, so the hole is cut from teeth and disc together. A
    /// tooth runs from y 9 to 29 and the disc begins at y 19, so they overlap by 10 units and leave
    /// no gap at the root.
    /// </summary>
    public static Sprite Gear { get; } =
        Pen.Icon(
            "Gear",
            pen =>
                pen.Part(Color.Hex(0xEAF0FF), Box(41, 9, 18, 20, 5).Ring(8) + Circle(50, 50, 31) - Circle(50, 50, 14))
        );

    /// <summary>
    /// The shackle is painted first and its legs end at y 50, so the body, which starts at y 43,
    /// covers their ends.
    /// </summary>
    public static Sprite Lock { get; } =
        Pen.Icon(
            "Lock",
            pen =>
                pen.Part(Color.Hex(0xD5DCE8), Line("M33 50 V33 A17 17 0 0 1 67 33 V50", 11))
                    .Part(Gold, Box(18, 43, 64, 46, 11))
                    .Mark(Ink, Circle(50, 61, 7.5f) + Line("M50 62 V75", 7))
                    .Shine("M27 53 V62")
        );

    /// <summary>
    /// The aerial comes first so that the set, whose top is at y 26, covers its tip at y 27.
    /// </summary>
    public static Sprite Ad { get; } =
        Pen.Icon(
            "Ad",
            pen =>
                pen.Flat(White, Line("M35 12 L50 27 L65 12", 5))
                    .Part(White, Box(9, 26, 82, 60, 14))
                    .Mark(Purple.Shaded(0.15f), Box(17, 34, 66, 42, 8))
                    .Mark(White, ((Shape)"M43 45 L61 55 L43 65Z").Grown(3))
        );

    public static Sprite Clock { get; } =
        Pen.Icon(
            "Clock",
            pen =>
                pen.Part(Gold, Circle(50, 49, 40))
                    .Mark(White, Circle(49.5f, 48, 29))
                    .Mark(Ink, "M50 29 V49 L63 58", 7.5f)
        );

    public static Sprite Star { get; } = Pen.Icon("Star", pen => pen.StarIn(Gold));

    public static Sprite Heart { get; } =
        Pen.Icon(
            "Heart",
            pen =>
                pen.Part(Red, "M50 87 C20 66 9 51 9 36 C9 12 41 7 50 29 C59 7 91 12 91 36 C91 51 80 66 50 87Z")
                    .Shine("M21 37 Q21 27 31 26", 6)
        );

    public static Sprite Power { get; } =
        Pen.Icon("Power", pen => pen.Part(Gold, ((Shape)"M58 11 L22 55 H45 L40 87 L78 41 H54Z").Grown(3)));

    public static Sprite Warning { get; } =
        Pen.Icon(
            "Warning",
            pen =>
                pen.Part(Gold, ((Shape)"M50 19 L84 78 H16Z").Grown(8))
                    .Mark(Ink, Line("M50 35 V56", 10) + Circle(50, 71, 5.5f))
        );

    /// <summary>
    /// The circles and the bar are added into one shape before painting, so no outline runs between
    /// them. The bar's radius of 16.5 is half its height of 33, which makes its ends fully round.
    /// </summary>
    public static Sprite Cloud { get; } =
        Pen.Icon("Cloud", pen => pen.Part(White, Circle(47, 42, 22) + Circle(69, 51, 16) + Box(9, 46, 82, 33, 16.5f)));

    public static Sprite Phone { get; } =
        Pen.Icon(
            "Phone",
            pen =>
                pen.Part(White, Box(25, 9, 50, 80, 11))
                    .Mark(Blue, Box(32, 17, 36, 54, 4))
                    .Mark(Ink, Circle(50, 79, 3.5f))
        );

    /// <summary>A four-pointed twinkle without an outline, for particles.</summary>
    public static Sprite Sparkle { get; } = Pen.Icon("Sparkle", pen => pen.Twinkle(50, 50, 48));

    /// <summary>A ring of fading dots, to be spun while waiting.</summary>
    public static Sprite Spinner { get; } =
        Pen.Icon(
            "Spinner",
            pen =>
            {
                // Steps of 45 degrees close the circle after eight dots. Opacity climbs from 0.2
                // to 0.2 + 0.11 * 7 = 0.97 and the radius from 6 to 10.2, so more dots or a
                // steeper step would push the opacity past 1.
                for (var dot = 0; dot < 8; dot++)
                    pen.Mark(White.WithAlpha(0.2f + 0.11f * dot), Circle(50, 13, 6 + 0.6f * dot).Turned(45 * dot));
            }
        );

    /// <summary>
    /// Takes the colour as a parameter and returns the pen, so it serves both as a whole icon, as
    /// in Star, and as a small emblem inside a group, as on the shirt of MenuIcons.Skins.
    /// </summary>
    public static Pen StarIn(this Pen pen, Color color) =>
        pen.Part(color, Shape.Star(50, 52, 37, 19).Grown(5)).Shine("M41 39 L48 25");

    /// <summary>
    /// The path is drawn around 50 50 with arms 50 long, so radius / 50 is the scale that gives the
    /// wanted reach: a radius of 12 scales by 0.24 and makes a twinkle 24 across, centred on x and
    /// y.
    /// </summary>
    public static Pen Twinkle(this Pen pen, float x, float y, float radius) =>
        pen.Group(
            twinkle => twinkle.Mark(White, "M50 0 Q55 45 100 50 Q55 55 50 100 Q45 55 0 50 Q45 45 50 0Z"),
            x,
            y,
            radius / 50
        );

    /// <summary>
    /// The shape comes as a function and is built inside the drawing callback, not when the
    /// property's arguments are evaluated.
    /// </summary>
    private static Sprite Plain(string name, Func<Shape> shape) => Pen.Icon(name, pen => pen.Flat(White, shape()));
}

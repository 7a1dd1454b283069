/*
 * Draws the travel map's globes and its starry background. Each globe supplies a ground colour and
 * a surface drawing in units of 100, and a shared helper adds the disc, the shadow and the shine
 * and enlarges the whole to the picture's size. Surface shapes that might cross the rim are cut to
 * the disc with an intersection. Register enters only the named planets in the catalog, while the
 * unknown planet and the stars are reached through their properties.
 */
using static Zentharo.Content.Interface.Shape;
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Interface.Maps;

/// <summary>The planets as the travel map shows them.</summary>
// csharpier-ignore
public static class PlanetPictures
{
    private const float Size = 400;

    /// <summary>
    /// Computed on each use, as Continents is, so the static initializers can read both wherever
    /// they stand in the class. As a field, Continents would still be unset when Planets is built
    /// above it.
    /// </summary>
    private static Shape Ball => Circle(50, 50, 40);

    public static Sprite Unknown { get; } =
        Globe(
            "Planet_unknown",
            Hex(0x56618F),
            pen =>
                pen.Mark(
                    Hex(0x47517C),
                    (Circle(30, 34, 9) + Circle(68, 70, 12) + Circle(72, 30, 5) + Circle(32, 72, 5)) & Ball
                )
        );

    public static Sprite Stars { get; } =
        Pen.Picture(
            "Stars",
            540,
            900,
            pen =>
            {
                // The positions come from remainders and not from a random source, so the sky is
                // the same every time.
                for (var i = 0; i < 70; i++)
                {
                    // The remainders keep x within 10 to 530 and y within 10 to 890, a margin of
                    // 10 inside the 540 by 900 picture. For i = 5, x is 10 + 925 % 521 = 414 and y
                    // is 10 + 635 = 645.
                    var (x, y) = (10 + i * i * 37 % 521, 10 + i * 127 % 881);
                    // Opacity cycles through four steps from 0.25 to 0.7 and the radius through 1,
                    // 1.6 and 2.2, so i = 5 gives 0.4 and 2.2. Every ninth star, starting with the
                    // first, is a four-cornered one.
                    pen.Mark(
                        White.WithAlpha(0.25f + i % 4 * 0.15f),
                        i % 9 == 0 ? Polygon(x, y, 4.5f, 4) : Circle(x, y, 1 + i % 3 * 0.6f)
                    );
                }
            }
        );

    /// <summary>
    /// The names written here are the catalog keys. On the first globe the grown continents go down
    /// before the plain ones, which leaves a sandy rim around the land.
    /// </summary>
    private static readonly Sprite[] Planets =
    [
        Globe(
            "Planet_planet02",
            Hex(0x35A8EE),
            pen =>
                pen.Mark(Hex(0xFCE6A4), Continents.Grown(1.6f) & Ball)
                    .Mark(Hex(0x7EDB4F), Continents & Ball)
                    .Mark(
                        Hex(0x45A93F),
                        Circle(30, 34, 4)
                            + Circle(37, 39, 3.2f)
                            + Circle(28, 43, 2.8f)
                            + Circle(68, 62, 4)
                            + Circle(61, 68, 3)
                    )
                    .Mark(Hex(0xFF7FA8), Circle(70, 27, 2.6f) + Circle(73, 70, 2.2f))
                    .Mark(White, "M52 42 H66 M58 46 H72 M22 66 H36", 4.5f)
        ),
        Globe(
            "Planet_Industrion",
            Hex(0xE89A4F),
            pen =>
                pen.Mark(Hex(0xC4693C), Line("M8 34 Q30 26 52 34 T94 32 M8 72 Q34 80 56 72 T94 74", 8) & Ball)
                    .Mark(
                        Hex(0x566078),
                        (
                            Box(8, 50, 84, 11)
                            + Box(24, 38, 6, 14)
                            + Box(34, 43, 14, 9)
                            + Box(56, 32, 6, 20)
                            + Box(65, 41, 11, 11)
                        ) & Ball
                    )
                    .Mark(
                        Hex(0xFFD23E),
                        Box(22, 54, 5, 3)
                            + Box(35, 54, 5, 3)
                            + Box(48, 54, 5, 3)
                            + Box(61, 54, 5, 3)
                            + Box(74, 54, 5, 3)
                    )
                    .Mark(White.WithAlpha(0.85f), Circle(61, 27, 3.5f) + Circle(66, 23, 4.5f) + Circle(29, 33, 3))
        ),
        Globe(
            "Planet_planet03",
            Hex(0x2F9C86),
            pen =>
                pen.Mark(Hex(0x8A63D6), Continents.Turned(140) & Ball)
                    .Mark(Hex(0x9BE83C), Line("M14 56 Q30 44 46 56 T86 52", 4) & Ball)
                    .Mark(Hex(0x54485A), "M52 42 L60 26 H68 L76 42Z")
                    .Mark(Hex(0xFF8A2B), "M60 26 H68 L70 31 L66 30 L64 35 L62 30 L58 31Z")
        ),
    ];

    /// <summary>
    /// Three land masses in one path. One planet uses them as they are and another turned by 140,
    /// so an edit alters both.
    /// </summary>
    private static Shape Continents =>
        "M14 30 Q26 16 42 22 Q52 30 44 42 Q38 54 24 52 Q10 48 14 30Z M54 58 Q66 50 82 56 Q90 68 74 80 Q58 86 52 74 Q48 64 54 58Z M62 20 Q74 18 80 30 Q72 36 64 31Z";

    public static void Register()
    {
        foreach (var planet in Planets)
            AssetCatalog.Add(planet.Name, () => planet);
    }

    /// <summary>
    /// At scale 4.6 the ball's radius of 40 becomes 184, which leaves about 16 of the picture's
    /// half width of 200 free around it.
    /// </summary>
    private static Sprite Globe(string name, Color ground, Action<Pen> surface) =>
        Pen.Picture(
            name,
            Size,
            Size,
            pen =>
                pen.Group(
                    globe =>
                    {
                        // The ground has to be down before the surface drawing runs on the same
                        // pen.
                        surface(globe.Flat(ground, Ball.Grown(0.8f)));
                        // Taking a circle shifted up and to the left away from the disc leaves a
                        // crescent of shadow at the lower right, about 10 units at its widest. It
                        // comes after the surface so that land is shaded as well.
                        globe
                            .Mark(Palette.Ink.WithAlpha(0.22f), Ball.Grown(0.8f) - Circle(43, 42, 41))
                            .Shine("M22 36 Q27 24 39 19", 3);
                    },
                    Size / 2,
                    Size / 2,
                    scale: 4.6f
                )
        );
}

/*
 * Draws the pictures for the menu's tiles and the ground of the hero's level, once when the class
 * is initialised. MenuTemplate puts the tile pictures on its buttons, and HudTemplate uses the
 * shield behind the level number. A picture is a stack of layers in a square of 100 units, painted
 * from back to front, so the order of the Part, Mark and Group calls decides what covers what.
 * Symmetrical shapes are given as one half and mirrored about x 50.
 */
using Zentharo.Content.Interface.Icons;
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Hud;

// csharpier-ignore
public static class MenuIcons
{
    /// <summary>
    /// The colours come before the sprites, as static initialisers run from top to bottom and the
    /// drawings read them.
    /// </summary>
    private static readonly Color White = Color.White;
    private static readonly Color Leather = Color.Hex(0xB0743A);

    public static Sprite Shop { get; } =
        Pen.Icon(
            "Menu_Shop",
            pen =>
            {
                // Mirroring turns the circles at 20 and 40 into a row at 20, 40, 60 and 80. With a
                // radius of 10 they meet edge to edge from 10 to 90, exactly the width of the
                // awning's lower edge.
                var awning =
                    (Shape)"M21 14 H79 L90 40 H10Z" + Circle(20, 40, 10).Mirrored() + Circle(40, 40, 10).Mirrored();
                // The red stripes are cut with the awning's shape, so they may hang down to y 52
                // and still end on the scallops, whose lowest point is y 50. The goods in the
                // window are the hard currency's own drawing at 0.3 of its size.
                pen.Part(Cream, Box(18, 40, 64, 44, 3))
                    .Mark(Ink.WithAlpha(0.8f), Box(25, 46, 50, 24, 3))
                    .Group(ItemIcons.Drawing(ItemType.HardCurrency), 50, 61, 0.3f)
                    .Part(Leather, Box(13, 71, 74, 16, 5))
                    .Part(White, awning)
                    .Mark(Red, awning & "M21 14 H35.5 L30 40 V52 H8 V40Z M50 14 H64.5 L70 40 V52 H50Z");
            }
        );

    /// <summary>
    /// The side pockets are one box from 10 to 90, painted before the body from 20 to 80, so 10
    /// units show on either side.
    /// </summary>
    public static Sprite Inventory { get; } =
        Pen.Icon(
            "Menu_Inventory",
            pen =>
                pen.Part(Leather, Line("M39 24 V21 Q39 12 50 12 Q61 12 61 21 V24", 7))
                    .Part(Leather, Box(10, 52, 80, 28, 8))
                    .Part(Orange, Box(20, 22, 60, 66, 16))
                    .Part(Gold, Box(30, 61, 40, 21, 7))
                    .Part(
                        Orange.Lighter(0.25f),
                        "M20 38 Q20 22 36 22 H64 Q80 22 80 38 V42 Q80 53 68 53 H32 Q20 53 20 42Z"
                    )
                    .Part(White, Box(43, 44, 14, 15, 4))
                    .Shine("M28 37 Q28 30 36 29")
        );

    public static Sprite Skins { get; } =
        Pen.Icon(
            "Menu_Skins",
            pen =>
            {
                // The half runs to x 51, one unit past the middle, so its mirror image overlaps it
                // from 49 to 51 and no seam shows.
                var shirt = ((Shape)"M51 27 Q41 27 38 16 L26 20 L11 39 L23 49 L29 43 V85 H51Z").Mirrored().Grown(2);
                pen.Part(Color.Hex(0xFF7FB8), shirt)
                    .Mark(White, Line("M38 16 Q41 28 50 28 Q59 28 62 16", 8) & shirt)
                    .Group(star => star.StarIn(Gold), 50, 56, 0.38f);
            }
        );

    /// <summary>
    /// The red header is the sheet's own box cut off at y 39, which keeps the rounded upper
    /// corners. The tick is stroked twice on one path, 15 wide in ink and 9 in green, leaving a rim
    /// of 3 on either side.
    /// </summary>
    public static Sprite DailyReward { get; } =
        Pen.Icon(
            "Menu_DailyReward",
            pen =>
                pen.Part(White, Box(14, 18, 72, 69, 11))
                    .Mark(Red, Box(14, 18, 72, 69, 11) & Box(0, 0, 100, 39))
                    .Part(Color.Hex(0xD5DCE8), Box(28, 10, 10, 19, 5).Mirrored())
                    .Mark(Ink, "M36 62 L46 72 L64 52", 15)
                    .Mark(Green, "M36 62 L46 72 L64 52", 9)
        );

    public static Sprite Raids { get; } =
        Pen.Icon(
            "Menu_Raids",
            pen =>
            {
                // One upright sword is placed twice, turned 45 degrees each way, so a change to it
                // shows in both.
                pen.Group(Sword, 50, 49, 1, 45).Group(Sword, 50, 49, 1, -45);

                // The blade ends at y 70 and the grip starts at y 72; the guard, painted last from
                // 68 to 78, covers the gap.
                static void Sword(Pen sword) =>
                    sword
                        .Part(Color.Hex(0xEAF0FF), "M50 -2 L59 11 V70 H41 V11Z")
                        .Mark(Slate, "M50 14 V62", 3)
                        .Part(Red, Box(45, 72, 10, 24, 5))
                        .Part(Gold, Box(34, 68, 32, 10, 5));
            }
        );

    public static Sprite TimeRift { get; } =
        Pen.Icon(
            "Menu_TimeRift",
            pen =>
            {
                // Half a glass with one unit of overlap at the middle, as for the shirt. Its ends
                // at y 18 and 80 lie under the gold bars, which cover 10 to 22 and 76 to 88.
                var glass = ((Shape)"M51 18 H27 Q25 40 44 49 Q25 58 27 80 H51Z").Mirrored();
                pen.Part(Color.Hex(0xD8F6FF), glass)
                    .Mark(
                        Purple,
                        "M35 32 H65 Q61 42 50 48 Q39 42 35 32Z M32 78 Q36 66 50 61 Q64 66 68 78Z M48.5 46 H51.5 V64 H48.5Z"
                    )
                    .Part(Gold, Box(19, 10, 62, 12, 6) + Box(19, 76, 62, 12, 6))
                    .Twinkle(80, 47, 12);
            }
        );

    /// <summary>The ground of the hero's level.</summary>
    public static Sprite LevelShield { get; } =
        Pen.Icon(
            "LevelShield",
            pen =>
                pen.Part(Gold, Polygon(50, 49, 38, 6).Grown(5))
                    .Mark(Night, Polygon(49.5f, 48, 30, 6).Grown(3))
                    .Shine("M18 40 V31 L27 25", 3.5f)
        );
}

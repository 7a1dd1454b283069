/*
 * Draws the skin portraits and the podium they stand on as vector pictures, built once when the
 * class is initialised and handed out as the same sprites afterwards. Each portrait goes through
 * Portrait, which names it, and Bust, which draws the shoulders and then passes the pen to the
 * skin's own drawing of the head. Within a drawing, shapes are listed from back to front, so
 * moving a call changes what covers what. Human heads such as the miner's start from Helmet and
 * add to it, while the animals are drawn from plain shapes.
 */
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Skins;

/// <summary>A portrait of each skin.</summary>
// csharpier-ignore
public static class SkinIcons
{
    /// <summary>
    /// Static fields are initialised in the order they are written, and the portraits below read
    /// these colours while they are being built. A colour moved beneath All would still hold its
    /// default value when the pictures are drawn.
    /// </summary>
    private static readonly Color White = Color.White;
    private static readonly Color Visor = Color.Hex(0x2A3F86);
    private static readonly Color Cyan = Color.Hex(0x6FF0FF);
    private static readonly Color Steel = Color.Hex(0xC3CDE0);
    private static readonly Color Blush = Color.Hex(0xFF9EBB);

    /// <summary>
    /// Coordinates are on the 100 by 100 grid of Bust, with y growing downwards. Mirrored adds the
    /// same shape reflected about x = 50, so the cat's eye at 36 gets its twin at 64. The cat's
    /// glints are written out at 35 and 63 because both sit 1 to the left of their eye; mirroring
    /// the first would put the second at 65. The explorer's stripe is a box cut by the helmet's own
    /// circle, so that its top follows the curve instead of standing out at the corners.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        Portrait(
            "Explorer",
            Color.Hex(0xF7F8FC),
            pen =>
                pen.Part(Slate, Line("M34 26 L28 11", 3))
                    .Part(Cyan, Circle(28, 10, 4.5f))
                    .Helmet(Color.Hex(0xF7F8FC), Orange)
                    .Mark(Orange, Box(44, 18, 12, 16) & Circle(50, 48, 30))
        ),
        Portrait(
            "Lumberjack",
            Red,
            pen =>
                pen.Helmet(Cream, Color.Hex(0x3F8F5A))
                    .Part(Color.Hex(0xB5602A), "M25 58 Q38 68 50 61 Q62 68 75 58 Q76 84 50 90 Q24 84 25 58Z")
                    .Part(White, Circle(50, 11, 7))
                    .Part(Red, "M23 32 Q24 13 50 13 Q76 13 77 32Z")
                    .Part(Red.Lighter(.2f), Box(20, 26, 60, 10, 5))
        ),
        Portrait(
            "Miner",
            Blue,
            pen =>
                pen.Helmet(Slate, Orange)
                    .Part(Gold, "M21 34 Q22 11 50 11 Q78 11 79 34Z")
                    .Part(Gold, Box(13, 30, 74, 8, 4))
                    .Part(Steel, Circle(50, 21, 10))
                    .Mark(Color.Hex(0xFFFBD0), Circle(50, 21, 6.5f))
                    .Twinkle(56, 15, 8)
        ),
        Portrait(
            "Frog",
            Green,
            pen =>
                pen.Part(Green, Oval(50, 53, 38, 26) + Circle(30, 27, 14).Mirrored())
                    .Mark(White, Circle(30, 26, 9.5f).Mirrored())
                    .Mark(Ink, Circle(31, 27, 5).Mirrored())
                    .Mark(Blush, Oval(23, 55, 6, 4).Mirrored())
                    .Mark(Ink, "M32 55 Q50 72 68 55", 3)
                    .Mark(Ink, Circle(46, 44, 1.5f).Mirrored())
        ),
        Portrait(
            "Cat",
            Orange,
            pen =>
                pen.Part(Orange, ((Shape)"M20 40 L18 11 L44 24Z").Grown(2).Mirrored())
                    .Mark(Blush, ((Shape)"M24 32 L23 18 L35 24Z").Mirrored())
                    .Part(Orange, Oval(50, 50, 35, 29))
                    .Mark(Orange.Shaded(), "M50 23 V33 M41 25 L42 32 M59 25 L58 32", 3.5f)
                    .Mark(Cream, Oval(43, 62, 11, 9).Mirrored())
                    .Mark(Ink, Oval(36, 47, 4.5f, 6.5f).Mirrored())
                    .Mark(White, Circle(35, 44, 1.8f) + Circle(63, 44, 1.8f))
                    .Mark(Blush.Shaded(), "M45 54 H55 L50 61Z")
                    .Mark(Ink, Line("M30 59 L18 56 M30 64 L19 66", 1.5f).Mirrored())
                    .Part(Gold, Circle(50, 83, 6))
        ),
        Portrait(
            "Robot",
            Color.Hex(0x35C9C0),
            pen =>
                pen.Part(Slate, Box(48, 12, 4, 12))
                    .Part(Red, Circle(50, 10, 5.5f))
                    .Part(Gold, Box(11, 39, 78, 20, 4))
                    .Part(Color.Hex(0x35C9C0), Box(18, 22, 64, 54, 9))
                    .Part(Ink, Box(26, 30, 48, 36, 6))
                    .Mark(Color.Hex(0x9BFF6B), Box(35, 38, 8, 11, 2).Mirrored() + Line("M40 56 Q50 62 60 56", 3))
        ),
        Portrait(
            "Knight",
            Blue,
            pen =>
                pen.Part(Red, "M46 24 Q40 4 62 6 Q82 8 84 30 Q70 16 56 24Z")
                    .Part(Steel, "M22 76 V44 Q22 19 50 19 Q78 19 78 44 V76 Q50 84 22 76Z")
                    .Part(Gold, Box(45, 18, 10, 62, 3) + Box(20, 37, 60, 18, 5))
                    .Mark(Ink, Box(26, 42, 48, 9, 4))
                    .Mark(Cyan, Oval(39, 46.5f, 4, 2.5f).Mirrored())
                    .Mark(Ink, Line("M31 62 V70 M38 63 V72", 2.5f).Mirrored())
        ),
        Portrait(
            "Wizard",
            Color.Hex(0x5B45D6),
            pen =>
                pen.Part(Ink, Circle(50, 54, 24))
                    .Mark(Gold, Oval(41, 55, 3.5f, 5).Mirrored())
                    .Part(White, "M27 61 Q40 68 50 63 Q60 68 73 61 Q70 82 50 94 Q30 82 27 61Z")
                    .Part(
                        Color.Hex(0x5B45D6),
                        Oval(50, 41, 42, 8) + "M28 40 Q38 4 58 5 Q72 6 78 18 Q66 14 64 20 L72 40Z"
                    )
                    .Mark(Gold, Line("M30 37 Q50 43 70 37", 4) + Star(50, 23, 8, 3.5f))
        ),
        Portrait(
            "Dragon",
            Red,
            pen =>
                pen.Part(Gold, ((Shape)"M30 70 L8 42 Q6 60 10 80 Q20 72 30 82Z").Mirrored())
                    .Part(Cream, ((Shape)"M28 34 Q16 22 22 7 Q28 20 40 24Z").Mirrored())
                    .Part(Gold, "M42 24 L50 9 L58 24Z")
                    .Part(Red, Oval(50, 47, 30, 27))
                    .Part(Red.Lighter(.2f), Box(30, 52, 40, 24, 11))
                    .Mark(Gold, ((Shape)"M29 36 L44 43 Q36 53 29 44Z").Mirrored())
                    .Mark(Ink, (Oval(37, 44, 2, 4) + Oval(42, 59, 2.5f, 2)).Mirrored())
                    .Mark(Ink, "M36 67 Q50 72 64 67", 2)
                    .Mark(White, ((Shape)"M38 68 L41 75 L44 69Z").Mirrored())
        ),
    ];

    /// <summary>What a skin stands on in its window.</summary>
    public static Sprite Podium { get; } =
        Pen.Picture(
            "Podium",
            400,
            160,
            pen =>
                pen.Part(Gold.Shaded(.15f), Oval(200, 96, 190, 54) + Box(10, 64, 380, 32))
                    .Part(Gold, Oval(200, 64, 190, 54))
                    .Mark(Cream, Oval(200, 62, 164, 42))
        );

    /// <summary>
    /// The prefix keeps the picture's key apart from those of other drawings, so "Frog" is drawn
    /// under "Skin_Frog". The name must differ from skin to skin for the keys to stay distinct.
    /// </summary>
    private static Sprite Portrait(string name, Color shoulders, Action<Pen> head) =>
        Bust($"Skin_{name}", shoulders, head);

    /// <summary>A head on shoulders, drawn on a 100 by 100 grid and shown at twice that.</summary>
    internal static Sprite Bust(string key, Color shoulders, Action<Pen> head) =>
        Pen.Picture(
            key,
            200,
            200,
            pen => pen.Group(bust => head(bust.Part(shoulders, "M22 92 Q22 70 50 70 Q78 70 78 92Z")), 100, 100, 2)
        );

    /// <summary>
    /// The trim goes first because the shell must cover its middle: the box spans x 14 to 86 and
    /// the circle 20 to 80, which leaves 6 showing on each side. The visor and its glints then lie
    /// on the shell. The pen is returned, so a caller draws what belongs behind the helmet before
    /// this call, as the explorer's antenna, and what belongs in front after it, as the miner's
    /// hat.
    /// </summary>
    private static Pen Helmet(this Pen pen, Color shell, Color trim) =>
        pen.Part(trim, Box(14, 40, 72, 20, 7))
            .Part(shell, Circle(50, 48, 30))
            .Part(Visor, Box(28, 35, 44, 30, 14))
            .Mark(Cyan, Oval(42, 50, 3.2f, 5).Mirrored())
            .Shine("M33 46 Q34 42 38 40", 2.5f);
}

/*
 * Draws the pictures of the crystal and style token packs, from a few loose pieces up to a full
 * chest or cart. Each drawing repeats the currency's own icon drawing at a small scale, and Pack
 * turns it into a named sprite. What is drawn later covers what came before, so the contents come
 * first and the front of the container after them. The list of sprites is read by ShopAssets,
 * which registers them by name.
 */
using Zentharo.Content.Interface.Icons;
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Shops;

/// <summary>The currencies in ever larger containers.</summary>
// csharpier-ignore
internal static class PackIcons
{
    /// <summary>
    /// The drawings and colours stand above the list because static initializers run in written
    /// order and the list's own initializer uses them.
    /// </summary>
    private static readonly Action<Pen> Crystal = ItemIcons.Drawing(ItemType.HardCurrency);
    private static readonly Action<Pen> Token = ItemIcons.Drawing(ItemType.StyleToken);
    private static readonly Color Timber = Color.Hex(0xB0743A);
    private static readonly Color Steel = Color.Hex(0xAEB9CC);

    /// <summary>
    /// The names are the catalog keys, numbered from the smallest pack of a currency to the
    /// largest.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        Pack("Pack_Crystals_1", pen => Few(pen, Crystal)),
        Pack("Pack_Crystals_2", pen => Pile(pen, Crystal)),
        Pack("Pack_Crystals_3", Pouch),
        Pack("Pack_Crystals_4", Crate),
        Pack("Pack_Crystals_5", Chest),
        Pack("Pack_Crystals_6", Cart),
        Pack("Pack_StyleTokens_1", pen => Few(pen, Token)),
        Pack("Pack_StyleTokens_2", pen => Pile(pen, Token)),
        Pack("Pack_StyleTokens_3", GiftBox),
    ];

    /// <summary>Shown large, so drawn at twice an icon's size, which keeps the outlines fine.</summary>
    private static Sprite Pack(string name, Action<Pen> draw) =>
        Pen.Picture(name, 200, 200, pen => pen.Group(draw, 100, 100, 2));

    /// <summary>
    /// Group takes the middle of the copy, its scale and an optional turn in degrees. At .42 and .5
    /// the two pieces overlap, and the larger one lies in front.
    /// </summary>
    private static void Few(Pen pen, Action<Pen> item) =>
        pen.Group(item, 62, 46, .42f, 14).Group(item, 41, 58, .5f, -10).Twinkle(78, 74, 7);

    /// <summary>
    /// Rows of one, two and three from the top down. The middle piece of the bottom row is larger
    /// and drawn last, so it overlaps its neighbours.
    /// </summary>
    private static void Pile(Pen pen, Action<Pen> item) =>
        pen.Group(item, 50, 31, .38f)
            .Group(item, 36, 50, .38f, -14)
            .Group(item, 65, 50, .38f, 12)
            .Group(item, 23, 70, .36f, -8)
            .Group(item, 77, 70, .36f, 16)
            .Group(item, 50, 70, .42f)
            .Twinkle(78, 26, 8);

    /// <summary>
    /// Seven pieces in rows of one, two and four, with y as the middle of the lowest row. For y =
    /// 42 the rows lie at 25, 32 and 42, and the lowest pieces reach down to about 56. Callers draw
    /// the container's front over that lower edge, so a container with a lower rim needs a larger
    /// y.
    /// </summary>
    private static Pen Heap(this Pen pen, Action<Pen> item, float y) =>
        pen.Group(item, 50, y - 17, .3f)
            .Group(item, 36, y - 10, .3f, -16)
            .Group(item, 64, y - 10, .3f, 18)
            .Group(item, 26, y, .27f, 10)
            .Group(item, 74, y, .27f, -12)
            .Group(item, 42, y, .29f, 8)
            .Group(item, 58, y, .29f, -6);

    /// <summary>
    /// Three crystals go behind the bag and show above its neck. The last one is drawn after the
    /// bag and so lies in front of it.
    /// </summary>
    private static void Pouch(Pen pen) =>
        pen.Group(Crystal, 50, 22, .3f)
            .Group(Crystal, 37, 29, .28f, -18)
            .Group(Crystal, 63, 29, .28f, 20)
            .Part(Timber, "M34 46 Q12 64 18 80 Q22 90 50 90 Q78 90 82 80 Q88 64 66 46Z")
            .Part(Timber.Lighter(.2f), "M24 34 Q37 40 50 37 Q63 40 76 34 L66 49 H34Z")
            .Part(Gold, Box(31, 46, 38, 6, 3) + Line("M58 50 Q66 56 64 64", 3.5f))
            .Shine("M27 70 Q28 63 33 59", 3)
            .Group(Crystal, 78, 81, .27f, 12)
            .Twinkle(80, 20, 7);

    /// <summary>
    /// Cutting the inner box from the outer one leaves a frame 9 wide at the sides and 8 at top and
    /// bottom. It is drawn after the slanting plank to cover the plank's ends. The nails are given
    /// for the left side only, at x = 18, and mirrored to 82.
    /// </summary>
    private static void Crate(Pen pen) =>
        pen.Heap(Crystal, 42)
            .Part(Timber, Box(16, 48, 68, 40, 2))
            .Mark(Timber.Shaded(), "M20 62 H80 M20 74 H80", 1.5f)
            .Part(Timber.Lighter(.22f), Line("M22 82 L78 54", 7))
            .Part(Timber.Lighter(.22f), Box(13, 46, 74, 44, 3) - Box(22, 54, 56, 28))
            .Mark(Ink, (Circle(18, 51, 1.5f) + Circle(18, 85, 1.5f)).Mirrored())
            .Twinkle(82, 22, 8);

    /// <summary>
    /// From back to front: the open lid, its dark lining, the heap, then the body. Mirrored applies
    /// to the strap box alone, since a method call binds before +, and gives the second strap at 77
    /// to 87.
    /// </summary>
    private static void Chest(Pen pen) =>
        pen.Part(Gold, "M16 52 L12 22 Q12 10 26 10 H74 Q88 10 88 22 L84 52Z")
            .Mark(Color.Hex(0x7A2440), "M22 52 L19 24 Q19 17 27 17 H73 Q81 17 81 24 L78 52Z")
            .Heap(Crystal, 49)
            .Part(Red, Box(14, 55, 72, 34, 4))
            .Part(Gold, Box(11, 53, 78, 8, 3) + Box(13, 55, 10, 35, 3).Mirrored() + Box(13, 84, 74, 6, 3))
            .Part(Gold, Box(41, 56, 18, 20, 5))
            .Mark(Ink, Circle(50, 64, 3) + Box(48.7f, 64, 2.6f, 8, 1))
            .Twinkle(76, 26, 9);

    /// <summary>
    /// The large crystal comes after the heap to stand in front of it, and the wheels come after
    /// the body to overlap its lower edge.
    /// </summary>
    private static void Cart(Pen pen) =>
        pen.Group(Crystal, 32, 22, .3f, -20)
            .Group(Crystal, 68, 22, .3f, 16)
            .Group(Crystal, 18, 38, .26f)
            .Group(Crystal, 82, 38, .26f)
            .Heap(Crystal, 42)
            .Group(Crystal, 50, 22, .42f)
            .Part(Gold, "M12 50 H88 L79 80 H21Z")
            .Part(Gold.Lighter(.3f), Box(7, 46, 86, 9, 4))
            .Mark(Orange, Star(50, 67, 10, 5))
            .Part(Steel, Circle(30, 82, 10).Mirrored())
            .Mark(Ink, Circle(30, 82, 3.5f).Mirrored())
            .Twinkle(88, 16, 9)
            .Twinkle(12, 18, 6);

    /// <summary>
    /// Only the left loop of the bow is written out. It is mirrored about x = 50, and the round
    /// knot then covers the point where the loops meet.
    /// </summary>
    private static void GiftBox(Pen pen) =>
        pen.Heap(Token, 43)
            .Part(Blue, Box(19, 52, 62, 38, 3))
            .Part(Blue.Lighter(.2f), Box(14, 48, 72, 11, 3))
            .Part(Gold, Box(44, 48, 12, 42))
            .Part(Gold, ((Shape)"M50 60 Q34 46 31 60 Q32 72 50 60Z").Grown(1).Mirrored())
            .Part(Gold.Lighter(.3f), Circle(50, 60, 5))
            .Twinkle(82, 22, 8);
}

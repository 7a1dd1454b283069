/*
 * Draws the offers' icons and registers them, with the coloured grounds of each offer style, in
 * the asset catalogue. Register must run before anything looks these assets up by name. An icon is
 * found under its sprite's own name, a ground under a prefix joined to the style's name, such as
 * OfferCard_Green. The drawing methods chain calls on a Pen and borrow whole item and tool
 * drawings, so a change to one of those shows up here too.
 */
using Zentharo.Content.Interface.Icons;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Offers;

/// <summary>The offers' pictures, and the four grounds of each style.</summary>
public static class OfferAssets
{
    private static readonly Color Steel = Color.Hex(0xC9D3E8);
    private static readonly Color Timber = Color.Hex(0xD9964E);

    /// <summary>
    /// The enum member's name becomes part of four asset keys, so renaming a style renames its
    /// assets, and a style without a row here gets no grounds from Register.
    /// </summary>
    private static readonly (ShopOfferStyleType Style, Color Color)[] Styles =
    [
        (ShopOfferStyleType.Green, Color.Hex(0x2FBF8F)),
        (ShopOfferStyleType.Orange, Palette.Orange),
        (ShopOfferStyleType.Blue, Palette.Blue),
    ];

    /// <summary>
    /// Pen.Icon only keeps the drawing method, which runs on a fresh Pen when the sprite is
    /// painted. Within a method, order is depth: CrystalChest lays down the lid, then the crystals,
    /// then the front, which hides their lower parts. A drawing may overrun the grid, because Pen
    /// shrinks it to fit: the NoAds ring spans 5 to 95, the outline's room makes that 101 by 103.5,
    /// and the icon is scaled by about 0.966.
    /// </summary>
    private static readonly Sprite[] Pictures =
    [
        Pen.Icon("Offer_NoAds", NoAds),
        Pen.Icon("Offer_Starter", SupplyDrop),
        Pen.Icon("Offer_Crystals", CrystalChest),
        Pen.Icon("Offer_Builder", Barrow),
        Pen.Icon("Offer_Tools", Toolbox),
        Pen.Icon("Offer_Industrion", Cargo),
    ];

    public static void Register()
    {
        // Each pass of the loop has its own variable, so every stored lambda keeps its own picture
        // rather than the last one.
        foreach (var picture in Pictures)
            AssetCatalog.Add(picture.Name, () => picture);

        foreach (var (style, color) in Styles)
        {
            // The inset and the popup share this tint, while the card and the ribbon take the full
            // colour and stand out against it.
            var pale = color.Lighter(0.74f);
            AssetCatalog.Add($"OfferCard_{style}", () => Faces.Card(color));
            AssetCatalog.Add($"OfferInset_{style}", () => Faces.Well(pale));
            AssetCatalog.Add($"OfferPopup_{style}", () => Faces.Card(pale));
            AssetCatalog.Add($"OfferHeader_{style}", () => Faces.Ribbon(color));
        }
    }

    /// <summary>
    /// The item's middle lands on (x, y), and scale is its share of the grid. The wood in
    /// SupplyDrop, at (31, 62) with 0.34, takes up x 14 to 48 and y 45 to 79 before its turn; the
    /// crate, painted later from y 64 down, hides its foot. The item's layers join the calling
    /// icon, so they share its outline and its fitting.
    /// </summary>
    private static Pen Item(this Pen pen, ItemType item, float x, float y, float scale, float turn = 0) =>
        pen.Group(ItemIcons.Drawing(item), x, y, scale, turn);

    // csharpier-ignore
    private static void NoAds(Pen pen) => pen
        .Part(Steel, Line("M38 20 L50 33 L62 20", 5))
        .Part(Palette.Purple, Box(20, 31, 60, 44, 10))
        .Mark(Palette.Cream, Box(26, 37, 48, 31, 6))
        .Mark(Palette.Purple, ((Shape)"M44 45 L58 52.5 L44 60Z").Grown(2))
        .Part(Palette.Red, (Circle(50, 50, 45) - Circle(50, 50, 36.5f)) + Line("M23 77 L77 23", 8))
        .Shine("M13 36 Q19 20 34 13", 2.5f);

    // csharpier-ignore
    private static void SupplyDrop(Pen pen) => pen
        .Flat(Palette.Cream, Line("M14 36 L34 64 M86 36 L66 64 M50 36 V62", 1.5f))
        .Part(Palette.Red, "M9 38 C12 -4 88 -4 91 38 Q77 29 64 38 Q50 29 36 38 Q23 29 9 38Z")
        .Mark(Palette.Cream, "M50 7 Q36 14 36 38 Q50 29 64 38 Q64 14 50 7Z")
        .Shine("M19 25 Q23 17 31 14", 3)
        .Item(ItemType.Wood, 31, 62, 0.34f, -15)
        .Item(ItemType.Scarletite, 68, 59, 0.34f, 18)
        .Item(ItemType.HardCurrency, 50, 58, 0.34f)
        .Part(Timber, Box(26, 66, 48, 28, 4))
        .Mark(Timber.Shaded(), "M33 74 L67 89 M67 74 L33 89", 3)
        .Part(Timber.Lighter(0.2f), Box(23, 64, 54, 8, 3));

    // csharpier-ignore
    private static void CrystalChest(Pen pen) => pen
        .Part(Palette.Night.Lighter(0.1f), "M16 54 L20 22 Q50 6 80 22 L84 54Z")
        .Mark(Palette.Gold, "M21 23 Q50 8 79 23", 4)
        .Item(ItemType.HardCurrency, 50, 34, 0.4f)
        .Item(ItemType.HardCurrency, 29, 46, 0.36f, -18)
        .Item(ItemType.HardCurrency, 71, 46, 0.36f, 18)
        .Item(ItemType.HardCurrency, 50, 53, 0.3f, 10)
        .Part(Color.Hex(0x4A63D8), Box(14, 58, 72, 32, 6))
        .Part(Palette.Gold, Box(11, 55, 78, 9, 4) + Box(22, 58, 8, 32).Mirrored())
        .Part(Palette.Gold, Box(42, 58, 16, 19, 5))
        .Mark(Palette.Ink, Circle(50, 66, 2.8f) + Box(48.7f, 66, 2.6f, 7, 1))
        .Twinkle(82, 22, 9);

    // csharpier-ignore
    private static void Barrow(Pen pen) => pen
        .Part(Timber, Line("M92 44 L70 66 L34 76 M68 66 L72 86", 5))
        .Item(ItemType.Plank, 44, 26, 0.46f, -12)
        .Item(ItemType.Wood, 26, 40, 0.4f)
        .Item(ItemType.Ingot, 62, 38, 0.42f, 10)
        .Part(Palette.Red, ((Shape)"M12 50 H78 L66 70 H28Z").Grown(2))
        .Part(Palette.Red.Lighter(0.2f), Box(7, 46, 76, 8, 4))
        .Part(Color.Hex(0x4A5278), Circle(30, 79, 12))
        .Mark(Palette.Gold, Circle(30, 79, 5));

    // csharpier-ignore
    private static void Toolbox(Pen pen) => pen
        .Group(ToolIcons.Drawing(ToolType.Pickaxe, 3), 33, 36, 0.62f, -55)
        .Group(ToolIcons.Drawing(ToolType.Axe, 3), 66, 35, 0.62f, -15)
        .Part(Color.Hex(0x3F7BE8), Box(14, 58, 72, 32, 6))
        .Part(Color.Hex(0x6AA2FF), Box(10, 54, 80, 12, 5))
        .Part(Palette.Gold, Box(26, 60, 10, 14, 3).Mirrored())
        .Mark(Color.White, Star(50, 78, 7, 3.4f))
        .Twinkle(50, 12, 8);

    // csharpier-ignore
    private static void Cargo(Pen pen) => pen
        .Item(ItemType.Ingot, 50, 24, 0.42f)
        .Item(ItemType.Bolt, 27, 38, 0.38f, -20)
        .Item(ItemType.HardCurrency, 72, 38, 0.38f, 15)
        .Part(Color.Hex(0x7686B5), Box(14, 48, 72, 42, 6))
        .Mark(Palette.Gold, Box(14, 72, 72, 11))
        .Mark(Palette.Ink, "M18 83 L26 72 H33 L25 83Z M34 83 L42 72 H49 L41 83Z M50 83 L58 72 H65 L57 83Z M66 83 L74 72 H81 L73 83Z")
        .Part(Steel, Box(10, 46, 80, 11, 4))
        .Mark(Steel, Circle(23, 64, 2.5f).Mirrored() + Box(40, 62, 20, 4, 2));
}

/*
 * Pairs each listed bonus with an icon, mostly by placing an item or tool drawing up and to the
 * left and laying a small badge over its lower right corner. More adds a green up arrow for a
 * larger amount and Faster a gold flash for a higher rate. The badge call comes last in each
 * chain, so it lies on top.
 */
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Icons;

// csharpier-ignore
public static class BonusIcons
{
    /// <summary>
    /// Shared by the MaxHP_Absolute and HPRegeneration icons, so an edit changes both. Initializers
    /// run from top to bottom, so keep it above All.
    /// </summary>
    private static readonly Shape Heart =
        "M50 86 Q10 58 10 35 Q10 14 31 14 Q44 14 50 27 Q56 14 69 14 Q90 14 90 35 Q90 58 50 86Z";
    private static readonly Color Timber = Color.Hex(0xB0743A);

    public static IReadOnlyList<Sprite> All { get; } =
    [
        Icon(
            BonusType.GatherRewardMultiplier,
            pen =>
                pen.Group(ItemIcons.Drawing(ItemType.Scarletite), 60, 36, .66f)
                    .Group(ItemIcons.Drawing(ItemType.Wood), 38, 60, .66f)
                    .More()
        ),
        Icon(BonusType.ResourceGather, pen => pen.Group(ItemIcons.Drawing(ItemType.Wood), 46, 46, .9f).More()),
        Icon(BonusType.SwordDamage, pen => pen.Group(ToolIcons.Drawing(ToolType.Sword, 2), 46, 46, .9f).More()),
        Icon(BonusType.AttackSpeed, pen => pen.Group(ToolIcons.Drawing(ToolType.Sword, 2), 46, 46, .9f).Faster()),
        Icon(BonusType.GatherSpeed, pen => pen.Group(ToolIcons.Drawing(ToolType.Pickaxe, 2), 46, 46, .9f).Faster()),
        Icon(BonusType.MaxHP_Absolute, pen => pen.Part(Red, Heart).Shine("M22 34 Q23 26 30 25").More()),
        Icon(BonusType.HPRegeneration, pen => pen.Part(Green, Heart).Mark(Color.White, "M50 36 V62 M37 49 H63", 10)),
        Icon(
            BonusType.MoveSpeed,
            pen =>
                pen.Part(Orange, "M36 18 H62 V48 Q88 52 88 74 H36Z")
                    .Part(Cream, Box(33, 72, 58, 12, 5) + Box(33, 13, 32, 11, 4))
                    .Part(Color.White, "M48 56 Q22 60 16 50 L26 48 Q12 44 9 36 L22 37 Q10 30 9 20 Q44 28 48 56Z")
        ),
        Icon(
            BonusType.DoubleGatherTime,
            pen =>
                pen.Part(Blue, Circle(46, 46, 36))
                    .Mark(Color.White, Circle(46, 45, 26))
                    .Mark(Ink, "M46 28 V46 L58 53", 6)
                    .More()
        ),
        Icon(
            BonusType.AdvertisingChestResourceGather,
            pen =>
                pen.Part(Timber, "M10 78 V36 Q10 16 30 16 H62 Q82 16 82 36 V78Z")
                    .Part(Gold, Box(8, 40, 76, 9, 3) + Box(37, 36, 18, 22, 5))
                    .More()
        ),
    ];

    /// <summary>
    /// The enum member's name becomes part of the sprite's name, as in Bonus_MoveSpeed, so renaming
    /// a member renames its asset. The prefix keeps these apart from item icons, which use the bare
    /// enum name.
    /// </summary>
    private static Sprite Icon(BonusType type, Action<Pen> draw) => Pen.Icon($"Bonus_{type}", draw);

    /// <summary>
    /// Covers x 58 to 94 and y 52 to 92, the corner that a picture centred on 46, 46 leaves mostly
    /// free.
    /// </summary>
    private static Pen More(this Pen pen) => pen.Part(Green, "M76 52 L94 73 H84 V92 H68 V73 H58Z");

    private static Pen Faster(this Pen pen) => pen.Part(Gold, "M80 46 L58 74 H72 L66 94 L92 64 H77 L86 46Z");
}

/*
 * Draws the icons for quests and hints, each made once and kept in a static property.
 */
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Quests;

public static class StoryIcons
{
    /// <summary>
    /// The handle is drawn first so that the rim covers its end: (62, 62) lies about 29.7 from the
    /// centre (41, 41), within the radius of 32. The glass of 22 leaves a rim of 10.
    /// </summary>
    public static Sprite LookingGlass { get; } =
        Pen.Icon(
            "LookingGlass",
            pen =>
                pen.Part(Palette.Orange, Line("M62 62 L84 84", 16))
                    .Part(Palette.Gold, Circle(41, 41, 32))
                    .Part(Color.Hex(0xA9E6FF), Circle(41, 41, 22))
                    .Shine("M28 38 Q30 29 39 27")
        );

    public static Sprite Upgrade { get; } =
        Pen.Icon("Upgrade", pen => pen.Part(Palette.Green, ((Shape)"M50 10 L86 50 H66 V88 H34 V50 H14Z").Grown(3)));

    public static Sprite Tick { get; } =
        Pen.Icon("Tick", pen => pen.Part(Palette.Green, Line("M20 54 L42 76 L82 26", 24)));

    /// <summary>A glove that points up and to the left.</summary>
    public static Sprite Finger { get; } = Pen.Icon("Finger", pen => pen.Group(Glove, turn: -25));

    /// <summary>
    /// Drawn upright; Finger turns the whole group by -25, so the parts keep their places to one
    /// another. The pointing finger, palm and thumb are added into one shape.
    /// </summary>
    private static void Glove(Pen pen) =>
        pen.Part(Color.White, Line("M42 12 V54", 17) + Box(32, 40, 50, 42, 16) + Line("M21 52 L38 70", 15))
            .Mark(Palette.Slate, "M54 44 V54 M66 45 V55", 3)
            .Part(Palette.Blue, Box(38, 78, 40, 14, 5));
}

/*
 * Draws the two states of the gift, closed and open, once each when the class is initialised.
 * Shapes are listed from back to front: the ribbon follows the box it lies on, and the light of
 * the open gift comes first so that the box covers its lower end. The open lid is a group of its
 * own, so that its band tilts with it.
 */
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.TimerRewards;

// csharpier-ignore
public static class GiftIcons
{
    /// <summary>
    /// Must stay above the two pictures, which read it while they are built: static fields and
    /// properties are initialised in the order they are written.
    /// </summary>
    private static readonly Color Wrap = Color.Hex(0xE4508A);

    /// <summary>Wrapped and tied: the gift still on its way.</summary>
    public static Sprite Closed { get; } =
        Pen.Icon(
            "Gift_Closed",
            pen =>
                pen.Part(Wrap, Box(18, 44, 64, 44, 5))
                    .Part(Wrap.Lighter(.18f), Box(12, 32, 76, 16, 5))
                    .Part(Gold, Box(44, 32, 12, 56))
                    .Part(Gold, ((Shape)"M50 32 Q30 10 26 24 Q26 36 50 32Z").Grown(1).Mirrored())
                    .Part(Gold.Lighter(.3f), Circle(50, 32, 6))
                    .Shine("M22 54 Q22 48 28 47")
        );

    /// <summary>Its lid lifting and light pouring out: the gift is there.</summary>
    public static Sprite Open { get; } =
        Pen.Icon(
            "Gift_Open",
            pen =>
                pen.Mark(Gold.WithAlpha(.55f), "M50 46 L26 8 H74Z")
                    .Part(Wrap, Box(18, 48, 64, 42, 5))
                    .Part(Gold, Box(44, 48, 12, 42))
                    .Group(
                        lid => lid.Part(Wrap.Lighter(.18f), Box(12, 24, 76, 16, 5)).Part(Gold, Box(44, 24, 12, 16)),
                        50,
                        50,
                        1,
                        -14
                    )
                    .Twinkle(84, 20, 9)
                    .Twinkle(16, 26, 7)
                    .Twinkle(72, 8, 5)
        );
}

/*
 * Draws the raid icons once each and keeps them in static properties. Every picture is layered in
 * the order of its calls, later shapes over earlier ones.
 */
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Raids;

// csharpier-ignore
/// <summary>The small pictures of the raid windows: moons for the levels, and the steps of a raid.</summary>
public static class RaidPictures
{
    public static Sprite Moon { get; } =
        Pen.Icon(
            "RaidMoon",
            pen =>
                pen.Part(Color.Hex(0xB9C3DA), Circle(50, 50, 40))
                    .Mark(Color.Hex(0x8E9AB8), Circle(36, 40, 9) + Circle(62, 62, 12) + Circle(64, 32, 5))
        );

    /// <summary>
    /// The same circles as in Moon, in other colours, so the craters stay in place when one picture
    /// gives way to the other. Change both together.
    /// </summary>
    public static Sprite LitMoon { get; } =
        Pen.Icon(
            "RaidLitMoon",
            pen =>
                pen.Part(Gold, Circle(50, 50, 40))
                    .Mark(Orange, Circle(36, 40, 9) + Circle(62, 62, 12) + Circle(64, 32, 5))
        );

    /// <summary>
    /// White so that a user can tint it, as the satellite button does with gold. The stroke of 7
    /// along a radius of 45 reaches 48.5 from the centre.
    /// </summary>
    public static Sprite Ring { get; } =
        Pen.Icon("RaidRing", pen => pen.Flat(Color.White, Line(Circle(50, 50, 45), 7)));

    public static Sprite Skull { get; } =
        Pen.Icon(
            "RaidSkull",
            pen =>
                pen.Part(
                        Color.White,
                        "M50 10 C76 10 88 30 86 52 C85 62 78 66 74 70 L72 86 H28 L26 70 C22 66 15 62 14 52 C12 30 24 10 50 10Z"
                    )
                    .Mark(Ink, Circle(35, 48, 11) + Circle(65, 48, 11) + "M50 60 L44 72 H56Z")
        );

    /// <summary>
    /// The lid's path ends at 44 and the box starts at 40, so they overlap by 4; the gold band from
    /// 40 to 48 hides the seam.
    /// </summary>
    public static Sprite Chest { get; } =
        Pen.Icon(
            "RaidChest",
            pen =>
                pen.Part(Color.Hex(0xB0672E), Box(12, 40, 76, 48, 6))
                    .Part(Color.Hex(0xC97D3C), "M12 44 C12 18 88 18 88 44Z")
                    .Mark(Gold, Box(12, 40, 76, 8) + Box(44, 36, 12, 22, 3))
        );

    /// <summary>
    /// The orange curve hangs from the capsule's foot at 88; with its control point at 100 it dips
    /// to 94.
    /// </summary>
    public static Sprite Capsule { get; } =
        Pen.Icon(
            "RaidCapsule",
            pen =>
                pen.Part(Slate, "M20 88 L30 40 C34 12 66 12 70 40 L80 88Z")
                    .Mark(Color.Hex(0x6FE3FF), Circle(50, 44, 12))
                    .Flat(Orange, "M36 88 Q50 100 64 88Z")
        );
}

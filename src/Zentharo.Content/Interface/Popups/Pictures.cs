/*
 * Draws icons through Pen.Icon and keeps each in a get-only static property, so it is set once
 * with the type and every popup that uses a picture shares one Sprite.
 */
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Popups;

// csharpier-ignore
public static class Pictures
{
    public static Sprite Rocket { get; } =
        Pen.Icon(
            "Rocket",
            pen =>
                pen.Group(
                    rocket =>
                    {
                        // Named because it is used twice: as the white body, and cut by a box 20
                        // units high for the red nose, which thus follows the body's outline if
                        // the path changes.
                        Shape hull = "M50 2 C72 18 72 50 64 72 H36 C28 50 28 18 50 2Z";
                        // Order is depth: flame and fins come before the hull, which covers the
                        // fins' inner edges, and the window goes on last.
                        rocket
                            .Flat(Orange, "M39 72 Q36 90 50 102 Q64 90 61 72Z")
                            .Mark(Gold.Lighter(0.4f), "M44 72 Q43 84 50 91 Q57 84 56 72Z")
                            .Part(Red, ((Shape)"M36 48 Q19 58 21 80 L38 70Z").Mirrored())
                            .Part(Color.White, hull)
                            .Mark(Red, hull & Box(0, 0, 100, 20))
                            .Part(Slate, Circle(50, 39, 10))
                            .Mark(Color.Hex(0x6FE3FF), Circle(50, 39, 6.5f));
                    },
                    51,
                    48,
                    0.95f,
                    45
                )
        );

    public static Sprite NoConnection { get; } =
        Pen.Icon(
            "NoConnection",
            pen =>
                pen.Part(Blue, Line("M14 34 Q48 4 82 34 M28 51 Q48 33 68 51", 11) + Circle(48, 69, 9))
                    .Part(Red, Circle(74, 72, 16))
                    .Mark(Color.White, "M68 65 L80 77 M80 65 L68 77", 5)
        );
}

using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Dialogs;

/// <summary>The faces beside the bubbles of those who speak in the story.</summary>
// csharpier-ignore
public static class DialogPortraits
{
    private static readonly Color Skin = Color.Hex(0xF2C49B);
    private static readonly Color Visor = Color.Hex(0x2A3F86);
    private static readonly Color Glass = Color.Hex(0x6FF0FF);

    public static IReadOnlyList<Sprite> All { get; } =
    [
        Portrait(
            "Hero",
            Color.Hex(0xF7F8FC),
            pen =>
                pen.Part(Slate, Line("M34 26 L28 11", 3))
                    .Part(Glass, Circle(28, 10, 4.5f))
                    .Part(Orange, Box(14, 40, 72, 20, 7))
                    .Part(Color.Hex(0xF7F8FC), Circle(50, 48, 30))
                    .Part(Visor, Box(28, 35, 44, 30, 14))
                    .Mark(Glass, Oval(42, 50, 3.2f, 5).Mirrored())
                    .Shine("M33 46 Q34 42 38 40", 2.5f)
        ),
        Portrait(
            "Captain",
            Night,
            pen =>
                pen.Part(Skin, Oval(50, 50, 25, 28))
                    .Part(Color.Hex(0xD9D9E3), "M26 52 Q24 76 50 80 Q76 76 74 52 Q62 62 50 60 Q38 62 26 52Z")
                    .Mark(Ink, Oval(41, 45, 3, 3.5f).Mirrored())
                    .Mark(Color.Hex(0xB4B4C4), "M36 37 L46 39 M54 39 L64 37", 3)
                    .Part(Night, "M22 36 Q22 14 50 14 Q78 14 78 36Z")
                    .Part(Night.Shaded(), Box(18, 32, 64, 8, 4))
                    .Part(Gold, Star(50, 24, 7, 3))
        ),
    ];

    private static Sprite Portrait(string name, Color shoulders, Action<Pen> head) =>
        Pen.Picture(
            $"Portrait_{name}",
            200,
            200,
            pen => pen.Group(bust => head(bust.Part(shoulders, "M22 92 Q22 70 50 70 Q78 70 78 92Z")), 100, 100, 2)
        );
}

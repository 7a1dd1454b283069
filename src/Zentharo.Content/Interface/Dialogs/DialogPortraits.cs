using Zentharo.Content.Interface.Skins;
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Dialogs;

/// <summary>The faces beside the bubbles of those who speak in the story; the hero speaks with the face of his suit.</summary>
// csharpier-ignore
public static class DialogPortraits
{
    private static readonly Color Skin = Color.Hex(0xF2C49B);
    private static readonly Color Beard = Color.Hex(0xD9D9E3);

    public static IReadOnlyList<Sprite> All { get; } =
    [
        SkinIcons.Bust(
            "Portrait_Captain",
            Night,
            pen =>
                pen.Part(Skin, Oval(50, 50, 25, 28))
                    .Part(Beard, "M26 52 Q24 76 50 80 Q76 76 74 52 Q62 62 50 60 Q38 62 26 52Z")
                    .Mark(Ink, Oval(41, 45, 3, 3.5f).Mirrored())
                    .Mark(Beard.Shaded(), "M36 37 L46 39 M54 39 L64 37", 3)
                    .Part(Night, "M22 36 Q22 14 50 14 Q78 14 78 36Z")
                    .Part(Night.Shaded(), Box(18, 32, 64, 8, 4))
                    .Part(Gold, Star(50, 24, 7, 3))
        ),
    ];
}

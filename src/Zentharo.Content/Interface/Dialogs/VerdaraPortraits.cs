using Zentharo.Content.Interface.Skins;
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Dialogs;

/// <summary>The faces of those whom the hero meets on the first planet, and of the voices that reach him there.</summary>
// csharpier-ignore
public static class VerdaraPortraits
{
    private static readonly Color Bark = Color.Hex(0x6FBF8E);
    private static readonly Color Leaf = Color.Hex(0x3E9A4F);
    private static readonly Color Holo = Color.Hex(0x7FE8FF);
    private static readonly Color Glass = Color.Hex(0x6FF0FF);
    private static readonly Color Skin = Color.Hex(0xF0BE96);
    private static readonly Color Hair = Color.Hex(0xC2573A);

    public static IReadOnlyList<Sprite> All { get; } =
    [
        // The grove folk: green skin, big amber eyes, a leaf crown.
        SkinIcons.Bust(
            "Portrait_Indigenous",
            Color.Hex(0x2F7A55),
            pen =>
                pen.Part(Bark, Oval(50, 52, 23, 27))
                    .Part(Leaf, "M28 36 L36 14 L44 32 L50 10 L56 32 L64 14 L72 36 Q50 28 28 36Z")
                    .Part(Orange, Oval(40, 50, 6, 7).Mirrored())
                    .Mark(Ink, Oval(40, 51, 2.5f, 4).Mirrored())
                    .Mark(Ink, "M44 66 Q50 64 56 66", 2)
                    .Part(Cream, "M30 82 Q50 92 70 82 L72 96 H28Z")
        ),
        // Their chief: older, with a tall feathered crown and white face paint.
        SkinIcons.Bust(
            "Portrait_Chief",
            Color.Hex(0x7A4A2F),
            pen =>
                pen.Part(Bark.Shaded(.15f), Oval(50, 54, 24, 27))
                    .Part(Gold, "M26 38 L30 6 L40 30 L50 2 L60 30 L70 6 L74 38 Q50 30 26 38Z")
                    .Part(Red, Circle(50, 30, 4))
                    .Mark(Color.White, "M34 58 L42 60 M58 60 L66 58", 3)
                    .Part(Orange, Oval(41, 50, 5, 6).Mirrored())
                    .Mark(Ink, Oval(41, 51, 2, 3.5f).Mirrored())
                    .Mark(Ink, "M42 70 Q50 66 58 70", 2.5f)
                    .Part(Leaf, "M28 84 Q50 94 72 84 L74 96 H26Z")
        ),
        // The scientist: red bun, round glasses, a lab coat collar.
        SkinIcons.Bust(
            "Portrait_ScientistWoman",
            Color.Hex(0xDDE7F7),
            pen =>
                pen.Part(Hair, Circle(50, 16, 11))
                    .Part(Hair, Oval(50, 44, 29, 28))
                    .Part(Skin, Oval(50, 53, 22, 24))
                    .Part(Hair, "M28 44 Q34 26 52 28 Q68 30 72 44 Q60 36 46 38 Q34 40 28 44Z")
                    .Mark(Ink, (Circle(41, 52, 7) - Circle(41, 52, 5)).Mirrored() + Line("M48 51 L52 51", 2))
                    .Mark(Ink, Circle(41, 52, 2.2f).Mirrored())
                    .Mark(Red.Shaded(.2f), "M44 66 Q50 70 56 66", 2.5f)
                    .Part(Color.White, "M30 84 L42 78 L50 90 L58 78 L70 84 L72 96 H28Z")
        ),
        SkinIcons.Bust(
            "Portrait_ScientistWomanHolo",
            Holo.Shaded(.35f),
            pen =>
                pen.Part(Holo.Shaded(.2f), Circle(50, 16, 11))
                    .Part(Holo.Shaded(.2f), Oval(50, 44, 29, 28))
                    .Part(Holo, Oval(50, 53, 22, 24))
                    .Mark(Night, (Circle(41, 52, 7) - Circle(41, 52, 5)).Mirrored() + Line("M48 51 L52 51", 2))
                    .Mark(Night, "M44 66 Q50 69 56 66", 2.5f)
                    .Part(Holo.Lighter(.5f), "M30 84 L42 78 L50 90 L58 78 L70 84 L72 96 H28Z")
                    .Mark(Color.White.WithAlpha(.4f), "M16 30 H84 M16 44 H84 M16 58 H84 M16 72 H84", 1.5f)
        ),
        // The faces below are drawn alike on the second planet; whichever registers last is shown.
        SkinIcons.Bust(
            "Portrait_Robot",
            Color.Hex(0xF2F5FB),
            pen =>
                pen.Part(Slate, Box(48, 6, 4, 14))
                    .Part(Red, Circle(50, 7, 5))
                    .Part(Slate.Shaded(), Box(12, 40, 76, 16, 5))
                    .Part(Gold, Box(18, 18, 64, 56, 12))
                    .Part(Ink, Box(26, 28, 48, 30, 8))
                    .Mark(Glass, Box(33, 36, 10, 13, 3) + Box(57, 36, 10, 13, 3))
                    .Mark(Ink, "M40 66 Q50 71 60 66", 3)
        ),
        SkinIcons.Bust(
            "Portrait_BossCorp",
            Color.Hex(0x2E3350),
            pen =>
                pen.Part(Color.Hex(0xF2C49B), Oval(50, 48, 24, 28))
                    .Part(Slate.Lighter(.3f), "M25 42 Q24 15 50 15 Q76 15 75 42 Q68 26 50 28 Q34 26 25 42Z")
                    .Part(Ink, Box(29, 41, 42, 11, 5))
                    .Mark(Color.White, Box(33, 43, 9, 3, 1.5f) + Box(55, 43, 9, 3, 1.5f))
                    .Mark(Ink, "M39 64 Q50 68 61 61", 2.5f)
                    .Part(Color.White, "M38 74 L50 84 L62 74Z")
                    .Part(Red, "M47 77 H53 L55 93 L50 97 L45 93Z")
        ),
        SkinIcons.Bust(
            "Portrait_CaptainHolo",
            Holo.Shaded(.35f),
            pen =>
                pen.Part(Holo, Oval(50, 50, 25, 28))
                    .Part(Holo.Lighter(.5f), "M26 52 Q24 76 50 80 Q76 76 74 52 Q62 62 50 60 Q38 62 26 52Z")
                    .Mark(Night, Oval(41, 45, 3, 3.5f).Mirrored())
                    .Part(Holo.Shaded(.3f), "M22 36 Q22 14 50 14 Q78 14 78 36Z")
                    .Part(Holo.Shaded(.4f), Box(18, 32, 64, 8, 4))
                    .Part(Color.White, Star(50, 24, 7, 3))
                    .Mark(Color.White.WithAlpha(.4f), "M16 30 H84 M16 44 H84 M16 58 H84 M16 72 H84", 1.5f)
        ),
    ];
}

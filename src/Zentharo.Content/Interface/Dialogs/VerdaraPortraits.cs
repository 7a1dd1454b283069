/*
 * Draws the portraits of the first planet from shapes on a pen, back to front. The two grove folk
 * are drawn in place, while the scientist and her recording both go through Scientist, which keeps
 * one set of shapes and takes the colors as arguments.
 */
using Zentharo.Content.Interface.Skins;
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Dialogs;

/// <summary>The faces of those whom the hero meets on the first planet, and of the scientist's recordings.</summary>
// csharpier-ignore
public static class VerdaraPortraits
{
    /// <summary>
    /// Skin of both grove folk; the chief's is shaded by .15.
    /// </summary>
    private static readonly Color Bark = Color.Hex(0x6FBF8E);
    private static readonly Color Leaf = Color.Hex(0x3E9A4F);
    /// <summary>
    /// Gives the recording its backdrop, hair, face and coat in different strengths.
    /// </summary>
    private static readonly Color Holo = Color.Hex(0x7FE8FF);
    private static readonly Color Skin = Color.Hex(0xF0BE96);
    private static readonly Color Hair = Color.Hex(0xC2573A);

    /// <summary>
    /// Has to follow the color fields, which are set from top to bottom and are read as soon as
    /// this list is built.
    /// </summary>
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
        // The scientist: red bun, round glasses, a lab coat collar; her recordings show her in the blue of a hologram.
        Scientist("Portrait_ScientistWoman", Color.Hex(0xDDE7F7), Hair, Skin, Ink, Color.White),
        Scientist(
            "Portrait_ScientistWomanHolo",
            Holo.Shaded(.35f),
            Holo.Shaded(.2f),
            Holo,
            Night,
            Holo.Lighter(.5f),
            isHologram: true
        ),
    ];

    /// <summary>
    /// The five colors share one type, so swapping two of them still compiles; keep to the order
    /// backdrop, hair, face, ink, coat. The flag changes two things: the mouth takes the ink color
    /// instead of red, and stripes are added.
    /// </summary>
    private static Sprite Scientist(
        string key,
        Color backdrop,
        Color hair,
        Color face,
        Color ink,
        Color coat,
        bool isHologram = false
    ) =>
        SkinIcons.Bust(
            key,
            backdrop,
            pen =>
            {
                // Hair is laid in three pieces: the bun and the back before the face, the fringe
                // after it, so the face sits between them. The rims, 2 wide, reach x = 48 on one
                // side and 52 on the other, just where the bridge runs.
                pen.Part(hair, Circle(50, 16, 11))
                    .Part(hair, Oval(50, 44, 29, 28))
                    .Part(face, Oval(50, 53, 22, 24))
                    .Part(hair, "M28 44 Q34 26 52 28 Q68 30 72 44 Q60 36 46 38 Q34 40 28 44Z")
                    .Mark(ink, (Circle(41, 52, 7) - Circle(41, 52, 5)).Mirrored() + Line("M48 51 L52 51", 2))
                    .Mark(ink, Circle(41, 52, 2.2f).Mirrored())
                    .Mark(isHologram ? ink : Red.Shaded(.2f), "M44 66 Q50 70 56 66", 2.5f)
                    .Part(coat, "M30 84 L42 78 L50 90 L58 78 L70 84 L72 96 H28Z");
                // Comes last so that the stripes cross the finished portrait. The pen keeps what
                // is drawn on it, so this call continues the chain above without using its result.
                if (isHologram)
                    pen.Mark(Color.White.WithAlpha(.4f), "M16 30 H84 M16 44 H84 M16 58 H84 M16 72 H84", 1.5f);
            }
        );
}

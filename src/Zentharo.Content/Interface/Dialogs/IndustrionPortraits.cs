/*
 * Draws the portraits as vector shapes: each entry hands SkinIcons.Bust a key, a backdrop color
 * and a routine that lays shapes on a pen. Later shapes cover earlier ones, so the order of the
 * calls is the depth of the picture. Coordinates run over a square of about 100 units with the
 * face centered on x = 50, the axis on which Mirrored adds the second half of a pair.
 */
using Zentharo.Content.Interface.Skins;
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Dialogs;

/// <summary>The faces of those whom the hero meets on the junk planet, and of the voices that reach him there.</summary>
// csharpier-ignore
public static class IndustrionPortraits
{
    private static readonly Color Tan = Color.Hex(0xE0A77E);
    /// <summary>
    /// Backdrop of the agent in person; his hologram takes its backdrop from Holo instead.
    /// </summary>
    private static readonly Color Suit = Color.Hex(0x2B2F45);
    /// <summary>
    /// The hologram's head, hair, collar and backdrop are this color or shades of it, so changing
    /// it retints nearly the whole portrait.
    /// </summary>
    private static readonly Color Holo = Color.Hex(0x7FE8FF);
    /// <summary>
    /// Shared by the settler's lenses, the bar on the scientist's chest and the robot's eyes.
    /// </summary>
    private static readonly Color Glass = Color.Hex(0x6FF0FF);
    private static readonly Color Furnace = Color.Hex(0xFF7A2B);

    /// <summary>
    /// Must stay below the color fields: static initializers run from top to bottom, and colors
    /// read before they are set would hold their default value. The agent and his hologram repeat
    /// the same head, hair and lens shapes, so a change to his looks has to be made in both. The
    /// scientist's glasses show how pairs work: a circle of radius 7 less one of 5 leaves a rim 2
    /// wide at x = 41, its twin lands at 59, and the short line joins their inner edges at 48 and
    /// 52.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        SkinIcons.Bust(
            "Portrait_Settler",
            Color.Hex(0xC98A4B),
            pen =>
                pen.Part(Tan, Oval(50, 52, 24, 26))
                    .Part(Red, "M28 62 Q50 80 72 62 L74 74 Q50 88 26 74Z")
                    .Mark(Ink, Oval(41, 50, 3, 3.5f).Mirrored())
                    .Mark(Ink, "M44 60 Q50 63 56 60", 2)
                    .Part(Color.Hex(0x9C6A3A), Oval(50, 30, 38, 8))
                    .Part(Color.Hex(0x9C6A3A), "M30 30 Q32 10 50 10 Q68 10 70 30Z")
                    .Part(Slate, Box(30, 22, 40, 10, 5))
                    .Mark(Glass, Circle(40, 27, 4).Mirrored())
        ),
        SkinIcons.Bust(
            "Portrait_Agent_Santiago",
            Suit,
            pen =>
                pen.Part(Color.Hex(0xD9A07A), Oval(50, 50, 24, 28))
                    .Part(Color.Hex(0x3A2A24), "M26 44 Q24 16 50 16 Q76 16 74 44 Q70 28 50 30 Q32 28 26 44Z")
                    .Part(Ink, Box(30, 42, 18, 9, 4) + Box(52, 42, 18, 9, 4) + Box(46, 44, 8, 3, 1))
                    .Mark(Ink, "M42 64 H58", 2.5f)
                    .Part(Color.White, "M38 74 L50 84 L62 74Z")
                    .Part(Red, "M47 77 H53 L55 93 L50 97 L45 93Z")
                    .Part(Slate, Circle(75, 50, 4))
        ),
        SkinIcons.Bust(
            "Portrait_AgentSantiagoHolo",
            Holo.Shaded(.35f),
            pen =>
                pen.Part(Holo, Oval(50, 50, 24, 28))
                    .Part(Holo.Shaded(.3f), "M26 44 Q24 16 50 16 Q76 16 74 44 Q70 28 50 30 Q32 28 26 44Z")
                    .Part(Night, Box(30, 42, 18, 9, 4) + Box(52, 42, 18, 9, 4))
                    .Mark(Night, "M42 64 Q50 67 58 62", 2.5f)
                    .Part(Holo.Lighter(.5f), "M38 74 L50 84 L62 74Z")
                    .Mark(Color.White.WithAlpha(.4f), "M16 30 H84 M16 44 H84 M16 58 H84 M16 72 H84", 1.5f)
        ),
        SkinIcons.Bust(
            "Portrait_CapturedScientist",
            Cream,
            pen =>
                pen.Part(Purple.Shaded(.3f), Oval(50, 40, 30, 28))
                    .Part(Color.Hex(0xE8B48C), Oval(50, 52, 22, 25))
                    .Part(Purple.Shaded(.3f), "M28 40 Q36 22 56 26 Q70 30 72 44 Q60 34 44 36 Q34 38 28 40Z")
                    .Mark(Ink, (Circle(41, 52, 7) - Circle(41, 52, 5)).Mirrored() + Line("M48 51 L52 53", 2))
                    .Mark(Ink, Circle(41, 52, 2.2f).Mirrored())
                    .Mark(Ink, "M44 66 Q50 63 56 66", 2)
                    .Part(Glass, Box(34, 84, 32, 8, 4))
        ),
        SkinIcons.Bust(
            "Portrait_IndustrionBoss",
            Color.Hex(0x4B5675),
            pen =>
                pen.Part(Slate.Shaded(.2f), Box(16, 20, 68, 58, 10))
                    .Part(Slate.Shaded(.45f), Box(22, 8, 12, 16, 3) + Box(66, 8, 12, 16, 3))
                    .Part(Furnace, Box(26, 52, 48, 18, 6))
                    .Mark(Gold, "M30 61 H70", 3)
                    .Mark(Ink, Box(26, 50, 48, 3, 1) + Box(26, 58, 48, 2, 1))
                    .Part(Ink, Box(26, 28, 48, 16, 6))
                    .Mark(Red, Box(32, 32, 12, 8, 3) + Box(56, 32, 12, 8, 3))
                    .Mark(Gold, "M20 20 L28 28 M80 20 L72 28", 3)
        ),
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
    ];
}

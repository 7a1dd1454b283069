/*
 * Draws the swamp planet's portraits, each from a key, a backdrop color and a chain of shapes laid
 * on a pen. The chain runs from back to front, which is why crests, fins and eye stalks come
 * before the heads that cover their roots. Shapes that pair up across the middle, x = 50, are
 * drawn once and mirrored, while features meant to be uneven, such as the eyes of the robot and
 * the zombie boss, are written out side by side.
 */
using Zentharo.Content.Interface.Skins;
using static Zentharo.Content.Art.Props;
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Dialogs;

/// <summary>The faces of those whom the hero meets on the swamp planet, and of the voices that reach him there.</summary>
// csharpier-ignore
public static class SwampPortraits
{
    /// <summary>
    /// Used for the face of Portrait_BossCorp. It has the same value as the captain's skin in
    /// DialogPortraits, but the two fields are separate.
    /// </summary>
    private static readonly Color Skin = Color.Hex(0xF2C49B);
    /// <summary>
    /// Fills the fishman's head, and shaded it draws the lines on his brow, so both follow one
    /// change.
    /// </summary>
    private static readonly Color FishBlue = Color.Hex(0x4FC3E8);
    /// <summary>
    /// Backdrop, stalks, head and spots all come from this color. The backdrop is shaded by .15 and
    /// the spots by .3, which keeps the spots, the head and the backdrop apart.
    /// </summary>
    private static readonly Color SlugSkin = Color.Hex(0xE6C35C);
    /// <summary>
    /// Fills both the oval head and the box of the snout, so the two overlapping shapes read as
    /// one.
    /// </summary>
    private static readonly Color Scales = Color.Hex(0x5FC46A);
    private static readonly Color Rotten = Color.Hex(0x8FA873);
    /// <summary>
    /// The same value stands in IndustrionPortraits and VerdaraPortraits as a private field of
    /// each, so a new hologram color has to be set in all three to keep them alike.
    /// </summary>
    private static readonly Color Holo = Color.Hex(0x7FE8FF);

    /// <summary>
    /// Stays below the colors, since static fields are set in the order they are written and the
    /// entries read them at once. The captain's hologram repeats the head, beard, eyes, cap and
    /// star of the captain in DialogPortraits, leaves out his brows and adds pale stripes last,
    /// over everything else; a change to his shape there must be copied here. The fishman's side
    /// fin is cast to Shape because Mirrored is called on it directly, and a bare path string turns
    /// into a shape only where one is expected. His pupils sit at x = 37 in whites centered on 36,
    /// so mirrored to 63 and 64 they both look slightly inward.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        SkinIcons.Bust(
            "Portrait_Fishman",
            Color.Hex(0xE8B84A),
            pen =>
                pen.Part(Orange, "M36 26 L40 6 L48 18 L56 4 L62 18 L68 8 L66 28Z")
                    .Part(Orange, ((Shape)"M22 50 L6 38 L8 64Z").Mirrored())
                    .Part(FishBlue, Oval(50, 50, 30, 27))
                    .Mark(FishBlue.Shaded(), "M36 30 Q50 25 64 30 M40 36 Q50 32 60 36", 2.5f)
                    .Mark(Color.White, Circle(36, 46, 9).Mirrored())
                    .Mark(Ink, Circle(37, 47, 4.5f).Mirrored())
                    .Mark(Color.Hex(0xFF8FA8), Oval(50, 65, 8, 5.5f))
                    .Mark(Ink, Oval(50, 65, 4, 2.2f))
        ),
        SkinIcons.Bust(
            "Portrait_Slug",
            SlugSkin.Shaded(.15f),
            pen =>
                pen.Part(SlugSkin, Line("M42 38 L32 14", 6) + Line("M58 38 L68 14", 6))
                    .Part(Color.White, Circle(32, 13, 7) + Circle(68, 13, 7))
                    .Mark(Ink, Circle(33, 14, 3.2f) + Circle(67, 14, 3.2f))
                    .Part(SlugSkin, Oval(50, 54, 29, 25))
                    .Mark(SlugSkin.Shaded(.3f), Circle(28, 60, 3) + Circle(72, 48, 2.5f) + Circle(66, 66, 2))
                    .Mark(Ink, (Circle(40, 51, 8) - Circle(40, 51, 5.8f)).Mirrored() + Line("M48 51 H52", 2))
                    .Mark(Ink, Circle(40, 51, 2.4f).Mirrored())
                    .Part(Color.White, "M34 62 Q50 84 66 62 Q58 70 50 68 Q42 70 34 62Z")
                    .Part(Green, Oval(50, 31, 21, 6))
                    .Part(Color.Hex(0xFF8FA8), Circle(60, 27, 4.5f))
        ),
        SkinIcons.Bust(
            "Portrait_Robot_Planet3",
            Slate,
            pen =>
                pen.Part(Slate, Box(48, 6, 4, 16))
                    .Part(Red, Circle(50, 7, 5))
                    .Part(Slate.Shaded(), Box(12, 40, 76, 16, 4))
                    .Part(Gold, Box(20, 20, 60, 54, 9))
                    .Mark(Rust, Oval(29, 66, 7, 4.5f) + Oval(72, 27, 5, 3.5f) + Circle(24, 30, 2.5f))
                    .Part(Ink, Box(27, 30, 46, 28, 6))
                    .Mark(Color.Hex(0x6FF0FF), Box(34, 37, 9, 11, 2))
                    .Mark(Color.Hex(0x6FF0FF), "M58 37 L66 48 M66 37 L58 48", 3)
                    .Mark(Ink, "M36 66 H64", 3)
        ),
        SkinIcons.Bust(
            "Portrait_ScientistReptiloid",
            Color.White,
            pen =>
                pen.Part(Orange, "M38 26 L42 8 L50 22 L58 6 L62 26Z")
                    .Part(Scales, Oval(50, 47, 27, 25))
                    .Part(Scales, Box(32, 52, 36, 20, 10))
                    .Mark(Scales.Shaded(), Circle(30, 38, 2.5f) + Circle(70, 40, 2) + Circle(62, 30, 2))
                    .Part(Slate, Box(26, 26, 48, 9, 4.5f))
                    .Mark(Color.Hex(0x6FF0FF), Circle(39, 30.5f, 4).Mirrored())
                    .Mark(Gold, Oval(39, 46, 5.5f, 6).Mirrored())
                    .Mark(Ink, Oval(39, 46, 1.6f, 5).Mirrored())
                    .Mark(Ink, Circle(45, 60, 1.6f).Mirrored())
                    .Mark(Ink, "M38 67 Q50 73 62 67", 2.5f)
        ),
        SkinIcons.Bust(
            "Portrait_ZombieBoss",
            Color.Hex(0x5A4A6E),
            pen =>
                pen.Part(Rotten, Box(18, 20, 64, 60, 18))
                    .Mark(Rotten.Shaded(), Oval(30, 70, 8, 5) + Circle(70, 30, 4))
                    .Mark(Ink, "M28 32 L44 37 M58 35 L72 29", 3.5f)
                    .Mark(Acid, Circle(38, 47, 6.5f) + Circle(63, 45, 8))
                    .Mark(Ink, Circle(38, 47, 2.5f) + Circle(63, 45, 3))
                    .Mark(Ink, "M32 66 L38 61 L44 67 L50 61 L56 67 L62 61 L68 66", 3)
                    .Mark(Ink, "M56 20 V33 M52 24 H60 M52 29 H60", 2)
                    .Part(Acid, Oval(26, 84, 4, 6) + Oval(72, 86, 3.5f, 5))
        ),
        SkinIcons.Bust(
            "Portrait_BossCorp",
            Color.Hex(0x2E3350),
            pen =>
                pen.Part(Skin, Oval(50, 48, 24, 28))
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

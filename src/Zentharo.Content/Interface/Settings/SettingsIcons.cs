/*
 * Draws the settings' pictures in code and keeps them in static properties, which the settings
 * templates read directly. The signs are put together from a few shared shapes, and the off signs
 * lay a red slash over a slate shape. The flags share one cloth and one rim and are handed out by
 * name, so Register has to run before a flag is looked up in the AssetCatalog.
 */
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Settings;

/// <summary>The settings' signs, and a flag for every language, which the locale settings name.</summary>
// csharpier-ignore
public static class SettingsIcons
{
    /// <summary>
    /// Static initializers run from top to bottom, so these shapes stand above the sprites whose
    /// drawings read them.
    /// </summary>
    private static readonly Shape Note = Circle(31, 72, 14) + Circle(69, 64, 14) + Line("M42 72 V22 L80 14 V64", 9);
    private static readonly Shape Speaker = ((Shape)"M12 38 H30 L54 18 V82 L30 62 H12Z").Grown(3);
    private static readonly Shape Waves = Line("M66 34 Q76 50 66 66 M76 24 Q92 50 76 76", 8);
    private static readonly Shape Slash = Line("M18 16 L84 86", 10);

    public static Sprite MusicOn { get; } = Pen.Icon("MusicOn", pen => pen.Part(Gold, Note));

    public static Sprite MusicOff { get; } = Pen.Icon("MusicOff", pen => pen.Part(Slate, Note).Part(Red, Slash));

    public static Sprite SoundOn { get; } = Pen.Icon("SoundOn", pen => pen.Part(Blue, Speaker + Waves));

    public static Sprite SoundOff { get; } = Pen.Icon("SoundOff", pen => pen.Part(Slate, Speaker).Part(Red, Slash));

    public static Sprite Copy { get; } =
        Pen.Icon(
            "Copy",
            pen => pen.Part(Color.White.Shaded(0.1f), Box(14, 10, 50, 60, 8)).Part(Color.White, Box(36, 30, 50, 60, 8))
        );

    public static Sprite Handle { get; } = Pen.Icon("ToggleHandle", pen => pen.Part(Color.White, Circle(50, 50, 42)));

    public static IReadOnlyList<Sprite> Flags { get; } =
    [
        Flag(
            "Flag_en",
            pen =>
                pen.Flat(Color.Hex(0x23408E), FlagCloth)
                    .Flat(Color.White, Line("M10 22 L90 78 M90 22 L10 78", 14) & FlagCloth)
                    .Flat(Red, Line("M10 22 L90 78 M90 22 L10 78", 5) & FlagCloth)
                    .Flat(Color.White, Line("M50 22 V78 M10 50 H90", 18) & FlagCloth)
                    .Flat(Red, Line("M50 22 V78 M10 50 H90", 10) & FlagCloth)
        ),
        Flag("Flag_es", pen => pen.Flat(Color.Hex(0xC8102E), FlagCloth).Flat(Gold, Box(10, 36, 80, 28) & FlagCloth)),
        Flag("Flag_ja", pen => pen.Flat(Color.White, FlagCloth).Flat(Color.Hex(0xBC002D), Circle(50, 50, 16))),
    ];

    private static Shape FlagCloth => Box(10, 22, 80, 56, 7);

    /// <summary>A rounded cloth on a dark rim, so that a white flag still shows on a cream card.</summary>
    private static Sprite Flag(string name, Action<Pen> cloth) =>
        Pen.Icon(name, pen => cloth(pen.Part(Ink.WithAlpha(0.8f), Box(6, 18, 88, 64, 10))));

    public static void Register()
    {
        // The catalog name is the one passed to Flag, such as Flag_en.
        foreach (var flag in Flags)
            AssetCatalog.Add(flag.Name, () => flag);
    }
}

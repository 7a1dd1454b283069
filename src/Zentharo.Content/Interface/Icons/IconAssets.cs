using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Icons;

/// <summary>Puts the icons that design data names into the catalog, each under its own name.</summary>
public static class IconAssets
{
    // csharpier-ignore
    private static readonly Sprite Hex = Pen.Icon("Hex", pen => pen
        .Part(Color.Hex(0xB0743A), "M11 40 V60 L30 84 H70 L89 60 V40Z")
        .Mark(Color.Hex(0x8A5A34), "M70 60 V84 L89 60 V40Z")
        .Part(Color.Hex(0x7EDB4F), ((Shape)"M30 18 H70 L88 41 L70 64 H30 L12 41Z").Grown(2))
        .Mark(Color.Hex(0x4FA838), "M32 44 L35 36 L39 44 L44 37 M58 36 L61 29 L65 36", 3.5f));

    // csharpier-ignore
    private static readonly Sprite Explorer = Pen.Icon("Skin_Explorer", pen => pen
        .Part(Color.Hex(0xFF7A2E), Box(27, 68, 46, 21, 9) + Box(10, 36, 80, 24, 9))
        .Part(Color.Hex(0xF7F8FC), Circle(50, 44, 34))
        .Part(Color.Hex(0x2A3F86), Box(26, 29, 48, 34, 16))
        .Mark(Color.Hex(0x6FF0FF), Oval(41, 47, 3.5f, 5.5f).Mirrored())
        .Shine("M33 39 Q35 35 40 34", 3));

    public static void Register()
    {
        foreach (
            var icon in (Sprite[])[.. ItemIcons.All, .. ToolIcons.All, Hex, Explorer, Heroes.ReviveTemplate.BonusIcon]
        )
            AssetCatalog.Add(icon.Name, () => icon);
    }
}

/*
 * Gathers the finished sprites of the icon and portrait classes, adds one hexagonal icon drawn
 * here, and enters each in the catalog by its name. Register has to run before anything looks
 * these names up.
 */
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

    public static void Register()
    {
        // The loop variable is new in each pass, so every lambda returns its own sprite. A new
        // icon class must be spread into this list to be found by name.
        foreach (
            var icon in (Sprite[])
                [
                    .. ItemIcons.All,
                    .. ToolIcons.All,
                    .. BonusIcons.All,
                    .. Skins.SkinIcons.All,
                    .. Dialogs.DialogPortraits.All,
                    .. Dialogs.VerdaraPortraits.All,
                    Hex,
                ]
        )
            AssetCatalog.Add(icon.Name, () => icon);
        foreach (var portrait in (Sprite[])[.. Dialogs.IndustrionPortraits.All, .. Dialogs.SwampPortraits.All])
            AssetCatalog.Add(portrait.Name, () => portrait);
    }
}

/*
 * Registers a material for each biome's tiles and each kind of sea by running through two colour
 * tables. The catalog is given factories rather than finished materials. A new biome or sea needs
 * only a row in its table here.
 */
namespace Zentharo.Content.Art.Hexes;

/// <summary>The colours of each biome's tiles, and the seas in which maps stand.</summary>
internal static class BiomeMaterials
{
    private static readonly (string Biome, uint Top, uint Sides)[] Tiles =
    [
        ("woods", 0x9CDE5E, 0xC98F58),
        ("beach", 0xFCE6A4, 0xDDAE6C),
        ("coral", 0x86E5CC, 0xB985AE),
        ("highlands", 0xE6C86E, 0xA79A94),
        ("mine", 0xBBA38F, 0x85738A),
        ("junk", 0xC4AE84, 0x96705A),
        ("desert", 0xFFCF85, 0xDE8654),
        ("factory", 0xAAB4C8, 0xE0A23F),
        ("frost", 0xF0F8FF, 0x8FC3E8),
        ("swamp", 0x8DB863, 0x806548),
        ("jungle", 0x62CC84, 0xB0714F),
        ("caves", 0x9790C9, 0x6B649C),
        ("volcano", 0x857380, 0x69505C),
        ("lab", 0xF2F7FF, 0x7FA6D6),
    ];

    private static readonly (string Key, uint Deep, uint Shallow)[] Seas =
    [
        ("Sea", 0x2499DE, 0x66DEEA),
        ("Sea_sludge", 0x2F7F86, 0x7CC9A0),
        ("Sea_swamp", 0x2C7468, 0x6DB88A),
        ("Sea_cave", 0x23285E, 0x4468B8),
        ("Sea_lava", 0xE8502A, 0xFFB638),
        ("Sea_coolant", 0x1F3F73, 0x35A8D0),
    ];

    public static void Register()
    {
        // The key gets a prefix, so "woods" becomes "Tile_woods". The loop variables are new in
        // each round, so each factory keeps the colours of its own row.
        foreach (var (biome, top, sides) in Tiles)
            AssetCatalog.Add(
                $"Tile_{biome}",
                () => new Material(Color.Hex(top)) { Accent = Color.Hex(sides), Variation = 0.04f }
            );
        // These keys are used as they stand, so the table spells them in full.
        foreach (var (key, deep, shallow) in Seas)
            AssetCatalog.Add(key, () => Material.Water(Color.Hex(deep), Color.Hex(shallow)));
        AssetCatalog.Add("Sea_shadow", () => Material.Unlit(Color.Hex(0x0B1440, 0.25f)));
    }
}

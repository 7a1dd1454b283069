/*
 * Resolves a biome name and a tile name to the tile's record. The registry finds the biome, which
 * then finds the tile, so a tile name has to be unique only within its biome. Both levels index
 * their list on first use and keep the index, so lists and names must be final before the first
 * lookup. An unknown name at either level throws.
 */
namespace Zentharo.Game.Config.Hexes;

/// <summary>The biomes, and the tiles that a hex of each can be made of.</summary>
public sealed class TileRegistry
{
    private Dictionary<string, BiomeConfig>? biomesById;

    public List<BiomeConfig> Biomes { get; set; } = [];

    /// <summary>
    /// ToDictionary throws when two biomes share a name, so a duplicate makes lookups fail for the
    /// other biomes too.
    /// </summary>
    public BiomeConfig GetBiomeById(string biomeId) =>
        (biomesById ??= Biomes.ToDictionary(biome => biome.Name)).GetValueOrDefault(biomeId)
        ?? throw new ZentharoException($"Trying to get a undeclared biome for id={biomeId}");

    public TileConfig GetTileConfig(string biomeId, string tileId) => GetBiomeById(biomeId).GetTileById(tileId);
}

public sealed class BiomeConfig
{
    private Dictionary<string, TileConfig>? tileById;

    public required string Name { get; set; }
    public List<TileConfig> Tiles { get; set; } = [];

    public TileConfig GetTileById(string tileId) =>
        (tileById ??= Tiles.ToDictionary(tile => tile.Name)).GetValueOrDefault(tileId)
        ?? throw new ZentharoException($"Trying to get a undeclared tile type for id={tileId}");
}

public sealed class TileConfig
{
    public required string Name { get; set; }
    public bool IsWalkable { get; set; }
    public HexChildViewType HexChildViewType { get; set; }

    [IdOf(IdKind.Asset)]
    public string MaterialName { get; set; } = "";
}

/// <summary>The view that is spawned under a hex. The names are asset keys.</summary>
public enum HexChildViewType
{
    /// <summary>
    /// Renaming a member also changes the asset key, so the asset has to be renamed with it.
    /// </summary>
    CommonBridgeChildHexView,
    DefaultGroundChildHexView,
    DefaultWallChildHexView,
    HighGroundHexView,
    HighWallHexView,
    Planet_03_Biome_03_Bridge,
    Wall_p02_b03_Sewer,
    Wall_Planet_02_Biome_01_01,
    Wall_Planet_02_Biome_01_02,
    Wall_Planet_02_Biome_01_03,
    Wall_Planet_02_Biome_03_Bridge,
}

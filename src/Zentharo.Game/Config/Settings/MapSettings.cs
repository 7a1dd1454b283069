/*
 * Picks the prefabs for map visuals: the covers of locked hexes, mining impacts, offer objects,
 * interaction areas and the quest arrow. Most lookups go straight to a map by type, but hex covers
 * are a flat list that is grouped by hiding type on first use and kept. A missing cover, impact or
 * offer object throws, while a missing interaction area gives null.
 */
namespace Zentharo.Game.Config.Settings;

public sealed class MapSettings : IContainerData
{
    /// <summary>
    /// Null until the first read. Entries added to FogOfWarHexPrefabs after that are not seen, so
    /// the list must be complete before any cover is asked for.
    /// </summary>
    private Dictionary<HexHidingType, List<string>>? hexPrefabsByFogOfWarType;

    /// <summary>The views that can cover a locked hex.</summary>
    public List<HexPrefabWithHidingType> FogOfWarHexPrefabs { get; set; } = [];
    public SerializableMap<ResourceType, AssetRef<Template>> ResourceMiningImpactPrefabs { get; set; } = [];
    public SerializableMap<OfferObjectType, AssetRef<Template>> OfferObjectPrefabs { get; set; } = [];

    /// <summary>
    /// Grouping keeps the list's order, so the first key of a type is the one listed first. A type
    /// without entries gets no group, so no list in here is empty.
    /// </summary>
    public IReadOnlyDictionary<HexHidingType, List<string>> HexPrefabsByFogOfWarType =>
        hexPrefabsByFogOfWarType ??= FogOfWarHexPrefabs
            .GroupBy(prefab => prefab.Type, prefab => prefab.PrefabKey)
            .ToDictionary(keys => keys.Key, keys => keys.ToList());

    /// <summary>A random pick draws the first and the last key half as often as each key between them.</summary>
    public string GetHexPrefabForHidingType(HexHidingType hidingType, bool random)
    {
        if (!HexPrefabsByFogOfWarType.TryGetValue(hidingType, out var keys))
            throw new ZentharoException($"Prefab for hiding type={hidingType} not found");

        // With three keys the random value is scaled by 2 and rounded: 0.2 gives 0.4 and index 0,
        // 0.6 gives 1.2 and index 1, 0.9 gives 1.8 and index 2. Without random it is the first
        // key.
        return keys[random ? (int)MathF.Round(Rng.Value * (keys.Count - 1)) : 0];
    }

    public AssetRef<Template> GetResourceMiningImpactPrefab(ResourceType type) =>
        ResourceMiningImpactPrefabs.GetValueOrDefault(type)
        ?? throw new ZentharoException($"Prefab for resource mining impact type={type} not found");

    public AssetRef<Template> GetOfferObjectPrefab(OfferObjectType type) =>
        OfferObjectPrefabs.GetValueOrDefault(type)
        ?? throw new ZentharoException($"Prefab for offer object type={type} not found");
}

public sealed class HexPrefabWithHidingType
{
    public HexHidingType Type { get; set; }

    [IdOf(IdKind.Asset)]
    public required string PrefabKey { get; set; }
}

public sealed class InteractionAreaSettings
{
    public SerializableMap<InteractionAreaType, AssetRef<Template>> InteractionAreaPrefabs { get; set; } = [];

    public AssetRef<Template>? GetPrefabByType(InteractionAreaType type) =>
        InteractionAreaPrefabs.GetValueOrDefault(type);
}

public sealed class QuestPointerSettings
{
    public required AssetRef<Template> Prefab { get; set; }

    /// <summary>The full height of the arrow's hover.</summary>
    public float Magnitude { get; set; }

    /// <summary>Seconds for each half of the hover.</summary>
    public float AnimationTime { get; set; }
}

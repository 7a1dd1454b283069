/*
 * Builds one flat list of asset keys from a map's config, the tile registry, the game settings and
 * the hero's inventory. Collect gathers the groups, calling the public helpers for those that need
 * filtering or a lookup, and drops duplicates at the end. It loads nothing itself. The keys come
 * from AssetKeys, from ToolUtils or straight from config.
 */
namespace Zentharo.Game.Client.Assets;

/// <summary>What decides the assets of one visit to a map.</summary>
public sealed record AssetNeeds(MapConfig Map, TileRegistry Tiles, GameSettings Settings, Inventory HeroInventory);

/// <summary>Lists the keys that are loaded before a map is built. One that is missing fails the map.</summary>
public static class AssetKeyCollectors
{
    public static IEnumerable<string> Collect(AssetNeeds needs)
    {
        var map = needs.Map;
        List<string> keys = [];

        keys.AddRange(map.Decors.Select(decor => AssetKeys.Of(decor.Type)));

        keys.AddRange(FlyingTokens(needs.Settings.ResourcesSettings));

        keys.AddRange(
            map.ContractProviderConfigs.ConverterConfigs.Select(machine => AssetKeys.Of(machine.ConverterType))
        );

        keys.AddRange(map.ResourceDeposits.Select(deposit => AssetKeys.Of(deposit.Type)));

        keys.AddRange(Hexes(needs));

        keys.Add(AssetKeys.Chest);

        keys.Add(AssetKeys.Unlocker);

        keys.AddRange(map.InteractionButtons.Select(button => AssetKeys.Of(button.Type)));

        keys.AddRange(map.LockableObjects.Select(lockable => AssetKeys.Of(lockable.Type)));

        keys.AddRange(map.Obstacles.Select(obstacle => AssetKeys.Of(obstacle.Type)));

        // Both obstacle enums share the prefix Obstacle_, so values of the same name give one key.
        keys.AddRange(map.StateableObstacles.Select(obstacle => AssetKeys.Of(obstacle.Type)));

        keys.AddRange(map.Teleports.Select(teleport => AssetKeys.Of(teleport.Type)));

        // Tiers are read during this call; one obtained later is not in the list.
        keys.AddRange(Tools(needs.HeroInventory));

        keys.Add(AssetKeys.UniversalTool);

        keys.AddRange(Monsters(map));

        // Takes every skin in the settings, whichever the hero owns.
        keys.AddRange(needs.Settings.SkinSettings.SkinSettingsList.Select(skin => skin.NameInEditor));

        // The list is complete by now, so only the removal of duplicates waits for enumeration.
        return keys.Distinct();
    }

    /// <summary>The items that fly through the world as tokens; the others change hands unseen.</summary>
    public static IEnumerable<string> FlyingTokens(ResourcesSettings resources) =>
        resources
            .ResourcesByItemType.Keys.Except([
                ItemType.Experience,
                ItemType.Pet_Bone,
                ItemType.Green_Ore_Teaser,
                ItemType.HardCurrency,
                ItemType.Fuel,
            ])
            .Select(AssetKeys.Of);

    /// <summary>
    /// Each hex adds two keys, its material and its child view: three hexes of one tile give six,
    /// which Collect cuts to two. Hiding types and fog prefabs are added whatever the map holds.
    /// </summary>
    public static IEnumerable<string> Hexes(AssetNeeds needs) =>
        [
            .. Enum.GetValues<HexHidingType>().Select(AssetKeys.Of),
            .. needs
                .Map.HexField.Select(hex => needs.Tiles.GetTileConfig(hex.BiomeId, hex.TileId))
                .SelectMany(tile => new[] { tile.MaterialName, AssetKeys.Of(tile.HexChildViewType) }),
            .. needs.Settings.MapSettings.FogOfWarHexPrefabs.Select(prefab => prefab.PrefabKey),
        ];

    public static IEnumerable<string> Tools(Inventory hero) =>
        [
            ToolUtils.GetToolAssetKey(ToolType.Sword, hero.GetLastObtainedItemTier(ItemType.Sword)),
            ToolUtils.GetToolAssetKey(ToolType.Axe, hero.GetLastObtainedItemTier(ItemType.Axe)),
            ToolUtils.GetToolAssetKey(ToolType.Pickaxe, hero.GetLastObtainedItemTier(ItemType.Pickaxe)),
        ];

    /// <summary>
    /// Monsters configured on lockable spawners are not among the map's own units, so they are
    /// joined here; OfType skips lockables with another additional config or none.
    /// </summary>
    public static IEnumerable<string> Monsters(MapConfig map) =>
        map
            .Units.Monsters.Concat(
                map.LockableObjects.Select(lockable => lockable.AdditionalConfig)
                    .OfType<MonsterSpawnerLockableAdditionalConfig>()
                    .Select(spawner => spawner.MonsterConfig)
            )
            .Select(monster => AssetKeys.Of(monster.Type));
}

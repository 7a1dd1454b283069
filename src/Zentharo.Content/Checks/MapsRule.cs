/*
 * Checks the planet list and the unlock platform's timing once, then goes through each map's
 * hexes, requirements, spawn points and monsters, and the map that its own spawn point names. Each
 * check hands a condition, the config to blame and a message to the one shared report and carries
 * on, so a single run can gather problems from many maps. The checks keep no state between them,
 * and none relies on an earlier one having passed. Only the walkability test reads the tile set;
 * the others work from the game config alone.
 */
using Zentharo.Content.Interface.Maps;

namespace Zentharo.Content.Checks;

/// <summary>Maps fit the grid and their planets, and ask only for what the rules can check.</summary>
public sealed class MapsRule : IContentRule
{
    /// <summary>
    /// Compared with the main location of the planet at index 0, so moving another planet to the
    /// front of the list breaks the rule even while this map is still listed.
    /// </summary>
    private const string FirstMap = "planet02";

    /// <summary>
    /// What a requirement may wait for. Prices draw on the same list, less HeroLevel, so a type
    /// added here is also accepted in a price unless CheckRequirements excludes it.
    /// </summary>
    private static readonly ItemType[] Conditions =
    [
        ItemType.HeroLevel,
        ItemType.HexUnlocked,
        ItemType.Token,
        ItemType.LockableObjectUnlocked,
        ItemType.Teleport,
    ];

    public void Check(GameContent content, ContentReport report)
    {
        CheckPlanets(content.Config, report);
        CheckPlatforms(content.Config.UnlockerPlatformViewConfig, report);
        foreach (var map in content.Config.MapConfigs)
        {
            CheckHexes(map, report);
            CheckRequirements(map, report);
            foreach (
                var spawn in map.MapPoints.MapPoints.Where(point => point.MapPointType == MapPointType.HeroSpawnPoint)
            )
                report.Require(
                    IsWalkable(content, map, spawn.HexCoords),
                    spawn,
                    "a spawn point must lie on a walkable hex"
                );
            // The height is compared exactly, so a monster at 0.01 is reported even on a walkable
            // hex.
            foreach (var monster in map.AllMonsters())
                report.Require(
                    IsWalkable(content, map, monster.HexCoords) && monster.Position.Y == 0,
                    monster,
                    "a monster must stand on a walkable hex, at height 0"
                );
            report.Require(
                map.MapProperties.SpawnPoint.MapId == map.Id,
                map,
                "a map's spawn point must be one of its own"
            );
        }
    }

    private static void CheckPlanets(GameConfig config, ContentReport report)
    {
        var planets = config.PlanetsConfig.Planets;
        // The list pattern also fails on an empty planet list, which is then reported here instead
        // of throwing on an index.
        report.Require(
            planets is [{ MainLocation: FirstMap }, ..],
            config.PlanetsConfig,
            $"the first planet's main location must be '{FirstMap}'"
        );
        report.RequireUnique(planets, planet => planet.Id, "the planet");
        report.Require(
            planets.Count <= PlanetTemplates.CellCount,
            config.PlanetsConfig,
            $"the travel map has room for {PlanetTemplates.CellCount} planets"
        );
        foreach (var planet in planets)
            report.Require(
                planet.Locations.Contains(planet.MainLocation),
                planet,
                "a planet's main location must be one of its locations"
            );
        // Counts planets, not entries: a map that no planet lists gives 0, one that two planets
        // share gives 2, and both are reported. Raid maps are exempt.
        foreach (var map in config.MapConfigs.Where(map => map.MapProperties.MapType != MapType.Raid))
            report.Require(
                planets.Count(planet => planet.Locations.Contains(map.Id)) == 1,
                map,
                $"exactly one planet must list the map '{map.Id}'"
            );
    }

    private static void CheckHexes(MapConfig map, ContentReport report)
    {
        foreach (var hex in map.HexField)
        {
            // Both bounds are inclusive, so a hex right on the minimum or maximum coordinate
            // passes.
            report.Require(
                hex.Coords
                    is {
                        X: >= Constants.HexFieldMinX and <= Constants.HexFieldMaxX,
                        Y: >= Constants.HexFieldMinY and <= Constants.HexFieldMaxY
                    },
                hex,
                $"the hex {hex.Coords} lies outside the grid"
            );
            report.Require(
                !hex.IsLocked || hex.UnlockerPlatformParentHexId != "",
                hex,
                "a hex with a price needs a 'Parent'"
            );
        }
    }

    /// <summary>A platform that takes nothing per tick, or never speeds up, would keep the hero waiting for ever.</summary>
    private static void CheckPlatforms(UnlockerPlatformViewConfig platform, ContentReport report) =>
        report.Require(
            platform is { StartFillingSpeed: > 0, FillingTickDuration: > 0, FillingSpeedUpdateDuration: > 0 },
            platform,
            "a platform needs a positive 'StartFillingSpeed', 'FillingTickDuration' and 'FillingSpeedUpdateDuration'"
        );

    /// <summary>
    /// The three lists joined here hold conditions to wait for, while UnlockRequirements is a
    /// price. A resource is therefore reported in ShowRequirements but passes in
    /// UnlockRequirements, and HeroLevel goes the other way round.
    /// </summary>
    private static void CheckRequirements(MapConfig map, ContentReport report)
    {
        foreach (var lockable in map.Checkables.OfType<ILockableConfig>())
        {
            RequireConditions(
                [
                    .. lockable.ShowRequirements,
                    .. lockable.UnlockPlatformShowRequirements,
                    .. lockable.UnlockPlatformUnlockRequirements,
                ],
                lockable
            );
            foreach (var item in lockable.UnlockRequirements)
            {
                // A level in a price would be paid away like a resource.
                var canBeAsked =
                    item.IsResource() || (Conditions.Contains(item.ItemType) && item.ItemType != ItemType.HeroLevel);
                report.Require(canBeAsked, lockable, $"{item.ItemType} cannot be part of a price");
            }
        }
        foreach (var chest in map.Chests)
            RequireConditions(chest.HexShowRequirements, chest);

        void RequireConditions(List<ItemAmountSerializable> items, object where)
        {
            foreach (var item in items)
                report.Require(Conditions.Contains(item.ItemType), where, $"{item.ItemType} cannot be waited for");
        }
    }

    /// <summary>
    /// Finds the hex by its coordinates, then its tile by biome and tile name. Coordinates missing
    /// from the field, or a biome or tile name that matches nothing, give false, so the caller
    /// reports them like unwalkable ground. Whether the hex is locked plays no part.
    /// </summary>
    private static bool IsWalkable(GameContent content, MapConfig map, HexCoords coords) =>
        map.HexField.Find(hex => hex.Coords == coords) is { } hex
        && content.Tiles.Biomes.Any(biome =>
            biome.Name == hex.BiomeId && biome.Tiles.Any(tile => tile.Name == hex.TileId && tile.IsWalkable)
        );
}

using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Teleports that stood on the ways through busy land moved to land off the way. Where one moved onto land of its own,
/// whoever held its old land holds its new land too, so that a door already reached stays reachable and its quest does
/// not ask for the land again; land that became open is open in every save. Land opened here has no platform any more,
/// so its platform's record goes and what was paid on it goes back to the hero; the platform of land whose price changed
/// starts anew the same way, as goods paid toward the old price may no longer be asked for. Verdara's ore road begins
/// with the land that the laboratory left, a step that a stored road quest has behind it.
/// </summary>
public sealed class MigrationScript_454 : OnceMigrationScript
{
    /// <summary>The old land of a teleport, and the land that it stands on now.</summary>
    internal static readonly (string MapId, HexCoords From, HexCoords To)[] MovedLand =
    [
        ("planet02", new(6, -3), new(4, -3)), // the laboratory's door
        ("Industrion", new(2, 0), new(3, 0)), // the sewer
    ];

    /// <summary>Land that had a price and is open now, under the factory's way back and the base's gates.</summary>
    internal static readonly (string MapId, HexCoords Hex)[] OpenedLand =
    [
        ("Industrion", new(5, 0)),
        ("Industrion", new(8, 1)),
        ("Industrion", new(9, 2)),
    ];

    /// <summary>Land whose price changed: the doors' old and new land traded prices, and Verdara's magenta land.</summary>
    internal static readonly (string MapId, HexCoords Hex)[] RepricedLand =
    [
        ("planet02", new(4, -3)),
        ("planet02", new(6, -3)),
        ("planet02", new(5, -2)),
        ("planet02", new(6, -2)),
        ("Industrion", new(2, 0)),
        ("Industrion", new(3, 0)),
    ];

    /// <summary>The ore road's new first steps: raising the land east of the sword bench, and hiding its arrow.</summary>
    internal static readonly MigrationScript_453.AddedPhases OreRoad = new("planet02", "Mine", 0, [0, 1], "ore_road");

    /// <summary>The points of the road's new first step, which a stored road quest has, as it holds that land.</summary>
    private const int OreRoadLandPoints = 1;

    public override int ContentVersion => 454;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        var hexes = storage.LoadItems("Hexes");
        List<BsonDocument> platformsOff = [];
        foreach (var (mapId, from, to) in MovedLand)
        {
            if (Find(hexes, mapId, from) is { } held && held["IsUnlocked"] == true)
                Open(storage, Find(hexes, mapId, to), platformsOff);
        }
        foreach (var (mapId, hex) in OpenedLand)
            Open(storage, Find(hexes, mapId, hex), platformsOff);
        // Land opened above already counts as unlocked here.
        foreach (var (mapId, hex) in RepricedLand)
        {
            if (Find(hexes, mapId, hex) is { } locked && locked["IsUnlocked"] == false)
                platformsOff.Add(locked);
        }
        TakePlatformsOff(storage, platformsOff);

        foreach (var quest in storage.LoadItems("Quests"))
        {
            if (FollowsOreRoad(quest))
                storage.SaveItem("Quests", quest);
        }
    }

    internal static BsonDocument? Find(List<BsonDocument> hexes, string mapId, HexCoords hex) =>
        hexes.Find(record => record["MapId"] == mapId && record["HexId"] == hex.ToId());

    internal static void Open(StorageManager storage, BsonDocument? hex, List<BsonDocument> opened)
    {
        if (hex is null || hex["IsUnlocked"] == true)
            return;
        (hex["IsShown"], hex["IsUnlocked"]) = (true, true);
        storage.SaveItem("Hexes", hex);
        opened.Add(hex);
    }

    /// <summary>Starts anew, at their price of today, the platforms of the land named that is still to buy.</summary>
    internal static void TakePlatformsOff(StorageManager storage, IEnumerable<(string MapId, HexCoords Hex)> land)
    {
        var hexes = storage.LoadItems("Hexes");
        var locked = land.Select(each => Find(hexes, each.MapId, each.Hex))
            .OfType<BsonDocument>()
            .Where(hex => hex["IsUnlocked"] == false)
            .ToList();
        TakePlatformsOff(storage, locked);
    }

    /// <summary>
    /// A platform's record names its hex by the hex's entity. The game would take the record off with the platform once
    /// the land opened, and the land's price is not paid here, so the deliveries return to the hero. A repriced platform
    /// whose record is gone is made anew with its new price.
    /// </summary>
    internal static void TakePlatformsOff(StorageManager storage, List<BsonDocument> hexes)
    {
        var platforms = storage
            .LoadItems("Unlockers")
            .FindAll(platform =>
                hexes.Exists(hex =>
                    hex["MapId"] == platform["MapId"] && hex["EntityId"] == platform["LockableEntityId"]
                )
            );
        if (platforms.Count == 0)
            return;

        if (storage.LoadItems("Hero") is [var hero] && hero["Inventory"].IsDocument)
        {
            // A stored inventory may hold null for any list.
            var inventory = SaveMapper.Read<InventorySerializable>(hero["Inventory"]);
            inventory.StackableItems ??= [];
            foreach (var platform in platforms.Where(platform => platform["Inventory"].IsDocument))
            {
                foreach (var item in SaveMapper.Read<InventorySerializable>(platform["Inventory"]).StackableItems ?? [])
                    inventory.AddStackable(item.k, item.v);
            }
            hero["Inventory"] = SaveMapper.ToValue(inventory);
            storage.SaveItem("Hero", hero);
        }
        foreach (var platform in platforms)
            storage.DeleteItem("Unlockers", platform[SaveMapper.IdField]);
    }

    private static bool FollowsOreRoad(BsonDocument quest)
    {
        if (
            quest["Phase"] is not BsonDocument phase
            || !MigrationScript_453.IsMainQuest(quest["QuestLocator"], out var locator)
            || !OreRoad.Names(locator)
        )
            return false;

        phase["Idx"] = OreRoad.Follow(phase["Idx"].AsStoredInt32);
        quest["ProgressPoints"] = quest["ProgressPoints"].AsStoredInt32 + OreRoadLandPoints;
        return true;
    }
}

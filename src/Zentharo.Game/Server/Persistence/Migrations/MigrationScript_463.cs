using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Land beside the landing modules of Industrion and Paludra became rock, so that each module stands at the back of a
/// nook. A save that had bought such land would keep a rock that it paid for, and Paludra's sawmill, which stood on
/// one of them, moved to the land beyond it: whoever held the sawmill's old land holds its new land, and the price of
/// any other land that became rock goes back to the hero. What was paid on the platform of such land, or of the land
/// opened here, goes back too, and the rock's record goes, so that the map makes it anew as rock.
/// </summary>
public sealed class MigrationScript_463 : OnceMigrationScript
{
    /// <summary>Land that became rock, with the price that a save that held it had paid.</summary>
    internal static readonly (string MapId, HexCoords Hex, ItemAmount[] Price)[] RockLand =
    [
        ("Industrion", new(-2, 1), [new(ItemType.Cactus, 21), new(ItemType.Wood, 20)]),
        ("planet03", new(-2, 1), [new(ItemType.Wood, 40), new(ItemType.Mushroom, 6)]),
        ("planet03", new(-1, 2), [new(ItemType.Wood, 40), new(ItemType.Amberium, 6)]),
    ];

    /// <summary>Paludra's sawmill moved from land that became rock to the land beyond it.</summary>
    internal static readonly (string MapId, HexCoords From, HexCoords To)[] MovedLand =
    [
        ("planet03", new(-1, 2), new(-1, 3)),
    ];

    public override int ContentVersion => 463;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        var hexes = storage.LoadItems("Hexes");
        List<BsonDocument> platformsOff = [];
        List<ItemAmount> refunds = [];
        foreach (var (mapId, hex, price) in RockLand)
        {
            if (MigrationScript_454.Find(hexes, mapId, hex) is not { } rock)
                continue;
            platformsOff.Add(rock);
            if (rock["IsUnlocked"] == true)
            {
                var moved = Array.FindIndex(MovedLand, move => move.MapId == mapId && move.From == hex);
                if (moved >= 0)
                {
                    var to = MovedLand[moved].To;
                    MigrationScript_454.Open(storage, MigrationScript_454.Find(hexes, mapId, to), platformsOff);
                }
                else
                    refunds.AddRange(price);
            }
        }
        if (platformsOff.Count == 0)
            return;

        // The platforms' records name their land by its entity, so they go before the rock's record does.
        MigrationScript_454.TakePlatformsOff(storage, platformsOff);
        Refund(storage, refunds);
        foreach (var (mapId, hex, _) in RockLand)
        {
            if (MigrationScript_454.Find(hexes, mapId, hex) is { } rock)
                storage.DeleteItem("Hexes", rock[SaveMapper.IdField]);
        }
    }

    private static void Refund(StorageManager storage, List<ItemAmount> refunds)
    {
        if (refunds.Count == 0 || storage.LoadItems("Hero") is not [var hero] || !hero["Inventory"].IsDocument)
            return;
        var inventory = SaveMapper.Read<InventorySerializable>(hero["Inventory"]);
        inventory.StackableItems ??= [];
        foreach (var (type, amount) in refunds)
            inventory.AddStackable(type, amount);
        hero["Inventory"] = SaveMapper.ToValue(inventory);
        storage.SaveItem("Hero", hero);
    }
}

using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Industrion's works, from the printer's floor to the foundry, ask for less iron, as the rocks beside the way gave less
/// than the old prices took and a player stood by them while they grew back. A platform of that land that a save had
/// begun to pay starts anew at the new price, and what was paid on it goes back to the hero: iron paid toward the old
/// price could be more than the new one asks.
/// </summary>
public sealed class MigrationScript_470 : OnceMigrationScript
{
    /// <summary>Land whose price changed.</summary>
    internal static readonly (string MapId, HexCoords Hex)[] RepricedLand =
    [
        ("Industrion", new(7, -1)),
        ("Industrion", new(8, 0)),
        ("Industrion", new(9, 0)),
        ("Industrion", new(10, -1)),
        ("Industrion", new(11, -1)),
    ];

    public override int ContentVersion => 470;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        var hexes = storage.LoadItems("Hexes");
        var repriced = RepricedLand
            .Select(land => MigrationScript_454.Find(hexes, land.MapId, land.Hex))
            .OfType<BsonDocument>()
            .Where(hex => hex["IsUnlocked"] == false)
            .ToList();
        MigrationScript_454.TakePlatformsOff(storage, repriced);
    }
}

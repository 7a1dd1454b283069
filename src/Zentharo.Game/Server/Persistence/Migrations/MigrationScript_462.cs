using System.Globalization;
using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Deposits, monsters and obstacles without a name moved on Industrion, Paludra, the corporation's base and the
/// laboratory, which gave them other ids, so the records of a save no longer reached them: a monster with one life that
/// had fallen stood again, and a deposit came without its record. Each record goes to the object's new id, all at once,
/// as one object may now have the id that another had; the record of an object that is gone goes too, so that no later
/// object takes its state. Where the save already holds a record under the new id, that one is the object's and the
/// old one goes.
/// </summary>
public sealed class MigrationScript_462 : OnceMigrationScript
{
    /// <summary>The collections whose records hold their object's id as a number rather than as a text.</summary>
    private static readonly string[] NumberedCollections =
    [
        "Deposits",
        "NonRecoverableDeposits",
        "Monsters",
        "Converters",
    ];

    public override int ContentVersion => 462;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        foreach (var rows in MovedMapObjects.Rows.GroupBy(row => row.Collection))
        {
            var moves = rows.ToDictionary(row => (row.MapId, row.OldId), row => row.NewId);
            foreach (var collection in CollectionsOf(rows.Key))
                Move(storage, collection, moves);
        }
    }

    private static IEnumerable<string> CollectionsOf(string collection) =>
        collection == "Deposits" ? ["Deposits", "NonRecoverableDeposits"] : [collection];

    private static void Move(
        StorageManager storage,
        string collection,
        Dictionary<(string MapId, string OldId), string?> moves
    )
    {
        var records = storage
            .LoadItems(collection)
            .Select(record =>
                (Record: record, MapId: record["MapId"].AsStoredString ?? "", Id: IdOf(collection, record))
            )
            .ToList();
        var staying = records
            .Where(stored => !moves.ContainsKey((stored.MapId, stored.Id)))
            .Select(stored => (stored.MapId, stored.Id))
            .ToHashSet();
        foreach (var (record, mapId, id) in records)
        {
            if (!moves.TryGetValue((mapId, id), out var newId))
                continue;
            if (newId is null || staying.Contains((mapId, newId)))
                storage.DeleteItem(collection, record[SaveMapper.IdField]);
            else
            {
                record[IdField(collection)] = NumberedCollections.Contains(collection)
                    ? int.Parse(newId, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)
                    : newId;
                storage.SaveItem(collection, record);
            }
        }
    }

    private static string IdOf(string collection, BsonDocument record) =>
        NumberedCollections.Contains(collection)
            ? record[IdField(collection)].AsStoredInt32.ToString(CultureInfo.InvariantCulture)
            : record[IdField(collection)].AsStoredString ?? "";

    private static string IdField(string collection) => collection == "Chests" ? "ChestId" : "Id";
}

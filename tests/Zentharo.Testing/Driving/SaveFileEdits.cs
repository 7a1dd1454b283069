using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Testing.Driving;

/// <summary>Edits and reads a save file behind the game's back, as a damaged disk or another build would.</summary>
public static class SaveFileEdits
{
    /// <summary>Sets one field of the first record of a collection.</summary>
    /// <returns>The file as it is then.</returns>
    public static byte[] Reshape(string path, string collection, string field, LiteDB.BsonValue value)
    {
        using (var save = SaveDatabase.ConnectDb(path))
        {
            var document = save.Find(collection, DocumentFilter.All).First();
            document[field] = value;
            save.Write([SaveChange.Upsert(collection, document)]);
        }
        return File.ReadAllBytes(path);
    }

    /// <summary>Changes the records of a collection that <paramref name="which"/> picks, or deletes those that it maps to null.</summary>
    /// <returns>How many records it picked.</returns>
    public static int Rewrite(
        string path,
        string collection,
        Func<LiteDB.BsonDocument, bool> which,
        Func<LiteDB.BsonDocument, LiteDB.BsonDocument?> change
    )
    {
        using var save = SaveDatabase.ConnectDb(path);
        var picked = save.Find(collection, DocumentFilter.All).Where(which).ToList();
        save.Write([
            .. picked.Select(document =>
                change(document) is { } changed
                    ? SaveChange.Upsert(collection, changed)
                    : SaveChange.Delete(collection, DocumentFilter.ById(document[SaveMapper.IdField]))
            ),
        ]);
        return picked.Count;
    }

    /// <summary>Adds records, each to the collection of its kind.</summary>
    public static void Add(string path, params ISerializable[] records)
    {
        using var save = SaveDatabase.ConnectDb(path);
        save.Write([.. records.Select(SaveChange.Upsert)]);
    }

    /// <summary>The records of a collection, read from a copy so that the file stays as it is.</summary>
    public static List<LiteDB.BsonDocument> Records(string path, string collection) =>
        Peek(path, save => save.Find(collection, DocumentFilter.All).ToList());

    /// <summary>What the hero holds of an item in the save, read from a copy so that the file stays as it is.</summary>
    public static int? HeroHolds(string path, ItemType item) =>
        Peek(path, save => save.First<HeroSerializable>()?.Inventory.GetStackableItemBy(item));

    private static T Peek<T>(string path, Func<SaveDatabase, T> read)
    {
        var copy = Path.ChangeExtension(path, "peek.db");
        File.Copy(path, copy, overwrite: true);
        try
        {
            using var save = SaveDatabase.ConnectDb(copy);
            return read(save);
        }
        finally
        {
            File.Delete(copy);
            File.Delete(SaveDatabase.LogPathOf(copy));
        }
    }
}

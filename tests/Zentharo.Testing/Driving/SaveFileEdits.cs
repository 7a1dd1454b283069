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

    /// <summary>What the hero holds of an item in the save, read from a copy so that the file stays as it is.</summary>
    public static int? HeroHolds(string path, ItemType item)
    {
        var copy = Path.ChangeExtension(path, "peek.db");
        File.Copy(path, copy, overwrite: true);
        try
        {
            using var save = SaveDatabase.ConnectDb(copy);
            return save.First<HeroSerializable>()?.Inventory.GetStackableItemBy(item);
        }
        finally
        {
            File.Delete(copy);
            File.Delete(SaveDatabase.LogPathOf(copy));
        }
    }
}

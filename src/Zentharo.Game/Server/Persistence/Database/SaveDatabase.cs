using LiteDB;

namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>An open save file: the player's own, or a copy from the cloud.</summary>
public sealed class SaveDatabase : IDisposable
{
    private const int PageSize = 8192;

    private readonly LiteDatabase db;

    private SaveDatabase(LiteDatabase db) => this.db = db;

    /// <summary>Creates the file when it is missing.</summary>
    public static SaveDatabase ConnectDb(string path)
    {
        // A new file would otherwise be tied to the culture of the machine that made it.
        var collation = File.Exists(path) ? null : Collation.Binary;
        var db = new LiteDatabase(new ConnectionString { Filename = path, Collation = collation });
        try
        {
            db.UtcDate = true;
        }
        catch
        {
            db.Dispose();
            throw;
        }
        LoggerUtils.Info(nameof(DocDbStorageHandler), $"DocDb connected {db.GetHashCode()}");
        return new SaveDatabase(db);
    }

    /// <summary>The file in which changes wait while the database is open, and after a kill.</summary>
    public static string LogPathOf(string path) => $"{Path.ChangeExtension(path, null)}-log{Path.GetExtension(path)}";

    /// <summary>Reads every document of a closed file, from a copy in memory: opening a damaged file may alter it.</summary>
    /// <returns>What is wrong with the file's content, or null when it is sound.</returns>
    /// <exception cref="IOException">The file cannot be reached, which says nothing about its content.</exception>
    public static string? FindDamage(string path)
    {
        using var data = CopyToMemory(path);
        using var log = File.Exists(LogPathOf(path)) ? CopyToMemory(LogPathOf(path)) : new MemoryStream();
        if (data.Length < PageSize)
            return "the file is cut short";

        try
        {
            using var copy = new LiteDatabase(data, logStream: log);
            foreach (var collection in copy.GetCollectionNames().ToList())
                _ = copy.GetCollection(collection).FindAll().Count();
            return null;
        }
        catch (Exception damage)
        {
            return damage.Message;
        }
    }

    /// <summary>In the order of their identities, which is the order of their creation.</summary>
    public IEnumerable<BsonDocument> Find(string collection, DocumentFilter filter) =>
        db.GetCollection(collection).FindAll().Where(filter.Matches);

    public T? First<T>()
        where T : class, ISerializable =>
        Find(SaveCollections.Of<T>(), DocumentFilter.All).Select(SaveMapper.Read<T>).FirstOrDefault();

    public void Save(ISerializable record) => Write([SaveChange.Upsert(record)]);

    /// <summary>Writes all the changes or none, even if the process is killed meanwhile.</summary>
    public void Write(List<SaveChange> changes)
    {
        // The database rolls the transaction back by itself when an operation fails.
        db.BeginTrans();
        foreach (var change in changes)
            Apply(change);
        db.Commit();
    }

    public void Dispose()
    {
        db.Dispose();
        LoggerUtils.Info(nameof(StorageManager), $"Dispose db {db.GetHashCode()}");
    }

    private static MemoryStream CopyToMemory(string path)
    {
        var copy = new MemoryStream();
        copy.Write(File.ReadAllBytes(path));
        return copy;
    }

    private void Apply(SaveChange change)
    {
        var collection = db.GetCollection(change.Collection);
        if (change.Document is { } document)
            collection.Upsert(document);
        else if (change.Filter.IsById)
            collection.Delete(change.Filter.Value);
        else
        {
            foreach (var doomed in Find(change.Collection, change.Filter).ToList())
                collection.Delete(doomed[SaveMapper.IdField]);
        }
    }
}

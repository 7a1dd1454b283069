using LiteDB;
using LiteDB.Engine;

namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>An open save file: the player's own, or a copy from the cloud.</summary>
public sealed class SaveDatabase : IDisposable
{
    private const int PageSize = 8192;

    // The streams are ours, and unbuffered: on a full disk the database fails to close its own, and keeps the files locked.
    private readonly FileStream data;
    private readonly FileStream log;
    private readonly LiteDatabase db;

    private SaveDatabase(string path)
    {
        FilePath = path;
        try
        {
            data = new DataFile(path);
            log = new FileStream(
                LogPathOf(path),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.Read,
                bufferSize: 0
            );

            // A new file would otherwise be tied to the culture of the machine that made it.
            var collation = data.Length == 0 ? Collation.Binary : null;
            var engine = new LiteEngine(
                new EngineSettings
                {
                    DataStream = data,
                    LogStream = log,
                    Collation = collation,
                }
            );
            db = new LiteDatabase(engine) { UtcDate = true };
        }
        catch
        {
            data?.Dispose();
            log?.Dispose();
            throw;
        }
        LoggerUtils.Info(nameof(DocDbStorageHandler), $"DocDb connected {db.GetHashCode()}");
    }

    /// <summary>
    /// Runs with the file's path after each transaction has reached it, where a kill would leave the file as it stands.
    /// </summary>
    internal static Action<string>? Committed { get; set; }

    private string FilePath { get; }

    /// <summary>Creates the file when it is missing.</summary>
    public static SaveDatabase ConnectDb(string path) => new(path);

    /// <summary>The file in which changes wait while the database is open, and after a kill.</summary>
    public static string LogPathOf(string path) => $"{Path.ChangeExtension(path, null)}-log{Path.GetExtension(path)}";

    /// <summary>
    /// Reads every document of a closed file from a copy in memory: opening a damaged file may alter it. A file written
    /// for this program's content is read as the game reads it, each document as its record, so a file that the game
    /// cannot read whole is damaged, however sound it is to the database. An older one is read as the database reads it:
    /// the game reads its records once they are upgraded. Of any version, a record that lacks a field that progress
    /// needs and its version always writes is damaged, and so is a save that has lost its version. The log of when the
    /// game ran is no part of progress: what of it cannot be read is passed over.
    /// </summary>
    /// <param name="newestVersion">The content version of this program.</param>
    /// <param name="contentVersion">The content version that the file was last written for; 0 for none.</param>
    /// <returns>What is wrong with the file's content, or null when it is sound.</returns>
    /// <exception cref="IOException">The file cannot be reached, which says nothing about its content.</exception>
    public static string? FindDamage(string path, int newestVersion, out int contentVersion)
    {
        contentVersion = 0;
        using var data = CopyToMemory(path);
        using var log = File.Exists(LogPathOf(path)) ? CopyToMemory(LogPathOf(path)) : new MemoryStream();
        if (data.Length < PageSize)
            return "the file is cut short";

        try
        {
            using var copy = new LiteDatabase(data, logStream: log);
            var collections = copy.GetCollectionNames()
                .Where(collection => collection != SaveCollections.GameTimes)
                .ToDictionary(
                    collection => collection,
                    collection => copy.GetCollection(collection).FindAll().ToList()
                );
            if (SavedFields.VersionOf(collection => collections.GetValueOrDefault(collection) ?? []) is not { } version)
                return "Players: the player record has lost its content version";
            contentVersion = version;
            var isCurrent = SaveVersions.IsCurrent(contentVersion, newestVersion);
            foreach (var (collection, documents) in collections)
            {
                if (SavedFields.FindMissing(collection, documents, contentVersion) is { } missing)
                    return missing;
                if (isCurrent && SaveMapper.FindUnreadable(collection, documents) is { } unreadable)
                    return unreadable;
            }
            return null;
        }
        catch (Exception damage)
        {
            return damage.Message;
        }
    }

    /// <summary>In the order of their identities, which is the order of their creation.</summary>
    public IEnumerable<BsonDocument> Find(string collection, DocumentFilter filter)
    {
        var documents = db.GetCollection(collection);
        if (filter.Field is not { } field)
            return documents.FindAll();
        if (filter.IsById)
            return documents.FindById(filter.Value) is { } found ? [found] : [];

        // The database goes by an index where there is one. An older file may compare text regardless of case, so
        // the filter itself has the last word.
        return documents
            .Find(Query.EQ(field, filter.Value ?? BsonValue.Null))
            .Where(filter.Matches)
            .OrderBy(document => document[SaveMapper.IdField]);
    }

    /// <summary>Gives each collection that holds documents an index on its field, unless it has one.</summary>
    /// <returns>The collections that have their index.</returns>
    public HashSet<string> EnsureIndexes(IEnumerable<(string Collection, string Field)> indexes)
    {
        var collections = db.GetCollectionNames().ToHashSet();
        HashSet<string> indexed = [];
        foreach (var (collection, field) in indexes)
        {
            if (!collections.Contains(collection))
                continue;
            db.GetCollection(collection).EnsureIndex(field);
            indexed.Add(collection);
        }
        return indexed;
    }

    /// <summary>Every document of every collection, as changes that write them into another file.</summary>
    public List<SaveChange> Everything() =>
        [
            .. db.GetCollectionNames()
                .SelectMany(collection =>
                    db.GetCollection(collection).FindAll().Select(document => SaveChange.Upsert(collection, document))
                ),
        ];

    public T? First<T>()
        where T : class, ISerializable =>
        Find(SaveCollections.Of<T>(), DocumentFilter.All).Select(SaveMapper.Read<T>).FirstOrDefault();

    public void Save(ISerializable record) => Write([SaveChange.Upsert(record)]);

    /// <summary>Writes all the changes or none, even if the process is killed meanwhile. After a failure, connect anew.</summary>
    public void Write(List<SaveChange> changes)
    {
        db.BeginTrans();
        foreach (var change in changes)
            Apply(change);
        db.Commit();
        Committed?.Invoke(FilePath);
    }

    /// <summary>Moves the log's changes into the file, which frees the room that the log took.</summary>
    public void EmptyLog() => db.Checkpoint();

    public void Dispose()
    {
        using (data)
        using (log)
            db.Dispose();
        if (new FileInfo(log.Name) is { Exists: true, Length: 0 } emptyLog)
            emptyLog.Delete();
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
        else if (change.Filter.IsById && change.Spared is null)
            collection.Delete(change.Filter.Value);
        else
        {
            foreach (var doomed in Find(change.Collection, change.Filter).Where(change.Selects).ToList())
                collection.Delete(doomed[SaveMapper.IdField]);
        }
    }

    /// <summary>The database empties its log after flushing this file, so the flush has to reach the disk.</summary>
    private sealed class DataFile(string path)
        : FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0)
    {
        public override void Flush() => Flush(flushToDisk: true);
    }
}

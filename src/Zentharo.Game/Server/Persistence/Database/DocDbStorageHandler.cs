using LiteDB;

namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>
/// Reads and writes the player's save. A change that cannot be written yet, because the file is closed or the disk is
/// full, waits in memory, and reads see it as if it were written. For the main thread only.
/// </summary>
public sealed class DocDbStorageHandler(SaveFiles files, Action<SaveProblem> report)
{
    private const string Tag = nameof(DocDbStorageHandler);

    private static readonly TimeSpan RetryPeriod = TimeSpan.FromSeconds(5);
    private static readonly DocumentFilter SaveTimeEntry = new(
        nameof(GameTimeSerializable.TimeType),
        (int)GameTimeType.SaveTime
    );

    // Each with what it belongs to, if anything: such a deletion waits for a transaction that writes its owner.
    private readonly List<(SaveChange Change, object? Owner)> heldDeletions = [];

    // Those of the indexed collections that have their index in the open file.
    private HashSet<string> indexed = [];
    private List<SaveChange> delayedSaves = [];
    private SaveDatabase? db;
    private bool isInTransaction;
    private DateTime? lastFailure;

    // Whether the file was last closed by this program, cleanly, after nothing but sound writes.
    private bool isClosedSound;

    // Looked up once: a lookup reads the whole time log, and every batch moves this entry.
    private GameTimeSerializable? saveTimeEntry;

    public bool IsOpen { get; private set; }

    public bool WasSaveFromLastBackup { get; set; }

    public bool HasHeldDeletions => heldDeletions.Count > 0;

    public int DelayedCount => delayedSaves.Count;

    /// <summary>
    /// Runs as soon as the save is open, with what the opening found, before the changes that waited for it are written:
    /// what it writes lands in the same transaction as they do.
    /// </summary>
    public Action<SaveProblem>? Opened { get; set; }

    /// <summary>Runs when an opening found the save damaged and put its backup or an empty file in its place.</summary>
    public Action? Replaced { get; set; }

    // A failed write leaves the connection unusable, so it is dropped and made again on demand.
    private SaveDatabase Db => IsOpen ? db ??= Open() : throw new InvalidOperationException("The save is closed.");

    /// <summary>Checks the file, falls back on the backup if need be, opens it and writes what has been waiting.</summary>
    public SaveProblem LocalInitDb()
    {
        if (IsOpen)
        {
            LoggerUtils.Warning(Tag, "Trying init already initialised database");
            return SaveProblem.None;
        }

        LoggerUtils.Info(DocDbSaveMechanics.Tag, files.DbFilePath);
        saveTimeEntry = null;
        var problem = Connect();
        if (problem != SaveProblem.None)
            report(problem);
        FlushWaiting(problem);
        if (problem is SaveProblem.RestoredFromBackup or SaveProblem.StartedAnew)
            Replaced?.Invoke();
        return problem;
    }

    /// <returns>Whether it was open.</returns>
    public bool DeactivateStorage()
    {
        var wasOpen = IsOpen;
        Flush();
        Disconnect();
        // Opened again unchanged, the file is taken as it was left, without the full check.
        if (wasOpen && isClosedSound)
            files.NoteClosedSound();
        else if (wasOpen)
            files.ForgetClosedSound();
        IsOpen = false;
        return wasOpen;
    }

    /// <summary>Lets go of the file, so that it can be copied. The next access takes it up again.</summary>
    public void Disconnect()
    {
        if (db is null)
            return;
        try
        {
            db.Dispose();
            isClosedSound = true;
        }
        catch (Exception failure)
        {
            isClosedSound = false;
            LoggerUtils.Error(Tag, $"The save could not be closed cleanly: {failure.Message}");
        }
        db = null;
    }

    /// <summary>Forgets the changes that wait, when the save that they were meant for is replaced.</summary>
    public void DiscardChanges()
    {
        delayedSaves.Clear();
        heldDeletions.Clear();
        saveTimeEntry = null;
    }

    public List<BsonDocument> GetItems(string collection, DocumentFilter filter = default)
    {
        var documents = Db.Find(collection, filter).ToList();
        if (delayedSaves.Count == 0 && heldDeletions.Count == 0)
            return documents;

        var changes = delayedSaves.Concat(heldDeletions.Select(deletion => deletion.Change));
        foreach (var change in changes.Where(change => change.Collection == collection))
        {
            documents.RemoveAll(change.Filter.Matches);
            if (change.Document is { } document && filter.Matches(document))
                documents.Add(document);
        }
        return [.. documents.OrderBy(document => document[SaveMapper.IdField])];
    }

    public List<T> GetAll<T>(DocumentFilter filter = default)
        where T : ISerializable => GetItems(SaveCollections.Of<T>(), filter).ConvertAll(SaveMapper.Read<T>);

    public T? GetFirst<T>(DocumentFilter filter = default)
        where T : class, ISerializable =>
        GetItems(SaveCollections.Of<T>(), filter) is [var first, ..] ? SaveMapper.Read<T>(first) : null;

    public void SaveSerializable(ISerializable record)
    {
        if (SaveCollections.Holds(record.GetType()))
            Write(SaveChange.Upsert(record));
        else
            LoggerUtils.Error(Tag, $"CollectionNames do not contains key for type {record.GetType().FullName}");
    }

    /// <summary>The log has one save-time entry, which is moved; every start and stop adds an entry.</summary>
    public void SaveGameTime(GameTimeType type, DateTime time)
    {
        if (!IsOpen)
            return;

        var isSaveTime = type == GameTimeType.SaveTime;
        var entry = isSaveTime ? saveTimeEntry ?? GetFirst<GameTimeSerializable>(SaveTimeEntry) : null;
        entry ??= new GameTimeSerializable { TimeType = type };
        entry.Time = time;
        Write(SaveChange.Upsert(entry));
        if (isSaveTime)
            saveTimeEntry = entry;
    }

    public void Write(SaveChange change)
    {
        ForgetSaveTimeOnChangeOf(change.Collection);
        // A deletion asked for earlier must not overtake this change.
        if (HasHeldDeletions)
            ReleaseDeletionsOf(change);
        delayedSaves.Add(change);
        WasSaveFromLastBackup = true;
        FlushUnlessResting();
    }

    /// <summary>Holds a deletion back for the next transaction, which saves whatever takes the record's place.</summary>
    /// <param name="owner">
    /// What the deletion belongs to: it then waits for a transaction that does not hold its owner back.
    /// </param>
    public void DeleteWithNextBatch(string collection, DocumentFilter filter, object? owner = null)
    {
        ForgetSaveTimeOnChangeOf(collection);
        if (isInTransaction && owner is null)
            Write(SaveChange.Delete(collection, filter));
        else
            heldDeletions.Add((SaveChange.Delete(collection, filter), owner));
    }

    /// <summary>Writes the held deletions and all that the action changes as one. If it throws, nothing is changed.</summary>
    /// <param name="isHeldBack">The owners whose deletions stay held, as what they belong to is not written.</param>
    public void InTransaction(Action changes, Func<object, bool>? isHeldBack = null)
    {
        if (isInTransaction)
        {
            changes();
            return;
        }

        var earlierCount = delayedSaves.Count;
        (SaveChange, object?)[] deletions = [.. heldDeletions];
        heldDeletions.Clear();
        foreach (var deletion in deletions)
        {
            if (deletion.Item2 is { } owner && isHeldBack?.Invoke(owner) == true)
                heldDeletions.Add(deletion);
            else
                delayedSaves.Add(deletion.Item1);
        }
        var writtenCount = delayedSaves.Count - earlierCount;
        isInTransaction = true;
        try
        {
            changes();
        }
        catch
        {
            delayedSaves.RemoveRange(earlierCount, delayedSaves.Count - earlierCount);
            heldDeletions.Clear();
            heldDeletions.AddRange(deletions);
            throw;
        }
        finally
        {
            isInTransaction = false;
        }
        WasSaveFromLastBackup |= writtenCount > 0;
        FlushUnlessResting();
    }

    /// <summary>Writes what waits, but tries a disk that has just refused only every few seconds.</summary>
    public void FlushUnlessResting()
    {
        if (lastFailure is not { } failedAt || (Clock.UtcNow - failedAt).Duration() >= RetryPeriod)
            Flush();
        else
            DropSupersededChanges();
    }

    public void Flush()
    {
        if (!IsOpen || isInTransaction || delayedSaves.Count == 0)
            return;

        try
        {
            if (lastFailure is not null)
                Db.EmptyLog();
            Db.Write(delayedSaves);
            if (HasWrittenUnindexed())
                MakeIndexes();
        }
        catch (Exception failure)
        {
            OnWriteFailed(failure);
            return;
        }

        delayedSaves.Clear();
        if (lastFailure is not null)
            LoggerUtils.Info(Tag, "The save is being written again.");
        lastFailure = null;
    }

    /// <summary>Writes the changes made while the save was closed, with what the opening adds, in one transaction.</summary>
    private void FlushWaiting(SaveProblem problem)
    {
        var waiting = delayedSaves.Count;
        if (IsOpen && Opened is { } opened)
        {
            isInTransaction = true;
            try
            {
                Guarded.Raise(opened, problem);
            }
            finally
            {
                isInTransaction = false;
            }
        }
        Flush();
        if (waiting > 0 && IsOpen && delayedSaves.Count == 0)
            LoggerUtils.Info(Tag, $"The save is open again: {waiting} changes that waited for it are written.");
    }

    private SaveProblem Connect()
    {
        try
        {
            var problem = files.Prepare();
            db = Open();
            IsOpen = true;
            MakeIndexes();
            return problem;
        }
        catch (Exception failure)
        {
            LoggerUtils.Error(
                Tag,
                $"The save cannot be opened: another program holds it, or it may not be written. {failure.Message}"
            );
            return SaveProblem.Unavailable;
        }
    }

    private SaveDatabase Open()
    {
        isClosedSound = false;
        return SaveDatabase.ConnectDb(files.DbFilePath);
    }

    /// <summary>
    /// Made when the save is opened, which is no frame of play, and when a collection gets its first documents, which
    /// is quick. Without them the save is slower, not wrong.
    /// </summary>
    private void MakeIndexes()
    {
        try
        {
            indexed = Db.EnsureIndexes(SaveCollections.Indexes);
        }
        catch (Exception failure)
        {
            LoggerUtils.Warning(Tag, $"The save's indexes could not be made: {failure.Message}");
            Disconnect();
            isClosedSound = false;
        }
    }

    /// <summary>Whether a collection that had no index, having had no documents, has been given some.</summary>
    private bool HasWrittenUnindexed()
    {
        foreach (var change in delayedSaves)
        {
            if (
                change.Document is not null
                && SaveCollections.IsIndexed(change.Collection)
                && !indexed.Contains(change.Collection)
            )
                return true;
        }
        return false;
    }

    private void OnWriteFailed(Exception failure)
    {
        if (lastFailure is null)
        {
            LoggerUtils.Error(Tag, $"The save could not be written, and will be tried again: {failure.Message}");
            report(SaveProblem.WriteFailed);
        }
        lastFailure = Clock.UtcNow;
        Disconnect();
        isClosedSound = false;
    }

    private void ForgetSaveTimeOnChangeOf(string collection)
    {
        if (collection == SaveCollections.GameTimes)
            saveTimeEntry = null;
    }

    /// <summary>
    /// Releases the held deletions that the change must follow. One that belongs to something else waits on while the
    /// change touches no document that it selects.
    /// </summary>
    private void ReleaseDeletionsOf(SaveChange change)
    {
        bool MustGoFirst((SaveChange Change, object? Owner) deletion) =>
            deletion.Change.Collection == change.Collection
            && (
                deletion.Owner is null
                || change.Document is not { } document
                || deletion.Change.Filter.Matches(document)
            );

        delayedSaves.AddRange(heldDeletions.Where(MustGoFirst).Select(deletion => deletion.Change));
        heldDeletions.RemoveAll(MustGoFirst);
    }

    /// <summary>Keeps the last change of each document, so that a long outage does not fill the memory.</summary>
    private void DropSupersededChanges()
    {
        if (!isInTransaction && delayedSaves.Count > 1)
            delayedSaves =
            [
                .. Enumerable.Reverse(delayedSaves).DistinctBy(change => (change.Collection, change.Filter)).Reverse(),
            ];
    }
}

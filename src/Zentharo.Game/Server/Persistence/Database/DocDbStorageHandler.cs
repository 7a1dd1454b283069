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

    // Those of the indexed collections that have their index in the open file.
    private HashSet<string> indexed = [];
    private List<SaveChange> delayedSaves = [];
    private SaveDatabase? db;
    private bool isInTransaction;
    private bool hasToldLoss;

    // The file was found gone when the database was opened again, so the new one holds nothing yet.
    private bool isLost;

    // On the steady clock: a change of the clock neither stretches nor skips the rest.
    private TimeSpan? lastFailure;

    // Whether the file was last closed by this program, cleanly, after nothing but sound writes.
    private bool isClosedSound;

    // Looked up once: a lookup reads the whole time log, and every batch moves this entry.
    private GameTimeSerializable? saveTimeEntry;

    public bool IsOpen { get; private set; }

    public bool WasSaveFromLastBackup { get; set; }

    /// <summary>What the save step has not deleted yet: no write reaches the file past it.</summary>
    public PendingDeletions Deletions { get; } = new();

    public int DelayedCount => delayedSaves.Count;

    /// <summary>The content version of this program. A save written for a later one is not opened, so never written.</summary>
    public Func<int> NewestContentVersion { get; set; } = () => int.MaxValue;

    /// <summary>
    /// Runs as soon as the save is open, with what the opening found, before the changes that waited for it are written:
    /// what it writes lands in the same transaction as they do.
    /// </summary>
    public Action<SaveProblem>? Opened { get; set; }

    /// <summary>Runs when an opening found the save damaged and put its backup or an empty file in its place.</summary>
    public Action? Replaced { get; set; }

    // A failed write leaves the connection unusable, so it is dropped and made again on demand.
    private SaveDatabase Db => IsOpen ? db ??= Reopen() : throw new InvalidOperationException("The save is closed.");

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
        if (problem.IsReplacement)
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
        files.HoldWhileClosed();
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

    /// <summary>
    /// Takes the file up again after a copy, in a frame that writes nothing: the open database is what holds the save
    /// should the file be removed under the running game.
    /// </summary>
    public void Reconnect()
    {
        if (!IsOpen || db is not null)
            return;
        try
        {
            db = Reopen();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The next access tries again, and a write reports what it meets.
            LoggerUtils.Warning(Tag, $"The save could not be opened again after its backup: {failure.Message}");
        }
    }

    /// <summary>Forgets the changes that wait, when the save that they were meant for is replaced.</summary>
    public void DiscardChanges()
    {
        delayedSaves.Clear();
        Deletions.Clear();
        saveTimeEntry = null;
    }

    public List<BsonDocument> GetItems(string collection, DocumentFilter filter = default)
    {
        var documents = Db.Find(collection, filter).ToList();
        if (delayedSaves.Count == 0 && !Deletions.HasDeletions)
            return documents;

        foreach (var change in delayedSaves.Where(change => change.Collection == collection))
        {
            documents.RemoveAll(change.Selects);
            if (change.Document is { } document && filter.Matches(document))
                documents.Add(document);
        }
        Deletions.ApplyTo(collection, documents);
        return [.. documents.OrderBy(document => document[SaveMapper.IdField])];
    }

    public List<T> GetAll<T>(DocumentFilter filter = default)
        where T : ISerializable => GetItems(SaveCollections.Of<T>(), filter).ConvertAll(SaveMapper.Read<T>);

    public T? GetFirst<T>(DocumentFilter filter = default)
        where T : class, ISerializable =>
        GetItems(SaveCollections.Of<T>(), filter) is [var first, ..] ? SaveMapper.Read<T>(first) : null;

    /// <summary>
    /// The log of when the game ran is no part of progress, so an entry that cannot be read is passed over; the next
    /// start of a session clears the log.
    /// </summary>
    public List<GameTimeSerializable> ReadableGameTimes(DocumentFilter filter = default)
    {
        List<GameTimeSerializable> entries = [];
        foreach (var document in GetItems(SaveCollections.GameTimes, filter))
        {
            try
            {
                entries.Add(SaveMapper.Read<GameTimeSerializable>(document));
            }
            catch (Exception unreadable)
            {
                LoggerUtils.Warning(
                    Tag,
                    $"An entry of the game-time log cannot be read, and is passed over: {unreadable.Message}"
                );
            }
        }
        return entries;
    }

    /// <summary>The record as the file holds it, without what waits to be written; none while the file is closed.</summary>
    public T? GetFirstWritten<T>()
        where T : class, ISerializable => IsOpen ? Db.First<T>() : null;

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
        var entry = isSaveTime ? saveTimeEntry ?? ReadableGameTimes(SaveTimeEntry).FirstOrDefault() : null;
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
        if (Deletions.HasDeletions)
            Deletions.ReleaseBefore(change, delayedSaves);
        delayedSaves.Add(change);
        WasSaveFromLastBackup = true;
        FlushUnlessResting();
    }

    /// <summary>Holds a deletion back for the save step, which saves whatever takes the record's place.</summary>
    /// <param name="owner">
    /// What the deletion belongs to: it then goes only with the save step that writes the change that asked for it.
    /// Without one, a deletion asked inside a transaction is part of it.
    /// </param>
    /// <param name="cause">That change.</param>
    public void DeleteWithNextBatch(string collection, DocumentFilter filter, Entity owner = default, long cause = 0)
    {
        ForgetSaveTimeOnChangeOf(collection);
        if (isInTransaction && owner.IsNull)
            Write(SaveChange.Delete(collection, filter));
        else
            Deletions.Add(SaveChange.Delete(collection, filter), owner, cause);
    }

    /// <summary>Writes all that the action changes as one. If it throws, nothing is changed.</summary>
    public void InTransaction(Action changes)
    {
        Transact(changes, isSaveStep: false);
        FlushUnlessResting();
    }

    /// <summary>
    /// The save step's transaction: the deletions that wait for it, but those of the entities held back, and all that the
    /// action changes, as one. If it throws, nothing is changed.
    /// </summary>
    public void InSaveStep(Action changes)
    {
        Transact(changes, isSaveStep: true);
        FlushUnlessResting();
    }

    /// <summary>Writes what waits, but tries a disk that has just refused only every few seconds.</summary>
    public void FlushUnlessResting()
    {
        if (lastFailure is not { } failedAt || Clock.Steady - failedAt >= RetryPeriod)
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
            if (isLost || !files.IsSaveInPlace)
                WriteAgainWhatWasLost();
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

    /// <summary>
    /// The save file was removed under the running game, with its folder as like as not. All that it held is still in
    /// the open database or, when that had let go of the file, in the copy held since: it goes into a new file with the
    /// changes that wait, and the player is told once. Only when neither could be had is the running world written.
    /// </summary>
    private void WriteAgainWhatWasLost()
    {
        db ??= Reopen();
        if (isLost)
        {
            isLost = false;
            MakeIndexes();
            TellWrittenAgain("nothing held it, so the running world is");
            Replaced?.Invoke();
        }
        else if (!files.IsSaveInPlace)
        {
            // The open database still reads the removed file.
            var held = db.Everything();
            Disconnect();
            files.MakeFolderAgain();
            db = Open();
            MakeIndexes();
            delayedSaves.InsertRange(0, held);
            TellWrittenAgain($"{held.Count} records");
        }
    }

    private void TellWrittenAgain(string what)
    {
        LoggerUtils.Error(
            Tag,
            $"The save file was gone while the game ran. All that the game holds is written again ({what})."
        );
        if (!hasToldLoss)
            report(SaveProblem.WrittenAgain);
        hasToldLoss = true;
    }

    /// <summary>Writes the changes made while the save was closed, with what the opening adds, in one transaction.</summary>
    private void FlushWaiting(SaveProblem problem)
    {
        var waiting = delayedSaves.Count;
        if (IsOpen && Opened is { } opened)
            Transact(() => Guarded.Raise(opened, problem), isSaveStep: false);
        Flush();
        if (waiting > 0 && IsOpen && delayedSaves.Count == 0)
            LoggerUtils.Info(Tag, $"The save is open again: {waiting} changes that waited for it are written.");
    }

    /// <summary>Gathers the changes of one transaction; the next flush writes them together with what waits before them.</summary>
    private void Transact(Action changes, bool isSaveStep)
    {
        if (isInTransaction)
        {
            changes();
            return;
        }

        var earlierCount = delayedSaves.Count;
        var heldBefore = Deletions.Copy();
        if (isSaveStep)
            Deletions.ReleaseForSaveStep(delayedSaves);
        isInTransaction = true;
        try
        {
            changes();
        }
        catch
        {
            delayedSaves.RemoveRange(earlierCount, delayedSaves.Count - earlierCount);
            Deletions.Restore(heldBefore);
            throw;
        }
        finally
        {
            isInTransaction = false;
        }
        WasSaveFromLastBackup |= delayedSaves.Count > earlierCount;
    }

    private SaveProblem Connect()
    {
        try
        {
            PutHeldBackIfGone();
            var problem = files.Prepare(NewestContentVersion());
            if (problem.KeepsSaveClosed)
                return problem;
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

    /// <summary>
    /// Opened again after a backup or a failed write. A file that is gone meanwhile is put back from the copy held
    /// since; failing that it is made anew, and the next flush writes into it what the running world holds.
    /// </summary>
    private SaveDatabase Reopen()
    {
        if (!PutHeldBackIfGone() && !files.IsSaveInPlace)
        {
            files.MakeFolderAgain();
            isLost = true;
        }
        return Open();
    }

    /// <summary>A save removed while the database had let go of it is put back as it was let go of, and told.</summary>
    private bool PutHeldBackIfGone()
    {
        if (!files.TryPutHeldBack())
            return false;
        TellWrittenAgain("as it was when the save was last let go of");
        return true;
    }

    private SaveDatabase Open()
    {
        isClosedSound = false;
        var opened = SaveDatabase.ConnectDb(files.DbFilePath);
        // The database holds the file again.
        files.ReleaseHeld();
        return opened;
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
        lastFailure = Clock.Steady;
        Disconnect();
        isClosedSound = false;
    }

    private void ForgetSaveTimeOnChangeOf(string collection)
    {
        if (collection == SaveCollections.GameTimes)
            saveTimeEntry = null;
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

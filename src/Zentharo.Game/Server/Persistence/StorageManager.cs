using System.Runtime.ExceptionServices;
using LiteDB;
using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Game.Server.Persistence.Handlers;

namespace Zentharo.Game.Server.Persistence;

/// <summary>
/// The server's one way to the save. Systems mark the entities that they change, and once a frame the marked entities
/// and the deletions asked for are written together: a save holds a whole frame or nothing of it.
/// <para>
/// Each step of a system is one change: all that it marks, gives and takes reaches the file together or not at all.
/// A record that cannot be made holds the whole batch back for five seconds at most, so that a passing fault costs
/// nothing; a pause, a quit or the end of the world does not wait for them. Then the rest is written without the
/// changes that needed that record (see <see cref="MarkedChanges"/>).
/// </para>
/// <para>
/// What is held lands together once the record can be made; once that entity is gone, it stays held. When its world
/// ends first, by a map move, the time rift, a quit or a kill, it is given up: the save, and the next world, have what
/// was saved before the change. So a kill costs at most the five seconds of a new hold, and later only the held change
/// itself: never a reward without its cause, a payment without what it bought, nor a paid platform's removal without
/// the lockable that it opened.
/// </para>
/// </summary>
public sealed partial class StorageManager : IManager
{
    private const string Tag = nameof(StorageManager);

    private readonly MarkedChanges marks = new();
    private readonly List<(Entity Entity, ISerializable Record)> records = [];
    private readonly List<(Entity Entity, Exception Failure)> failures = [];
    private readonly List<Entity> failed = [];
    private readonly HashSet<string> toldFailures = [];
    private readonly HashSet<SaveProblem> toldClosed = [];
    private readonly Queue<SaveProblem> problems = [];
    private readonly SaveFiles files;
    private readonly DocDbStorageHandler storage;
    private readonly DocDbSaveMechanics mechanics;
    private readonly SaveHandlers handlers;
    private readonly Action saveMarkedEntities;
    private readonly Action<bool> onStepping;
    private ConfigManager? configManager;
    private EntityWorld? liveWorld;
    private bool hasToldHold;

    public StorageManager()
        : this(GameHost.Current.DataFolder)
    {
        GameHost.Current.Quitting += OnQuit;
        GameHost.Current.Destroying += ReleaseFiles;
    }

    /// <summary>A save of its own in another folder, which no world plays and nothing backs up or uploads.</summary>
    private StorageManager(string folder)
    {
        files = new SaveFiles(folder);
        storage = new DocDbStorageHandler(files, Report);
        mechanics = new DocDbSaveMechanics(storage, files, Report);
        handlers = new SaveHandlers(() => Config.QuestTreeConfig);
        saveMarkedEntities = SaveMarkedEntities;
        onStepping = marks.OnStepping;
        storage.Deletions.Owners = marks;
        storage.Replaced = WriteLiveWorld;
        storage.Opened = ReserveEntityIdsOnOpening;
    }

    public string DbFilePath => files.DbFilePath;

    public string BackupDbFilePath => files.BackupDbFilePath;

    public bool IsStorageActive => storage.IsOpen;

    /// <summary>Whether the device has a save, in place or still in its backup.</summary>
    public bool HasDeviceSave => files.HasSave;

    /// <summary>The content version of this program, the newest for which it reads and writes a save.</summary>
    public int ProgramContentVersion => Config.ContentVersion;

    public IBackupUploader? Uploader
    {
        get => mechanics.Uploader;
        set => mechanics.Uploader = value;
    }

    private bool HasBatch => marks.Marked.Count > 0 || storage.Deletions.HasDeletions || HasEntityIdsToReserve;

    private GameConfig Config =>
        configManager?.GameConfig ?? throw new InvalidOperationException("The storage has not been initialised.");

    public void Init(ConfigManager configs)
    {
        configManager = configs;
        storage.NewestContentVersion = () => ProgramContentVersion;
    }

    /// <summary>
    /// Runs <paramref name="use"/> on a save of its own, opened from the file in <paramref name="folder"/>, which holds
    /// nothing else of this save's; the file is closed again after.
    /// </summary>
    public T WithSaveIn<T>(string folder, Func<StorageManager, T> use)
    {
        var other = new StorageManager(folder);
        try
        {
            other.Init(configManager ?? throw new InvalidOperationException("The storage has not been initialised."));
            other.InitStorage();
            return use(other);
        }
        finally
        {
            other.ReleaseFiles();
        }
    }

    /// <summary>While the cloud's copy may still take the save's place, what the opening found is not told.</summary>
    public bool IsChoosingSave { get; set; }

    /// <summary>
    /// The change that a move queued now joins when it is made: the running step's or, outside a step, a new one that
    /// this call starts.
    /// </summary>
    public long StartOrJoinChange() => marks.StartOrJoinChange();

    /// <summary>
    /// The server world whose entities are saved; each step of its systems is one change. A save found damaged under it
    /// is made again from it.
    /// </summary>
    public void Serve(EntityWorld world)
    {
        liveWorld = world;
        world.Stepping = onStepping;
    }

    /// <summary>The world has ended: what it holds back is given up, and its entities are saved no more.</summary>
    public void StopServing(EntityWorld world)
    {
        if (liveWorld == world)
            liveWorld = null;
        if (world.Stepping == onStepping)
            world.Stepping = null;
        storage.Deletions.GiveUp(world);
        marks.Forget(world);
        if (!marks.HasHeldBack)
            EndHold();
    }

    /// <summary>Opens the save. It stays closed only when the result <see cref="SaveProblems.KeepsSaveClosed"/>.</summary>
    public SaveProblem InitStorage() => storage.LocalInitDb();

    /// <returns>Whether the save was open.</returns>
    public bool DeactivateStorage()
    {
        WriteLastBatch();
        return storage.DeactivateStorage();
    }

    /// <summary>Runs <paramref name="use"/> with the save open, and leaves the save open or closed as it was.</summary>
    public T WithSaveOpen<T>(Func<T> use)
    {
        var wasOpen = storage.IsOpen;
        if (!wasOpen)
            InitStorage();
        try
        {
            return use();
        }
        finally
        {
            if (!wasOpen)
                DeactivateStorage();
        }
    }

    /// <summary>Hands out each problem once, oldest first, for the client to show.</summary>
    public bool TryTakeProblem(out SaveProblem problem)
    {
        problem = SaveProblem.None;
        return !IsChoosingSave && problems.TryDequeue(out problem);
    }

    /// <summary>
    /// For the client to show; a save that stays closed is told of once, however often it is tried. Of the copies that
    /// took the save's place one after another, before the player was told of any, only the last is told: it is the
    /// one that the game goes on with.
    /// </summary>
    public void Report(SaveProblem problem)
    {
        if (problem.KeepsSaveClosed && !toldClosed.Add(problem))
            return;
        if (problem.IsReplacement)
            Withdraw(told => told.IsReplacement);
        // The save that was to go up in the unreadable copy's place was lost after all.
        if (problem == SaveProblem.CloudUnreadableSignedOut)
            Withdraw(told => told == SaveProblem.CloudUnreadableReplaced);
        problems.Enqueue(problem);
    }

    /// <summary>Marks the entity for this frame's save step, as part of the running change.</summary>
    /// <param name="forceSave">Also asks for an early backup and upload.</param>
    public void SaveData(Entity entity, bool forceSave = false)
    {
        marks.Mark(entity);
        if (forceSave)
            RequestRemoteSaveSend();
    }

    /// <summary>Marks both sides of a move of goods, as part of the running change.</summary>
    /// <param name="change">The change of a move that was queued; 0 for the running one.</param>
    public void SaveTransfer(Entity source, Entity target, ItemAmount item, long change = 0)
    {
        marks.Moved(source, target, item, change == 0 ? marks.StartOrJoinChange() : change);
    }

    /// <summary>
    /// The save step. When a save handler throws, nothing is written and the marks stay; the first frame that meets the
    /// failure throws it. After a few seconds of that, the rest is written without the records that cannot be made.
    /// </summary>
    /// <param name="forcedSave">The world pauses: what can be written is written at once, and a backup is due.</param>
    public void SaveAll(bool forcedSave = false)
    {
        if (!HasBatch)
        {
            storage.FlushUnlessResting();
            storage.Reconnect();
            return;
        }

        WriteBatch(isLast: forcedSave);
        if (storage.IsOpen)
            mechanics.TryBackupAndSendToRemoteDb(forcedSave, continueStorageWork: true);
    }

    /// <summary>
    /// The record of a kind kept once per save, as the file holds it now: what a kill would leave. None while the save
    /// is closed, or changes still wait to be written.
    /// </summary>
    public T? FindWritten<T>()
        where T : class, ISerializable => storage.DelayedCount == 0 ? storage.GetFirstWritten<T>() : null;

    /// <summary>Writes at once a record that no entity of the running world holds.</summary>
    public void SaveSerializable(ISerializable record) => storage.SaveSerializable(record);

    public void SavePlayerData(PlayerSerializable player) => SaveSerializable(player);

    public void ForceSaveSerializable(ISerializable record)
    {
        SaveSerializable(record);
        RequestRemoteSaveSend();
    }

    /// <summary>
    /// Writes all that the action saves and deletes as one, or nothing if it throws. Its reads see its writes. A deletion
    /// that belongs to an entity still waits for the save step that writes that entity.
    /// </summary>
    public void InTransaction(Action changes) => storage.InTransaction(changes);

    public void SaveGameTime(GameTimeType type, DateTime time) => storage.SaveGameTime(type, time);

    public List<GameTimeSerializable> GetAllSortedGameTimes() =>
        storage.IsOpen ? [.. storage.ReadableGameTimes().OrderBy(entry => entry.Time)] : [];

    public void RemoveAllGameTimes() => DeleteCollections([SaveCollections.GameTimes]);

    /// <summary>The stored documents as they are, for the migrations.</summary>
    public List<BsonDocument> LoadItems(string collection) => storage.IsOpen ? storage.GetItems(collection) : [];

    public void SaveItem(string collection, BsonDocument document) =>
        storage.Write(SaveChange.Upsert(collection, document));

    public void DeleteItem(string collection, BsonValue id) =>
        storage.Write(SaveChange.Delete(collection, DocumentFilter.ById(id)));

    public void RequestRemoteSaveSend()
    {
        LoggerUtils.Info("RemoteStorage", "Request send save");
        mechanics.RemoteSaveRequested = true;
    }

    /// <returns>False when the last backup is still being uploaded.</returns>
    public bool BackupImmediately(bool continueStorageWork)
    {
        WriteLastBatch();
        return mechanics.TryBackupAndSendToRemoteDb(forcedBackup: true, continueStorageWork);
    }

    /// <summary>Backs the save up and closes it.</summary>
    public void StopSaveThreadAndSendLastBackup(bool wasDbActive)
    {
        WriteLastBatch();
        mechanics.StopSaveThreadAndSendLastBackup(wasDbActive);
    }

    public void OnPause(bool isPaused)
    {
        if (isPaused)
        {
            WriteLastBatch();
            mechanics.Pause();
        }
        else
            mechanics.Resume();
    }

    /// <summary>Reads every record of the open save's progress as the game reads it.</summary>
    /// <returns>Why one cannot be read, or null when each can.</returns>
    public string? FindUnreadableRecord()
    {
        foreach (var collection in SaveCollections.Progress)
        {
            if (SaveMapper.FindUnreadable(collection, storage.GetItems(collection)) is { } unreadable)
                return unreadable;
        }
        return null;
    }

    /// <summary>
    /// Sets aside the open save, which the game cannot read whole, and goes on as if the opening had found it damaged:
    /// from the backup, else with a new game. The changes that waited for it are given up with it.
    /// </summary>
    public SaveProblem SetAsideAsDamaged(string damage)
    {
        var problem = StartOver(() => files.SetAside(damage), keepsBackup: true);
        if (problem.IsNewGame)
            NewGamesInPlaceOfDamaged++;
        return problem;
    }

    /// <summary>How often a save set aside as damaged left a new game in its place, its backup being no better.</summary>
    public int NewGamesInPlaceOfDamaged { get; private set; }

    /// <summary>
    /// Goes on with a copy of another save file. The present save and its backup are lost; what took the place of a save
    /// that could not be read is told as that copy.
    /// </summary>
    public void ReplaceSave(string path)
    {
        StartOver(() => files.ReplaceWith(path));
        TellReplaced();
    }

    /// <summary>
    /// Goes on with a copy of another save file, as <see cref="ReplaceSave"/> does, once it has been upgraded. When it
    /// cannot be, a new game takes its place again, and nothing that the upgrade found is told: the file, which is left
    /// as it is, is the caller's to keep and tell of.
    /// </summary>
    /// <param name="upgrade">Brings the save up to this program's form; true when it had to begin a new game.</param>
    /// <returns>Whether the copy goes on.</returns>
    public bool TryReplaceSave(string path, Func<bool> upgrade)
    {
        var told = problems.ToList();
        StartOver(() => files.ReplaceWith(path));
        if (!upgrade())
        {
            TellReplaced();
            return true;
        }
        problems.Clear();
        told.ForEach(problems.Enqueue);
        return false;
    }

    /// <summary>Goes on with an empty save. The present save and its backup are lost.</summary>
    public void ResetSave() => StartOver(files.CreateEmpty);

    /// <summary>Takes back what waits to be told and has come out otherwise.</summary>
    private void Withdraw(Func<SaveProblem, bool> outdated)
    {
        var kept = problems.Where(problem => !outdated(problem)).ToList();
        problems.Clear();
        kept.ForEach(problems.Enqueue);
    }

    /// <summary>What took the place of a save that could not be read is told as the copy that replaced it.</summary>
    private void TellReplaced()
    {
        if (SaveCheck.ProblemOnCloudTaken(problems) is not { } told)
            return;
        Withdraw(problem => problem.IsReplacement);
        problems.Enqueue(told);
    }

    /// <param name="isLast">The world or the program may end before another frame: what can be written is, at once.</param>
    private void WriteBatch(bool isLast)
    {
        MakeRecords();
        failed.Clear();
        foreach (var (entity, _) in failures)
            failed.Add(entity);
        if (failures.Count > 0 && marks.WaitsWhole(isLast, out var isNew))
        {
            if (isNew)
                ExceptionDispatchInfo.Throw(failures[0].Failure);
            return;
        }

        marks.Decide(failed, records);
        if (failures.Count > 0)
        {
            RemoveHeldRecords();
            TellHold();
        }
        storage.InSaveStep(saveMarkedEntities);

        marks.ForgetWritten();
        if (!marks.HasHeldBack)
            EndHold();
    }

    private void RemoveHeldRecords()
    {
        var kept = 0;
        for (var i = 0; i < records.Count; i++)
        {
            if (!marks.IsEntityHeld(records[i].Entity))
                records[kept++] = records[i];
        }
        records.RemoveRange(kept, records.Count - kept);
    }

    /// <summary>The next record that cannot be made is a new hold, which the player is told of.</summary>
    private void EndHold()
    {
        hasToldHold = false;
        toldFailures.Clear();
    }

    /// <summary>Saves what was marked after the frame's save step. A failure must not keep the file from closing.</summary>
    private void WriteLastBatch()
    {
        if (HasBatch)
            Guarded.Raise(() => WriteBatch(isLast: true));
    }

    /// <summary>Makes the record of every marked entity, and keeps aside the entities whose handler throws.</summary>
    private void MakeRecords()
    {
        records.Clear();
        failures.Clear();
        foreach (var entity in marks.Marked)
        {
            // Gone before its record could be made: its change is given up, with the deletions that it made void.
            if (entity.IsDestroyed && (failed.Contains(entity) || marks.IsEntityHeld(entity)))
            {
                marks.GiveUp(entity, hasFailed: failed.Contains(entity));
                storage.Deletions.GiveUp(entity);
                continue;
            }
            try
            {
                if (handlers.GetEntityInSavingFormat(entity) is { } record)
                    records.Add((entity, record));
            }
            catch (Exception failure)
            {
                failures.Add((entity, failure));
            }
        }
    }

    private void SaveMarkedEntities()
    {
        storage.SaveGameTime(GameTimeType.SaveTime, Clock.UtcNow);
        foreach (var (_, record) in records)
            storage.SaveSerializable(record);
        SaveEntityIdReservation();
    }

    /// <summary>
    /// The running world is the truth: when the save was found damaged under it and its backup put in place, all that
    /// the world holds is written over that older copy at once, else the copy's records would outlive the session
    /// beside the world's newer ones.
    /// </summary>
    private void WriteLiveWorld()
    {
        if (liveWorld is not { IsDisposed: false } world)
            return;

        LoggerUtils.Warning(
            Tag,
            "The save was replaced under a running game; all that the game holds is written again."
        );
        foreach (var entity in world.All)
        {
            if (handlers.HasRecord(entity))
                SaveData(entity);
        }
        Guarded.Raise(() => WriteBatch(isLast: true));
    }

    /// <summary>Names each entity and handler that failed once in the log, and tells the player once, in each hold.</summary>
    private void TellHold()
    {
        foreach (var (entity, failure) in failures)
        {
            var handler = handlers.HandlerOf(entity);
            if (toldFailures.Add($"{entity.Name}/{handler}"))
                LoggerUtils.Error(
                    Tag,
                    $"Entity {entity.Name} cannot be saved by {handler} ({failure.Message}). The save goes on without it "
                        + "and without what was changed as one with it, until its record can be made."
                );
        }
        if (!hasToldHold)
            problems.Enqueue(SaveProblem.RecordHeld);
        hasToldHold = true;
    }

    /// <returns>What the opening of the new file found; nothing when the save was closed, and stays so.</returns>
    private SaveProblem StartOver(Action replaceFile, bool keepsBackup = false)
    {
        var wasOpen = storage.DeactivateStorage();
        var problem = SaveProblem.None;
        try
        {
            replaceFile();
            marks.Clear();
            EndHold();
            entityIdsToReserve = null;
            storage.DiscardChanges();
            if (!keepsBackup)
                files.DeleteBackup();
        }
        finally
        {
            if (wasOpen)
                problem = storage.LocalInitDb();
        }
        return problem;
    }

    private void OnQuit()
    {
        WriteLastBatch();
        mechanics.Quit();
    }

    private void ReleaseFiles()
    {
        storage.DeactivateStorage();
        files.Dispose();
    }
}

using System.Runtime.ExceptionServices;
using LiteDB;
using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Game.Server.Persistence.Handlers;

namespace Zentharo.Game.Server.Persistence;

/// <summary>
/// The server's one way to the save. Systems mark the entities that they change, and once a frame the marked entities
/// and the deletions asked for are written together: a save holds a whole frame or nothing of it. A record that cannot
/// be made holds the batch back, for a few seconds at most, or not at all at a pause or quit: then the rest is written
/// without it, without all that was joined to it (the two sides of a transfer, all that dealt with the god entity or was
/// marked as bought in that frame, what was saved together with it) and without the deletions that belong to any of
/// these. So a payment never lands apart from what the god entity gave for it or what was marked as bought with it, nor a
/// paid platform's removal apart from the lockable that it opened.
/// </summary>
public sealed partial class StorageManager : IManager
{
    private const string Tag = nameof(StorageManager);

    /// <summary>How long a batch waits for a record that cannot be made before it is written without it.</summary>
    private static readonly TimeSpan HoldLimit = TimeSpan.FromSeconds(5);

    /// <summary>With the identity of each one's record, which a destroyed entity can no longer tell.</summary>
    private readonly Dictionary<Entity, ObjectId?> marked = [];

    /// <summary>The pairs of entities that were changed together in the marked frames, by a transfer or otherwise.</summary>
    private readonly HashSet<(Entity, Entity)> joins = [];
    private readonly List<(Entity Entity, ISerializable Record)> records = [];
    private readonly List<(Entity Entity, Exception Failure)> failures = [];

    /// <summary>The entities left out of the last batch: those that failed, and what transfers joined to them.</summary>
    private readonly HashSet<Entity> held = [];
    private readonly HashSet<string> toldFailures = [];
    private readonly Queue<SaveProblem> problems = [];
    private readonly SaveFiles files = new(GameHost.Current.DataFolder);
    private readonly DocDbStorageHandler storage;
    private readonly DocDbSaveMechanics mechanics;
    private readonly SaveHandlers handlers;
    private readonly Action saveMarkedEntities;
    private readonly Func<object, bool> isHeld;
    private ConfigManager? configManager;

    /// <summary>The one entity that traded with the god entity first in this frame, to which the others are joined.</summary>
    private Entity godPartner;
    private EntityWorld? liveWorld;
    private long? heldSince;
    private bool hasToldHold;

    public StorageManager()
    {
        storage = new DocDbStorageHandler(files, problems.Enqueue);
        mechanics = new DocDbSaveMechanics(storage, files, problems.Enqueue);
        handlers = new SaveHandlers(() => Config.QuestTreeConfig);
        saveMarkedEntities = SaveMarkedEntities;
        isHeld = owner => owner is Entity entity && held.Contains(entity);
        storage.Replaced = WriteLiveWorld;
        storage.Opened = ReserveEntityIdsOnOpening;
        GameHost.Current.Quitting += OnQuit;
        GameHost.Current.Destroying += ReleaseFiles;
    }

    public string DbFilePath => files.DbFilePath;

    public string BackupDbFilePath => files.BackupDbFilePath;

    public bool IsStorageActive => storage.IsOpen;

    public IBackupUploader? Uploader
    {
        get => mechanics.Uploader;
        set => mechanics.Uploader = value;
    }

    private bool HasBatch => marked.Count > 0 || storage.HasHeldDeletions || HasEntityIdsToReserve;

    private GameConfig Config =>
        configManager?.GameConfig ?? throw new InvalidOperationException("The storage has not been initialised.");

    public void Init(ConfigManager configs) => configManager = configs;

    /// <summary>The server world whose entities are saved. A save found damaged under it is made again from it.</summary>
    public void Serve(EntityWorld world) => liveWorld = world;

    public void StopServing(EntityWorld world)
    {
        if (liveWorld == world)
            liveWorld = null;
    }

    /// <summary>Opens the save. It stays closed only when the result is <see cref="SaveProblem.Unavailable"/>.</summary>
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
    public bool TryTakeProblem(out SaveProblem problem) => problems.TryDequeue(out problem);

    /// <summary>Marks the entity for this frame's save step.</summary>
    /// <param name="forceSave">Also asks for an early backup and upload.</param>
    public void SaveData(Entity entity, bool forceSave = false)
    {
        marked[entity] = entity.Has<C_ObjectId>() ? entity.Get<C_ObjectId>().ObjectId : null;
        if (forceSave)
            RequestRemoteSaveSend();
    }

    /// <summary>
    /// Marks both sides of a transfer, which must reach the file together. The god entity holds nothing that is saved:
    /// what it gives or takes in one frame joins the entities that it deals with in that frame.
    /// </summary>
    public void SaveTransfer(Entity source, Entity target) => SaveTogether(source, target);

    /// <summary>
    /// Marks two entities that were changed as one, such as a lockable and the platform that paid for it: neither
    /// reaches the file without the other.
    /// </summary>
    public void SaveTogether(Entity one, Entity other)
    {
        SaveData(one);
        SaveData(other);
        var (isGodOne, isGodOther) = (one.Has<C_GodTag>(), other.Has<C_GodTag>());
        if (isGodOne == isGodOther)
            joins.Add((one, other));
        else
            JoinToGod(isGodOne ? other : one);
    }

    /// <summary>
    /// Marks what a payment to the god entity bought, such as a bonus or a raid's revival: it reaches the file with all
    /// that dealt with the god entity in this frame, the payment among them, which a transfer alone would not join.
    /// </summary>
    public void SaveBought(Entity goods)
    {
        SaveData(goods);
        JoinToGod(goods);
    }

    /// <summary>
    /// The save step. When a save handler throws, nothing is written and the marks stay; the first frame that meets the
    /// failure throws it. After a few seconds of that, the rest is written without the records that cannot be made.
    /// </summary>
    public void SaveAll(bool forcedSave = false)
    {
        godPartner = default;
        if (!HasBatch)
        {
            storage.FlushUnlessResting();
            return;
        }

        WriteBatch();
        if (storage.IsOpen)
            mechanics.TryBackupAndSendToRemoteDb(forcedSave, continueStorageWork: true);
    }

    /// <summary>Writes at once a record that no entity of the running world holds.</summary>
    public void SaveSerializable(ISerializable record) => storage.SaveSerializable(record);

    public void SavePlayerData(PlayerSerializable player) => SaveSerializable(player);

    public void ForceSaveSerializable(ISerializable record)
    {
        SaveSerializable(record);
        RequestRemoteSaveSend();
    }

    /// <summary>Writes all that the action saves and deletes as one, or nothing if it throws. Its reads see its writes.</summary>
    public void InTransaction(Action changes) => storage.InTransaction(changes);

    public void SaveGameTime(GameTimeType type, DateTime time) => storage.SaveGameTime(type, time);

    public List<GameTimeSerializable> GetAllSortedGameTimes() =>
        storage.IsOpen ? [.. storage.GetAll<GameTimeSerializable>().OrderBy(entry => entry.Time)] : [];

    public void RemoveAllGameTimes() => DeleteCollections([SaveCollections.GameTimes]);

    /// <summary>The stored documents as they are, for the migrations.</summary>
    public List<BsonDocument> LoadItems(string collection) => storage.IsOpen ? storage.GetItems(collection) : [];

    public void SaveItem(string collection, BsonDocument document) =>
        storage.Write(SaveChange.Upsert(collection, document));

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

    /// <summary>Goes on with a copy of another save file. The present save and its backup are lost.</summary>
    public void ReplaceSave(string path) => StartOver(() => files.ReplaceWith(path));

    /// <summary>Goes on with an empty save. The present save and its backup are lost.</summary>
    public void ResetSave() => StartOver(files.CreateEmpty);

    private void JoinToGod(Entity partner)
    {
        if (godPartner.IsNull || godPartner.IsDestroyed)
            godPartner = partner;
        else
            joins.Add((godPartner, partner));
    }

    private void WriteBatch() => WriteBatch(isLast: false);

    /// <param name="isLast">The program may end before another frame, so what can be written is written at once.</param>
    private void WriteBatch(bool isLast)
    {
        MakeRecords();
        held.Clear();
        if (failures.Count > 0)
        {
            var isFirstFrame = heldSince == null;
            heldSince ??= Clock.Provider.GetTimestamp();
            if (!isLast && Clock.Provider.GetElapsedTime(heldSince.Value) < HoldLimit)
            {
                if (isFirstFrame)
                    ExceptionDispatchInfo.Throw(failures[0].Failure);
                return;
            }

            HoldJoinedToFailures();
            records.RemoveAll(record => held.Contains(record.Entity));
            TellHold();
        }

        storage.InTransaction(saveMarkedEntities, isHeld);
        if (held.Count == 0)
        {
            marked.Clear();
            joins.Clear();
            heldSince = null;
            return;
        }

        foreach (var entity in marked.Keys.Where(entity => !held.Contains(entity)).ToList())
            marked.Remove(entity);
        joins.RemoveWhere(join => !held.Contains(join.Item1));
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
        foreach (var entity in marked.Keys)
        {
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

    /// <summary>Holds the entities that failed, and all that transfers joined to them, directly or through others.</summary>
    private void HoldJoinedToFailures()
    {
        var queue = new Queue<Entity>();
        foreach (var (entity, _) in failures)
        {
            if (held.Add(entity))
                queue.Enqueue(entity);
        }
        while (queue.TryDequeue(out var entity))
        {
            foreach (var (one, other) in joins)
            {
                var next =
                    one == entity ? other
                    : other == entity ? one
                    : default;
                if (!next.IsNull && held.Add(next))
                    queue.Enqueue(next);
            }
        }
    }

    /// <summary>Names each entity and handler that failed once in the log, and tells the player once.</summary>
    private void TellHold()
    {
        foreach (var (entity, failure) in failures)
        {
            var handler = handlers.HandlerOf(entity);
            if (toldFailures.Add($"{entity.Name}/{handler}"))
                LoggerUtils.Error(
                    Tag,
                    $"Entity {entity.Name} cannot be saved by {handler} ({failure.Message}). The save goes on without it "
                        + "and without what a transfer joined to it, until its record can be made."
                );
        }
        if (!hasToldHold)
            problems.Enqueue(SaveProblem.RecordHeld);
        hasToldHold = true;
    }

    private void StartOver(Action replaceFile)
    {
        var wasOpen = storage.DeactivateStorage();
        try
        {
            replaceFile();
            marked.Clear();
            joins.Clear();
            heldSince = null;
            entityIdsToReserve = null;
            storage.DiscardChanges();
            files.DeleteBackup();
        }
        finally
        {
            if (wasOpen)
                storage.LocalInitDb();
        }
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

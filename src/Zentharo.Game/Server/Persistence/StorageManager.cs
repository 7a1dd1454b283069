using LiteDB;
using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Game.Server.Persistence.Handlers;

namespace Zentharo.Game.Server.Persistence;

/// <summary>
/// The server's one way to the save. Systems mark the entities that they change, and once a frame the marked entities
/// and the deletions asked for are written together: a save holds a whole frame or nothing of it.
/// </summary>
public sealed partial class StorageManager : IManager
{
    /// <summary>With the identity of each one's record, which a destroyed entity can no longer tell.</summary>
    private readonly Dictionary<Entity, ObjectId?> marked = [];
    private readonly Queue<SaveProblem> problems = [];
    private readonly SaveFiles files = new(GameHost.Current.DataFolder);
    private readonly DocDbStorageHandler storage;
    private readonly DocDbSaveMechanics mechanics;
    private readonly SaveHandlers handlers;
    private readonly Action saveMarkedEntities;
    private ConfigManager? configManager;

    public StorageManager()
    {
        storage = new DocDbStorageHandler(files, problems.Enqueue);
        mechanics = new DocDbSaveMechanics(storage, files, problems.Enqueue);
        handlers = new SaveHandlers(() => Config.QuestTreeConfig);
        saveMarkedEntities = SaveMarkedEntities;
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

    /// <summary>The save step. When a save handler throws, nothing is written and the marks stay.</summary>
    public void SaveAll(bool forcedSave = false)
    {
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

    private void WriteBatch()
    {
        storage.InTransaction(saveMarkedEntities);
        marked.Clear();
    }

    /// <summary>Saves what was marked after the frame's save step. A failure must not keep the file from closing.</summary>
    private void WriteLastBatch()
    {
        if (HasBatch)
            Guarded.Raise(WriteBatch);
    }

    private void SaveMarkedEntities()
    {
        storage.SaveGameTime(GameTimeType.SaveTime, Clock.UtcNow);
        foreach (var entity in marked.Keys)
        {
            if (handlers.GetEntityInSavingFormat(entity) is { } record)
                storage.SaveSerializable(record);
        }
        SaveEntityIdReservation();
    }

    private void StartOver(Action replaceFile)
    {
        var wasOpen = storage.DeactivateStorage();
        try
        {
            replaceFile();
            marked.Clear();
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

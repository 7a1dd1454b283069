namespace Zentharo.Game.Server.Sessions;

/// <summary>Keeps the one game session and moves it from map to map.</summary>
public sealed class SessionManager : IManager
{
    private const string Tag = nameof(SessionManager);

    /// <summary>The save, its backup and a new one: each load that fails on the save sets one aside.</summary>
    private const int LoadAttempts = 3;

    private readonly StorageManager storage = ManagerFactory.GetManager<StorageManager>();
    private readonly ConfigManager configs = ManagerFactory.GetManager<ConfigManager>();
    private readonly ServerEntityRegistry registry = ManagerFactory.GetManager<ServerEntityRegistry>();

    public Session? CurrentSession { get; private set; }

    /// <summary>
    /// The cloud's copy, fetched to take the place of a new game that a failed load of the player's own place left;
    /// the move waits for it, then loads that place again.
    /// </summary>
    public Task? ReplacingNewGame { get; private set; }

    /// <summary>The copy that a failed load went back to the cloud for has been had; a load that fails again does not.</summary>
    private bool hasTriedCloud;

    public Session GetOrCreateSession() => CurrentSession ??= new Session();

    /// <summary>Forgets the session; whoever holds it still has to reset it.</summary>
    public void ResetSession() => CurrentSession = null;

    /// <summary>
    /// Loads a map and builds its world, which stays out of the frame loop until it is unpaused. When the save holds a
    /// record of the player's own place that cannot be read, it goes as a damaged one: it is set aside, and the player
    /// goes on from the backup, else from the signed-in player's cloud copy, else with a new game. Any other fault, and any fault of a place asked for, leaves the
    /// save alone. A current map that the content does not know gives way to the main map.
    /// </summary>
    /// <param name="mapId">Empty for the map that the player is on.</param>
    /// <param name="spawnPoint">When given, it decides the map.</param>
    /// <returns>
    /// False when the save was lost to a new game and the cloud's copy is fetched in its place: nothing is loaded, and
    /// the caller moves again once <see cref="ReplacingNewGame"/> is done.
    /// </returns>
    public bool MoveToMap(string? mapId, FullIdTag? spawnPoint, TileRegistry tiles)
    {
        var session = CurrentSession ?? throw new InvalidOperationException("There is no session to move.");
        var isOwnPlace = string.IsNullOrEmpty(mapId) && spawnPoint is null;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Load(session, mapId, spawnPoint, tiles);
                hasTriedCloud = false;
                return true;
            }
            catch (UnloadableSaveException failure)
                when (isOwnPlace && attempt < LoadAttempts && storage.IsStorageActive)
            {
                LoggerUtils.Error(Tag, $"The save cannot be loaded: {failure.Message}");
                if (!SaveUpgrade.SetAsideAndRun(failure.Message, out var isNewGame))
                    throw;
                if (isNewGame && GoesBackToCloud())
                    return false;
            }
        }
    }

    /// <summary>The move that waited for the cloud's copy goes on; a fault of the code stops it with its error.</summary>
    public void EndReplacingNewGame()
    {
        var replaced = ReplacingNewGame;
        ReplacingNewGame = null;
        replaced?.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Mended: the cloud's copy, which the sign-in weighed against the save that is lost, was never weighed against the
    /// new game, which then went up over it. As at the session start, the copy is fetched again to take its place.
    /// </summary>
    private bool GoesBackToCloud()
    {
        var cloud = ManagerFactory.GetManager<RemoteStorageManager>();
        if (!cloud.CanReplaceNewGame)
            return false;
        if (hasTriedCloud)
        {
            // The copy fetched went the same way: the new game goes on, and never up over the copy.
            cloud.KeepNewGameFromCloud();
            return false;
        }
        hasTriedCloud = true;
        ReplacingNewGame = cloud.ReplaceNewGame();
        return true;
    }

    private void Load(Session session, string? mapId, FullIdTag? spawnPoint, TileRegistry tiles)
    {
        var player = storage.LoadPlayerData();
        var requested = ChooseMap(string.IsNullOrEmpty(mapId) ? KnownOrMain(player.CurrentMapId) : mapId);
        spawnPoint ??= requested.MapProperties.SpawnPoint;

        // Looked up before it is stored, so that an unknown id cannot leave a save that never loads again.
        var map = configs.GameConfig.GetMapConfig(spawnPoint.MapId);
        if (player.CurrentMapId != map.Id)
        {
            player.CurrentMapId = map.Id;
            storage.SavePlayerData(player);
        }

        var save = storage.LoadSave(map.Id);
        save.GameWorld.HeroSpawnPointOnStart = spawnPoint.Clone();
        registry.SetLasAvailableEntityId(save.Player.LastAvailableEntityId);
        RestartGameTimeLog(save.ActiveQuest);

        session.GameSerializable = save;
        session.World = ServerWorldBuilder.Build(save, map.MapProperties, tiles);
    }

    /// <summary>A map that a later content had, or the file was changed to, is no reason to drop the save.</summary>
    private string KnownOrMain(string mapId)
    {
        if (configs.GameConfig.MapConfigs.Exists(map => map.Id == mapId))
            return mapId;
        var main = MainMap;
        LoggerUtils.Warning(
            Tag,
            $"The save's current map '{mapId}' is not in the content. The player goes to '{main}'."
        );
        return main;
    }

    private string MainMap => configs.GameConfig.PlanetsConfig.Planets[0].MainLocation;

    /// <summary>A raid map is entered only while its raid runs; otherwise the player is back where it began.</summary>
    private MapConfig ChooseMap(string mapId)
    {
        var map = configs.GameConfig.GetMapConfig(mapId);
        var raid = storage.LoadRaids();
        if (map.MapProperties.MapType != MapType.Raid || raid is { Status: RaidState.InProgress })
            return map;

        // A player who never raided, or whose raid was settled away from its moon, has no map to return to.
        var home = raid?.MainMapId is { Length: > 0 } main ? main : MainMap;
        return configs.GameConfig.GetMapConfig(home);
    }

    private void RestartGameTimeLog(QuestSerializable? activeQuest)
    {
        if (activeQuest is not null)
            AddLoggedPlayTime(activeQuest);
        storage.RemoveAllGameTimes();
        storage.SaveGameTime(GameTimeType.Start, Clock.UtcNow);
    }

    private void AddLoggedPlayTime(QuestSerializable quest)
    {
        var seconds = QuestPlayTime.CalculateQuestTime(storage.GetAllSortedGameTimes(), quest.State, quest.StartTime);
        if (seconds <= 0)
            return;

        quest.Duration += seconds;
        storage.SaveSerializable(quest);
    }
}

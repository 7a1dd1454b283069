namespace Zentharo.Game.Client.Sessions;

/// <summary>
/// Loads every asset that the map will show. If one fails, the player is sent back where he came from; after three
/// failures in a row the player is told, and tries again when he chooses.
/// </summary>
public sealed class PrepareMapResourcesState(TileRegistry tiles) : ClientState("Loading_PrepareMapResourcesState")
{
    private const int MaxFailuresInARow = 3;

    private readonly AddressableManager assets = ManagerFactory.GetManager<AddressableManager>();
    private readonly GameSettings settings = ManagerFactory.GetManager<SettingsManager>().GameSettings;
    private readonly HashSet<string> pendingKeys = [];
    private AssetLoad? combinedLoad;
    private bool alreadyFailed;
    private bool retryRequested;
    private int failuresInARow;

    public override void OnEnter()
    {
        alreadyFailed = retryRequested = false;
        LoadingScreen.SetProgressText("");

        var hero = InventorySerializeHelper.DeserializeInventory(Save.GameWorld.Hero.Inventory);
        var map = GameConfig.GetMapConfig(Data.LoadedMapId);
        pendingKeys.Clear();
        pendingKeys.UnionWith(AssetKeyCollectors.Collect(new AssetNeeds(map, tiles, settings, hero)));
        combinedLoad = assets.RequestDependency(pendingKeys);
    }

    public override void OnLogic()
    {
        if (retryRequested)
        {
            Retry();
            return;
        }
        if (combinedLoad is not { IsDone: true } load)
            return;

        combinedLoad = null;
        if (load.Error is { } error)
            Fail(error.Message);
        else
            RequestKeys();
    }

    private void RequestKeys()
    {
        LoadingScreen.AddProgress(0.1f);
        if (pendingKeys.Count == 0)
            Finish();
        foreach (var key in pendingKeys.ToArray())
            assets.RequestResource(key, OnKeyLoaded);
    }

    private void OnKeyLoaded(string key)
    {
        alreadyFailed |= !assets.HasResource(key);
        pendingKeys.Remove(key);
        if (pendingKeys.Count > 0)
            return;

        if (alreadyFailed)
            Fail("Failed prepare resource. Reset");
        else
            Finish();
    }

    private void Finish()
    {
        failuresInARow = 0;
        FinishStep(ClientGameFSMTriggerTypes.MapResourcesPrepared);
    }

    private void Fail(string reason)
    {
        var problem = $"Prepare resources for map {Data.LoadedMapId} is failed with message: {reason}";
        LoggerUtils.Log(LogType.Error, nameof(PrepareMapResourcesState), problem, toCrashLog: true);
        if (++failuresInARow >= MaxFailuresInARow)
        {
            LoadingScreen.SetProgressText(Localizer.Current.Get("UI", "game_load_fail_message"));
            LoadingScreen.OfferRetry(() => retryRequested = true);
            return;
        }
        FallBack();
    }

    /// <summary>One attempt more; if it fails too, the message and the button come back.</summary>
    private void Retry()
    {
        retryRequested = false;
        failuresInARow = MaxFailuresInARow - 1;
        LoadingScreen.SetProgressText("");
        FallBack();
    }

    private void FallBack()
    {
        Data.MapId = Data.PreviousMapId != "" ? Data.PreviousMapId : GameConfig.PlanetsConfig.Planets[0].MainLocation;

        // The spawn point lies on the failed map, and the server would follow it there again.
        Data.SpawnPoint = null;
        Data.IsTransitionFailed = true;
        Fsm.Trigger(ClientGameFSMTriggerTypes.MapResourcesPrepareFailed);
    }
}

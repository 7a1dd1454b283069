/*
 * Fetches the assets of the map in Data.LoadedMapId in two phases. OnEnter collects the keys and
 * starts one combined load, which OnLogic polls by loadId; RequestKeys then asks for each key
 * singly, and OnKeyLoaded strikes it from pendingKeys until none is left. Either phase may end in
 * Fail, which falls back to another map or waits for the retry button. The count of failures
 * outlives a visit to the state, so the same instance must be entered again.
 */
using System.Globalization;

namespace Zentharo.Game.Client.Sessions;

/// <summary>
/// Loads every asset that the map will show. If one fails, the player is sent back where he came from; after three
/// failures in a row the player is told, and tries again when he chooses.
/// </summary>
public sealed class PrepareMapResourcesState(TileRegistry tiles) : ClientState("Loading_PrepareMapResourcesState")
{
    private const int MaxFailuresInARow = 3;
    private const int NoLoad = int.MinValue;

    private readonly AddressableManager assets = ManagerFactory.GetManager<AddressableManager>();
    private readonly GameSettings settings = ManagerFactory.GetManager<SettingsManager>().GameSettings;
    private readonly HashSet<string> pendingKeys = [];
    /// <summary>
    /// NoLoad while there is no combined load to poll, as when single keys arrive or the retry
    /// button is up.
    /// </summary>
    private int loadId = NoLoad;
    private bool downloaded;
    /// <summary>
    /// The bar's value on entry, kept because the download uses the bar from 0 to 1 for itself.
    /// </summary>
    private float currentProgressValue;
    private bool alreadyFailed;
    private bool retryRequested;
    /// <summary>
    /// OnEnter leaves it alone, since each attempt is a new entry; a success sets it back to 0.
    /// </summary>
    private int failuresInARow;

    public override void OnEnter()
    {
        alreadyFailed = retryRequested = false;
        LoadingScreen.SetProgressText("");

        var hero = InventorySerializeHelper.DeserializeInventory(Save.GameWorld.Hero.Inventory);
        var map = GameConfig.GetMapConfig(Data.LoadedMapId);
        pendingKeys.Clear();
        pendingKeys.UnionWith(AssetKeyCollectors.Collect(new AssetNeeds(map, tiles, settings, hero)));
        currentProgressValue = LoadingScreen.CurrentProgress;
        if (loadId != NoLoad)
            assets.RemoveOperationHandleWithDependency(loadId);
        loadId = assets.RequestDependency(pendingKeys);

        var (total, received) = (assets.GetTotalBytesFor(loadId), assets.GetDownloadedBytesFor(loadId));
        // A total of 0 or 1 counts as nothing to download, and the bar then keeps its value.
        downloaded = total < 2 || received >= total;
        if (!downloaded)
            LoadingScreen.SetProgress(0);
    }

    public override void OnLogic()
    {
        // The button only sets the flag, so the change of state is triggered from the machine's
        // own update.
        if (retryRequested)
        {
            Retry();
            return;
        }
        if (loadId == NoLoad)
            return;

        var (received, total) = (assets.GetDownloadedBytesFor(loadId), assets.GetTotalBytesFor(loadId));
        var isDone = assets.IsOperationHandleWithDependencyDone(loadId);
        if (total >= 1 && !isDone && !downloaded)
        {
            // With 1250000 of 5000000 bytes the bar stands at 0.25 and the text reads 1.250
            // Mb/5.000 Mb.
            LoadingScreen.SetProgress((float)received / total);
            LoadingScreen.SetProgressText($"{ByteText(received)}/{ByteText(total)}");
        }
        if (!isDone)
            return;

        LoadingScreen.SetProgressText("");
        var load = assets.GetOperationHandleDataFor(loadId)!;
        if (load.AsyncOperationStatus != AssetLoadStatus.Succeeded)
        {
            // Set before Fail, which may change the state, so that the next OnEnter does not take
            // this load for a running one.
            loadId = NoLoad;
            Fail(load.OperationException?.Message ?? "The combined load failed");
            return;
        }
        assets.RemoveOperationHandleWithDependency(loadId);
        loadId = NoLoad;
        RequestKeys();
    }

    /// <summary>In decimal units: 999b, 1.000 Kb, 2.500 Mb.</summary>
    public static string ByteText(long bytes) =>
        bytes switch
        {
            < 1_000 => $"{bytes}b",
            < 1_000_000 => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1_000f:F3} Kb"),
            _ => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1_000_000f:F3} Mb"),
        };

    private void RequestKeys()
    {
        // A bar that stood at 0.3 on entry goes to 0.4 here and to 0.5 in FinishStep.
        LoadingScreen.SetProgress(currentProgressValue);
        LoadingScreen.AddProgress(0.1f);
        // Without keys no callback comes, so the step has to be finished here.
        if (pendingKeys.Count == 0)
            Finish();
        // Goes over a copy, because OnKeyLoaded removes keys from the set.
        foreach (var key in pendingKeys.ToArray())
            assets.RequestResource(key, OnKeyLoaded);
    }

    private void OnKeyLoaded(string key)
    {
        // One missing key fails the attempt, but the verdict waits for the last key.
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
        assets.ClearFailedHandles();
        LoggerUtils.Log(LogType.Error, nameof(PrepareMapResourcesState), problem, toCrashLog: true);
        // The first and second failure fall back at once; the third waits for the player.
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
        // PreviousMapId is empty at launch and after a time rift; the first planet's main location
        // then serves.
        Data.MapId = Data.PreviousMapId != "" ? Data.PreviousMapId : GameConfig.PlanetsConfig.Planets[0].MainLocation;

        // The spawn point lies on the failed map, and the server would follow it there again.
        Data.SpawnPoint = null;
        Data.IsTransitionFailed = true;
        Fsm.Trigger(ClientGameFSMTriggerTypes.MapResourcesPrepareFailed);
    }
}

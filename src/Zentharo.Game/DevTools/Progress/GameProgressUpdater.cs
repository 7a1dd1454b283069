/*
 * Drives quests and hex unlocks by reacting to game events instead of looping. Both worlds must be
 * handed over before a process starts. RunQuestsTo subscribes to quest events and OnQuestStatus
 * pushes each main quest on until Finish; a quest that needs another map goes through OnNeedMove,
 * TravelLater and OnNewMap, which resumes towards the stored target. UpdateProgress also unlocks
 * preset hexes, on the current map before the quests and on remaining maps after them. Each stage
 * clears the shared subscriptions before it adds its own.
 */
using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.Server.Lockables;
using Zentharo.Game.Server.Quests;

namespace Zentharo.Game.DevTools.Progress;

public enum UpgradeProcessType
{
    None,
    UpgradeProgress,
    CompleteQuest,
    CompleteAndCollectQuest,
}

/// <summary>
/// Fast-forwards a game by playing its own machinery at full speed: gives tool tiers, unlocks preset hexes, and forces
/// the main quests to complete up to a target, travelling wherever a quest asks. A loading window covers the work.
/// </summary>
public sealed class GameProgressUpdater
{
    /// <summary>How long a quest's call to travel waits, so that the map that it leaves settles first.</summary>
    private static readonly TimeSpan TravelDelay = TimeSpan.FromSeconds(1.5);

    /// <summary>
    /// Holds what the current stage waits for: event subscriptions, or the cancellation of a
    /// delayed trip. While it has entries, IsRunning is true.
    /// </summary>
    private readonly List<IDisposable> subscriptions = [];
    private ServerQuestManager? serverQuestManager;
    private ServerActiveQuestManager? serverActiveQuestManager;
    private EventManager? serverEventManager;
    private ClientEventManager? clientEventManager;
    private PoolManager? poolManager;
    private UIManager? uiManager;
    private IClientAdapter? clientAdapter;
    private ConfigManager? configManager;
    private EntityWorld? clientWorld;
    private EntityWorld? serverWorld;
    /// <summary>
    /// Fallback for RunQuestsTo, which first looks for the active quest afresh.
    /// </summary>
    private Entity e_serverActiveQuest;
    private Entity e_hero;
    private QuestTreeConfig? questTreeConfig;
    /// <summary>
    /// Kept in a field because the target must outlast a change of map; OnNewMap reads it to
    /// resume.
    /// </summary>
    private QuestLocator currentRequestedQuestLocator = QuestLocator.EmptyLocator;
    /// <summary>
    /// A copy of the preset's locations, from which UnlockLocation removes entries, so the preset's
    /// own list stays whole.
    /// </summary>
    private List<LocationProgressConfig> locationConfigs = [];

    /// <summary>
    /// Keeps its last value after a process ends; IsRunning tells whether one is active.
    /// </summary>
    public UpgradeProcessType CurrentProcessType { get; private set; }

    /// <summary>Whether a process runs, from its start until it has finished.</summary>
    public bool IsRunning => subscriptions.Count > 0 || ECSGameManager.ForcedGameplay;

    /// <summary>
    /// Throws until SetClientWorld has run, so MainLineLocator depends on that call too.
    /// </summary>
    private QuestTreeConfig Tree => questTreeConfig ?? throw NotHanded("client world");

    public void SetClientWorld(EntityWorld world)
    {
        clientWorld = world;
        e_hero = world.Single<C_HeroTag>();
        var services = world.Services;
        clientEventManager = services.Get<ClientEventManager>();
        uiManager = services.Get<UIManager>();
        poolManager = services.Get<PoolManager>();
        clientAdapter = services.Get<IClientAdapter>();
        configManager = services.Get<ConfigManager>();
        questTreeConfig = configManager.GameConfig.QuestTreeConfig;
    }

    /// <summary>Runs on every server world that is built, in plain play too; a world without its services is kept as it is.</summary>
    public void SetServerWorld(EntityWorld world)
    {
        serverWorld = world;
        e_serverActiveQuest = world.Query<C_ActiveQuestTag>().FirstOrDefault();
        var services = world.Services;
        serverEventManager = services.Find<EventManager>();
        serverQuestManager = services.Find<ServerQuestManager>();
        serverActiveQuestManager = services.Find<ServerActiveQuestManager>();
    }

    /// <summary>Gives the preset's tool tiers, unlocks its hexes, and completes and collects the quests up to its target.</summary>
    public void UpdateProgress(ProgressUpdateConfig preset)
    {
        // Raised before the first step, so that IsRunning is already true while tiers are given.
        ECSGameManager.ForcedGameplay = true;
        GiveToolTier(ToolType.Sword, preset.SwordLevel);
        GiveToolTier(ToolType.Axe, preset.AxeLevel);
        GiveToolTier(ToolType.Pickaxe, preset.PickaxeLevel);

        // Set before the unlock starts, because the later stages choose their path by it.
        CurrentProcessType = UpgradeProcessType.UpgradeProgress;
        locationConfigs = [.. preset.Locations];
        var target = MainLineLocator(preset.LastCollectedQuestId);
        // The quests start from the callback, that is, only once this map's preset hex is open or
        // there is none to wait for.
        UnlockLocation(() => RunQuestsTo(target));
    }

    /// <summary>Completes the quests up to the target, collecting none.</summary>
    public void CompleteQuest(QuestLocator target)
    {
        CurrentProcessType = UpgradeProcessType.CompleteQuest;
        RunQuestsTo(target);
    }

    public void CompleteAndCollectQuests(QuestLocator target)
    {
        CurrentProcessType = UpgradeProcessType.CompleteAndCollectQuest;
        RunQuestsTo(target);
    }

    /// <summary>The main quest of that global index, or the first one.</summary>
    public QuestLocator MainLineLocator(int globalIndex)
    {
        var lineIndex = Tree.QuestLines.FindIndex(line => line.Name == QuestTreeConfig.MainLineName);
        if (lineIndex < 0)
            return QuestLocator.ZeroLocator;

        // A locator built from the line index alone lacks the quest's global index, so that is
        // copied from the first quest's configuration before the search compares it.
        var locator = QuestLocator.ZeroLocator with { LineIdx = lineIndex };
        if (Tree.GetQuestConfig(locator) is not { } first)
            return QuestLocator.ZeroLocator;
        locator = locator with { GlobalIdx = first.GlobalIdx };
        // GetNextQuest moves the probe itself through the ref argument; the walk ends on a match
        // or when the probe is no longer valid.
        for (var probe = locator; probe.IsValid; Tree.GetNextQuest(ref probe, out _))
        {
            if (probe.GlobalIdx == globalIndex)
                return probe;
        }

        return QuestLocator.ZeroLocator;
    }

    private void GiveToolTier(ToolType tool, int tier) =>
        DebugToolUtils.GiveToolTier(clientAdapter!, poolManager!, configManager!, serverWorld!, tool, tier);

    /// <summary>Unlocks the preset's hex on this map, with all it depends on, and goes on once it has opened.</summary>
    private void UnlockLocation(Action next)
    {
        var world = serverWorld!;
        var mapId = world.Single<C_CurrentMapConfig>().Get<C_CurrentMapConfig>().MapConfig.Id;
        var index = locationConfigs.FindIndex(location => location.MapId == mapId);
        // With no preset location for this map, or coordinates that do not parse, there is nothing
        // to wait for and the next stage starts at once.
        if (index < 0 || HexCoords.From(locationConfigs[index].HexCoords) is not { } coords)
        {
            next();
            return;
        }

        UnlockUtils.UnlockHexById(world, locationConfigs[index].HexCoords);
        // Removed before the wait, so that UnlockOtherLocations does not travel for this location
        // again.
        locationConfigs.RemoveAt(index);
        var hexes = world.Single<C_HexesCache>().Get<C_HexesCache>().Hexes;
        // Looked at after the unlock call: a hex that is already open, or is not in the cache,
        // must not leave the process waiting for an animation event.
        if (!hexes.TryGetValue(coords.ToId(), out var hex) || hex.IsShownAndUnlocked())
        {
            next();
            return;
        }

        var hexId = hex.Get<C_EntityId>().EntityId;
        Subscribe(
            serverEventManager!,
            (UnlockHexWithAnimationEvent unlocked) =>
            {
                // Other hexes can raise the same event, so only the awaited one lets the process
                // go on.
                if (unlocked.HexEntityId != hexId)
                    return;
                // Must come before next, which may add subscriptions of its own that a later
                // clearing would dispose.
                ClearSubscriptions();
                next();
            }
        );
    }

    private void RunQuestsTo(QuestLocator target)
    {
        if (e_hero.Exists && e_hero.Has<C_CameraStaticTarget>())
            e_hero.SetEnabled<C_CameraStaticTarget>(false);
        // Set here as well because CompleteQuest and CompleteAndCollectQuests come straight to
        // this method, without UpdateProgress.
        ECSGameManager.ForcedGameplay = true;
        uiManager!.WindowsManager.Open<SignInLoadingWindow>();
        currentRequestedQuestLocator = target;

        // Subscribed before the current status is handled below. That handling may already call
        // Finish, whose clearing must include these subscriptions, and status changes that it
        // causes must find a listener.
        Subscribe(
            serverEventManager!,
            (ChangedQuestStatusEvent changed) => OnQuestStatus(changed.Status, changed.QuestLocator)
        );
        Subscribe(serverEventManager!, (NeedMoveToMapForCompleteQuestEvent move) => OnNeedMove(move.MapId));
        // The world may have activated its quest only after it was handed over.
        var quest = serverWorld!.Query<C_ActiveQuestTag>().FirstOrDefault() is { IsNull: false } active
            ? active
            : e_serverActiveQuest;
        // Feeds in the state that the quest already has, since no event will repeat it. If the
        // active quest already lies past the target, this ends the process at once.
        OnQuestStatus(quest.Get<C_QuestState>().State, quest.Get<C_QuestLocator>().Locator);
    }

    /// <summary>
    /// Moves a main quest one step on and decides whether the process is over. The resulting status
    /// change comes back here as an event, which carries the chain from quest to quest.
    /// </summary>
    private void OnQuestStatus(QuestState status, QuestLocator quest)
    {
        // Only a status with sub-quest index -1 concerns the quest as a whole; the others are
        // ignored.
        if (quest.SubQuestIdx != -1)
            return;

        var target = currentRequestedQuestLocator;
        var process = CurrentProcessType;
        // A completed quest is collected unless the process is CompleteQuest; a quest in progress
        // is flagged for completion. Quests past the target are left alone.
        if (status == QuestState.Completed && process != UpgradeProcessType.CompleteQuest && quest <= target)
            serverActiveQuestManager!.TryCollectReward();
        else if (status == QuestState.InProgress && quest <= target)
            serverQuestManager!.NeedCompleteQuest = true;

        // CompleteQuest is over when the target is Completed, the other two when it is Collected.
        // With quest 5 as target, a collecting process that sees 5 Completed therefore stays
        // subscribed until 5 is Collected, while any status of quest 6 ends it. The last clause
        // ends CompleteAndCollectQuest when the tree has no further quest, whatever the target.
        var isOver =
            quest > target
            || (status == QuestState.Completed && process == UpgradeProcessType.CompleteQuest && quest == target)
            || (status == QuestState.Collected && process != UpgradeProcessType.CompleteQuest && quest == target)
            || (
                status == QuestState.Collected && process == UpgradeProcessType.CompleteAndCollectQuest && IsLast(quest)
            );
        if (isOver)
            Finish();
    }

    private bool IsLast(QuestLocator quest)
    {
        // GetNextQuest advances its ref argument, so it works on a copy.
        var next = quest;
        return !Tree.GetNextQuest(ref next, out _);
    }

    /// <summary>
    /// Ends the quest stage. The unlocking of other locations comes last because it raises
    /// ForcedGameplay again and adds a subscription, both of which the lines before it would undo.
    /// </summary>
    private void Finish()
    {
        ECSGameManager.ForcedGameplay = false;
        uiManager!.WindowsManager.Close<SignInLoadingWindow>();
        ClearSubscriptions();
        if (CurrentProcessType == UpgradeProcessType.UpgradeProgress)
            UnlockOtherLocations();
    }

    private void OnNeedMove(string mapId)
    {
        // Quest events are dropped for the wait. The cancellation takes their place in the list,
        // which keeps IsRunning true and lets ClearSubscriptions call off the trip.
        ClearSubscriptions();
        var timer = new CancellationTokenSource();
        subscriptions.Add(new Cancellation(timer));
        TravelLater(mapId, timer.Token).Forget();
    }

    private async Task TravelLater(string mapId, CancellationToken cancellation)
    {
        await Delay.Seconds(TravelDelay.TotalSeconds, cancellation);
        // Also cancels this trip's own token, which no longer matters because the delay is over
        // and nothing below reads it.
        ClearSubscriptions();
        // Subscribed before the move is requested, so that the new map's first cycle cannot be
        // missed.
        Subscribe(clientEventManager!, (FirstCycleFinishedEvent _) => OnNewMap());
        ECSGameManager.ClientGameManager.RequestToMoveToAnotherMap(mapId);
    }

    /// <summary>
    /// Resumes after a trip. An UpgradeProgress process unlocks this map's preset hex before its
    /// quests go on; the others continue directly.
    /// </summary>
    private void OnNewMap()
    {
        uiManager!.WindowsManager.Open<SignInLoadingWindow>();
        ClearSubscriptions();
        var target = currentRequestedQuestLocator;
        if (CurrentProcessType == UpgradeProcessType.UpgradeProgress)
            UnlockLocation(() => RunQuestsTo(target));
        else
            RunQuestsTo(target);
    }

    /// <summary>
    /// Visits the remaining preset maps one at a time: it travels to the first location in the
    /// list, unlocks there, and is called again as the callback.
    /// </summary>
    private void UnlockOtherLocations()
    {
        if (locationConfigs.Count == 0)
        {
            // Finish did this before the first trip, but each trip raises the flag and opens the
            // window again, so the end of the round has to undo both.
            ClearSubscriptions();
            ECSGameManager.ForcedGameplay = false;
            uiManager!.WindowsManager.Close<SignInLoadingWindow>();
            return;
        }

        ECSGameManager.ForcedGameplay = true;
        Subscribe(
            clientEventManager!,
            (FirstCycleFinishedEvent _) =>
            {
                uiManager!.WindowsManager.Open<SignInLoadingWindow>();
                ClearSubscriptions();
                UnlockLocation(UnlockOtherLocations);
            }
        );
        ECSGameManager.ClientGameManager.RequestToMoveToAnotherMap(locationConfigs[0].MapId);
    }

    private void Subscribe<T>(EventManager events, Action<T> handler)
        where T : class, IEvent => subscriptions.Add(events.Subscribe(handler));

    /// <summary>
    /// Ends whatever the current stage waits for, including a delayed trip, whose entry cancels its
    /// timer when disposed.
    /// </summary>
    private void ClearSubscriptions()
    {
        foreach (var subscription in subscriptions)
            subscription.Dispose();
        subscriptions.Clear();
    }

    private static InvalidOperationException NotHanded(string what) =>
        new($"The progress fast-forward has not been handed the {what}.");

    /// <summary>
    /// Lets a pending trip sit in the same list as event subscriptions, so that one clearing stops
    /// both.
    /// </summary>
    private sealed class Cancellation(CancellationTokenSource source) : IDisposable
    {
        public void Dispose() => source.Cancel();
    }
}

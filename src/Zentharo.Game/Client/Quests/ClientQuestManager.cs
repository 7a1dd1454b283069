namespace Zentharo.Game.Client.Quests;

/// <summary>Keeps the client's copy of the active quest in step with the server, and points the way to its goals.</summary>
public sealed class ClientQuestManager : IManager, IClientResettableModule
{
    private readonly List<Entity> activePointers = [];
    private readonly QuestAnalytics analytics = new();
    private readonly SoundManager sounds = ManagerFactory.GetManager<SoundManager>();
    private Entity activeQuest;
    private IDisposable? contentEndWait;

    /// <summary>Set by the quest panel. The server's quest messages wait meanwhile.</summary>
    public bool IsGettingRewardAnimationPlaying { get; set; }

    private EntityWorld World => activeQuest.World;

    private QuestConfig Config => (QuestConfig)activeQuest.Get<C_QuestConfig>().Config;

    public void SetWorld(EntityWorld world) => activeQuest = world.Single<C_ActiveQuestTag>();

    public void SetActiveQuest(QuestLocator locator)
    {
        if (!IsActive(locator))
        {
            var config = World.Singleton<C_QuestTreeConfig>().Config.GetQuestConfig(locator)!;
            activeQuest
                .Set(new C_QuestLocator(locator))
                .Set(new C_QuestProgressPoints(0))
                .Set(new C_QuestConfig(config))
                .Add(new C_HiddenQuestPointers([]));
            World.Services.Get<ChangesManager>().AppendChanges<C_QuestLocator>(activeQuest);
            SetQuestState(locator, QuestState.InProgress, 0);
        }

        ShowPointers();

        // Until then the start sequence chooses the moment.
        if (!locator.IsFirst && World.Singleton<C_StartSequenceStep>().StepType == StartSequenceStepType.Finished)
            LookAtPointer();
    }

    /// <param name="duration">The seconds played on a completed quest.</param>
    public void SetQuestState(QuestLocator locator, QuestState state, float duration)
    {
        if (!IsActive(locator))
            return;

        analytics.Report(locator.GlobalIdxForAnalytics, Config, state, duration);
        if (state == QuestState.Collected)
            sounds.PlaySound(SoundType.QuestRewardReceive);
        else if (state == QuestState.Completed)
        {
            sounds.PlaySound(SoundType.QuestComplete);
            World.Services.Get<ClientStatisticsManager>().ResetStatisticValue(StatisticType.CurrentQuestDeathAmount);
        }

        activeQuest.Set(new C_QuestState(state));
        if (state != QuestState.InProgress)
            DespawnActivePointers();
    }

    public void SetQuestProgress(QuestLocator locator, int progress)
    {
        if (IsActive(locator))
            activeQuest.Set(new C_QuestProgressPoints(progress));
    }

    /// <summary>The arrows of the quest's goals here, but for those that it has taken off.</summary>
    public void ShowPointers()
    {
        DespawnActivePointers();
        if (activeQuest.Get<C_QuestState>().State != QuestState.InProgress)
            return;
        var hidden = activeQuest.Get<C_HiddenQuestPointers>().Ids;
        var shown = GetPointersForCurrentQuest().Where(pointer => !hidden.Contains(pointer.Id));
        activePointers.AddRange(QuestCreationUtils.CreateQuestPointers(World, shown));
    }

    /// <summary>Keeps the arrows with this id off whenever they are shown again, for as long as the quest lasts.</summary>
    public void KeepHidden(string id) => activeQuest.Get<C_HiddenQuestPointers>().Ids.Add(id);

    /// <summary>The quest's goals on this map; when it has none here, the way that leads to them.</summary>
    public List<FullIdTag> GetPointersForCurrentQuest()
    {
        var map = World.Singleton<C_CurrentMapConfig>().MapConfig;
        var here = Config.Pointers.FindAll(pointer => pointer.MapId == map.Name);
        return here.Count == 0 && Config.Pointers is [var first, ..] && FindWay(map, first.MapId) is { } way
            ? [way]
            : here;
    }

    /// <summary>Sends the camera to the pointer nearest the hero, unless it is visiting something already.</summary>
    public void LookAtPointer()
    {
        if (activePointers.Count == 0 || World.HasAnyTemporaryTargets())
            return;

        var hero = World.Single<C_HeroTag>().Get<LocalTransform>().Position;
        activePointers
            .MinBy(pointer => Vector3.DistanceSquared(pointer.Get<LocalTransform>().Position, hero))
            .SetEnabled<C_CameraTemporaryTarget>(true);
    }

    public void DespawnActivePointers()
    {
        while (activePointers.Count > 0)
            DespawnActivePointer(activePointers[0]);
    }

    public void DespawnActivePointer(Entity pointer)
    {
        activePointers.Remove(pointer);
        ManagerFactory.GetManager<PoolManager>().DespawnMB(pointer.Get<C_QuestPointerView>().View);
        pointer.Remove<C_QuestPointerView>().Destroy();
    }

    /// <summary>Says that the story is over, and then asks for a rating.</summary>
    public void DoContentEnd()
    {
        var windows = World.Services.Get<UIManager>().WindowsManager;
        windows.Open<ContentEndPopup>();
        contentEndWait?.Dispose();
        contentEndWait = windows.OnClosed.Subscribe(closed =>
        {
            if (closed != typeof(ContentEndPopup))
                return;
            contentEndWait?.Dispose();

            // Closed by leaving the map or the game, when there is no one left to ask.
            if (!World.IsDisposed && World.TryGetSingleton<C_DiContext>(out var services))
                services.Context.Get<RateUsManager>().AskUnlessRated();
        });
    }

    public void Reset()
    {
        contentEndWait?.Dispose();
        DespawnActivePointers();
        activeQuest = Entity.Null;
    }

    private bool IsActive(QuestLocator locator) =>
        activeQuest.TryGet(out C_QuestLocator active) && active.Locator == locator;

    private FullIdTag? FindWay(MapConfig from, string toMapId)
    {
        var ways = from.MapProperties;
        var planet = World.Services.Get<ConfigManager>().GameConfig.PlanetsConfig.GetPlanetByMap(from.Id);
        return planet?.Locations.Contains(toMapId) == false && ways.OtherPlanetPoint is { } offPlanet
            ? offPlanet
            : ways.OtherLocationPoints.GetValueOrDefault(toMapId) ?? ways.MainLocationPoint;
    }
}

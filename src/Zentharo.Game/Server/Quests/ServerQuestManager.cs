namespace Zentharo.Game.Server.Quests;

/// <summary>Takes any quest, the active one or a sub-quest, through its phases and states.</summary>
public sealed class ServerQuestManager : IManager, IServerResettableModule
{
    private readonly StorageManager storage = ManagerFactory.GetManager<StorageManager>();
    private readonly EventManager events = ManagerFactory.GetManager<EventManager>();
    private readonly ServerTransactionManager transactions = ManagerFactory.GetManager<ServerTransactionManager>();
    private readonly IServerAdapter adapter = NetworkAdapterFactory.Instance.ServerAdapter;
    private EntityWorld? world;

    /// <summary>For developers: every phase brings about its own end, until a quest, a sub-quest too, is completed.</summary>
    public bool NeedCompleteQuest { get; set; }

    /// <summary>Resumes the phases that the world's running quests were saved in.</summary>
    public void SetWorld(EntityWorld current)
    {
        world = current;
        foreach (var quest in world.Query<C_ActiveQuestPhase>())
        {
            if (IsIn(quest, QuestState.InProgress))
                ActualizeQuestPhase(quest);
        }
    }

    /// <summary>Gives the quest's current phase a handler and, unless the phase is finished, starts it.</summary>
    public void ActualizeQuestPhase(Entity quest)
    {
        var phase = quest.Get<C_ActiveQuestPhase>();
        var config = quest.Get<C_QuestConfig>().Config.Phases.ElementAtOrDefault(phase.Idx)?.Phase;
        phase.Handler = config is null ? null : QuestPhaseTypeRegistry.BuildHandler(quest, config);

        // The quest may have been shortened since the game was saved.
        phase.IsFinished |= config is null;
        if (!phase.IsFinished)
            phase.Handler!.OnStartPhase();
    }

    public void StartPhase(Entity quest, int index) =>
        ActualizeQuestPhase(quest.Set(new C_ActiveQuestPhase { Idx = index }));

    /// <summary>One pass over the current phase. The phase that follows a finished one is started, but not run.</summary>
    /// <returns>The progress gained.</returns>
    public int ProcessQuest(Entity quest)
    {
        if (quest.IsNull || !quest.Has<C_ActiveQuestPhase>() || !IsIn(quest, QuestState.InProgress))
            return 0;

        var phase = quest.Get<C_ActiveQuestPhase>();
        var gained = phase.IsFinished ? 0 : phase.Handler!.ProcessPhase(NeedCompleteQuest);
        if (gained > 0)
            ReportProgress(quest, gained);
        AdvanceQuestIfNeed(quest);
        return gained;
    }

    public void AdvanceQuestIfNeed(Entity quest)
    {
        if (!IsIn(quest, QuestState.InProgress) || quest.Get<C_ActiveQuestPhase>() is not { IsFinished: true } phase)
            return;

        // Also for a phase saved as finished, closed at world start: its handler lets go of what the phase held, such as
        // the records of its sub-quests, which nothing else would take out of the save.
        phase.Handler?.OnFinishPhase();
        if (phase.Idx + 1 < quest.Get<C_QuestConfig>().Config.Phases.Count)
            StartPhase(quest, phase.Idx + 1);
        else
            CompleteQuest(quest);
    }

    /// <returns>False unless the quest is completed and its reward not yet taken.</returns>
    public bool TryCollectReward(Entity quest)
    {
        if (!IsIn(quest, QuestState.Completed))
            return false;

        var config = quest.Get<C_QuestConfig>().Config;
        foreach (var reward in (config as QuestConfig)?.Rewards ?? [])
            transactions.GiveRewardNow(reward.ToItemAmount());
        SetQuestState(quest, QuestState.Collected);
        LoggerUtils.Info("Quests", $"{config.Id} -- quest collected");
        return true;
    }

    /// <summary>A sub-quest's state is saved only along with its progress.</summary>
    public void SetQuestState(Entity quest, QuestState state, float duration = 0)
    {
        var locator = quest.Set(new C_QuestState(state)).Get<C_QuestLocator>().Locator;
        adapter.ServerSendMessage(SetQuestStateNetworkMessage.Spawn().SetData(locator, state, duration));
        if (quest.Has<C_ActiveQuestTag>())
            storage.SaveData(quest);
        events.Publish(ChangedQuestStatusEvent.Spawn().SetData(state, locator));
    }

    public void Reset()
    {
        NeedCompleteQuest = false;
        if (world is null)
            return;

        foreach (var quest in world.Query<C_ActiveQuestPhase>())
            quest.Get<C_ActiveQuestPhase>().Handler?.Reset();
        world = null;
    }

    private static bool IsIn(Entity quest, QuestState state) =>
        quest.TryGet<C_QuestState>(out var current) && current.State == state;

    private void ReportProgress(Entity quest, int gained)
    {
        var total = quest.Get<C_QuestProgressPoints>().ProgressPoints += gained;
        storage.SaveData(quest);
        adapter.ServerSendMessage(
            SetQuestProgressNetworkMessage.Spawn().SetData(quest.Get<C_QuestLocator>().Locator, total)
        );
    }

    private void CompleteQuest(Entity quest)
    {
        NeedCompleteQuest = false;
        if (!quest.Has<C_ActiveQuestTag>())
        {
            SetQuestState(quest, QuestState.Completed);
            return;
        }

        storage.SaveGameTime(GameTimeType.SaveTime, Clock.UtcNow);
        var time = quest.Get<C_QuestTime>();
        time.Duration += QuestPlayTime.CalculateQuestTime(
            storage.GetAllSortedGameTimes(),
            QuestState.InProgress,
            time.StartAt
        );
        SetQuestState(quest, QuestState.Completed, time.Duration);
    }
}

namespace Zentharo.Game.Server.Quests;

/// <summary>Walks the main line. One entity serves each of its quests in turn, and is removed after the last.</summary>
public sealed class ServerActiveQuestManager : IManager, IServerResettableModule
{
    private readonly ServerQuestManager quests = ManagerFactory.GetManager<ServerQuestManager>();
    private readonly IServerAdapter adapter = NetworkAdapterFactory.Instance.ServerAdapter;
    private Entity activeQuest;

    private QuestLocator Locator => activeQuest.Get<C_QuestLocator>().Locator;

    public void SetWorld(EntityWorld world) => activeQuest = world.Single<C_ActiveQuestTag>();

    public void ResumeExistingOrFindAndActivateNewActualQuest()
    {
        if (activeQuest.Get<C_QuestState>().State == QuestState.Collected)
            ActivateNextQuest();
        else
            quests.AdvanceQuestIfNeed(activeQuest);
        SendActiveQuest();
    }

    /// <summary>Sends nothing once the line has ended.</summary>
    public void SendActiveQuest()
    {
        if (!activeQuest.IsNull)
            adapter.ServerSendMessage(SetActiveQuestNetworkMessage.Spawn().SetData(Locator));
    }

    public void ProcessActiveQuest() => quests.ProcessQuest(activeQuest);

    /// <summary>Pays the completed quest's reward and starts the next quest.</summary>
    public bool TryCollectReward()
    {
        if (!quests.TryCollectReward(activeQuest))
            return false;

        ResumeExistingOrFindAndActivateNewActualQuest();
        if (activeQuest.IsNull)
            adapter.ServerSendMessage<QuestContentEndNetworkMessage>();
        return true;
    }

    public void Reset() => activeQuest = Entity.Null;

    private void ActivateNextQuest()
    {
        var locator = Locator;
        if (activeQuest.World.Singleton<C_QuestTreeConfig>().Config.GetNextQuest(ref locator, out var config))
            SetActiveQuest(locator, config);
        else
        {
            activeQuest.Add<C_RemoveTag>();
            activeQuest = Entity.Null;
        }
    }

    private void SetActiveQuest(QuestLocator locator, QuestConfigBase config)
    {
        var restarts = activeQuest.World.Singleton<C_TimeRiftFeatureData>().RestartAmount;
        var analyticsId = QuestUtils.GetQuestIdForAnalytics(restarts, locator.GlobalIdx);
        activeQuest
            .Set(new C_QuestLocator(locator with { GlobalIdxForAnalytics = analyticsId }))
            .Set(new C_QuestConfig(config))
            .Set(new C_QuestProgressPoints(0))
            .Set(new C_QuestTime { StartAt = Clock.UtcNow });
        quests.StartPhase(activeQuest, 0);
        quests.SetQuestState(activeQuest, QuestState.InProgress);
    }
}

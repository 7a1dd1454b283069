namespace Zentharo.Game.Server.Quests.Phases;

/// <summary>Runs sub-quests side by side. They are quests with records of their own, which last as long as the phase.</summary>
public sealed class ParallelSubQuestPhaseHandler(ServerQuestManager quests, StorageManager storage)
    : AQuestPhaseHandler<ParallelSubQuestPhaseConfig>
{
    private EntityBuffer<CS_SubQuest> SubQuests => Quest.Buffer<CS_SubQuest>();

    public override void OnStartPhase()
    {
        var wereRestored = Quest.IsEnabled<CS_SubQuest>();
        if (wereRestored)
            return;

        Quest.SetEnabled<CS_SubQuest>(true);
        foreach (var (index, config) in Config.Quests.Index())
            SubQuests.Add(new(StartSubQuest(config, index)));
    }

    public override int ProcessPhase(bool needComplete)
    {
        var gained = 0;
        var areAllDone = true;
        foreach (var element in SubQuests)
        {
            // A sub-quest that completes clears the forcing, which the others and this quest's later phases still need.
            quests.NeedCompleteQuest = needComplete;
            gained += quests.ProcessQuest(element.SubQuest);
            areAllDone &= element.SubQuest.Get<C_QuestState>().State is QuestState.Completed or QuestState.Collected;
        }
        quests.NeedCompleteQuest = needComplete;

        Phase.ProgressPoints += gained;
        if (areAllDone)
            FinishPhase();
        return gained;
    }

    public override void OnFinishPhase()
    {
        foreach (var element in SubQuests)
        {
            storage.DeleteQuest(element.SubQuest.Get<C_ObjectId>().ObjectId, belongsTo: Quest);
            element.SubQuest.Destroy();
        }
        SubQuests.Clear();
        Quest.SetEnabled<CS_SubQuest>(false);
    }

    private Entity StartSubQuest(SubQuestConfig config, int index)
    {
        var locator = Quest.Get<C_QuestLocator>().Locator with { SubQuestIdx = index };
        var subQuest = QuestCreationUtils.CreateQuestEntity(
            World,
            config,
            locator,
            allSaved: null,
            saved: null,
            "SubQuest",
            isActive: false,
            withPhase: true
        );
        quests.ActualizeQuestPhase(subQuest);
        storage.SaveData(subQuest);
        return subQuest;
    }
}

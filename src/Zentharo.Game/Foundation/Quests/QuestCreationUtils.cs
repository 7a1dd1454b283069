/*
 * Builds the entities of the quest system from configs and saved records. CreateQuestEntity turns
 * one config and its optional record into an entity, and RestoreSubQuests calls it again for each
 * saved sub-quest, so a quest nested in parallel phases comes back as a whole tree. Sub-quests are
 * found by object id in the flat list of saved records, which is passed down unchanged through the
 * recursion.
 */
namespace Zentharo.Game.Foundation.Quests;

/// <summary>Makes the pointer that leads to a map object. Each world registers its own.</summary>
public interface IQuestPointerEntityFactory
{
    /// <summary>The null entity when there is nothing to point at.</summary>
    Entity CreateQuestPointerEntityWithView(EntityWorld world, FullIdTag tag);
}

public static class QuestCreationUtils
{
    public static Entity CreateQuestTree(EntityWorld world, QuestTreeConfig tree) =>
        world.Create("QuestTree").Add(new C_QuestTreeConfig(tree)).Add<C_QuestTreeTag>();

    /// <summary>Makes a quest, with the sub-quests of its saved phase. Without a record, the quest starts now.</summary>
    /// <param name="withPhase">Only the server runs phases. The quest manager gives each its handler.</param>
    public static Entity CreateQuestEntity(
        EntityWorld world,
        QuestConfigBase config,
        QuestLocator locator,
        IReadOnlyList<QuestSerializable>? allSaved,
        QuestSerializable? saved,
        string name,
        bool isActive,
        bool withPhase = false
    )
    {
        var quest = world
            .Create(name)
            .Add<C_QuestTag>()
            .Add(new C_ObjectId(saved?.ObjectId ?? ObjectId.NewObjectId()))
            .Add(new C_QuestLocator(locator))
            .Add(new C_QuestProgressPoints(saved?.ProgressPoints ?? 0))
            .Add(new C_QuestState(saved?.State ?? QuestState.InProgress))
            .Add(new C_QuestConfig(config))
            .Add(new C_QuestTime { StartAt = saved?.StartTime ?? Clock.UtcNow, Duration = saved?.Duration ?? 0 });
        // QuestUtils.GetActiveQuestLocator looks for a single entity with this tag, so sub-quests
        // are created without it.
        if (isActive)
            quest.Add<C_ActiveQuestTag>();
        // Has to come before the sub-quests are restored: they get a phase of their own only if
        // this quest already has one.
        if (withPhase)
            quest.Add(RestorePhase(saved));

        // The buffer is added disabled, and here only RestoreSubQuests enables it.
        quest.AddBuffer<CS_SubQuest>(enabled: false);
        // A saved phase index beyond the config's phases gives null here, and the quest is then
        // created without sub-quests.
        if (
            saved is { SubQuests.Count: > 0 }
            && config.Phases.ElementAtOrDefault(saved.Phase.Idx)?.Phase is ParallelSubQuestPhaseConfig phase
        )
            RestoreSubQuests(quest, phase, saved.SubQuests, allSaved);
        return quest;
    }

    /// <summary>
    /// The factory is looked up once per target, so a null or empty list needs none registered. The
    /// list is built at once, and null entities are dropped, so it can be shorter than the targets.
    /// </summary>
    public static List<Entity> CreateQuestPointers(EntityWorld world, IEnumerable<FullIdTag>? targets) =>
        [
            .. (targets ?? [])
                .Select(target =>
                    world.Services.Get<IQuestPointerEntityFactory>().CreateQuestPointerEntityWithView(world, target)
                )
                .Where(pointer => !pointer.IsNull),
        ];

    /// <summary>
    /// Without a saved phase the component keeps its default values.
    /// </summary>
    private static C_ActiveQuestPhase RestorePhase(QuestSerializable? saved) =>
        saved?.Phase is { } phase
            ? new()
            {
                Idx = phase.Idx,
                ProgressPoints = phase.ProgressPoints,
                IsFinished = phase.IsFinished,
            }
            : new();

    private static void RestoreSubQuests(
        Entity quest,
        ParallelSubQuestPhaseConfig phase,
        List<ObjectId> ids,
        IReadOnlyList<QuestSerializable>? allSaved
    )
    {
        var subQuests = quest.EnsureBuffer<CS_SubQuest>(enabled: true);
        // The index is the place in the saved ids and also picks the config from phase.Quests, so
        // both lists must keep the same order. A skipped record still uses up its index: if the
        // second of three is missing, the others remain 0 and 2.
        foreach (var (index, id) in ids.Index())
        {
            if (allSaved?.FirstOrDefault(record => record.ObjectId == id) is not { } saved)
            {
                LoggerUtils.Error("Create quest entity", $"can not find sub quest in storage with object id {id}");
                continue;
            }

            // The sub-quest shares its parent's locator except for SubQuestIdx.
            var locator = quest.Get<C_QuestLocator>().Locator with { SubQuestIdx = index };
            subQuests.Add(
                new(
                    CreateQuestEntity(
                        quest.World,
                        phase.Quests[index],
                        locator,
                        allSaved,
                        saved,
                        $"SubQuest_{index}",
                        isActive: false,
                        withPhase: quest.Has<C_ActiveQuestPhase>()
                    )
                )
            );
        }
    }
}

/*
 * Builds the saved record of a quest, replacing the indexes of its place in the quest tree with
 * names. The tree comes from a function called at each save, so the handler holds no tree of its
 * own.
 */
namespace Zentharo.Game.Server.Persistence.Handlers;

public sealed class QuestSerializableHandler(Func<QuestTreeConfig> questTree) : ISerializableHandler<QuestSerializable>
{
    /// <summary>
    /// Line, group and block are stored by name, which does not depend on their order, but quest
    /// and sub-quest stay positions within the block. LineIdx 2 and GroupIdx 0 give the names of
    /// QuestLines[2] and its QuestGroups[0]. The locator must fit this tree, as an index outside it
    /// throws.
    /// </summary>
    public static QuestLocatorSerializable GetQuestLocatorSerializable(QuestTreeConfig tree, QuestLocator locator)
    {
        var line = tree.QuestLines[locator.LineIdx];
        var group = line.QuestGroups[locator.GroupIdx];
        return new()
        {
            LineName = line.Name,
            GroupName = group.Name,
            BlockName = group.QuestBlocks[locator.BlockIdx].Name,
            QuestIdx = locator.QuestIdx,
            SubQuestIdx = locator.SubQuestIdx,
        };
    }

    /// <summary>
    /// Sub-quests are stored as their RecordIds in buffer order, and a quest without the buffer
    /// gets an empty list.
    /// </summary>
    public QuestSerializable GetEntityInSavingFormat(Entity entity)
    {
        var phase = entity.Get<C_ActiveQuestPhase>();
        var time = entity.Get<C_QuestTime>();
        return new()
        {
            ObjectId = entity.RecordId,
            State = entity.Get<C_QuestState>().State,
            ProgressPoints = entity.Get<C_QuestProgressPoints>().ProgressPoints,
            Phase = new()
            {
                IsFinished = phase.IsFinished,
                ProgressPoints = phase.ProgressPoints,
                Idx = phase.Idx,
            },
            IsActiveQuest = entity.Has<C_ActiveQuestTag>(),
            SubQuests = entity.Has<CS_SubQuest>()
                ? [.. entity.Buffer<CS_SubQuest>().Select(element => element.SubQuest.RecordId)]
                : [],
            QuestLocator = GetQuestLocatorSerializable(questTree(), entity.Get<C_QuestLocator>().Locator),
            StartTime = time.StartAt,
            Duration = time.Duration,
        };
    }
}

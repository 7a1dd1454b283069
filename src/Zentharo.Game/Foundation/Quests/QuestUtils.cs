namespace Zentharo.Game.Foundation.Quests;

public static class QuestUtils
{
    private const int FirstAnalyticsId = 100_000;
    private const int AnalyticsIdsPerRestart = 10_000;

    /// <summary><see cref="QuestLocator.EmptyLocator"/> once the last quest has been collected.</summary>
    public static QuestLocator GetActiveQuestLocator(EntityWorld world) =>
        world.Query<C_ActiveQuestTag, C_QuestLocator>().TrySingle(out var quest)
            ? quest.Get<C_QuestLocator>().Locator
            : QuestLocator.EmptyLocator;

    public static int GetQuestIdForAnalytics(int restartAmount, int questId) =>
        FirstAnalyticsId + restartAmount * AnalyticsIdsPerRestart + questId;

    /// <summary>How many quests a group has, and how many of them lie before the located one.</summary>
    public static (int QuestCount, int CompletedCount) CalculateActiveQuestGroup(
        QuestGroupConfig group,
        QuestLocator locator
    ) => (CountQuests(group.QuestBlocks), CountQuests(group.QuestBlocks.Take(locator.BlockIdx)) + locator.QuestIdx);

    /// <summary><see cref="QuestLocator.ZeroLocator"/> when the line has too few quests.</summary>
    public static QuestLocator GetQuestLocatorByGlobalIndex(QuestTreeConfig tree, int globalIdx, string lineName)
    {
        var remaining = globalIdx;
        foreach (var (lineIdx, line) in tree.QuestLines.Index().Where(line => line.Item.Name == lineName))
        foreach (var (groupIdx, group) in line.QuestGroups.Index())
        foreach (var (blockIdx, block) in group.QuestBlocks.Index())
        {
            if (remaining < block.Quests.Count)
                return QuestLocator.ZeroLocator with
                {
                    LineIdx = lineIdx,
                    GroupIdx = groupIdx,
                    BlockIdx = blockIdx,
                    QuestIdx = remaining,
                    GlobalIdx = globalIdx,
                };
            remaining -= block.Quests.Count;
        }
        return QuestLocator.ZeroLocator;
    }

    /// <summary>
    /// The arrows that a saved quest took off on its way to the phase where it stands: those of the phases behind it,
    /// and, in a phase of parallel quests, those that each of them took off on its own way.
    /// </summary>
    public static IEnumerable<FullIdTag> GetPointersHiddenBefore(
        QuestConfigBase quest,
        QuestSerializable? saved,
        IReadOnlyList<QuestSerializable>? allSaved
    )
    {
        if (saved is null)
            yield break;

        var phase = saved.Phase;
        foreach (var behind in quest.Phases.Take(phase.IsFinished ? phase.Idx + 1 : phase.Idx))
        foreach (var hidden in GetPointersHiddenBy(behind.Phase))
            yield return hidden;

        if (
            phase.IsFinished
            || quest.Phases.ElementAtOrDefault(phase.Idx)?.Phase is not ParallelSubQuestPhaseConfig parallel
        )
            yield break;
        foreach (var (index, id) in saved.SubQuests.Index().Take(parallel.Quests.Count))
        {
            var subQuest = allSaved?.FirstOrDefault(record => record.ObjectId == id);
            foreach (var hidden in GetPointersHiddenBefore(parallel.Quests[index], subQuest, allSaved))
                yield return hidden;
        }
    }

    private static IEnumerable<FullIdTag> GetPointersHiddenBy(IQuestPhaseConfig phase) =>
        phase switch
        {
            HideQuestPointerQuestPhaseConfig hide => [hide.TargetId],
            ParallelSubQuestPhaseConfig parallel => parallel
                .Quests.SelectMany(quest => quest.Phases)
                .SelectMany(inner => GetPointersHiddenBy(inner.Phase)),
            _ => [],
        };

    private static int CountQuests(IEnumerable<QuestBlockConfig> blocks) => blocks.Sum(block => block.Quests.Count);
}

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

    private static int CountQuests(IEnumerable<QuestBlockConfig> blocks) => blocks.Sum(block => block.Quests.Count);
}

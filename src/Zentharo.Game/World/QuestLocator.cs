namespace Zentharo.Game.World;

/// <summary>Where a quest stands in the quest tree. Locators are ordered only within one line.</summary>
/// <param name="SubQuestIdx">-1 for the quest itself.</param>
/// <param name="GlobalIdx">The quest's position counted through the whole tree.</param>
public readonly record struct QuestLocator(
    int LineIdx,
    int GroupIdx,
    int BlockIdx,
    int QuestIdx,
    int SubQuestIdx,
    int GlobalIdx,
    int GlobalIdxForAnalytics
)
{
    public static readonly QuestLocator EmptyLocator = new(-1, -1, -1, -1, -1, -1, -1);
    public static readonly QuestLocator ZeroLocator = new(0, 0, 0, 0, -1, 0, 10000);

    public bool IsFirst => GlobalIdx == 0;

    public bool IsValid => LineIdx != -1 && GroupIdx != -1 && BlockIdx != -1 && QuestIdx != -1 && GlobalIdx != -1;

    private (int, int, int) PlaceInLine => (GroupIdx, BlockIdx, QuestIdx);

    // The analytics id changes with every time rift, while the quest stays the same.
    private (int, (int, int, int), int, int) Identity => (LineIdx, PlaceInLine, SubQuestIdx, GlobalIdx);

    public static bool operator <(QuestLocator a, QuestLocator b) => Compare(a, b) < 0;

    public static bool operator >(QuestLocator a, QuestLocator b) => Compare(a, b) > 0;

    public static bool operator <=(QuestLocator a, QuestLocator b) => Compare(a, b) <= 0;

    public static bool operator >=(QuestLocator a, QuestLocator b) => Compare(a, b) >= 0;

    public bool Equals(QuestLocator other) => Identity == other.Identity;

    public override int GetHashCode() => Identity.GetHashCode();

    public string ToString(QuestTreeConfig tree)
    {
        var line = tree.QuestLines[LineIdx];
        var group = line.QuestGroups[GroupIdx];
        var quest = $"{line.Name}--{GlobalIdx}//{group.Name}//{group.QuestBlocks[BlockIdx].Name}//{QuestIdx}";
        return SubQuestIdx == -1 ? quest : $"{quest}//{SubQuestIdx}";
    }

    private static int? Compare(QuestLocator a, QuestLocator b) =>
        a.LineIdx == b.LineIdx ? a.PlaceInLine.CompareTo(b.PlaceInLine) : null;
}

/*
 * Stores the quest tree and steps through it by QuestLocator, a set of indices for line, group,
 * block and quest. GetQuestConfig turns a locator into its quest, and GetNextQuest advances the
 * caller's locator within its line, never into another line. The locator holds the position, so
 * the tree keeps no state of its own between calls.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zentharo.Game.Config.Quests;

/// <summary>Lines hold groups, groups hold blocks, and blocks hold quests.</summary>
public sealed class QuestTreeConfig
{
    public const string MainLineName = "MainLine";

    public int Version { get; set; }

    [Derived]
    public List<QuestLineConfig> QuestLines { get; set; } = [];

    public QuestLineConfig? GetLine(string lineName) => QuestLines.FirstWith(lineName, line => line.Name);

    /// <summary>
    /// The validity check comes first because QuestAt indexes the lists directly and would throw on
    /// an index of -1.
    /// </summary>
    public QuestConfig? GetQuestConfig(QuestLocator locator) => locator.IsValid ? QuestAt(locator) : null;

    /// <summary>Moves the locator to the next quest of its line. Past the last one it becomes invalid.</summary>
    public bool GetNextQuest(ref QuestLocator locator, [NotNullWhen(true)] out QuestConfigBase? quest)
    {
        // The locator must already point at an existing quest, since its indices are used here
        // without a validity check.
        var groups = QuestLines[locator.LineIdx].QuestGroups;
        var blocks = groups[locator.GroupIdx].QuestBlocks;

        // Tries the nearest step first: next quest, next block, then next group, with the lower
        // indices reset to 0. With blocks of 2 and 1 quests, block 0 quest 1 moves to block 1
        // quest 0. Blocks and groups must not be empty, because QuestAt would throw on index 0.
        if (locator.QuestIdx + 1 < blocks[locator.BlockIdx].Quests.Count)
            locator = locator with { QuestIdx = locator.QuestIdx + 1 };
        else if (locator.BlockIdx + 1 < blocks.Count)
            locator = locator with { BlockIdx = locator.BlockIdx + 1, QuestIdx = 0 };
        else if (locator.GroupIdx + 1 < groups.Count)
            locator = locator with { GroupIdx = locator.GroupIdx + 1, BlockIdx = 0, QuestIdx = 0 };
        else
        {
            // LineIdx and GlobalIdx keep their values, so the locator still tells which line ended
            // and the number of its last quest.
            locator = locator with { GroupIdx = -1, BlockIdx = -1, QuestIdx = -1 };
            quest = null;
            return false;
        }

        quest = QuestAt(locator);
        // Taken from the quest rather than counted up, so GlobalIdx must be filled in on the
        // quests before stepping.
        locator = locator with { GlobalIdx = quest.GlobalIdx };
        return true;
    }

    private QuestConfig QuestAt(QuestLocator locator) =>
        QuestLines[locator.LineIdx].QuestGroups[locator.GroupIdx].QuestBlocks[locator.BlockIdx].Quests[
            locator.QuestIdx
        ];
}

public sealed class QuestLineConfig
{
    public string Name { get; set; } = "";
    public List<QuestGroupConfig> QuestGroups { get; set; } = [];

    /// <summary>Every quest of the line, in playing order.</summary>
    public IEnumerable<QuestConfig> Quests =>
        QuestGroups.SelectMany(group => group.QuestBlocks).SelectMany(block => block.Quests);
}

public sealed class QuestGroupConfig
{
    public required string Name { get; set; }
    public string EventOrPlanetName { get; set; } = "";
    public List<QuestBlockConfig> QuestBlocks { get; set; } = [];
}

public sealed class QuestBlockConfig
{
    public required string Name { get; set; }
    public List<QuestConfig> Quests { get; set; } = [];
}

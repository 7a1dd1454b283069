using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Verdara's quests that went on past a tool, or past land, to goals elsewhere were split, so that a quest's arrows and
/// its card speak of the step at hand: the robot's quest into the robot, the land beside the sawmill, the first pickaxe
/// and the magenta ore; the sharper pickaxe's into the pickaxe and the green ore; the better sword's into its land and
/// the sword; the mine gate's into the sharper sword and the gate. A stored quest goes on at the piece and the step
/// where it stood, counting only its piece's points, and is given the rewards of the pieces before, which the old
/// quest would have paid at its end; the quests after a split one move down the block.
/// </summary>
public sealed class MigrationScript_455 : OnceMigrationScript
{
    internal const string Group = "planet02";

    internal static readonly QuestSplit[] Splits =
    [
        new(
            "Highlands",
            1,
            [
                new(1, 0),
                new(1, 1),
                new(1, 2),
                new(2, 0, false),
                new(2, 0),
                new(3, 0, false),
                new(3, 0),
                new(4, 0, false),
                new(4, 0),
                new(4, 1),
            ],
            new()
            {
                [1] = 0,
                [2] = 1,
                [3] = 2,
                [4] = 3,
            }
        ),
        new(
            "Highlands",
            2,
            [new(5, 0, false), new(5, 0, false), new(5, 0), new(6, 0, false), new(6, 1)],
            new() { [5] = 1, [6] = 1 }
        ),
        new("Highlands", 3, [new(7, 0), new(8, 0, false), new(8, 0)], new() { [7] = 0, [8] = 1 }),
        new(
            "Mine",
            2,
            [new(2, 0), new(3, 0, false), new(3, 0), new(3, 1), new(3, 2), new(3, 3), new(3, 4), new(3, 5)],
            new() { [2] = 0, [3] = 1 }
        ),
    ];

    /// <summary>The quests of the mine's block after the gate, which a new quest before them moved down by one.</summary>
    internal const int FirstMovedMineQuest = 3;

    public override int ContentVersion => 455;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        foreach (var quest in storage.LoadItems("Quests"))
        {
            if (QuestMigrationUtils.MoveOnSplit(storage, questTree, Group, Splits, quest) || MovedDownTheMine(quest))
                storage.SaveItem("Quests", quest);
        }
    }

    private static bool MovedDownTheMine(BsonDocument quest)
    {
        if (
            !QuestMigrationUtils.IsGroupQuest(quest, Group, out var locator, out _)
            || locator is not { BlockName: "Mine", QuestIdx: >= FirstMovedMineQuest }
        )
            return false;
        locator.QuestIdx++;
        QuestMigrationUtils.SetQuestLocator(quest, locator);
        return true;
    }
}

using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Industrion's oil pickaxe quest asked for the vents' oil after the pickaxe, while its card, a tool's, showed only the
/// pickaxe, so the oil was counted nowhere in sight. The oil is now a quest of its own after it, which counts the oil on
/// its card, and the two share the old reward. A stored quest goes on at the piece and the step where it stood, as the
/// earlier splits' did, and the quests after them move down the block.
/// </summary>
public sealed class MigrationScript_468 : OnceMigrationScript
{
    internal const string Group = "Industrion";

    /// <summary>The pickaxe, then the oil, which keeps what it had counted; the pickaxe's one point stays with it.</summary>
    internal static readonly QuestSplit[] Splits =
    [
        new("Factory", 5, [new(5, 0), new(6, 0)], new() { [5] = 0, [6] = 1 }),
    ];

    /// <summary>The quests of the block after the oil pickaxe's, which the oil's quest moved down by one.</summary>
    internal const int FirstMovedQuest = 6;

    public override int ContentVersion => 468;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        foreach (var quest in storage.LoadItems("Quests"))
        {
            if (QuestMigrationUtils.MoveOnSplit(storage, questTree, Group, Splits, quest) || MovedDown(quest))
                storage.SaveItem("Quests", quest);
        }
    }

    private static bool MovedDown(BsonDocument quest)
    {
        if (
            !QuestMigrationUtils.IsGroupQuest(quest, Group, out var locator, out _)
            || locator is not { BlockName: "Factory", QuestIdx: >= FirstMovedQuest }
        )
            return false;
        locator.QuestIdx++;
        QuestMigrationUtils.SetQuestLocator(quest, locator);
        return true;
    }
}

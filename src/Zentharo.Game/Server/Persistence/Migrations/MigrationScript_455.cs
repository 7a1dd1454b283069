using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Verdara's quests that went on past a tool, or past land, to goals elsewhere were split, so that a quest's arrows and
/// its card speak of the step at hand: the robot's quest into the robot, the land beside the sawmill, the first pickaxe
/// and the magenta ore; the sharper pickaxe's into the pickaxe and the green ore; the better sword's into its land and
/// the sword; the mine gate's into the sharper sword and the gate. A stored quest goes on at the piece and the step
/// where it stood, counting only its piece's points, and is given the rewards of the pieces before, which the old
/// quest would have paid at its end; the quests after a split one move down the block.
/// </summary>
public sealed class MigrationScript_455 : IMigrationScript
{
    private const int Completed = (int)QuestState.Completed;
    private const int Collected = (int)QuestState.Collected;

    /// <summary>A step of an old quest: the piece that holds it now, its place there, and whether it is the same step.</summary>
    /// <param name="IsSame">False for a step that hid an arrow: the piece's own step comes after it, from its start.</param>
    internal readonly record struct Step(int QuestIdx, int PhaseIdx, bool IsSame = true);

    /// <summary>An old quest, by its block and place, with a step for each of its old steps.</summary>
    /// <param name="PointsElsewhere">
    /// By a piece's place, the points that the old quest counts, by the time it reaches the piece's steps, for steps that
    /// other pieces hold.
    /// </param>
    internal sealed record Split(string Block, int QuestIdx, Step[] Steps, Dictionary<int, int> PointsElsewhere);

    internal const string Group = "planet02";

    internal static readonly Split[] Splits =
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

    public int ContentVersion => 455;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        foreach (var quest in storage.LoadItems("Quests"))
        {
            if (MovedOn(storage, questTree, quest))
                storage.SaveItem("Quests", quest);
        }
    }

    private static bool MovedOn(StorageManager storage, QuestTreeConfig questTree, BsonDocument quest)
    {
        if (quest["Phase"] is not BsonDocument phase || !IsVerdaraQuest(quest["QuestLocator"], out var locator))
            return false;

        if (
            Array.Find(Splits, split => split.Block == locator.BlockName && split.QuestIdx == locator.QuestIdx) is
            { } old
        )
        {
            var state = quest["State"].AsInt32;
            MoveOn(quest, phase, locator, old);
            if (state != Collected)
                PayPiecesBefore(storage, questTree, old, locator.QuestIdx);
            return true;
        }
        if (locator is { BlockName: "Mine", QuestIdx: >= FirstMovedMineQuest })
        {
            locator.QuestIdx++;
            QuestMigrationUtils.SetQuestLocator(quest, locator);
            return true;
        }
        return false;
    }

    private static void MoveOn(BsonDocument quest, BsonDocument phase, QuestLocatorSerializable locator, Split old)
    {
        var isDone = quest["State"].AsInt32 is Completed or Collected;
        var step = isDone ? old.Steps[^1] : old.Steps[Math.Clamp(phase["Idx"].AsInt32, 0, old.Steps.Length - 1)];
        locator.QuestIdx = step.QuestIdx;
        QuestMigrationUtils.SetQuestLocator(quest, locator);
        phase["Idx"] = step.PhaseIdx;
        if (!step.IsSame)
        {
            // The piece starts at its first step, with nothing counted yet.
            (phase["IsFinished"], phase["ProgressPoints"], quest["ProgressPoints"]) = (false, 0, 0);
            return;
        }
        var points = quest["ProgressPoints"].AsInt32 - old.PointsElsewhere[step.QuestIdx];
        quest["ProgressPoints"] = Math.Max(0, points);
    }

    private static void PayPiecesBefore(StorageManager storage, QuestTreeConfig questTree, Split old, int questIdx)
    {
        var block = questTree
            .GetLine(QuestTreeConfig.MainLineName)
            ?.QuestGroups.Find(group => group.Name == Group)
            ?.QuestBlocks.Find(candidate => candidate.Name == old.Block);
        if (block is null)
            return;
        foreach (var piece in old.Steps.Select(step => step.QuestIdx).Distinct().Where(piece => piece < questIdx))
        {
            foreach (var reward in block.Quests.ElementAtOrDefault(piece)?.Rewards ?? [])
                MigrationUtils.GiveToHero(storage, reward.ItemType, reward.Amount);
        }
    }

    private static bool IsVerdaraQuest(BsonValue stored, out QuestLocatorSerializable locator)
    {
        locator = stored.IsDocument ? SaveMapper.Read<QuestLocatorSerializable>(stored) : new();
        return locator is { LineName: QuestTreeConfig.MainLineName, GroupName: Group, SubQuestIdx: -1 };
    }
}

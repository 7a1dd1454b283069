using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>Edits of a stored quest.</summary>
public static class QuestMigrationUtils
{
    private const int Completed = (int)QuestState.Completed;
    private const int Collected = (int)QuestState.Collected;

    /// <summary>Starts the quest again, for a save from before version 104, when its state was stored by name.</summary>
    public static void Restart(BsonDocument quest)
    {
        quest["State"] = "InProgress";
        quest["ProgressPoints"] = 0;
        quest["Phase"] = SaveMapper.ToValue(new DefaultQuestPhaseSerializable());
        quest["StartTime"] = Clock.UtcNow;
    }

    public static void SetQuestLocator(BsonDocument quest, QuestLocatorSerializable locator) =>
        quest["QuestLocator"] = SaveMapper.ToValue(locator);

    /// <summary>
    /// A stored quest of this group of the main line, with the step where it stands. A sub-quest counts the steps of its
    /// own branch, and is none.
    /// </summary>
    public static bool IsGroupQuest(
        BsonDocument quest,
        string group,
        out QuestLocatorSerializable locator,
        out BsonDocument phase
    )
    {
        var stored = quest["QuestLocator"];
        locator = stored.IsDocument ? SaveMapper.Read<QuestLocatorSerializable>(stored) : new();
        phase = quest["Phase"] as BsonDocument ?? new BsonDocument();
        return quest["Phase"].IsDocument
            && locator.LineName == QuestTreeConfig.MainLineName
            && locator.GroupName == group
            && locator.SubQuestIdx == -1;
    }

    /// <summary>
    /// Moves a stored quest that was split to the piece and the step where it stood, counting only that piece's points,
    /// and gives the hero the rewards of the pieces before, which the old quest would have paid at its end. A done quest
    /// goes on as its last piece, done.
    /// </summary>
    /// <returns>False for a quest that is none of the split ones, which stays as it is.</returns>
    internal static bool MoveOnSplit(
        StorageManager storage,
        QuestTreeConfig tree,
        string group,
        IReadOnlyList<QuestSplit> splits,
        BsonDocument quest
    )
    {
        if (
            !IsGroupQuest(quest, group, out var locator, out var phase)
            || splits.FirstOrDefault(split => split.Block == locator.BlockName && split.QuestIdx == locator.QuestIdx)
                is not { } old
        )
            return false;

        var state = quest["State"].AsStoredInt32;
        MoveOn(quest, phase, locator, old);
        if (state != Collected)
            PayPiecesBefore(storage, tree, group, old, locator.QuestIdx);
        return true;
    }

    private static void MoveOn(BsonDocument quest, BsonDocument phase, QuestLocatorSerializable locator, QuestSplit old)
    {
        var isDone = quest["State"].AsStoredInt32 is Completed or Collected;
        var step = isDone ? old.DoneStep : old.Steps[Math.Clamp(phase["Idx"].AsStoredInt32, 0, old.Steps.Length - 1)];
        locator.QuestIdx = step.QuestIdx;
        SetQuestLocator(quest, locator);
        phase["Idx"] = step.PhaseIdx;
        if (!step.IsSame)
        {
            // The piece starts at its first step, with nothing counted yet.
            (phase["IsFinished"], phase["ProgressPoints"], quest["ProgressPoints"]) = (false, 0, 0);
            return;
        }
        var points = quest["ProgressPoints"].AsStoredInt32 - old.PointsElsewhere[step.QuestIdx];
        quest["ProgressPoints"] = Math.Max(0, points);
    }

    private static void PayPiecesBefore(
        StorageManager storage,
        QuestTreeConfig tree,
        string group,
        QuestSplit old,
        int questIdx
    )
    {
        var block = tree.GetLine(QuestTreeConfig.MainLineName)
            ?.QuestGroups.Find(candidate => candidate.Name == group)
            ?.QuestBlocks.Find(candidate => candidate.Name == old.Block);
        if (block is null)
            return;
        foreach (var piece in old.Pieces.Where(piece => piece < questIdx))
        {
            foreach (var reward in block.Quests.ElementAtOrDefault(piece)?.Rewards ?? [])
                MigrationUtils.GiveToHero(storage, reward.ItemType, reward.Amount);
        }
    }
}

using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Quests that opened land before they counted the gathering that the land was for hid from the player what he gathered
/// while he paid for it, as a gathering step counts only what is gathered while it runs: the desert's cactus and the
/// volcano's lava spikes. Their gathering is now the first step, and the land's steps follow it. A stored quest at the
/// land's steps goes on at the gathering, with nothing counted yet, as none of it was; one at the gathering keeps what
/// it had counted; one past them, or done, stays at its step.
/// </summary>
public sealed class MigrationScript_461 : OnceMigrationScript
{
    internal static readonly MovedSteps[] Moves =
    [
        // Raising the desert tile and hiding its arrow, then the cactus; now the cactus first.
        new("Industrion", "Desert", 4, "cactus_water", [new(0, false), new(0, false), new(0)]),
        // Raising the smelter's tile and hiding its arrow, the lava spikes, then the ingots.
        new("planet03", "Volcano", 1, "p3_lava_ingots", [new(0, false), new(0, false), new(0), new(3)]),
    ];

    public override int ContentVersion => 461;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        foreach (var quest in storage.LoadItems("Quests"))
        {
            if (Array.Find(Moves, moves => moves.Names(quest)) is { } moved && moved.MoveOn(questTree, quest))
                storage.SaveItem("Quests", quest);
        }
    }

    /// <summary>A quest of the main line, by its block and place, with the place now of each of its old steps.</summary>
    internal sealed record MovedSteps(string Group, string Block, int QuestIdx, string Quest, MovedSteps.Step[] Steps)
    {
        /// <summary>An old step's place now, and whether it is the same step, which keeps what it had counted.</summary>
        internal readonly record struct Step(int PhaseIdx, bool IsSame = true);

        public bool Names(BsonDocument quest) =>
            QuestMigrationUtils.IsGroupQuest(quest, Group, out var locator, out _)
            && locator.BlockName == Block
            && locator.QuestIdx == QuestIdx;

        /// <returns>False when the program's quest line has no such quest, which leaves the stored one as it is.</returns>
        public bool MoveOn(QuestTreeConfig tree, BsonDocument quest)
        {
            var phases = tree.GetLine(QuestTreeConfig.MainLineName)
                ?.QuestGroups.Find(group => group.Name == Group)
                ?.QuestBlocks.Find(block => block.Name == Block)
                ?.Quests.ElementAtOrDefault(QuestIdx)
                ?.Phases;
            if (phases is null or [])
                return false;

            var phase = quest["Phase"].AsDocument;
            var idx = phase["Idx"].AsStoredInt32;
            if (quest["State"].AsStoredInt32 is (int)QuestState.Completed or (int)QuestState.Collected)
            {
                // Done with the old last step, so done with the new one, whatever it counted.
                phase["Idx"] = phases.Count - 1;
                return true;
            }

            var step = Steps[Math.Clamp(idx, 0, Steps.Length - 1)];
            phase["Idx"] = step.PhaseIdx;
            if (!step.IsSame)
                (phase["IsFinished"], phase["ProgressPoints"]) = (false, 0);
            quest["ProgressPoints"] =
                phases.Take(step.PhaseIdx).Sum(entry => entry.Phase.FullProgress)
                + phase["ProgressPoints"].AsStoredInt32;
            return true;
        }
    }
}

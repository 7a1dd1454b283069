namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Industrion's last quest ended with the step into the landing module. The module opens the star map as the hero steps
/// in, and shows the next planet open only once the quest before it is collected, so a new player found the swamp
/// planet locked. The quest now ends with the robot's words. A stored quest that stood at the words, at their wait or
/// at the module hears them again: a dialog shown before the save is closed after it, and a wait for its end would never
/// end. A done quest is done with the words. The quest counts no points and the upgrade pays nothing, so its reward is
/// paid once, when it is collected.
/// </summary>
public sealed class MigrationScript_459 : IMigrationScript
{
    internal const string Group = "Industrion";
    internal const string Block = "CorpBase";
    internal const int QuestIdx = 5;

    /// <summary>The step that shows the robot's words.</summary>
    internal const int Words = 2;

    /// <summary>The quest's last step, the wait for the words, where a done quest stands.</summary>
    internal const int Done = 3;

    /// <summary>
    /// By the old quest's steps (the robot, his arrow taken off, his words, the wait for them, the module), the step
    /// where it goes on.
    /// </summary>
    internal static readonly int[] Steps = [0, 1, Words, Words, Words];

    public int ContentVersion => 459;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        foreach (var quest in storage.LoadItems("Quests"))
        {
            if (
                !QuestMigrationUtils.IsGroupQuest(quest, Group, out var locator, out var phase)
                || locator.BlockName != Block
                || locator.QuestIdx != QuestIdx
            )
                continue;

            var isDone = quest["State"].AsStoredInt32 is (int)QuestState.Completed or (int)QuestState.Collected;
            var idx = isDone ? Done : Steps[Math.Clamp(phase["Idx"].AsStoredInt32, 0, Steps.Length - 1)];
            phase["Idx"] = idx;
            if (idx == Words)
                (phase["IsFinished"], phase["ProgressPoints"]) = (false, 0);
            storage.SaveItem("Quests", quest);
        }
    }
}

using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Paludra's rusty robot spoke inside the scene that wakes it, which its quest only starts, so the quest handed out the
/// bridge's token and the offer of the robot's parts at once, and the offer opened over its words. Its words are now
/// two steps of the quest, after the scene. A save in that quest past the scene goes on at the step that it had
/// reached, two places further on now.
/// </summary>
public sealed class MigrationScript_465 : OnceMigrationScript
{
    /// <summary>The robot's quest, with its dialog and the wait for its end after the scene.</summary>
    internal static readonly MigrationScript_453.AddedPhases RobotQuest = new(
        "planet03",
        "Swamp",
        12,
        [5, 6],
        "p3_fix_robot"
    );

    public override int ContentVersion => 465;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        foreach (var quest in storage.LoadItems("Quests"))
        {
            if (
                quest["Phase"] is not BsonDocument phase
                || !MigrationScript_453.IsMainQuest(quest["QuestLocator"], out var locator)
                || !RobotQuest.Names(locator)
            )
                continue;
            var idx = phase["Idx"].AsStoredInt32;
            if (RobotQuest.Follow(idx) == idx)
                continue;
            phase["Idx"] = RobotQuest.Follow(idx);
            storage.SaveItem("Quests", quest);
        }
    }
}

using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Verdara's first mushroom stood on its land from the moment the land rose, so a player could beat it before its quest
/// counted the kill, and with its one life the quest then waited for it for ever. It now waits hidden, and a step before
/// the kill lets it out. A stored fight quest that stood at the kill goes on at that step, so the mushroom comes out and
/// its fall counts; one at its last step moves with it. Until the quest has counted the kill, the mushroom's record is
/// hidden again, fallen or standing, so that it is alive when the step lets it out, and not before.
/// </summary>
public sealed class MigrationScript_458 : IMigrationScript
{
    /// <summary>The mushroom, by its map and number there, and the quest of the main line that fights it.</summary>
    internal static (string MapId, int Id, string Block, int QuestIdx) Mushroom => MigrationScript_456.OneLife[0];

    internal const string Group = "planet02";

    /// <summary>
    /// By the old quest's steps (the captain's warning, its wait, the kill, the token), the step where it goes on. The
    /// kill goes to the new step before it, which lets the mushroom out.
    /// </summary>
    internal static readonly int[] Steps = [0, 1, 2, 4];

    /// <summary>The new step that lets the mushroom out. A quest past it has counted the kill.</summary>
    internal const int LetsOut = 2;

    public int ContentVersion => 458;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        var quests = storage.LoadItems("Quests");
        if (quests.Exists(quest => MigrationScript_456.IsPast(questTree, quest, Mushroom.Block, Mushroom.QuestIdx)))
            return;

        var hasCounted = false;
        foreach (var quest in quests)
        {
            if (quest["Phase"] is not BsonDocument phase || !IsFight(quest["QuestLocator"]))
                continue;
            var idx = Steps[Math.Clamp(phase["Idx"].AsStoredInt32, 0, Steps.Length - 1)];
            hasCounted = idx > LetsOut;
            if (idx == phase["Idx"].AsStoredInt32)
                continue;
            phase["Idx"] = idx;
            if (idx == LetsOut)
                (phase["IsFinished"], phase["ProgressPoints"]) = (false, 0);
            storage.SaveItem("Quests", quest);
        }
        if (hasCounted)
            return;

        foreach (var monster in storage.LoadItems("Monsters"))
        {
            if (
                monster["MapId"] == Mushroom.MapId
                && monster["Id"] == Mushroom.Id
                && monster["State"] != (int)MonsterState.Hidden
            )
            {
                monster["State"] = (int)MonsterState.Hidden;
                storage.SaveItem("Monsters", monster);
            }
        }
    }

    private static bool IsFight(BsonValue stored) =>
        MigrationScript_453.IsMainQuest(stored, out var locator)
        && locator.GroupName == Group
        && locator.BlockName == Mushroom.Block
        && locator.QuestIdx == Mushroom.QuestIdx;
}

using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// The volcano's ingot quest added up on its card the lava spikes gathered, the smelter's land and the ingots, 0/56, and
/// asked for 15 ingots where the drill, the lava pickaxe and the heart's land that follow take 28. The smelter's land is
/// now the last step of the quest that crosses the lava bridge, after a step that hides the bridge's arrow, and the ingot
/// quest counts the 28 ingots alone. A stored ingot quest that had not yet raised the land goes back to that step of the
/// bridge's quest, whose reward is then paid again, as a save does not tell that it was; one past the land keeps the
/// ingots that it had counted. A bridge quest done but not yet collected goes on at its new steps.
/// </summary>
public sealed class MigrationScript_467 : OnceMigrationScript
{
    internal const string Group = "planet03";
    internal const string Block = "Volcano";
    internal const int BridgeQuest = 0;
    internal const int IngotQuest = 1;

    /// <summary>The bridge quest's first new step, the one that hides the bridge's arrow before the smelter's land.</summary>
    internal const int FirstNewBridgeStep = 4;

    /// <summary>The bridge quest's points before its new steps: its three hexes.</summary>
    internal const int BridgePoints = 3;

    /// <summary>The old ingot quest's steps: the lava spikes, the land, the hiding of its arrow, then the ingots.</summary>
    private const int OldLandStep = 1;

    private const int OldIngotStep = 3;

    /// <summary>The ingots that the quest asks for now.</summary>
    internal const int Ingots = 28;

    public override int ContentVersion => 467;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        foreach (var quest in storage.LoadItems("Quests"))
        {
            if (
                QuestMigrationUtils.IsGroupQuest(quest, Group, out var locator, out var phase)
                && locator.BlockName == Block
                && MovedOn(quest, locator, phase)
            )
                storage.SaveItem("Quests", quest);
        }
    }

    private static bool MovedOn(BsonDocument quest, QuestLocatorSerializable locator, BsonDocument phase)
    {
        var state = quest["State"].AsStoredInt32;
        var isDone = state is (int)QuestState.Completed or (int)QuestState.Collected;
        var idx = phase["Idx"].AsStoredInt32;
        switch (locator.QuestIdx)
        {
            // Done, the next quest would ask for ingots on land that no quest raises.
            case BridgeQuest when isDone:
            case IngotQuest when !isDone && idx <= OldLandStep:
                locator.QuestIdx = BridgeQuest;
                QuestMigrationUtils.SetQuestLocator(quest, locator);
                quest["State"] = (int)QuestState.InProgress;
                quest["ProgressPoints"] = BridgePoints;
                (phase["Idx"], phase["IsFinished"], phase["ProgressPoints"]) = (FirstNewBridgeStep, false, 0);
                return true;
            case IngotQuest:
                var ingots = isDone || idx >= OldIngotStep ? phase["ProgressPoints"].AsStoredInt32 : 0;
                quest["ProgressPoints"] = ingots;
                (phase["Idx"], phase["IsFinished"], phase["ProgressPoints"]) = (0, isDone || ingots >= Ingots, ingots);
                return true;
            default:
                return false;
        }
    }
}

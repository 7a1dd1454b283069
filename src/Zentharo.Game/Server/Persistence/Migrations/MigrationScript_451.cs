using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>Gives a scenario and the raids to players who passed their triggers before these existed.</summary>
public sealed class MigrationScript_451 : IMigrationScript
{
    private const int ObstacleQuestId = 226;
    private const string ScenarioName = "RaptorisGraceToLizard";

    public int ContentVersion => 451;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        if (storage.LoadItems("Quests").Exists(quest => IsPastObstacleQuest(quest, questTree)))
            storage.Rewrite("StartedScenarios", StartScenario);
        MigrationUtils.GiveTokenOnUnlockedHex(storage, new HexToken("planet02", new(11, -3), "raids_enabled"));
    }

    private static bool IsPastObstacleQuest(BsonDocument quest, QuestTreeConfig tree) =>
        MigrationUtils.GlobalIdxOf(tree, quest) >= ObstacleQuestId
        && (QuestState)quest["State"].AsInt32 is QuestState.Completed or QuestState.Collected;

    private static void StartScenario(BsonDocument scenarios)
    {
        if (scenarios["ScenarioIds"] is BsonArray ids && !ids.Contains(ScenarioName))
            ids.Add(ScenarioName);
    }
}

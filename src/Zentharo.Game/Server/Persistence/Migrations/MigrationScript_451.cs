using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>Gives a scenario and the raids to players who passed their triggers before these existed.</summary>
public sealed class MigrationScript_451 : IMigrationScript
{
    /// <summary>A player who has finished the main quest of this index or a later one is given the scenario.</summary>
    public const int ObstacleQuestId = 226;

    public const string ScenarioName = "RaptorisGraceToLizard";

    /// <summary>Whoever holds this hex is given the raids.</summary>
    public static readonly HexToken RaidsHex = new("planet02", new(11, -3), "raids_enabled");

    public int ContentVersion => 451;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        if (storage.LoadItems("Quests").Exists(quest => IsPastObstacleQuest(quest, questTree)))
            storage.Rewrite("StartedScenarios", StartScenario);
        MigrationUtils.GiveTokenOnUnlockedHex(storage, RaidsHex);
    }

    private static bool IsPastObstacleQuest(BsonDocument quest, QuestTreeConfig tree) =>
        MigrationUtils.GlobalIdxOf(tree, quest) >= ObstacleQuestId
        && (QuestState)quest["State"].AsStoredInt32 is QuestState.Completed or QuestState.Collected;

    private static void StartScenario(BsonDocument scenarios)
    {
        if (scenarios["ScenarioIds"] is BsonArray ids && !ids.Contains(ScenarioName))
            ids.Add(ScenarioName);
    }
}

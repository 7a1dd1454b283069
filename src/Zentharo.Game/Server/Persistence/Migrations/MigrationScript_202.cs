/*
 * Marks a boss as WasDead if any stored quest lies past the boss's quest in the global order.
 * Migrate loads monsters and quests once, finds each boss by map and id, and saves only the bosses
 * it changes.
 */
using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>Two bosses stay dead once the player is past their quests.</summary>
public sealed class MigrationScript_202 : IMigrationScript
{
    private static readonly (string MapId, int Id, int QuestIdx)[] Bosses =
    [
        ("CorpBase", 0, 76),
        ("IndustrionBase", 5, 145),
    ];

    public int ContentVersion => 202;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        var monsters = storage.LoadItems("Monsters");
        var quests = storage.LoadItems("Quests");
        foreach (var (mapId, id, questIdx) in Bosses)
        {
            var boss = monsters.Find(monster => monster["MapId"] == mapId && monster["Id"] == id);
            // A boss without a stored record is skipped; none is created.
            if (boss is null || !quests.Exists(quest => IsPast(questIdx, quest, questTree)))
                continue;
            boss["State"] = (int)MonsterState.WasDead;
            storage.SaveItem("Monsters", boss);
        }
    }

    private static bool IsPast(int bossQuestIdx, BsonDocument quest, QuestTreeConfig tree)
    {
        var idx = MigrationUtils.GlobalIdxOf(tree, quest);
        // For the boss of quest 76, quest 77 counts in any state, quest 76 only when Completed.
        return idx > bossQuestIdx || (idx == bossQuestIdx && quest["State"] == (int)QuestState.Completed);
    }
}

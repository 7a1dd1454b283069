using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// A fight whose monsters, each with one life, stood as soon as their land was bought, before the quest that counts
/// them began: one felled in between was lost to it for good. They are now hidden, and a new first step of the quest
/// raises them. A save before that quest has them wait for it; a save in it goes on at its count, one step further on,
/// and a monster that fell before the quest was done stands again. A save past the quest keeps what it has.
/// </summary>
/// <param name="Quest">The quest, with its new first step.</param>
/// <param name="Monsters">The saved ids of the monsters that it raises.</param>
internal sealed record RisingFight(MigrationScript_453.AddedPhases Quest, string MapId, int[] Monsters)
{
    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        var quests = storage.LoadItems("Quests");
        var fight = questTree
            .GetLine(QuestTreeConfig.MainLineName)
            ?.QuestGroups.Find(group => group.Name == Quest.Group)
            ?.QuestBlocks.Find(block => block.Name == Quest.Block)
            ?.Quests.ElementAtOrDefault(Quest.QuestIdx)
            ?.GlobalIdx;
        if (fight is null || quests.Exists(quest => IsPast(questTree, quest, fight.Value)))
            return;

        var running = quests.Find(IsRunning);
        if (running is not null)
        {
            var phase = running["Phase"].AsDocument;
            phase["Idx"] = Quest.Follow(phase["Idx"].AsStoredInt32);
            storage.SaveItem("Quests", running);
        }
        // In the quest, a monster that fell stands again; before it, each waits for the quest to raise it.
        var state = running is null ? MonsterState.Hidden : MonsterState.Spawned;
        foreach (var monster in storage.LoadItems("Monsters"))
        {
            if (
                monster["MapId"] == MapId
                && Monsters.Contains(monster["Id"].AsStoredInt32)
                && monster["State"].AsStoredInt32 != (int)state
                && (running is null || monster["State"] == (int)MonsterState.WasDead)
            )
            {
                monster["State"] = (int)state;
                storage.SaveItem("Monsters", monster);
            }
        }
    }

    /// <summary>Whether the stored quest is the fight's quest, done, or a later quest of the line.</summary>
    private static bool IsPast(QuestTreeConfig tree, BsonDocument quest, int fight) =>
        MigrationScript_453.IsMainQuest(quest["QuestLocator"], out _)
        && MigrationUtils.GlobalIdxOf(tree, quest) is { } idx
        && (
            idx > fight
            || (idx == fight && quest["State"].AsStoredInt32 is (int)QuestState.Completed or (int)QuestState.Collected)
        );

    private bool IsRunning(BsonDocument quest) =>
        quest["Phase"].IsDocument
        && MigrationScript_453.IsMainQuest(quest["QuestLocator"], out var locator)
        && Quest.Names(locator)
        && quest["State"].AsStoredInt32 == (int)QuestState.InProgress;
}

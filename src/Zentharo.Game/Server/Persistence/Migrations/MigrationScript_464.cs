using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Paludra's two shore zombies, each with one life, stood as soon as the shore was bought, while the quest that counts
/// them waited for the shore quest's reward: one felled in between was lost to it for good, and the quest waited for a
/// kill that could no longer come. They now rise in the first step of their quest. A save before that quest has them
/// rise with it; a save in it goes on at its count, one step further on now, and a zombie that fell before the quest
/// was done stands again.
/// </summary>
public sealed class MigrationScript_464 : OnceMigrationScript
{
    /// <summary>The zombies quest of Paludra's swamp, with its new first step that raises them.</summary>
    internal static readonly MigrationScript_453.AddedPhases ZombieQuest = new(
        "planet03",
        "Swamp",
        9,
        [0],
        "p3_zombies"
    );

    /// <summary>The ids of the two zombies: "first_zombie" and "shore_zombie".</summary>
    internal static readonly int[] ShoreZombies = [1034437912, 1384428541];

    private const string MapId = "planet03";

    public override int ContentVersion => 464;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        var quests = storage.LoadItems("Quests");
        var fights = questTree
            .GetLine(QuestTreeConfig.MainLineName)
            ?.QuestGroups.Find(group => group.Name == ZombieQuest.Group)
            ?.QuestBlocks.Find(block => block.Name == ZombieQuest.Block)
            ?.Quests.ElementAtOrDefault(ZombieQuest.QuestIdx)
            ?.GlobalIdx;
        if (fights is null || quests.Exists(quest => IsPast(questTree, quest, fights.Value)))
            return;

        var running = quests.Find(quest => IsRunning(quest));
        if (running is not null)
        {
            var phase = running["Phase"].AsDocument;
            phase["Idx"] = ZombieQuest.Follow(phase["Idx"].AsStoredInt32);
            storage.SaveItem("Quests", running);
        }
        // In the quest, a zombie that fell stands again; before it, both wait for it to raise them.
        var state = running is null ? MonsterState.Hidden : MonsterState.Spawned;
        foreach (var monster in storage.LoadItems("Monsters"))
        {
            if (
                monster["MapId"] == MapId
                && ShoreZombies.Contains(monster["Id"].AsStoredInt32)
                && monster["State"].AsStoredInt32 != (int)state
                && (running is null || monster["State"] == (int)MonsterState.WasDead)
            )
            {
                monster["State"] = (int)state;
                storage.SaveItem("Monsters", monster);
            }
        }
    }

    /// <summary>Whether the stored quest is the zombies quest, done, or a later quest of the line.</summary>
    private static bool IsPast(QuestTreeConfig tree, BsonDocument quest, int fights) =>
        MigrationScript_453.IsMainQuest(quest["QuestLocator"], out _)
        && MigrationUtils.GlobalIdxOf(tree, quest) is { } idx
        && (
            idx > fights
            || (idx == fights && quest["State"].AsStoredInt32 is (int)QuestState.Completed or (int)QuestState.Collected)
        );

    private static bool IsRunning(BsonDocument quest) =>
        quest["Phase"].IsDocument
        && MigrationScript_453.IsMainQuest(quest["QuestLocator"], out var locator)
        && ZombieQuest.Names(locator)
        && quest["State"].AsStoredInt32 == (int)QuestState.InProgress;
}

using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Verdara's first mushroom and the grove's two plants stand on the only way on, and now have one life. One that fell
/// before its quest was done stands again, or the quest would wait for a kill that can no longer come. The grove's
/// quest counts its plants as soon as its first land opens, before the hero pays for the second: a stored grove quest
/// further on goes back to counting them, keeping the kills that it had counted, and opens the second land again at
/// once when the save already holds it.
/// </summary>
public sealed class MigrationScript_456 : OnceMigrationScript
{
    /// <summary>Each monster with its one life, and the quest of Verdara's main line, by block and place, that fights it.</summary>
    internal static readonly (string MapId, int Id, string Block, int QuestIdx)[] OneLife =
    [
        ("planet02", 613947804, "Wilds", 1), // the first mushroom
        ("planet02", 1427377968, "Grove", 2), // the grove's plants
        ("planet02", 1477710825, "Grove", 2),
    ];

    /// <summary>The grove's quest: buy the first land, hide its arrow, count the plants, buy the second, hide its arrow.</summary>
    internal static readonly MigrationScript_453.AddedPhases GroveQuest = new(
        "planet02",
        "Grove",
        2,
        [],
        "clear_spoilage"
    );

    /// <summary>The step that counts the plants now, and the one where it stood, last, before.</summary>
    internal const int CountsPlants = 2;

    private const int CountedPlantsBefore = 4;

    public override int ContentVersion => 456;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree)
    {
        var quests = storage.LoadItems("Quests");
        foreach (var monster in storage.LoadItems("Monsters"))
        {
            if (
                monster["State"] == (int)MonsterState.WasDead
                && Array.Find(OneLife, one => monster["MapId"] == one.MapId && monster["Id"] == one.Id)
                    is { MapId: not null } one
                && !quests.Exists(quest => IsPast(questTree, quest, one.Block, one.QuestIdx))
            )
            {
                monster["State"] = (int)MonsterState.Spawned;
                storage.SaveItem("Monsters", monster);
            }
        }
        foreach (var quest in quests)
        {
            if (CountsPlantsAgain(questTree, quest))
                storage.SaveItem("Quests", quest);
        }
    }

    /// <summary>Whether the stored quest is the one at this place, done, or a later quest of the line.</summary>
    internal static bool IsPast(QuestTreeConfig tree, BsonDocument quest, string block, int questIdx)
    {
        var fights = tree.GetLine(QuestTreeConfig.MainLineName)
            ?.QuestGroups.Find(group => group.Name == GroveQuest.Group)
            ?.QuestBlocks.Find(found => found.Name == block)
            ?.Quests.ElementAtOrDefault(questIdx)
            ?.GlobalIdx;
        return MigrationUtils.IsPast(tree, quest, fights);
    }

    /// <summary>
    /// The old second land's step stands where the plants are counted now, and is left as it is: it counts nothing
    /// before its land opens and moves on the moment it does, so a quest at it holds nothing but what a quest that this
    /// upgrade has moved already has counted of the plants.
    /// </summary>
    private static bool CountsPlantsAgain(QuestTreeConfig tree, BsonDocument quest)
    {
        if (
            quest["Phase"] is not BsonDocument phase
            || !quest["QuestLocator"].IsDocument
            || quest["State"].AsStoredInt32 != (int)QuestState.InProgress
            || phase["Idx"].AsStoredInt32 <= CountsPlants
            || !MigrationUtils.GetQuestLocatorByBson(tree, quest["QuestLocator"], out var locator)
        )
            return false;
        var stored = SaveMapper.Read<QuestLocatorSerializable>(quest["QuestLocator"]);
        if (stored.SubQuestIdx != -1 || !GroveQuest.Names(stored))
            return false;

        var counted = phase["Idx"].AsStoredInt32 == CountedPlantsBefore ? phase["ProgressPoints"].AsStoredInt32 : 0;
        phase["Idx"] = CountsPlants;
        phase["IsFinished"] = false;
        phase["ProgressPoints"] = counted;
        var config = tree.QuestLines[locator.LineIdx]
            .QuestGroups[locator.GroupIdx]
            .QuestBlocks[locator.BlockIdx]
            .Quests[locator.QuestIdx];
        quest["ProgressPoints"] = config.Phases.Take(CountsPlants).Sum(entry => entry.Phase.FullProgress);
        return true;
    }
}

/*
 * Restarts the stored main-line Industrion quests from index 6 on, then gives the hero the tokens
 * that the save has earned. Migrate runs the two steps in that order, and they share only the
 * storage: each loads the hero, changes the document in memory and saves it. A fault in the quest
 * step is logged and ends that step alone, so the tokens are still handed out.
 */
using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>Lets the player redo the rewritten end of the Industrion quests, and hands out the new offer tokens.</summary>
public sealed class MigrationScript_102 : IMigrationScript
{
    private const string Tag = nameof(MigrationScript_102);
    private const int FirstRewrittenQuest = 6;
    private const int RemovedQuest = 7;
    private const int ExperiencePerQuest = 25;

    private static readonly HexToken[] HexTokens =
    [
        new("planet02", new(-1, -2), "offer_dark_lord_and_tools_trigger"),
        new("Industrion", new(0, 2), "offer_planet_industrion_trigger"),
        new("Industrion", new(-1, 4), "offer_skin_robot_trigger"),
        new("Industrion", new(7, 2), "offer_tools_2_trigger"),
        new("CorpBase", new(4, 2), "offer_planet_1_trigger_off"),
    ];

    public int ContentVersion => 102;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        RepairQuests(storage);
        GiveTokens(storage);
    }

    private static void RepairQuests(StorageManager storage)
    {
        foreach (var quest in storage.LoadItems("Quests"))
        {
            if (Repair(storage, quest) is { } fault)
            {
                // Quests repaired before the fault stay saved; the ones after it are left as they
                // were.
                LoggerUtils.Error(Tag, fault);
                return;
            }
        }
    }

    /// <returns>Why the repair cannot go on, or null.</returns>
    private static string? Repair(StorageManager storage, BsonDocument quest)
    {
        if (!quest.ContainsKey("QuestLocator"))
            return "Quest in save does not have field QuestLocator";

        var locator = SaveMapper.Read<QuestLocatorSerializable>(quest["QuestLocator"]);
        // Null here means that there is nothing to repair, so the loop goes on with the next
        // quest.
        if (
            locator
            is not {
                LineName: QuestTreeConfig.MainLineName,
                GroupName: "Industrion",
                BlockName: "All",
                QuestIdx: >= FirstRewrittenQuest,
                SubQuestIdx: -1
            }
        )
            return null;
        if (!quest.ContainsKey("State"))
            return $"Quest [{locator}] in save does not have field State";

        // Loaded anew for each matching quest, so that a second one subtracts from the experience
        // that the first one saved.
        var hero = storage.LoadItems("Hero").First();
        if (hero["Inventory"] is not BsonDocument inventory)
            return "Hero has not inventory";

        if (quest["State"] == "Collected")
            TakeBackReward(inventory);
        // Quest 7 turns into quest 6, so a further 25 goes whatever the state: a collected quest 7
        // costs 50 experience, an uncollected one 25.
        if (locator.QuestIdx == RemovedQuest)
        {
            TakeBackReward(inventory);
            locator.QuestIdx = FirstRewrittenQuest;
            QuestMigrationUtils.SetQuestLocator(quest, locator);
        }
        QuestMigrationUtils.Restart(quest);
        // Nothing is saved before this point, so a fault returned above leaves the hero and this
        // quest as stored.
        storage.SaveItem("Hero", hero);
        storage.SaveItem("Quests", quest);
        return null;
    }

    private static void TakeBackReward(BsonDocument inventory)
    {
        var counts = inventory["StackableItems"];
        if (counts["Experience"] is { IsNumber: true } experience)
            counts["Experience"] = experience.AsStoredInt32 - ExperiencePerQuest;
    }

    private static void GiveTokens(StorageManager storage)
    {
        if (storage.LoadItems("Hero") is not [var hero] || hero["Inventory"] is not BsonDocument inventory)
            return;
        if (MigrationUtils.EarnedTokens(storage, HexTokens) is not [_, ..] earned)
            return;

        var data = inventory["DataItems"];
        // A Token that is missing or no array yields a new array, which is not yet part of the
        // document, hence the assignment back below.
        var tokens = data["Token"].AsArray ?? [];
        earned.ForEach(token => tokens.Add(token));
        data["Token"] = tokens;
        storage.SaveItem("Hero", hero);
    }
}

using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Quests of the main line gained steps that take the arrow off each goal reached on the way, and the coral isle's
/// smelting quest gave the isle's land to a quest of its own before it. A stored quest goes on at the step where it
/// stood.
/// </summary>
public sealed class MigrationScript_453 : IMigrationScript
{
    private const int Completed = (int)QuestState.Completed;
    private const int Collected = (int)QuestState.Collected;

    /// <summary>Where the new steps stand, as places in the quest's new list of phases, and the quest's name there.</summary>
    internal static readonly AddedPhases[] HidingPhases =
    [
        new("planet02", "Lab", 0, [3], "lab_records"),
        new("Industrion", "Junkyard", 4, [1], "rat_trouble"),
        new("Industrion", "Junkyard", 5, [1], "junk_loot"),
        new("Industrion", "Desert", 4, [1], "cactus_water"),
        new("Industrion", "Desert", 5, [1], "pump_oil"),
        new("Industrion", "Factory", 0, [1], "into_sewer"),
        new("Industrion", "Factory", 1, [1], "works_pickaxe"),
        new("Industrion", "Factory", 2, [1], "factory_robots"),
        new("Industrion", "Factory", 3, [1], "printer_bolts"),
        new("Industrion", "Factory", 4, [1], "forge_sword"),
        new("Industrion", "Factory", 6, [1, 3], "foundry"),
        new("Industrion", "Factory", 8, [1, 3], "base_gates"),
        new("Industrion", "CorpBase", 0, [1, 3], "base_agent"),
        new("Industrion", "CorpBase", 1, [1], "director"),
        new("Industrion", "CorpBase", 2, [1], "office_safe"),
        new("Industrion", "CorpBase", 3, [2], "free_scientist"),
        new("Industrion", "CorpBase", 5, [1], "fly_onward"),
        new("planet03", "Swamp", 11, [1], "p3_corp_terminal"),
        new("planet03", "Swamp", 12, [2], "p3_fix_robot"),
        new("planet03", "Swamp", 13, [1], "p3_bridge_caves"),
        new("planet03", "Caves", 1, [1], "p3_cave_camp"),
        new("planet03", "Caves", 4, [1], "p3_bud"),
        new("planet03", "Caves", 6, [1], "p3_deep_caves"),
        new("planet03", "Volcano", 0, [1], "p3_bridge_volcano"),
        new("planet03", "Volcano", 1, [1], "p3_lava_ingots"),
        new("planet03", "Volcano", 2, [1], "p3_corp_drill"),
        new("planet03", "Volcano", 4, [1], "p3_volcano_heart"),
    ];

    public int ContentVersion => 453;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree)
    {
        foreach (var quest in storage.LoadItems("Quests"))
        {
            if (MovedOn(storage, quest))
                storage.SaveItem("Quests", quest);
        }
    }

    private static bool MovedOn(StorageManager storage, BsonDocument quest)
    {
        if (quest["Phase"] is not BsonDocument phase || !IsMainQuest(quest["QuestLocator"], out var locator))
            return false;
        if (locator is { GroupName: SmeltingQuest.Group, BlockName: SmeltingQuest.Block, QuestIdx: SmeltingQuest.Old })
            return SmeltingQuest.MovedOn(storage, quest, locator, phase);
        if (Array.Find(HidingPhases, added => added.Names(locator)) is not { } hiding)
            return false;

        var idx = phase["Idx"].AsStoredInt32;
        phase["Idx"] = hiding.Follow(idx);
        return phase["Idx"] != idx;
    }

    /// <summary>A quest of the main line itself: a sub-quest counts the steps of its own branch, which did not change.</summary>
    internal static bool IsMainQuest(BsonValue stored, out QuestLocatorSerializable locator)
    {
        locator = stored.IsDocument ? SaveMapper.Read<QuestLocatorSerializable>(stored) : new();
        return locator is { LineName: QuestTreeConfig.MainLineName, SubQuestIdx: -1 };
    }

    internal sealed record AddedPhases(string Group, string Block, int QuestIdx, int[] At, string Quest)
    {
        public bool Names(QuestLocatorSerializable locator) =>
            locator.GroupName == Group && locator.BlockName == Block && locator.QuestIdx == QuestIdx;

        /// <returns>The place in the new list of the step that stood at this place in the old one.</returns>
        public int Follow(int oldIdx)
        {
            var idx = oldIdx;
            foreach (var added in At)
            {
                if (added <= idx)
                    idx++;
            }
            return idx;
        }
    }

    /// <summary>
    /// The old smelting quest raised the isle's two hexes, hiding each arrow after its hex, then told of the smelter and
    /// counted the ingots. The land quest now holds its place with its first three steps, and the smelting quest
    /// follows it with the rest.
    /// </summary>
    private static class SmeltingQuest
    {
        public const string Group = "planet02";
        public const string Block = "Coral";
        public const int Old = 1;
        private const int New = 2;

        /// <summary>The old step that hid the second hex's arrow. The land quest ends with the hex raised before it.</summary>
        private const int LandRaised = 3;
        private const int LastLandPhase = 2;
        private const int FirstSmeltingPhase = 4;

        /// <summary>The points of the two hexes, which the smelting quest no longer counts.</summary>
        private const int LandPoints = 2;

        /// <summary>The land quest's share of the old reward, which the player past the land would not be given.</summary>
        private const int LandExperience = 20;

        public static bool MovedOn(
            StorageManager storage,
            BsonDocument quest,
            QuestLocatorSerializable locator,
            BsonDocument phase
        )
        {
            var idx = phase["Idx"].AsStoredInt32;
            var state = quest["State"].AsStoredInt32;
            var isRunning = state is not (Completed or Collected);
            if (isRunning && idx < LandRaised)
                return false;
            if (isRunning && idx == LandRaised)
            {
                // Both hexes are raised, so the land quest ends as soon as it runs.
                phase["Idx"] = LastLandPhase;
                phase["IsFinished"] = true;
                phase["ProgressPoints"] = 1; // the second hex
                return true;
            }

            locator.QuestIdx = New;
            QuestMigrationUtils.SetQuestLocator(quest, locator);
            phase["Idx"] = Math.Max(0, idx - FirstSmeltingPhase);
            quest["ProgressPoints"] = Math.Max(0, quest["ProgressPoints"].AsStoredInt32 - LandPoints);
            if (state != Collected)
                MigrationUtils.GiveToHero(storage, ItemType.Experience, LandExperience);
            return true;
        }
    }
}

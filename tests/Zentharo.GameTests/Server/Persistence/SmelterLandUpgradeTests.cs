using System.Globalization;
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>
/// Saves from before the smelter's land went to the lava bridge's quest, and the ingot quest came to count the 28 ingots
/// alone, read with the shipped quests.
/// </summary>
public sealed class SmelterLandUpgradeTests : ShippedQuestsUpgradeFixture
{
    public SmelterLandUpgradeTests()
        : base(programVersion: 467, saveVersion: 466) => PutHero(level: 25, experience: 30);

    /// <param name="stored">The quest's place in the volcano's block, its step, whether that is done, and its points.</param>
    /// <param name="resumed">
    /// The shipped quest's name, its step, the step's kind, "done" when finished, its points, and the quest's state.
    /// </param>
    [Theory]
    // The bridge's quest at its last old step goes on as it was; done, it goes on at the steps that raise the land.
    [InlineData(466, "0 3 - 0 2", QuestState.InProgress, "p3_bridge_volcano 3 UnlockLockable 0 2 InProgress")]
    [InlineData(466, "0 3 done 1 3", QuestState.Completed, "p3_bridge_volcano 4 HideQuestPointer 0 3 InProgress")]
    [InlineData(466, "0 3 done 1 3", QuestState.Collected, "p3_bridge_volcano 4 HideQuestPointer 0 3 InProgress")]
    // The ingot quest at the lava spikes or the smelter's land goes back to the bridge's quest, which raises it now.
    [InlineData(466, "1 0 - 12 12", QuestState.InProgress, "p3_bridge_volcano 4 HideQuestPointer 0 3 InProgress")]
    [InlineData(466, "1 1 - 0 40", QuestState.InProgress, "p3_bridge_volcano 4 HideQuestPointer 0 3 InProgress")]
    // Past the land it counts its ingots, and no more: 15 is short of what it asks now.
    [InlineData(466, "1 2 done 0 41", QuestState.InProgress, "p3_lava_ingots 0 GetResource 0 0 InProgress")]
    [InlineData(466, "1 3 - 9 50", QuestState.InProgress, "p3_lava_ingots 0 GetResource 9 9 InProgress")]
    [InlineData(466, "1 3 done 15 56", QuestState.InProgress, "p3_lava_ingots 0 GetResource 15 15 InProgress")]
    [InlineData(466, "1 3 done 15 56", QuestState.Completed, "p3_lava_ingots 0 GetResource done 15 15 Completed")]
    // The quests after them keep their places.
    [InlineData(466, "2 2 done 0 1", QuestState.InProgress, "p3_corp_drill 2 UnlockLockable done 0 1 InProgress")]
    // A save from before the gathering came first, whose land was raised first: it goes through both upgrades.
    [InlineData(460, "1 0 - 0 0", QuestState.InProgress, "p3_bridge_volcano 4 HideQuestPointer 0 3 InProgress")]
    [InlineData(460, "1 2 - 12 13", QuestState.InProgress, "p3_bridge_volcano 4 HideQuestPointer 0 3 InProgress")]
    [InlineData(460, "1 3 - 4 45", QuestState.InProgress, "p3_lava_ingots 0 GetResource 4 4 InProgress")]
    [InlineData(460, "1 3 done 15 56", QuestState.Completed, "p3_lava_ingots 0 GetResource done 15 15 Completed")]
    public void A_stored_volcano_quest_goes_on_where_the_smelters_land_and_the_ingots_are_counted_now(
        int saveVersion,
        string stored,
        QuestState state,
        string resumed
    )
    {
        var (questIdx, phase, done, phasePoints, questPoints) = stored.Split(' ')
            is [var q, var i, var d, var pp, var qp]
            ? (Number(q), Number(i), d == "done", Number(pp), Number(qp))
            : default;
        var player = Storage.LoadItems("Players").Single();
        player["ContentVersion"] = saveVersion;
        Storage.SaveItem("Players", player);
        Put(
            "Quests",
            Quest(
                MigrationScript_467.Group,
                MigrationScript_467.Block,
                questIdx,
                state,
                phase,
                phasePoints,
                questPoints,
                done
            )
        );

        Migrate();
        Migrate();

        var upgraded = Assert.Single(Storage.LoadQuests());
        var config = ShippedQuest(MigrationScript_467.Group, MigrationScript_467.Block, upgraded.QuestLocator.QuestIdx);
        var kind = config.Phases[upgraded.Phase.Idx].Phase.GetType().Name.Replace("QuestPhaseConfig", "");
        Assert.Equal(
            resumed,
            $"{config.NameInList} {upgraded.Phase.Idx} {kind}{(upgraded.Phase.IsFinished ? " done" : "")} {upgraded.Phase.ProgressPoints} {upgraded.ProgressPoints} {upgraded.State}"
        );
    }

    /// <summary>The table's places and points follow the shipped quests.</summary>
    [Fact]
    public void The_upgrade_follows_the_shipped_quests()
    {
        var bridge = ShippedQuest(
            MigrationScript_467.Group,
            MigrationScript_467.Block,
            MigrationScript_467.BridgeQuest
        );
        var ingots = ShippedQuest(MigrationScript_467.Group, MigrationScript_467.Block, MigrationScript_467.IngotQuest);

        Assert.Equal(
            ("p3_bridge_volcano", 6, MigrationScript_467.BridgePoints, "planet03/5_9"),
            (
                bridge.NameInList,
                bridge.Phases.Count,
                bridge.Phases.Take(MigrationScript_467.FirstNewBridgeStep).Sum(entry => entry.Phase.FullProgress),
                bridge.Phases[^1].Phase is UnlockLockableQuestPhaseConfig { LockableId: var land }
                    ? $"{land.MapId}/{land.Id}"
                    : ""
            )
        );
        Assert.IsType<HideQuestPointerQuestPhaseConfig>(bridge.Phases[MigrationScript_467.FirstNewBridgeStep].Phase);
        var counted = Assert.IsType<GetResourceQuestPhaseConfig>(Assert.Single(ingots.Phases).Phase);
        Assert.Equal(
            ("p3_lava_ingots", ItemType.Ingot, MigrationScript_467.Ingots),
            (ingots.NameInList, counted.Resource.ItemType, counted.Resource.Amount)
        );
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

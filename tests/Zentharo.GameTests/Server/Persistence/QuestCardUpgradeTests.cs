using System.Globalization;
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>
/// Saves from before the quest cards came to count one task, read with the shipped quests: the smelter's land went to
/// the lava bridge's quest and the ingot quest came to count the 28 ingots alone, and the vents' oil left the oil
/// pickaxe's quest for one of its own.
/// </summary>
public sealed class QuestCardUpgradeTests : ShippedQuestsUpgradeFixture
{
    /// <summary>A hero of level 25, far from the next.</summary>
    public QuestCardUpgradeTests()
        : base(programVersion: 468, saveVersion: 466) => PutHero(level: 25, experience: 30);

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
        Assert.Equal(
            resumed,
            Upgraded(saveVersion, MigrationScript_467.Group, MigrationScript_467.Block, stored, state)
        );
    }

    /// <param name="experience">The hero's experience after the upgrade: the pickaxe's reward is paid once the hero is past it.</param>
    [Theory]
    [InlineData("5 0 - 0 0", QuestState.InProgress, "oil_pickaxe 0 HasResource 0 0 InProgress", 30)]
    // At the oil, or done, the quest goes on as the oil's, and the pickaxe's share of the reward is paid.
    [InlineData("5 1 - 3 4", QuestState.InProgress, "vent_oil 0 HasResource 3 3 InProgress", 140)]
    [InlineData("5 1 done 6 7", QuestState.Completed, "vent_oil 0 HasResource done 6 6 Completed", 140)]
    // Its reward taken, the whole of it was paid.
    [InlineData("5 1 done 6 7", QuestState.Collected, "vent_oil 0 HasResource done 6 6 Collected", 30)]
    // The quests after it move down the block with their steps.
    [InlineData("6 2 done 0 2", QuestState.InProgress, "foundry 2 UnlockLockable done 0 2 InProgress", 30)]
    [InlineData("8 0 - 0 0", QuestState.InProgress, "base_gates 0 UnlockLockable 0 0 InProgress", 30)]
    public void A_stored_factory_quest_goes_on_where_the_oil_is_counted_now(
        string stored,
        QuestState state,
        string resumed,
        int experience
    )
    {
        Assert.Equal(resumed, Upgraded(466, MigrationScript_468.Group, "Factory", stored, state));
        var hero = InventorySerializeHelper.DeserializeInventory(Storage.LoadHeroData().Inventory);
        Assert.Equal(
            (25, experience),
            (hero.GetItemAmount(ItemType.HeroLevel), hero.GetItemAmount(ItemType.Experience))
        );
    }

    /// <param name="stored">The quest's place in its block, its step, whether that is done, and its points.</param>
    /// <returns>
    /// The shipped quest's name, its step, the step's kind, "done" when finished, its points, and the quest's state.
    /// </returns>
    private string Upgraded(int saveVersion, string group, string block, string stored, QuestState state)
    {
        var (questIdx, phase, done, phasePoints, questPoints) = stored.Split(' ')
            is [var q, var i, var d, var pp, var qp]
            ? (Number(q), Number(i), d == "done", Number(pp), Number(qp))
            : default;
        var player = Storage.LoadItems("Players").Single();
        player["ContentVersion"] = saveVersion;
        Storage.SaveItem("Players", player);
        Put("Quests", Quest(group, block, questIdx, state, phase, phasePoints, questPoints, done));

        Migrate();
        Migrate();

        var upgraded = Assert.Single(Storage.LoadQuests());
        var config = ShippedQuest(group, block, upgraded.QuestLocator.QuestIdx);
        var kind = config.Phases[upgraded.Phase.Idx].Phase.GetType().Name.Replace("QuestPhaseConfig", "");
        return $"{config.NameInList} {upgraded.Phase.Idx} {kind}{(upgraded.Phase.IsFinished ? " done" : "")} {upgraded.Phase.ProgressPoints} {upgraded.ProgressPoints} {upgraded.State}";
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

        // The oil pickaxe's quest and the oil's after it share the old quest's reward of 150.
        var split = MigrationScript_468.Splits[0];
        var pieces = split.Pieces.Select(piece => ShippedQuest(MigrationScript_468.Group, split.Block, piece)).ToList();
        Assert.Equal(
            ("oil_pickaxe Pickaxe, vent_oil PinkOil", 150, MigrationScript_468.FirstMovedQuest, "foundry"),
            (
                string.Join(
                    ", ",
                    pieces.Select(piece =>
                        $"{piece.NameInList} {((HasResourceQuestPhaseConfig)Assert.Single(piece.Phases).Phase).Resource.ItemType}"
                    )
                ),
                pieces.Sum(piece => piece.Rewards.Single().Amount),
                split.Pieces.Max(),
                ShippedQuest(MigrationScript_468.Group, split.Block, MigrationScript_468.FirstMovedQuest + 1).NameInList
            )
        );
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

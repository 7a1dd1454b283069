using System.Globalization;
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>
/// Saves of the main line from before it hid the arrow of each goal reached on the way, and before the coral isle's land
/// became a quest of its own ahead of the smelting quest, read with the shipped quests.
/// </summary>
public sealed class QuestLineUpgradeTests : ShippedQuestsUpgradeFixture
{
    /// <summary>A hero of level 4, 10 short of the next one.</summary>
    public QuestLineUpgradeTests()
        : base(programVersion: 453, saveVersion: 452) => PutHero(level: 4, experience: 70);

    /// <param name="stored">The quest's group, block and place in the block, as the old line had them.</param>
    /// <param name="resumed">The quest's name in the shipped line, its step, and "done" when that step is finished.</param>
    /// <param name="paysTheLand">Whether the hero is given the land quest's experience, which takes him to level 5.</param>
    [Theory]
    // Raising the hex before the new step that hides its arrow.
    [InlineData("Industrion/Junkyard/4", QuestState.InProgress, 0, 0, 0, "rat_trouble 0", 0, 0, false)]
    // Gathering the cactus, now behind the step that hides the raised hex's arrow.
    [InlineData("Industrion/Desert/4", QuestState.InProgress, 1, 7, 7, "cactus_water 2", 7, 7, false)]
    // Waiting for the agent's dialog to end, behind the two steps that hide the raised hexes' arrows.
    [InlineData("Industrion/CorpBase/0", QuestState.InProgress, 4, 0, 2, "base_agent 6", 0, 2, false)]
    // Raising the isle's second hex, now the land quest's last step.
    [InlineData("planet02/Coral/1", QuestState.InProgress, 2, 0, 1, "coral_land 2", 0, 1, false)]
    // Both hexes raised: the land quest is done.
    [InlineData("planet02/Coral/1", QuestState.InProgress, 3, 0, 2, "coral_land 2 done", 1, 2, false)]
    // Smelting, which no longer counts the land.
    [InlineData("planet02/Coral/1", QuestState.InProgress, 6, 3, 5, "smelter_land 2", 3, 3, true)]
    [InlineData("planet02/Coral/1", QuestState.Completed, 6, 5, 7, "smelter_land 2", 5, 5, true)]
    // Its reward taken, so the next quest is the one after the smelting.
    [InlineData("planet02/Coral/1", QuestState.Collected, 6, 5, 7, "smelter_land 2", 5, 5, false)]
    public void A_stored_quest_goes_on_at_the_step_where_it_stood(
        string stored,
        QuestState state,
        int phase,
        int phasePoints,
        int questPoints,
        string resumed,
        int resumedPhasePoints,
        int resumedQuestPoints,
        bool paysTheLand
    )
    {
        var (group, block, questIdx) = stored.Split('/') is [var g, var b, var q]
            ? (g, b, int.Parse(q, CultureInfo.InvariantCulture))
            : default;
        Put("Quests", Quest(group, block, questIdx, state, phase, phasePoints, questPoints));

        Migrate();
        Migrate();

        var quest = Assert.Single(Storage.LoadQuests());
        var config = ShippedQuest(group, block, quest.QuestLocator.QuestIdx);
        Assert.Equal(
            (resumed, resumedPhasePoints, resumedQuestPoints, state),
            (
                $"{config.NameInList} {quest.Phase.Idx}{(quest.Phase.IsFinished ? " done" : "")}",
                quest.Phase.ProgressPoints,
                quest.ProgressPoints,
                quest.State
            )
        );
        var hero = InventorySerializeHelper.DeserializeInventory(Storage.LoadHeroData().Inventory);
        Assert.Equal(
            paysTheLand ? (5, 10) : (4, 70),
            (hero.GetItemAmount(ItemType.HeroLevel), hero.GetItemAmount(ItemType.Experience))
        );
    }

    [Fact]
    public void A_save_begun_with_the_new_line_keeps_its_quests_where_they_are()
    {
        Migrate();
        Put("Quests", Quest("Industrion", "Desert", 4, QuestState.InProgress, 1, 0, 0));

        Migrate();

        Assert.Equal(1, Assert.Single(Storage.LoadQuests()).Phase.Idx);
    }

    [Fact]
    public void A_save_that_an_older_build_upgraded_and_left_at_a_lower_version_keeps_its_quests_where_they_are()
    {
        var player = Storage.LoadItems("Players").Single();
        (player["ContentVersion"], player["LastOnceUpgrade"]) = (450, 453);
        Storage.SaveItem("Players", player);
        Put("Quests", Quest("Industrion", "Desert", 4, QuestState.InProgress, 1, 0, 0));

        Migrate();

        Assert.Equal((453, 1), (Storage.GetSaveContentVersion(), Assert.Single(Storage.LoadQuests()).Phase.Idx));
    }

    [Fact]
    public void Every_added_step_of_the_upgrade_hides_an_arrow_in_the_shipped_quest_that_it_names()
    {
        var mainLine = Shipped.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!;
        Assert.All(
            MigrationScript_453.HidingPhases,
            added =>
            {
                // A later upgrade moved the factory's quests after the oil pickaxe's down by one.
                var isMovedDown =
                    added is { Group: MigrationScript_468.Group, Block: "Factory" }
                    && added.QuestIdx >= MigrationScript_468.FirstMovedQuest;
                var quest = mainLine
                    .QuestGroups.Single(group => group.Name == added.Group)
                    .QuestBlocks.Single(block => block.Name == added.Block)
                    .Quests.ElementAtOrDefault(added.QuestIdx + (isMovedDown ? 1 : 0));
                Assert.Equal(added.Quest, quest?.NameInList);
                // A later upgrade left the volcano's ingot quest the ingots alone, its land and arrow gone before it.
                if (added is { Quest: "p3_lava_ingots" })
                    Assert.Equal([MigrationScript_467.Ingots], quest!.Phases.Select(entry => entry.Phase.FullProgress));
                // A later upgrade moved the steps of some, their hiding steps among them.
                else if (MigrationScript_461.Moves.Any(moves => moves.Quest == added.Quest))
                    Assert.Equal(
                        added.At.Length,
                        quest!.Phases.Count(entry => entry.Phase is HideQuestPointerQuestPhaseConfig)
                    );
                else
                    Assert.All(
                        added.At,
                        at =>
                            Assert.IsType<HideQuestPointerQuestPhaseConfig>(quest!.Phases.ElementAtOrDefault(at)?.Phase)
                    );
            }
        );
    }
}

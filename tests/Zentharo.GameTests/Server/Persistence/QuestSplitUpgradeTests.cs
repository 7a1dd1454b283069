using System.Globalization;
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before Verdara's quests that went on past a tool or a piece of land were split, read with the shipped quests.</summary>
public sealed class QuestSplitUpgradeTests : ShippedQuestsUpgradeFixture
{
    public QuestSplitUpgradeTests()
        : base(programVersion: 455, saveVersion: 454) => PutHero(level: 7, experience: 0);

    /// <summary>The pieces before the one where a quest goes on pay what the old quest would have paid for them at its end.</summary>
    [Theory]
    [InlineData(QuestState.InProgress, 2, 0, 0)]
    [InlineData(QuestState.InProgress, 6, 25, 0)]
    [InlineData(QuestState.InProgress, 9, 40, 5)]
    [InlineData(QuestState.Completed, 9, 40, 5)]
    [InlineData(QuestState.Collected, 9, 0, 0)]
    public void A_quest_that_goes_on_at_a_later_piece_is_paid_for_the_pieces_before(
        QuestState state,
        int phase,
        int experience,
        int crystals
    )
    {
        Put("Quests", Quest(MigrationScript_455.Group, "Highlands", 1, state, phase, 0, 0));

        Migrate();
        Migrate();

        var hero = InventorySerializeHelper.DeserializeInventory(Storage.LoadHeroData().Inventory);
        Assert.Equal(
            (7, experience, crystals),
            (
                hero.GetItemAmount(ItemType.HeroLevel),
                hero.GetItemAmount(ItemType.Experience),
                hero.GetItemAmount(ItemType.HardCurrency)
            )
        );
    }

    /// <param name="stored">The quest's block and place in the block, as the old line had them.</param>
    /// <param name="resumed">The quest's name in the shipped line and its step.</param>
    [Theory]
    // Talking to the robot: the robot's own quest.
    [InlineData("Highlands/1", QuestState.InProgress, 2, 0, 0, "meet_robot 2", 0, 0)]
    // The robot's arrow taken off: the land beside the sawmill, from its start.
    [InlineData("Highlands/1", QuestState.InProgress, 3, 0, 1, "workshop_land 0", 0, 0)]
    // Waiting for the first pickaxe, with the robot and the land behind.
    [InlineData("Highlands/1", QuestState.InProgress, 6, 0, 2, "first_pickaxe 0", 0, 0)]
    // Mining magenta ore, which alone counts in its piece beside the raised land.
    [InlineData("Highlands/1", QuestState.InProgress, 9, 4, 8, "magenta_ore 1", 4, 5)]
    [InlineData("Highlands/1", QuestState.Completed, 9, 10, 14, "magenta_ore 1", 10, 11)]
    // Sharpening the pickaxe, the hill's land behind.
    [InlineData("Highlands/2", QuestState.InProgress, 2, 0, 1, "better_pickaxe 0", 0, 0)]
    [InlineData("Highlands/2", QuestState.InProgress, 4, 3, 5, "green_ore 1", 3, 4)]
    [InlineData("Highlands/3", QuestState.Collected, 2, 1, 2, "sword_up 0", 1, 1)]
    // Raising the land before the mine gate, the sword behind.
    [InlineData("Mine/2", QuestState.InProgress, 4, 0, 2, "mine_gate 2", 0, 1)]
    // The quests after the gate move down the block by one.
    [InlineData("Mine/3", QuestState.InProgress, 2, 0, 2, "mine_boss 2", 0, 2)]
    public void A_stored_quest_goes_on_at_the_piece_and_the_step_where_it_stood(
        string stored,
        QuestState state,
        int phase,
        int phasePoints,
        int questPoints,
        string resumed,
        int resumedPhasePoints,
        int resumedQuestPoints
    )
    {
        var (block, questIdx) = stored.Split('/') is [var b, var q]
            ? (b, int.Parse(q, CultureInfo.InvariantCulture))
            : default;
        Put("Quests", Quest(MigrationScript_455.Group, block, questIdx, state, phase, phasePoints, questPoints));

        Migrate();
        Migrate();

        var quest = Assert.Single(Storage.LoadQuests());
        var config = ShippedQuest(MigrationScript_455.Group, block, quest.QuestLocator.QuestIdx);
        Assert.Equal(
            (resumed, resumedPhasePoints, resumedQuestPoints, state),
            ($"{config.NameInList} {quest.Phase.Idx}", quest.Phase.ProgressPoints, quest.ProgressPoints, quest.State)
        );
    }

    [Fact]
    public void Each_old_step_lands_on_a_step_of_its_piece_in_the_shipped_line()
    {
        Assert.All(
            MigrationScript_455.Splits.SelectMany(split => split.Steps.Select(step => (split.Block, step))),
            moved =>
            {
                var quest = ShippedQuest(MigrationScript_455.Group, moved.Block, moved.step.QuestIdx);
                Assert.InRange(moved.step.PhaseIdx, 0, quest.Phases.Count - 1);
            }
        );
    }
}

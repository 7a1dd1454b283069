using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before Verdara's last quest was split into the ingots and the flight, read with the shipped quests.</summary>
public sealed class FlightSplitUpgradeTests : ShippedQuestsUpgradeFixture
{
    /// <summary>The old last quest's place in the mine's block, as the earlier split left it.</summary>
    private const int OldQuest = 5;

    public FlightSplitUpgradeTests()
        : base(programVersion: 457, saveVersion: 456) => PutHero(level: 7, experience: 0);

    /// <param name="phase">
    /// The old quest's step: the ten ingots, the smelter's arrow taken off, the scene at the module, the captain's words
    /// and the wait for them, which counts a point, and the flight.
    /// </param>
    /// <param name="finished">Whether the save holds the step as done, as it may when it lags behind the play by one.</param>
    /// <param name="resumed">The piece in the shipped line, its step, and the kind of that step.</param>
    /// <param name="experience">What the upgrade pays: the ingots' piece for a save that went on past it.</param>
    [Theory]
    [InlineData(0, false, QuestState.InProgress, 4, 4, "module_ingots 0 HasResource", 4, 4, false, 0)]
    [InlineData(1, true, QuestState.InProgress, 0, 10, "leave_verdara 0 RunScenario", 0, 0, false, 40)]
    [InlineData(2, false, QuestState.InProgress, 0, 10, "leave_verdara 0 RunScenario", 0, 0, false, 40)]
    // Past the scene the words are heard again: a dialog shown before the save is closed after it.
    [InlineData(3, true, QuestState.InProgress, 0, 10, "leave_verdara 1 ShowDialog", 0, 0, false, 40)]
    [InlineData(4, false, QuestState.InProgress, 0, 10, "leave_verdara 1 ShowDialog", 0, 0, false, 40)]
    [InlineData(4, true, QuestState.InProgress, 1, 11, "leave_verdara 1 ShowDialog", 0, 0, false, 40)]
    [InlineData(5, false, QuestState.InProgress, 0, 11, "leave_verdara 1 ShowDialog", 0, 0, false, 40)]
    // Done, the quest is done with the words, their point counted.
    [InlineData(5, true, QuestState.Completed, 0, 11, "leave_verdara 2 WaitingFinishDialog", 0, 1, true, 40)]
    // Collected, the old quest paid all that both pieces give.
    [InlineData(5, true, QuestState.Collected, 0, 11, "leave_verdara 2 WaitingFinishDialog", 0, 1, true, 0)]
    public void A_stored_last_quest_goes_on_at_its_piece_and_step_and_is_paid_once(
        int phase,
        bool finished,
        QuestState state,
        int phasePoints,
        int questPoints,
        string resumed,
        int resumedPhasePoints,
        int resumedQuestPoints,
        bool resumedFinished,
        int experience
    )
    {
        var stored = Quest(MigrationScript_455.Group, "Mine", OldQuest, state, phase, phasePoints, questPoints);
        Put("Quests", finished ? stored.Replace("IsFinished: false", "IsFinished: true") : stored);

        Migrate();
        Migrate();

        var quest = Assert.Single(Storage.LoadQuests());
        Assert.Equal(
            (resumed, resumedPhasePoints, resumedQuestPoints, resumedFinished, state),
            (Resumed(quest), quest.Phase.ProgressPoints, quest.ProgressPoints, quest.Phase.IsFinished, quest.State)
        );
        var hero = InventorySerializeHelper.DeserializeInventory(Storage.LoadHeroData().Inventory);
        Assert.Equal(
            (7, experience),
            (hero.GetItemAmount(ItemType.HeroLevel), hero.GetItemAmount(ItemType.Experience))
        );
    }

    [Fact]
    public void A_save_from_before_the_first_split_reaches_the_pieces_through_both_upgrades()
    {
        // The program before the first split kept the last quest one place higher in the block, and the boss before it.
        Storage.UpSaveContentVersion(454);
        Put(
            "Quests",
            Quest(MigrationScript_455.Group, "Mine", OldQuest - 1, QuestState.InProgress, 4, 0, 10),
            Quest(MigrationScript_455.Group, "Mine", OldQuest - 2, QuestState.Collected, 9, 1, 12)
        );

        Migrate();

        Assert.Equal(["leave_verdara 1 ShowDialog", "mine_boss 9 Kills"], Storage.LoadQuests().Select(Resumed).Order());
    }

    private static string Resumed(QuestSerializable quest)
    {
        var config = ShippedQuest(MigrationScript_455.Group, "Mine", quest.QuestLocator.QuestIdx);
        var kind = config.Phases[quest.Phase.Idx].Phase.GetType().Name.Replace("QuestPhaseConfig", "");
        return $"{config.NameInList} {quest.Phase.Idx} {kind}";
    }
}

using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before Industrion's last quest ended with the robot's words, read with the shipped quests.</summary>
public sealed class LastIndustrionQuestUpgradeTests : ShippedQuestsUpgradeFixture
{
    private const string Group = MigrationScript_459.Group,
        Block = MigrationScript_459.Block;

    public LastIndustrionQuestUpgradeTests()
        : base(programVersion: 459, saveVersion: 458) => PutHero(level: 12, experience: 30);

    /// <param name="phase">The old quest's step: the robot, his arrow taken off, his words, the wait for them, the module.</param>
    /// <param name="finished">Whether the save holds the step as done, as it may when it lags behind the play by one.</param>
    /// <param name="resumed">The step of the shipped quest where it goes on, and its kind.</param>
    [Theory]
    [InlineData(0, false, QuestState.InProgress, "0 WaitingInteractionWithObject", false)]
    [InlineData(1, true, QuestState.InProgress, "1 HideQuestPointer", true)]
    // At the words or past them, the words are heard again: a dialog shown before the save is closed after it.
    [InlineData(2, true, QuestState.InProgress, "2 ShowDialog", false)]
    [InlineData(3, false, QuestState.InProgress, "2 ShowDialog", false)]
    [InlineData(3, true, QuestState.InProgress, "2 ShowDialog", false)]
    [InlineData(4, false, QuestState.InProgress, "2 ShowDialog", false)]
    [InlineData(4, true, QuestState.InProgress, "2 ShowDialog", false)]
    // Done, the quest is done with the words, and its reward waits for the tap or was taken.
    [InlineData(4, true, QuestState.Completed, "3 WaitingFinishDialog", true)]
    [InlineData(4, true, QuestState.Collected, "3 WaitingFinishDialog", true)]
    public void A_stored_last_quest_goes_on_at_a_step_that_ends_and_is_paid_nothing(
        int phase,
        bool finished,
        QuestState state,
        string resumed,
        bool resumedFinished
    )
    {
        var stored = Quest(Group, Block, MigrationScript_459.QuestIdx, state, phase, phasePoints: 0, questPoints: 0);
        Put("Quests", finished ? stored.Replace("IsFinished: false", "IsFinished: true") : stored);

        Migrate();
        Migrate();

        var quest = Assert.Single(Storage.LoadQuests());
        Assert.Equal(
            ("fly_onward " + resumed, resumedFinished, 0, 0, state),
            (Resumed(quest), quest.Phase.IsFinished, quest.Phase.ProgressPoints, quest.ProgressPoints, quest.State)
        );
        var hero = InventorySerializeHelper.DeserializeInventory(Storage.LoadHeroData().Inventory);
        Assert.Equal((12, 30), (hero.GetItemAmount(ItemType.HeroLevel), hero.GetItemAmount(ItemType.Experience)));
    }

    [Fact]
    public void The_planets_other_quests_keep_their_steps()
    {
        Put(
            "Quests",
            Quest(Group, "CorpBase", 0, QuestState.InProgress, phase: 4, phasePoints: 0, questPoints: 4),
            Quest(Group, "Factory", MigrationScript_459.QuestIdx, QuestState.InProgress, 0, 0, 0)
        );

        Migrate();

        Assert.Equal(
            ["base_agent 4 WaitingInteractionWithObject", "oil_pickaxe 0 HasResource"],
            Storage.LoadQuests().Select(Resumed).Order()
        );
    }

    [Fact]
    public void The_step_table_follows_the_shipped_quest_which_ends_with_the_robots_words()
    {
        var quest = ShippedQuest(Group, Block, MigrationScript_459.QuestIdx);
        Assert.Equal("fly_onward", quest.NameInList);
        var phases = quest.Phases.Select(entry => entry.Phase).ToList();
        Assert.Equal(MigrationScript_459.Done, phases.Count - 1);

        // The steps that stay where they were are the old ones: the talk to the robot, and his arrow taken off.
        var robot = Assert.IsType<WaitingInteractionWithObjectQuestPhaseConfig>(phases[0]);
        Assert.Equal((Group, "robot"), (robot.ObjectId.MapId, robot.ObjectId.Id));
        Assert.IsType<HideQuestPointerQuestPhaseConfig>(phases[1]);
        Assert.Equal([0, 1], MigrationScript_459.Steps.Take(2));

        var words = Assert.IsType<ShowDialogQuestPhaseConfig>(phases[MigrationScript_459.Words]);
        var wait = Assert.IsType<WaitingFinishDialogQuestPhaseConfig>(phases[MigrationScript_459.Done]);
        Assert.Equal(("ind_robot_onward", "ind_robot_onward"), (words.DialogId, wait.DialogId));
        Assert.Equal(5, MigrationScript_459.Steps.Length);
    }

    private static string Resumed(QuestSerializable quest)
    {
        var locator = quest.QuestLocator;
        var config = ShippedQuest(locator.GroupName, locator.BlockName, locator.QuestIdx);
        var kind = config.Phases[quest.Phase.Idx].Phase.GetType().Name.Replace("QuestPhaseConfig", "");
        return $"{config.NameInList} {quest.Phase.Idx} {kind}";
    }
}

using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before the words of Paludra's rusty robot became steps of its quest, read with the shipped quests.</summary>
public sealed class RobotWordsUpgradeTests : ShippedQuestsUpgradeFixture
{
    public RobotWordsUpgradeTests()
        : base(programVersion: 465, saveVersion: 464) { }

    [Theory]
    // Up to the scene that wakes it, the robot's quest stands where it stood; past it, its two tokens are two places
    // further on, behind the robot's words. The quest before it, and the bridge after it, keep their steps.
    [InlineData(12, 3, 3)]
    [InlineData(12, 4, 4)]
    [InlineData(12, 5, 7)]
    [InlineData(12, 6, 8)]
    [InlineData(11, 4, 4)]
    [InlineData(13, 2, 2)]
    public void The_robot_quest_goes_on_at_the_step_that_it_had_reached(int questIdx, int phase, int phaseAfter)
    {
        Put(
            "Quests",
            Quest("planet03", "Swamp", questIdx, QuestState.InProgress, phase, phasePoints: 0, questPoints: 1)
        );

        Migrate();

        Assert.Equal(phaseAfter, Assert.Single(Storage.LoadQuests()).Phase.Idx);
    }

    [Fact]
    public void The_steps_that_the_upgrade_moves_the_robot_quest_past_are_its_words_and_its_tokens()
    {
        var quest = ShippedQuest(
            MigrationScript_465.RobotQuest.Group,
            MigrationScript_465.RobotQuest.Block,
            MigrationScript_465.RobotQuest.QuestIdx
        );
        Assert.Equal(MigrationScript_465.RobotQuest.Quest, quest.NameInList);
        Assert.Equal(
            [
                typeof(RunScenarioQuestPhaseConfig),
                typeof(ShowDialogQuestPhaseConfig),
                typeof(WaitingFinishDialogQuestPhaseConfig),
                typeof(GiveTokenQuestPhaseConfig),
                typeof(GiveTokenQuestPhaseConfig),
            ],
            quest.Phases.Skip(4).Select(entry => entry.Phase.GetType())
        );
    }
}

/*
 * Checks where a stored first fight goes on after the upgrade and whether its mushroom is hidden
 * again or stays dead. The upgrade tests store monsters and a quest, call Migrate and read both
 * back, since step and monster have to agree: a fight still to be won needs a mushroom that can
 * come out. The last test ties the script's step table and mushroom to the shipped map, quest and
 * scenario, so a change to any of them shows up there.
 */
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before Verdara's first mushroom waited hidden for its quest, read with the shipped quests.</summary>
public sealed class FirstMushroomUpgradeTests : ShippedQuestsUpgradeFixture
{
    /// <summary>
    /// Taken from the script, so the tests store the very monster that the upgrade looks for.
    /// </summary>
    private static readonly int MushroomId = MigrationScript_458.Mushroom.Id;

    public FirstMushroomUpgradeTests()
        : base(programVersion: 458, saveVersion: 456) { }

    /// <param name="questIdx">The stored quest of the wilds: 0 is the mushroom's land, 1 the fight.</param>
    /// <param name="phase">The old fight's step: the warning, its wait, the kill, the token.</param>
    /// <param name="resumed">The step where the stored quest goes on.</param>
    [Theory]
    [InlineData(0, QuestState.InProgress, 0, MonsterState.WasDead, 0, MonsterState.Hidden)]
    [InlineData(0, QuestState.Completed, 0, MonsterState.Spawned, 0, MonsterState.Hidden)]
    [InlineData(1, QuestState.InProgress, 0, MonsterState.WasDead, 0, MonsterState.Hidden)]
    [InlineData(1, QuestState.InProgress, 1, MonsterState.Spawned, 1, MonsterState.Hidden)]
    [InlineData(1, QuestState.InProgress, 2, MonsterState.WasDead, 2, MonsterState.Hidden)]
    [InlineData(1, QuestState.InProgress, 2, MonsterState.Spawned, 2, MonsterState.Hidden)]
    [InlineData(1, QuestState.InProgress, 3, MonsterState.WasDead, 4, MonsterState.WasDead)]
    [InlineData(1, QuestState.Completed, 3, MonsterState.WasDead, 3, MonsterState.WasDead)]
    [InlineData(1, QuestState.Collected, 3, MonsterState.WasDead, 3, MonsterState.WasDead)]
    public void A_stored_fight_goes_on_where_the_mushroom_comes_out_alive(
        int questIdx,
        QuestState state,
        int phase,
        MonsterState mushroom,
        int resumed,
        MonsterState resumedMushroom
    )
    {
        // Monster 5 is a dead bystander on the same map; it must stay dead while the mushroom is
        // hidden.
        Put("Monsters", Monster(MushroomId, mushroom), Monster(5, MonsterState.WasDead));
        Put("Quests", Quest("planet02", "Wilds", questIdx, state, phase, phasePoints: 0, questPoints: 0));

        Migrate();

        var quest = Assert.Single(Storage.LoadQuests());
        // A fight in progress at old step 3 goes on at 4, one past the last index of a quest with
        // four phases, while a completed one stays at 3.
        Assert.Equal((resumed, false, 0), (quest.Phase.Idx, quest.Phase.IsFinished, quest.Phase.ProgressPoints));
        // ToDictionary throws on a repeated id, so a second record for the mushroom would fail
        // here too.
        var states = Storage
            .LoadItems("Monsters")
            .ToDictionary(monster => monster["Id"].AsInt32, monster => (MonsterState)monster["State"].AsInt32);
        Assert.Equal(resumedMushroom, states[MushroomId]);
        Assert.Equal(MonsterState.WasDead, states[5]);
    }

    [Fact]
    public void A_fight_further_on_in_the_line_leaves_the_fallen_mushroom_alone()
    {
        Put("Monsters", Monster(MushroomId, MonsterState.WasDead));
        // The index is 0, as for the mushroom's land in the Wilds, so only the block tells this
        // quest from one that hides the mushroom again.
        Put("Quests", Quest("planet02", "Grove", 0, QuestState.InProgress, phase: 0, phasePoints: 0, questPoints: 0));

        Migrate();

        Assert.Equal((int)MonsterState.WasDead, Assert.Single(Storage.LoadItems("Monsters"))["State"].AsInt32);
    }

    [Fact]
    public void The_step_table_follows_the_shipped_fight_and_its_mushroom()
    {
        var map = Shipped.GetMapConfig(MigrationScript_458.Mushroom.MapId);
        var monster = Assert.Single(map.Units.Monsters, monster => monster.Id == MushroomId);
        // The stored state Hidden fits only a monster that the map itself keeps hidden until
        // something lets it out.
        Assert.True(monster is { HasOnlyOneLife: true, IsHidden: true });

        var quest = ShippedQuest(MigrationScript_458.Group, MigrationScript_458.Mushroom.Block, 1);
        Assert.Equal("first_fight", quest.NameInList);
        // The old last step, the token, lies past the end of today's fight: a quest stored there ends, its kill counted.
        Assert.Equal(quest.Phases.Count, MigrationScript_458.Steps[^1]);
        // The last entry is left out because it equals Phases.Count and would be out of range as
        // an index.
        var steps = MigrationScript_458.Steps[..^1].Select(idx => quest.Phases[idx].Phase.GetType()).ToArray();
        Assert.Equal(
            [
                typeof(ShowDialogQuestPhaseConfig),
                typeof(WaitingFinishDialogQuestPhaseConfig),
                typeof(RunScenarioQuestPhaseConfig),
            ],
            steps
        );
        // The kill has to come right after the step that lets the mushroom out, or the hero would
        // be sent to fight a monster that is still hidden.
        Assert.IsType<KillsQuestPhaseConfig>(quest.Phases[MigrationScript_458.LetsOut + 1].Phase);
        var scenario = ((RunScenarioQuestPhaseConfig)quest.Phases[MigrationScript_458.LetsOut].Phase).ScenarioId;
        // The scenario names its monster by the full tag and not by the number, so the tag of the
        // map's monster is compared.
        Assert.Contains(
            Shipped.ScenariosConfig.Scenarios.Single(candidate => candidate.Id == scenario).Phases,
            step => step is EnableMonster_ScenarioPhaseConfig { MonsterId: var id } && id == monster.FullIdTag
        );
    }

    /// <summary>
    /// The state is written as its number, the form in which the tests read it back. Doubled braces
    /// stand for single ones in the stored text.
    /// </summary>
    private static string Monster(int id, MonsterState state) =>
        $"{{ MapId: 'planet02', Id: {id}, EntityId: {id % 1000}, State: {(int)state} }}";
}

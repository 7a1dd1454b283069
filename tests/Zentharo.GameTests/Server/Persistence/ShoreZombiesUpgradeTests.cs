using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before Paludra's shore zombies rose in the first step of their quest, read with the shipped quests.</summary>
public sealed class ShoreZombiesUpgradeTests : ShippedQuestsUpgradeFixture
{
    public ShoreZombiesUpgradeTests()
        : base(programVersion: 464, saveVersion: 463) { }

    [Theory]
    // The shore is bought in the swamp's ninth quest, and the zombies are fought in the tenth. Before it, both wait to
    // rise, one that fell too soon among them; in it, the count goes on one step further, and the one that fell before
    // the quest was done stands again; once it is done, or later, nothing changes.
    [InlineData(8, QuestState.InProgress, 0, MonsterState.Hidden, MonsterState.Hidden)]
    [InlineData(9, QuestState.InProgress, 1, MonsterState.Spawned, MonsterState.Spawned)]
    [InlineData(9, QuestState.Completed, 0, MonsterState.WasDead, MonsterState.Spawned)]
    [InlineData(10, QuestState.InProgress, 0, MonsterState.WasDead, MonsterState.Spawned)]
    public void The_shore_zombies_wait_for_their_quest_and_one_that_fell_too_soon_stands_again(
        int questIdx,
        QuestState state,
        int phaseAfter,
        MonsterState first,
        MonsterState second
    )
    {
        var (firstId, secondId) = (MigrationScript_464.ShoreZombies[0], MigrationScript_464.ShoreZombies[1]);
        Put("Monsters", Monster(firstId, MonsterState.WasDead), Monster(secondId, MonsterState.Spawned), Monster(7, 0));
        Put("Quests", Quest("planet03", "Swamp", questIdx, state, phase: 0, phasePoints: 1, questPoints: 1));

        Migrate();

        var states = Storage
            .LoadItems("Monsters")
            .ToDictionary(monster => monster["Id"].AsInt32, monster => (MonsterState)monster["State"].AsInt32);
        Assert.Equal((first, second, (MonsterState)0), (states[firstId], states[secondId], states[7]));
        var phase = Assert.Single(Storage.LoadItems("Quests"))["Phase"].AsDocument;
        Assert.Equal((phaseAfter, 1), (phase["Idx"].AsInt32, phase["ProgressPoints"].AsInt32));
    }

    private static string Monster(int id, MonsterState state) =>
        $"{{ MapId: 'planet03', Id: {id}, EntityId: {id % 1000}, State: {(int)state} }}";
}

using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before Verdara's first mushroom and the grove's plants had one life, read with the shipped quests.</summary>
public sealed class OneLifeUpgradeTests : ShippedQuestsUpgradeFixture
{
    public OneLifeUpgradeTests()
        : base(programVersion: 456, saveVersion: 454) { }

    [Theory]
    // The first mushroom falls in the second quest of the wilds, the plants in the third of the grove.
    [InlineData("Wilds", 1, QuestState.InProgress, true, true)]
    [InlineData("Wilds", 1, QuestState.Completed, false, true)]
    [InlineData("Grove", 0, QuestState.InProgress, false, true)]
    [InlineData("Grove", 2, QuestState.InProgress, false, true)]
    [InlineData("Grove", 3, QuestState.InProgress, false, false)]
    public void A_monster_that_fell_before_its_quest_was_done_stands_again(
        string block,
        int questIdx,
        QuestState state,
        bool mushroomStands,
        bool plantsStand
    )
    {
        Put(
            "Monsters",
            [
                .. MigrationScript_456.OneLife.Select(one => Monster(one.Id, MonsterState.WasDead)),
                Monster(5, MonsterState.WasDead),
            ]
        );
        Put("Quests", Quest("planet02", block, questIdx, state, phase: 0, phasePoints: 0, questPoints: 0));

        Migrate();

        var standing = Storage
            .LoadItems("Monsters")
            .Where(monster => monster["State"] == (int)MonsterState.Spawned)
            .Select(monster => monster["Id"].AsInt32)
            .ToHashSet();
        var ids = MigrationScript_456.OneLife.Select(one => one.Id).ToList();
        Assert.Equal(mushroomStands, standing.Contains(ids[0]));
        Assert.Equal(plantsStand, standing.Contains(ids[1]) && standing.Contains(ids[2]));
        Assert.DoesNotContain(5, standing);
    }

    /// <param name="phase">
    /// The step of the old grove quest, with its points: the first land's arrow, the second land, its arrow, or the
    /// plants with one counted. The first land's step is worth a point, and so is the second's. The second land's step
    /// stands where the plants are counted now, and is left as it is, its points and its end with it: it counts nothing
    /// before the land opens, and moves on the moment it does, so all that it holds is what a quest already upgraded has
    /// counted of the plants, or the one point of a land that opened in the frame before a kill.
    /// </param>
    [Theory]
    [InlineData(1, 1, 0, false, 1, 0, 1, false)]
    [InlineData(2, 1, 0, false, 2, 0, 1, false)]
    [InlineData(2, 1, 1, false, 2, 1, 1, false)]
    [InlineData(2, 1, 1, true, 2, 1, 1, true)]
    [InlineData(3, 2, 0, false, 2, 0, 1, false)]
    [InlineData(4, 2, 1, false, 2, 1, 1, false)]
    public void A_stored_grove_quest_past_its_first_land_counts_the_plants_again(
        int phase,
        int points,
        int counted,
        bool isFinished,
        int resumed,
        int resumedCounted,
        int resumedPoints,
        bool isResumedFinished
    )
    {
        Put("Quests", Quest("planet02", "Grove", 2, QuestState.InProgress, phase, counted, points, isFinished));

        Migrate();
        Migrate();

        var quest = Assert.Single(Storage.LoadQuests());
        Assert.Equal(
            (resumed, resumedCounted, resumedPoints, isResumedFinished),
            (quest.Phase.Idx, quest.Phase.ProgressPoints, quest.ProgressPoints, quest.Phase.IsFinished)
        );
    }

    [Fact]
    public void The_upgrade_names_the_monsters_and_the_steps_that_the_shipped_content_has()
    {
        var map = Shipped.GetMapConfig("planet02");
        Assert.Equal(
            map.Units.Monsters.Where(monster => monster.HasOnlyOneLife).Select(monster => monster.Id),
            MigrationScript_456.OneLife.Select(one => one.Id)
        );
        var grove = MigrationScript_456.GroveQuest;
        var quest = ShippedQuest(grove.Group, grove.Block, grove.QuestIdx);
        Assert.Equal(grove.Quest, quest.NameInList);
        Assert.IsType<KillsQuestPhaseConfig>(quest.Phases[MigrationScript_456.CountsPlants].Phase);
    }

    private static string Monster(int id, MonsterState state) =>
        $"{{ MapId: 'planet02', Id: {id}, EntityId: {id % 1000}, State: {(int)state} }}";
}

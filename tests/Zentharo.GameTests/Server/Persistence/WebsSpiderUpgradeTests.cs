using System.Globalization;
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before Paludra's spider of the webs rose in the first step of its quest, read with the shipped quests.</summary>
public sealed class WebsSpiderUpgradeTests : ShippedQuestsUpgradeFixture
{
    private const int Spider = MigrationScript_471.WebsSpider;

    public WebsSpiderUpgradeTests()
        : base(programVersion: 471, saveVersion: 470) { }

    [Theory]
    // The spider's hex is bought in the swamp's last quest, and the spider is fought in the caves' first. Before it, the
    // spider waits to rise, also one that fell too soon; in it, the count goes on one step further, and a spider that
    // fell before the quest was done stands again; once it is done, or later, nothing changes.
    [InlineData("Swamp", 13, QuestState.InProgress, MonsterState.WasDead, 0, MonsterState.Hidden)]
    [InlineData("Swamp", 13, QuestState.Completed, MonsterState.Spawned, 0, MonsterState.Hidden)]
    [InlineData("Caves", 0, QuestState.InProgress, MonsterState.WasDead, 1, MonsterState.Spawned)]
    [InlineData("Caves", 0, QuestState.Completed, MonsterState.WasDead, 0, MonsterState.WasDead)]
    [InlineData("Caves", 1, QuestState.InProgress, MonsterState.WasDead, 0, MonsterState.WasDead)]
    public void The_webs_spider_waits_for_its_quest_and_one_that_fell_too_soon_stands_again(
        string block,
        int questIdx,
        QuestState state,
        MonsterState before,
        int phaseAfter,
        MonsterState after
    )
    {
        Put("Monsters", Monster(Spider, before), Monster(7, MonsterState.WasDead));
        Put(
            "Quests",
            Quest("planet03", block, questIdx, state, phase: 0, phasePoints: 1, questPoints: 1),
            // The webs quest's kill branch is a record of its own, whose steps did not move.
            Quest("planet03", block, questIdx, state, phase: 0, phasePoints: 1, questPoints: 1)
                .Replace("SubQuestIdx: -1", "SubQuestIdx: 1")
                .Replace("IsActiveQuest: true", "IsActiveQuest: false")
        );

        Migrate();

        var states = Storage
            .LoadItems("Monsters")
            .ToDictionary(monster => monster["Id"].AsInt32, monster => (MonsterState)monster["State"].AsInt32);
        Assert.Equal((after, MonsterState.WasDead), (states[Spider], states[7]));
        var phases = Storage
            .LoadItems("Quests")
            .OrderBy(quest => quest["QuestLocator"]["SubQuestIdx"].AsInt32)
            .Select(quest => quest["Phase"]["Idx"].AsInt32);
        Assert.Equal([phaseAfter, 0], phases);
    }

    [Fact]
    public void The_upgrade_knows_the_spider_and_its_quest_as_the_maps_and_quests_do()
    {
        var spider = SavedMapObject
            .Of(Shipped)
            .Single(placed => placed is { MapId: "planet03", Collection: "Monsters", Type: "Spider", Hex: "6_2" });
        var quest = ShippedQuest("planet03", "Caves", MigrationScript_471.WebsQuest.QuestIdx);

        Assert.Equal(Spider.ToString(CultureInfo.InvariantCulture), spider.Id);
        Assert.Equal(MigrationScript_471.WebsQuest.Quest, quest.NameInList);
        Assert.IsType<RunScenarioQuestPhaseConfig>(quest.Phases[0].Phase);
    }

    private static string Monster(int id, MonsterState state) =>
        $"{{ MapId: 'planet03', Id: {id}, EntityId: {id % 1000}, State: {(int)state} }}";
}

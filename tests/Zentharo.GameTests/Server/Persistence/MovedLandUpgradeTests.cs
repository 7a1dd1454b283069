/*
 * Checks the upgrade to content version 454 by writing old-format records into the store, running
 * Migrate and reading the records back. The first three tests cover hexes, unlock platforms with
 * the hero's refund, and the steps of one quest. The last test runs no migration: it compares the
 * tables of MigrationScript_454 with the shipped content, so that a later change to a map or quest
 * which leaves those tables behind is noticed.
 */
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before the laboratory's door and the sewer moved off the ways, read with the shipped quests.</summary>
public sealed class MovedLandUpgradeTests : MigrationFixture
{
    private static GameConfig Shipped => ShippedContent.Config;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one, theory rows
    /// included.
    /// </summary>
    public MovedLandUpgradeTests() => UpgradeToWithShippedQuests(454);

    [Fact]
    public void The_land_under_a_door_already_reached_is_held_and_land_that_lost_its_price_is_open()
    {
        // Only 4_-3 and Industrion's 5_0 turn from locked to open; the other rows guard against
        // the upgrade opening too much or locking what was open.
        Put(
            "Hexes",
            Hex("planet02", "6_-3", isUnlocked: true),
            Hex("planet02", "4_-3", isUnlocked: false),
            Hex("planet02", "5_-2", isUnlocked: false),
            Hex("Industrion", "2_0", isUnlocked: false),
            Hex("Industrion", "3_0", isUnlocked: false),
            Hex("Industrion", "5_0", isUnlocked: false)
        );

        Migrate();

        Assert.Equal(
            [
                ("planet02", "6_-3", true),
                ("planet02", "4_-3", true),
                ("planet02", "5_-2", false),
                ("Industrion", "2_0", false),
                ("Industrion", "3_0", false),
                ("Industrion", "5_0", true),
            ],
            Land()
        );
    }

    [Fact]
    public void The_platform_of_land_opened_or_repriced_here_goes_and_what_was_paid_on_it_returns_to_the_hero()
    {
        // Entity id 5 is used on both maps on purpose: a platform must be matched by map and
        // entity id together, or planet02's wood platform would go along with Industrion's iron
        // one.
        Put(
            "Hexes",
            Hex("Industrion", "5_0", isUnlocked: false, entityId: 5),
            Hex("Industrion", "5_-1", isUnlocked: false, entityId: 6),
            Hex("planet02", "7_-3", isUnlocked: false, entityId: 5),
            Hex("planet02", "5_-2", isUnlocked: false, entityId: 7),
            Hex("planet02", "6_-2", isUnlocked: true, entityId: 8)
        );
        // The platforms of Industrion's 5 and planet02's 7 go. The one of 8 stays, and the 15
        // Magentium on it is not paid back.
        Put(
            "Unlockers",
            Platform("Industrion", of: 5, ItemType.Iron, 4),
            Platform("Industrion", of: 6, ItemType.Iron, 3),
            Platform("planet02", of: 5, ItemType.Wood, 2),
            Platform("planet02", of: 7, ItemType.Magentium, 6),
            Platform("planet02", of: 8, ItemType.Magentium, 15)
        );
        Put("Hero", $"{{ EntityId: 1, Inventory: {Inventory(ItemType.Iron, 10)} }}");

        Migrate();

        Assert.Equal(
            [("Industrion", 6), ("planet02", 5), ("planet02", 8)],
            Storage
                .LoadItems("Unlockers")
                .Select(platform => (platform["MapId"].AsString, platform["LockableEntityId"].AsInt32))
        );
        var hero = Storage.LoadHeroData().Inventory;
        // Iron is the 10 held plus the 4 returned. Wood stays at 0 because its platform is kept,
        // and the 6 Magentium comes from the removed platform of 5_-2.
        Assert.Equal(
            (14, 0, 6),
            (
                hero.GetStackableItemBy(ItemType.Iron),
                hero.GetStackableItemBy(ItemType.Wood),
                hero.GetStackableItemBy(ItemType.Magentium)
            )
        );
    }

    /// <param name="phase">The road quest's step in the old line, and the points that it had.</param>
    /// <param name="resumed">Its step in the shipped line, and its points there.</param>
    [Theory]
    [InlineData(QuestState.InProgress, 0, 0, 2, 1)]
    [InlineData(QuestState.InProgress, 5, 2, 7, 3)]
    [InlineData(QuestState.Completed, 8, 5, 10, 6)]
    public void A_stored_ore_road_goes_on_at_the_step_where_it_stood(
        QuestState state,
        int phase,
        int points,
        int resumed,
        int resumedPoints
    )
    {
        // A sub-quest of the road counts the steps of its own branch, which did not change.
        Put(
            "Quests",
            Quest("Mine", 0, state, phase, points),
            Quest("Mine", 1, QuestState.InProgress, 2, 0),
            Quest("Mine", 0, QuestState.InProgress, 2, 0, subQuestIdx: 0)
        );

        // The second run must change nothing: were the shift applied again, a quest stored at step
        // 0 would end at step 4 instead of 2.
        Migrate();
        Migrate();

        // The road moves by two steps and one point, so step 5 with 2 points becomes step 7 with
        // 3. The neighbouring quest and the sub-quest stay at step 2, though the sub-quest shares
        // the road's QuestIdx.
        Assert.Equal(
            [(0, resumed, resumedPoints), (1, 2, 0), (0, 2, 0)],
            Storage.LoadQuests().Select(quest => (quest.QuestLocator.QuestIdx, quest.Phase.Idx, quest.ProgressPoints))
        );
    }

    [Fact]
    public void The_upgrade_names_the_land_and_the_steps_that_the_shipped_content_has()
    {
        // The comparison is ordered, so the doors are listed here in the order of the MovedLand
        // rows.
        Assert.Equal(
            ((string[])["planet02/lab_door", "Industrion/sewer"])
                .Select(ShippedContent.Index.Object<TeleportConfig>)
                .Select(door => (door.FullIdTag.MapId, door.HexCoords)),
            MigrationScript_454.MovedLand.Select(moved => (moved.MapId, moved.To))
        );
        var maps = Shipped.MapConfigs.ToDictionary(map => map.Id);
        // Single throws when a hex is missing from the map, so a row naming land that no longer
        // exists fails as well.
        Assert.All(
            MigrationScript_454.OpenedLand,
            opened => Assert.False(maps[opened.MapId].HexField.Single(hex => hex.Coords == opened.Hex).IsLocked)
        );
        Assert.All(
            MigrationScript_454.RepricedLand,
            priced => Assert.True(maps[priced.MapId].HexField.Single(hex => hex.Coords == priced.Hex).IsLocked)
        );

        var road = MigrationScript_454.OreRoad;
        var quest = Shipped
            .QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!
            .QuestGroups.Single(group => group.Name == road.Group)
            .QuestBlocks.Single(block => block.Name == road.Block)
            .Quests[road.QuestIdx];
        Assert.Equal(road.Quest, quest.NameInList);
        // The first two steps are those that push a stored quest on by two: an old step 0 lands on
        // the raising of 7_-3. The pattern fixes their order and leaves the steps after the third
        // free.
        Assert.True(
            quest.Phases.Select(entry => entry.Phase).ToList()
                is [
                    UnlockLockableQuestPhaseConfig { LockableId.Id: "6_-3" },
                    HideQuestPointerQuestPhaseConfig,
                    UnlockLockableQuestPhaseConfig { LockableId.Id: "7_-3" },
                    ..,
                ]
        );
    }

    /// <summary>
    /// A subQuestIdx of -1 marks the quest itself rather than a sub-quest. The points go to the
    /// quest's own count, while the phase's count is always 0.
    /// </summary>
    private static string Quest(
        string block,
        int questIdx,
        QuestState state,
        int phase,
        int points,
        int subQuestIdx = -1
    ) =>
        $$"""
            { QuestLocator: { LineName: 'MainLine', GroupName: 'planet02', BlockName: '{{block}}', QuestIdx: {{questIdx}}, SubQuestIdx: {{subQuestIdx}} },
              State: {{(int)state}}, ProgressPoints: {{points}}, IsActiveQuest: {{(questIdx == 0 ? "true" : "false")}},
              Phase: { IsFinished: false, ProgressPoints: 0, Idx: {{phase}} } }
            """;
}

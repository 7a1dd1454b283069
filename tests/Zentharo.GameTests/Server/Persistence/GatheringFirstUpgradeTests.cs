using System.Globalization;
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before the cactus and the lava spikes were counted ahead of the land that they pay for.</summary>
public sealed class GatheringFirstUpgradeTests : ShippedQuestsUpgradeFixture
{
    public GatheringFirstUpgradeTests()
        : base(programVersion: 461, saveVersion: 460) => PutHero(level: 12, experience: 30);

    /// <param name="stored">The quest's group, block and place, its old step, whether that is done, and its points.</param>
    /// <param name="resumed">The shipped quest's name, its step, the step's kind, "done" when finished, and the points.</param>
    [Theory]
    // The cactus quest stood at the desert tile (1 point), at its arrow, or at the cactus (15).
    [InlineData("Industrion/Desert/4 0 - 0 0", QuestState.InProgress, "cactus_water 0 GatherResource 0 0")]
    [InlineData("Industrion/Desert/4 0 done 1 1", QuestState.InProgress, "cactus_water 0 GatherResource 0 0")]
    [InlineData("Industrion/Desert/4 1 done 0 1", QuestState.InProgress, "cactus_water 0 GatherResource 0 0")]
    [InlineData("Industrion/Desert/4 2 - 7 8", QuestState.InProgress, "cactus_water 0 GatherResource 7 7")]
    [InlineData("Industrion/Desert/4 2 done 15 16", QuestState.InProgress, "cactus_water 0 GatherResource done 15 15")]
    [InlineData("Industrion/Desert/4 2 done 15 16", QuestState.Completed, "cactus_water 2 HideQuestPointer done 15 16")]
    [InlineData("Industrion/Desert/4 2 done 15 16", QuestState.Collected, "cactus_water 2 HideQuestPointer done 15 16")]
    // The ingot quest has since given its land to the quest before it: SmelterLandUpgradeTests follow it through both.
    // Neither the quests beside them nor a sub-quest of a quest at that place moves.
    [InlineData("Industrion/Desert/3 0 - 0 0", QuestState.InProgress, "suit_up 0 EquipSkin 0 0")]
    [InlineData("Industrion/Factory/5 0 - 0 0", QuestState.InProgress, "oil_pickaxe 0 HasResource 0 0")]
    [InlineData("planet03/Volcano/2 2 done 0 1", QuestState.InProgress, "p3_corp_drill 2 UnlockLockable done 0 1")]
    public void A_stored_quest_goes_on_at_its_gathering_with_what_it_had_counted_of_it(
        string stored,
        QuestState state,
        string resumed
    )
    {
        var (place, phase, done, phasePoints, questPoints) = stored.Split(' ') is [var p, var i, var d, var pp, var qp]
            ? (p, Number(i), d == "done", Number(pp), Number(qp))
            : default;
        var (group, block, questIdx) = place.Split('/') is [var g, var b, var q] ? (g, b, Number(q)) : default;
        var quest = Quest(group, block, questIdx, state, phase, phasePoints, questPoints);
        Put("Quests", done ? quest.Replace("IsFinished: false", "IsFinished: true") : quest);

        Migrate();
        Migrate();

        var upgraded = Assert.Single(Storage.LoadQuests());
        var config = ShippedQuest(group, block, upgraded.QuestLocator.QuestIdx);
        var kind = config.Phases[upgraded.Phase.Idx].Phase.GetType().Name.Replace("QuestPhaseConfig", "");
        Assert.Equal(
            (resumed, state),
            (
                $"{config.NameInList} {upgraded.Phase.Idx} {kind}{(upgraded.Phase.IsFinished ? " done" : "")} {upgraded.Phase.ProgressPoints} {upgraded.ProgressPoints}",
                upgraded.State
            )
        );
        var hero = InventorySerializeHelper.DeserializeInventory(Storage.LoadHeroData().Inventory);
        Assert.Equal((12, 30), (hero.GetItemAmount(ItemType.HeroLevel), hero.GetItemAmount(ItemType.Experience)));
    }

    [Fact]
    public void A_sub_quest_at_the_place_of_a_moved_quest_keeps_its_step()
    {
        var sub = Quest("Industrion", "Desert", 4, QuestState.InProgress, phase: 1, phasePoints: 0, questPoints: 1)
            .Replace("SubQuestIdx: -1", "SubQuestIdx: 0");
        Put("Quests", sub);

        Migrate();

        Assert.Equal(1, Assert.Single(Storage.LoadQuests()).Phase.Idx);
    }

    /// <summary>
    /// Each old step went where the table says: the land's step and its arrow's keep their kinds and targets, in the same
    /// order, behind the gathering, and a step that keeps its count has the same kind and resource as before.
    /// </summary>
    [Fact]
    public void The_table_follows_the_shipped_quests()
    {
        (string Quest, string[] OldSteps)[] old =
        [
            (
                "cactus_water",
                ["UnlockLockable Industrion/0_1", "HideQuestPointer Industrion/over_0_1", "GatherResource Cactus"]
            ),
            (
                "p3_lava_ingots",
                [
                    "UnlockLockable planet03/5_9",
                    "HideQuestPointer planet03/over_5_9",
                    "GatherResource Scarletite",
                    "GetResource Ingot",
                ]
            ),
        ];
        Assert.Equal(old.Select(quest => quest.Quest), MigrationScript_461.Moves.Select(moves => moves.Quest));
        foreach (var (moves, (_, steps)) in MigrationScript_461.Moves.Zip(old))
        {
            // A later upgrade gave the ingot quest's land to the quest before it, and left it the ingots alone.
            if (moves is { Group: MigrationScript_467.Group, Block: MigrationScript_467.Block })
                continue;
            var quest = ShippedQuest(moves.Group, moves.Block, moves.QuestIdx);
            var now = quest.Phases.Select(entry => Describe(entry.Phase)).ToList();
            Assert.Equal(moves.Quest, quest.NameInList);
            Assert.Equal(steps.Length, moves.Steps.Length);
            Assert.Equal(steps.Order(), now.Order());
            foreach (var (step, was) in moves.Steps.Zip(steps))
            {
                if (step.IsSame)
                    Assert.Equal(was, now[step.PhaseIdx]);
            }
            // The land's steps follow the gathering in their old order.
            var land = steps.Where(step => !step.StartsWith("Gather", StringComparison.Ordinal)).ToList();
            Assert.Equal(land, now.Where(land.Contains));
            Assert.StartsWith("GatherResource", now[0], StringComparison.Ordinal);
        }
    }

    private static string Describe(IQuestPhaseConfig phase) =>
        phase switch
        {
            UnlockLockableQuestPhaseConfig unlock => $"UnlockLockable {unlock.LockableId.MapId}/{unlock.LockableId.Id}",
            HideQuestPointerQuestPhaseConfig hide => $"HideQuestPointer {hide.TargetId.MapId}/{hide.TargetId.Id}",
            GatherResourceQuestPhaseConfig gather => $"GatherResource {gather.Resource.ItemType}",
            GetResourceQuestPhaseConfig get => $"GetResource {get.Resource.ItemType}",
            _ => phase.GetType().Name,
        };

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

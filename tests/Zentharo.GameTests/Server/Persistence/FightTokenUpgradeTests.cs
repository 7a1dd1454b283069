/*
 * Checks that an upgrade gives a hero the tokens of the fights he has left behind, and none of
 * those still ahead. Each upgrade test stores a hero and his quests, calls Migrate, then reads the
 * tokens back from the stored inventory, so the records have to be put before the upgrade runs.
 * Quests are found by name in the flattened shipped main line, whose order decides what counts as
 * before or after a fight. The last test holds the upgrades' token tables against the shipped
 * quests.
 */
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before the quests handed out the tokens that the land beside the fights waits for.</summary>
public sealed class FightTokenUpgradeTests : ShippedQuestsUpgradeFixture
{
    /// <summary>
    /// The save starts at 465, below both 466 and 470, so one run has to bring the tokens of both
    /// tables.
    /// </summary>
    public FightTokenUpgradeTests()
        : base(programVersion: 470, saveVersion: 465) { }

    /// <summary>Each upgrade's quests and tokens, in the order that the upgrades run.</summary>
    private static readonly (string Quest, string Token)[] FightTokens =
    [
        .. MigrationScript_466.FightTokens,
        .. MigrationScript_470.QuestTokens,
    ];

    /// <summary>Where a save stands against a fight's quest.</summary>
    public enum Standing
    {
        /// <summary>The quest before it, done and paid.</summary>
        Before,

        /// <summary>At its last step before the token, which it runs in play.</summary>
        In,
        Completed,
        Collected,

        /// <summary>The quest after it, just started.</summary>
        Past,
    }

    /// <summary>
    /// Five rows for each fight; the token is expected from Completed onwards, while a hero still
    /// at the step before it gets it by playing on.
    /// </summary>
    public static TheoryData<string, string, Standing, bool> Saves()
    {
        var data = new TheoryData<string, string, Standing, bool>();
        foreach (var (quest, token) in FightTokens)
        {
            data.Add(quest, token, Standing.Before, false);
            data.Add(quest, token, Standing.In, false);
            data.Add(quest, token, Standing.Completed, true);
            data.Add(quest, token, Standing.Collected, true);
            data.Add(quest, token, Standing.Past, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_hero_past_or_done_with_a_fight_s_quest_is_given_its_token_and_one_before_it_is_not(
        string fight,
        string token,
        Standing standing,
        bool isGiven
    )
    {
        var idx = Line.FindIndex(quest => quest.Config.NameInList == fight);
        // In, Completed and Collected share one stored step, so only the state tells them apart.
        // The token is the quest's last step: with five phases it is index 4, and Count - 2 stores
        // index 3. Before and Past take the neighbours in the line, so a fight needs a quest on
        // either side of it.
        var (stored, state, phase) = standing switch
        {
            Standing.Before => (Line[idx - 1], QuestState.Collected, 0),
            Standing.In => (Line[idx], QuestState.InProgress, Line[idx].Config.Phases.Count - 2),
            Standing.Completed => (Line[idx], QuestState.Completed, Line[idx].Config.Phases.Count - 2),
            Standing.Collected => (Line[idx], QuestState.Collected, Line[idx].Config.Phases.Count - 2),
            _ => (Line[idx + 1], QuestState.InProgress, 0),
        };
        // The hero starts without tokens, so whatever is found later came from the upgrade.
        PutHero();
        Put("Quests", Quest(stored.Group, stored.Block, stored.QuestIdx, state, phase, phasePoints: 0, questPoints: 0));

        Migrate();

        var held = Tokens();
        Assert.Equal(isGiven, held.Contains(TokenRegistry.GetIntToken(token)));
        // Nothing but the tokens of the fights that the hero has left behind.
        var later = FightTokens
            .Where(entry => Line.FindIndex(quest => quest.Config.NameInList == entry.Quest) > idx)
            .Select(entry => TokenRegistry.GetIntToken(entry.Token));
        // Tokens of earlier fights are left out of this check, because a hero at this quest is
        // expected to hold them as well.
        Assert.Empty(held.Intersect(later));
    }

    [Fact]
    public void A_hero_at_the_base_holds_the_tokens_of_the_fights_behind_him_once_each_beside_what_he_held()
    {
        var director = Line.Find(quest => quest.Config.NameInList == "office_safe");
        var webs = Line.Find(quest => quest.Config.NameInList == "p3_webs");
        PutHero("raids_enabled", "factory_robots_down");
        Put(
            "Quests",
            Quest(director.Group, director.Block, director.QuestIdx, QuestState.InProgress, 0, 0, 0),
            // A sub-quest of a later fight, done, tells nothing of the line.
            Quest(webs.Group, webs.Block, webs.QuestIdx, QuestState.Collected, 0, 0, 0)
                .Replace("SubQuestIdx: -1", "SubQuestIdx: 0")
        );

        // The second call must add nothing: a token given twice would lengthen the list compared
        // below.
        Migrate();
        Migrate();

        // Both sides are sorted, so the order in the inventory is free, but a missing, extra or
        // doubled token still fails.
        Assert.Equal(
            new[]
            {
                "raids_enabled",
                "factory_robots_down",
                "mine_boss_down",
                "rats_nest_found",
                "junk_rats_down",
                "pump_dogs_down",
                "foreman_down",
                "director_down",
            }
                .Select(TokenRegistry.GetIntToken)
                .Order(),
            Tokens().Order()
        );
    }

    [Fact]
    public void Each_token_is_the_last_step_of_its_quest_of_the_shipped_main_line_and_only_it_hands_it_out()
    {
        foreach (var (fight, token) in FightTokens)
        {
            // Single also fails when two quests of the line share the name, which would make the
            // lookups by name above ambiguous.
            var quest = Assert.Single(Line, quest => quest.Config.NameInList == fight).Config;
            var last = Assert.IsType<GiveTokenQuestPhaseConfig>(quest.Phases[^1].Phase);
            Assert.Equal(token, last.Token);
            Assert.Single(
                Line,
                entry =>
                    entry.Config.Phases.Exists(phase =>
                        phase.Phase is GiveTokenQuestPhaseConfig given && given.Token == token
                    )
            );
        }
    }

    /// <summary>The main line's quests in playing order, with where each stands in its group and block.</summary>
    private static readonly List<(string Group, string Block, int QuestIdx, QuestConfig Config)> Line =
    [
        .. from grouped in Shipped.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!.QuestGroups
        from block in grouped.QuestBlocks
        from quest in block.Quests.Index()
        select (grouped.Name, block.Name, quest.Index, quest.Item),
    ];

    /// <summary>
    /// Names are turned into the integers that the save holds; without any, the list is stored
    /// empty. The doubled dollar sign keeps single braces as plain text of the record.
    /// </summary>
    private void PutHero(params string[] tokens) =>
        Put(
            "Hero",
            $$"""
            { EntityId: 1, Inventory: { StackableItems: [], TieredItems: [],
              DataItems: [{ k: 19, v: [{{string.Join(", ", tokens.Select(TokenRegistry.GetIntToken))}}] }] } }
            """
        );

    /// <summary>
    /// Falls back to an empty list when the inventory has no token entry, so a hero who was given
    /// nothing can be checked like the others.
    /// </summary>
    private List<int> Tokens() =>
        InventorySerializeHelper
            .DeserializeInventory(Storage.LoadHeroData().Inventory)
            .DataItems.GetValueOrDefault(ItemType.Token, []);
}

/*
 * Stores a hero with chosen tiers of three tools, runs upgrade 460 and compares the tokens held
 * afterwards. The second test takes each entry of the upgrade's own table and finds the main line
 * quest that gives its token, so a quest changed without the table fails here.
 */
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before the tool quests handed out the tokens that side lands wait for.</summary>
public sealed class ToolTokenUpgradeTests : ShippedQuestsUpgradeFixture
{
    public ToolTokenUpgradeTests()
        : base(programVersion: 460, saveVersion: 459) { }

    /// <param name="held">Tokens that the save holds already.</param>
    [Theory]
    [InlineData(1, 1, 1, "", "")]
    [InlineData(2, 1, 3, "", "pickaxe_sharpened")]
    [InlineData(3, 2, 3, "", "pickaxe_sharpened sword_sharpened")]
    [InlineData(5, 4, 4, "", "pickaxe_sharpened sword_sharpened swamp_axe_made")]
    [InlineData(2, 1, 1, "pickaxe_sharpened", "pickaxe_sharpened")]
    [InlineData(1, 1, 1, "raids_enabled", "raids_enabled")]
    public void A_hero_who_made_a_tool_is_given_the_token_that_its_quest_hands_out_once(
        int pickaxe,
        int sword,
        int axe,
        string held,
        string expected
    )
    {
        // Tokens are stored as numbers, so the row's names are looked up first; an empty row gives
        // an empty list.
        var tokens = string.Join(", ", Words(held).Select(TokenRegistry.GetIntToken));
        // Keys 14, 12 and 13 take the pickaxe, sword and axe. By the rows, tier 2 earns the token
        // for the first two, while the axe earns none at 3 and its token at 4.
        Put(
            "Hero",
            $$"""
            { EntityId: 1, Inventory: { StackableItems: [],
              TieredItems: [{ k: 14, v: {{Tiers(pickaxe)}} }, { k: 12, v: {{Tiers(sword)}} }, { k: 13, v: {{Tiers(
                axe
            )}} }],
              DataItems: [{ k: 19, v: [{{tokens}}] }] } }
            """
        );

        Migrate();

        var hero = InventorySerializeHelper.DeserializeInventory(Storage.LoadHeroData().Inventory);
        // Sorting both sides keeps the order of the tokens out of the comparison, and a hero
        // without a token entry counts as holding none.
        Assert.Equal(
            Words(expected).Select(TokenRegistry.GetIntToken).Order(),
            hero.DataItems.GetValueOrDefault(ItemType.Token, []).Order()
        );
    }

    [Fact]
    public void Each_token_is_the_one_that_the_shipped_quest_for_its_tool_hands_out_once_it_is_made()
    {
        var quests = Shipped.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!.Quests;
        foreach (var (tool, tier, token) in MigrationScript_460.ToolTokens)
        {
            var quest = Assert.Single(
                quests,
                quest =>
                    quest.Phases.Exists(phase => phase.Phase is GiveTokenQuestPhaseConfig given && given.Token == token)
            );
            var phases = quest.Phases.Select(phase => phase.Phase).ToList();
            // The order of the steps matters: the first asks for the tool, with its tier as the
            // amount, and the second gives the token.
            var made = Assert.IsType<HasResourceQuestPhaseConfig>(phases[0]);
            Assert.Equal((tool, tier), (made.Resource.ItemType, made.Resource.Amount));
            Assert.Equal(token, Assert.IsType<GiveTokenQuestPhaseConfig>(phases[1]).Token);
        }
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Lists the tiers from 1 up to the last one, so 3 gives [1, 2, 3].
    /// </summary>
    private static string Tiers(int last) => $"[{string.Join(", ", Enumerable.Range(1, last))}]";
}

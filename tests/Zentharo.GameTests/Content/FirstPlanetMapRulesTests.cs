using Zentharo.Content.Checks;

namespace Zentharo.GameTests.Content;

/// <summary>The first planet's rules of where the rocket's ring, the red ore and the platforms under the HUD lie.</summary>
public sealed class FirstPlanetMapRulesTests : HostedTest
{
    [Theory]
    // The way through 0_0 runs from its side with 0_1 straight down to its side with 0_-1. The module turned west
    // puts its ring 1.05 beside that line, 0.3 clear of it; moved up and aside, 1.8 beside it, 1.05 clear.
    [InlineData("[1.25, 0]", "\"0_-1\"", "its ring lies 0.3 from the way through 0_0 between 0_1 and 0_-1")]
    [InlineData("[0.5, 1.5]", "\"0_-1\"", null)]
    // Land still to buy leads on as open land does; a wall does not, and leaves no way through.
    [InlineData("[1.25, 0]", """{ "Hex": "0_-1", "Parent": "0_0", "Price": ["Wood 1"] }""", "its ring lies 0.3")]
    [InlineData("[1.25, 0]", """{ "Hex": "0_-1", "Tile": "Wall" }""", null)]
    public void A_module_whose_ring_lies_on_a_way_through_its_hex_is_reported(string at, string south, string? report)
    {
        var content = TestContent.Bare.WithMap(
            $$"""
            {
              "HexField": { "woods": ["0_0", "0_1", {{south}}] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
              "Obstacles": [{ "Id": "module", "Type": "PlanetLandingModule", "Hex": "0_0", "At": {{at}}, "Rotation": 270 }]
            }
            """
        );
        var found = ContentCheck
            .Run(content.Load(), new ModuleRingWaysRule())
            .Where(problem => problem.Text.StartsWith("its ring lies", StringComparison.Ordinal))
            .ToList();
        if (report is null)
            Assert.Empty(found);
        else
            Assert.Contains(found, problem => problem.Text.StartsWith(report, StringComparison.Ordinal));
    }

    [Theory]
    // The hero stands at the arrow "a" on 0_0, where he was set down, and the next quest leads him to the platform of
    // 1_2 on the side of 0_1, 2.9 east and 6.8 north of him: the window shows it up on the right, under the gift of
    // the timer reward. From 2.4 further east he sees it beside the gift, left of it and lower.
    [InlineData("[-1.17, -0.06]", true)]
    [InlineData("[1.23, -0.06]", false)]
    public void A_platform_under_the_gift_as_the_hero_stands_at_the_arrow_before_it_is_reported(
        string at,
        bool isReported
    )
    {
        var content = TestContent
            .Bare.WithMap(
                $$"""
                {
                  "HexField": { "woods": ["0_0", "0_1", { "Hex": "1_2", "Parent": "0_1", "Price": ["Wood 1"] }] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": {{at}} }],
                  "QuestPointers": [{ "Id": "a", "Hex": "0_0", "At": {{at}} }]
                }
                """
            )
            .WithQuests(
                """{ "Name": "first_wood", "Pointers": ["planet02/a"], "Phases": [{ "GiveToken": "a" }] }""",
                """{ "Name": "first_land", "Pointers": ["planet02/1_2"], "Phases": [{ "UnlockLockable": "planet02/1_2" }] }"""
            );
        var under = ContentCheck
            .Run(content.Load(), new ChevronsUnderHudRule())
            .Select(problem => problem.Text)
            .Where(text => text.Contains(" lies under ", StringComparison.Ordinal))
            .ToList();
        if (isReported)
            Assert.Contains(
                under,
                text =>
                    text.StartsWith(
                        "the platform of hex 1_2 lies under the gift as the window shows it to a hero who stands at the arrow 'a', where quest 'first_land' leads him on to it",
                        StringComparison.Ordinal
                    )
            );
        else
            Assert.Empty(under);
    }

    [Theory]
    // The hero walks up 0_0 from where he is set down to the arrow "a", then on to the platform of 0_1: the rock beside
    // the way gives 4 red ore in each of the two quests. One on 1_0, 4.3 from the way, is out of his reach.
    [InlineData("Ore_01_01", "0_0", "Scarletite 8", null)]
    [InlineData(
        "Ore_01_01",
        "0_0",
        "Scarletite 12",
        "it asks for 12 red ore in land, tools and ingots where the rocks on the quest line's ways have given 8 so far and leave 8"
    )]
    [InlineData(
        "Ore_01_01",
        "1_0",
        "Scarletite 8",
        "it asks for 8 red ore in land, tools and ingots where the rocks on the quest line's ways have given 0 so far and leave 0"
    )]
    // An ingot is smelted of two.
    [InlineData("Ore_01_01", "0_0", "Ingot 4", null)]
    [InlineData("Ore_01_01", "0_0", "Ingot 5", "it asks for 10 red ore")]
    // Lava spikes give 20 but want a pickaxe of tier 4: only once the first quest has had him make one does the
    // second quest's way give them.
    [InlineData(
        "Ore_03_05",
        "0_0",
        "Scarletite 20",
        "it asks for 20 red ore in land, tools and ingots where the rocks on the quest line's ways have given 0",
        "Pickaxe 3"
    )]
    [InlineData("Ore_03_05", "0_0", "Scarletite 20", null, "Pickaxe 4")]
    public void A_quest_that_spends_more_red_ore_than_the_rocks_on_the_ways_have_given_is_reported(
        string rock,
        string rockHex,
        string price,
        string? report,
        string? firstTool = null
    )
    {
        var first = firstTool is null ? """{ "GiveToken": "a" }""" : $$"""{ "HasResource": "{{firstTool}}" }""";
        var content = TestContent
            .Bare.WithMap(
                $$"""
                {
                  "HexField": { "woods": ["0_0", "1_0", { "Hex": "0_1", "Parent": "0_0", "Price": ["{{price}}"] }] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": [0, -1.5] }],
                  "QuestPointers": [{ "Id": "a", "Hex": "0_0", "At": [0, 1] }],
                  "ResourceDeposits": [{ "Type": "{{rock}}", "Hex": "{{rockHex}}", "At": {{(
                    rockHex == "0_0" ? "[1.5, 0]" : "[0, 0]"
                )}} }]
                }
                """
            )
            .WithQuests(
                $$"""{ "Name": "first_wood", "Pointers": ["planet02/a"], "Phases": [{{first}}] }""",
                """{ "Name": "first_land", "Pointers": ["planet02/0_1"], "Phases": [{ "UnlockLockable": "planet02/0_1" }] }"""
            );
        var found = ContentCheck
            .Run(content.Load(), new RedOreOnTheWayRule())
            .Select(problem => problem.Text)
            .Where(text => text.StartsWith("it asks for", StringComparison.Ordinal))
            .ToList();
        if (report is null)
            Assert.Empty(found);
        else
            Assert.Contains(found, text => text.StartsWith(report, StringComparison.Ordinal));
    }
}

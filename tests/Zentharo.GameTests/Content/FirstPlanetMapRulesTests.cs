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
}

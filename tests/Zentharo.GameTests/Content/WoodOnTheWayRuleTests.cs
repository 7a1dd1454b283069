using Zentharo.Content.Checks;

namespace Zentharo.GameTests.Content;

/// <summary>The trees beside the ways of each planet after the first pay for the wood that its quests ask for.</summary>
public sealed class WoodOnTheWayRuleTests : HostedTest
{
    [Theory]
    // The hero chops an oak of 4 beside the first planet's way, then lands on the moon and buys land there. The
    // moon's land is paid by the moon's own oak, not by what he brought.
    [InlineData(
        false,
        "Wood 4",
        "Wood 4",
        "it asks for 4 wood in land, tools and planks where the trees on the quest line's ways have given 0 so far and leave 0"
    )]
    [InlineData(true, "Wood 4", "Wood 4", null)]
    [InlineData(true, "Wood 5", "Wood 4", "it asks for 5 wood")]
    // A plank is sawn of two logs.
    [InlineData(true, "Plank 2", "Wood 4", null)]
    [InlineData(true, "Plank 3", "Wood 4", "it asks for 6 wood")]
    // The first planet's groves are worked as they grow back, and its land is left to them.
    [InlineData(true, "Wood 4", "Wood 40", null)]
    public void A_quest_that_spends_more_wood_than_its_planets_trees_beside_the_ways_have_given_is_reported(
        bool isMoonTree,
        string moonPrice,
        string firstPrice,
        string? report
    )
    {
        var oak = """{ "Type": "Tree_01_01", "Hex": "0_0", "At": [1.5, 0] }""";
        var content = TestContent
            .Bare.WithMap(
                $$"""
                {
                  "HexField": { "woods": ["0_0", "1_0", { "Hex": "0_1", "Parent": "0_0", "Price": ["{{firstPrice}}"] }] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": [0, -1.5] }],
                  "ResourceDeposits": [{{oak}}]
                }
                """
            )
            .WithFile(
                "maps/moon.json",
                $$"""
                {
                  "HexField": { "woods": ["0_0", "1_0", { "Hex": "0_1", "Parent": "0_0", "Price": ["{{moonPrice}}"] }] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": [0, -1.5] }],
                  "ResourceDeposits": [{{(isMoonTree ? oak : "")}}]
                }
                """
            )
            .WithConfig(
                """
                { "PlanetsConfig": { "+Planets": [
                  { "Id": "moon", "NameKey": "Industrion", "MainLocation": "moon", "Locations": ["moon"], "Image": "Planet_Industrion" }
                ] } }
                """
            )
            .WithQuests(
                """{ "Name": "first_land", "Pointers": ["planet02/0_1"], "Phases": [{ "UnlockLockable": "planet02/0_1" }] }"""
            )
            .WithFile(
                "quests/MainLine/test2.json",
                """
                { "Name": "moon", "EventOrPlanetName": "moon", "QuestBlocks": [{ "Name": "moon", "Quests": [
                  { "Name": "moon_land", "Pointers": ["moon/0_1"], "Phases": [{ "UnlockLockable": "moon/0_1" }] }
                ] }] }
                """
            );
        var found = ContentCheck
            .Run(content.Load(), new WoodOnTheWayRule())
            .Select(problem => problem.Text)
            .Where(text => text.StartsWith("it asks for", StringComparison.Ordinal))
            .ToList();
        if (report is null)
            Assert.Empty(found);
        else
            Assert.Contains(found, text => text.StartsWith(report, StringComparison.Ordinal));
    }
}

using Zentharo.Content.Checks;

namespace Zentharo.GameTests.Content;

/// <summary>Where a bench leaves the hero too little room to a closed side or to another body.</summary>
public sealed class NarrowGapsRuleTests : HostedTest
{
    [Theory]
    // The bench's body, 2.4 by 1.4, lies square in the middle of 0_0, 2.2 from its north side toward 0_1, which is
    // open land, no land, or land still to buy; the land to the north-east and the north-west is open.
    [InlineData("[0, 0]", 0, "open", false, "")]
    [InlineData("[0, 0]", 0, "none", false, "")]
    // Moved north, its back leaves 0.5 or 0.2 to that side: too little for the hero's 0.8 while the side is closed.
    [InlineData("[0, 1.7]", 0, "open", false, "")]
    [InlineData(
        "[0, 1.7]",
        0,
        "none",
        false,
        "the Axe workbench on 0_0 leaves 0.5 to the closed side of 0_0 toward 0_1"
    )]
    [InlineData(
        "[0, 1.7]",
        0,
        "locked",
        false,
        "the Axe workbench on 0_0 leaves 0.5 to the closed side of 0_0 toward 0_1"
    )]
    [InlineData(
        "[0, 2.0]",
        0,
        "none",
        false,
        "the Axe workbench on 0_0 leaves 0.2 to the closed side of 0_0 toward 0_1"
    )]
    // Pushed onto the side it leaves no gap: lying along it, no wedge either; turned a little, a wedge at either end.
    [InlineData("[0, 2.5]", 0, "none", false, "")]
    [InlineData(
        "[0, 2.5]",
        20,
        "none",
        false,
        "the Axe workbench on 0_0 meets the closed side of 0_0 toward 0_1 at a slant"
    )]
    // A satellite dish of radius 0.7 south of it leaves 0.5 between them.
    [InlineData("[0, 0]", 0, "open", true, "the Axe workbench on 0_0 leaves 0.5 to the SatelliteDish on 0_0")]
    public void A_bench_that_leaves_the_hero_too_little_room_is_reported(
        string at,
        int rotation,
        string north,
        bool hasDish,
        string reported
    )
    {
        var field = north switch
        {
            "open" => "\"0_0\", \"1_1\", \"-1_1\", \"0_1\"",
            "locked" =>
                "\"0_0\", \"1_1\", \"-1_1\", { \"Hex\": \"0_1\", \"Parent\": \"0_0\", \"Price\": [\"Wood 1\"] }",
            _ => "\"0_0\", \"1_1\", \"-1_1\"",
        };
        var dish = hasDish ? """, "Obstacles": [{ "Type": "SatelliteDish", "Hex": "0_0", "At": [0, -1.9] }]""" : "";
        var content = TestContent.Bare.WithMap(
            $$"""
            {
              "HexField": { "woods": [{{field}}] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": [0, -2] }],
              "Workbenches": [{ "Id": "camp_bench", "ToolType": "Axe", "Hex": "0_0", "At": {{at}}, "Rotation": {{rotation}} }]{{dish}}
            }
            """
        );
        var problems = ContentCheck.Run(content.Load(), new NarrowGapsRule()).Select(problem => problem.Text).ToList();
        if (reported == "")
            Assert.Empty(problems);
        else
            Assert.Contains(problems, text => text.StartsWith(reported, StringComparison.Ordinal));
    }

    [Theory]
    // A bench on 1_1 leaves 0.5 to its side toward 0_1, land still to buy: closed while 1_1 is open if 1_1's platform
    // stands on 0_0, open by then if it stands on 0_1 or waits for it.
    [InlineData("0_0", "", true)]
    [InlineData("0_1", "", false)]
    [InlineData("0_0", """, "PlatformAfter": ["HexUnlocked 0_1"]""", false)]
    public void A_side_toward_land_bought_before_the_bench_is_not_closed(string parent, string waits, bool isReported)
    {
        var content = TestContent.Bare.WithMap(
            $$"""
            {
              "HexField": { "woods": [
                "0_0",
                { "Hex": "0_1", "Parent": "0_0", "Price": ["Wood 1"] },
                { "Hex": "1_1", "Parent": "{{parent}}", "Price": ["Wood 1"]{{waits}} }
              ] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
              "Workbenches": [{ "Id": "camp_bench", "ToolType": "Axe", "Hex": "1_1", "At": [-1.65, 0.49], "Rotation": 300 }]
            }
            """
        );
        Assert.Equal(
            isReported,
            new NarrowGapsRule().FindsStarting(
                content,
                "the Axe workbench on 1_1 leaves 0.5 to the closed side of 1_1 toward 0_1"
            )
        );
    }

    [Theory]
    // On a lone hex every side is closed. A laser door whose posts stand 0.1 from the slanted sides at the north corners
    // catches the hero there; moved north until the posts meet the sides, its bar, 0.5 from them, lies behind the posts.
    [InlineData(
        "HeadquartersLaserDoor",
        "[0, 2.5]",
        "the HeadquartersLaserDoor on 0_0 leaves 0.1 to the closed side of 0_0 toward 1_1"
    )]
    [InlineData("HeadquartersLaserDoor", "[0, 2.7]", "")]
    // A figure 0.3 from the north side is held as a machine is; a lamp, not one of the kinds held, is left to the hand.
    [InlineData("Scientist", "[0, 2.1]", "the Scientist on 0_0 leaves 0.3 to the closed side of 0_0 toward 0_1")]
    [InlineData("Lamp", "[0, 2.3]", "")]
    public void A_door_or_a_figure_that_leaves_the_hero_too_little_room_is_reported(
        string type,
        string at,
        string reported
    )
    {
        var placed =
            type == "HeadquartersLaserDoor"
                ? $$"""
                    "LockableObjects": [{ "Type": "{{type}}", "Hex": "0_0", "At": {{at}}, "Rotation": 180, "Price": ["Wood 1"] }]
                    """
                : $$"""
                    "Obstacles": [{ "Type": "{{type}}", "Hex": "0_0", "At": {{at}} }]
                    """;
        var content = TestContent.Bare.WithMap(
            $$"""
            {
              "HexField": { "woods": ["0_0"] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": [0, -2] }],
              {{placed}}
            }
            """
        );
        var problems = ContentCheck.Run(content.Load(), new NarrowGapsRule()).Select(problem => problem.Text).ToList();
        if (reported == "")
            Assert.Empty(problems);
        else
            Assert.Contains(problems, text => text.StartsWith(reported, StringComparison.Ordinal));
    }
}

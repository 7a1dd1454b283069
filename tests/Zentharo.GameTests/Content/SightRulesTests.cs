using System.Text.RegularExpressions;
using Zentharo.Content.Checks;

namespace Zentharo.GameTests.Content;

/// <summary>The rules of what a player meets on his way and sees of a platform, on every map.</summary>
public sealed class SightRulesTests : HostedTest
{
    [Theory]
    // The hero walks straight up the column to the arrow on 0_4. A bonfire 1.4 aside on 0_2 stands 0.75 from the walk,
    // clear of the hero but within a body's width beside him; 2.0 aside it leaves 1.35.
    [InlineData("Bonfire", "0_2", "[1.4, 0]", "", "the Bonfire on 0_2 lies", true)]
    [InlineData("Bonfire", "0_2", "[2.0, 0]", "", "the Bonfire on 0_2 lies", false)]
    // A puddle that burns, 1.9 aside, reaches to 1.0 of the walk, within twice that room; one that does nothing is left
    // alone, and so is one that the hero stands in when he sets out.
    [InlineData("AcidPuddle", "0_2", "[1.9, 0]", Burns, "the area of the AcidPuddle on 0_2 lies 1.0", true)]
    [InlineData("AcidPuddle", "0_2", "[1.9, 0]", "", "the area of the AcidPuddle", false)]
    [InlineData("AcidPuddle", "0_0", "[0, 0]", Burns, "the area of the AcidPuddle", false)]
    public void What_stands_across_the_straight_walk_to_the_next_arrow_is_reported(
        string type,
        string hex,
        string at,
        string fields,
        string report,
        bool isReported
    )
    {
        var content = Column.WithOnMap(
            $$"""{ "Obstacles": [{ "Type": "{{type}}", "Hex": "{{hex}}", "At": {{at}}{{fields}} }] }"""
        );
        Assert.Equal(isReported, Reports(content, new WayCrossingsRule(), report));
    }

    [Theory]
    // Whatever has a body counts, as a bench 0.8 aside does, turned along the walk; at 1.25 it is clear.
    [InlineData(
        "Workbenches",
        """{ "Id": "bench", "ToolType": "Axe", "Hex": "0_2", "At": [1.5, 0], "Rotation": 90 }""",
        "the Axe workbench on 0_2 lies 0.8",
        true
    )]
    [InlineData(
        "Workbenches",
        """{ "Id": "bench", "ToolType": "Axe", "Hex": "0_2", "At": [1.95, 0], "Rotation": 90 }""",
        "the Axe workbench on 0_2",
        false
    )]
    [InlineData(
        "Converters",
        """{ "Id": "mill", "ConverterType": "WoodToPlanks", "RequirementAmount": [2], "RewardAmount": 1, "Hex": "0_2", "At": [1.6, 0], "Rotation": 90 }""",
        "the WoodToPlanks converter on 0_2 lies 0.9",
        true
    )]
    [InlineData(
        "Chests",
        """{ "Id": "chest", "Reward": "Wood 5", "Hex": "0_2", "At": [1.45, 0] }""",
        "the chest on 0_2 lies 0.8",
        true
    )]
    // A gate across the column: the walk goes through it once it is open, between its posts, and into its bar while
    // it is locked.
    [InlineData(
        "LockableObjects",
        """{ "Id": "gate", "Type": "MineGates", "Hex": "0_2" }""",
        "the MineGates on 0_2",
        false
    )]
    [InlineData(
        "LockableObjects",
        """{ "Id": "gate", "Type": "MineGates", "Hex": "0_2", "Price": ["Wood 1"] }""",
        "the MineGates on 0_2 lies 0.0",
        true
    )]
    public void A_body_of_any_kind_across_the_straight_walk_is_reported(
        string list,
        string placed,
        string report,
        bool isReported
    )
    {
        var content = Column.WithOnMap($$"""{ "{{list}}": [{{placed}}] }""");
        Assert.Equal(isReported, Reports(content, new WayCrossingsRule(), report));
    }

    [Theory]
    // A suit stand 2.85 east of the walk up the column, facing west, has its ring 1.8 ahead of it: 0.3 from the walk, well
    // within twice a body's room, and it opens the suits window in front of a hero who walks by. Facing east, its ring
    // lies beyond it. A wardrobe opens the same window once its ring is shown, and a quest whose arrow stands over the
    // stand leads the hero into its ring and on from it.
    [InlineData("SkinPlatform", "[2.85, 0]", """, "Rotation": 270""" + Suit, Goal, true)]
    [InlineData("SkinPlatform", "[2.85, 0]", """, "Rotation": 90""" + Suit, Goal, false)]
    [InlineData("SkinPlatform", "[2.85, 0]", """, "Rotation": 270""" + Suit, StandThenGoal, false)]
    [InlineData("Wardrobe", "[2.55, 0]", """, "Rotation": 270, "IsInteractionAreaVisible": true""", Goal, true)]
    [InlineData("Wardrobe", "[2.55, 0]", """, "Rotation": 270""", Goal, false)]
    public void A_ring_that_opens_a_window_beside_the_straight_walk_to_the_next_arrow_is_reported(
        string type,
        string at,
        string fields,
        string pointers,
        bool isReported
    )
    {
        var content = Column
            .WithOnMap(
                $$"""{ "Obstacles": [{ "Id": "stand", "Type": "{{type}}", "Hex": "0_2", "At": {{at}}{{fields}} }] }"""
            )
            .WithQuests($$"""{ "Name": "first_land", "Pointers": {{pointers}}, "Phases": [{ "GiveToken": "b" }] }""");
        Assert.Equal(
            isReported,
            Reports(
                content,
                new WayCrossingsRule(),
                $"the area of the {type} on 0_2, which opens the SkinsWindow, lies 0.3"
            )
        );
    }

    [Fact]
    public void Industrion_s_suit_stand_keeps_its_ring_off_the_camp_s_ways()
    {
        // The stand stood at the camp's door, its ring 1.2 from the straight walk from 1_1 to the settler and back; in
        // the west corner under the pipe wall it keeps clear of every way but the suit quest's own.
        const string StandRing = "the area of the SkinPlatform on -1_0, which opens the SkinsWindow, lies";
        var shipped = File.ReadAllText(Path.Combine(ContentFiles.ShippedFolder, "maps", "Industrion.json"));
        var atTheDoor = Regex.Replace(
            shipped,
            """("Id": "suit_stand",[^}]*"At": )\[[^]]*\], "Rotation": \d+""",
            """${1}[1.3, 1.1], "Rotation": 165"""
        );

        Assert.True(
            Reports(
                TestContent.Shipped.WithFile("maps/Industrion.json", atTheDoor),
                new WayCrossingsRule(),
                $"{StandRing} 1.2 from the straight walk between the arrow over '1_1' and the arrow over 'settler'"
            )
        );
        Assert.False(Reports(TestContent.Shipped, new WayCrossingsRule(), StandRing));
    }

    private const string Suit = """, "AdditionalConfig": { "SkinPlatform": { "SkinId": 6 } }""";

    private const string Goal = """["planet02/goal"]""";

    private const string StandThenGoal = """["planet02/stand", "planet02/goal"]""";

    [Theory]
    // The platform of 0_1 lies on its edge with 0_0. The camera looks from the south: a mine
    // in the middle of 0_0 stands between them, one to the north-east of it, on 0_1, does not.
    [InlineData("0_0", "[0.6, 0]", true)]
    [InlineData("0_1", "[1.8, 0.5]", false)]
    public void A_platform_behind_a_building_as_the_camera_looks_is_reported(string hex, string at, bool isReported)
    {
        var content = Platform.WithOnMap(
            $$"""{ "Obstacles": [{ "Type": "p02_b02_Abandoned_mine", "Hex": "{{hex}}", "At": {{at}} }] }"""
        );
        Assert.Equal(
            isReported,
            Reports(
                content,
                new HiddenPlatformsRule(),
                "the platform of hex 0_1 lies behind the p02_b02_Abandoned_mine on " + hex
            )
        );
    }

    [Theory]
    // A safe's gift and timer hang over it: from the safe in the middle of 0_0 they cover the platform on the edge
    // with 0_1, as the camera sees them. Beside the platform, to the north, the sign shows above and beyond it.
    [InlineData("0_0", "[0.8, 0]", true)]
    [InlineData("0_1", "[1.6, 0.6]", false)]
    public void A_platform_under_the_sign_of_an_offer_is_reported(string hex, string at, bool isReported)
    {
        var content = Platform.WithOnMap(
            $$"""{ "OfferObjects": [{ "Id": "safe", "Type": "Safe", "OfferId": "offer_starter", "Hex": "{{hex}}", "At": {{at}} }] }"""
        );
        Assert.Equal(
            isReported,
            Reports(
                content,
                new SignsOverChevronsRule(),
                "the platform of hex 0_1 lies under the sign of the Safe offer"
            )
        );
    }

    [Fact]
    public void The_rules_hold_a_map_of_a_later_planet_as_they_hold_the_first()
    {
        Assert.True(
            Reports(
                OnALaterPlanet(
                    Column.WithOnMap("""{ "Obstacles": [{ "Type": "Bonfire", "Hex": "0_2", "At": [1.4, 0] }] }""")
                ),
                new WayCrossingsRule(),
                "the Bonfire on 0_2 lies"
            )
        );
        Assert.True(
            Reports(
                OnALaterPlanet(
                    Platform.WithOnMap(
                        """{ "Obstacles": [{ "Type": "p02_b02_Abandoned_mine", "Hex": "0_0", "At": [0.6, 0] }] }"""
                    )
                ),
                new HiddenPlatformsRule(),
                "the platform of hex 0_1 lies behind"
            )
        );
        Assert.True(
            Reports(
                OnALaterPlanet(
                    Platform.WithOnMap(
                        """{ "OfferObjects": [{ "Id": "safe", "Type": "Safe", "OfferId": "offer_starter", "Hex": "0_0", "At": [0.8, 0] }] }"""
                    )
                ),
                new SignsOverChevronsRule(),
                "the platform of hex 0_1 lies under the sign"
            )
        );
    }

    [Fact]
    public void What_stands_on_the_land_that_a_platform_buys_hides_nothing_of_it()
    {
        // The mine and the safe stand 1.7 south of the platform on the edge of 0_1, as far as those that hide the
        // platform of 0_1 from 0_0 do, but on 0_0 itself, which it buys: they show only once the platform is gone.
        var mine = SouthForSale.WithOnMap(
            """{ "Obstacles": [{ "Type": "p02_b02_Abandoned_mine", "Hex": "0_0", "At": [0.6, 1.9] }] }"""
        );
        var safe = SouthForSale.WithOnMap(
            """{ "OfferObjects": [{ "Id": "safe", "Type": "Safe", "OfferId": "offer_starter", "Hex": "0_0", "At": [0.8, 1.9] }] }"""
        );
        Assert.False(Reports(mine, new HiddenPlatformsRule(), "the platform of hex 0_0"));
        Assert.False(Reports(safe, new SignsOverChevronsRule(), "the platform of hex 0_0"));
    }

    private const string Burns = """, "IsInteractionEnable": true, "AdditionalConfig": { "Damage": { "Damage": 2 } }""";

    /// <summary>The column 0_0 to 0_4, with the arrow "goal" on 0_4.</summary>
    private static TestContent Column =>
        TestContent
            .Bare.WithMap(
                """
                {
                  "HexField": { "woods": ["0_0", "0_1", "0_2", "0_3", "0_4"] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
                  "QuestPointers": [{ "Id": "goal", "Hex": "0_4", "At": [0, 1] }]
                }
                """
            )
            .WithQuests(
                """{ "Name": "first_land", "Pointers": ["planet02/goal"], "Phases": [{ "GiveToken": "b" }] }"""
            );

    /// <summary>The hex 0_0, and 0_1 north of it for sale, with its platform on the edge between them.</summary>
    private static TestContent Platform =>
        TestContent.Bare.WithMap(
            """
            {
              "HexField": { "woods": ["0_0", { "Hex": "0_1", "Parent": "0_0", "Price": ["Wood 1"] }] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }]
            }
            """
        );

    /// <summary>The hex 0_1, and 0_0 south of it for sale, with its platform on the edge between them.</summary>
    private static TestContent SouthForSale =>
        TestContent.Bare.WithMap(
            """
            {
              "HexField": { "woods": ["0_1", { "Hex": "0_0", "Parent": "0_1", "Price": ["Wood 1"] }] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_1" }]
            }
            """
        );

    /// <summary>The same content with its map on the second planet, after one whose maps are elsewhere.</summary>
    private static TestContent OnALaterPlanet(TestContent content) =>
        content.WithConfig(
            """
            { "PlanetsConfig": { "Planets": [
              { "Id": "before", "NameKey": "planet02", "MainLocation": "planet02", "Locations": [], "Image": "Planet_planet02" },
              { "Id": "planet02", "NameKey": "planet02", "MainLocation": "planet02", "Locations": ["planet02"], "Image": "Planet_planet02" }
            ] } }
            """
        );

    private static bool Reports(TestContent content, IContentRule rule, string start) =>
        ContentCheck.Run(content.Load(), rule).Any(problem => problem.Text.StartsWith(start, StringComparison.Ordinal));
}

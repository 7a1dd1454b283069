using Zentharo.Content.Checks;

namespace Zentharo.GameTests.Content;

/// <summary>The rows of where the game sets the hero down and where the walks of its scenes end.</summary>
public sealed class SetDownRulesTests : HostedTest
{
    /// <summary>
    /// On 0_0, whose middle lies at 0, 2.87: the axe bench 2.5 north of the middle, facing south, with its ring 0.8
    /// north of the middle; the platform of 1_0, 2 south-east of the middle; and the pad of a door 2 west of it. On
    /// -1_0, whose middle lies at -4.97, 0, the captain, who hears the hero in a ring 1.4 north of him, and a landing
    /// module facing east, whose ring lies 2.3 east of it, at -2.67, -1.5.
    /// </summary>
    private const string Yard = """
        "HexField": { "woods": ["0_0", "-1_0", { "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 1"] }] },
        "Workbenches": [{ "Id": "bench", "ToolType": "Axe", "Hex": "0_0", "At": [0, 2.5], "Rotation": 180 }],
        "Obstacles": [
          { "Id": "captain", "Type": "Captain", "Hex": "-1_0" },
          { "Id": "module", "Type": "PlanetLandingModule", "Hex": "-1_0", "At": [0, -1.5], "Rotation": 90 }
        ],
        "Teleports": [{ "Id": "door", "Type": "GroundTeleport", "TargetSpawnPoint": "planet02/start", "Hex": "0_0", "At": [-2, 0], "Rotation": 90 }]
        """;

    [Theory]
    [InlineData("[0, 0.8]", "at 'start' stands 0.0 from the edge of the ring of the Axe workbench on 0_0")]
    // His circle clear of the ring, by less than half a metre: his first stride north takes him in.
    [InlineData("[0, -0.55]", "at 'start' stands 0.6 from the edge of the ring of the Axe workbench on 0_0")]
    [InlineData("[1.7, -1]", "at 'start' stands 0.0 from the edge of the platform of hex 1_0")]
    [InlineData("[-2, 0]", "at 'start' stands 0.0 from the edge of the pad of the GroundTeleport on 0_0")]
    [InlineData("[-4.97, -1.47]", "at 'start' stands 0.0 from the edge of the ring of the Captain on -1_0")]
    [InlineData("[-1, -1.4]", null)]
    public void A_spawn_point_within_reach_of_an_area_that_acts_is_reported(string at, string? report)
    {
        var content = TestContent.Bare.WithMap(
            $$"""{ {{Yard}}, "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": {{at}} }] }"""
        );

        AssertFound(content, new SpawnRingsRule(), "the hero set down ", report);
    }

    /// <summary>
    /// On 0_0, an acid puddle 1.5 east of the middle, whose ring of 0.9 acts only once a quest switches it on, and a
    /// broken robot 2.5 west of it, an obstacle with states, whose ring of 2.15 is always on.
    /// </summary>
    [Theory]
    [InlineData("[1.5, 0]", true, "at 'start' stands 0.0 from the edge of the ring of the AcidPuddle on 0_0")]
    [InlineData("[1.5, 0]", false, null)]
    [InlineData("[-1.5, 0]", false, "at 'start' stands 0.0 from the edge of the ring of the BrokenRobot_p03 on 0_0")]
    public void A_ring_that_a_quest_switches_on_or_on_an_obstacle_with_states_is_reported(
        string at,
        bool isSwitchedOn,
        string? report
    )
    {
        var content = TestContent.Bare.WithMap(
            $$"""
            {
              "HexField": { "woods": ["0_0"] },
              "Obstacles": [{ "Id": "puddle", "Type": "AcidPuddle", "Hex": "0_0", "At": [1.5, 0] }],
              "StateableObstacles": [{ "Id": "robot", "Type": "BrokenRobot_p03", "Hex": "0_0", "At": [-2.5, 0] }],
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": {{at}} }]
            }
            """
        );
        if (isSwitchedOn)
            content = content.WithQuests(
                """{ "Name": "puddle", "Phases": [{ "SetInteractionAreaVisibilityOnObject": { "ObjectFullId": "planet02/puddle", "IsVisible": true } }] }"""
            );

        AssertFound(content, new SpawnRingsRule(), "the hero set down ", report);
    }

    [Theory]
    [InlineData("[0, 3.67]", "where the landing leaves him stands 0.0 from the edge of the ring of the Axe workbench")]
    // The landing switches the module's ring on once he has walked out: standing in it, he is shown the travel map.
    [InlineData(
        "[-2.67, -1.5]",
        "where the landing leaves him stands 0.0 from the edge of the ring of the PlanetLandingModule on -1_0"
    )]
    [InlineData("[-1, 1.47]", null)]
    public void A_landing_that_leaves_the_hero_in_a_ring_is_reported(string at, string? report)
    {
        var content = Landing(
            $$"""
            {
              "MapProperties": { "StartOnPlanetTemplateScenario": "landing", "LandingModuleTagId": "module", "HeroFromPosition": [-1, 1.47], "HeroToPosition": {{at}} },
              {{Yard}}, "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": [-1, -1.4] }]
            }
            """
        );

        AssertFound(content, new SpawnRingsRule(), "the hero set down ", report);
    }

    /// <summary>
    /// The landing puts the hero on the middle of 0_1, at 0, 8.61, and walks him to the end, where he counts as
    /// arrived within 0.2. A rock of radius 0.65 stands 1.5 east of the middle of 0_0, at 1.5, 2.87, and the sea lies
    /// south of 0_0, below 0.
    /// </summary>
    [Theory]
    [InlineData("[1.5, 2.87]", "ends against the Ore_01_01 on 0_0: the hero stops 1.0 short of it")]
    // Against the rock he stops 0.15 short of the end, near enough.
    [InlineData("[0.6, 2.87]", null)]
    [InlineData("[0, -0.5]", "ends off walkable land")]
    [InlineData("[0, 0.1]", "ends with the hero's circle over the land's edge")]
    [InlineData("[2.2, 1.6]", "runs into the Ore_01_01 on 0_0 on the straight line from where the scene put the hero")]
    [InlineData("[-1, 2]", null)]
    public void A_landing_walk_that_cannot_arrive_is_reported(string to, string? report)
    {
        var content = Landing(
            $$"""
            {
              "MapProperties": {
                "StartOnPlanetTemplateScenario": "landing", "HeroFromPosition": [0, 8.61], "HeroToPosition": {{to}},
                "HeroToAccuracy": 0.04
              },
              "HexField": { "woods": ["0_0", "0_1", "1_0", "1_1"] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
              "ResourceDeposits": [{ "Type": "Ore_01_01", "Hex": "0_0", "At": [1.5, 0] }]
            }
            """
        );

        AssertFound(content, new ScenarioWalksRule(), "the walk of scene 'landing' as the map starts to ", report);
    }

    [Fact]
    public void A_walk_of_a_scene_that_a_quest_plays_is_held_to_the_map_of_the_quests_goal()
    {
        var content = TestContent
            .Bare.WithScenario("to_the_rock", """[{ "WalkHeroTo": { "Position": [1.5, 0, 2.87], "Accuracy": 0.1 } }]""")
            .WithMap(
                """
                {
                  "HexField": { "woods": ["0_0"] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
                  "QuestPointers": [{ "Id": "a", "Hex": "0_0" }],
                  "ResourceDeposits": [{ "Type": "Ore_01_01", "Hex": "0_0", "At": [1.5, 0] }]
                }
                """
            )
            .WithQuests(
                """{ "Name": "rock", "Pointers": ["planet02/a"], "Phases": [{ "RunScenario": "to_the_rock" }] }"""
            );

        AssertFound(
            content,
            new ScenarioWalksRule(),
            "the walk of scene 'to_the_rock' in quest 'rock' to 1.5, 2.9 on planet02 ",
            "ends against the Ore_01_01 on 0_0"
        );
    }

    /// <summary>
    /// The landing leaves the hero on 0_0 at 0, 1.5, 1.37 south of its middle, and he walks out north along x = 0 to
    /// the side toward 0_1. The module stands west of that walk with its ring 1.05 from it, which is the module's rule
    /// to keep. A terminal's ring of radius 0.75, 1.7 before it, lies on the walk, 1.1 from it, or 1.25 clear; 1_0, land
    /// still to buy, adds the walk toward its side, which passes the last place too.
    /// </summary>
    [Theory]
    [InlineData("[1.6, 0.6]", 270, false, "lies 0.0 from the walk from the landing point on 0_0 toward 0_1")]
    [InlineData("[1.85, 0.6]", 180, false, "lies 1.1 from the walk from the landing point on 0_0 toward 0_1")]
    [InlineData("[2.0, 0.6]", 180, false, null)]
    [InlineData("[2.0, 0.6]", 180, true, "from the walk from the landing point on 0_0 toward 1_0")]
    public void A_window_ring_on_the_walk_out_of_the_landing_hex_is_reported(
        string at,
        int rotation,
        bool hasLandToBuy,
        string? reported
    )
    {
        var toBuy = hasLandToBuy ? """, { "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 1"] }""" : "";
        var content = TestContent.Bare.WithMap(
            $$"""
            {
              "MapProperties": { "LandingModuleTagId": "module", "HeroToPosition": [0, 1.5] },
              "HexField": { "woods": ["0_0", "0_1"{{toBuy}}] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
              "Obstacles": [
                { "Id": "module", "Type": "PlanetLandingModule", "Hex": "0_0", "At": [-1.8, 0.5], "Rotation": 0 },
                { "Id": "terminal", "Type": "MainShipTerminal", "Hex": "0_0", "At": {{at}}, "Rotation": {{rotation}}, "IsInteractionAreaVisible": true }
              ]
            }
            """
        );

        var found = ContentCheck.Run(content.Load(), new LandingWindowRingsRule()).Select(problem => problem.Text);
        const string Terminal = "the ring of the MainShipTerminal on 0_0, which opens the PlanetWindow, ";
        Assert.Equal(
            reported is null ? [] : [true],
            found.Select(text =>
                text.StartsWith(Terminal, StringComparison.Ordinal)
                && text.Contains(reported!, StringComparison.Ordinal)
            )
        );
    }

    /// <summary>
    /// The same walk north along x = 0 from 0, 1.5, with a terminal's ring of 0.75 at -2, 4: 1.25 clear of the straight
    /// walk, which a module behind the landing leaves as it is. A module of radius 1.35 whose middle stands 0.3 east of
    /// the walk, at 0.3, 3.37, slides the hero round its west side, 1.75 from its middle, onto that ring; one 0.3 west of
    /// the walk slides him round its east side, clear.
    /// </summary>
    [Theory]
    [InlineData("[-2.2, -1.5]", null)]
    [InlineData("[0.3, 0.5]", "lies 0.0 from the walk from the landing point on 0_0 toward 0_1")]
    [InlineData("[-0.3, 0.5]", null)]
    public void A_window_ring_that_the_hero_slides_onto_round_a_body_is_reported(string moduleAt, string? reported)
    {
        var content = TestContent.Bare.WithMap(
            $$"""
            {
              "MapProperties": { "LandingModuleTagId": "module", "HeroToPosition": [0, 1.5] },
              "HexField": { "woods": ["0_0", "0_1"] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
              "Obstacles": [
                { "Id": "module", "Type": "PlanetLandingModule", "Hex": "0_0", "At": {{moduleAt}}, "Rotation": 0 },
                { "Id": "terminal", "Type": "MainShipTerminal", "Hex": "0_0", "At": [-2.85, -0.34], "Rotation": 30, "IsInteractionAreaVisible": true }
              ]
            }
            """
        );

        AssertFound(
            content,
            new LandingWindowRingsRule(),
            "the ring of the MainShipTerminal on 0_0, which opens the PlanetWindow, ",
            reported
        );
    }

    /// <summary>
    /// On 0_0, whose middle lies at 0, 2.87, a suit stand 1.5 west of the middle and 1 north, facing south, with its
    /// ring of 0.75 at -1.5, 2.07; a wardrobe faces south beside it, with its ring of 0.75 0.3 further north. Rings that
    /// overlap, or leave a gap that the hero does not fit through, are a corner in which one window opens after the other.
    /// </summary>
    [Theory]
    [InlineData("[-0.5, 1.0]", "lies 0.0 from the ring of the SkinPlatform on 0_0, which opens the SkinsWindow")]
    [InlineData("[0.5, 1.0]", "lies 0.5 from the ring of the SkinPlatform on 0_0, which opens the SkinsWindow")]
    [InlineData("[0.9, 1.0]", null)]
    public void Two_window_rings_within_the_heros_width_are_reported(string at, string? report)
    {
        var content = TestContent.Bare.WithMap(
            $$"""
            {
              "HexField": { "woods": ["0_0"] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
              "Obstacles": [
                { "Id": "stand", "Type": "SkinPlatform", "Hex": "0_0", "At": [-1.5, 1.0], "Rotation": 180, "AdditionalConfig": { "SkinPlatform": { "SkinId": 6 } } },
                { "Id": "wardrobe", "Type": "Wardrobe", "Hex": "0_0", "At": {{at}}, "Rotation": 180, "IsInteractionAreaVisible": true }
              ]
            }
            """
        );

        AssertFound(
            content,
            new LandingWindowRingsRule(),
            "the ring of the Wardrobe on 0_0, which opens the SkinsWindow, ",
            report
        );
    }

    /// <summary>One map, and the scene "landing" for it to start with, which sets the hero down and walks him on.</summary>
    private static TestContent Landing(string map) =>
        TestContent.Bare.WithScenario("landing", """[{ "SetHeroPoint": {} }, { "WalkHeroTo": {} }]""").WithMap(map);

    private static void AssertFound(TestContent content, IContentRule rule, string prefix, string? report)
    {
        var found = ContentCheck
            .Run(content.Load(), rule)
            .Select(problem => problem.Text)
            .Where(text => text.StartsWith(prefix, StringComparison.Ordinal))
            .ToList();
        var isFound = report is null
            ? found.Count == 0
            : found.Exists(text => text.Contains(report, StringComparison.Ordinal));
        Assert.True(isFound, string.Join("\n", found));
    }
}

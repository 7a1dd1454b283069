/*
 * Proves that ContentCheck finds mistakes in game content and stays silent where there are none. A
 * test takes a base such as Bare, EveryKind or Shipped, lays a JSON fragment over it, loads it and
 * looks for a problem by its text. AssertReported runs the whole check and also wants a line
 * number; tests of a single rule pass it to ContentCheck.Run or call its Finds methods, which
 * keeps other rules out of the answer. Many rows sit just on either side of a rule's limit, so
 * their positions and distances depend on the base maps and on the sizes of heroes, pads and
 * monsters.
 */
using System.Globalization;
using Zentharo.Content.Checks;

namespace Zentharo.GameTests.Content;

public sealed class ContentCheckTests : HostedTest
{
    /// <summary>
    /// The other tests lean on this one: they change one thing on such a base and blame the change
    /// for what is found. If a base had a problem of its own, a row could pass for the wrong
    /// reason.
    /// </summary>
    [Fact]
    public void The_shipped_content_and_the_test_maps_are_sound()
    {
        // Given a folder, Run loads the content itself; the two lines below pass content that is
        // already loaded.
        Assert.Empty(ContentCheck.Run(ContentFiles.ShippedFolder));
        Assert.Empty(ContentCheck.Run(Maps.TwoHexes.Load()));
        Assert.Empty(ContentCheck.Run(Maps.EveryKind.Load()));
    }

    /// <summary>
    /// A failure to load comes back as a problem in the list, and as the only one, because there is
    /// nothing for the rules to look at.
    /// </summary>
    [Fact]
    public void Content_that_does_not_load_is_one_problem() =>
        Assert.Contains("does not exist", Assert.Single(ContentCheck.Run("no-such-folder")).Text);

    [Fact]
    public void Every_problem_is_reported_with_the_place_of_its_record()
    {
        var content = TestContent.Bare.WithFile(
            "strings/UI/zz.json",
            """
            {
              "a": { "en": "A", "es": "A" },
              "b": { "en": "{0} left", "es": "Quedan", "ja": "あと{0}" },
              "c": { "en": "{0", "es": "{0}", "ja": "{0}" }
            }
            """
        );

        // The full list is compared, so order counts and nothing may be added. In particular 'c',
        // whose English placeholder is not closed, is reported as broken and not a second time as
        // differing from its translations.
        Assert.Equal(
            [
                "strings/UI/zz.json:2: there is no translation of 'a' into 'ja'",
                "strings/UI/zz.json:3: the translations of 'b' differ in their placeholders",
                "strings/UI/zz.json:4: 'c' has a broken placeholder",
            ],
            ContentCheck.Run(content.Load()).Select(problem => problem.ToString())
        );
    }

    /// <summary>
    /// A key with a plus adds to a list that the map already has; without it the value takes the
    /// place of what was there. The rows are small changes to one map that has something of each
    /// kind, so most positions are chosen against what already stands there: the ring of its
    /// converter, the platform of 1_0, the pad of its teleport or the hero's spot at 'start' on
    /// 0_0.
    /// </summary>
    [Theory]
    [InlineData("""{ "HexField": { "+woods": ["51_0"] } }""", "outside the grid")]
    [InlineData("""{ "HexField": { "+woods": [{ "Hex": "5_5", "Price": "Wood 1" }] } }""", "needs a 'Parent'")]
    [InlineData(
        """{ "HexField": { "+woods": [{ "Hex": "0_5", "Parent": "0_4", "Price": "Fuel 1" }] } }""",
        "Fuel cannot be part of a price"
    )]
    [InlineData(
        """{ "+Chests": [{ "Reward": "Wood 1", "Hex": "0_0", "ShowAfter": "Wood 1" }] }""",
        "cannot be waited for"
    )]
    [InlineData("""{ "+Monsters": [{ "Type": "MushroomMonster", "Hex": "-1_-1" }] }""", "walkable hex")]
    [InlineData(
        """{ "+Converters": [{ "ConverterType": "WoodToPlanks", "RewardAmount": 1, "Hex": "0_0" }] }""",
        "'RequirementAmount'"
    )]
    [InlineData(
        """{ "+Teleports": [{ "Type": "None", "TargetSpawnPoint": "start", "Hex": "0_0" }] }""",
        "no config for the kind 'None'"
    )]
    [InlineData(
        """{ "+Teleports": [{ "Id": "loop", "Type": "GroundTeleport", "TargetSpawnPoint": "start", "Hex": "0_0" }] }""",
        "lands in the area of a teleport"
    )]
    [InlineData(
        """{ "+ResourceDeposits": [{ "Type": "Tree_01_01", "Hex": "-1_0", "At": [0, 0.6] }] }""",
        "it stands on the ring of the WoodToPlanks converter"
    )]
    [InlineData(
        """{ "+ResourceDeposits": [{ "Type": "Ore_01_01", "Hex": "0_0", "At": [1.7, -1.0] }] }""",
        "it stands on the platform of hex 1_0"
    )]
    [InlineData(
        """{ "+ResourceDeposits": [{ "Type": "Ore_01_01", "Hex": "-2_0", "At": [-1, 1.1] }] }""",
        "a hero who gathers it stands on the pad of the GroundTeleport"
    )]
    // The pad's edge lies 0.6 from the ore's: a hero with his circle against the ore covers it with his far side.
    [InlineData(
        """{ "+ResourceDeposits": [{ "Type": "Ore_01_01", "Hex": "-2_0", "At": [-1, 1.65] }] }""",
        "a hero who gathers it stands on the pad of the GroundTeleport"
    )]
    [InlineData(
        """{ "+Chests": [{ "Reward": "Wood 1", "Hex": "0_0", "At": [0.8, 0] }] }""",
        "the hero set down at 'start' stands in this chest"
    )]
    [InlineData(
        """{ "+InteractionButtons": [{ "ScenarioConfig": "wave", "Hex": "0_0", "At": [-0.7, 0.3] }] }""",
        "the hero set down at 'start' stands in this button"
    )]
    [InlineData("""{ "MapProperties": { "MapType": "Raid" } }""", "no teleport to another map")]
    [InlineData("""{ "HexField": { "+woods": ["11_-3"] } }""", "so it must give that token itself")]
    [InlineData(
        """{ "+LockableObjects": [{ "Type": "TimeRift", "Hex": "0_0", "Price": "Wood 1", "RewardsOnUnlock": ["Token time_rift_enabled"] }] }""",
        "so it cannot give it"
    )]
    public void A_map_that_the_rules_cannot_play_is_reported(string change, string problem) =>
        AssertReported(Maps.EveryKind.WithOnMap(change), problem);

    /// <summary>
    /// The ring of a converter at [1.7, 0.7] lands at about [1.7, -1.0], right on the platform. At
    /// [-0.8, 1.9] its middle is about 2.8 from that of the platform and is still too near; moved
    /// 0.2 further, to [-1.0, 1.9], it is about 3.0 away and passes.
    /// </summary>
    [Theory]
    // The platform of 1_0 lies at [1.77, -1.02] on 0_0, and a converter turned to the camera has its ring 1.7 before it.
    [InlineData("[1.7, 0.7]", true)]
    [InlineData("[-0.8, 1.9]", true)]
    [InlineData("[-1.0, 1.9]", false)]
    public void A_machine_whose_pad_stands_beside_a_platform_is_reported(string at, bool isReported)
    {
        var content = Maps.EveryKind.WithOnMap(
            $$"""{ "+Converters": [{ "ConverterType": "WoodToPlanks", "RequirementAmount": [2], "RewardAmount": 1, "Hex": "0_0", "At": {{at}}, "Rotation": 180 }] }"""
        );
        // The text is matched from its start with the platform named first, so a problem with
        // another platform does not count as this one.
        Assert.Equal(isReported, new MachinePadsRule().FindsStarting(content, "the platform of hex 1_0 stands"));
    }

    /// <summary>
    /// The first and the last row share a position and differ by half a turn, 300 against 120,
    /// which shows that the direction of the ring and not the place of the machine decides.
    /// </summary>
    [Theory]
    // A converter on the locked hex 1_0: turned to 0_0, where the platform of 1_0 lies, its ring takes in a hero who pays
    // there; turned to the open hex 1_1 from beside their edge, one who waits on 1_1. Turned the other way, its ring lies
    // on the far side of its hex.
    [InlineData(
        "[-0.6, 0.35]",
        300,
        "reaches 0.9 into where a hero stands on the platform of hex 1_0 as the land rises"
    )]
    [InlineData("[1.0, 0.6]", 0, "reaches 0.2 past the edge of its rising hex 1_0, onto hex 1_1")]
    [InlineData("[-0.6, 0.35]", 120, null)]
    public void A_machine_whose_ring_rises_where_a_hero_may_wait_is_reported(string at, int rotation, string? problem)
    {
        // Unlike the converter of the test before, this one stands on land still to be bought and
        // so appears when the hex rises, possibly under a hero who waits there.
        var content = Maps.EveryKind.WithOnMap(
            $$"""{ "+Converters": [{ "ConverterType": "WoodToPlanks", "RequirementAmount": [2], "RewardAmount": 1, "Hex": "1_0", "At": {{at}}, "Rotation": {{rotation}} }] }"""
        );
        // The rule runs alone, so that the empty result expected for the last row is not spoilt by
        // what other rules say about the same converter.
        var found = ContentCheck.Run(content.Load(), new RisingMachinesRule()).Select(found => found.Text).ToList();
        // Without an expected problem the rule must find nothing on the whole map. Otherwise the
        // sentence must match in full, as the list is searched for an equal string; the distances
        // 0.9 and 0.2 are therefore part of the test.
        if (problem is null)
            Assert.Empty(found);
        else
            Assert.Contains($"the ring of the WoodToPlanks converter {problem}", found);
    }

    /// <summary>
    /// These rows stand on the shipped start map, so a change to its land around 4_-3 and 6_-3 can
    /// turn a result without any change to the rule.
    /// </summary>
    [Theory]
    // Verdara's laboratory door on the land between the sword bench and the ore road, where it stood before, and in
    // the dead end beside the bench, whose only ways in run across its corner between the robot's land and the bench's;
    // beside the road's wall and the sea, which lead nowhere, a pad lies on no way.
    [InlineData("BunkerDoorTeleport", "6_-3", "[0.6, 1.2]", 195, true)]
    [InlineData("BunkerDoorTeleport", "4_-3", "[-0.5, 0.8]", 185, false)]
    [InlineData("GroundTeleport", "4_-3", "[1.5, 1.9]", 0, true)]
    [InlineData("GroundTeleport", "6_-3", "[0, -2.2]", 0, false)]
    public void A_teleport_whose_pad_lies_on_a_way_through_its_hex_is_reported(
        string kind,
        string hex,
        string at,
        int rotation,
        bool isReported
    )
    {
        var content = TestContent.Shipped.WithOnMap(
            $$"""{ "Teleports": [{ "Id": "lab_door", "Type": "{{kind}}", "TargetSpawnPoint": "lab/start", "Hex": "{{hex}}", "At": {{at}}, "Rotation": {{rotation}} }] }"""
        );
        // Two filters: the file keeps out problems of other shipped maps, and the opening words
        // keep out the rule's other kind of finding, about ways from a spawn point, which the next
        // test covers.
        Assert.Equal(
            isReported,
            new TeleportWaysRule().Finds(
                content,
                problem =>
                    problem.Place.File.StartsWith($"maps/{TestContent.StartMap}.json", StringComparison.Ordinal)
                    && problem.Text.StartsWith("its pad lies", StringComparison.Ordinal)
            )
        );
    }

    /// <summary>
    /// The door is left where the shipped map has it and the spawn point moves, the reverse of the
    /// test before.
    /// </summary>
    [Theory]
    // A hero set down just beside the door's pad, on the west of its hex, passes the pad on his way off; on the hex's
    // east side, where Verdara's laboratory sets him down, every way off but back keeps clear of it.
    [InlineData("[-0.4, -1.3]", true)]
    [InlineData("[2.0, 1.5]", false)]
    public void A_door_beside_the_spot_where_a_hero_comes_out_of_another_map_is_reported(string at, bool isReported)
    {
        // Both spawn points are written out because the list is given without a plus; 'start' is
        // needed by the map, and 'from_lab' is the one that varies.
        var content = TestContent.Shipped.WithOnMap(
            $$"""{ "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": [0.2, 0], "Rotation": 160 }, { "Id": "from_lab", "Hex": "4_-3", "At": {{at}} }] }"""
        );
        // The message must name 'from_lab', so a finding about the ways from 'start' does not make
        // a row pass.
        Assert.Equal(
            isReported,
            new TeleportWaysRule().Finds(
                content,
                problem =>
                    problem.Text.Contains("from the way from the spawn point 'from_lab'", StringComparison.Ordinal)
            )
        );
    }

    /// <summary>
    /// Worked through: 2.49 - 1.4 - 0.4 leaves 0.69, and 2.49 - 1.1 - 0.4 leaves 0.99. The distance
    /// that the rule demands lies between the two.
    /// </summary>
    [Theory]
    // The teleport's hex -2_0 leads on only to -1_0 and -1_1, whose sides run 2.49 east of its middle, and its pad is
    // 0.8 wide: at 1.4 east its edge lies 0.69 from the way, within a hero's radius and the margin; at 1.1, 0.99.
    [InlineData(1.4f, true)]
    [InlineData(1.1f, false)]
    public void A_pad_that_a_passing_hero_would_touch_is_reported(float east, bool isReported)
    {
        // Formatted with the invariant culture because a decimal comma, as in 1,4, would split the
        // number into two entries of the JSON array.
        var content = Maps.EveryKind.WithOnMap(
            $$"""{ "Teleports": [{ "Id": "teleport", "Type": "GroundTeleport", "TargetSpawnPoint": "lab/start", "Price": ["Wood 3"], "Hex": "-2_0", "At": [{{east.ToString(CultureInfo.InvariantCulture)}}, 0] }] }"""
        );
        Assert.Equal(isReported, new TeleportWaysRule().FindsStarting(content, "its pad lies"));
    }

    /// <summary>
    /// For the mushroom at 2.7 the centres are 5.1 apart and the gatherer comes to 5.1 - 0.8 = 4.3,
    /// inside its 4.4; at 2.9 he stays 4.5 away. The crab at 1.9 has him at 3.5 and is reported, at
    /// 2.9 he is again 4.5 away and it is not.
    /// </summary>
    [Theory]
    // The tree stands at [-2.4, 1] on 0_0, with a radius of 0.4, and the hero's radius is 0.4: its gatherer comes to
    // within 0.8 less than its centre of a home, and the mushroom notices him 4.4 away.
    [InlineData("MushroomMonster", "[2.7, 1.0]", true, true)]
    [InlineData("MushroomMonster", "[2.9, 1.0]", true, false)]
    [InlineData("MushroomMonster", "[2.7, 1.0]", false, true)]
    // A monster of a later level keeps clear of what grows round it too, on a later planet as on the first.
    [InlineData("FlowerCrabMonster", "[1.9, 1.0]", true, true)]
    [InlineData("FlowerCrabMonster", "[1.9, 1.0]", false, true)]
    [InlineData("FlowerCrabMonster", "[2.9, 1.0]", false, false)]
    public void A_tree_where_a_monster_notices_its_gatherer_is_reported(
        string kind,
        string at,
        bool isFirstPlanet,
        bool isReported
    )
    {
        // Moves the map to a second planet for the rows that ask for it; the results show that the
        // tree rule holds there as on the first.
        var content = OnPlanet(
            isFirstPlanet,
            Maps.EveryKind.WithOnMap($$"""{ "+Monsters": [{ "Type": "{{kind}}", "Hex": "0_0", "At": {{at}} }] }""")
        );
        // The home is matched by kind and hex, because the base map may have other monsters whose
        // homes the rule looks at.
        Assert.Equal(
            isReported,
            new MonsterHomesRule().FindsContaining(content, $"from the home of the {kind} on 0_0")
        );
    }

    /// <summary>
    /// Both rows put the mushroom in the same place and change nothing but its level, so a rule
    /// that read the level from the kind would give them the same answer.
    /// </summary>
    [Theory]
    // The nest's mushroom, 2.5 from the converter's ring on -1_0, is shown at the level that the nest gives it, not at
    // its kind's first level, which only gets two blows at a hero on the pad.
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void A_spawned_monster_counts_at_the_level_that_its_spawner_gives_it(int level, bool isReported)
    {
        // The monster is not in the map's Monsters list. It is found inside the AdditionalConfig
        // of a lockable object, so the rule has to look into spawners as well as into the list.
        var content = OnPlanet(
            isFirstPlanet: false,
            Maps.EveryKind.WithOnMap(
                $$"""
                { "+LockableObjects": [{
                  "Type": "PowerGenerator", "Price": ["Wood 5"], "Hex": "0_1", "At": [1.5, -1.5], "Rotation": 180,
                  "AdditionalConfig": { "MonsterSpawner": {
                    "MaxMonsterHP": 30, "MonsterLevel": {{level}},
                    "MonsterConfig": { "Type": "MushroomMonster", "Hex": "-1_0", "At": [0, -2.0] }
                  } }
                }] }
                """
            )
        );
        // The monster is named with the hex of its own home, -1_0, and not with 0_1, where the
        // generator that spawns it stands.
        Assert.Equal(isReported, TroublesAHeroOn(content, "MushroomMonster on -1_0", Converter));
    }

    /// <summary>
    /// The crab in the middle of 0_-1 is 6.0 from the ring, more than 5 from its edge and so beyond
    /// 4.8, and passes; about 0.7 off the middle it is near enough. The mushroom passes even 2.5
    /// from the ring. The same crab in the middle of 0_-1 does trouble the platform of 1_0, but
    /// that counts only when a quest asks for the land.
    /// </summary>
    [Theory]
    // The converter's ring, 0.75 wide, lies at [0, 0.5] on -1_0 and 6.0 from the middle of 0_-1; the crab notices a
    // hero whose circle, 0.4 wide, is on it from 4.8 past its edge, and the plant's shot flies 6.9 from its home.
    [InlineData("FlowerCrabMonster", "-1_0", "[0, -2.0]", "", true, Converter, true)]
    [InlineData("FlowerCrabMonster", "0_-1", "[-0.6, 0.3]", "", true, Converter, true)]
    [InlineData("FlowerCrabMonster", "0_-1", "[0, 0]", "", true, Converter, false)]
    [InlineData("PlantMonster", "0_-1", "[0.8, -0.6]", "", true, Converter, true)]
    [InlineData("MushroomMonster", "-1_0", "[0, -2.0]", "", true, Converter, false)]
    [InlineData("FlowerCrabMonster", "0_-1", "[-0.6, 0.3]", "", false, Converter, true)]
    // Only a platform that a quest asks for counts, unless that quest sends the hero to fight the kind; and a monster
    // on the land that a platform buys stands only once the platform is gone.
    [InlineData("FlowerCrabMonster", "0_-1", "[0, 0]", BuyLand, true, Land, true)]
    [InlineData("FlowerCrabMonster", "0_-1", "[0, 0]", "", true, Land, false)]
    [InlineData("FlowerCrabMonster", "0_-1", "[0, 0]", BuyLandToFight, true, Land, false)]
    [InlineData("FlowerCrabMonster", "1_0", "[-1.0, 1.0]", BuyLand, true, Land, false)]
    public void A_pad_or_a_quest_platform_where_a_monster_troubles_the_hero_is_reported(
        string kind,
        string hex,
        string at,
        string quest,
        bool isFirstPlanet,
        string place,
        bool isReported
    )
    {
        var content = Maps.EveryKind.WithOnMap(
            $$"""{ "+Monsters": [{ "Type": "{{kind}}", "Hex": "{{hex}}", "At": {{at}} }] }"""
        );
        // An empty quest means that the base map keeps the quests it has; otherwise the given one
        // is laid over them before the planet is chosen.
        content = OnPlanet(isFirstPlanet, quest == "" ? content : content.WithQuests(quest));
        Assert.Equal(isReported, TroublesAHeroOn(content, $"{kind} on {hex}", place));
    }

    /// <summary>
    /// The first row is the trouble itself: 1_1 can be bought before 1_0, so its crab may already
    /// stand there. The last three rows show that one life and an earlier fight must come together:
    /// a crab with one life that nobody was sent to fight still stands, and a fought crab without
    /// that field counts as back.
    /// </summary>
    [Theory]
    // The quest asks for 1_0, whose platform lies on 0_0, 2 toward it; a crab 1 from the middle of 1_1 toward 0_0
    // reaches it. Land whose platform shows only once 1_0 is bought holds its crab only after that platform is gone,
    // and a crab of one life stays down once a quest before has sent the hero to fight crabs.
    [InlineData("", "", "", true)]
    [InlineData(""", "PlatformAfter": ["HexUnlocked 1_0"]""", "", "", false)]
    [InlineData("", OneLife, FightCrab, false)]
    [InlineData("", OneLife, "", true)]
    [InlineData("", "", FightCrab, true)]
    public void A_monster_that_is_gone_before_a_quest_platform_is_asked_for_is_left_alone(
        string waits,
        string monsterFields,
        string foughtBefore,
        bool isReported
    )
    {
        // Built from Bare and not from EveryKind so that the four hexes and the one crab are the
        // whole story. 1_0 and 1_1 have different parents, both open, which is why their platforms
        // show side by side unless 1_1 is told to wait.
        var content = TestContent
            .Bare.WithMap(
                $$"""
                {
                  "HexField": { "woods": [
                    "0_0", "0_1",
                    { "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 1"] },
                    { "Hex": "1_1", "Parent": "0_1", "Price": ["Wood 1"]{{waits}} }
                  ] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
                  "Monsters": [{ "Type": "FlowerCrabMonster", "Hex": "1_1", "At": [-1.0, -1.0]{{monsterFields}} }]
                }
                """
            )
            .WithQuests(
                $$"""{ "Name": "first_wood", "Phases": [{ "GiveToken": "a" }{{foughtBefore}}] }""",
                """{ "Name": "first_land", "Phases": [{ "UnlockLockable": "planet02/1_0" }] }"""
            );
        // The platform asked about is that of 1_0, although the crab lives on 1_1: the rule
        // compares across hexes.
        Assert.Equal(isReported, TroublesAHeroOn(content, "FlowerCrabMonster on 1_1", Land));
    }

    /// <summary>
    /// The added foreman is hidden too and is still reported, so being hidden is not what excuses
    /// the first one.
    /// </summary>
    [Theory]
    // Industrion's foreman sleeps in his hall until the quest that wakes him to be fought, with its ore 1.8 from his
    // home: the rule's table lets him, and only him, stand there; a second foreman beside him is reported.
    [InlineData("", false)]
    [InlineData("""{ "Type": "Boss_Industrion", "Hex": "11_-1", "At": [0, 0.4], "IsHidden": true }""", true)]
    public void Only_a_monster_in_the_table_of_allowances_may_guard_what_grows_round_it(string other, bool isReported)
    {
        // The new monster is put in by replacing text, as the first of the list, with a comma
        // after it only if there is one; a stray comma would spoil the JSON. The replacement needs
        // the exact spelling of the key and bracket in the shipped file. If that changes, nothing
        // is inserted and the second row fails.
        var content = TestContent.Shipped.WithFile(
            "maps/Industrion.json",
            File.ReadAllText(Path.Combine(ContentFiles.ShippedFolder, "maps", "Industrion.json"))
                .Replace(
                    "\"Monsters\": [",
                    $"\"Monsters\": [{other}{(other == "" ? "" : ",")}",
                    StringComparison.Ordinal
                )
        );
        Assert.Equal(
            isReported,
            new MonsterHomesRule().FindsContaining(content, "from the home of the Boss_Industrion on 11_-1")
        );
    }

    /// <summary>
    /// This fragment and the next begin with a comma because they are spliced in behind an existing
    /// entry, the one inside the monster and the other behind the first phase of a quest.
    /// </summary>
    private const string OneLife = """, "HasOnlyOneLife": true""";
    private const string FightCrab = """, { "Kills": { "MonsterType": "FlowerCrabMonster", "Amount": 1 } }""";

    /// <summary>
    /// These two are both a theory argument and part of the expected message, so they must follow
    /// the wording of MonsterHomesRule.
    /// </summary>
    private const string Converter = "the ring of the WoodToPlanks converter";
    private const string Land = "the platform of hex 1_0";
    /// <summary>
    /// Asks for the land and nothing more, so a monster near its platform is a nuisance on the way.
    /// </summary>
    private const string BuyLand = """{ "Phases": [{ "UnlockLockable": "planet02/1_0" }] }""";
    /// <summary>
    /// The same errand with a crab to kill in the same quest, which excuses the crab near the
    /// platform.
    /// </summary>
    private const string BuyLandToFight =
        """{ "Phases": [{ "UnlockLockable": "planet02/1_0" }, { "Kills": { "MonsterType": "FlowerCrabMonster", "Amount": 1 } }] }""";

    /// <param name="monster">Its kind and hex.</param>
    private static bool TroublesAHeroOn(TestContent content, string monster, string place) =>
        new MonsterHomesRule().FindsStarting(content, $"the {monster} notices or reaches a hero on {place}:");

    /// <summary>The start map on the first planet, as it is, or on a second planet, the side map taking its place.</summary>
    private static TestContent OnPlanet(bool isFirstPlanet, TestContent content) =>
        isFirstPlanet
            ? content
            : content.WithConfig(
                $$"""
                { "PlanetsConfig": { "Planets": [
                  { "Id": "home", "NameKey": "planet02", "MainLocation": "lab", "Locations": ["lab"], "Image": "Planet_planet02" },
                  { "Id": "{{TestContent.StartMap}}", "NameKey": "planet02", "MainLocation": "{{TestContent.StartMap}}", "Locations": ["{{TestContent.StartMap}}"], "Image": "Planet_planet02" }
                ] } }
                """
            );

    /// <summary>
    /// In the first row 1_0 is bought, its arrow stays, and the quest goes on at the generator. A
    /// goal inside a parallel quest counts as well. Hiding the pointer in between cures it. So does
    /// having 1_0 as the last pointer, or as the last thing to do, since no step is left then to
    /// which the arrow should have moved.
    /// </summary>
    [Theory]
    [InlineData(
        """[{ "UnlockLockable": "planet02/1_0" }, { "UnlockLockable": "planet02/generator" }, { "GiveToken": "a" }]""",
        true
    )]
    [InlineData(
        """[{ "Parallel": [{ "Phases": [{ "UnlockLockable": "planet02/1_0" }] }] }, { "UnlockLockable": "planet02/generator" }]""",
        true
    )]
    [InlineData(
        """[{ "UnlockLockable": "planet02/1_0" }, { "HideQuestPointer": "planet02/1_0" }, { "UnlockLockable": "planet02/generator" }]""",
        false
    )]
    // The arrow of the last pointer may stay over the place where the rest of the quest is done.
    [InlineData(
        """[{ "UnlockLockable": "planet02/generator" }, { "UnlockLockable": "planet02/1_0" }, { "GiveToken": "a" }]""",
        false,
        """["planet02/generator", "planet02/1_0"]"""
    )]
    [InlineData("""[{ "GiveToken": "a" }, { "UnlockLockable": "planet02/1_0" }]""", false)]
    [InlineData("""[{ "UnlockLockable": "planet02/1_0" }, { "GiveToken": "a" }]""", false, """["planet02/1_0"]""")]
    public void An_arrow_left_over_a_goal_reached_on_the_way_is_reported(
        string phases,
        bool isReported,
        string pointers = """["planet02/1_0", "planet02/generator"]"""
    )
    {
        // The pointers default to 1_0 and then the generator, so a row without a third value tests
        // an arrow that has a successor.
        var content = Maps.EveryKind.WithQuests(
            $$"""{ "Name": "first_land", "Pointers": {{pointers}}, "Phases": {{phases}} }"""
        );
        // Only the arrow over 1_0 is asked about; what the rule says about the generator's arrow
        // has no part in the result.
        Assert.Equal(isReported, new QuestPointersRule().FindsStarting(content, "the arrow over 'planet02/1_0'"));
    }

    /// <summary>
    /// The rule is about the shape of the ring: one that lies round a person can be entered from
    /// any side, one that lies ahead has to be looked for.
    /// </summary>
    [Theory]
    // The robot's and the cave plant's rings lie round them; the ship terminal's lies 1.7 ahead of it.
    [InlineData("planet02/robot", false)]
    [InlineData("planet02/plant", false)]
    [InlineData("planet02/terminal", true)]
    public void A_person_whom_a_quest_sends_the_hero_to_who_hears_him_only_in_front_is_reported(
        string person,
        bool isReported
    )
    {
        // The terminal is the one person added here, for the last row. The robot and the plant
        // already stand on the base map.
        var content = Maps
            .EveryKind.WithOnMap(
                """{ "+Obstacles": [{ "Id": "terminal", "Type": "MainShipTerminal", "Hex": "0_1", "At": [-2, -1] }] }"""
            )
            .WithQuests(
                $$"""{ "Name": "first_land", "Pointers": [], "Phases": [{ "WaitingInteractionWithObject": "{{person}}" }] }"""
            );
        // Searched within the text and not from its start, so the result does not depend on how
        // the message names the person.
        Assert.Equal(isReported, new TalkRingsRule().FindsContaining(content, "hears him only in front"));
    }

    /// <summary>
    /// A platform that waits for something is fine once an earlier quest has provided it: land
    /// bought, a token given, or a scenario run that gives the token. The same token given later in
    /// the quest itself comes too late. The other way round, land that an earlier quest has bought
    /// has no platform left for an arrow.
    /// </summary>
    [Theory]
    // The hex 1_2 lies beside the open hex 1_1, and 2_2 beyond 1_2.
    [InlineData("1_2", """["HexUnlocked 1_0"]""", "", BuyThenSide, "when the quest begins")]
    [InlineData("1_2", """["HexUnlocked 1_0"]""", """[{ "UnlockLockable": "planet02/1_0" }]""", Side, null)]
    [InlineData("1_2", """["Token a"]""", """[{ "GiveToken": "a" }]""", Side, null)]
    [InlineData("1_2", """["Token waved"]""", """[{ "RunScenario": "wave" }]""", Side, null)]
    [InlineData(
        "1_2",
        """["Token a"]""",
        "",
        """[{ "UnlockLockable": "planet02/1_2" }, { "GiveToken": "a" }]""",
        "begins"
    )]
    [InlineData("1_2", "[]", "", BuyThenSide, null)]
    [InlineData("1_2", "[]", """[{ "UnlockLockable": "planet02/1_2" }]""", Side, "when the quest begins")]
    // An arrow beyond closed land stands over the fog till the quest opens the land under it.
    [InlineData("2_2", "[]", "", BuyThenBeyond, null, Beyond)]
    [InlineData("2_2", """["Token a"]""", "", BuyThenBeyond, "when the quest opens the land under it", Beyond)]
    [InlineData("2_2", "[]", "", """[{ "GiveToken": "a" }]""", "over land that no quest has opened", Beyond)]
    // The land that a quest's last phase opens counts for the arrows of that quest.
    [InlineData("2_2", "[]", "", Side, null, Beyond)]
    public void An_arrow_over_a_platform_that_is_not_shown_is_reported(
        string hex,
        string platformAfter,
        string earlier,
        string phases,
        string? problem,
        string pointers = """["planet02/1_0", "planet02/1_2"]"""
    )
    {
        // Gives the waiting condition to the hex under test and an empty one to the other, so that
        // a finding can come from one platform alone.
        string After(string other) => other == hex ? platformAfter : "[]";
        var content = Maps.EveryKind.WithOnMap(
            $$"""
            { "HexField": { "+woods": [
              { "Hex": "1_2", "Parent": "1_1", "Price": ["Wood 1"], "PlatformAfter": {{After("1_2")}} },
              { "Hex": "2_2", "Parent": "1_2", "Price": ["Wood 1"], "PlatformAfter": {{After("2_2")}} }
            ] } }
            """
        );
        // The pointers default to 1_0 and 1_2; rows about the farther hex pass Beyond to have an
        // arrow over 2_2.
        var quest = $$"""{ "Name": "first_land", "Pointers": {{pointers}}, "Phases": {{phases}} }""";
        // The earlier quest is placed first because the quest line is played in this order.
        // Without earlier phases it is left out altogether.
        string[] quests = earlier == "" ? [quest] : [$$"""{ "Name": "first_wood", "Phases": {{earlier}} }""", quest];
        // Takes the message about the arrow in question and ignores those about other arrows.
        // SingleOrDefault gives null if there is none and throws if the rule reports one arrow
        // twice, so it also guards against doubled messages.
        var found = ContentCheck
            .Run(content.WithQuests(quests).Load(), new ArrowPlatformsRule())
            .Select(found => found.Text)
            .SingleOrDefault(text => text.StartsWith($"the arrow over 'planet02/{hex}'", StringComparison.Ordinal));
        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    /// <summary>
    /// The quests buy 'post' and do not mention 1_0, yet the platform of 2_0 stands on that hex.
    /// The rule has to conclude from the purchase that 1_0 is open by the second quest.
    /// </summary>
    [Fact]
    public void A_teleport_bought_on_closed_land_opens_that_land_for_the_arrows_after_it()
    {
        // The gate stands on 1_0, which carries the platform of the bridge 2_0. Unlike an object, a teleport is not
        // written to wait for its hex: it is bought on land that the hero must have bought first.
        var content = Maps
            .EveryKind.WithOnMap(
                """{ "+Teleports": [{ "Id": "post", "Type": "GroundTeleport", "TargetSpawnPoint": "lab/start", "Price": ["Wood 1"], "Hex": "1_0", "At": [1, 1] }] }"""
            )
            .WithQuests(
                """{ "Name": "first_wood", "Phases": [{ "UnlockLockable": "planet02/post" }] }""",
                """{ "Name": "first_land", "Pointers": ["planet02/2_0"], "Phases": [{ "GiveToken": "a" }] }"""
            );
        // Stricter than the test before: no arrow at all may be reported, not just the one over
        // 2_0.
        Assert.Empty(ContentCheck.Run(content.Load(), new ArrowPlatformsRule()));
    }

    /// <summary>
    /// Buys 1_2 in the first and last phase of the quest.
    /// </summary>
    private const string Side = """[{ "UnlockLockable": "planet02/1_2" }]""";
    /// <summary>
    /// The pointer over 1_0 is hidden between the purchases, so the arrow has moved to 1_2 by the
    /// time that hex is asked for.
    /// </summary>
    private const string BuyThenSide =
        """[{ "UnlockLockable": "planet02/1_0" }, { "HideQuestPointer": "planet02/1_0" }, { "UnlockLockable": "planet02/1_2" }]""";
    /// <summary>
    /// Pointers that end on the far hex 2_2, which can be reached through 1_2 alone.
    /// </summary>
    private const string Beyond = """["planet02/1_2", "planet02/2_2"]""";
    /// <summary>
    /// Opens 1_2, under the platform of 2_2, in its first phase; after that the arrow over 2_2
    /// points at something that can be seen.
    /// </summary>
    private const string BuyThenBeyond =
        """[{ "UnlockLockable": "planet02/1_2" }, { "HideQuestPointer": "planet02/1_2" }, { "UnlockLockable": "planet02/2_2" }]""";

    /// <summary>
    /// Two things excuse a near platform: it shows or takes payment only after the goal, or its
    /// land is already bought. Waiting is no excuse once the token has been given by an earlier
    /// quest, and land wanted later in the same quest is reported all the same. The last row
    /// repeats the first on a later planet.
    /// </summary>
    [Theory]
    // The quest asks for 1_2, whose platform lies on the top side of 1_1, or on the upper right of 0_1. On 1_1, 2_1's
    // platform lies on the neighbouring side, 2.0 away; on 0_1, -1_2's lies two sides round, 3.5 away.
    [InlineData("1_1", "2_1", "", "", BuyGoal, true)]
    [InlineData("0_1", "-1_2", "", "", BuyGoal, false)]
    // It may show once the quest line reaches it, or wait for what it needs before it takes anything.
    [InlineData("1_1", "2_1", """, "PlatformAfter": ["HexUnlocked 1_2"]""", "", BuyGoal, false)]
    [InlineData("1_1", "2_1", """, "PlatformAfter": ["Token a"]""", "", BuyGoalThenToken, false)]
    [InlineData("1_1", "2_1", """, "PlatformNeeds": ["Token a"]""", "", BuyGoalThenToken, false)]
    [InlineData("1_1", "2_1", """, "PlatformAfter": ["Token a"]""", """[{ "GiveToken": "a" }]""", BuyGoal, true)]
    // Land that the quest line has bought before is gone; land that it asks for after the goal is not yet needed.
    [InlineData("1_1", "2_1", "", """[{ "UnlockLockable": "planet02/2_1" }]""", BuyGoal, false)]
    [InlineData(
        "1_1",
        "2_1",
        "",
        "",
        """[{ "UnlockLockable": "planet02/1_2" }, { "UnlockLockable": "planet02/2_1" }]""",
        true
    )]
    // The player meets it on every planet.
    [InlineData("1_1", "2_1", "", "", BuyGoal, true, false)]
    public void A_platform_that_shows_beside_the_one_that_the_quest_asks_for_is_reported(
        string goalParent,
        string side,
        string sideFields,
        string earlier,
        string phases,
        bool isReported,
        bool isFirstPlanet = true
    )
    {
        // The side hex needs an open neighbour as its parent: 2_1 hangs on 1_1 and -1_2 on 0_1.
        // This also settles on which hex its platform lies.
        var sideParent = side == "2_1" ? "1_1" : "0_1";
        var content = Maps.EveryKind.WithOnMap(
            $$"""
            { "HexField": { "+woods": [
              { "Hex": "1_2", "Parent": "{{goalParent}}", "Price": ["Wood 1"] },
              { "Hex": "{{side}}", "Parent": "{{sideParent}}", "Price": ["Wood 1"]{{sideFields}} }
            ] } }
            """
        );
        var quest = $$"""{ "Name": "first_land", "Phases": {{phases}} }""";
        string[] quests = earlier == "" ? [quest] : [$$"""{ "Name": "first_wood", "Phases": {{earlier}} }""", quest];
        // The quests go in first and the planet is chosen last, the same order as in the monster
        // tests above.
        content = OnPlanet(isFirstPlanet, content.WithQuests(quests));
        // The expected opening holds both hexes, the quest and the distance. The distance follows
        // from the layout, 2.0 for 2_1 and 3.5 for -1_2, so it must be changed together with the
        // parents above.
        Assert.Equal(
            isReported,
            new SidePlatformsRule().Finds(
                content,
                problem =>
                    problem.Text.StartsWith(
                        $"the platform of hex {side} stands {(side == "2_1" ? "2.0" : "3.5")} from the platform of hex 1_2, which quest 'first_land' asks for",
                        StringComparison.Ordinal
                    )
            )
        );
    }

    /// <summary>
    /// The goal alone, so what the side platform needs cannot come from this quest.
    /// </summary>
    private const string BuyGoal = """[{ "UnlockLockable": "planet02/1_2" }]""";
    /// <summary>
    /// The token comes after the goal, so a platform that waits for it cannot get in the way while
    /// the goal is being bought.
    /// </summary>
    private const string BuyGoalThenToken = """[{ "UnlockLockable": "planet02/1_2" }, { "GiveToken": "a" }]""";

    /// <summary>
    /// The rows break one table at a time and together name the demands that the game makes on its
    /// config: a complete series of tiers, a price in the right currency, an animation that ends
    /// where it should, unique tokens. The expected piece of text is kept short but has to be
    /// particular to its row, because the whole check runs and other problems may be found beside
    /// it.
    /// </summary>
    [Theory]
    [InlineData(
        """{ "GameObjectConfigs": { "+Obstacles": [{ "Type": "Robot" }] } }""",
        "'Robot' is already defined at config/"
    )]
    [InlineData("""{ "GameObjectConfigs": { "Chest": { "Colliders": ["Rect"] } } }""", "only circles")]
    [InlineData(
        """{ "GameObjectConfigs": { "Workbenches": [{ "ToolType": "Axe", "Contracts": [{ "Reward": "Axe 2", "Requirements": "Wood 1" }] }] } }""",
        "each tier of the Axe"
    )]
    [InlineData(
        """{ "GameObjectConfigs": { "PickaxeResourceDeposits": [] } }""",
        "no deposit to draw for a tier 0 Pickaxe"
    )]
    [InlineData(
        """{ "UnitsTypeConfigs": { "Monsters": [{ "Type": "MushroomMonster", "AttackType": "Deal" }] } }""",
        "'DamageDealer' attack"
    )]
    [InlineData(
        """{ "UnitsTypeConfigs": { "Monsters": [{ "Type": "MushroomMonster", "AttackType": "Cast" }] } }""",
        "'Caster' attack"
    )]
    [InlineData(
        """{ "UnitsTypeConfigs": { "Monsters": [{ "Type": "MushroomMonster", "AttackType": "Ranged" }] } }""",
        "'Range' as its 'AdditionalData'"
    )]
    [InlineData(
        """{ "DefaultInterstitialsConfig": { "InterstitialDynamicPartConfigsList": [] } }""",
        "interstitials need a stage"
    )]
    [InlineData(
        """{ "ShopConfig": { "ShopDailyDealsConfig": { "DailyDealFreeItems": [] } } }""",
        "at least one free item"
    )]
    [InlineData(
        """{ "FeaturesConfig": { "TimeRiftConfig": { "+SavableStackableItems": ["HeroLevel"] } } }""",
        "must not list HeroLevel"
    )]
    [InlineData(
        """{ "FeaturesConfig": { "TimeRiftConfig": { "EnableToken": "raids_enabled" } } }""",
        "token 'raids_enabled' is already defined"
    )]
    [InlineData(
        """{ "FeaturesConfig": { "RaidsConfig": { "Planets": [{ "PlanetId": "planet02", "Levels": [{ "Map": "lab", "MinHeroLevel": 1, "MaxHeroLevel": 2 }] }] } } }""",
        "no raid level fits hero level 3"
    )]
    [InlineData(
        """{ "PlanetsConfig": { "+Planets": [{ "Id": "b", "MainLocation": "lab" }, { "Id": "c", "MainLocation": "lab" }, { "Id": "d", "MainLocation": "lab" }] } }""",
        "room for 3 planets"
    )]
    [InlineData("""{ "RespawnConfig": { "BusyTimeInSeconds": 0 } }""", "busy time above 0")]
    [InlineData(
        """{ "HeroConfig": { "ExperienceLevels": [0, 10, 0] } }""",
        "every level from 1 on must need some experience"
    )]
    [InlineData("""{ "ShopConfig": { "NoAdsOfferConfig": { "Rewards": ["Wood 1"] } } }""", "must grant a token")]
    [InlineData(
        """{ "SkinsConfig": { "+Configs": [{ "Id": 99, "Bonuses": [{ "BonusType": "MoveSpeed" }] }] } }""",
        "or they expire"
    )]
    [InlineData(
        """{ "BonusesConfig": { "+Bonuses": [{ "BonusType": "ResourceGather", "BonusValue": 1.2, "IsPercent": true }] } }""",
        "needs the resource that it raises"
    )]
    [InlineData(
        """{ "FeaturesConfig": { "DoubleGatherFeatureConfig": { "BonusConfig": { "BonusValue": 15, "IsPercent": true } } } }""",
        "not 15"
    )]
    [InlineData(
        """{ "PlanetsConfig": { "+Planets": [{ "Id": "b", "MainLocation": "lab" }] } }""",
        "music for the map 'lab'"
    )]
    [InlineData("""{ "StandardAnimationTypesConfig": { "ShakeAnimationRotations": [[0, 0, 5]] } }""", "end upright")]
    [InlineData(
        """{ "StandardAnimationTypesConfig": { "AnimationTypeConfigs": { "DefaultScaleOut": { "Values": [1, 0.1] } } } }""",
        "DefaultScaleOut must end at 0"
    )]
    [InlineData("""{ "UnlockerPlatformViewConfig": { "FillingTickDuration": 0 } }""", "positive 'StartFillingSpeed'")]
    [InlineData("""{ "PushNotificationConfig": { "DailyDealsPush": { "Id": "" } } }""", "a push needs an id")]
    [InlineData(
        """{ "FeaturesConfig": { "DailyRewardFeatureConfig": { "+Free": [{ "UniqueReward": "Fuel 1", "CommonReward": "Wood 1" }] } } }""",
        "a day cannot give Fuel"
    )]
    [InlineData(
        """{ "FeaturesConfig": { "DailyRewardFeatureConfig": { "+Paid": [{ "UniqueReward": "Wood 1", "CommonReward": "Wood 1" }] } } }""",
        "Free and Paid must contain same number of elements"
    )]
    [InlineData(
        """{ "FeaturesConfig": { "DailyRewardFeatureConfig": { "+Free": [{ "UniqueReward": "Skin 99", "CommonReward": "Wood 1" }] } } }""",
        "there is no skin 99"
    )]
    [InlineData(
        """{ "GameObjectConfigs": { "Converters": [{ "ConverterType": "WoodToPlanks", "Contract": { "Reward": "Plank 1", "Requirements": "Wood 2", "Duration": 1 }, "ResourcePurchasingConfig": { "DefaultResourceCountByHardCurrency": 10, "DefaultResourceCountByAds": 10, "HardCurrencyPrice": "Wood 5" } }] } }""",
        "a price in crystals"
    )]
    [InlineData(
        """{ "FeaturesConfig": { "RaidsConfig": { "EnableToken": "raids_open" } } }""",
        "must open with the token 'raids_enabled'"
    )]
    [InlineData(
        """{ "ShopConfig": { "NoAdsOfferConfig": { "InternalId": "offer_starter" } } }""",
        "the no-ads offer must be 'offer_no_ads'"
    )]
    [InlineData("""{ "ShopConfig": { "ShopDailyDealsConfig": { "RefreshPrice": "Wood 10" } } }""", "cost crystals")]
    [InlineData(
        """{ "ShopConfig": { "HardCurrencyShopBlockConfig": { "HardCurrencyPurchases": [{ "IAPId": "crystals_medium", "HardCurrencyCount": 330 }, { "IAPId": "crystals_small", "HardCurrencyCount": 100 }] } } }""",
        "from the smallest up"
    )]
    [InlineData(
        """{ "ShopConfig": { "StyleTokensShopBlockConfig": { "StyleTokenPurchaseConfigs": [{ "Id": "style_ad", "Amount": 2, "IsAds": true, "InGamePrice": "HardCurrency 5" }] } } }""",
        "must not have a crystal price"
    )]
    public void A_table_that_would_fail_in_play_is_reported(string change, string problem) =>
        AssertReported(Maps.EveryKind.WithConfig(change), problem);

    /// <summary>
    /// One raid map carries several mistakes at once, each looked for on its own below: no landing
    /// module, a monster on land that must be bought, a bonus for ads with an unsuitable value, and
    /// a reward with no counter.
    /// </summary>
    [Fact]
    public void A_raid_that_cannot_be_won_or_left_is_reported()
    {
        // The map file is replaced as a whole, so that the field's own module and monsters are
        // gone; the config is then laid over it to point the raid level at this map.
        var content = RaidMoon
            .Field.WithFile(
                $"maps/{RaidMoon.Map}.json",
                """
                {
                  "MapProperties": { "MapType": "Raid" },
                  "HexField": { "woods": ["0_0", { "Hex": "0_1", "Parent": "0_0", "Price": ["Wood 1"] }] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
                  "Monsters": [{ "Type": "MushroomMonster", "Hex": "0_1" }]
                }
                """
            )
            .WithConfig(
                """{ "FeaturesConfig": { "RaidsConfig": { "Planets": [{ "PlanetId": "planet02", "Levels": [{ "Map": "raid", "MinHeroLevel": 1, "MaxHeroLevel": 30, "AdsBonusInPercent": 40, "Rewards": ["Wood 5", "Fuel 1"] }] }] } } }"""
            );

        // The full check runs because the mistakes belong to different subjects, the map and the
        // raid tables, and the texts are kept in a list to be searched several times.
        var problems = ContentCheck.Run(content.Load()).Select(problem => problem.Text).ToList();

        Assert.Contains(problems, text => text.Contains("needs a RaidLandingModule"));
        Assert.Contains(problems, text => text.Contains("must stand on open land"));
        Assert.Contains(problems, text => text.Contains("both reward increases"));
        // Compares the filtered list in full: of the two rewards, Wood 5 and Fuel 1, the fuel is
        // reported and the wood is not.
        Assert.Equal(
            ["a raid reward of Fuel has no counter to fly to"],
            problems.Where(text => text.Contains("counter"))
        );
    }

    /// <summary>
    /// These go into the settings and not into the config, and show that the check covers both. A
    /// camera without rotation looks level, and 0.2 s is under the 0.5 s that the message demands.
    /// </summary>
    [Theory]
    [InlineData("""{ "CameraSettings": { "Rotation": [0, 0, 0] } }""", "must tilt it down")]
    [InlineData("""{ "CameraSettings": { "QuestCameraMoving": { "CameraMovingTime": 0.2 } } }""", "at least 0.5 s")]
    public void A_setting_that_would_fail_in_play_is_reported(string change, string problem) =>
        AssertReported(Maps.EveryKind.WithSettings(change), problem);

    /// <summary>
    /// The reasons fall into two groups. Some quests cannot be shown, as they have no text, no
    /// phase, or a dialog that is started but not waited for at once. Others cannot be finished:
    /// the deposit grows back, no Rat lives on a map of the main quests, the object cannot be
    /// switched off, or the hero has been led to another map.
    /// </summary>
    [Theory]
    [InlineData("""{ "Name": "untold", "Phases": [{ "GiveToken": "a" }] }""", "Quests has no text 'untold'")]
    [InlineData("""{ "Phases": [{ "Parallel": [{ "Phases": [] }] }] }""", "at least one phase")]
    [InlineData("""{ "Phases": [{ "GatherNonRecoverableDeposit": "planet02/tree" }] }""", "grows back")]
    [InlineData(
        """{ "Phases": [{ "ShowDialog": "hi" }, { "GiveToken": "a" }, { "WaitingFinishDialog": "hi" }] }""",
        "directly follow"
    )]
    [InlineData(
        """{ "Phases": [{ "Kills": { "MonsterType": "Rat", "Amount": 1 } }] }""",
        "no map of the main quests has a Rat"
    )]
    [InlineData("""{ "Phases": [{ "TurnoffMapObject": "planet02/plant" }] }""", "not a StateableObstacle")]
    [InlineData(
        """{ "Phases": [{ "UnlockLockable": "lab/exit" }, { "TurnoffMapObject": "planet02/generator" }] }""",
        "keep the hero on 'planet02'"
    )]
    public void A_quest_that_cannot_be_shown_or_finished_is_reported(string quest, string problem) =>
        AssertReported(Maps.EveryKind.WithDialog("hi", """[{ "Hero": "hi" }]""").WithQuests(quest), problem);

    /// <summary>A quest may visit the landing module on its way, but not end as the hero steps in.</summary>
    [Theory]
    [InlineData("module", "", true)]
    [InlineData("module", """, { "ShowDialog": "hi" }, { "WaitingFinishDialog": "hi" }""", false)]
    [InlineData("robot", "", false)]
    public void A_quest_that_ends_with_the_step_into_the_landing_module_is_reported(
        string visited,
        string after,
        bool isReported
    )
    {
        // The module is added for all rows, also the one that visits the robot. That row shows
        // that the presence of a module is harmless and that only the visited object counts.
        var content = Maps
            .EveryKind.WithOnMap(
                """{ "+Obstacles": [{ "Id": "module", "Type": "PlanetLandingModule", "Hex": "0_1", "At": [-2, -1.5] }] }"""
            )
            .WithDialog("hi", """[{ "Hero": "hi" }]""")
            .WithQuests($$"""{ "Phases": [{ "WaitingInteractionWithObject": "planet02/{{visited}}" }{{after}}] }""");

        // The second row passes because a dialog follows the visit, so the step into the module no
        // longer ends the quest. The line number is asked for here because AssertReported, which
        // does this elsewhere, cannot express an expected absence.
        Assert.Equal(
            isReported,
            new StoryRule().Finds(
                content,
                problem => problem.Text.Contains("the step into the landing module") && problem.Place.Line > 0
            )
        );
    }

    /// <summary>
    /// What a scenario takes away it has to give back before it ends. The second row returns the
    /// input, so the HUD is left as the one thing missing; in the third the screen is faded and no
    /// second fade follows.
    /// </summary>
    [Theory]
    [InlineData("""[{ "SetUserInputEnabled": false }, { "WaitingForSeconds": 1 }]""", "the player's input back")]
    [InlineData(
        """[{ "SetHUDVisibility": { "IsVisible": false } }, { "SetUserInputEnabled": false }, { "SetUserInputEnabled": true }]""",
        "the HUD back"
    )]
    [InlineData("""[{ "Fade": { "FadeIn": true, "DurationInSeconds": 1 } }]""", "the screen back")]
    public void A_scenario_that_leaves_the_player_locked_out_is_reported(string phases, string problem) =>
        AssertReported(Maps.EveryKind.WithScenario("stuck", phases), problem);

    /// <summary>
    /// The token is named in the config and given by no quest, so whatever waits for it would not
    /// start. The check has to compare two tables that are each correct on their own.
    /// </summary>
    [Fact]
    public void A_feature_token_that_no_quest_grants_is_reported() =>
        AssertReported(
            Maps.EveryKind.WithConfig("""{ "RateUsConfig": { "TriggerTokens": ["never_given"] } }"""),
            "grants the token 'never_given'"
        );

    [Fact]
    public void A_phase_kind_that_the_story_never_plays_is_reported_also_when_only_a_sub_quest_plays_it()
    {
        // The phases are nested on purpose: a parallel quest holds a sub-quest, which runs 'wait',
        // which in turn plays a phase. Nothing leads to 'idle' or 'aside', so the one test shows
        // both what counts as used and what does not.
        var content = TestContent
            .Bare.WithQuests(
                """{ "Name": "first_wood", "Phases": [{ "Parallel": [{ "Phases": [{ "EquipSkin": 1 }, { "RunScenario": "wait" }] }] }] }"""
            )
            .WithScenario("wait", """[{ "WaitingForSeconds": 1 }]""")
            .WithScenario("idle", """[{ "Fade": { "FadeIn": false, "DurationInSeconds": 1 } }]""")
            .WithDialog("aside", """[{ "Hero": "captain_land_1" }]""");

        // The rule runs alone because its findings are counted below; findings of other rules
        // would make the count meaningless.
        var unused = ContentCheck.Run(content.Load(), new PhaseKindsRule()).Select(problem => problem.Text).ToList();

        Assert.Contains("no quest uses the phase kind 'Kills'", unused);
        // Both levels count as played: the parallel phase itself and the skin phase inside it.
        Assert.DoesNotContain(unused, text => text.Contains("'EquipSkin'") || text.Contains("'Parallel'"));
        // Reached through two steps, from the sub-quest to the scenario 'wait' and on to its
        // phase.
        Assert.DoesNotContain(unused, text => text.Contains("'WaitingForSeconds'"));
        // A scenario that nothing runs plays none of its phases.
        Assert.Contains("no scenario uses the phase kind 'Fade'", unused);
        // An unused scenario or dialog is reported itself, apart from the phase kinds that it
        // contains.
        Assert.Contains("nothing runs the scenario 'idle'", unused);
        Assert.Contains("nothing shows the dialog 'aside'", unused);
        // Of the 18 kinds of quest phase and the 20 of scenario phase, four are played.
        Assert.Equal(18 + 20 - 4, unused.Count(text => text.Contains("phase kind")));
    }

    [Fact]
    public void A_long_main_line_needs_the_scenario_that_an_older_saves_upgrade_queues_for_it()
    {
        // The limit lies exactly here: 227 quests need the scenario, while the 226 that remain
        // after cutting off the first do not.
        var quests = Enumerable.Repeat("""{ "Phases": [{ "GiveToken": "a" }] }""", 227).ToArray();
        bool IsReported(TestContent content) =>
            ContentCheck
                .Run(content.Load(), new SaveUpgradesRule())
                .Any(problem => problem.Text.Contains("'RaptorisGraceToLizard'"));

        Assert.True(IsReported(Maps.TwoHexes.WithQuests(quests)));
        Assert.False(IsReported(Maps.TwoHexes.WithQuests(quests[1..])));
        // The same long line with a scenario of that name is accepted. Its content is of no
        // account to the rule, as the single phase given here has nothing to do with the name.
        Assert.False(
            IsReported(
                Maps.TwoHexes.WithQuests(quests).WithScenario("RaptorisGraceToLizard", """[{ "GiveToken": "b" }]""")
            )
        );
    }

    [Fact]
    public void A_view_that_no_model_of_the_content_has_is_reported()
    {
        // TwoHexes serves as a base because it has too little on it to use each view, so at least
        // one class is bound to be left over.
        var unseen = ContentCheck
            .Run(Maps.TwoHexes.Load(), new ViewClassesRule())
            .Select(problem => problem.Text)
            .ToList();

        // The three checks take a view that is missing, one that a model on the map has, and the
        // view of the map itself, which must not be taken for unused.
        Assert.Contains("no model that the content uses has a GroundTeleport", unseen);
        Assert.DoesNotContain(
            unseen,
            text => text.EndsWith(" ResourceDepositViewConsistentStep", StringComparison.Ordinal)
        );
        // The space before the name keeps longer class names with the same ending from matching.
        Assert.DoesNotContain(unseen, text => text.EndsWith(" MapView", StringComparison.Ordinal));
    }

    /// <summary>
    /// The setting names a portrait for the robot, but one that does not exist; the robot also has
    /// to speak in a dialog for the portrait to be wanted.
    /// </summary>
    [Fact]
    public void A_speaker_without_a_portrait_is_reported() =>
        AssertReported(
            Maps.EveryKind.WithDialog("hi", """[{ "Robot": "hi" }]""")
                .WithSettings("""{ "CharactersSettings": { "CharacterSettings": { "Robot": "Portrait_Nobody" } } }"""),
            "no portrait of 'Robot'"
        );

    /// <summary>
    /// The Japanese entry keeps its flag and loses its name, so one of the two missing is enough
    /// for a report.
    /// </summary>
    [Fact]
    public void A_language_without_its_own_name_or_flag_is_reported() =>
        AssertReported(
            Maps.EveryKind.WithSettings(
                """{ "LocalesSettings": { "Locales": { "ja": { "Name": "", "Icon": "Flag_ja" } } } }"""
            ),
            "'ja' needs a name and a flag"
        );

    [Fact]
    public void An_asset_key_must_name_an_asset_of_the_right_kind()
    {
        // Loaded once, before the assets are added. The local function below runs the rule anew at
        // each call, so the change in its answer comes from the catalogue and not from the
        // content.
        var content = TestContent.Bare.WithSettings("""{ "QuestPointerSettings": { "Prefab": "zz" } }""").Load();
        bool IsReported() =>
            ContentCheck.Run(content, new AssetKeysRule()).Any(problem => problem.Text.Contains("'zz'"));

        AssetCatalog.Add("zz", () => new Material(Color.White));
        // The key exists by now, but stands for a material where a prefab is wanted. A check for
        // the mere presence of the key would let this pass.
        Assert.True(IsReported());

        // A template under the same key is what the prefab setting needs, and the report
        // disappears.
        AssetCatalog.Add(new Template("zz", () => new Node("zz")));
        Assert.False(IsReported());
    }

    /// <summary>
    /// Each demand is broken once on its own: one stage under an upright mesh, then two stages
    /// under a mesh tilted by 10. The last row meets both.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 10, true)]
    [InlineData(2, 0, false)]
    public void A_deposit_model_needs_two_stages_under_an_unrotated_mesh(int stages, float tilt, bool isReported)
    {
        var content = TestContent.Bare.Load();
        // Nothing in the content names 'zz', and still its model is judged, so the rule goes
        // through the deposit templates in the catalogue and not merely through those in use.
        AssetCatalog.Add(new Template<ResourceDepositViewConsistentStep>("zz", () => Deposit(stages, tilt)));

        // Both faults share one message, so the rows tell them apart by their input alone.
        Assert.Equal(
            isReported,
            ContentCheck
                .Run(content, new MapAssetsRule())
                .Any(problem => problem.Text.Contains("'zz' needs two stages"))
        );
    }

    /// <summary>
    /// Builds the smallest deposit model that the rule can judge. The number of stages and the tilt
    /// vary; the remaining places that a deposit needs all point at the root, so that none is left
    /// unset and reported in their stead.
    /// </summary>
    private static ResourceDepositViewConsistentStep Deposit(int stages, float tilt)
    {
        var root = new Node("zz");
        // The tilt sits on the mesh node between root and stages, which is the rotation that the
        // rule is about; the root itself stays upright.
        var mesh = root.AddChild(new Node("Mesh") { LocalRotation = Rotations.Euler(0, 0, tilt) });
        return root.Add(
            new ResourceDepositViewConsistentStep
            {
                ResourceType = ResourceType.Wood,
                Stages = [.. Enumerable.Range(0, stages).Select(stage => mesh.AddChild(new Node($"Stage{stage}")))],
                MeshTransform = mesh,
                MiningImpactParent = root,
                WorldPopupPosition = root,
                ResourceAnimationPosition = root,
            }
        );
    }

    /// <summary>
    /// Runs the whole check and accepts further problems beside the expected one, since a single
    /// change may offend several rules. The line must be above 0, so a problem that knows its text
    /// but not the place of its record does not count. The piece of text is compared with upper and
    /// lower case as written.
    /// </summary>
    private static void AssertReported(TestContent content, string problem) =>
        Assert.Contains(
            ContentCheck.Run(content.Load()),
            found => found.Text.Contains(problem) && found.Place.Line > 0
        );
}

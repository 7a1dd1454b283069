using Zentharo.Content.Checks;

namespace Zentharo.GameTests.Content;

/// <summary>The rules that walk the quest line from one arrow to the next, over the land open by then.</summary>
public sealed class QuestWayRulesTests : HostedTest
{
    [Theory]
    // The hero walks from the start on 0_0 up the column 0_1 to 0_4, past the mushroom on 0_2, which notices him
    // 4.4 from its home; the ring through 1_0, 2_0 to 2_3 and 1_4 is a longer walk that keeps 10 clear of it. A
    // later planet holds its monsters off the only way as the first does.
    [InlineData(true, "", false, "", false, false)]
    [InlineData(false, "", false, "", false, true)]
    [InlineData(false, "", false, "", true, true)]
    // The quest that sends him to fight its kind leads him to it; one that has only one life is gone once a quest
    // before has sent him to fight it.
    [InlineData(false, FightMushroom, false, "", false, false)]
    [InlineData(false, "", true, FightMushroom, false, false)]
    [InlineData(false, "", true, "", false, true)]
    [InlineData(false, "", false, FightMushroom, false, true)]
    public void A_monster_on_the_only_way_between_two_arrows_is_reported(
        bool hasRing,
        string fights,
        bool hasOneLife,
        string foughtBefore,
        bool isOnLaterPlanet,
        bool isReported
    )
    {
        var content = Column(hasRing, $$""", "HasOnlyOneLife": {{(hasOneLife ? "true" : "false")}}""")
            .WithQuests(
                $$"""{ "Name": "first_wood", "Phases": [{ "GiveToken": "a" }{{foughtBefore}}] }""",
                $$"""{ "Name": "first_land", "Pointers": ["planet02/goal"], "Phases": [{ "GiveToken": "b" }{{fights}}] }"""
            );
        if (isOnLaterPlanet)
            content = OnLaterPlanet(content);
        Assert.Equal(
            isReported,
            new MonsterWaysRule().FindsStarting(
                content,
                "the MushroomMonster on 0_2 troubles a hero within 4.4 of its home, 0.0 from the only way between the spawn point 'start' and the arrow 'goal'"
            )
        );
    }

    [Theory]
    // The first quest sends the hero up the column to fight the mushroom on 0_2; the second hangs its arrow on 0_4 too,
    // where he already stands. Knocked out there, he gets up at the start on 0_0 and walks back up past the mushroom,
    // unless the second quest sends him to fight it as well, it has fallen for good, or the ring keeps 10 clear of it.
    [InlineData("0_2", false, false, "", false, true)]
    [InlineData("0_2", true, false, "", false, false)]
    [InlineData("0_2", false, true, "", false, false)]
    [InlineData("0_2", false, false, "", true, false)]
    // A mushroom 1.5 west of the middle of the side land 1_2, beside 0_2, stands 3.5 from the column: it troubles a
    // hero who has bought that land, and one who has bought the land 1_1 that its platform waits for, but not while
    // its platform waits for what no quest gives.
    [InlineData("1_2", false, false, "", false, true)]
    [InlineData("1_2", false, false, """, "PlatformAfter": ["HexUnlocked 1_1"]""", false, true)]
    [InlineData("1_2", false, false, """, "PlatformAfter": ["Token never"]""", false, false)]
    public void A_monster_on_the_way_back_from_the_spawn_point_to_an_arrow_is_reported(
        string hex,
        bool secondFights,
        bool hasOneLife,
        string sideFields,
        bool hasRing,
        bool isReported
    )
    {
        var content = Column(hasRing, "")
            .WithOnMap(
                $$"""
                {
                  "HexField": { "+woods": [
                    { "Hex": "1_1", "Parent": "0_1", "Price": ["Wood 1"] },
                    { "Hex": "1_2", "Parent": "0_2", "Price": ["Wood 1"]{{sideFields}} }
                  ] },
                  "QuestPointers": [{ "Id": "goal", "Hex": "0_4", "At": [0, 1] }, { "Id": "near", "Hex": "0_4", "At": [0, -1] }],
                  "Monsters": [{ "Type": "MushroomMonster", "Hex": "{{hex}}", "At": [{{(hex == "0_2" ? "0" : "-1.5")}}, 0], "HasOnlyOneLife": {{(
                    hasOneLife ? "true" : "false"
                )}} }]
                }
                """
            )
            .WithQuests(
                $$"""{ "Name": "first_land", "Pointers": ["planet02/goal"], "Phases": [{ "GiveToken": "a" }{{FightMushroom}}] }""",
                $$"""{ "Name": "second", "Pointers": ["planet02/near"], "Phases": [{ "GiveToken": "b" }{{(
                    secondFights ? FightMushroom : ""
                )}}] }"""
            );
        var side = hex == "0_2" ? "" : ", on side land that a player may have bought by then,";
        Assert.Equal(
            isReported,
            new MonsterWaysRule().FindsStarting(
                content,
                $"the MushroomMonster on {hex}{side} troubles a hero within 4.4 of its home, {(hex == "0_2" ? "0.0" : "3.5")} "
                    + "from the way from the spawn point 'start' back to the arrow 'near' that a hero who gets up there walks in quest 'second'"
            )
        );
        // The legs of the quest line itself lead past no monster that troubles them.
        Assert.False(new MonsterWaysRule().FindsContaining(content, "from the only way between"));
    }

    [Theory]
    // The tree on 0_3 stands 5.74 from the mushroom's home: its gatherer, with his circle against it, comes to 4.94,
    // beyond the 4.4 where the mushroom notices him but within the 5.4 where it follows a hero that it has noticed on
    // his way past it. Further up the hex he is out of its reach.
    [InlineData("[0, 0]", true)]
    [InlineData("[0, 0.6]", false)]
    public void A_tree_where_a_monster_follows_a_hero_whom_it_noticed_on_his_way_is_reported(string at, bool isReported)
    {
        var content = Column(hasRing: true, "")
            .WithOnMap($$"""{ "ResourceDeposits": [{ "Type": "Tree_01_01", "Hex": "0_3", "At": {{at}} }] }""")
            .WithQuests(
                """{ "Name": "first_land", "Pointers": ["planet02/goal"], "Phases": [{ "GiveToken": "b" }] }"""
            );
        Assert.Equal(
            isReported,
            new MonsterWaysRule().Finds(
                content,
                problem =>
                    problem.Text.StartsWith(
                        "a hero who gathers it stands 4.9 from the home of the MushroomMonster on 0_2",
                        StringComparison.Ordinal
                    ) && problem.Text.EndsWith("follows him within 5.4", StringComparison.Ordinal)
            )
        );
    }

    [Theory]
    // Paludra's cave spider on the side land 8_2 stood 3.1 from the way from the landing back to the scientist in the
    // camp on 8_3, while the land before it showed with the camp; on the far side of its hex it keeps 4.9 from it. The
    // land before it now waits for the volcano, and the fixture lets it show with the camp again.
    [InlineData("[-1.4, 1.4]", true)]
    [InlineData("[1.2, 1.0]", false)]
    public void Paludra_s_cave_spider_keeps_off_the_way_back_from_the_landing(string at, bool isReported)
    {
        var content = TestContent.Shipped.WithFile(
            "maps/planet03.json",
            File.ReadAllText(Path.Combine(ContentFiles.ShippedFolder, "maps", "planet03.json"))
                .Replace(
                    """{ "Type": "Spider", "Hex": "8_2", "At": [1.2, 1.0]""",
                    $$"""{ "Type": "Spider", "Hex": "8_2", "At": {{at}}""",
                    StringComparison.Ordinal
                )
                .Replace(
                    """{ "Hex": "7_2", "PlatformAfter": ["HexUnlocked 6_8"]""",
                    """{ "Hex": "7_2", "PlatformAfter": ["HexUnlocked 8_3"]""",
                    StringComparison.Ordinal
                )
        );
        Assert.Equal(
            isReported,
            new MonsterWaysRule().FindsStarting(
                content,
                "the Spider on 8_2, on side land that a player may have bought by then, troubles a hero within 3.9 of its home, 3.1 from the way from the spawn point 'start' back to the arrow over 'reptiloid'"
            )
        );
    }

    [Theory]
    // Industrion's first dog stands by the platform of the pump's land, which a player may buy before the agent's
    // quest, 2.4 from the way back from the landing to the agent: its table lets it, and only it, stand there.
    [InlineData("", false)]
    [InlineData("""{ "Type": "Robodog", "Hex": "2_1", "At": [-2.0, 0.8] }""", true)]
    public void Only_the_first_dog_may_stand_by_the_way_back_to_the_agent(string other, bool isReported)
    {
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
            new MonsterWaysRule().FindsStarting(
                content,
                "the Robodog on 2_1, on side land that a player may have bought by then, troubles a hero within 3.9 of its home, 2.4 from the way from the spawn point 'start' back to the arrow over 'agent'"
            )
        );
    }

    [Theory]
    // Verdara's first mushroom stands on the only way on to the coral bridge, beside the trees by the crashed capsule,
    // and the grove's two plants stand on the only way through the grove: each of them must stay down once it falls.
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Verdara_s_first_mushroom_and_grove_plants_keep_off_the_ways_once_they_fall(
        bool hasOneLife,
        bool isReported
    )
    {
        var life = hasOneLife ? "true" : "false";
        var content = TestContent.Shipped.WithOnMap(
            $$"""
            { "Monsters": [
              { "Id": "first_monster", "Type": "MushroomMonster", "Hex": "0_2", "At": [0.8, 0.3], "HasOnlyOneLife": {{life}} },
              { "Type": "PlantMonster", "Hex": "3_5", "At": [-2.0, 0.4], "HasOnlyOneLife": {{life}} },
              { "Type": "PlantMonster", "Hex": "3_5", "At": [-0.8, 0.0], "HasOnlyOneLife": {{life}} }
            ] }
            """
        );
        var problems = ContentCheck.Run(content.Load(), new MonsterWaysRule()).Select(problem => problem.Text).ToList();
        Assert.Equal(
            isReported,
            problems.Exists(text => text.StartsWith("the MushroomMonster on 0_2 troubles", StringComparison.Ordinal))
        );
        Assert.Equal(
            isReported,
            problems.Exists(text => text.StartsWith("the PlantMonster on 3_5 troubles", StringComparison.Ordinal))
        );
        Assert.Equal(
            isReported,
            problems.Exists(text =>
                text.Contains("from the home of the MushroomMonster on 0_2, which notices him on the way")
            )
        );
    }

    [Theory]
    // The platform of the side land 1_2 lies on 0_2, 2 toward 1_2, and its edge 0.7 from the way up the column: within
    // a hero's circle and a thumb's margin of it. It counts while it shows and takes payment, on a later planet as on
    // the first, and the way that leads to it leaves it alone, as does a way of a quest that asks for it.
    [InlineData("", GoalArrow, "", false, true)]
    [InlineData(""", "PlatformAfter": ["Token b"]""", GoalArrow, "", false, false)]
    [InlineData(""", "PlatformNeeds": ["Token b"]""", GoalArrow, "", false, false)]
    [InlineData(""", "PlatformAfter": ["Token a"]""", GoalArrow, "", false, true)]
    [InlineData("", """["planet02/1_2"]""", "", false, false)]
    [InlineData("", GoalArrow, "", true, true)]
    [InlineData("", GoalArrow, """, { "UnlockLockable": "planet02/1_2" }""", false, false)]
    public void A_platform_that_takes_payment_on_a_way_between_two_arrows_is_reported(
        string sideFields,
        string pointers,
        string phases,
        bool isOnLaterPlanet,
        bool isReported
    )
    {
        var content = Column(hasRing: false, "")
            .WithOnMap(
                $$"""{ "Monsters": [], "HexField": { "+woods": [{ "Hex": "1_2", "Parent": "0_2", "Price": ["Wood 1"]{{sideFields}} }] } }"""
            )
            .WithQuests(
                """{ "Name": "first_wood", "Phases": [{ "GiveToken": "a" }] }""",
                $$"""{ "Name": "first_land", "Pointers": {{pointers}}, "Phases": [{ "GiveToken": "b" }{{phases}}] }"""
            );
        if (isOnLaterPlanet)
            content = OnLaterPlanet(content);
        Assert.Equal(isReported, IsSideLandReported(content, "from the way between the spawn point 'start'"));
    }

    [Theory]
    // The quest sends the hero to fight the spider on 0_2, and the side land 1_2's platform lies on that hex's lower
    // right side, 1.4 from its home: well within the 7.3 of its notice, the hero's circle on each side and a stride
    // back. It pays for land that a later quest asks for just as early.
    [InlineData("Spider", "0_2", "[0, 0]", "", FightSpider, "", "1.4", true)]
    [InlineData("Spider", "0_2", "[0, 0]", "", FightSpider, BuySide, "1.4", true)]
    // The stride back counts: two hexes down, 6.9 away is within the room, 7.7 beyond it.
    [InlineData("Spider", "0_0", "[0, 2.6]", "", FightSpider, "", "6.9", true)]
    [InlineData("Spider", "0_0", "[0, 1.8]", "", FightSpider, "", "7.7", false)]
    // Not while it waits for the end of the fight, nor when the fight's own quest asks for it, nor in a quest that
    // fights another kind, nor beside a monster of the first level, which falls in two blows.
    [InlineData(
        "Spider",
        "0_2",
        "[0, 0]",
        """, "PlatformAfter": ["Token fought"]""",
        FightSpider + Fought,
        "",
        "1.4",
        false
    )]
    [InlineData("Spider", "0_2", "[0, 0]", "", FightSpider + BuySide, "", "1.4", false)]
    [InlineData("Spider", "0_2", "[0, 0]", "", FightMushroom, "", "1.4", false)]
    [InlineData("MushroomMonster", "0_2", "[0, 0]", "", FightMushroom, "", "1.4", false)]
    public void A_platform_in_the_room_of_a_fight_that_the_quest_asks_for_is_reported(
        string monster,
        string hex,
        string at,
        string sideFields,
        string phases,
        string later,
        string gap,
        bool isReported
    )
    {
        var content = Column(hasRing: false, "")
            .WithOnMap(
                $$"""
                {
                  "Monsters": [{ "Type": "{{monster}}", "Hex": "{{hex}}", "At": {{at}} }],
                  "HexField": { "+woods": [{ "Hex": "1_2", "Parent": "0_2", "Price": ["Wood 1"]{{sideFields}} }] }
                }
                """
            )
            .WithQuests(
                $$"""{ "Name": "webs", "Phases": [{ "GiveToken": "a" }{{phases}}] }""",
                $$"""{ "Name": "later", "Phases": [{ "GiveToken": "b" }{{later}}] }"""
            );
        Assert.Equal(
            isReported,
            IsSideLandReported(content, $"lies {gap} from the home of the {monster} on {hex}, which quest 'webs'")
        );
    }

    [Theory]
    // The side land 1_2's platform lies by the way up the column to the arrow of the line's last quest. Once the quests
    // before have asked for all the land and goods that the line asks for, what it takes there is the hero's to
    // spend; not while that last quest still asks for some, nor on a line that asks for none, which has no such end.
    [InlineData("""{ "HasResource": "Wood 1" }""", """{ "GiveToken": "b" }""", false)]
    [InlineData("""{ "HasResource": "Wood 1" }""", """{ "HasResource": "Wood 2" }""", true)]
    [InlineData("""{ "GiveToken": "a" }""", """{ "GiveToken": "b" }""", true)]
    public void A_platform_on_the_ways_past_the_line_s_last_request_is_left_alone(
        string first,
        string last,
        bool isReported
    )
    {
        var content = Column(hasRing: false, "")
            .WithOnMap(
                """{ "Monsters": [], "HexField": { "+woods": [{ "Hex": "1_2", "Parent": "0_2", "Price": ["Wood 1"] }] } }"""
            )
            .WithQuests(
                $$"""{ "Name": "first_wood", "Phases": [{{first}}] }""",
                $$"""{ "Name": "the_end", "Pointers": {{GoalArrow}}, "Phases": [{{last}}] }"""
            );
        Assert.Equal(isReported, IsSideLandReported(content, "from the way between the spawn point 'start'"));
    }

    [Theory]
    // Paludra's cave camp, the land that follows the webs, lies beside the spider of the webs on 6_2, 2.3 from it: its
    // platform waits until their quest is done.
    [InlineData(""", "PlatformAfter": ["Token p3_webs_done"]""", false)]
    [InlineData("", true)]
    public void Paludra_s_cave_camp_waits_for_the_fight_at_the_webs(string wait, bool isReported)
    {
        var content = TestContent.Shipped.WithFile(
            "maps/planet03.json",
            File.ReadAllText(Path.Combine(ContentFiles.ShippedFolder, "maps", "planet03.json"))
                .Replace(
                    """{ "Hex": "7_3", "PlatformAfter": ["Token p3_webs_done"],""",
                    $$"""{ "Hex": "7_3"{{wait}},""",
                    StringComparison.Ordinal
                )
        );
        Assert.Equal(
            isReported,
            new SidePlatformsRule().FindsStarting(
                content,
                "the platform of hex 7_3 lies 2.3 from the home of the Spider on 6_2, which quest 'p3_webs' sends the hero to fight"
            )
        );
    }

    [Theory]
    // Paludra's 2_11 lies beside the drill's land's platform of 3_11, the first of the heart's hexes, 2.0 from it. Shown
    // as 3_11 opens, it would take the scarletite that the heart's last two hexes ask next: it waits for the heart.
    [InlineData("HexUnlocked 3_13", false)]
    [InlineData("HexUnlocked 3_11", true)]
    public void Paludra_s_land_beside_the_heart_s_first_hex_waits_for_the_heart(string wait, bool isReported)
    {
        var content = TestContent.Shipped.WithFile(
            "maps/planet03.json",
            File.ReadAllText(Path.Combine(ContentFiles.ShippedFolder, "maps", "planet03.json"))
                .Replace(
                    """{ "Hex": "2_11", "PlatformAfter": ["HexUnlocked 3_13"],""",
                    $$"""{ "Hex": "2_11", "PlatformAfter": ["{{wait}}"],""",
                    StringComparison.Ordinal
                )
        );
        Assert.Equal(
            isReported,
            new SidePlatformsRule().FindsStarting(
                content,
                "the platform of hex 2_11 shows as the platform of hex 3_11 opens, 2.0 from it"
            )
        );
    }

    private const string FightSpider = """, { "Kills": { "MonsterType": "Spider", "Amount": 1 } }""";
    private const string Fought = """, { "GiveToken": "fought" }""";
    private const string BuySide = """, { "UnlockLockable": "planet02/1_2" }""";

    [Theory]
    // The side land 1_2's platform on 0_2 shows once the first quest, which leads up the column to 0_4, is done. The
    // second quest's arrow stands on 0_4 too, where the hero already is, so no leg of the line passes it; but knocked
    // out there, he gets up at the start on 0_0 and walks back up the column, 0.7 from that platform. Not while it
    // still waits, nor when the second quest asks for its land or leads to it.
    [InlineData(""", "PlatformAfter": ["Token b"]""", NearArrow, "", true)]
    [InlineData(""", "PlatformAfter": ["Token c"]""", NearArrow, "", false)]
    [InlineData(""", "PlatformAfter": ["Token b"]""", NearArrow, """, { "UnlockLockable": "planet02/1_2" }""", false)]
    [InlineData(""", "PlatformAfter": ["Token b"]""", """["planet02/1_2"]""", "", false)]
    public void A_platform_on_the_way_back_from_the_spawn_point_to_an_arrow_is_reported(
        string sideFields,
        string pointers,
        string phases,
        bool isReported
    )
    {
        var content = Column(hasRing: false, "")
            .WithOnMap(
                $$"""
                {
                  "Monsters": [],
                  "HexField": { "+woods": [{ "Hex": "1_2", "Parent": "0_2", "Price": ["Wood 1"]{{sideFields}} }] },
                  "QuestPointers": [{ "Id": "goal", "Hex": "0_4", "At": [0, 1] }, { "Id": "near", "Hex": "0_4", "At": [0, -1] }]
                }
                """
            )
            .WithQuests(
                """{ "Name": "first_land", "Pointers": ["planet02/goal"], "Phases": [{ "GiveToken": "b" }] }""",
                $$"""{ "Name": "second", "Pointers": {{pointers}}, "Phases": [{ "GiveToken": "c" }{{phases}}] }"""
            );
        Assert.Equal(
            isReported,
            IsSideLandReported(
                content,
                "lies 0.7 from the way from the spawn point 'start' back to ",
                "that a hero who gets up there walks in quest 'second'"
            )
        );
        // The legs of the quest line itself pass no platform that shows.
        Assert.False(IsSideLandReported(content, "from the way between"));
    }

    private const string NearArrow = """["planet02/near"]""";

    [Theory]
    // The quest asks for 0_5, paid with sprouts, and the side land 1_2's platform lies on 0_2, 2 toward 1_2. A bud
    // 1.2 from the middle of 0_2 away from it lets its gatherer keep off that platform; one 1.2 toward it does not,
    // unless another bud on open land stands clear, or the side land waits until the quest has passed.
    [InlineData("[-1.2, 0]", "", "", false)]
    [InlineData("[1.2, 0]", "", "", true)]
    [InlineData("[1.2, 0]", """, { "Type": "Tree_01_03", "Hex": "0_4", "At": [0, 0] }""", "", false)]
    [InlineData("[1.2, 0]", """, { "Type": "Tree_01_03", "Hex": "0_5", "At": [0, 0] }""", "", true)]
    [InlineData("[1.2, 0]", "", """, "PlatformAfter": ["HexUnlocked 0_5"]""", false)]
    public void A_platform_beside_every_deposit_of_what_the_quest_asks_for_is_reported(
        string budAt,
        string otherBud,
        string sideFields,
        bool isReported
    )
    {
        var content = SideLandAndQuestLand(sideFields, paidWith: "Sprout")
            .WithOnMap(
                $$"""{ "ResourceDeposits": [{ "Type": "Tree_01_03", "Hex": "0_2", "At": {{budAt}} }{{otherBud}}] }"""
            )
            .WithQuests(
                """{ "Name": "first_land", "Pointers": ["planet02/0_5"], "Phases": [{ "UnlockLockable": "planet02/0_5" }] }"""
            );
        Assert.Equal(
            isReported,
            IsSideLandReported(content, "from the Tree_01_03 on 0_2, where the hero gathers the Sprout")
        );
    }

    [Theory]
    // The quest asks for 0_5, and the nearest source of what it costs stands on 0_0: the walk down the column to
    // fetch it passes 0.7 from the side land 1_2's platform on 0_2. A tree on 0_4 is nearer, and a side land that
    // waits until the quest has passed takes nothing. Planks come from the sawmill. The walk counts on a later planet
    // as on the first.
    [InlineData("Wood", Tree + "0_0\" }] }", "the Tree_01_01 on 0_0", "", false, true)]
    [InlineData("Wood", Tree + "0_4\" }] }", "the Tree_01_01 on 0_4", "", false, false)]
    [InlineData("Wood", Tree + "0_0\" }] }", "the Tree_01_01 on 0_0", Waits, false, false)]
    [InlineData("Plank", Sawmill, "the WoodToPlanks converter on 0_0", "", false, true)]
    [InlineData("Plank", Sawmill, "the WoodToPlanks converter on 0_0", Waits, false, false)]
    [InlineData("Wood", Tree + "0_0\" }] }", "the Tree_01_01 on 0_0", "", true, true)]
    public void A_platform_on_the_way_to_the_nearest_source_of_what_the_quest_asks_for_is_reported(
        string paidWith,
        string source,
        string named,
        string sideFields,
        bool isOnLaterPlanet,
        bool isReported
    )
    {
        var content = SideLandAndQuestLand(sideFields, paidWith)
            .WithOnMap(source)
            .WithQuests("""{ "Name": "first_land", "Phases": [{ "UnlockLockable": "planet02/0_5" }] }""");
        if (isOnLaterPlanet)
            content = OnLaterPlanet(content);
        Assert.Equal(
            isReported,
            IsSideLandReported(
                content,
                "lies 0.7 from the way between",
                $"the nearest source of the {paidWith} that it asks for in quest 'first_land', {named},"
            )
        );
    }

    [Theory]
    // The quest asks for the second pickaxe, whose bench on 0_4 asks for magenta ore among others; the side land 1_2's
    // platform lies on 0_2, 2 toward 1_2. Ore 1.2 from the middle of 0_2 toward it is gathered beside that platform,
    // and ore on 0_0 is fetched down the column past it, unless the side land waits until the pickaxe is made. The
    // first pickaxe asks for no ore, and a quest that points at no bench of the tool sends the hero to none.
    [InlineData(2, "0_2\", \"At\": [1.2, 0]", "", BenchArrow, "where the hero gathers the Magentium", true)]
    [InlineData(2, "0_2\", \"At\": [1.2, 0]", Sharpened, BenchArrow, "where the hero gathers the Magentium", false)]
    [InlineData(1, "0_2\", \"At\": [1.2, 0]", "", BenchArrow, "where the hero gathers the Magentium", false)]
    [InlineData(2, "0_2\", \"At\": [1.2, 0]", "", GoalArrow, "where the hero gathers the Magentium", false)]
    [InlineData(2, "0_0\", \"At\": [-1.5, 0]", "", BenchArrow, "the nearest source of the Magentium", true)]
    [InlineData(2, "0_0\", \"At\": [-1.5, 0]", Sharpened, BenchArrow, "the nearest source of the Magentium", false)]
    public void A_platform_where_the_hero_fetches_what_the_bench_upgrade_that_the_quest_asks_for_costs_is_reported(
        int tier,
        string ore,
        string sideFields,
        string pointers,
        string phrase,
        bool isReported
    )
    {
        var content = Column(hasRing: false, "")
            .WithOnMap(
                $$"""
                {
                  "Monsters": [],
                  "HexField": { "+woods": [{ "Hex": "1_2", "Parent": "0_2", "Price": ["Wood 1"]{{sideFields}} }] },
                  "Workbenches": [{ "Id": "bench", "ToolType": "Pickaxe", "Hex": "0_4", "At": [0, 0], "Rotation": 0 }],
                  "ResourceDeposits": [{ "Type": "Ore_01_02", "Hex": "{{ore}} }]
                }
                """
            )
            .WithQuests(
                $$"""{ "Name": "sharper", "Pointers": {{pointers}}, "Phases": [{ "HasResource": "Pickaxe {{tier}}" }, { "GiveToken": "sharpened" }] }"""
            );
        Assert.Equal(isReported, IsSideLandReported(content, phrase, "the Pickaxe workbench", "in quest 'sharper'"));
    }

    /// <summary>
    /// The column without its mushroom, with the side land 1_2 bought on 0_2 and the land 0_5 that the quest asks for
    /// bought on 0_4 with one of what it is paid with.
    /// </summary>
    private static TestContent SideLandAndQuestLand(string sideFields, string paidWith) =>
        Column(hasRing: false, "")
            .WithOnMap(
                $$"""
                {
                  "Monsters": [],
                  "HexField": { "+woods": [
                    { "Hex": "1_2", "Parent": "0_2", "Price": ["Wood 1"]{{sideFields}} },
                    { "Hex": "0_5", "Parent": "0_4", "Price": ["{{paidWith}} 1"] }
                  ] }
                }
                """
            );

    /// <summary>Whether the side check reports the platform of the side land 1_2, in words that hold all of these.</summary>
    private static bool IsSideLandReported(TestContent content, params string[] phrases) =>
        ContentCheck
            .Run(content.Load(), new SidePlatformsRule())
            .Any(problem =>
                problem.Text.StartsWith("the platform of hex 1_2 lies", StringComparison.Ordinal)
                && phrases.All(phrase => problem.Text.Contains(phrase, StringComparison.Ordinal))
            );

    private const string BenchArrow = """["planet02/bench"]""";

    private const string Sharpened = """, "PlatformAfter": ["Token sharpened"]""";

    /// <summary>Puts the test map on the second planet, after one whose only map is elsewhere.</summary>
    private static TestContent OnLaterPlanet(TestContent content) =>
        content
            .WithFile(
                "maps/elsewhere.json",
                """{ "HexField": { "woods": ["0_0"] }, "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }] }"""
            )
            .WithConfig(
                """
                { "PlanetsConfig": { "Planets": [
                  { "Id": "earlier", "NameKey": "planet02", "MainLocation": "elsewhere", "Locations": ["elsewhere"], "Image": "Planet_planet02" },
                  { "Id": "planet02", "NameKey": "planet02", "MainLocation": "planet02", "Locations": ["planet02"], "Image": "Planet_planet02" }
                ] } }
                """
            );

    private const string Tree = "{ \"ResourceDeposits\": [{ \"Type\": \"Tree_01_01\", \"At\": [-1.5, 0], \"Hex\": \"";

    private const string Sawmill =
        """{ "Converters": [{ "ConverterType": "WoodToPlanks", "RequirementAmount": [2], "RewardAmount": 1, "Hex": "0_0", "At": [-1.5, 0] }] }""";

    private const string Waits = """, "PlatformAfter": ["HexUnlocked 0_5"]""";

    private const string GoalArrow = """["planet02/goal"]""";

    [Theory]
    // The hero sets out from the middle of 0_0, whose only way leads up to 0_1: a door 1.4 up that way takes him
    // through as he leaves, unless it is still to buy or it is where the quest leads him. One 1.5 aside is 1.0 clear.
    [InlineData("door", "[0, 1.4]", "", GoalArrow, "its pad lies 0.0 from the way")]
    [InlineData("door", "[1.5, 1.4]", "", GoalArrow, null)]
    [InlineData("door", "[0, 1.4]", """, "Price": ["Wood 1"]""", GoalArrow, null)]
    [InlineData("door", "[0, 1.4]", "", """["planet02/door"]""", null)]
    // A landing module 1.5 west of the start on 0_0, facing up the column, has its ring, 0.75 wide, 2.3 ahead of it:
    // 0.75 from the way up the middle, within a hero's circle and a thumb's margin. Facing west, its ring lies 3 clear;
    // and a quest whose arrow stands over the module leads the hero there.
    [InlineData("module", "[-1.5, -1]", """, "Rotation": 0""", GoalArrow, "its ring lies 0.8 from the way")]
    [InlineData("module", "[-1.5, -1]", """, "Rotation": 270""", GoalArrow, null)]
    [InlineData("module", "[-1.5, -1]", """, "Rotation": 0""", """["planet02/module", "planet02/goal"]""", null)]
    public void A_door_pad_or_a_module_ring_on_a_way_between_two_arrows_is_reported(
        string id,
        string at,
        string fields,
        string pointers,
        string? problem
    )
    {
        var (kind, found, part) =
            id == "door"
                ? (
                    """ "Teleports": [{ "Type": "GroundTeleport", "TargetSpawnPoint": "planet02/start",""",
                    "its pad lies",
                    "from the way between the spawn point 'start'"
                )
                : (""" "Obstacles": [{ "Type": "PlanetLandingModule",""", "its ring lies", "opens the travel map");
        var content = FirstLandArrows(
            $$"""{{{kind}} "Id": "{{id}}", "Hex": "0_0", "At": {{at}}{{fields}} }] }""",
            pointers
        );

        var problems = ContentCheck
            .Run(content.Load(), new TeleportWaysRule())
            .Select(reported => reported.Text)
            .Where(text =>
                text.StartsWith(found, StringComparison.Ordinal) && text.Contains(part, StringComparison.Ordinal)
            )
            .ToList();

        if (problem is null)
            Assert.Empty(problems);
        else
            Assert.StartsWith(problem, Assert.Single(problems), StringComparison.Ordinal);
    }

    [Theory]
    // The hero walks up the middle of the column to the arrow on 0_4. A chief 0.8 aside on 0_2 stands 0.35 from the way,
    // within the hero's 0.4, and one 0.9 aside 0.45; so does the professor, whose state the story turns. A computer's
    // box, 1.5 wide, stands 0.35 from the way 1.1 aside and 0.55 from it 1.3 aside. The ways to the chief and on from
    // him leave him alone; a later planet holds him off the way as the first does.
    [InlineData("Obstacles", "IndianLeader", "[0.8, 0]", GoalArrow, false, true)]
    [InlineData("Obstacles", "IndianLeader", "[0.9, 0]", GoalArrow, false, false)]
    [InlineData("StateableObstacles", "ScientistReptiloid", "[0.8, 0]", GoalArrow, false, true)]
    [InlineData("Obstacles", "Computer", "[1.1, 0]", GoalArrow, false, true)]
    [InlineData("Obstacles", "Computer", "[1.3, 0]", GoalArrow, false, false)]
    [InlineData("Obstacles", "IndianLeader", "[0.8, 0]", """["planet02/chief", "planet02/goal"]""", false, false)]
    [InlineData("Obstacles", "IndianLeader", "[0.8, 0]", GoalArrow, true, true)]
    public void An_obstacle_that_a_hero_walks_into_on_a_way_between_two_arrows_is_reported(
        string list,
        string type,
        string at,
        string pointers,
        bool isOnLaterPlanet,
        bool isReported
    )
    {
        var content = FirstLandArrows(
            $$"""{ "{{list}}": [{ "Id": "chief", "Type": "{{type}}", "Hex": "0_2", "At": {{at}} }] }""",
            pointers
        );
        if (isOnLaterPlanet)
            content = OnLaterPlanet(content);
        Assert.Equal(isReported, new ObstacleWaysRule().FindsStarting(content, $"the {type} on 0_2 stands"));
    }

    [Theory]
    // Verdara's grove chief stood between the side where the hero comes into the village and the hut that the arrow
    // hangs over, 0.2 from the way; east of the hut he keeps clear of it.
    [InlineData("[-2.0, -0.1]", true)]
    [InlineData("[2.3, -0.4]", false)]
    public void Verdara_s_grove_chief_keeps_off_the_way_to_his_hut(string at, bool isReported)
    {
        var content = TestContent.Shipped.WithOnMap(
            $$"""{ "+Obstacles": [{ "Type": "IndianLeader", "Hex": "6_6", "At": {{at}} }] }"""
        );
        Assert.Equal(
            isReported,
            new ObstacleWaysRule().FindsStarting(
                content,
                "the IndianLeader on 6_6 stands 0.2 from the way between the arrow over '6_6' and the arrow on 6_6 that quest 'chief_hut'"
            )
        );
    }

    [Theory]
    // The way comes up the column from the south. A bench that faces north shows the hero its back, its ring behind
    // it; one that faces him shows the ring before it.
    [InlineData(0, true)]
    [InlineData(180, false)]
    [InlineData(150, false)]
    public void A_bench_that_the_way_comes_to_from_behind_is_reported(int rotation, bool isReported)
    {
        var content = Column(hasRing: false, "")
            .WithOnMap(
                $$"""{ "Workbenches": [{ "Id": "bench", "ToolType": "Axe", "Hex": "0_4", "Rotation": {{rotation}} }] }"""
            )
            .WithQuests(
                """{ "Name": "first_land", "Pointers": ["planet02/bench"], "Phases": [{ "GiveToken": "b" }] }"""
            );
        Assert.Equal(
            isReported,
            new MachineFrontsRule().Finds(
                content,
                problem =>
                    problem.Text.StartsWith(
                        "the way between the spawn point 'start' and the arrow on 0_4 that quest 'first_land' leads along meets the body of the Axe workbench at 0.0, 24.8",
                        StringComparison.Ordinal
                    ) && problem.Text.EndsWith("behind it, away from its ring", StringComparison.Ordinal)
            )
        );
    }

    [Theory]
    // The hero pays for 0_1 on its side with 0_0, 3.7 south of its middle, and walks on north. A portal in the
    // middle, facing south, puts its ring across that walk; set back to the east and turned to the south-east, its
    // ring keeps 1.5 clear; in the same place turned south-west, the ring comes back over the middle.
    [InlineData("[0.0, 0.5]", 180, true)]
    [InlineData("[1.4, 0.9]", 146, false)]
    [InlineData("[1.4, 0.9]", 240, true)]
    public void A_window_ring_on_the_walk_from_a_hex_s_platform_into_it_is_reported(
        string at,
        int rotation,
        bool isReported
    )
    {
        var content = TestContent.Bare.WithMap(
            $$"""
            {
              "HexField": { "woods": ["0_0", { "Hex": "0_1", "Parent": "0_0", "Price": ["Wood 1"] }] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
              "Obstacles": [{ "Id": "portal", "Type": "TimePortal", "Hex": "0_1", "At": {{at}}, "Rotation": {{rotation}}, "IsInteractionAreaVisible": true }]
            }
            """
        );
        Assert.Equal(
            isReported,
            new PlatformWindowRingsRule().FindsStarting(
                content,
                "the ring of the TimePortal on 0_1, which opens the TimeRiftInfoWindow, lies"
            )
        );
    }

    private const string FightMushroom = """, { "Kills": { "MonsterType": "MushroomMonster", "Amount": 1 } }""";

    private const string Ring = "\"1_0\", \"2_0\", \"2_1\", \"2_2\", \"2_3\", \"1_4\"";

    /// <summary>The bare column with this on it, and a first quest that hangs these arrows and asks for nothing more.</summary>
    private static TestContent FirstLandArrows(string onMap, string pointers) =>
        Column(hasRing: false, "")
            .WithOnMap(onMap)
            .WithQuests($$"""{ "Name": "first_land", "Pointers": {{pointers}}, "Phases": [{ "GiveToken": "b" }] }""");

    /// <summary>The column 0_0 to 0_4 with a mushroom on 0_2 and an arrow "goal" on 0_4; with a ring of land beside it.</summary>
    private static TestContent Column(bool hasRing, string monsterFields) =>
        TestContent.Bare.WithMap(
            $$"""
            {
              "HexField": { "woods": ["0_0", "0_1", "0_2", "0_3", "0_4"{{(hasRing ? ", " + Ring : "")}}] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
              "QuestPointers": [{ "Id": "goal", "Hex": "0_4", "At": [0, 1] }],
              "Monsters": [{ "Type": "MushroomMonster", "Hex": "0_2"{{monsterFields}} }]
            }
            """
        );
}

/*
 * Loads small content sets, built by chaining With calls on Maps or TestContent, and checks what
 * the loader makes of them. The passing cases call Load and then read the typed result through
 * Config, Settings, Locales or Index. The failing cases all go through AssertRefused, which
 * expects the load to stop with a ContentException that carries both a telling message and the
 * place of the mistake. Content is written as JSON inside the tests, so the line breaks in it
 * matter wherever a line number is checked.
 */
namespace Zentharo.GameTests.Content;

public sealed class ContentLoaderTests : HostedTest
{
    private const string Field =
        """ "HexField": { "woods": ["0_0"] }, "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }] """;

    [Fact]
    public void An_object_gets_its_position_hex_and_identity_from_what_is_written()
    {
        // The boss gives a hex and an offset, the chest only a position, and the converter a
        // number for its Id, so each way of placing and naming is covered once.
        var content = Maps
            .TwoHexes.WithOnMap(
                """
                {
                  "Monsters": [{ "Id": "boss", "Type": "Rat", "Hex": "2_3", "At": [1, -1], "Rotation": 90 }],
                  "Chests": [{ "Id": "gift", "Reward": "Token gift", "Position": [5, 0.5, 0.2] }],
                  "Converters": [{ "Id": 7, "ConverterType": "WoodToPlanks", "Hex": "0_0" }]
                }
                """
            )
            .Load();
        var map = content.Config.GetMapConfig("planet02");
        var (boss, chest) = (map.Units.Monsters[0], map.Chests[0]);

        Assert.Equal("planet02", map.Name);
        Assert.Equal(new FullIdTag("planet02", ObjectType.SpawnPoint, "start"), map.MapProperties.SpawnPoint);
        // "At" is an offset on the ground from the middle of the hex: [1, -1] adds 1 to x and -1
        // to z and leaves the height alone.
        Assert.Equal(
            (new HexCoords(2, 3), new HexCoords(2, 3).ToFloat3() + new Vector3(1, 0, -1)),
            (boss.Coords, boss.Position)
        );
        // A turn of 90 degrees takes the z axis onto the x axis. It is compared to 5 decimals
        // because a rotated vector carries rounding errors.
        Assert.Equal(1, boss.Rotation.Rotate(Vector3.UnitZ).X, 5);
        // The chest names no hex, so its coordinates have to be worked out from the position: x 5,
        // z 0.2 falls in hex 1_0.
        Assert.Equal((new HexCoords(1, 0), "planet02/Chest/gift"), (chest.Coords, chest.FullIdTag.ToString()));
        // A token has no count. The amount holds the number that the registry gives to its name,
        // and the name itself is kept in Data.
        Assert.Equal((TokenRegistry.GetIntToken("gift"), "gift"), (chest.Reward.Amount, chest.Reward.Data));
        Assert.Equal(7, map.ContractProviderConfigs.ConverterConfigs[0].Id);
        Assert.NotNull(map.MapBackGroundConfig.BackgroundMaterial);

        // Saves hold this number, so it may never change.
        Assert.Equal((1368004108, "1368004108"), (boss.Id, boss.FullIdTag.Id));
    }

    [Fact]
    public void Adding_an_unnamed_object_keeps_the_ids_on_other_hexes()
    {
        // The two trees are alike in type and hex, so those alone can't tell them apart; the ids
        // must still differ.
        const string Old = """{ "Type": "Tree_01_01", "Hex": "1_0" }, { "Type": "Tree_01_01", "Hex": "1_0" }""";

        var before = IdsOf(Old);
        // Putting the ore first moves both trees one place down the list. An id taken from the
        // place in the list would change here.
        var after = IdsOf("""{ "Type": "Ore_01_01", "Hex": "0_0" },""" + Old);

        // The first entry is the new ore, so the slice leaves just the two trees.
        Assert.Equal(before, after[1..]);
        Assert.Equal(3, after.Distinct().Count());

        static int[] IdsOf(string deposits) =>
            [
                .. Maps
                    .TwoHexes.WithOnMap($$"""{ "ResourceDeposits": [{{deposits}}] }""")
                    .Load()
                    .Config.MapConfigs[0]
                    .ResourceDeposits.Select(deposit => deposit.Id),
            ];
    }

    [Fact]
    public void Lockables_wait_for_their_hex_and_name_each_other_by_number()
    {
        // The plus sign before a list's name adds to the list the map already has: the new
        // teleport is read at index 1 below, after the one that was there.
        var content = Maps
            .EveryKind.WithOnMap(
                """
                {
                  "+LockableObjects": [{ "Id": "gate", "Type": "MineGates", "Hex": "1_0", "Price": "Wood 1", "OnUnlock": "wave" }],
                  "+Teleports": [{ "Type": "CaveGate", "Hex": "0_0", "TargetSpawnPoint": "start", "Price": "LockableObjectUnlocked gate" }]
                }
                """
            )
            .Load();
        var map = content.Config.GetMapConfig("planet02");
        var gate = content.Index.Object<LockableObjectConfig>("planet02/gate");

        // The gate is written with neither a parent nor a condition for showing. Both come from
        // its own hex, 1_0, so it stays hidden until that hex is unlocked.
        Assert.Equal(
            ("1_0", "[HexUnlocked/0/1_0]"),
            (gate.UnlockerPlatformParentHexId, gate.ShowRequirements.Single().ToString())
        );
        Assert.True(content.Index.Object<LockableObjectConfig>("planet02/generator").IsShown);
        // The price names the gate by its written id, but the requirement holds the gate's number
        // in Amount. FullIdTag.Id is text, hence the conversion.
        Assert.Equal(gate.FullIdTag.Id, $"{map.Teleports[1].UnlockRequirements[0].Amount}");
        // The scenario must be the very object in the scenario table, not an equal copy.
        Assert.Same(content.Config.ScenariosConfig.GetScenarioById("wave"), gate.OnUnlock);
        // The first teleport leads to another map, so its target is looked up among the spawn
        // points of "lab".
        Assert.NotNull(
            content.Config.GetMapConfig("lab").MapPoints.GetHeroSpawnPoint(map.Teleports[0].TargetSpawnPoint)
        );
        Assert.Equal(HexHidingType.Bridge, map.GetHexConfig("2_0").HidingType);
    }

    [Fact]
    public void A_quest_can_point_at_any_object_and_a_hex_is_pointed_at_its_platform()
    {
        var content = Maps
            .EveryKind.WithQuests(
                """{ "Pointers": ["planet02/chest", "planet02/1_0", "planet02/arrow"], "Phases": [{ "HideQuestPointer": "planet02/chest" }] }"""
            )
            .Load();
        var quest = content.Config.QuestTreeConfig.GetQuestConfig(QuestLocator.ZeroLocator)!;
        var map = content.Config.GetMapConfig("planet02");
        var points = quest
            .Pointers.Select(tag => map.MapPoints.GetMapPointConfigForQuestPointerByFullId(tag)!)
            .ToList();

        Assert.Equal(map.Chests[0].Position, points[0].Position);
        // The quest names hex 1_0, yet the pointer's coordinates are 0_0, the hex on which the
        // platform that unlocks 1_0 stands.
        Assert.Equal(
            (QuestPointerType.HexArrow, new HexCoords(0, 0)),
            (points[1].QuestPointerType, points[1].HexCoords)
        );
        // It stands and turns as the platform does, so that its frame lies round the platform.
        var hex = map.GetHexConfig("1_0");
        // The expected place is worked out with the same composer and view settings that lay out
        // the platform, so a change to the layout doesn't need new numbers here.
        var platform = UnlockerComposer
            .PlatformArea(
                UnlockerComposer.HexPlatformOwner(hex.Coords, HexCoords.From(hex.UnlockerPlatformParentHexId)!.Value),
                content.Config.HexViewConfig.UnlockerPositionConfig,
                content.Config.UnlockerPlatformViewConfig
            )
            .LocalTransform;
        Assert.Equal((platform.Position, platform.Rotation), (points[1].Position, points[1].Rotation));
        Assert.Equal("arrow", points[2].FullIdTag.Id);
        // The same text in a phase and in the pointers must give equal tags.
        Assert.Equal(quest.Pointers[0], ((HideQuestPointerQuestPhaseConfig)quest.Phases[0].Phase).TargetId);
    }

    [Fact]
    public void The_main_line_comes_first_and_its_quests_are_numbered_across_files()
    {
        // Both files use this text unchanged, so group, block and quests have the same names in
        // both lines and can't by themselves keep the ids apart.
        const string Group = """{ "Name": "g", "QuestBlocks": [{ "Name": "b", "Quests": [{}, {}] }] }""";

        // The Event file is added first and also sorts first by name, so neither order would put
        // MainLine in front.
        var lines = TestContent
            .Bare.WithFile("quests/Event/a.json", Group)
            .WithFile("quests/MainLine/01.json", Group)
            .Load()
            .Config.QuestTreeConfig.QuestLines;

        Assert.Equal(["MainLine", "Event"], lines.Select(line => line.Name));
        // The two quests of 01.json take 0 and 1, and the count runs on to 2 for "first_wood",
        // which the bare content brings. A quest without a name gets an empty description key.
        Assert.Equal(
            [(0, ""), (1, ""), (2, "first_wood")],
            lines[0].Quests.Select(quest => (quest.GlobalIdx, quest.DescriptionKey))
        );
        Assert.Distinct(lines.SelectMany(line => line.Quests).Select(quest => quest.Id));
    }

    [Fact]
    public void Files_add_to_one_table_and_values_have_short_forms()
    {
        var content = TestContent
            .Bare.WithFile(
                "config/zz.json",
                """
                // Comments and trailing commas are allowed.
                { "GameObjectConfigs": { "Obstacles": [
                  { "Type": "Truck", "Colliders": [{ "Circle": 2 }, { "Rect": { "Offset": [1, 2], "Width": 3 } }] },
                ] } }
                """
            )
            .WithSettings("""{ "WorldPopupsSettings": { "DefaultColor": "#ff000033" } }""")
            .WithFile("strings/UI/zz.json", """{ "zz": { "en": "Hi", "ja": "やあ" } }""")
            .Load();
        var kinds = content.Config.GameObjectConfigs;
        var shapes = kinds.GetObstacleTypeConfig(ObstacleType.Truck).Colliders;

        // The Robot isn't in the file added above, so finding it shows that the new list was
        // joined to the table and didn't replace it.
        Assert.NotNull(kinds.GetObstacleTypeConfig(ObstacleType.Robot));
        Assert.Equal(2, Assert.IsType<CircleColliderData>(shapes[0]).Radius);
        // An offset of two numbers is x and z: [1, 2] becomes (1, 0, 2).
        Assert.Equal(new Vector3(1, 0, 2), Assert.IsType<RectColliderData>(shapes[1]).Offset);
        // The last two digits are the opacity: hex 33 is 51, and 51 / 255 = 0.2.
        Assert.Equal(new Color(1, 0, 0, 0.2f), content.Settings.WorldPopupsSettings.DefaultColor);
        // A text is found by its folder under strings and its key; the file name plays no part.
        Assert.Equal("やあ", content.Locales.Single(locale => locale.Code == "ja").Texts[("UI", "zz")]);
        Assert.Equal(
            ItemType.Plank,
            content.Settings.ResourcesSettings.GetResourceSettingsByType(ItemType.Plank)!.ResourceType
        );
        Assert.Equal("p_c_13", content.Config.FeaturesConfig.DailyRewardFeatureConfig.Paid[13].CommonRewardId);
    }

    [Fact]
    public void Every_kind_of_phase_can_be_written()
    {
        // The phases are found by reflection, so a new class is checked without touching this
        // test. Abstract bases are left out, since no phase can be made of them.
        var phases = typeof(GameConfig)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsSubclassOf(typeof(AQuestPhaseConfig)) || type.IsSubclassOf(typeof(AScenarioPhaseConfig))
            )
            .Where(type => !type.IsAbstract);

        // Exactly one name is required: with none a phase couldn't be written, and with two the
        // same phase would have two spellings.
        Assert.All(phases, phase => Assert.Single(RecordKinds.NamesOf(phase)));
    }

    [Theory]
    [InlineData("config/zz.json", "{\n\"HeroConfig\": }", "broken JSON")]
    [InlineData("config/zz.json", "{}\n{}", "broken JSON")]
    [InlineData(
        "config/zz.json",
        "{\n\"HeroConfig\": { \"FieldOfVeiwAngle\": 1 } }",
        "did you mean 'FieldOfViewAngle'?"
    )]
    [InlineData("config/zz.json", "{\n\"HeroConfig\": { \"StanceDuration\": \"3\" } }", "expected a number")]
    [InlineData("config/zz.json", "{\n\"ContentVersion\": 1 }", "already set at config/game.json:2")]
    [InlineData("config/zz.json", "{\n\"MapConfigs\": [] }", "unknown GameConfig field")]
    [InlineData(
        "config/zz.json",
        "{\n\"ShopConfig\": { \"Offers\": [{ \"InternalId\": \"nope\" }] } }",
        "unknown product 'nope'"
    )]
    [InlineData("scenarios/zz.json", "{ \"a\": [\n{ \"System.Diagnostics.Process\": {} }] }", "unknown kind")]
    [InlineData("scenarios/zz.json", "{ \"a\": [\n{ \"Kills\": {} }] }", "unknown kind 'Kills'")]
    [InlineData("scenarios/zz.json", "{ \"a\": [\n{ \"ShowDialog\": \"nope\" }] }", "unknown dialog 'nope'")]
    [InlineData(
        "scenarios/zz.json",
        "{ \"a\": [\n{ \"EnableMonster\": \"planet02/tree\" }] }",
        "is a ResourceDeposit, but this needs a Monster"
    )]
    [InlineData(
        "scenarios/zz.json",
        "{ \"a\": [\n{ \"EnableMonster\": \"monster\" }] }",
        "expected a map and an object"
    )]
    [InlineData("scenarios/zz.json", "{\n\"wave\": [] }", "already set at scenarios/wave.json:1")]
    [InlineData("strings/Items/zz.json", "{\n\"Wood\": { \"en\": \"Log\" } }", "already set at strings/Items/")]
    [InlineData("strings/UI/zz.json", "{ \"zz\": {},\n\"zz\": {} }", "already set at strings/UI/zz.json:1")]
    [InlineData("strings/UI/zz.json", "{\n\"zz\": { \"jp\": \"x\" } }", "unknown language 'jp'")]
    [InlineData(
        "maps/zz.json",
        "{ \"SpawnPoints\": [{ \"Hex\": \"0_0\" }], \"HexField\": {\n\"moon\": [\"0_0\"] } }",
        "no biome 'moon'"
    )]
    public void A_mistake_is_reported_with_its_file_and_line(string path, string json, string problem) =>
        AssertRefused(Maps.EveryKind.WithFile(path, json), new Place(path, 2), problem);

    [Theory]
    [InlineData("Decors", """{ "Type": "Flowers", "Hex": "0_0" }""", "did you mean 'Flower'?")]
    [InlineData("Decors", """{ "Type": "3", "Hex": "0_0" }""", "unknown DecorObjectType '3'")]
    [InlineData("Decors", """{ "Hex": "0_0" }""", "needs the field 'Type'")]
    [InlineData("Decors", """{ "Type": "Flower" }""", "place an object")]
    [InlineData("Decors", """{ "Type": "Flower", "Hex": "0-0" }""", "expected a hex")]
    [InlineData("Chests", """{ "Id": "start", "Reward": "Wood 1", "Hex": "0_0" }""", "'start' is already taken")]
    [InlineData("Chests", """{ "Reward": "Wood", "Hex": "0_0" }""", "an item and its amount")]
    [InlineData(
        "Chests",
        """{ "Reward": "Wood 1", "Hex": "0_0", "ShowAfter": "HexUnlocked 1_0" }""",
        "no map object 'zz/1_0'"
    )]
    [InlineData("LockableObjects", """{ "Type": "Cat", "Hex": "0_0", "Parent": "9_9" }""", "no map object 'zz/9_9'")]
    [InlineData("InteractionButtons", """{ "ScenarioConfig": "wafe", "Hex": "0_0" }""", "did you mean 'wave'?")]
    [InlineData(
        "Teleports",
        """{ "Type": "CaveGate", "Hex": "0_0", "TargetSpawnPoint": "start", "Price": "Teleport planet02/teleport" }""",
        "only an object of the map that it is written in"
    )]
    public void A_badly_placed_object_is_reported_with_its_line(string list, string placed, string problem) =>
        AssertRefused(
            Maps.EveryKind.WithSideMap("zz", $"{{ {Field},\n\"{list}\": [\n{placed}] }}"),
            new Place("maps/zz.json", 3),
            problem
        );

    /// <summary>
    /// The JSON itself is valid and only the folder is wrong, so the place is the file alone,
    /// without a line.
    /// </summary>
    [Fact]
    public void A_file_that_nothing_would_read_is_refused() =>
        AssertRefused(TestContent.Bare.WithFile("setting/zz.json", "{}"), new Place("setting/zz.json"), "belongs in");

    private static void AssertRefused(TestContent content, Place place, string problem)
    {
        // Load is passed uncalled, so that it runs inside the assertion. Throws wants exactly this
        // type; a derived exception would fail the test.
        var refusal = Assert.Throws<ContentException>(content.Load);

        // Only a part of the message is compared, so its other words may change freely.
        Assert.Contains(problem, refusal.Message);
        Assert.Equal(place, refusal.Place);
    }
}

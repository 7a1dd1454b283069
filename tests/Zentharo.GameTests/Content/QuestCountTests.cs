namespace Zentharo.GameTests.Content;

public sealed class QuestCountTests
{
    /// <summary>
    /// The quests whose card adds up unlike things, each with the words of its English text that name each of them. The
    /// land that a quest buys, and a door or a machine that it opens, count as "unlock".
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, string>> NamedInText = new()
    {
        ["magenta_ore"] = new() { ["unlock"] = "ore field", ["Magentium"] = "magenta ore" },
        ["green_ore"] = new() { ["unlock"] = "green field", ["Verdelite"] = "green ore" },
        ["lab_secret"] = new() { ["LabKey"] = "safe", ["unlock"] = "laser door" },
        ["clear_spoilage"] = new() { ["unlock"] = "rot", ["PlantMonster"] = "plants" },
        ["mine_boss"] = new() { ["unlock"] = "way down", ["Golem"] = "golem" },
        ["rat_trouble"] = new() { ["unlock"] = "nest", ["Rat"] = "rats" },
        ["cactus_water"] = new() { ["Cactus"] = "gather cactus", ["unlock"] = "cactus patch" },
        ["pump_oil"] = new() { ["unlock"] = "pump", ["Robodog"] = "robot dogs" },
        ["factory_robots"] = new() { ["unlock"] = "works floor", ["FactoryRobot"] = "factory robots" },
        ["printer_bolts"] = new() { ["unlock"] = "printer's floor", ["Bolt"] = "bolts" },
        ["director"] = new() { ["unlock"] = "hall", ["CorpBoss"] = "director" },
        ["p3_webs"] = new() { ["SpiderWeb"] = "webs", ["Spider"] = "spider" },
        ["p3_zombie_boss"] = new() { ["unlock"] = "lair", ["ZombieBoss"] = "zombie hulk" },
    };

    /// <summary>
    /// The quest card counts what the player is asked to do: a quest whose steps count nothing reads 0/0 on it, as the
    /// time rift's talk did while its words ran inside a scene. A talk counts once its words are the quest's own step.
    /// </summary>
    [Fact]
    public void Every_quest_of_the_story_counts_something_on_its_card()
    {
        var config = TestContent.Shipped.Load().Config;

        var uncounted = config
            .QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!
            .Quests.OfType<QuestConfig>()
            .Where(quest => quest.FullQuestProgress == 0)
            .Select(quest => quest.NameInList);

        Assert.Empty(uncounted);
    }

    /// <summary>
    /// One count on the card reads as one task: 16 fossils and the talk after them read 0/17, and the lava spikes, the
    /// smelter's land and the ingots 0/56. A quest that counts goods or monsters counts nothing else, or its text names
    /// each thing that the card adds up.
    /// </summary>
    [Fact]
    public void A_card_that_counts_goods_or_monsters_counts_one_thing_or_names_each()
    {
        var content = TestContent.Shipped.Load();

        var mixed = MixedCounts(content, NamedInText);

        Assert.True(mixed.Count == 0, string.Join("\n", mixed));
        // A row outlives its reason once its quest counts one thing.
        Assert.Empty(NamedInText.Keys.Except(Mixing(content).Select(quest => quest.Quest.NameInList)));
    }

    [Theory]
    // Fossils and the talk that follows them.
    [InlineData(
        """[{ "GatherResource": "Wood 16" }, { "ShowDialog": "captain_land" }, { "WaitingFinishDialog": "captain_land" }]""",
        "Chop wood",
        "wood adds up talk and Wood"
    )]
    // The talk waits for its end without a point of its own.
    [InlineData(
        """[{ "GatherResource": "Wood 16" }, { "ShowDialog": "captain_land" }, { "WaitingFinishDialog": { "DialogId": "captain_land", "HasImpactToProgress": false } }]""",
        "Chop wood",
        ""
    )]
    // Land, then a fight, in a text that names both.
    [InlineData(
        """[{ "UnlockLockable": "planet02/0_1" }, { "Kills": { "MonsterType": "MushroomMonster", "Amount": 2 } }]""",
        "Raise the nest, beat the mushrooms",
        ""
    )]
    [InlineData(
        """[{ "UnlockLockable": "planet02/0_1" }, { "Kills": { "MonsterType": "MushroomMonster", "Amount": 2 } }]""",
        "Beat the mushrooms",
        "wood's text does not name its unlock ('nest')"
    )]
    // Steps of one each read as a list of steps.
    [InlineData(
        """[{ "UnlockLockable": "planet02/0_1" }, { "ShowDialog": "captain_land" }, { "WaitingFinishDialog": "captain_land" }]""",
        "Chop wood",
        ""
    )]
    // A tool's quest shows the bench's price, not a count: the land on the way shows its own price, goods nowhere.
    [InlineData("""[{ "UnlockLockable": "planet02/0_1" }, { "HasResource": "Axe 1" }]""", "Chop wood", "")]
    [InlineData(
        """[{ "HasResource": "Axe 1" }, { "HasResource": "Wood 6" }]""",
        "Chop wood",
        "wood's card shows its tool, and hides the Wood that it counts"
    )]
    public void A_card_that_adds_up_unlike_things_is_reported_unless_its_text_names_each(
        string phases,
        string text,
        string reported
    )
    {
        var content = TestContent
            .Bare.WithMap(
                """
                {
                  "HexField": { "woods": ["0_0", { "Hex": "0_1", "Parent": "0_0", "Price": ["Wood 1"] }] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }]
                }
                """
            )
            .WithQuests($$"""{ "Name": "wood", "Phases": {{phases}} }""")
            .WithFile("strings/Quests/test.json", $$"""{ "wood": { "en": "{{text}}", "es": "-", "ja": "-" } }""");
        var named = new Dictionary<string, Dictionary<string, string>>
        {
            ["wood"] = new() { ["unlock"] = "nest", ["MushroomMonster"] = "mushrooms" },
        };

        Assert.Equal(reported is "" ? [] : [reported], MixedCounts(content.Load(), named));
    }

    /// <summary>
    /// Names each quest of the main line whose card adds up goods or monsters with something else, unless its row names
    /// each of them in its text, and each whose card shows the price of a tool's tier while it counts goods or monsters.
    /// </summary>
    private static List<string> MixedCounts(
        GameContent content,
        IReadOnlyDictionary<string, Dictionary<string, string>> named
    )
    {
        var english = content.Locales.Single(locale => locale.Code == "en").Texts;
        List<string> found = [];
        foreach (var quest in MainQuests(content).Where(IsToolQuest))
        {
            foreach (var (kind, _) in Counted(quest).Where(kind => kind.IsAmount).Distinct())
                found.Add($"{quest.NameInList}'s card shows its tool, and hides the {kind} that it counts");
        }
        foreach (var (quest, kinds) in Mixing(content))
        {
            if (!named.TryGetValue(quest.NameInList, out var words) || !words.Keys.ToHashSet().SetEquals(kinds))
            {
                found.Add($"{quest.NameInList} adds up {string.Join(" and ", kinds)}");
                continue;
            }
            var text = english.GetValueOrDefault(("Quests", quest.DescriptionKey), "");
            foreach (var (kind, word) in words)
            {
                if (!text.Contains(word, StringComparison.OrdinalIgnoreCase))
                    found.Add($"{quest.NameInList}'s text does not name its {kind} ('{word}')");
            }
        }
        return found;
    }

    /// <summary>
    /// The quests of the main line whose card adds up goods or monsters with something else, and what it adds up. A quest
    /// whose card shows the price of a tool's tier in place of a count is left out.
    /// </summary>
    private static IEnumerable<(QuestConfig Quest, List<string> Kinds)> Mixing(GameContent content)
    {
        foreach (var card in MainQuests(content).Where(quest => !IsToolQuest(quest)))
        {
            var counted = Counted(card).Distinct().ToList();
            if (counted.Count > 1 && counted.Exists(kind => kind.IsAmount))
                yield return (card, [.. counted.Select(kind => kind.Name).Order(StringComparer.OrdinalIgnoreCase)]);
        }
    }

    private static IEnumerable<QuestConfig> MainQuests(GameContent content) =>
        content.Config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!.Quests.OfType<QuestConfig>();

    private static bool IsToolQuest(QuestConfig quest) =>
        quest.Phases.Any(entry =>
            entry.Phase is HasResourceQuestPhaseConfig has && StaticCaches.ToolItems.Contains(has.Resource.ItemType)
        );

    /// <summary>What each phase that gives points counts, those of sub-quests too: an amount of goods or monsters, or a step.</summary>
    private static IEnumerable<(string Name, bool IsAmount)> Counted(QuestConfigBase quest) =>
        quest
            .Phases.Select(entry => entry.Phase)
            .SelectMany(phase =>
                phase switch
                {
                    ParallelSubQuestPhaseConfig parallel => parallel.Quests.SelectMany(Counted),
                    { FullProgress: 0 } => [],
                    KillsQuestPhaseConfig kills => [(kills.MonsterType.ToString(), true)],
                    ResourcesQuestPhaseConfig { Resource.ItemType: var type }
                        when !StaticCaches.TieredItems.Contains(type) => [(type.ToString(), true)],
                    UnlockLockableQuestPhaseConfig or UnlockHexWithAnimationQuestPhaseConfig => [("unlock", false)],
                    WaitingFinishDialogQuestPhaseConfig => [("talk", false)],
                    _ => [(phase.GetType().Name.Replace("QuestPhaseConfig", ""), false)],
                }
            );
}

using System.Text.Json.Nodes;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>
/// A walk along the swamp planet's main path with a full bag, buying each hex on the way, to the time rift at the
/// heart of the volcano: every platform of the path shows and can be reached, and each biome is photographed.
/// </summary>
public static class SwampTour
{
    private static readonly string[] ToTheVillage = ["1_0", "-2_0", "-3_1"];
    private static readonly string[] ToTheCaves = ["2_0", "3_1", "4_1", "5_2", "6_2", "7_3", "8_3"];
    private static readonly string[] ThroughTheCaves =
    [
        "6_3",
        "7_4",
        "8_4",
        "9_5",
        "6_4",
        "7_5",
        "7_6",
        "8_6",
        "9_7",
        "8_7",
        "7_8",
        "6_8",
    ];
    private static readonly string[] UpTheVolcano = ["5_9", "4_9", "3_10", "2_10", "3_11", "3_12", "3_13"];

    private static readonly (ItemType, int)[] FullBag =
    [
        .. SwampLanding.ToolsOfTheSecondPlanet,
        (ItemType.Wood, 3000),
        (ItemType.Slime, 500),
        (ItemType.Mushroom, 1500),
        (ItemType.Ammonite, 1500),
        (ItemType.Amberium, 500),
        (ItemType.SpiderWeb, 500),
        (ItemType.Scarletite, 3000),
        (ItemType.Ingot, 500),
        (ItemType.Gold, 500),
        (ItemType.Diamond, 200),
    ];

    public static void Play(DriverOptions? options = null)
    {
        var content = SwampLanding.Content.WithConfig("""{ "HeroConfig": { "MaxHealth": 100000 } }""");
        using var game = GameDriver.Start(content, options, FullBag);
        game.GiveToken("p3_caves_open");
        game.GiveToken("p3_volcano_open");
        game.GiveToken("p3_heart_open");
        game.GiveToken("p3_compass_given");
        // The quests give these as their fights end.
        game.GiveToken("p3_zombies_down");
        game.GiveToken("p3_webs_done");

        BuyAll(game, ToTheVillage);
        game.WalkTo("slug");
        game.Screenshot("biome-swamp-village");

        BuyAll(game, ToTheCaves);
        game.Screenshot("biome-caves-camp");
        BuyAll(game, ThroughTheCaves);
        game.Screenshot("biome-volcano-foot");
        BuyAll(game, UpTheVolcano);
        game.Screenshot("biome-volcano-heart");
    }

    /// <summary>
    /// The act's last two quests alone, from the volcano's foot: the heart opens, the rift hums, the captain answers,
    /// and the main line ends in its popup.
    /// </summary>
    public static void PlayTheEnd(DriverOptions? options = null)
    {
        var content = SwampLanding
            .Content.WithConfig("""{ "HeroConfig": { "MaxHealth": 100000 } }""")
            .WithFile($"quests/MainLine/03-{SwampLanding.Map}.json", LastQuests(2));
        using var game = GameDriver.Start(content, options, FullBag);
        game.GiveToken("p3_caves_open");
        game.GiveToken("p3_volcano_open");
        game.GiveToken("p3_heart_open");
        game.GiveToken("p3_compass_given");
        // The quests give these as their fights end.
        game.GiveToken("p3_zombies_down");
        game.GiveToken("p3_webs_done");
        BuyAll(game, ["1_0", .. ToTheCaves, .. ThroughTheCaves, .. UpTheVolcano]);
        SwampLanding.Collect(game, "p3_volcano_heart");

        game.Find("Dialog/Next");
        game.Click("Dialog/Next");
        game.Run(1);
        game.Screenshot("swamp-rift-answers");
        SwampLanding.Talk(game);
        SwampLanding.Collect(game, "p3_time_rift");
        game.RunUntil(() => game.FindAll("ContentEndPopup").Count > 0, awaited: "the popup at the end of the story");
        game.Run(1);
        game.Screenshot("swamp-story-ends");
        if (!game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken("time_rift_enabled")))
            throw new DriverException("The end of the story does not open the time rift.");
    }

    /// <summary>The shipped quest group of the planet with only its last quests.</summary>
    private static string LastQuests(int count)
    {
        var path = Path.Combine(ContentFiles.ShippedFolder, "quests", "MainLine", $"03-{SwampLanding.Map}.json");
        var group = JsonNode.Parse(File.ReadAllText(path))!;
        var block = group["QuestBlocks"]!.AsArray()[^1]!;
        var quests = block["Quests"]!.AsArray();
        while (quests.Count > count)
            quests.RemoveAt(0);
        group["QuestBlocks"] = new JsonArray(block.DeepClone());
        return group.ToJsonString();
    }

    private static void BuyAll(GameDriver game, string[] hexes)
    {
        foreach (var hex in hexes)
            game.Buy(hex);
        game.Run(1.5f);
    }
}

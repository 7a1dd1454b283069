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
    private static readonly string[] ThroughTheCaves = ["6_3", "6_4", "7_5", "7_6", "8_6", "8_7", "7_8", "6_8"];
    private static readonly string[] UpTheVolcano = ["5_9", "4_9", "3_10", "3_11", "3_12", "3_13"];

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
    ];

    public static void Play(DriverOptions? options = null)
    {
        var content = SwampLanding.Content.WithConfig("""{ "HeroConfig": { "MaxHealth": 100000 } }""");
        using var game = GameDriver.Start(content, options, FullBag);
        game.GiveToken("p3_caves_open");
        game.GiveToken("p3_volcano_open");
        game.GiveToken("p3_heart_open");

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

    private static void BuyAll(GameDriver game, string[] hexes)
    {
        foreach (var hex in hexes)
            game.Buy(hex);
        game.Run(1.5f);
    }
}

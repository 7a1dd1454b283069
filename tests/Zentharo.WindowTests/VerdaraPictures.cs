using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zentharo.WindowTests;

/// <summary>Leaves a picture of each biome of the first planet, with all its land raised, and of its laboratory.</summary>
public sealed class VerdaraPictures
{
    private static readonly (string Name, string Hex)[] Views =
    [
        ("landing", "0_0"),
        ("beach", "1_-1"),
        ("coral", "0_4"),
        ("grove", "5_5"),
        ("grove-path", "3_5"),
        ("chief", "7_6"),
        ("ores", "9_-3"),
        ("mine", "14_-7"),
    ];

    [Fact]
    public void Each_biome_of_the_first_planet_is_shot_with_all_its_land_raised()
    {
        using var window = new DriverWindow();
        foreach (var (name, hex) in Views)
        {
            using var game = GameDriver.Start(TestContent.Shipped.WithMap(Raised(hex)), window.Options);
            game.Run(1);
            game.Screenshot($"biome-planet02-{name}");
        }

        using var lab = GameDriver.Start(TestContent.Shipped, window.Options);
        lab.MoveToMap("lab");
        lab.Run(1);
        lab.Screenshot("biome-planet02-lab");
    }

    /// <summary>The shipped map with every hex open, where a new hero starts on the given hex, with no landing.</summary>
    private static string Raised(string start)
    {
        var path = Path.Combine(ContentFiles.ShippedFolder, "maps", "planet02.json");
        var options = new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        var map = JsonNode.Parse(File.ReadAllText(path), documentOptions: options)!.AsObject();
        foreach (var (_, hexes) in map["HexField"]!.AsObject())
        foreach (var hex in hexes!.AsArray().OfType<JsonObject>())
        foreach (
            var key in (string[])["Price", "Parent", "PlatformAfter", "ShowAfter", "HidingType", "OnUnlockHexToken"]
        )
            hex.Remove(key);
        var properties = map["MapProperties"]!.AsObject();
        foreach (
            var key in (string[])
                ["IsNeedLandingModule", "StartOnPlanetTemplateScenario", "ChangedPlanetTemplateScenario"]
        )
            properties.Remove(key);

        // A new hero stands where the module would have let him out.
        var (column, row) = (int.Parse(start.Split('_')[0]), int.Parse(start.Split('_')[1]));
        var (x, z) = (column * 4.97f, row * 5.74f + (column % 2 == 0 ? 2.87f : 0) - 0.6f);
        properties["HeroFromPosition"] = new JsonArray(x, z);
        properties["HeroToPosition"] = new JsonArray(x, z);
        properties["SpawnPoint"] = "shot";
        map["SpawnPoints"]!
            .AsArray()
            .Insert(
                0,
                new JsonObject
                {
                    ["Id"] = "shot",
                    ["Hex"] = start,
                    ["At"] = new JsonArray(0, -0.6),
                }
            );
        return map.ToJsonString();
    }
}

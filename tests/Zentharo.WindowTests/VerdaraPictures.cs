using System.Text.Json;
using System.Text.Json.Nodes;
using Zentharo.Game.Config;
using Zentharo.Game.World;

namespace Zentharo.WindowTests;

/// <summary>Leaves a picture of each biome of the first planet, with all its land raised, for a person to look at.</summary>
public sealed class VerdaraPictures
{
    private static readonly (string Name, string Hex)[] Views =
    [
        ("landing", "0_0"),
        ("coral", "0_4"),
        ("grove", "5_5"),
        ("chief", "6_6"),
        ("ores", "9_-3"),
        ("mine", "14_-7"),
    ];

    [Fact]
    public void Each_biome_of_the_first_planet_is_shot_with_all_its_land_raised()
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(TestContent.Shipped.WithMap(Raised()), window.Options);
        foreach (var (name, _) in Views)
        {
            game.MoveToMap("planet02", new FullIdTag("planet02", ObjectType.SpawnPoint, $"shot_{name}"));
            game.Run(1);
            game.Screenshot($"biome-planet02-{name}");
        }
    }

    /// <summary>The shipped map with every hex open, and a spawn point at the centre of each view.</summary>
    private static string Raised()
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
        var spawns = map["SpawnPoints"]!.AsArray();
        foreach (var (name, hex) in Views)
            spawns.Add(
                new JsonObject
                {
                    ["Id"] = $"shot_{name}",
                    ["Hex"] = hex,
                    ["At"] = new JsonArray(0, -0.6),
                    ["Rotation"] = 180,
                }
            );
        return map.ToJsonString();
    }
}

using Newtonsoft.Json.Linq;
using Zentharo.Content.Loading;
using Zentharo.Game.Foundation.Hexes;
using Zentharo.Testing;

namespace Zentharo.Benchmarks;

/// <summary>
/// The shipped planet location with the most hexes, every hex open, as a side map of the bare test content. The
/// hero starts on the bare one-hex map, so no opening scene stands in the way, and travels there.
/// </summary>
/// <param name="Played">The hexes of the whole copy, where the hero plays: the other copies stand apart from it.</param>
public sealed record LargestPlanet(string MapId, int Hexes, TestContent Content, IReadOnlySet<HexCoords> Played)
{
    /// <summary>The name under which the map is played.</summary>
    public const string PlayedId = "largest";

    // Offset columns: a shift by an even number of columns keeps the field's shape.
    private const int EdgeOfField = 50;

    // Monsters keep attacking, and must not end the walk.
    private const int Unkillable = 1_000_000;

    private static readonly string[] OpenHexFields = ["Hex", "Tile", "Rotation", "YShift"];
    private static readonly string?[] WindowOpeners =
    [
        "PlanetLandingModule",
        "MainShipTerminal",
        "SkinPlatform",
        "Wardrobe",
        "TimePortal",
    ];
    private static readonly string[] CopiedObjects = ["ResourceDeposits", "Decors", "Monsters"];

    /// <summary>Picks the map afresh from the shipped content, so that it stays right as the campaign grows.</summary>
    /// <param name="copies">Side by side, the first whole and the others with their hexes, deposits, decor and monsters.</param>
    public static LargestPlanet Find(int copies = 1)
    {
        var shipped = ContentFiles.Read(ContentFiles.ShippedFolder);
        var config = ContentLoader.Load(shipped).Config;
        var map = config
            .PlanetsConfig.Planets.SelectMany(planet => planet.Locations)
            .Distinct()
            .Select(id => config.MapConfigs.Single(map => map.Id == id))
            .MaxBy(map => map.HexField.Count)!;

        var json = JObject.Parse(File.ReadAllText(Path.Combine(ContentFiles.ShippedFolder, "maps", $"{map.Id}.json")));
        var field = map.HexField.Select(hex => hex.Coords).ToList();
        var opened = Tiled(Opened(json), field, copies);
        var hexes = opened["HexField"]!.Children<JProperty>().Sum(biome => ((JArray)biome.Value).Count);
        return new(
            map.Id,
            hexes,
            TestContent.Bare.WithSideMap(PlayedId, opened.ToString()).WithHeroHealth(Unkillable),
            field.ToHashSet()
        );
    }

    /// <summary>Every hex bought, every platform and price gone.</summary>
    private static JObject Opened(JObject map)
    {
        foreach (var biome in map["HexField"]!.Children<JProperty>())
        {
            foreach (var hex in ((JArray)biome.Value).OfType<JObject>())
            {
                foreach (var field in hex.Properties().Where(field => !OpenHexFields.Contains(field.Name)).ToList())
                    field.Remove();
            }
        }
        // What stands on other content: the bare content has no scenarios, quests or other planets.
        foreach (var name in new[] { "LockableObjects", "Teleports", "QuestPointers", "MapProperties" })
            map.Remove(name);

        // These open a window whenever the hero walks into them, and the walk would stop there.
        foreach (var opener in map["Obstacles"]?.Children<JObject>().Where(OpensAWindow).ToList() ?? [])
            opener.Remove();
        foreach (var placed in map.Descendants().OfType<JObject>().ToList())
        {
            foreach (var name in new[] { "Price", "PlatformAfter", "ShowAfter", "OnUnlock", "Scenario" })
                placed.Remove(name);
        }
        return map;
    }

    private static bool OpensAWindow(JObject obstacle) => WindowOpeners.Contains((string?)obstacle["Type"]);

    private static JObject Tiled(JObject map, List<HexCoords> field, int copies)
    {
        var (width, height) = (
            field.Max(hex => hex.X) - field.Min(hex => hex.X) + 2,
            field.Max(hex => hex.Y) - field.Min(hex => hex.Y) + 2
        );
        width += width % 2;
        var columns = Enumerable
            .Range(1, copies)
            .First(columns => (columns * width + field.Min(hex => hex.X)) <= EdgeOfField || columns == copies);
        var originals = CopiedObjects.ToDictionary(name => name, name => (map[name] as JArray)?.ToList() ?? []);
        var hexes = map["HexField"]!.Children<JProperty>().ToDictionary(biome => biome, biome => biome.Value.ToList());

        for (var copy = 1; copy < copies; copy++)
        {
            var shift = new HexCoords(copy % columns * width, copy / columns * height);
            var offset = shift.ToFloat3() - new HexCoords(0, 0).ToFloat3();
            foreach (var (biome, list) in hexes)
            {
                foreach (var hex in list)
                    ((JArray)biome.Value).Add(Shifted(hex, shift, offset));
            }
            foreach (var (name, list) in originals)
            {
                foreach (var placed in list)
                    ((JArray)map[name]!).Add(Shifted(placed, shift, offset));
            }
        }
        return map;
    }

    private static JToken Shifted(JToken placed, HexCoords shift, Vector3 offset)
    {
        if (placed.Type == JTokenType.String)
            return Shifted((string)placed!, shift);

        var copy = (JObject)placed.DeepClone();
        copy.Remove("Id");
        if (copy["Hex"] is { } hex)
            copy["Hex"] = Shifted((string)hex!, shift);
        if (copy["Position"] is JArray { Count: 2 } position)
            copy["Position"] = new JArray((float)position[0] + offset.X, (float)position[1] + offset.Z);
        return copy;
    }

    private static string Shifted(string hex, HexCoords shift) => (HexCoords.From(hex)!.Value + shift).ToString();
}

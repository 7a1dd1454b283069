/*
 * Builds the worlds that tests play in, as content made of map, dialog and scenario JSON. The
 * small worlds are written out by hand on bare content and held in static properties, each built
 * once and then shared by its readers. Static initialisers run in the order they are written, so
 * the conversation world, which extends the two-hex one, has to stay below it. The last world
 * takes another path: each call reads the start map of the shipped game from disk, edits it as a
 * JSON tree and lays the result over the shipped content.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zentharo.Testing;

/// <summary>Ready-made test worlds. The hero starts at the centre of hex "0_0".</summary>
public static class Maps
{
    /// <summary>A tree named "tree", and the locked hex "1_0" for 10 wood.</summary>
    public static TestContent TwoHexes { get; } =
        TestContent.Bare.WithMap(
            """
            {
              "HexField": { "woods": ["0_0", { "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 10"] }] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
              "ResourceDeposits": [{ "Id": "tree", "Type": "Tree_01_01", "Hex": "0_0", "At": [-2.4, 1] }]
            }
            """
        );

    /// <summary>Two hexes, the captain's three-line dialog "talk", and the scenario "chat" that shows it and then gives "chatted".</summary>
    public static TestContent Conversation { get; } =
        TwoHexes
            .WithDialog(
                "talk",
                """[{ "Captain": "captain_land_1" }, { "Hero": "captain_land_2" }, { "Captain": "captain_land_3" }]"""
            )
            .WithScenario(
                "chat",
                """[{ "ShowDialog": "talk" }, { "WaitingFinishDialog": "talk" }, { "GiveToken": "chatted" }]"""
            );

    /// <summary>One of every kind of hex and object, a scenario "wave", and the side map "lab" behind the teleport.</summary>
    public static TestContent EveryKind { get; } =
        TestContent
            .Bare.WithScenario("wave", """[{ "GiveToken": "waved" }]""")
            .WithMap(
                """
                {
                  "MapProperties": { "MainLocationPoint": "teleport" },
                  "HexField": {
                    "woods": [
                      "0_0", "0_1", "-1_1", "-1_0", "0_-1", "1_1", "-2_0", "0_2", "0_3", "0_4",
                      { "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 10"], "OnUnlockHexToken": "first_land" },
                      { "Hex": "2_0", "Tile": "Bridge", "Parent": "1_0", "Price": ["Wood 5", "Scarletite 5"], "PlatformNeeds": ["HeroLevel 2"] },
                      { "Hex": "1_-1", "HidingType": "Spoilage", "Parent": "0_-1", "Price": ["Scarletite 3"] },
                      { "Hex": "2_-1", "ShowAfter": ["HexUnlocked 1_0"] },
                      { "Hex": "-1_-1", "Tile": "Wall" }
                    ]
                  },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
                  "QuestPointers": [{ "Id": "arrow", "Hex": "0_1", "ArrowYPos": 2 }],
                  "ResourceDeposits": [
                    { "Id": "tree", "Type": "Tree_01_01", "Hex": "0_0", "At": [-2.4, 1] },
                    { "Id": "ore", "Type": "Ore_01_01", "Hex": "0_0", "At": [-1.2, -2.4] },
                    { "Id": "fence", "Type": "WoodenFence", "Hex": "0_-1", "At": [-2, 0] },
                    { "Id": "far_tree", "Type": "Tree_01_01", "Hex": "1_0", "At": [0, -1.8] }
                  ],
                  "Decors": [{ "Type": "Flower", "Hex": "0_0", "At": [1.5, 1.5] }],
                  "Workbenches": [{ "Id": "workbench", "ToolType": "Axe", "Hex": "-1_1", "At": [0, 1.2], "Rotation": 180 }],
                  "Converters": [{ "Id": "converter", "ConverterType": "WoodToPlanks", "RequirementAmount": [2], "RewardAmount": 1, "Hex": "-1_0", "At": [0, -1.2] }],
                  "Monsters": [{ "Id": "monster", "Type": "MushroomMonster", "Hex": "0_3" }],
                  "Obstacles": [
                    { "Id": "robot", "Type": "Robot", "Hex": "0_1", "At": [2, 1], "Rotation": 180, "IsInteractionEnable": true, "IsInteractionAreaVisible": true },
                    { "Id": "acid", "Type": "AcidPuddle", "Hex": "0_2", "At": [-2, -1], "IsInteractionEnable": true, "AdditionalConfig": "Damage" }
                  ],
                  "StateableObstacles": [{ "Id": "plant", "Type": "CavePlant", "Hex": "0_2", "At": [2, 0], "Rotation": 180 }],
                  "OfferObjects": [{ "Id": "safe", "Type": "Safe", "OfferId": "offer_starter", "Hex": "0_-1", "At": [0, -2] }],
                  "Chests": [{ "Id": "chest", "Reward": "Wood 20", "IsRepeatable": true, "CooldownInSeconds": 60, "Hex": "0_1", "At": [-2, 1], "Rotation": 180 }],
                  "LockableObjects": [
                    { "Id": "generator", "Type": "PowerGenerator", "Price": ["Scarletite 5"], "RewardsOnUnlock": ["Plank 1"], "Hex": "1_1", "At": [0, 1.5], "Rotation": 180 },
                    {
                      "Id": "nest", "Type": "PowerGenerator", "Price": ["Wood 5"], "Hex": "0_4", "At": [-1.5, 1.5], "Rotation": 180,
                      "AdditionalConfig": { "MonsterSpawner": {
                        "MaxMonsterHP": 30, "MonsterLevel": 3,
                        "MonsterConfig": { "Id": "guard", "Type": "MushroomMonster", "Hex": "0_4", "At": [1.5, 1.5] }
                      } }
                    }
                  ],
                  "Teleports": [{ "Id": "teleport", "Type": "GroundTeleport", "TargetSpawnPoint": "lab/start", "Price": ["Wood 3"], "Hex": "-2_0", "At": [-1, 0], "Rotation": 90 }],
                  "InteractionButtons": [{ "Id": "button", "ScenarioConfig": "wave", "Hex": "0_-1", "At": [2.2, 0] }]
                }
                """
            )
            .WithSideMap(
                "lab",
                """
                {
                  "MapProperties": { "MainLocationPoint": "exit" },
                  "HexField": { "woods": ["0_0"] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
                  "Teleports": [{ "Id": "exit", "Type": "GroundTeleport", "TargetSpawnPoint": "planet02/start", "Hex": "0_0", "At": [0, 2] }]
                }
                """
            );

    /// <summary>
    /// The shipped game, its first map with every hex open and no landing, where a new hero starts on the given hex.
    /// Objects keep their prices.
    /// </summary>
    public static TestContent RaisedVerdara(string start)
    {
        // The file is found by the start map's id and read anew on each call, so a renamed map or
        // a missing folder shows up here as an exception from the read, not as an empty world.
        var path = Path.Combine(ContentFiles.ShippedFolder, "maps", $"{TestContent.StartMap}.json");
        // The JSON parser rejects comments and trailing commas by default; with these options a
        // map file that holds either still parses instead of throwing.
        var options = new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        // The parse yields a tree of this call's own that can be changed, so the edits below touch
        // neither the file nor the world of another call.
        var map = JsonNode.Parse(File.ReadAllText(path), documentOptions: options)!.AsObject();
        // The field maps each group name to an array whose entries are either plain strings such
        // as "0_0" or objects. Strings carry no conditions, so OfType passes over them. An object
        // loses only the keys listed: { "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 10"] }
        // becomes { "Hex": "1_0" }, while keys such as "Tile" stay. Only the hexes change during
        // the loops, not the arrays being walked, so the enumeration stays valid.
        foreach (var (_, hexes) in map["HexField"]!.AsObject())
        foreach (var hex in hexes!.AsArray().OfType<JsonObject>())
        foreach (
            var key in (string[])["Price", "Parent", "PlatformAfter", "ShowAfter", "HidingType", "OnUnlockHexToken"]
        )
            hex.Remove(key);
        // This is the node inside the map, not a copy, so what is removed or set on it here ends
        // up in the text made at the end.
        var properties = map["MapProperties"]!.AsObject();
        // Remove only returns false for a key that is absent, so a map that lacks some of these
        // passes through unharmed.
        foreach (
            var key in (string[])
                ["IsNeedLandingModule", "StartOnPlanetTemplateScenario", "ChangedPlanetTemplateScenario"]
        )
            properties.Remove(key);

        // A new hero stands where the module would have let him out.
        var at = HexCoords.From(start)!.Value.ToFloat3() + new Vector3(0, 0, -0.6f);
        // The position is the hex's centre moved by -0.6 along Z, written as the pair X, Z without
        // the height. A start that yields no coordinates has already failed at Value above.
        properties["HeroFromPosition"] = new JsonArray(at.X, at.Z);
        // Both ends get the same point, so there is no distance between them. The array is built a
        // second time because a JSON node can have only one parent, and adding the first one again
        // would throw.
        properties["HeroToPosition"] = new JsonArray(at.X, at.Z);
        // This must equal the "Id" of the spawn point inserted below; change the two together.
        properties["SpawnPoint"] = "shot";
        // The new point goes in front of the map's own ones, which keep their order. Its "At" is
        // counted from the hex, so [0, -0.6] names the same place as the hero positions above; a
        // change to that offset has to be made in both.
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
        // The tree is turned into text here, so any further edit to the map has to come before
        // this line.
        return TestContent.Shipped.WithMap(map.ToJsonString());
    }
}

/*
 * Holds the small grounds that the hero tests share, each derived from the bare content by
 * swapping in a map and, where needed, a side map or config. The tests find deposits and spawn
 * points by the ids given here, such as "tree" or "planet02/far", so a renamed id breaks them. A
 * test that needs a variant can derive it from one of these, as the one with two hard ores does.
 */
namespace Zentharo.PlayTests.Heroes;

/// <summary>
/// Amounts and health are tied to numbers the tests expect. The tree's 4 wood over 8 health give
/// gains of 1, 2 and 1, and the fence's 2 planks over 15 health leave 0.8 of a plank after 6
/// damage. Change them only together with those tests.
/// </summary>
internal static class Grounds
{
    /// <summary>Land that bends round the sea at "0_1", with rocks on the way and the island "3_3".</summary>
    public static TestContent Horseshoe { get; } =
        TestContent
            .Bare.WithMap(
                """
                {
                  "HexField": { "woods": ["0_0", "1_0", "1_1", "1_2", "0_2", "3_3"] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }, { "Id": "far", "Hex": "0_2", "Rotation": 90 }],
                  "ResourceDeposits": [
                    { "Type": "Ore_01_01", "Hex": "1_1", "At": [-2, 0] },
                    { "Type": "Ore_01_01", "Hex": "1_1", "At": [-0.8, 0] }
                  ]
                }
                """
            )
            .WithSideMap(
                "lab",
                """
                {
                  "HexField": { "woods": ["0_0"] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }, { "Id": "corner", "Hex": "0_0", "At": [1, 1] }]
                }
                """
            );

    /// <summary>One hex with a deposit of each tool's kind, and an ore that the first pickaxe is too weak for.</summary>
    public static TestContent Quarry { get; } =
        TestContent
            .Bare.WithMap(
                """
                {
                  "HexField": { "woods": ["0_0"] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "Rotation": 180 }],
                  "ResourceDeposits": [
                    { "Id": "tree", "Type": "Tree_01_01", "Hex": "0_0", "At": [-2.5, 0] },
                    { "Id": "hard_ore", "Type": "Ore_01_02", "Hex": "0_0", "At": [2.6, 0] },
                    { "Id": "fence", "Type": "WoodenFence", "Hex": "0_0", "At": [0, 2.4] }
                  ]
                }
                """
            )
            .WithConfig(
                """
                { "GameObjectConfigs": {
                  "AxeResourceDeposits": [{ "Type": "Tree_01_01", "ResourceType": "Wood", "MaxAmount": 4, "MaxHealth": 8, "RespawnTime": 60, "ColliderData": 0.4 }],
                  "PickaxeResourceDeposits": [{ "Type": "Ore_01_02", "ResourceType": "Magentium", "MinToolLevel": 1, "MaxAmount": 5, "MaxHealth": 20, "RespawnTime": 60, "ColliderData": 0.5 }],
                  "SwordResourceDeposits": [{ "Type": "WoodenFence", "ResourceType": "Plank", "MaxAmount": 2, "MaxHealth": 15, "NonRecoverable": true, "ColliderData": 0.5 }]
                } }
                """
            );
}

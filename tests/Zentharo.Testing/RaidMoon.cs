namespace Zentharo.Testing;

/// <summary>
/// A raid level on the start planet for every hero level: the moon "raid" with two monsters, "near" and "far", its
/// landing module "capsule" and its bonus terminal "boosts". It pays 10 wood and 7 scarletite, raised by 50 percent.
/// </summary>
public static class RaidMoon
{
    public const string Map = "raid";

    public static readonly RaidLevelLocator Level = new(TestContent.StartMap, 0, 0);

    public static TestContent Field { get; } = On(Arena.Field(hexesAround: 1));

    /// <summary>Adds the raid to other content.</summary>
    public static TestContent On(TestContent content) =>
        content
            .WithFile(
                $"maps/{Map}.json",
                """
                {
                  "MapProperties": { "MapType": "Raid", "MapBehaviorModifiers": ["WithoutRespawnMonsters", "WithoutMainQuests"] },
                  "HexField": { "woods": ["0_0", "0_1", "0_2", "0_3"] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
                  "Obstacles": [
                    { "Id": "capsule", "Type": "RaidLandingModule", "Hex": "0_0", "At": [-1.6, -1], "IsInteractionAreaVisible": true },
                    { "Id": "boosts", "Type": "RaidBonusTerminal", "Hex": "0_0", "At": [1.8, -1], "IsInteractionAreaVisible": true }
                  ],
                  "Monsters": [
                    { "Id": "near", "Type": "MushroomMonster", "Hex": "0_2", "Rotation": 180 },
                    { "Id": "far", "Type": "MushroomMonster", "Hex": "0_3", "Rotation": 180 }
                  ]
                }
                """
            )
            .WithConfig(
                $$"""
                { "FeaturesConfig": { "RaidsConfig": { "Planets": [{ "PlanetId": "{{TestContent.StartMap}}", "Levels": [
                  { "Map": "{{Map}}", "MinHeroLevel": 1, "MaxHeroLevel": 30, "Rewards": ["Wood 10", "Scarletite 7"],
                    "HardCurrencyBonusInPercent": 50, "HardCurrencyBonusPrice": 5, "AdsBonusInPercent": 50 }
                ] }] } } }
                """
            );
}

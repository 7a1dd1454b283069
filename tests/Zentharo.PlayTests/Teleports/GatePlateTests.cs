using System.Globalization;

namespace Zentharo.PlayTests.Teleports;

/// <summary>
/// A locked gate is paid for on the plate in front of it. A player who follows the arrow walks at the gate until it
/// stops him: where he stands then, he is still on the plate and pays the whole price.
/// </summary>
public sealed class GatePlateTests
{
    private const int Price = 12;

    // The corporation's base gates are not in the table: what opens them is the objects round them, with no plate to
    // stand on.
    [Theory]
    [InlineData("BunkerDoorTeleport")]
    [InlineData("BossHideout")]
    [InlineData("CaveGate")]
    [InlineData("SewerGates")]
    [InlineData("SunkenSpaceship")]
    [InlineData("CorpHeadquarters")]
    public void A_hero_walked_straight_at_a_locked_gate_until_it_stops_him_pays_the_whole_price(string kind)
    {
        using var game = GameDriver.Start(Gate(kind), holding: (ItemType.Bolt, Price));
        var gate = game.Entity("gate").Get<LocalTransform>().Position;

        // Straight at the gate, as the arrow leads, until its body holds him still for a while.
        var still = 0;
        for (var frame = 0; frame < 900 && still < 20; frame++)
        {
            var before = game.HeroPosition;
            game.Steer(gate - game.HeroPosition);
            still = Vector3.Distance(before, game.HeroPosition) < 0.001f ? still + 1 : 0;
        }
        Assert.Equal(20, still);

        game.RunUntil(() => game.Held(ItemType.Bolt) == 0, seconds: 10);
        game.StopWalking();

        game.RunUntil(() => game.Entity("gate").IsShownAndUnlocked(), seconds: 5);
    }

    /// <summary>The hero starts in the middle of "0_0"; the gate stands on "0_1" facing him, its plate between them.</summary>
    private static TestContent Gate(string kind) =>
        TestContent.Bare.WithMap(
            string.Create(
                CultureInfo.InvariantCulture,
                $$"""
                {
                  "HexField": { "woods": ["0_0", "0_1", "0_-1"] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }, { "Id": "beyond", "Hex": "0_-1" }],
                  "Teleports": [{ "Id": "gate", "Type": "{{kind}}", "TargetSpawnPoint": "beyond", "Price": ["Bolt {{Price}}"], "Hex": "0_1", "At": [0, 1], "Rotation": 180 }]
                }
                """
            )
        );
}

/*
 * Checks the upgrade to content version 473, which turns off the interaction ring of one obstacle
 * on one map. The constructor prepares a save of 472, and the first test adds obstacles to it,
 * migrates and reads their flags back from Storage. Those records are made up, so the second test
 * holds the script's map and module ids against the shipped maps.
 */
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before Industrion's ship terminal became the only star map beside its landing.</summary>
public sealed class ShipModuleRingUpgradeTests : MigrationFixture
{
    public ShipModuleRingUpgradeTests()
    {
        Config.ContentVersion = 473;
        Put("Players", "{ ContentVersion: 472 }");
    }

    [Fact]
    public void Industrions_module_ring_goes_off_and_every_other_ring_keeps_its_state()
    {
        // The second record shares only the map with the target and the third only the id, so a
        // match on either alone would turn off a ring too many.
        Put(
            "Obstacles",
            Obstacle(MigrationScript_473.Map, MigrationScript_473.Module, entity: 1),
            Obstacle(MigrationScript_473.Map, "terminal", entity: 2),
            Obstacle("planet02", MigrationScript_473.Module, entity: 3)
        );

        Migrate();

        var shown = Storage
            .LoadItems("Obstacles")
            .ToDictionary(
                obstacle => (obstacle["MapId"].AsString, obstacle["Id"].AsString),
                obstacle => obstacle["IsInteractionAreaShown"].AsBoolean
            );
        Assert.Equal(
            new Dictionary<(string, string), bool>
            {
                [("Industrion", "module")] = false,
                [("Industrion", "terminal")] = true,
                [("planet02", "module")] = true,
            },
            shown
        );
    }

    [Fact]
    public void The_upgrade_names_the_module_as_the_map_does()
    {
        var map = ShippedContent.Config.GetMapConfig(MigrationScript_473.Map);
        // Single also fails if two obstacles of the map have this id.
        var module = Assert.Single(map.Obstacles, obstacle => obstacle.FullIdTag.Id == MigrationScript_473.Module);
        Assert.Equal(map.MapProperties.LandingModuleTagId?.Id, module.FullIdTag.Id);
        Assert.False(module.IsInteractionAreaVisible);
    }

    /// <summary>
    /// Each ring starts as shown, so a false afterwards comes from the migration.
    /// </summary>
    private static string Obstacle(string map, string id, int entity) =>
        $"{{ MapId: '{map}', Id: '{id}', EntityId: {entity}, IsInteractionAreaShown: true, TransformIdx: -1 }}";
}

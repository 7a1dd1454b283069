/*
 * Runs the step to version 463 on hand-written saves and checks what becomes of land that the
 * shipped maps now hold as rock. The first two tests fill the Hexes, Unlockers and Hero
 * collections with raw records, migrate, then compare the land that remains and the hero's
 * inventory. The third reads no save: it holds the coordinates written in the migration script
 * against the shipped maps, so that a later change to the maps cannot silently leave the script
 * naming the wrong hexes.
 */
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before the land beside the landing modules of Industrion and Paludra became rock.</summary>
public sealed class RockLandUpgradeTests : MigrationFixture
{
    /// <summary>
    /// The third test reads its maps from here, so it follows the shipped content and not a copy
    /// made for the test.
    /// </summary>
    private static GameConfig Shipped => ShippedContent.Config;

    public RockLandUpgradeTests() => UpgradeToWithShippedQuests(463);

    [Fact]
    public void Rock_that_was_bought_gives_its_price_back_and_the_sawmills_old_land_gives_its_new_land()
    {
        // The three unlocked hexes at -2_1 and -1_2 must vanish with a refund, -1_3 is shown but
        // still locked, and 0_2 is ordinary land that must stay as it is.
        Put(
            "Hexes",
            Hex("Industrion", "-2_1", isUnlocked: true, entityId: 5),
            Hex("planet03", "-2_1", isUnlocked: true, entityId: 6),
            Hex("planet03", "-1_2", isUnlocked: true, entityId: 7),
            Hex("planet03", "-1_3", isUnlocked: false, entityId: 8, isShown: true),
            Hex("planet03", "0_2", isUnlocked: true, entityId: 9)
        );
        // Something was paid toward the sawmill's new land before it came free.
        Put("Unlockers", Platform("planet03", of: 8, ItemType.Ammonite, 5));
        Put("Hero", $"{{ EntityId: 1, Inventory: {Inventory(ItemType.Wood, 10)} }}");

        // The second run must change nothing: a refund given twice would bring the wood above the
        // expected 70.
        Migrate();
        Migrate();

        Assert.Equal([("planet03", "-1_3", true), ("planet03", "0_2", true)], Land());
        Assert.Empty(Storage.LoadItems("Unlockers"));
        var hero = Storage.LoadHeroData().Inventory;
        // The wood is the 10 that the hero had plus 20 and 40 given back; the 5 ammonite come from
        // the platform of -1_3, whose land became free.
        Assert.Equal(
            (10 + 20 + 40, 21, 6, 0, 5),
            (
                hero.GetStackableItemBy(ItemType.Wood),
                hero.GetStackableItemBy(ItemType.Cactus),
                hero.GetStackableItemBy(ItemType.Mushroom),
                hero.GetStackableItemBy(ItemType.Amberium),
                hero.GetStackableItemBy(ItemType.Ammonite)
            )
        );
    }

    [Fact]
    public void Rock_that_was_only_paid_toward_gives_back_what_was_paid_and_other_land_stays()
    {
        Put(
            "Hexes",
            Hex("planet03", "-2_1", isUnlocked: false, entityId: 6, isShown: true),
            Hex("planet03", "-1_2", isUnlocked: false, entityId: 7, isShown: true),
            Hex("planet03", "-1_3", isUnlocked: false, entityId: 8, isShown: true)
        );
        // Both platforms hold a part payment, but just the one of entity 6 stands on land that
        // goes away.
        Put(
            "Unlockers",
            Platform("planet03", of: 6, ItemType.Wood, 12),
            Platform("planet03", of: 8, ItemType.Ammonite, 5)
        );
        Put("Hero", $"{{ EntityId: 1, Inventory: {Inventory(ItemType.Wood, 1)} }}");

        Migrate();

        Assert.Equal([("planet03", "-1_3", false)], Land());
        // The platform of entity 8 keeps its payment, because its land is still there to be
        // bought.
        Assert.Equal([8], Storage.LoadItems("Unlockers").Select(platform => platform["LockableEntityId"].AsInt32));
        var hero = Storage.LoadHeroData().Inventory;
        // The 13 wood is 1 held plus 12 paid. No mushrooms come back, since a price that was never
        // paid in full is not refunded as a price.
        Assert.Equal((13, 0), (hero.GetStackableItemBy(ItemType.Wood), hero.GetStackableItemBy(ItemType.Mushroom)));
    }

    [Fact]
    public void The_upgrade_names_the_rock_and_the_sawmills_land_that_the_shipped_maps_have()
    {
        var maps = Shipped.MapConfigs.ToDictionary(map => map.Id);
        // Single also fails the test when a hex named by the script is missing from the map, so
        // the check covers presence as well as walkability.
        Assert.All(
            MigrationScript_463.RockLand,
            rock =>
                Assert.False(
                    Zentharo.Content.Checks.ContentQueries.IsWalkable(
                        ShippedContent,
                        maps[rock.MapId].HexField.Single(hex => hex.Coords == rock.Hex)
                    )
                )
        );
        var sawmill = maps["planet03"]
            .ContractProviderConfigs.ConverterConfigs.Single(machine =>
                machine.ConverterType == ConverterType.WoodToPlanks
            );
        // The target of the moved land must be the hex where the sawmill stands now, and there
        // must be exactly one such move.
        Assert.Equal(
            [("planet03", sawmill.HexCoords)],
            MigrationScript_463.MovedLand.Select(moved => (moved.MapId, moved.To))
        );
    }
}

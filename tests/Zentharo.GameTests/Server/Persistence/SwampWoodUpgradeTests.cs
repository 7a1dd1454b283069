/*
 * Runs upgrade 469 on stored land, platforms and a hero, and checks that the platform of repriced
 * land goes and its wood returns to the hero. The second test holds the upgrade's list of land
 * against the shipped map, so that a change of the map cannot leave the list behind unnoticed.
 */
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before Paludra's land on the way to the caves came to ask for less wood.</summary>
public sealed class SwampWoodUpgradeTests : MigrationFixture
{
    public SwampWoodUpgradeTests() => UpgradeToWithShippedQuests(469);

    [Fact]
    public void A_platform_of_repriced_land_gives_back_what_was_paid_and_other_platforms_keep_theirs()
    {
        // Platforms refer to land by entity id. Land 8 shares the hex 4_1 with land 5 but lies on
        // another map, so an upgrade that matched by hex alone would fail.
        Put(
            "Hexes",
            Hex("planet03", "4_1", isUnlocked: false, entityId: 5, isShown: true),
            Hex("planet03", "5_2", isUnlocked: true, entityId: 6),
            Hex("planet03", "2_0", isUnlocked: false, entityId: 7, isShown: true),
            Hex("Industrion", "4_1", isUnlocked: false, entityId: 8, isShown: true)
        );
        // More wood than the robot's land asks for now: it stays on the old platform.
        Put(
            "Unlockers",
            Platform("planet03", of: 5, ItemType.Wood, 60),
            Platform("planet03", of: 7, ItemType.Wood, 12),
            Platform("Industrion", of: 8, ItemType.Wood, 9)
        );
        Put("Hero", $"{{ EntityId: 1, Inventory: {Inventory(ItemType.Wood, 5)} }}");

        // The second pass must not pay again: 5 held and 60 returned make 65, not 125.
        Migrate();
        Migrate();

        Assert.Equal([7, 8], Storage.LoadItems("Unlockers").Select(platform => platform["LockableEntityId"].AsInt32));
        Assert.Equal(5 + 60, Storage.LoadHeroData().Inventory.GetStackableItemBy(ItemType.Wood));
    }

    [Fact]
    public void The_upgrade_names_land_that_the_shipped_swamp_sells_for_wood()
    {
        var map = ShippedContent.Config.MapConfigs.Single(map => map.Id == "planet03");
        // Single also fails the test when a listed hex is missing from the map.
        Assert.All(
            MigrationScript_469.RepricedLand,
            land =>
                Assert.Contains(
                    map.HexField.Single(hex => hex.Coords == land.Hex).UnlockRequirements,
                    price => price.ItemType == ItemType.Wood
                )
        );
    }
}

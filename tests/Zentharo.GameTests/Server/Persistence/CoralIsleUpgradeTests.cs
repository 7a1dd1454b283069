/*
 * Upgrades saves to content version 474 and checks that platforms on the repriced hexes of
 * planet02 are removed and their wood returned to the hero, and that the script's list of land
 * matches the shipped map.
 */
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before the first planet's coral isle came to ask for less wood.</summary>
public sealed class CoralIsleUpgradeTests : MigrationFixture
{
    public CoralIsleUpgradeTests() => UpgradeToWithShippedQuests(474);

    [Fact]
    public void A_platform_of_the_isle_s_repriced_land_gives_back_what_was_paid_and_other_platforms_keep_theirs()
    {
        // Entity 7 is on the right planet but on other land, and entity 8 has a repriced
        // coordinate on another planet, so neither may be touched.
        Put(
            "Hexes",
            Hex("planet02", "-1_5", isUnlocked: false, entityId: 5, isShown: true),
            Hex("planet02", "1_5", isUnlocked: false, entityId: 6, isShown: true),
            Hex("planet02", "0_4", isUnlocked: false, entityId: 7, isShown: true),
            Hex("planet03", "-1_5", isUnlocked: false, entityId: 8, isShown: true)
        );
        Put(
            "Unlockers",
            Platform("planet02", of: 5, ItemType.Wood, 25),
            Platform("planet02", of: 6, ItemType.Wood, 20),
            Platform("planet02", of: 7, ItemType.Wood, 9),
            Platform("planet03", of: 8, ItemType.Wood, 4)
        );
        Put("Hero", $"{{ EntityId: 1, Inventory: {Inventory(ItemType.Wood, 5)} }}");

        // The second run must pay nothing more: the hero keeps 5 + 25 + 20 = 50 wood.
        Migrate();
        Migrate();

        Assert.Equal([7, 8], Storage.LoadItems("Unlockers").Select(platform => platform["LockableEntityId"].AsInt32));
        Assert.Equal(5 + 25 + 20, Storage.LoadHeroData().Inventory.GetStackableItemBy(ItemType.Wood));
    }

    [Fact]
    public void The_upgrade_names_land_that_the_shipped_isle_sells()
    {
        var map = ShippedContent.Config.MapConfigs.Single(map => map.Id == "planet02");
        // Single throws if a listed hex is missing from the map, and an empty price list fails the
        // check.
        Assert.All(
            MigrationScript_474.RepricedLand,
            land => Assert.NotEmpty(map.HexField.Single(hex => hex.Coords == land.Hex).UnlockRequirements)
        );
    }
}

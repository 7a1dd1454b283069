/*
 * Checks the save upgrade to version 472 against hand-written records, then against the shipped
 * map. Put writes hexes, their part-paid platforms and a hero; Migrate upgrades them, and the test
 * reads back which platforms remain and what the hero holds. The last part ties the migration's
 * two land lists to the Industrion map, so that a list and the map can't drift apart unnoticed.
 */
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>
/// Saves from before Industrion's works came to ask for less iron on the way to the foundry, and the land east of the
/// pump came to wait for the swamp axe.
/// </summary>
public sealed class WorksIronUpgradeTests : MigrationFixture
{
    public WorksIronUpgradeTests() => UpgradeToWithShippedQuests(472);

    [Fact]
    public void A_part_paid_platform_of_repriced_or_waiting_land_gives_back_what_was_paid_and_others_keep_theirs()
    {
        // Each platform below points at its hex by entity id. The planet03 hex shares the
        // coordinates 8_0 with the first one, so a migration that matched land without its map
        // would wrongly refund it.
        Put(
            "Hexes",
            Hex("Industrion", "8_0", isUnlocked: false, entityId: 5, isShown: true),
            Hex("Industrion", "11_-1", isUnlocked: false, entityId: 6, isShown: true),
            Hex("Industrion", "8_-1", isUnlocked: false, entityId: 7, isShown: true),
            Hex("planet03", "8_0", isUnlocked: false, entityId: 8, isShown: true),
            Hex("Industrion", "3_2", isUnlocked: false, entityId: 9, isShown: true)
        );
        // More iron than the printer's floor asks for now.
        Put(
            "Unlockers",
            Platform("Industrion", of: 5, ItemType.Iron, 12),
            Platform("Industrion", of: 6, ItemType.Iron, 20),
            Platform("Industrion", of: 7, ItemType.Iron, 9),
            Platform("planet03", of: 8, ItemType.Iron, 4),
            Platform("Industrion", of: 9, ItemType.Cactus, 3)
        );
        Put("Hero", $"{{ EntityId: 1, Inventory: {Inventory(ItemType.Iron, 3)} }}");

        // The second run must find nothing left to refund, or the hero would end with more than 35
        // iron.
        Migrate();
        Migrate();

        Assert.Equal([7, 8], Storage.LoadItems("Unlockers").Select(platform => platform["LockableEntityId"].AsInt32));
        var hero = Storage.LoadHeroData().Inventory;
        Assert.Equal(
            (3 + 12 + 20, 3),
            (hero.GetStackableItemBy(ItemType.Iron), hero.GetStackableItemBy(ItemType.Cactus))
        );

        var map = ShippedContent.Config.MapConfigs.Single(map => map.Id == "Industrion");
        Assert.All(
            MigrationScript_472.WaitingLand,
            land =>
                Assert.Contains(
                    map.HexField.Single(hex => hex.Coords == land.Hex).UnlockPlatformShowRequirements,
                    need => need.ItemType == ItemType.Token
                )
        );
        Assert.All(
            MigrationScript_472.RepricedLand,
            land =>
                Assert.Contains(
                    map.HexField.Single(hex => hex.Coords == land.Hex).UnlockRequirements,
                    price => price.ItemType == ItemType.Iron
                )
        );
    }
}

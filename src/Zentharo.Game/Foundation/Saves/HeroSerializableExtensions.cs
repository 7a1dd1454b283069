/*
 * Builds the inventory with which HeroSerializable is initialized: hero level 1 as a counted item,
 * and a sword, an axe and a pickaxe of the default tier. Each call makes new lists, so heroes
 * don't share them.
 */
namespace Zentharo.Game.Foundation.Saves;

/// <summary>What a new hero holds.</summary>
public static class HeroSerializableExtensions
{
    public static List<InventoryItemSerializable<int>> GetDefaultStackableItems() =>
        [new() { k = ItemType.HeroLevel, v = 1 }];

    public static List<InventoryItemSerializable<List<int>>> GetDefaultTieredItems() =>
        [FirstTierOf(ItemType.Sword), FirstTierOf(ItemType.Axe), FirstTierOf(ItemType.Pickaxe)];

    private static InventoryItemSerializable<List<int>> FirstTierOf(ItemType tool) =>
        new() { k = tool, v = [Constants.DefaultItemTier] };
}

namespace Zentharo.Game.Foundation.Inventories;

public static class InventoryUtils
{
    /// <summary>Logs an error when the world has no hero, or the hero no inventory.</summary>
    public static Inventory? GetHeroInventory(EntityWorld world)
    {
        var hero = world.Query<C_HeroTag>().FirstOrDefault();
        if (hero.TryGet<C_Inventory>(out var held))
            return held.Inventory;

        LoggerUtils.Error("inventory", hero.IsNull ? "null hero entity" : "null hero inventory");
        return null;
    }

    /// <summary>Calls back with the item's amount, at once and whenever it is set.</summary>
    public static IDisposable FollowAmount(this Inventory inventory, ItemType itemType, Action<int> onAmount)
    {
        onAmount(inventory.GetItemAmount(itemType));
        return inventory.OnItemChange.Subscribe(change =>
        {
            if (change.Type == itemType)
                onAmount(inventory.GetItemAmount(itemType));
        });
    }
}

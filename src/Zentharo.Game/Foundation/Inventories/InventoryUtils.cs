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
}

/*
 * Fills the inventory with pooled cells, then follows item changes through a subscription. SetData
 * and Reset come in pairs: Reset ends the subscription and returns the cells to the pool, so that
 * the next SetData starts empty.
 */
namespace Zentharo.Game.UI.Inventories;

/// <summary>A cell for each resource that the hero holds. One that runs out keeps its cell until the next opening.</summary>
public sealed class InventoryItemsView : Widget
{
    private readonly Dictionary<ItemType, InventoryItemView> itemViews = [];
    private IDisposable? subscription;

    public required Node ItemsParent { get; init; }
    public required Template<InventoryItemView> ItemPrefab { get; init; }

    /// <summary>Shown while there is no cell.</summary>
    public required Node EmptyHint { get; init; }

    private static PoolManager Pools => ManagerFactory.GetManager<PoolManager>();

    public void SetData(Inventory inventory)
    {
        // Set before the cells are made, because Show turns the hint off with each new cell.
        EmptyHint.SetActive(true);
        foreach (var type in StaticCaches.OrderedResourceItems.Where(type => inventory.GetItemAmount(type) > 0))
            Show(type, inventory.GetItemAmount(type));
        subscription = inventory.OnItemChange.Subscribe(change => Show(change.Type, change.Amount));
    }

    public void Reset()
    {
        subscription?.Dispose();
        foreach (var cell in itemViews.Values)
            Pools.DespawnMB(cell);
        itemViews.Clear();
    }

    /// <summary>
    /// An amount that falls to 0 updates the existing cell and does not remove it. An item that has
    /// no cell and is not a resource, such as a tool, is ignored.
    /// </summary>
    private void Show(ItemType type, int amount)
    {
        if (itemViews.TryGetValue(type, out var cell))
            cell.UpdateAmount(amount);
        else if (StaticCaches.ResourceItems.Contains(type))
        {
            itemViews[type] = Pools.Spawn(ItemPrefab, ItemsParent);
            itemViews[type].SetData(ManagerFactory.GetManager<SettingsManager>().GetIconByItemType(type), amount);
            EmptyHint.SetActive(false);
        }
    }
}

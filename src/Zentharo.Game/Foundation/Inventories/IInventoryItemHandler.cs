namespace Zentharo.Game.Foundation.Inventories;

/// <summary>
/// Takes over one item type of an inventory. Each operation returns whether it handled the call; those that a handler
/// leaves out are done by the inventory.
/// </summary>
public interface IInventoryItemHandler
{
    bool HasItemAmount(Inventory inventory, ItemType type, int amount, out bool has) => has = false;

    bool AddItem(Inventory inventory, ItemType type, int amount) => false;

    bool RemoveItem(Inventory inventory, ItemType type, int amount) => false;

    bool SetItem(Inventory inventory, ItemType type, int amount) => false;

    /// <summary>Takes a move of the item back out of a stored copy of the inventory; false when that cannot be told.</summary>
    bool TakeBack(InventorySerializable record, ItemType type, int amount, bool wasReceived) => false;

    bool GetItemAmount(Inventory inventory, ItemType type, out int amount)
    {
        amount = 0;
        return false;
    }
}

/*
 * Drains three inboxes on every update and writes their contents into the inventories found
 * through the registry. Each inbox is emptied before the next is read, so order of arrival holds
 * within one kind of message but not between kinds: tiers that arrive before an amount are still
 * written after it. Every message is disposed once it has been handled.
 */
namespace Zentharo.Game.Client.Inventories;

/// <summary>Writes the states that the server reports into the client's inventories: amounts, then tiers, then data.</summary>
public sealed class S_ClientTransaction(ClientNetworkMessageDispatcher dispatcher, EntityRegistry registry)
    : EntitySystem
{
    private readonly MessageInbox<SetInventoryValueNetworkMessage> amounts = new(dispatcher);
    private readonly MessageInbox<SetInventoryItemTiersNetworkMessage> tiers = new(dispatcher);
    private readonly MessageInbox<SetInventoryDataItemNetworkMessage> dataItems = new(dispatcher);

    protected override void OnUpdate()
    {
        while (amounts.Take() is { } message)
        {
            using (message)
                SetAmount(message);
        }
        while (tiers.Take() is { } message)
        {
            using (message)
                InventoryOf(message.EntityId)?.SetItemTiers(message.ItemType, message.Tiers);
        }
        while (dataItems.Take() is { } message)
        {
            using (message)
                InventoryOf(message.EntityId)?.SetDataItems(message.ItemType, message.Datas);
        }
    }

    protected override void OnDestroy()
    {
        // The inboxes were opened on a dispatcher passed in from outside, so they are closed with
        // the system.
        amounts.Dispose();
        tiers.Dispose();
        dataItems.Dispose();
    }

    private void SetAmount(SetInventoryValueNetworkMessage message)
    {
        // Only amounts log an unknown entity; tiers and data items do not.
        if (registry.GetEntity(message.EntityId).IsNull)
        {
            LoggerUtils.Error(
                nameof(S_ClientTransaction),
                $"World does not have entity for inventoryValueChanges with EntityId={message.EntityId}, "
                    + $"transaction=[{message.ItemType}, {message.Amount}]"
            );
        }
        InventoryOf(message.EntityId)?.SetItemAmount(message.ItemType, message.Amount);
    }

    /// <summary>
    /// Gives null when the entity holds no C_Inventory, and the callers' ?. then skips the write.
    /// </summary>
    private Inventory? InventoryOf(int entityId) =>
        registry.GetEntity(entityId).TryGet(out C_Inventory? held) ? held.Inventory : null;
}

namespace Zentharo.Game.Foundation.Inventories;

/// <summary>A pooled order to move items from one entity's inventory to another's.</summary>
public sealed class Transaction : IRecyclable
{
    public ItemAmount ItemAmount { get; private set; }
    public int InventorySourceEntityId { get; private set; }
    public int InventoryTargetEntityId { get; private set; }

    /// <summary>The save's change that the move is part of: the one that queued it; 0 until it is queued.</summary>
    public long Change { get; set; }

    public Transaction SetData(ItemAmount itemAmount, int sourceId, int targetId)
    {
        ItemAmount = itemAmount;
        InventorySourceEntityId = sourceId;
        InventoryTargetEntityId = targetId;
        return this;
    }

    public bool IsSource(int entityId) => entityId == InventorySourceEntityId;

    public bool IsTarget(int entityId) => entityId == InventoryTargetEntityId;

    public void OnObjectDespawn()
    {
        SetData(default, Constants.NoEntityId, Constants.NoEntityId);
        Change = 0;
    }

    public override string ToString()
    {
        var (type, amount) = ItemAmount;
        var measure = StaticCaches.TieredItems.Contains(type) ? "tier" : "amount";
        return $"[Type={type}, {measure}={amount}, sourceId={InventorySourceEntityId}, targetId={InventoryTargetEntityId}]";
    }
}

/*
 * Reports resources gathered by the hero and items moved between inventories, both readable
 * through one interface. The publisher fills a pooled event and hands it to an event bus, and
 * subscribers read it during that call.
 */
namespace Zentharo.Game.App.Events;

public interface IResourceEvent : IEvent
{
    ItemAmount ResourceItemAmount { get; }
}

/// <summary>The hero gathered from a deposit.</summary>
public sealed class GatherResourceEvent : BorrowableObject<GatherResourceEvent>, IResourceEvent
{
    public int DepositEntityId { get; private set; }
    public ItemAmount ResourceItemAmount { get; private set; }

    public GatherResourceEvent SetData(int depositEntityId, ItemAmount resourceItemAmount)
    {
        DepositEntityId = depositEntityId;
        ResourceItemAmount = resourceItemAmount;
        return this;
    }

    protected override void OnObjectDespawn() => DepositEntityId = -1;
}

/// <summary>Items moved from one inventory to another.</summary>
public sealed class GetResourceEvent : BorrowableObject<GetResourceEvent>, IResourceEvent
{
    public int SourceEntityId { get; private set; }
    public int TargetEntityId { get; private set; }
    public ItemAmount ResourceItemAmount { get; private set; }

    /// <summary>
    /// Takes over the two ids and the amount but no reference to the transaction itself.
    /// </summary>
    public GetResourceEvent SetDataFromTransaction(Transaction transaction)
    {
        SourceEntityId = transaction.InventorySourceEntityId;
        TargetEntityId = transaction.InventoryTargetEntityId;
        ResourceItemAmount = transaction.ItemAmount;
        return this;
    }

    /// <summary>
    /// Only the receiving side counts, and the quantity is ignored: for a move from entity 3 to
    /// entity 7, asking for 7 with the moved type gives true, asking for 3 gives false.
    /// </summary>
    public bool IsTargetAndItemType(int entityId, ItemType itemType) =>
        TargetEntityId == entityId && ResourceItemAmount.ItemType == itemType;

    public override string ToString() =>
        $"Source: {SourceEntityId}, target: {TargetEntityId}, ItemAmount: {ResourceItemAmount}";
}

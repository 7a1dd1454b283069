/*
 * Takes the client's request to move items, and brings it the resulting contents of inventories.
 * The request can turn itself into a pooled Transaction with the same three values. The three
 * reports differ in how an item is held: as an amount, as a list of tiers or as a list of data
 * values. Each states what is held now and not the difference.
 */
namespace Zentharo.Game.Messaging.Inventories;

/// <summary>Asks to move items from one inventory to another.</summary>
public sealed class TransactionRequestNetworkMessage : ANetworkMessage<TransactionRequestNetworkMessage>, IToServer
{
    public ItemAmount ItemAmount;
    public int SourceEntityId;
    public int TargetEntityId;

    public TransactionRequestNetworkMessage SetData(ItemAmount itemAmount, int sourceEntityId, int targetEntityId)
    {
        ItemAmount = itemAmount;
        SourceEntityId = sourceEntityId;
        TargetEntityId = targetEntityId;
        return this;
    }

    /// <summary>The caller owns the pooled transaction.</summary>
    public Transaction ToTransaction(PoolManager pools) =>
        pools.Spawn<Transaction>().SetData(ItemAmount, SourceEntityId, TargetEntityId);

    /// <summary>
    /// The item amount goes first as JSON text of varying length, so the ids have no fixed offset
    /// and must be read in order.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields.Record(ref ItemAmount).Int(ref SourceEntityId).Int(ref TargetEntityId);
}

/// <summary>The new total of an ordinary item.</summary>
public sealed class SetInventoryValueNetworkMessage : ANetworkMessage<SetInventoryValueNetworkMessage>, IToClient
{
    public int EntityId;
    public ItemType ItemType;
    public int Amount;

    public SetInventoryValueNetworkMessage SetData(int entityId, ItemType itemType, int amount)
    {
        EntityId = entityId;
        ItemType = itemType;
        Amount = amount;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId).Enum(ref ItemType).Int(ref Amount);
}

/// <summary>The tiers now owned of a tiered item, such as a tool.</summary>
public sealed class SetInventoryItemTiersNetworkMessage
    : ANetworkMessage<SetInventoryItemTiersNetworkMessage>,
        IToClient
{
    public int EntityId;
    public ItemType ItemType;
    public readonly List<int> Tiers = [];

    /// <summary>
    /// A null means that no tier is owned and goes out as a count of 0. The old tiers are cleared
    /// before the new ones are copied, so the argument must not be the message's own list.
    /// </summary>
    public SetInventoryItemTiersNetworkMessage SetData(int entityId, ItemType itemType, IEnumerable<int>? tiers)
    {
        EntityId = entityId;
        ItemType = itemType;
        Tiers.Clear();
        Tiers.AddRange(tiers ?? []);
        return this;
    }

    /// <summary>
    /// Tiers 1 and 3 take 4 bytes for the count and 2 × 4 for the values, after the eight of id and
    /// type.
    /// </summary>
    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId).Enum(ref ItemType).Ints(Tiers);
}

/// <summary>The values now held of a data item, such as tokens.</summary>
public sealed class SetInventoryDataItemNetworkMessage : ANetworkMessage<SetInventoryDataItemNetworkMessage>, IToClient
{
    public int EntityId;
    public ItemType ItemType;
    public readonly List<int> Datas = [];

    public SetInventoryDataItemNetworkMessage SetData(int entityId, ItemType itemType, IEnumerable<int>? datas)
    {
        EntityId = entityId;
        ItemType = itemType;
        Datas.Clear();
        // Copies the values, so the caller's collection may change before the message is written.
        Datas.AddRange(datas ?? []);
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId).Enum(ref ItemType).Ints(Datas);
}

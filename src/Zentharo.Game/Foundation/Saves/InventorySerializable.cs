namespace Zentharo.Game.Foundation.Saves;

public sealed class InventorySerializable : ISerializable
{
    public List<InventoryItemSerializable<int>> StackableItems { get; set; } = [];
    public List<InventoryItemSerializable<List<int>>> TieredItems { get; set; } = [];
    public List<InventoryItemSerializable<List<int>>> DataItems { get; set; } = [];

    // A stored document may hold null for any list, and only the first token entry counts.
    private InventoryItemSerializable<List<int>>? TokenEntry => DataItems?.Find(item => item.k == ItemType.Token);

    public int GetStackableItemBy(ItemType type) => StackableItems.Find(item => item.k == type)?.v ?? 0;

    public bool HasToken(int token) => TokenEntry?.v?.Contains(token) ?? false;

    /// <summary>Adds to the count of a counted item, or takes from it when the amount is negative.</summary>
    public void AddStackable(ItemType type, int amount)
    {
        if (StackableItems.Find(item => item.k == type) is { } item)
            item.v = Counts.Add(item.v, amount);
        else
            StackableItems.Add(new() { k = type, v = amount });
    }

    /// <summary>Takes a move of goods back out of the stored inventory: what came in goes, what went out returns.</summary>
    public void TakeBack(ItemType type, int amount, bool wasReceived)
    {
        if (StaticCaches.TieredItems.Contains(type))
            TakeBack(TieredItems, type, amount, wasReceived);
        else if (StaticCaches.DataItems.Contains(type))
            TakeBack(DataItems, type, amount, wasReceived);
        else
            AddStackable(type, wasReceived ? -amount : amount);
    }

    /// <summary>Does nothing to an inventory stored without a list of data items.</summary>
    public void AddToken(int token)
    {
        if (DataItems is null)
            return;
        if (TokenEntry is not { } entry)
            DataItems.Add(new() { k = ItemType.Token, v = [token] });
        else if (entry.v is null)
            entry.v = [token];
        else if (!entry.v.Contains(token))
            entry.v.Add(token);
    }

    /// <param name="value">A tier or an id: the last one added is the one taken back.</param>
    private static void TakeBack(
        List<InventoryItemSerializable<List<int>>>? entries,
        ItemType type,
        int value,
        bool wasReceived
    )
    {
        var entry = entries?.Find(item => item.k == type);
        if (wasReceived)
        {
            if (entry?.v?.LastIndexOf(value) is >= 0 and var index)
                entry.v.RemoveAt(index);
        }
        else if (entry is null)
            entries?.Add(new() { k = type, v = [value] });
        else
            (entry.v ??= []).Add(value);
    }
}

/// <summary>An item type and what is held of it, under the short keys by which they are stored.</summary>
public sealed class InventoryItemSerializable<T> : ISerializable
{
    public required ItemType k { get; set; }
    public required T v { get; set; }
}

namespace Zentharo.Game.Foundation.Saves;

public sealed class InventorySerializable : ISerializable
{
    public List<InventoryItemSerializable<int>> StackableItems { get; set; } = [];
    public List<InventoryItemSerializable<List<int>>> TieredItems { get; set; } = [];
    public List<InventoryItemSerializable<List<int>>> DataItems { get; set; } = [];

    private List<int>? Tokens => DataItems.Find(item => item.k == ItemType.Token)?.v;

    public int GetStackableItemBy(ItemType type) => StackableItems.Find(item => item.k == type)?.v ?? 0;

    public bool HasToken(int token) => Tokens?.Contains(token) ?? false;

    /// <summary>Adds to the count of a counted item, or takes from it when the amount is negative.</summary>
    public void AddStackable(ItemType type, int amount)
    {
        if (StackableItems.Find(item => item.k == type) is { } item)
            item.v += amount;
        else
            StackableItems.Add(new() { k = type, v = amount });
    }

    public void AddToken(int token)
    {
        if (Tokens is not { } tokens)
            DataItems.Add(new() { k = ItemType.Token, v = [token] });
        else if (!tokens.Contains(token))
            tokens.Add(token);
    }
}

/// <summary>An item type and what is held of it, under the short keys by which they are stored.</summary>
public sealed class InventoryItemSerializable<T> : ISerializable
{
    public required ItemType k { get; set; }
    public required T v { get; set; }
}

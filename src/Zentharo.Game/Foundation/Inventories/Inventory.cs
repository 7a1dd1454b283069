namespace Zentharo.Game.Foundation.Inventories;

/// <summary>The items of one entity: counts of stackable items, tiers of tools, and ids of tokens and skins.</summary>
public sealed class Inventory
{
    /// <summary>What <see cref="OnItemChange"/> carries when no single number describes the change.</summary>
    public const int NoAmount = -1;

    private readonly Dictionary<ItemType, IInventoryItemHandler> handlers = [];
    private readonly Signal<(ItemType Type, int Amount)> itemChanged = new();
    private readonly Signal<(ItemType Type, int Id)> dataItemAdded = new();

    public ObservableDictionary<ItemType, int> StackableItems { get; } = new();

    /// <summary>The tiers of each tool, in the order obtained.</summary>
    public ObservableDictionary<ItemType, List<int>> TieredItems { get; } = new();

    /// <summary>Appending to a list that exists raises no notification here; replacing the list does.</summary>
    public ObservableDictionary<ItemType, List<int>> DataItems { get; } = new();

    /// <summary>Transactions take any amount from such an inventory, and never change it.</summary>
    public bool IsGodInventory { get; private set; }

    /// <summary>After every change: the new count, the tier or id added, or <see cref="NoAmount"/>.</summary>
    public ISignal<(ItemType Type, int Amount)> OnItemChange => itemChanged;

    public ISignal<(ItemType Type, int Id)> OnDataItemAdded => dataItemAdded;

    public void SetGodInventory() => IsGodInventory = true;

    public void RegisterHandler(ItemType type, IInventoryItemHandler handler) => handlers[type] = handler;

    public void AddItem(ItemAmount item) => AddItem(item.ItemType, item.Amount);

    public void AddItem(ItemAmountSerializable item) => AddItem(item.ItemType, item.Amount);

    public void AddItem(ItemType type, int amount)
    {
        if (HandlerOf(type)?.AddItem(this, type, amount) == true)
            Announce(type, GetItemAmount(type));
        else if (StaticCaches.TieredItems.Contains(type))
            AddTier(type, amount);
        else if (StaticCaches.DataItems.Contains(type))
        {
            AppendData(type, amount);
            dataItemAdded.Publish((type, amount));
            Announce(type, amount);
        }
        else
            AddCount(type, amount);
    }

    public void RemoveItem(ItemAmount item) => RemoveItem(item.ItemType, item.Amount);

    public void RemoveItem(ItemAmountSerializable item) => RemoveItem(item.ItemType, item.Amount);

    /// <summary>The type must have an entry, and its count may go negative: ask <c>HasItemAmount</c> first.</summary>
    public void RemoveItem(ItemType type, int amount)
    {
        if (HandlerOf(type)?.RemoveItem(this, type, amount) == true)
            Announce(type, NoAmount);
        else if (StaticCaches.TieredItems.Contains(type))
        {
            TieredItems[type].Remove(amount);
            Announce(type, NoAmount);
        }
        else
            SetCount(type, Counts.Subtract(StackableItems[type], amount));
    }

    /// <summary>Takes a move of goods back out of a stored copy of this inventory.</summary>
    /// <returns>False, with the copy unchanged, when what the move did to it cannot be told.</returns>
    public bool TakeBack(InventorySerializable record, ItemAmount item, bool wasReceived)
    {
        if (HandlerOf(item.ItemType) is { } handler)
            return handler.TakeBack(record, item.ItemType, item.Amount, wasReceived);
        record.TakeBack(item.ItemType, item.Amount, wasReceived);
        return true;
    }

    public bool HasItemAmount(ItemAmount item) => HasItemAmount(item.ItemType, item.Amount);

    public bool HasItemAmount(ItemAmountSerializable item) => HasItemAmount(item.ItemType, item.Amount);

    /// <summary>False for a stackable type that was never held, even for the amount 0.</summary>
    public bool HasItemAmount(ItemType type, int amount)
    {
        if (HandlerOf(type) is { } handler && handler.HasItemAmount(this, type, amount, out var has))
            return has;
        if (StaticCaches.TieredItems.Contains(type))
            return GetLastObtainedItemTier(type) >= amount;
        return StackableItems.TryGetValue(type, out var count) && count >= amount;
    }

    public int GetItemAmount(ItemType type) =>
        HandlerOf(type) is { } handler && handler.GetItemAmount(this, type, out var amount)
            ? amount
            : StackableItems.GetValueOrDefault(type);

    public void SetItemAmount(ItemType type, int amount)
    {
        if (HandlerOf(type)?.SetItem(this, type, amount) == true)
            Announce(type, amount);
        else
            SetCount(type, amount);
    }

    public int GetLastObtainedItemTier(ItemType type) =>
        TieredItems.GetValueOrDefault(type) is [.., var last] ? last : Constants.DefaultItemTier;

    public List<int>? GetTiersForItem(ItemType type) => TieredItems.GetValueOrDefault(type)?.ToList();

    public void SetItemTiers(ItemType type, IEnumerable<int> tiers)
    {
        TieredItems[type] = [.. tiers];
        Announce(type, NoAmount);
    }

    public bool HasDataItem(ItemType type, int id) => DataItems.TryGetValue(type, out var ids) && ids.Contains(id);

    /// <summary>Unlike <c>AddItem</c>, does not raise <see cref="OnDataItemAdded"/>.</summary>
    public void AddDataItem(ItemType type, int id)
    {
        if (!DataItems.ContainsKey(type))
            DataItems[type] = [];
        DataItems[type].Add(id);
        Announce(type, id);
    }

    public List<int>? GetDataItems(ItemType type) => DataItems.GetValueOrDefault(type)?.ToList();

    public void SetDataItems(ItemType type, IEnumerable<int>? ids)
    {
        if (ids is null)
        {
            DataItems.Remove(type);
            return;
        }
        DataItems[type] = [.. ids];
        Announce(type, NoAmount);
    }

    /// <summary>The clone shares its tier and data lists with this inventory, and has no handlers.</summary>
    public Inventory Clone()
    {
        var clone = new Inventory { IsGodInventory = IsGodInventory };
        CopyEntries(StackableItems, clone.StackableItems);
        CopyEntries(TieredItems, clone.TieredItems);
        CopyEntries(DataItems, clone.DataItems);
        return clone;
    }

    private static void CopyEntries<T>(ObservableDictionary<ItemType, T> from, ObservableDictionary<ItemType, T> to)
    {
        foreach (var (type, value) in from)
            to[type] = value;
    }

    private IInventoryItemHandler? HandlerOf(ItemType type) => handlers.GetValueOrDefault(type);

    private void AddTier(ItemType type, int tier)
    {
        var tiers = TieredItems.GetValueOrDefault(type) ?? [];
        tiers.Add(tier);
        TieredItems[type] = tiers;
        Announce(type, tier);
    }

    private void AppendData(ItemType type, int id)
    {
        if (DataItems.TryGetValue(type, out var ids))
            ids.Add(id);
        else
            DataItems[type] = [id];
    }

    /// <summary>
    /// A count stops at its cap: what would pass it is dropped, with a warning, since no count can hold it. Refusing the
    /// whole grant instead would leave a paid purchase without its goods and offered again at every start.
    /// </summary>
    private void AddCount(ItemType type, int amount)
    {
        var count = StackableItems.GetValueOrDefault(type);
        var sum = Counts.Add(count, amount);
        if (amount > 0 && sum - count < amount)
            LoggerUtils.Warning(
                nameof(Inventory),
                $"{type} is at its limit of {int.MaxValue}: {amount - (sum - count)} of {amount} could not be added."
            );
        SetCount(type, sum);
    }

    private void SetCount(ItemType type, int count)
    {
        StackableItems[type] = count;
        Announce(type, count);
    }

    private void Announce(ItemType type, int amount) => itemChanged.Publish((type, amount));
}

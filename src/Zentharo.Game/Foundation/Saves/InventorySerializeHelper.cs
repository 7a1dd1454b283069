/*
 * Turns a live inventory into the record that the save stores, and back, one section at a time:
 * counted items, tiered items and data items. A null inventory gives a null record and the
 * reverse, so owners without an inventory need no special case. Writing takes the counts as they
 * are, while reading also corrects negative ones.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zentharo.Game.Foundation.Saves;

/// <summary>Converts between a live inventory and its record. Both share their lists of tiers and ids.</summary>
public static class InventorySerializeHelper
{
    [return: NotNullIfNotNull(nameof(inventory))]
    public static InventorySerializable? SerializeInventory(Inventory? inventory) =>
        inventory is null
            ? null
            : new()
            {
                StackableItems = Write(inventory.StackableItems),
                TieredItems = Write(inventory.TieredItems),
                DataItems = Write(inventory.DataItems),
            };

    [return: NotNullIfNotNull(nameof(record))]
    public static Inventory? DeserializeInventory(InventorySerializable? record)
    {
        if (record is null)
            return null;

        var inventory = new Inventory();
        Read(record.StackableItems, inventory.StackableItems);
        // Works on the live dictionary, so it must follow the read of the counts. The other two
        // sections hold lists of tiers and ids, not counts, and aren't checked.
        ClearNegativeCounts(inventory.StackableItems);
        Read(record.TieredItems, inventory.TieredItems);
        Read(record.DataItems, inventory.DataItems);
        return inventory;
    }

    /// <summary>No play leaves a count below zero, so a stored one is a damaged or edited record: it counts as none.</summary>
    private static void ClearNegativeCounts(ObservableDictionary<ItemType, int> counts)
    {
        // Walks a snapshot, because the loop writes to the dictionary: a count of -3 is logged and
        // becomes 0, while 0 and above stay as they are.
        foreach (var (type, count) in counts.ToArray())
        {
            if (count >= 0)
                continue;
            LoggerUtils.Warning(nameof(InventorySerializeHelper), $"A stored count of {count} {type} is taken as 0.");
            counts[type] = 0;
        }
    }

    /// <summary>
    /// The outer list is new, but the values are passed on as they are: an int is copied, a
    /// List&lt;int&gt; stays the same object.
    /// </summary>
    private static List<InventoryItemSerializable<T>> Write<T>(ObservableDictionary<ItemType, T> section) =>
        [.. section.Select(item => new InventoryItemSerializable<T> { k = item.Key, v = item.Value })];

    private static void Read<T>(List<InventoryItemSerializable<T>> entries, ObservableDictionary<ItemType, T> section)
    {
        foreach (var entry in entries)
            section.Add(entry.k, entry.v);
    }
}

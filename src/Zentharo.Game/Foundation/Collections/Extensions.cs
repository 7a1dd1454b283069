/*
 * Shorthands for sets, lists, dictionaries of lists and child nodes. The two dictionary methods
 * share ListAt, which supplies the list to extend, and Min and Max share Present, which rejects a
 * null list.
 */
namespace Zentharo.Game.Foundation.Collections;

public static class Extensions
{
    /// <summary>
    /// A null set is left alone, and a null sequence adds nothing.
    /// </summary>
    public static void AddRange<T>(this HashSet<T>? set, IEnumerable<T>? other) => set?.UnionWith(other ?? []);

    public static void AddRangeToListInDictionary<TKey, TValue>(
        this Dictionary<TKey, List<TValue>> lists,
        TKey key,
        IEnumerable<TValue> values
    )
        where TKey : notnull => ListAt(lists, key).AddRange(values);

    public static void AddValueToListInDictionary<TKey, TValue>(
        this Dictionary<TKey, List<TValue>> lists,
        TKey key,
        TValue value
    )
        where TKey : notnull => ListAt(lists, key).Add(value);

    /// <summary>Takes out the first element that equals the one at the index; nothing when the list is too short.</summary>
    public static T? Pop<T>(this List<T> list, int index)
    {
        // Only the upper bound is tested; a negative index throws from the indexer.
        if (index >= list.Count)
            return default;
        var element = list[index];
        list.Remove(element);
        return element;
    }

    /// <summary><see cref="int.MaxValue"/> for an empty list.</summary>
    public static int Min(this List<int>? list) => Present(list).Aggregate(int.MaxValue, Math.Min);

    /// <summary><see cref="int.MinValue"/> for an empty list.</summary>
    public static int Max(this List<int>? list) => Present(list).Aggregate(int.MinValue, Math.Max);

    public static void DestroyAllChildren(this Node node)
    {
        // Runs backwards so that the indices still to come stay valid if a destroyed child leaves
        // the list.
        for (var i = node.Children.Count - 1; i >= 0; i--)
            node.Children[i].DestroyNow();
    }

    private static List<int> Present(List<int>? list) => list ?? throw new ZentharoException("List is null");

    /// <summary>
    /// Stores a new list under a missing key before returning it, so adding an empty sequence still
    /// creates the entry.
    /// </summary>
    private static List<TValue> ListAt<TKey, TValue>(Dictionary<TKey, List<TValue>> lists, TKey key)
        where TKey : notnull => lists.TryGetValue(key, out var list) ? list : lists[key] = [];
}

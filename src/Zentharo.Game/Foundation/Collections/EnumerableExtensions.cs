/*
 * Helpers for picking, drawing, bounds-checking, copying and printing elements of sequences and
 * lists. The methods stand alone, apart from a few that build on each other: the random element
 * comes from the indexed draw, and SafeTraverse borrows its lists from Snapshots. Random choices
 * go through Rng.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Zentharo.Game.Foundation.Collections;

public static class EnumerableExtensions
{
    /// <param name="comparing">Whether a candidate beats the best so far.</param>
    public static T? BestBy<T>(this IEnumerable<T> collection, Func<T, T, bool> comparing)
    {
        using var items = collection.GetEnumerator();
        if (!items.MoveNext())
            return default;

        var best = items.Current;
        while (items.MoveNext())
        {
            // With a strict comparison the earliest of equal candidates wins, because a tie does
            // not replace the best.
            if (comparing(items.Current, best))
                best = items.Current;
        }
        return best;
    }

    public static bool ContainsIndex<T>(this IReadOnlyList<T> list, int idx) => idx >= 0 && idx < list.Count;

    public static bool ContainsIndex<T>(this T[,] array, int x, int y) =>
        x >= 0 && x < array.GetLength(0) && y >= 0 && y < array.GetLength(1);

    public static bool ContainsIndex<T>(this T[,] array, (int X, int Y) index) => array.ContainsIndex(index.X, index.Y);

    /// <summary>
    /// For three elements, index -1 gives the first and index 7 the last. An empty list throws, as
    /// there is no element to clamp to.
    /// </summary>
    public static T GetElementByClampedIndex<T>(this IReadOnlyList<T> collection, int index) =>
        collection[index < 0 ? 0 : Math.Min(index, collection.Count - 1)];

    public static T GetRandomElement<T>(this IReadOnlyCollection<T> collection) =>
        collection.GetRandomIndexAndElement().Element;

    public static (int Index, T Element) GetRandomIndexAndElement<T>(this IReadOnlyCollection<T> collection)
    {
        var index = Rng.Range(0, collection.Count);
        return (index, collection.ElementAt(index));
    }

    /// <summary>Draws without repetition. Asking for all or more gives every element in its own order.</summary>
    public static List<T> GetRandomElements<T>(this IReadOnlyList<T> collection, int count)
    {
        // From here on count is below the size, so the range cannot run out while drawing. A count
        // of zero or less gives an empty list.
        if (count >= collection.Count)
            return [.. collection];

        // A drawn position then stands for the last one of the shrinking range, so the input need not be copied.
        var standsFor = new Dictionary<int, int>();
        var drawn = new List<T>();
        for (var remaining = collection.Count; drawn.Count < count; remaining--)
        {
            var slot = Rng.Range(0, remaining);
            drawn.Add(collection[standsFor.GetValueOrDefault(slot, slot)]);
            // Gives the drawn slot the element at the end of the range, which then shrinks by one.
            // With four elements and slot 1 drawn first, slot 1 now stands for position 3; if the
            // next draw from the remaining three is 1 again, it gives element 3, not element 1.
            standsFor[slot] = standsFor.GetValueOrDefault(remaining - 1, remaining - 1);
        }
        return drawn;
    }

    /// <summary>The neighbours whose keys bracket the value; a value outside the keys gets the nearest pair.</summary>
    public static (T? Lower, T? Upper) GetRangeFromAscSortedCollection<T>(
        this IEnumerable<T> collection,
        float value,
        Func<T, float> getSortedKey
    )
    {
        List<T> items = [.. collection];
        if (items.Count <= 1)
            return (items.FirstOrDefault(), items.FirstOrDefault());

        var first = getSortedKey(items[0]);
        // Brings the value within the first and last key. With keys 0, 10 and 20, a value of 25
        // becomes 20 and gives the pair 10 and 20.
        var clamped = value < first ? first : MathF.Min(value, getSortedKey(items[^1]));
        for (var i = 0; i < items.Count - 1; i++)
        {
            // Both ends count, so a value equal to an inner key gets the earlier pair: 10 gives 0
            // and 10.
            if (clamped >= getSortedKey(items[i]) && clamped <= getSortedKey(items[i + 1]))
                return (items[i], items[i + 1]);
        }
        // Reached when no pair matches, as with a NaN value, for which each comparison is false.
        return default;
    }

    /// <summary>
    /// Uses a length or count where there is one; otherwise it starts an enumeration and asks for
    /// one element.
    /// </summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this IEnumerable? collection) =>
        collection switch
        {
            null => true,
            string text => text.Length == 0,
            ICollection counted => counted.Count == 0,
            _ => !collection.Cast<object>().Any(),
        };

    /// <summary>Walks a snapshot, so the collection may change meanwhile.</summary>
    public static IEnumerable<T> SafeTraverse<T>(this IEnumerable<T> collection)
    {
        // Runs when the iteration starts, not at the call, so the snapshot shows the collection as
        // it is then. Nested walks pop different lists, since a list returns to the stack only
        // after its walk has ended.
        var snapshot = Snapshots<T>.Spare.TryPop(out var spare) ? spare : [];
        snapshot.AddRange(collection);
        foreach (var item in snapshot)
            yield return item;
        snapshot.Clear();
        Snapshots<T>.Spare.Push(snapshot);
    }

    /// <summary>Joins the elements for a log line, keeping absent and empty texts visible.</summary>
    public static string ToFormattedString<T>(
        this IEnumerable<T>? collection,
        Func<T, string?>? toString = null,
        char separator = ','
    )
    {
        // A null or empty collection becomes a single null and prints as null. The texts a, empty
        // and null print as a, "", null.
        var texts = (collection ?? [])
            .Select(toString ?? (item => item?.ToString()))
            .DefaultIfEmpty()
            .Select(text => text is "" ? "\"\"" : text ?? "null");
        return string.Join($"{separator} ", texts);
    }

    private static class Snapshots<T>
    {
        public static readonly Stack<List<T>> Spare = [];
    }
}

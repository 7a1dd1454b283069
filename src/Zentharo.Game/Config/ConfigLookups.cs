namespace Zentharo.Game.Config;

internal static class ConfigLookups
{
    /// <summary>Indexes records by a key; of two with one key, the later wins.</summary>
    public static Dictionary<TKey, T> IndexBy<TKey, T>(this IEnumerable<T> records, Func<T, TKey> keyOf)
        where TKey : notnull
    {
        var index = new Dictionary<TKey, T>();
        foreach (var record in records)
            index[keyOf(record)] = record;
        return index;
    }

    /// <summary>The first record with the key. Unlike a search by predicate, it allocates no closure.</summary>
    public static T? FirstWith<TKey, T>(this List<T> records, TKey key, Func<T, TKey> keyOf)
        where T : class
    {
        foreach (var record in records)
        {
            if (EqualityComparer<TKey>.Default.Equals(keyOf(record), key))
                return record;
        }
        return null;
    }

    /// <summary>As <see cref="FirstWith"/>, but an empty id matches nothing.</summary>
    public static T? FirstWithId<T>(this List<T> records, string? id, Func<T, string> idOf)
        where T : class => string.IsNullOrEmpty(id) ? null : records.FirstWith(id, idOf);

    public static T AtClamped<T>(this List<T> records, int index) =>
        records[Math.Max(0, Math.Min(index, records.Count - 1))];
}

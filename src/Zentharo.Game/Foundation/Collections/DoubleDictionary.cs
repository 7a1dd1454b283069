/*
 * Keeps two dictionaries, one per direction, so that keys and values both look up by hash.
 * AddItem, Clear and the shared Remove change them together, which keeps each pair present in both
 * or in neither. Readers can be given the narrower IReadOnlyDoubleDictionary.
 */
namespace Zentharo.Game.Foundation.Collections;

public interface IReadOnlyDoubleDictionary<TKey, TValue>
{
    int Count { get; }
    TValue GetValue(TKey key);
    TKey GetKey(TValue value);
    bool HasKey(TKey key);
    bool HasValue(TValue value);
    IEnumerable<KeyValuePair<TKey, TValue>> GetItems(Func<KeyValuePair<TKey, TValue>, bool> predicate);
    IReadOnlyDictionary<TKey, TValue> GetItems();
}

/// <summary>A one-to-one map that answers in both directions.</summary>
public sealed class DoubleDictionary<TKey, TValue> : IReadOnlyDoubleDictionary<TKey, TValue>
    where TKey : notnull
    where TValue : notnull
{
    private readonly Dictionary<TKey, TValue> _kvps = [];
    private readonly Dictionary<TValue, TKey> _vkps = [];

    public int Count => _kvps.Count;

    /// <summary>
    /// Throws KeyNotFoundException for an unknown key, as GetKey does for an unknown value; HasKey
    /// and HasValue test first.
    /// </summary>
    public TValue GetValue(TKey key) => _kvps[key];

    public TKey GetKey(TValue value) => _vkps[value];

    public bool HasKey(TKey key) => _kvps.ContainsKey(key);

    public bool HasValue(TValue value) => _vkps.ContainsKey(value);

    public IEnumerable<KeyValuePair<TKey, TValue>> GetItems(Func<KeyValuePair<TKey, TValue>, bool> predicate) =>
        _kvps.Where(predicate);

    /// <summary>
    /// Hands out the live dictionary, so later changes show through it.
    /// </summary>
    public IReadOnlyDictionary<TKey, TValue> GetItems() => _kvps;

    public void AddItem(TKey key, TValue value)
    {
        // Checked before either dictionary changes. A duplicate key throws in the first Add below,
        // so it too leaves both as they were.
        if (HasValue(value))
            throw new ArgumentException($"The value {value} has already been added.", nameof(value));
        _kvps.Add(key, value);
        _vkps.Add(value, key);
    }

    /// <summary>
    /// The partner is looked up first, so an unknown key throws before anything is removed.
    /// </summary>
    public void RemoveByKey(TKey key) => Remove(key, _kvps[key]);

    public void RemoveByValue(TValue value) => Remove(_vkps[value], value);

    public void Clear()
    {
        _kvps.Clear();
        _vkps.Clear();
    }

    private void Remove(TKey key, TValue value)
    {
        _kvps.Remove(key);
        _vkps.Remove(value);
    }
}

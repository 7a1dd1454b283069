namespace Zentharo.Game.Foundation.Collections;

/// <summary>
/// A dictionary whose stored form is two parallel lists. The indexer and <c>Remove</c> change the dictionary
/// only: call <see cref="Serialize"/> to keep such a change.
/// </summary>
public sealed class SerializableMap<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly List<TKey> _keys = [];
    private readonly List<TValue> _values = [];

    public SerializableMap() { }

    /// <summary>Fills the stored form only; the entries appear after <see cref="OnAfterDeserialize"/>.</summary>
    public SerializableMap(IEnumerable<KeyValuePair<TKey, TValue>> stored) => Store(stored);

    public new void Add(TKey key, TValue value)
    {
        base.Add(key, value);
        _keys.Add(key);
        _values.Add(value);
    }

    /// <summary>Rebuilds the dictionary from the stored form. A key stored twice keeps its later value.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        for (var i = 0; i < _keys.Count; i++)
            this[_keys[i]] = _values[i];
    }

    /// <summary>Rewrites the stored form from the dictionary.</summary>
    public void Serialize()
    {
        _keys.Clear();
        _values.Clear();
        Store(this);
    }

    private void Store(IEnumerable<KeyValuePair<TKey, TValue>> pairs)
    {
        foreach (var (key, value) in pairs)
        {
            _keys.Add(key);
            _values.Add(value);
        }
    }
}

namespace Zentharo.Game.Foundation.Collections;

/// <summary>Settings that are one map, with a value for the keys that it lacks.</summary>
public abstract class ScriptableMap<TKey, TValue>
    where TKey : notnull
{
    public TValue? Fallback { get; init; }
    public SerializableMap<TKey, TValue> Items { get; init; } = [];

    public TValue? GetValueOrDefault(TKey key) => Items.TryGetValue(key, out var value) ? value : Fallback;
}

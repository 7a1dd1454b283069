/*
 * Wraps a Dictionary and pairs each write with a Signal. Writes end in Add, Remove or the
 * replacing branch of the indexer, which change the entries first and publish second, so a
 * listener reads the new state. Listeners run inside the writer's call, and an exception from one
 * reaches that writer with the change already made and later listeners untold.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Zentharo.Engine.Reactive;

/// <summary>A dictionary that announces each change right after making it, and nothing on subscribing.</summary>
public sealed class ObservableDictionary<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>, IDisposable
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> entries = [];
    private readonly Signal<(TKey Key, TValue Value)> added = new();
    private readonly Signal<(TKey Key, TValue Value)> removed = new();
    private readonly Signal<(TKey Key, TValue OldValue, TValue NewValue)> replaced = new();

    public ISignal<(TKey Key, TValue Value)> Added => added;

    public ISignal<(TKey Key, TValue Value)> Removed => removed;

    /// <summary>An existing key was set, even if to the value that it had.</summary>
    public ISignal<(TKey Key, TValue OldValue, TValue NewValue)> Replaced => replaced;

    public int Count => entries.Count;

    public Dictionary<TKey, TValue>.KeyCollection Keys => entries.Keys;

    public Dictionary<TKey, TValue>.ValueCollection Values => entries.Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    public TValue this[TKey key]
    {
        get => entries[key];
        set
        {
            // With "a" at 1, setting it to 2 publishes ("a", 1, 2) on Replaced alone; a new key is
            // announced by Add instead.
            if (entries.TryGetValue(key, out var old))
            {
                entries[key] = value;
                replaced.Publish((key, old, value));
            }
            else
            {
                Add(key, value);
            }
        }
    }

    public void Add(TKey key, TValue value)
    {
        // Throws on a key already present, before anything is announced.
        entries.Add(key, value);
        added.Publish((key, value));
    }

    public bool Remove(TKey key)
    {
        if (!entries.Remove(key, out var value))
            return false;
        removed.Publish((key, value));
        return true;
    }

    /// <summary>Removes the entries one by one, announcing each.</summary>
    public void Clear()
    {
        // The keys are copied because Remove and its listeners change the entries during the loop.
        // A key that a listener adds stays unless it is still to come in the copy; one already
        // removed is passed over unannounced.
        foreach (var key in entries.Keys.ToArray())
            Remove(key);
    }

    public bool ContainsKey(TKey key) => entries.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => entries.TryGetValue(key, out value);

    /// <summary>Drops every listener, silently. The entries stay.</summary>
    public void Dispose()
    {
        // Later writes still change the entries but reach no listener.
        added.Dispose();
        removed.Dispose();
        replaced.Dispose();
    }

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => entries.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

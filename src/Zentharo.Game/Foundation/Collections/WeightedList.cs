/*
 * Collects items with weights and picks one at random or the heaviest. The random pick lays the
 * weights end to end and finds the stretch in which the draw falls.
 */
namespace Zentharo.Game.Foundation.Collections;

public readonly record struct WeightedItem<T>(T Item, float Weight);

/// <summary>A random choice in which each item's chance is its share of the total weight.</summary>
public sealed class WeightedList<T>
{
    readonly List<WeightedItem<T>> _items = [];
    /// <summary>
    /// Must equal the sum of the stored weights, so Add and Clear change both together.
    /// </summary>
    private float _totalWeight;

    public int Count => _items.Count;

    public void Add(float weight, T item)
    {
        _items.Add(new(item, weight));
        _totalWeight += weight;
    }

    public void Clear()
    {
        _items.Clear();
        _totalWeight = 0;
    }

    public T? GetMostProbableItem()
    {
        var best = _items.BestBy((candidate, best) => candidate.Weight > best.Weight);
        // An empty list yields a zero weight here and so gives the default.
        return best.Weight > 0 ? best.Item : default;
    }

    public T? GetRandomItem()
    {
        // With weights 1 and 3, draws from 0 up to 1 pick the first item and from 1 up to 4 the
        // second.
        var draw = Rng.Value * _totalWeight;
        var passed = 0f;
        foreach (var (item, weight) in _items)
        {
            if (passed <= draw && draw < passed + weight)
                return item;
            passed += weight;
        }

        // Reached with an empty list, or when the weights are all zero.
        Log.Warning($"WeightedList{typeof(T).Name} returns default value. total elements: {Count}");
        return default;
    }
}

/*
 * Reorders or thins out a list in place, so that holders of the same list see the result.
 */
namespace Zentharo.Game.Foundation.Collections;

public static class ListExtensions
{
    // Its own generator, so that a shuffle never shifts the draws of a seeded game.
    private static readonly Random rng = new(Environment.TickCount);

    public static void MoveToTheEnd<T>(this IList<T> list, T element)
    {
        // An element that is not in the list is not added.
        if (list.Remove(element))
            list.Add(element);
    }

    public static void RemoveDuplicates<T>(this IList<T> list)
    {
        // Copied before the clearing, because Distinct reads the list lazily and would find it
        // empty.
        var distinct = list.Distinct().ToArray();
        list.Clear();
        foreach (var item in distinct)
            list.Add(item);
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            // The bound includes last itself, so an element may stay where it is, which an even
            // shuffle needs.
            var other = rng.Next(last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }
}

/*
 * Adds checks, picks, shuffling and copying to collections, mostly as thin wrappers over LINQ and
 * the collections' own methods. GetAndRemoveRandomItem and ShuffleInPlace draw indexes from
 * Chance.Play and rely on its upper bound being left out.
 */
using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Core;

/// <summary>Shorthands for lists, arrays and queues.</summary>
public static class ListExtensions
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? items) => items is not { Count: > 0 };

    public static T? GetRandomItem<T>(this IReadOnlyList<T> list) => list.GetRandom();

    /// <summary>
    /// The list must hold at least one item; the items that remain keep their order.
    /// </summary>
    public static T GetAndRemoveRandomItem<T>(this IList<T> list)
    {
        var index = Chance.Play.Range(0, list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>Reorders the list so that every order is equally likely.</summary>
    public static void ShuffleInPlace<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            // The range includes last itself, so an item may stay put; without that, some orders
            // could never come up. With 3 items, index 2 swaps with one of 0 to 2, then index 1
            // with 0 or 1.
            var other = Chance.Play.Range(0, last + 1);
            (list[last], list[other]) = (list[other], list[last]);
        }
    }

    public static T? GetLastItem<T>(this IReadOnlyList<T> list) => list.LastOrDefault();

    /// <summary>
    /// With a value type, a null or empty queue gives the type's default, so a 0 may be a queued
    /// item or none.
    /// </summary>
    public static T? DequeueOrNull<T>(this Queue<T>? queue) => queue is { Count: > 0 } ? queue.Dequeue() : default;

    public static void AddMultiple<T>(this List<T> list, params ReadOnlySpan<T> items) => list.AddRange(items);

    /// <summary>A new list of the same items; the items themselves are shared.</summary>
    public static List<T> DeepCopy<T>(this List<T> list) => new(list);

    public static List<T> RemoveDuplicates<T>(this IEnumerable<T> items, Func<T, int> keyOf) => [.. items.DistinctBy(keyOf)];
}

using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Core;

public static partial class Utils
{
    // These three share their names with LINQ's operators, so they are not extensions.
    public static int Count<T>(IEnumerable<T>? items, Func<T, bool> filter) => items?.Count(filter) ?? 0;

    public static bool Contains<T>(IEnumerable<T> items, Func<T, bool> condition) => items.Any(condition);

    public static Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> pairs)
        where TKey : notnull => new(pairs);

    public static void ForEach<T>(this IEnumerable<T>? items, Action<T> action)
    {
        foreach (var item in items ?? [])
            action(item);
    }

    /// <summary>The item at an index, or the default when the index is out of range.</summary>
    public static T? Get<T>(this ICollection<T> items, int index) =>
        (items ?? throw new NullReferenceException("Collection is null")).ElementAtOrDefault(index);

    public static TValue? Get<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key) =>
        map.TryGetValue(key, out var value) ? value : default;

    public static void Set<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value) => map[key] = value;

    /// <summary>A copy without the pairs that meet the condition; the map itself is left as it is.</summary>
    [return: NotNullIfNotNull(nameof(map))]
    public static Dictionary<TKey, TValue>? RemoveAll<TKey, TValue>(
        this IDictionary<TKey, TValue>? map, Func<KeyValuePair<TKey, TValue>, bool> condition)
        where TKey : notnull => map?.Where(pair => !condition(pair)).ToDictionary();

    // An item that scores no better than the starting value is never chosen, which lets a selector rule items out.
    public static T? GetMax<T>(this IEnumerable<T>? items, Func<T, int> score) => Best(int.MinValue, items, item => score(item));

    public static T? GetMax<T>(this IEnumerable<T>? items, Func<T, float> score) => Best(int.MinValue, items, item => score(item));

    public static T? GetMin<T>(this IEnumerable<T>? items, Func<T, int> score) =>
        Best(-int.MaxValue, items, item => -(double)score(item));

    public static T? GetMin<T>(this IEnumerable<T>? items, Func<T, float> score) => Best(-float.MaxValue, items, item => -score(item));

    public static List<T> ToList<T>(this IEnumerator<T> enumerator) => [.. LINQEnumerableExtensions.FromEnumerator(enumerator)];

    public static List<T> ToList<T>(Func<IEnumerator<T>> open) => open().ToList();

    /// <summary>What a routine and the routines nested in it yield of one type.</summary>
    public static IEnumerable<T> Collect<T>(this IEnumerator routine)
    {
        while (routine.MoveNext())
        {
            if (routine.Current is IEnumerator nested)
            {
                foreach (var item in nested.Collect<T>())
                    yield return item;
            }
            else if (routine.Current is T item)
            {
                yield return item;
            }
        }
    }

    static T? Best<T>(double bestScore, IEnumerable<T>? items, Func<T, double> scoreOf)
    {
        T? best = default;
        foreach (var item in items ?? [])
        {
            var score = scoreOf(item);
            if (score > bestScore)
                (best, bestScore) = (item, score);
        }
        return best;
    }
}

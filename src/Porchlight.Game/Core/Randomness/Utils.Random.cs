using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Core;

public static partial class Utils
{
    /// <summary>Any one of the items, or the default when there is none.</summary>
    public static T? GetRandom<T>(this IEnumerable<T>? items) =>
        Indexed(items) is { Count: > 0 } list ? list[Chance.Play.Range(0, list.Count)] : default;

    /// <summary>As above, drawn from a seeded generator; with a key the pick repeats.</summary>
    public static T? GetRandom<T>(this IEnumerable<T>? items, URandom random, string? key = null) =>
        Indexed(items) is { Count: > 0 } list ? list[random.Range(0, list.Count - 1, key)] : default;

    /// <summary>A shuffled copy in which no item keeps its place, so not every order can come up.</summary>
    [return: NotNullIfNotNull(nameof(items))]
    public static List<T>? Unsort<T>(this IEnumerable<T>? items, URandom? random = null)
    {
        if (items is null)
            return null;

        List<T> shuffled = [.. items];
        for (var i = shuffled.Count - 1; i > 0; i--)
        {
            var earlier = random?.Range(0, i - 1) ?? Chance.Play.Range(0, i);
            (shuffled[i], shuffled[earlier]) = (shuffled[earlier], shuffled[i]);
        }
        return shuffled;
    }

    [return: NotNullIfNotNull(nameof(map))]
    public static Dictionary<TKey, TValue>? Unsort<TKey, TValue>(this IDictionary<TKey, TValue>? map, URandom? random = null)
        where TKey : notnull => map?.AsEnumerable().Unsort(random).ToDictionary();

    static IReadOnlyList<T>? Indexed<T>(IEnumerable<T>? items) => items as IReadOnlyList<T> ?? items?.ToArray();
}

/*
 * Wraps a map's indexer and try methods, so that each call settles whether a key already present
 * is overwritten, added to, read or left alone.
 */
namespace Porchlight.Core;

/// <summary>Shorthands for adding to maps and reading from them.</summary>
public static class DictionaryExtensions
{
    public static void AddOrReplace<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value) => map[key] = value;

    /// <summary>
    /// An absent key reads as 0 through Get, so adding 3 stores 3, and adding 2 after that stores
    /// 5.
    /// </summary>
    public static void AddToValueOrCreate<TKey>(this IDictionary<TKey, int> map, TKey key, int amount) => map[key] = map.Get(key) + amount;

    public static TValue GetValue<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue fallback) =>
        map.TryGetValue(key, out var value) ? value : fallback;

    public static bool AddIfNotExists<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value) => map.TryAdd(key, value);
}

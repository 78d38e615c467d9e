/*
 * Copies a map into a new dictionary that shares the same keys and values.
 */
namespace Porchlight.Core;

/// <summary>Shallow copies of maps.</summary>
public static class MoreDictionaryExtensions
{
    public static Dictionary<TKey, TValue> Clone<TKey, TValue>(this IDictionary<TKey, TValue> map) where TKey : notnull => new(map);
}

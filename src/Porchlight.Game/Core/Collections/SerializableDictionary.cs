/*
 * Works on a live dictionary and turns it into two lists, matched by position, only around JSON
 * serialization. The serializer calls Store before writing and Restore after reading. Store
 * rebuilds both lists, so edits made to them directly are lost.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Porchlight.Core;

/// <summary>A map that is stored as two parallel lists, so that its keys need not be texts.</summary>
public class SerializableDictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey?>? keysItems;
    public List<TValue>? valueItems;

    [JsonIgnore]
    public Dictionary<TKey, TValue> dictionary = [];

    /// <summary>
    /// Reading an absent key throws, while writing adds or replaces; Add throws on a key already
    /// present.
    /// </summary>
    public TValue this[TKey key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }

    public Dictionary<TKey, TValue> GetDict() => dictionary;

    public void Add(TKey key, TValue value) => dictionary.Add(key, value);

    public bool AddIfCan(TKey key, TValue value) => dictionary.TryAdd(key, value);

    public bool Contains(TKey key) => dictionary.ContainsKey(key);

    [OnSerializing]
    void Store(StreamingContext _) => (keysItems, valueItems) = ([.. dictionary.Keys], [.. dictionary.Values]);

    [OnDeserialized]
    void Restore(StreamingContext _)
    {
        dictionary = [];
        if (keysItems is null || valueItems is null)
            return;

        // The first null key ends the loop, dropping the pairs after it, and a repeated key keeps
        // its last value.
        for (var i = 0; i < keysItems.Count && keysItems[i] is { } key; i++)
            dictionary[key] = valueItems[i];
    }
}

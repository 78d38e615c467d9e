using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Porchlight.App;

/// <summary>A typed key-value store: four independent maps, each of which keeps its keys in the order in which they were added.</summary>
/// <remarks>
/// A getter without a fallback throws when its map lacks the key. One with a fallback also tries to parse the key's text,
/// and keeps the result in the map of its type.
/// </remarks>
public sealed partial class Settings
{
    delegate bool Parser<T>(string text, out T value);

    OrderedDictionary<string, string> strings = [];
    OrderedDictionary<string, int> ints = [];
    OrderedDictionary<string, float> floats = [];
    OrderedDictionary<string, bool> bools = [];

    public void SetString(string key, string value) => strings[key] = value;
    public void SetInt(string key, int value) => ints[key] = value;
    public void SetFloat(string key, float value) => floats[key] = value;
    public void SetBool(string key, bool value) => bools[key] = value;

    public string GetString(string key) => strings[key];
    public int GetInt(string key) => ints[key];
    public float GetFloat(string key) => floats[key];
    public bool GetBool(string key) => bools[key];

    [return: NotNullIfNotNull(nameof(fallback))]
    public string? GetString(string key, string? fallback) => strings.TryGetValue(key, out var text) ? text : fallback;

    public int GetInt(string key, int fallback) => GetOrParse(ints, key, fallback, TryParse);
    public float GetFloat(string key, float fallback) => GetOrParse(floats, key, fallback, TryParse);
    public bool GetBool(string key, bool fallback) => GetOrParse(bools, key, fallback, bool.TryParse);

    public bool HasString(string key) => strings.ContainsKey(key);
    public bool HasInt(string key) => ints.ContainsKey(key);
    public bool HasFloat(string key) => floats.ContainsKey(key);
    public bool HasBool(string key) => bools.ContainsKey(key);
    public bool HasKey(string key) => HasString(key) || HasInt(key) || HasFloat(key) || HasBool(key);

    public IEnumerable<KeyValuePair<string, string>> GetStrings() => strings;
    public IEnumerable<KeyValuePair<string, int>> GetInts() => ints;
    public IEnumerable<KeyValuePair<string, float>> GetFloats() => floats;
    public IEnumerable<KeyValuePair<string, bool>> GetBools() => bools;

    public OrderedDictionary<string, string> GetStringsMatching(string fragment) =>
        new(strings.Where(entry => entry.Key.Contains(fragment, StringComparison.Ordinal)));

    /// <summary>The values, not the keys, of the text entries whose keys contain the fragment.</summary>
    public List<string> GetKeysContaining(string fragment) => [.. GetStringsMatching(fragment).Values];

    public void DeleteKey(string key)
    {
        strings.Remove(key);
        ints.Remove(key);
        floats.Remove(key);
        bools.Remove(key);
    }

    public void ClearAll()
    {
        strings.Clear();
        ints.Clear();
        floats.Clear();
        bools.Clear();
    }

    /// <summary>Lays the other store over this one.</summary>
    public void AppendSettingsFrom(Settings other)
    {
        Append(strings, other.strings);
        Append(ints, other.ints);
        Append(floats, other.floats);
        Append(bools, other.bools);
    }

    /// <summary>Takes the other store's values, but only for the entries that this one already has.</summary>
    public void OverrideWithSettingsFrom(Settings other)
    {
        strings = Override(strings, other.strings);
        ints = Override(ints, other.ints);
        floats = Override(floats, other.floats);
        bools = Override(bools, other.bools);
    }

    public Settings ShallowCopy() => new() { strings = new(strings), ints = new(ints), floats = new(floats), bools = new(bools) };

    T GetOrParse<T>(OrderedDictionary<string, T> map, string key, T fallback, Parser<T> parse) where T : struct
    {
        if (map.TryGetValue(key, out var value))
            return value;

        return strings.TryGetValue(key, out var text) && parse(text, out value) ? map[key] = value : fallback;
    }

    static bool TryParse<T>(string text, out T value) where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out value);

    static void Append<T>(OrderedDictionary<string, T> map, OrderedDictionary<string, T> source)
    {
        foreach (var (key, value) in source)
            map[key] = value;
    }

    static OrderedDictionary<string, T> Override<T>(OrderedDictionary<string, T> map, OrderedDictionary<string, T> source)
    {
        OrderedDictionary<string, T> result = [];
        foreach (var (key, own) in map)
            result[key] = source.TryGetValue(key, out var theirs) ? theirs : own;

        map.Clear();
        return result;
    }
}

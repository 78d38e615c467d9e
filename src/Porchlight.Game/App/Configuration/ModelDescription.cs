/*
 * Records, for each declared key, its type in one map and its default in a settings store, both
 * filled by the same AddDescription call. Modules fill it first; afterwards the types steer how a
 * reply is read and how values are saved and loaded, while the defaults seed a new store. The
 * identifier keeps the saved-data flags of different sets apart.
 */
using System.Globalization;

namespace Porchlight.App;

/// <summary>The declared keys of one configuration set, with their types and defaults. A later declaration of a key wins.</summary>
public sealed class ModelDescription(string identifier)
{
    public enum ValueType { TEXT, INT, FLOAT, BOOL }

    /// <summary>
    /// Setting a key again replaces its type but keeps its first position, so enumeration follows
    /// the order of first declaration.
    /// </summary>
    readonly OrderedDictionary<string, ValueType> keysToTypes = [];
    readonly Settings defaultSettings = new();

    public ModelDescription(int version) : this(version.ToString(CultureInfo.InvariantCulture)) { }

    public void AddDescription(string key, string value)
    {
        keysToTypes[key] = ValueType.TEXT;
        defaultSettings.SetString(key, value);
    }

    public void AddDescription(string key, int value)
    {
        keysToTypes[key] = ValueType.INT;
        defaultSettings.SetInt(key, value);
    }

    public void AddDescription(string key, float value)
    {
        keysToTypes[key] = ValueType.FLOAT;
        defaultSettings.SetFloat(key, value);
    }

    public void AddDescription(string key, bool value)
    {
        keysToTypes[key] = ValueType.BOOL;
        defaultSettings.SetBool(key, value);
    }

    /// <summary>A key that is not declared counts as text.</summary>
    public ValueType GetTypeFor(string key, out bool notDeclared)
    {
        // On a miss the type would be TEXT anyway, the enum's zero value, so only this flag tells
        // an undeclared key from a declared text.
        notDeclared = !keysToTypes.TryGetValue(key, out var type);
        return notDeclared ? ValueType.TEXT : type;
    }

    public IEnumerable<KeyValuePair<string, ValueType>> GetKeysAndTypes() => keysToTypes;

    /// <summary>
    /// This is the live store, not a copy. Callers that mean to change values take a ShallowCopy
    /// first, or the defaults would change with them.
    /// </summary>
    public Settings GetDefaultSettings() => defaultSettings;

    public string GetIdentifier() => identifier;
}

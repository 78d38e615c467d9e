/*
 * Copies each declared key between a settings store and the preferences, using the declared type
 * to choose both the map and the preference name. Save writes the values and then a flag for the
 * set, and HasSavedModelDataFor reads that flag to tell whether there is a saved copy to start
 * from. Both loads go through LoadInto and differ in the store they fill and the keys they pass.
 * Undeclared keys are not saved.
 */
using static Porchlight.App.ModelDescription.ValueType;

namespace Porchlight.App;

/// <summary>Mirrors the declared keys of a set in the preferences, so that the next run starts from the values last applied.</summary>
public static class PreferencesToSettings
{
    public static bool HasSavedModelDataFor(ModelDescription description) => Preferences.GetInt(FlagOf(description)) != 0;

    public static void SavedModelDataFor(ModelDescription description) => Preferences.SetInt(FlagOf(description), 1);

    /// <summary>
    /// The store must hold every declared key in the map of its declared type, because these
    /// getters throw on a missing one. Stores that start from the defaults meet this.
    /// </summary>
    public static void Save(ModelDescription description, Settings settings)
    {
        foreach (var (key, type) in description.GetKeysAndTypes())
        {
            switch (type)
            {
                case TEXT: SetText(key, settings.GetString(key)); break;
                case INT: SetInt(key, settings.GetInt(key)); break;
                case FLOAT: SetFloat(key, settings.GetFloat(key)); break;
                case BOOL: SetBool(key, settings.GetBool(key)); break;
            }
        }

        // The flag comes last, so a throw part-way through a first save does not mark the set as
        // saved.
        SavedModelDataFor(description);
    }

    /// <summary>Every declared key; one that was never saved is empty, 0 or false.</summary>
    public static Settings Load(ModelDescription description) => LoadInto(new(), description.GetKeysAndTypes());

    /// <summary>Every declared key; one that was never saved, being new in this version of the game, has its default.</summary>
    public static Settings LoadOverDefaults(ModelDescription description) => LoadInto(
        description.GetDefaultSettings().ShallowCopy(),
        description.GetKeysAndTypes().Where(declared => Preferences.HasKey(NameOf(declared.Key, declared.Value))));

    public static string GetText(string key) => Preferences.GetString(NameOf(key, TEXT));
    public static int GetInt(string key) => Preferences.GetInt(NameOf(key, INT));
    public static float GetFloat(string key) => Preferences.GetFloat(NameOf(key, FLOAT));
    public static bool GetBool(string key) => Preferences.GetInt(NameOf(key, BOOL)) != 0;

    public static void SetText(string key, string value) => Preferences.SetString(NameOf(key, TEXT), value);
    public static void SetInt(string key, int value) => Preferences.SetInt(NameOf(key, INT), value);
    public static void SetFloat(string key, float value) => Preferences.SetFloat(NameOf(key, FLOAT), value);
    /// <summary>
    /// A bool is stored as the integer 1 or 0, and GetBool takes any number but 0 as true.
    /// </summary>
    public static void SetBool(string key, bool value) => Preferences.SetInt(NameOf(key, BOOL), value ? 1 : 0);

    /// <summary>
    /// Fills and returns the store it was given, which is why LoadOverDefaults passes a copy of the
    /// defaults. Keys left out of the sequence keep the value already in that store.
    /// </summary>
    static Settings LoadInto(Settings settings, IEnumerable<KeyValuePair<string, ModelDescription.ValueType>> keys)
    {
        foreach (var (key, type) in keys)
        {
            switch (type)
            {
                case TEXT: settings.SetString(key, GetText(key)); break;
                case INT: settings.SetInt(key, GetInt(key)); break;
                case FLOAT: settings.SetFloat(key, GetFloat(key)); break;
                case BOOL: settings.SetBool(key, GetBool(key)); break;
            }
        }

        return settings;
    }

    static string FlagOf(ModelDescription description) => "has.saved.model.for." + description.GetIdentifier();

    /// <summary>
    /// The prefix ties a saved value to its type: loop.enabled as a bool is kept under
    /// bool.prefix.loop.enabled. If a key's declared type changes, the old value is no longer found
    /// and LoadOverDefaults uses the default. The set's identifier is not part of the name, so sets
    /// that declare the same key with the same type share one entry.
    /// </summary>
    static string NameOf(string key, ModelDescription.ValueType type) => type switch
    {
        INT => "int.prefix." + key,
        FLOAT => "float.prefix." + key,
        BOOL => "bool.prefix." + key,
        _ => "string.prefix." + key,
    };
}

/*
 * Reads the settings of the listed games from one JSON resource and hands them out by game name.
 * GetSettingsForGame loads the file at its first call and keeps the result in runtimeSettings for
 * later ones.
 */
namespace Porchlight.App;

/// <summary>Built-in sets of settings, one for each game that is listed.</summary>
public static class OrwikFiles
{
    const string JSON_FILENAME = "OrwikData.json";
    const string RUNTIME_JSON_FILENAME = "RuntimeOrwikData.json";

    static Dictionary<string, Settings>? runtimeSettings;

    public static string jsonPath => Path.Join(ContentFolder.Root, JSON_FILENAME);
    public static string runtimeJsonPath => Path.Join(ContentFolder.Root, RUNTIME_JSON_FILENAME);

    /// <summary>
    /// A missing file and a text that deserializes to null both give an empty dictionary.
    /// </summary>
    public static Dictionary<string, Settings.SerializableSettings> LoadRuntimeSettings() =>
        Resources.TryReadText(RUNTIME_JSON_FILENAME, out var json)
            ? JSONHelper.Deserialize<Dictionary<string, Settings.SerializableSettings>>(json) ?? []
            : [];

    public static Settings GetSettingsForGame(string game)
    {
        runtimeSettings ??= LoadRuntimeSettings().ToDictionary(entry => entry.Key, entry => Settings.FromSerializableSettings(entry.Value));
        // A game that is not listed gets a new, empty store rather than null.
        return runtimeSettings.GetValueOrDefault(game) ?? new();
    }
}

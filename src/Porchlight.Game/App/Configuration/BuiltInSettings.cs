using Newtonsoft.Json;

namespace Porchlight.App;

/// <summary>The values of a set that ship with the game: one flat JSON file a feature, read like a reply of the server.</summary>
/// <param name="Name">What the log calls the set.</param>
public sealed record BuiltInSettings(string Name, string Folder)
{
    public static BuiltInSettings Configuration { get; } = new("settings", "settings");

    public static BuiltInSettings Translations { get; } = new("translations", "translations/English");

    /// <summary>The texts of one language that ship with the game; a language without a folder of its own has none.</summary>
    public static BuiltInSettings TranslationsOf(DeviceLanguage language) => new("translations", $"translations/{language}");

    /// <summary>Merges the folder's files. An unreadable one is reported and left out, so that the game still starts.</summary>
    public Settings Load(ModelDescription description)
    {
        var merged = new Settings();
        if (!Resources.FolderExists(Folder))
            return merged;

        foreach (var (path, text) in Resources.ReadTexts(Folder, "*.json"))
        {
            try
            {
                merged.AppendSettingsFrom(JSONToSettings.ParseTwoStepsSettings(text, description));
            }
            catch (Exception error) when (error is JsonException or FormatException)
            {
                Log.Exception(new InvalidDataException($"Couldnt deserialize {Name}.txt: {path}: {error.Message}", error));
            }
        }

        return merged;
    }
}

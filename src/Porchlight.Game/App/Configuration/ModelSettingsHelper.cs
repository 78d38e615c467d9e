/*
 * Reads a value from the map of its type if it is there, and otherwise converts the key's text
 * entry through SettingText. Missing or senseless text gives the caller's fallback. Unlike the
 * fallback getters of Settings, a converted value is not kept, so each call converts again.
 */
namespace Porchlight.App;

/// <summary>Lenient reads of values that may have arrived as text. They store nothing, and log a text that makes no sense.</summary>
public static class ModelSettingsHelper
{
    public static int GetIntFromStringSettings(Settings settings, string key, int fallback) =>
        settings.HasInt(key) ? settings.GetInt(key) : ReadText(settings, key, SettingText.ToInt, "int") ?? fallback;

    public static float GetFloatFromStringSettings(Settings settings, string key, float fallback) =>
        settings.HasFloat(key) ? settings.GetFloat(key) : ReadText(settings, key, SettingText.ToFloat, "float") ?? fallback;

    public static bool GetBoolFromStringSettings(Settings settings, string key, bool fallback) =>
        settings.HasBool(key) ? settings.GetBool(key) : ReadText(settings, key, ToSwitch, "bool") ?? fallback;

    /// <summary>
    /// Empty pieces are kept, so "a, b" gives "a", an empty string and "b"; the full stop also
    /// splits, so "1.5" gives "1" and "5".
    /// </summary>
    public static List<string> GetStringListFromSettings(Settings settings, string key) =>
        settings.GetString(key, "") is { Length: > 0 } text ? [.. text.Split(',', '.', ';', ' ')] : [];

    public static bool HasField(Settings settings, string key) => settings.HasKey(key);

    /// <summary>
    /// Among integers only 0 and 1 count as switches: "1" gives true, while "2" gives null and so
    /// the fallback, although SettingText.ToBool would call it true.
    /// </summary>
    static bool? ToSwitch(string text) => SettingText.ToInt(text) is null or 0 or 1 ? SettingText.ToBool(text) : null;

    static T? ReadText<T>(Settings settings, string key, Func<string, T?> convert, string type) where T : struct
    {
        // A missing key is normal and returns null silently; only text that is present but fails
        // to convert is logged.
        if (settings.GetString(key, null) is not { } text)
            return null;

        var value = convert(text);
        if (value is null)
            Log.Error($"Couldn't parse {text} to {type}. Key: {key}");

        return value;
    }
}

namespace Porchlight.Core;

/// <summary>Switches in the preferences, stored as 1 and 0.</summary>
public static class PreferencesHelper
{
    public static void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue = false) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;
}

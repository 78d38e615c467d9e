namespace Porchlight.App;

/// <summary>The live store of one set for one download: the saved copy, under the built-in values, under the server's reply.</summary>
/// <remarks>A set may instead start from a copy of an earlier store, as the light refresh does.</remarks>
public sealed class SafeModel(ModelDescription modelDescription, SafeModel.Mode mode, Settings? startingStore = null)
{
    public enum Mode { MODEL, TRANSLATIONS }

    Action? callbackOnDownloaded;

    public Settings settings { get; } = startingStore?.ShallowCopy() ?? (PreferencesToSettings.HasSavedModelDataFor(modelDescription)
        ? PreferencesToSettings.LoadOverDefaults(modelDescription)
        : modelDescription.GetDefaultSettings().ShallowCopy());

    /// <summary>The callback runs once, in a later frame, or never if neither the server nor the cache has a usable reply.</summary>
    public void StartDownloadFromServer(Action? onDownloaded)
    {
        callbackOnDownloaded = onDownloaded;
        SimpleModelDownloader.Download(OnModelDownloaded, mode);
    }

    public void SaveSettings(Settings layer)
    {
        settings.AppendSettingsFrom(layer);
        PreferencesToSettings.Save(modelDescription, settings);
    }

    /// <summary>Applies a reply. One that cannot be read throws and changes nothing, which also keeps it out of the cache.</summary>
    public void OnModelDownloaded(string? reply)
    {
        ParseSettings(reply, modelDescription);
        PreferencesToSettings.Save(modelDescription, settings);

        var callback = callbackOnDownloaded;
        callbackOnDownloaded = null;
        callback?.Invoke();
    }

    public void ParseSettings(string? reply, ModelDescription description)
    {
        if (JSONToSettings.ParseTwoStepsTranslations(reply, description) is not { } received)
            return;

        settings.AppendSettingsFrom(received);
        foreach (var (key, text) in received.GetStrings())
        {
            description.GetTypeFor(key, out var notDeclared);
            if (notDeclared)
                UpdateTypedEntries(key, text);
        }
    }

    // Typed reads prefer a typed entry, so one left by an earlier read would hide the server's text.
    void UpdateTypedEntries(string key, string text)
    {
        if (settings.HasInt(key) && SettingText.ToInt(text) is { } integer)
            settings.SetInt(key, integer);
        if (settings.HasFloat(key) && SettingText.ToFloat(text) is { } number)
            settings.SetFloat(key, number);
        if (settings.HasBool(key) && SettingText.ToBool(text) is { } flag)
            settings.SetBool(key, flag);
    }
}

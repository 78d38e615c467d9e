namespace Porchlight.Backend;

/// <summary>Fetches the configuration and the translations, and falls back on the last good reply of each.</summary>
public static class SimpleModelDownloader
{
    public const string settingsFileName = "lastDownloadedSettings.txt";

    // TODO(Backend): the requests and their caches; call ModelManager.SetAppVersionPrefs after caching a configuration.
    public static void Download(Action<string> onDownloaded, SafeModel.Mode mode) { }

    public static bool CheckIfEverModelDownloaded() => DataFolder.IsOpen && DataFolder.Exists(settingsFileName);
}

/*
 * Picks one address by its mode, posts the basic form there and leaves the reply to HandOver, so a
 * failed, empty or unparsable reply brings no callback.
 */
namespace Porchlight.Connection;

/// <summary>Fetches the settings or the translations from an address that says all about them.</summary>
public sealed class OneStepModelDownloader(string gamename, string homeURL, OneStepModelDownloader.Mode mode)
    : AbstractModelDownloader(gamename, homeURL)
{
    public enum Mode { SETTINGS, TRANSLATIONS }

    /// <summary>When set, it is fetched in place of the current language.</summary>
    public static DeviceLanguage? languageToDownload { get; set; }

    public string GetSettingsURL() => SettingsUrlOf(PlayerId.GetId());

    public string GetTranslationsURL(DeviceLanguage? language) =>
        $"{homeURL}game/getTranslations/platform/android/language/{NameOf(language)}/gamename/{gamename}";

    public override IEnumerator DownloadModelRoutine(OnModelDownloaded onModelDownloaded)
    {
        // The routine's body runs only once it is started, and the language is static, shared by
        // all instances: set it before the start. Settings ignore it.
        var url = mode == Mode.SETTINGS ? GetSettingsURL() : GetTranslationsURL(languageToDownload);
        // The request needs the real player id, but the log gets the address built with the masked
        // one.
        var loggedUrl = mode == Mode.SETTINGS ? SettingsUrlOf(PlayerId.Mask(PlayerId.GetId())) : url;
        Log.Info($"Trying to download model from {loggedUrl} for game: {gamename} ...");
        var download = Http.Post(url, FormFactory.CreateBasicForm());
        yield return download;
        HandOver(download, "Server sent invalid (empty) model!", onModelDownloaded);
    }

    string SettingsUrlOf(string playerId) => $"{homeURL}game/getSettings/platform/android/gamename/{gamename}/playerId/{playerId}";
}

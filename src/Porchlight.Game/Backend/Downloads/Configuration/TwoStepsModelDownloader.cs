/*
 * Makes two requests in a row: a post whose reply is the address, then a get from that address,
 * whose reply goes to HandOver. If the first fails or comes back empty, the routine ends with a
 * warning and no callback.
 */
namespace Porchlight.Connection;

/// <summary>Asks the server where the settings or the translations are, and then fetches them from there.</summary>
public sealed class TwoStepsModelDownloader(string gamename, string homeURL, TwoStepsModelDownloader.Mode mode)
    : AbstractModelDownloader(gamename, homeURL)
{
    public enum Mode { SETTINGS, TRANSLATIONS }

    /// <summary>When set, it is fetched in place of the current language.</summary>
    public static DeviceLanguage? languageToDownload { get; set; }

    /// <summary>
    /// The parts are joined as they are, so homeURL must end with a slash.
    /// </summary>
    public string GetAskServerForModelURL() => homeURL + (mode == Mode.SETTINGS ? "game/getSettingsURL" : "game/getTranslationsURL");

    public override IEnumerator DownloadModelRoutine(OnModelDownloaded onModelDownloaded)
    {
        Log.Info($"Asking server for model for game: {gamename} ...");
        var form = FormFactory.CreateBasicForm();
        // Only translations depend on a language; it is read when the routine runs, and null means
        // the current one.
        if (mode == Mode.TRANSLATIONS)
            form.Add("language", NameOf(languageToDownload));

        var question = Http.Post(GetAskServerForModelURL(), form);
        yield return question;

        // The whole body is taken as the address, with no JSON around it.
        var address = question.Text;
        if (!question.Succeeded || address.Length == 0)
        {
            Log.Warning(question.Succeeded ? "Server sent invalid (empty) modelURL!" : $"Server sent WWW error: {question.Error}");
            yield break;
        }

        Log.Info($"Trying to download model for game: {gamename} ... {address}");
        var download = Http.Get(address);
        yield return download;
        // The warning is composed in advance, but HandOver logs it only for a successful reply
        // without text.
        HandOver(download, $"Server sent invalid (empty) model! Bytes: {download.Bytes.Length} sets URL: {address}", onModelDownloaded);
    }
}

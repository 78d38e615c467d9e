/*
 * Requests a text from the server, offers it to the caller's callback and, once that has accepted
 * it, stores it in the data folder. A failed request or a refused reply goes to FallBack, which
 * reports the failure and offers the stored copy instead. The callback takes part in the check: by
 * throwing a JsonException or a FormatException it refuses a text. When neither text will do, the
 * caller hears nothing more.
 */
using System.Text;
using Newtonsoft.Json;

namespace Porchlight.Backend;

/// <summary>Fetches the configuration and the translations, and falls back on the last good reply of each.</summary>
public static class SimpleModelDownloader
{
    public const string settingsFileName = "lastDownloadedSettings.txt";
    public const string translationsFileName = "lastDownloadedTranslations.txt";

    /// <summary>The configuration waits for the player's identity; the translations do not.</summary>
    public static void Download(Action<string> onDownloaded, SafeModel.Mode mode)
    {
        if (mode == SafeModel.Mode.TRANSLATIONS)
            DownloadTranslations(onDownloaded);
        else
            PlayerId.GetServerId(_ => DownloadModel(onDownloaded));
    }

    /// <summary>
    /// The app version is recorded in onCached, which runs only after a fresh reply was accepted;
    /// starting from the stored copy leaves it as it was.
    /// </summary>
    public static void DownloadModel(Action<string> onDownloaded) =>
        Request("settings/GetModelVersioned", ("version", BadServer.GetVersion()), "The download of the settings", settingsFileName,
            onDownloaded, onCached: () =>
            {
                Log.Info("Model Downloaded");
                ModelManager.SetAppVersionPrefs();
            });

    public static void DownloadTranslations(Action<string> onDownloaded)
    {
        var language = Manager.Get<TranslationsManager>().currentLanguage;
        Log.Info(language);
        Request("settings/GetTranslations", ("language", language), "The download of the translations", translationsFileName,
            onDownloaded, onCached: () => Log.Info("Translations Downloaded"));
    }

    /// <summary>
    /// The result of the hand-over is ignored, so a stored copy that is refused ends the attempt
    /// instead of starting another round.
    /// </summary>
    public static void OnDownloadError(Action<string> onDownloaded, string targetPath)
    {
        if (ReadCache(targetPath) is { } cached)
            TryHandOver(cached, onDownloaded);
    }

    /// <summary>
    /// Looks only for the file, not at its content, and is also false while the data folder is not
    /// open.
    /// </summary>
    public static bool CheckIfEverModelDownloaded() => DataFolder.IsOpen && DataFolder.Exists(settingsFileName);

    static void Request(string path, (string Name, object Value) subject, string download, string cacheFile,
        Action<string> onDownloaded, Action onCached)
    {
        // The text in call identifies this download to FailingCalls, so Answered and Failed must
        // get the same one.
        var baseAddress = ConnectionInfoSingleton.get.GetUrl("model");
        var call = $"{download} from {baseAddress}";
        var parameters = new Dictionary<string, object>
        {
            ["gamename"] = ConnectionInfoSingleton.get.gameName,
            ["playerId"] = PlayerId.GetId(),
            ["platform"] = FormFactory.GetPlatform(),
            [subject.Name] = subject.Value,
        };
        SimpleRequestMaker.MakeRequest(baseAddress, path, parameters, reply => Accept(reply.Text), FallBack);

        void Accept(string reply)
        {
            // The reply is handed over before it is written, so one that the callback refuses
            // cannot replace the last good copy.
            if (!TryHandOver(reply, onDownloaded))
            {
                FallBack("the reply is unusable");
                return;
            }

            FailingCalls.Answered(call);
            WriteCache(cacheFile, reply);
            onCached();
        }

        void FallBack(string error)
        {
            FailingCalls.Failed(call, error);
            OnDownloadError(onDownloaded, cacheFile);
        }
    }

    /// <summary>
    /// False means that the text is no JSON object or that the callback refused it. Other
    /// exceptions pass through. A callback that refuses a reply may be called again with the stored
    /// copy, so it should not leave half a change behind.
    /// </summary>
    static bool TryHandOver(string text, Action<string> onDownloaded)
    {
        if (!ServerJson.IsObject(text))
            return false;

        try
        {
            onDownloaded(text);
            return true;
        }
        catch (Exception refusal) when (refusal is JsonException or FormatException)
        {
            Log.Error(refusal.Message);
            return false;
        }
    }

    /// <summary>
    /// The files hold Base64 of the UTF-8 text, so {} is stored as e30=. A missing, undecodable or
    /// unreadable file gives null, which callers treat as no copy.
    /// </summary>
    static string? ReadCache(string file)
    {
        try
        {
            return DataFolder.IsOpen && DataFolder.Exists(file)
                ? Encoding.UTF8.GetString(Convert.FromBase64String(DataFolder.ReadText(file)))
                : null;
        }
        catch (Exception fault) when (fault is FormatException or IOException)
        {
            return null;
        }
    }

    // The reply is in use already; a disk without room only keeps an offline start at the copy before it.
    static void WriteCache(string file, string reply)
    {
        // An unchanged reply costs no write. A damaged copy reads as null, differs from the reply
        // and is thus replaced.
        if (ReadCache(file) != reply)
            DataFolder.TryWriteText(file, Convert.ToBase64String(Encoding.UTF8.GetBytes(reply)));
    }
}

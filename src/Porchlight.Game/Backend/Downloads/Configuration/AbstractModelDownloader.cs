/*
 * Leaves the request to the derived class, whose routine yields it and may then pass it to
 * HandOver for the checks and the parsing. HandOver calls back only for a successful, non-empty
 * reply that parses, so a caller must not take the callback as the sign that the routine has
 * ended.
 */
namespace Porchlight.Connection;

/// <summary>Base of the downloaders that fetch and parse a set in one routine. They cache nothing, and a failure is only logged.</summary>
public abstract class AbstractModelDownloader(string gamename, string homeURL)
{
    public delegate void OnModelDownloaded(object? tree);

    protected string gamename { get; } = gamename;

    protected string homeURL { get; } = homeURL;

    public abstract IEnumerator DownloadModelRoutine(OnModelDownloaded onModelDownloaded);

    /// <summary>
    /// Null stands for the language that is current at the moment of the call.
    /// </summary>
    protected static string NameOf(DeviceLanguage? language) =>
        (language ?? Manager.Get<TranslationsManager>().currentLanguage).ToString().ToTitleCase()!;

    /// <summary>
    /// Checks in order: a failed request may have no text worth judging, and an empty text is
    /// reported with the caller's own warning instead of as a parsing error.
    /// </summary>
    protected static void HandOver(HttpRequest download, string emptyWarning, OnModelDownloaded onModelDownloaded)
    {
        if (!download.Succeeded)
        {
            Log.Warning($"Server sent error: {download.Error}");
        }
        else if (download.Text.Length == 0)
        {
            Log.Warning(emptyWarning);
        }
        else if (JsonTree.Parse(download.Text) is { } tree)
        {
            Log.Info("Successfully downloaded and deserialized model!");
            onModelDownloaded(tree);
        }
        else
        {
            Log.Warning($"Couldn't deserialize model! It's {download.Text}");
        }
    }
}

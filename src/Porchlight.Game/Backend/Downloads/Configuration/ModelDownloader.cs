/*
 * Posts the basic form with the game's name in the address, and parses the reply itself instead of
 * using HandOver.
 */
namespace Porchlight.Connection;

/// <summary>Fetches a game's content model, and hands over every reply, even one that does not parse.</summary>
public sealed class ModelDownloader(string gamename, string homeURL) : AbstractModelDownloader(gamename, homeURL)
{
    public override IEnumerator DownloadModelRoutine(OnModelDownloaded onModelDownloaded)
    {
        // Escaping keeps a name with special characters in one parameter: "a b&c" becomes
        // "a%20b%26c".
        var url = $"{homeURL}game/content?modelId={Uri.EscapeDataString(gamename)}";
        Log.Info($"Trying to download model from {url} with modelId: {gamename}");
        var download = Http.Post(url, FormFactory.CreateBasicForm());
        yield return download;

        if (!download.Succeeded)
        {
            Log.Warning($"No connection to server! WWW Error: {download.Error}");
            yield break;
        }

        Log.Info(download.Text.Length == 0 ? "Cannot deserialize JSON text: " : $"Deserialized JSON text: {download.Text}");
        Log.Info($"Successfully downloaded model from {url} with modelId: {gamename}");
        // An empty text gets this far too, so the receiver must be ready for a null tree. Only a
        // failed request brings no callback.
        onModelDownloaded(JsonTree.Parse(download.Text));
    }
}

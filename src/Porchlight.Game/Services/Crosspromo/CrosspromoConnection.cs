/*
 * Runs the two exchanges with the server, each as a routine on a component that the caller
 * supplies. The base class builds the JSON request that both share, differing only in its method,
 * and keeps the routine so that running can be asked. A click is posted and forgotten. A download
 * posts "view", reads the reply, then fetches the picture, and reaches its callback only with a
 * definition that is valid.
 */
using Newtonsoft.Json;

namespace Porchlight.KvoCommon.Crosspromo;

/// <summary>One exchange with the cross-promotion server.</summary>
abstract class CrosspromoConnection(string gamename, string homeURL, string playerId)
{
    protected Routine? exchange;

    /// <summary>
    /// False before the first start as well as after the end, so a caller can use it alone to
    /// decide whether to begin.
    /// </summary>
    public bool running => exchange is { IsDone: false };

    protected HttpRequest CreateCrosspromoRequest(string method)
    {
        // The log gets the masked player id, the request below the full one.
        Log.Info($"Crosspromo request: {BodyOf(method, PlayerId.Mask(playerId))}");
        return Http.PostJson(homeURL, BodyOf(method, playerId));
    }

    /// <summary>
    /// JsonConvert.ToString adds the quotes and escapes the value, whereas the method is inserted
    /// as it stands and must be a plain word. The second literal opens with a space because a raw
    /// string cannot start with a quote; TrimStart applies to that literal alone and removes it.
    /// </summary>
    string BodyOf(string method, string player) =>
        $$"""{ "method": "{{method}}", "id": "foo", "params": { "app" : {{JsonConvert.ToString(gamename)}}, """
        + $$""" "platform" : "android", "playerId" : {{JsonConvert.ToString(player)}} } }""".TrimStart();
}

/// <summary>Reports a click; the answer does not matter.</summary>
sealed class CrosspromoConnectionClick(string gamename, string homeURL, string playerId) : CrosspromoConnection(gamename, homeURL, playerId)
{
    public void Click(Component owner) => exchange = owner.StartRoutine(Report());

    IEnumerator Report()
    {
        yield return CreateCrosspromoRequest("click");
    }
}

/// <summary>Fetches a definition and its picture. A failure is only logged.</summary>
sealed class CrosspromoConnectionDownload(string gamename, string homeURL, string playerId) : CrosspromoConnection(gamename, homeURL, playerId)
{
    public void Download(Component owner, Action<CrosspromoDefinition> callback) => exchange = owner.StartRoutine(DownloadDefinition(callback));

    static CrosspromoDefinition? Read(HttpRequest reply)
    {
        if (!reply.Succeeded || reply.Text.Length == 0)
        {
            Log.Warning(reply.Succeeded ? "Crosspromo: server sent empty response!" : $"Crosspromo: downloading definition WWW Error: {reply.Error}");
            return null;
        }

        Log.Info($"Crosspromo response: {reply.Text}");
        return CrosspromoDefinition.TryParseFromJSON(reply.Text, out var definition) ? definition : null;
    }

    static IEnumerator DownloadTexture(CrosspromoDefinition definition, Action<CrosspromoDefinition> callback)
    {
        var picture = Http.Get(definition.textureUrl);
        yield return picture;
        // After a failed fetch the texture stays null, so IsValid is false below and the callback
        // is not called.
        if (picture.Succeeded)
            definition = definition with { texture = Texture.Decode(picture.Bytes) };
        else
            Log.Warning($"Crosspromo: downloading texture WWW Error: {picture.Error}");

        if (definition.IsValid)
            callback(definition);
        else
            Log.Warning("Crosspromo: non-valid texture downloaded!");
    }

    IEnumerator DownloadDefinition(Action<CrosspromoDefinition> callback)
    {
        var request = CreateCrosspromoRequest("view");
        yield return request;
        // Yielding the picture's routine keeps this exchange running until the picture has been
        // handled too.
        if (Read(request) is { } definition)
            yield return DownloadTexture(definition, callback);
    }
}

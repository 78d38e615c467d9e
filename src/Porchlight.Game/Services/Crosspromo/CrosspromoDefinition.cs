/*
 * Turns the server's reply into what one icon needs. An error object, a missing result or a
 * missing field is thrown as an exception inside TryParseFromJSON and caught there together with
 * malformed JSON, so callers see only false and a logged warning. A parsed definition has no
 * texture; the download adds it to a copy, and IsValid cannot hold before that.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Porchlight.KvoCommon.Crosspromo;

/// <summary>What an icon shows, where it leads and for how many seconds it stays.</summary>
public sealed record CrosspromoDefinition(string textureUrl, string clickUrl, string campaignId, string bannerId, float duration = float.MaxValue)
{
    public Texture? texture { get; init; }

    public bool IsValid => texture is not null && clickUrl.Length > 0;

    public static bool TryParseFromJSON(string json, [NotNullWhen(true)] out CrosspromoDefinition? definition)
    {
        definition = null;
        try
        {
            var reply = JObject.Parse(json);
            if (reply["error"] is JObject error)
                ParseErrorAndThrow(error);
            var result = reply["result"] as JObject ?? throw new FormatException("There is no result.");
            // Here the method returns false without a warning, since nothing has gone wrong.
            if (result["enabled"] is not JValue { Value: "false" })
                definition = ParseDefinitionParameters(result);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or ArgumentException)
        {
            Log.Warning($"Crosspromo parse exception: {exception.Message}");
        }

        return definition is not null;
    }

    public override string ToString() => (texture is null ? "" : $"texture size: {texture.Width} / {texture.Height}")
        + $" url: {clickUrl} duration: {duration} crosspromoId: {campaignId} bannerId: {bannerId}";

    static CrosspromoDefinition ParseDefinitionParameters(JObject result)
    {
        // Read with the invariant culture, so "12.5" is twelve and a half seconds on a device that
        // writes a decimal comma too.
        var duration = float.Parse(Text("duration"), CultureInfo.InvariantCulture);
        return new(Text("imageUrl"), Text("hrefUrl"), Text("campaignId"), Text("bannerId"), duration);

        // The cast gives null for an absent member and for a JSON null, and turns a number into
        // text, so a duration may come as 5 or "5".
        string Text(string name) => (string?)result[name] ?? throw new FormatException($"There is no {name}.");
    }

    static void ParseErrorAndThrow(JObject error) => throw new FormatException(
        "Crosspromo response error:\n" + string.Concat(error.Properties().Select(member => $"{member.Name} --> {member.Value}\n")));
}

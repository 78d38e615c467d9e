using Newtonsoft.Json;

namespace Porchlight.Backend;

/// <summary>Reads JSON that has come over the network or from the disk, and so may be anything.</summary>
public static class ServerJson
{
    // A text that happens to look like a date has to stay the text that it was.
    static readonly JsonSerializerSettings settings = new() { DateParseHandling = DateParseHandling.None };

    public static bool IsObject(string text)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                return false;

            reader.Skip();
            return reader is { TokenType: JsonToken.EndObject, Depth: 0 } && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The record, or null when the text is empty or holds no such thing.</summary>
    public static T? Read<T>(string text) where T : class => Read<T>(text, out _);

    /// <summary>The same, with the reason if the text is malformed.</summary>
    public static T? Read<T>(string text, out string? fault) where T : class
    {
        fault = null;
        try
        {
            return text.Length == 0 ? null : JsonConvert.DeserializeObject<T>(text, settings);
        }
        catch (JsonException malformed)
        {
            fault = malformed.Message;
            return null;
        }
    }
}

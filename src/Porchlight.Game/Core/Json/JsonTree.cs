using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Porchlight.Core;

/// <summary>Reads JSON as plain values: maps, lists, texts, flags, <see cref="long"/>, <see cref="double"/> and null.</summary>
public static class JsonTree
{
    /// <summary>The tree of a text, or null when it does not parse.</summary>
    public static object? Parse(string? json)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(json ?? "")) { DateParseHandling = DateParseHandling.None };
            var root = JToken.ReadFrom(reader);
            return reader.Read() ? null : Plain(root);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static object? Plain(JToken token) => token switch
    {
        JObject map => map.Properties().ToDictionary(member => member.Name, member => Plain(member.Value)),
        JArray list => list.Select(Plain).ToList(),
        JValue { Value: BigInteger huge } => (double)huge,
        _ => (token as JValue)?.Value,
    };
}

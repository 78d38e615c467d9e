/*
 * Merges a folder's .json files into one ordered set of keys, which callers read by key, as
 * entries or as a reply. Merge runs Add on each file, and Add takes the members that Read parses.
 * A repeated key or malformed JSON ends the merge with an InvalidDataException that names the
 * file.
 */
using System.Text.Json;

namespace Porchlight.Server;

/// <summary>The JSON files of one folder, each a flat object, merged into one.</summary>
sealed class FlatJson
{
    static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    readonly OrderedDictionary<string, JsonElement> values = [];

    /// <summary>A folder that does not exist gives an empty object.</summary>
    public static FlatJson Merge(string folder)
    {
        var merged = new FlatJson();
        if (!Directory.Exists(folder)) return merged;

        // GetFiles promises no order, so sorting by ordinal fixes the order that Entries and
        // ToReply show.
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            merged.Add(file);
        return merged;
    }

    public IEnumerable<KeyValuePair<string, JsonElement>> Entries => values;

    /// <summary>
    /// Null means the key is absent; a JSON null comes back as an element of kind Null.
    /// </summary>
    public JsonElement? this[string key] => values.TryGetValue(key, out var value) ? value : null;

    /// <summary>A text as it stands, anything else as it is written.</summary>
    public static string TextOf(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    public Reply ToReply()
    {
        using var body = new MemoryStream();
        using (var writer = new Utf8JsonWriter(body))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                value.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        // The writer's block has ended by here, which flushed its buffer; inside it, the body
        // could be cut short.
        return new Reply(Reply.JsonType, body.ToArray());
    }

    void Add(string file)
    {
        foreach (var member in Read(file).EnumerateObject())
        {
            // A key written twice in one file fails too, as EnumerateObject yields both.
            if (!values.TryAdd(member.Name, member.Value))
                throw new InvalidDataException($"{Path.GetFileName(file)} repeats the key \"{member.Name}\".");
        }
    }

    static JsonElement Read(string file)
    {
        try
        {
            return JsonElement.Parse(File.ReadAllText(file), Lenient);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{Path.GetFileName(file)}: {error.Message}", error);
        }
    }
}

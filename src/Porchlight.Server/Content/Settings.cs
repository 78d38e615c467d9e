using System.Globalization;
using System.Text.Json;

namespace Porchlight.Server;

/// <summary>The game's settings. The backend keeps no prices of its own, so one that it needs and cannot find is a fault.</summary>
sealed class Settings(FlatJson values)
{
    public string Text(string key) => FindText(key) ?? throw Missing(key, "a text");

    public int Int(string key) => FindInt(key) ?? throw Missing(key, "a whole number");

    public bool Flag(string key) => bool.TryParse(FindText(key), out var value) ? value : throw Missing(key, "true or false");

    public string? FindText(string key) => values[key] is { } value ? FlatJson.TextOf(value) : null;

    /// <summary>Null also for a text that is no number, where the game falls back on its default too.</summary>
    public int? FindInt(string key) => int.TryParse(FindText(key), CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>The entries of a comma-separated list; none when the key is absent.</summary>
    public string[] List(string key) =>
        FindText(key)?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>The texts under the prefix followed by 0, 1, 2 and so on, up to the first gap.</summary>
    public IEnumerable<string> Numbered(string prefix)
    {
        for (var number = 0; FindText($"{prefix}{number}") is { } text; number++)
            yield return text;
    }

    /// <summary>The texts whose keys hold the words, in the order of the files and of their keys, as the game lists them.</summary>
    public IEnumerable<string> TextsOfKeysContaining(string words) => values.Entries
        .Where(entry => entry.Key.Contains(words, StringComparison.Ordinal) && entry.Value.ValueKind == JsonValueKind.String)
        .Select(entry => entry.Value.GetString()!);

    public bool IsWrittenAsText(string key) => values[key]?.ValueKind == JsonValueKind.String;

    public Reply ToReply() => values.ToReply();

    static InvalidDataException Missing(string key, string kind) => new($"The settings must state \"{key}\" as {kind}.");
}

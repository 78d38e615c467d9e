using Newtonsoft.Json;

namespace Porchlight.Ui;

public enum WikiElementType { Core, Minigame }

/// <summary>One article of the wiki, as a file in content/wiki states it.</summary>
/// <param name="Level">The player level that unlocks it. Without one, only code can show it.</param>
public sealed record WikiEntry(string Key, WikiElementType Tab, string Icon, string? SubIcon, int? Level)
{
    /// <summary>Every article, in the order in which the player meets them.</summary>
    public static IEnumerable<WikiEntry> LoadAll() => Resources.ReadTexts("wiki", "*.json")
        .SelectMany(file => JsonConvert.DeserializeObject<WikiEntry[]>(file.Text)
            ?? throw new InvalidDataException($"{file.Path} is empty."))
        .OrderBy(entry => entry.Level ?? int.MaxValue);
}

using Newtonsoft.Json;

namespace Porchlight.Rules;

/// <summary>What it is worth to hit each class of content, and the weights of a few mechanics. Rockets aim by it.</summary>
public sealed record FirecrackerPriorities(List<TypeToPriority> priorities)
{
    const string Path = "rules/firecracker-priorities.json";

    public static FirecrackerPriorities Load() =>
        JsonConvert.DeserializeObject<FirecrackerPriorities>(Resources.ReadText(Path)) ?? throw new MissingResourceException(Path);

    /// <exception cref="ArgumentException">A key stands in the table twice.</exception>
    public Dictionary<string, int> ToDictionary() => priorities.ToDictionary(row => row.type, row => row.priority);
}

/// <summary>The weight of a content class or a mechanic; the higher, the better a target.</summary>
public sealed record TypeToPriority(string type, int priority);

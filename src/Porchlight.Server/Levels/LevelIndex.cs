using System.Globalization;
using System.Xml;

namespace Porchlight.Server;

/// <summary>The score that each level asks for its superstar, by the name in its file.</summary>
sealed class LevelIndex
{
    const int DefaultRequiredPoints = 500;

    readonly Dictionary<string, int> requiredPoints = new(StringComparer.OrdinalIgnoreCase);

    public static int RequiredPoints(GameContent content, string levelName) =>
        content.Settings.FindInt($"level.score.{levelName.ToLowerInvariant()}")
        ?? content.Load("levels", _ => Read(content)).requiredPoints.GetValueOrDefault(levelName, DefaultRequiredPoints);

    /// <summary>Every named level, variants, extra packages and the developers' packs included.</summary>
    public static IEnumerable<Entry> Entries(GameContent content) => ((string[])["levels", "packages", "devpacks"])
        .Select(content.PathOf)
        .Where(Directory.Exists)
        .SelectMany(folder => Directory.GetFiles(folder, "*.xml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        .Select(ReadEntry)
        .OfType<Entry>();

    static LevelIndex Read(GameContent content)
    {
        var index = new LevelIndex();
        foreach (var level in Entries(content))
            index.requiredPoints.TryAdd(level.Name, level.RequiredPoints);
        return index;
    }

    static Entry? ReadEntry(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            using var level = XmlReader.Create(stream);
            level.MoveToContent();
            var isSet = int.TryParse(level.GetAttribute("requiredPoints"), CultureInfo.InvariantCulture, out var points) && points != 0;
            return level.GetAttribute("name") is { } name ? new Entry(name, isSet ? points : DefaultRequiredPoints) : null;
        }
        catch (XmlException)
        {
            // Nobody can win a level that does not load, and it must not cost anyone the reward for another.
            return null;
        }
    }

    public sealed record Entry(string Name, int RequiredPoints);
}

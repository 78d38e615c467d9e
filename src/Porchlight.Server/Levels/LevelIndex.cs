using System.Globalization;
using System.Xml;

namespace Porchlight.Server;

/// <summary>What the backend knows of each level by the name in its file: the score for its superstar, its moves and its board.</summary>
sealed class LevelIndex
{
    const int DefaultRequiredPoints = 500;

    const int DefaultMoves = 30;
    const int DefaultCells = 9 * 9;

    // What the game falls back on when a level file leaves out how many colours its chips come in.
    const int DefaultColours = 4;

    readonly Dictionary<string, Entry> levels = new(StringComparer.OrdinalIgnoreCase);

    public static int RequiredPoints(GameContent content, string levelName) =>
        content.Settings.FindInt($"level.score.{levelName.ToLowerInvariant()}")
        ?? (Of(content).levels.TryGetValue(levelName, out var level) ? level.RequiredPoints : DefaultRequiredPoints);

    /// <summary>The level of that name, or else the one with the most moves on the largest board, for a name that no file has.</summary>
    public static Entry Find(GameContent content, string levelName)
    {
        var index = Of(content);
        return index.levels.GetValueOrDefault(levelName)
            ?? new Entry(levelName, DefaultRequiredPoints,
                index.levels.Values.Select(level => level.Moves).DefaultIfEmpty(DefaultMoves).Max(),
                index.levels.Values.Select(level => level.Cells).DefaultIfEmpty(DefaultCells).Max(),
                index.levels.Values.Select(level => level.Colours).DefaultIfEmpty(DefaultColours).Min());
    }

    static LevelIndex Of(GameContent content) => content.Load("levels", _ => Read(content));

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
            index.levels.TryAdd(level.Name, level);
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
            var moves = int.TryParse(level.GetAttribute("moves"), CultureInfo.InvariantCulture, out var given) && given > 0 ? given : DefaultMoves;
            var colours = int.TryParse(level.GetAttribute("color"), CultureInfo.InvariantCulture, out var count) && count > 0
                ? count
                : DefaultColours;
            return level.GetAttribute("name") is { } name
                ? new Entry(name, isSet ? points : DefaultRequiredPoints, moves, CellsOf(level.GetAttribute("size")), colours)
                : null;
        }
        catch (XmlException)
        {
            // Nobody can win a level that does not load, and it must not cost anyone the reward for another.
            return null;
        }
    }

    // A board's size is written "(9, 9)".
    static int CellsOf(string? size)
    {
        var sides = (size ?? "").Trim('(', ')').Split(',', StringSplitOptions.TrimEntries);
        return sides.Length == 2
            && int.TryParse(sides[0], CultureInfo.InvariantCulture, out var width) && width > 0
            && int.TryParse(sides[1], CultureInfo.InvariantCulture, out var height) && height > 0
                ? width * height
                : DefaultCells;
    }

    /// <summary>A level's figures; its chips come in <paramref name="Colours"/> colours.</summary>
    public sealed record Entry(string Name, int RequiredPoints, int Moves, int Cells, int Colours);
}

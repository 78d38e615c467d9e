using System.Text.Json;
using System.Xml;

namespace Porchlight.Server;

/// <summary>
/// The campaign as the game plays it, and the levels that are played in a loop once it is done. The campaign is the main map with
/// the maps of the extra packages that the settings enable laid over it, as the game lays those it has fetched: a package's level
/// either extends the campaign or replaces the level of its number. Everything that asks for the campaign's levels or its last one
/// asks here, so that the backend never disagrees with the game about where the campaign ends.
/// </summary>
sealed class LevelMap
{
    const int MostVariants = 8;

    // The settings that name the extra packages, as the game finds them: every text setting whose key holds these words.
    const string PackageKeys = "ab.level.packages";

    // The game's own bound on the numbered levels, and its default.
    const string MaxLevelKey = "minigame.max.level";
    const int DefaultMaxLevel = 250;

    readonly Dictionary<int, Level> campaign = [];
    readonly HashSet<string> loop = new(StringComparer.OrdinalIgnoreCase);
    readonly List<Level> loopOrder = [];

    public static LevelMap Of(GameContent content) => content.Load("levels", _ => Read(content));

    /// <summary>
    /// The number of the campaign's last level, past which the game plays the loop. As in the game, it is the largest number of
    /// either map, held to the settings' bound on the numbered levels.
    /// </summary>
    public int Last { get; private set; }

    /// <summary>Whether the name is that of the campaign's level of that number, or of one of its easier variants.</summary>
    public bool IsCampaignLevel(int number, string name) => LevelAt(number)?.Names.Contains(name) == true;

    /// <summary>Whether the name is that of a loop level, or of one of its easier variants.</summary>
    public bool IsLoopLevel(string name) => loop.Contains(name);

    /// <summary>How many levels the loop goes through before it starts over.</summary>
    public int LoopLength => loopOrder.Count;

    /// <summary>The loop's level at that place, counted from 1, as the loop plays them in order.</summary>
    public string LoopLevelAt(int place) => loopOrder[place - 1].Name;

    /// <summary>Whether the name is that of the loop's level at that place, or of one of its easier variants.</summary>
    public bool IsLoopLevelAt(int place, string name) => loopOrder[place - 1].Names.Contains(name);

    /// <summary>
    /// The campaign's level of that number: an enabled package's, where one numbers it, else the main map's; none past the last.
    /// </summary>
    public string? NameAt(int number) => LevelAt(number)?.Name;

    /// <summary>The campaign's level of that number with its easier variants, its own name first; none past the last.</summary>
    public List<string> NamesAt(int number) => LevelAt(number) is { } level ? [level.Name, .. level.Names.Where(name => name != level.Name)] : [];

    /// <summary>The extra packages that the settings enable and the content has, in the order in which the game lays them over the main map.</summary>
    public static IEnumerable<string> EnabledPackages(GameContent content) => content.Settings.TextsOfKeysContaining(PackageKeys)
        .Where(name => content.Holds($"packages/{name}"))
        .Distinct(StringComparer.Ordinal)
        .Order(StringComparer.Ordinal);

    Level? LevelAt(int number) => number <= Last ? campaign.GetValueOrDefault(number) : null;

    static LevelMap Read(GameContent content)
    {
        var map = new LevelMap();
        var maps = EnabledPackages(content).Select(package => content.PathOf($"packages/{package}/levelMap.json"));
        foreach (var file in maps.Prepend(content.PathOf("levels/levelMap.json")))
        {
            foreach (var (number, name, fileName) in Entries(file))
                map.campaign[number] = Level.Of(name, Path.GetDirectoryName(file)!, fileName);
        }

        var loopMap = content.PathOf("levels/loopLevelMap.json");
        var loopEntries = Entries(loopMap);
        foreach (var (_, name, fileName) in loopEntries.OrderBy(entry => entry.Number))
        {
            var level = Level.Of(name, Path.GetDirectoryName(loopMap)!, fileName);
            map.loop.UnionWith(level.Names);
            map.loopOrder.Add(level);
        }

        var largest = map.campaign.Keys.Concat(loopEntries.Select(entry => entry.Number)).DefaultIfEmpty(0).Max();
        map.Last = Math.Clamp(content.Settings.FindInt(MaxLevelKey) ?? DefaultMaxLevel, 0, Math.Max(largest, 0));
        return map;
    }

    static List<(int Number, string Name, string FileName)> Entries(string file) => File.Exists(file)
        ? [.. JsonElement.Parse(File.ReadAllText(file)).EnumerateArray()
            .Select(entry => (
                entry.GetProperty("levelNumber").GetInt32(),
                entry.GetProperty("levelName").GetString() ?? "",
                entry.TryGetProperty("fileName", out var fileName) ? fileName.GetString() ?? "" : ""))]
        : [];

    /// <summary>A level of a map: its name, and that name with those of its easier variants.</summary>
    sealed record Level(string Name, HashSet<string> Names)
    {
        public static Level Of(string name, string folder, string fileName) =>
            new(name, new(EasierVariants(folder, fileName), StringComparer.OrdinalIgnoreCase) { name });
    }

    // A level that has been lost often enough gives way to its easier variant, which counts as the same level.
    static List<string> EasierVariants(string folder, string fileName)
    {
        List<string> names = [];
        for (var file = fileName; names.Count < MostVariants && IsPlainFileName(file);)
        {
            var path = Path.Join(folder, file);
            if (!File.Exists(path)) break;
            try
            {
                using var level = XmlReader.Create(path);
                level.MoveToContent();
                if (level.GetAttribute("name") is { } name && file != fileName) names.Add(name);
                file = level.GetAttribute("childVariant") ?? "";
            }
            catch (XmlException)
            {
                break;
            }
        }
        return names;
    }

    static bool IsPlainFileName(string name) => name.Length > 0 && name == Path.GetFileName(name) && name[0] != '.';
}

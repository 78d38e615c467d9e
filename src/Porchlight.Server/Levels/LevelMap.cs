using System.Text.Json;
using System.Xml;

namespace Porchlight.Server;

/// <summary>
/// The campaign's levels by number, and the levels that are played in a loop once it is done. An extra package may replace a
/// number's level, so a number may name a level of any package too.
/// </summary>
sealed class LevelMap
{
    const int MostVariants = 8;

    readonly HashSet<(int, string)> campaign = [];
    readonly Dictionary<int, string> main = [];
    readonly HashSet<string> loop = new(StringComparer.OrdinalIgnoreCase);
    readonly List<(string Name, HashSet<string> Names)> loopOrder = [];

    public static LevelMap Of(GameContent content) => content.Load("levels", _ => Read(content));

    /// <summary>The number of the campaign's last level.</summary>
    public int Last => main.Count == 0 ? 0 : main.Keys.Max();

    public bool IsCampaignLevel(int number, string name) => campaign.Contains((number, name.ToLowerInvariant()));

    /// <summary>Whether the name is that of a loop level, or of one of its easier variants.</summary>
    public bool IsLoopLevel(string name) => loop.Contains(name);

    /// <summary>How many levels the loop goes through before it starts over.</summary>
    public int LoopLength => loopOrder.Count;

    /// <summary>The loop's level at that place, counted from 1, as the loop plays them in order.</summary>
    public string LoopLevelAt(int place) => loopOrder[place - 1].Name;

    /// <summary>Whether the name is that of the loop's level at that place, or of one of its easier variants.</summary>
    public bool IsLoopLevelAt(int place, string name) => loopOrder[place - 1].Names.Contains(name);

    /// <summary>The main map's level of that number, which the campaign plays unless a package replaces it.</summary>
    public string? NameAt(int number) => main.GetValueOrDefault(number);

    static LevelMap Read(GameContent content)
    {
        var map = new LevelMap();
        var main = content.PathOf("levels/levelMap.json");
        var packages = content.PathOf("packages");
        var maps = Directory.Exists(packages) ? Directory.GetFiles(packages, "levelMap.json", SearchOption.AllDirectories) : [];
        foreach (var (number, name, _) in Entries(main))
            map.main.TryAdd(number, name);
        foreach (var file in maps.Prepend(main))
        {
            foreach (var (number, name, fileName) in Entries(file))
            {
                map.campaign.Add((number, name.ToLowerInvariant()));
                foreach (var variant in EasierVariants(Path.GetDirectoryName(file)!, fileName))
                    map.campaign.Add((number, variant.ToLowerInvariant()));
            }
        }
        var loopMap = content.PathOf("levels/loopLevelMap.json");
        foreach (var (_, name, fileName) in Entries(loopMap).OrderBy(entry => entry.Number))
        {
            HashSet<string> names = new(EasierVariants(Path.GetDirectoryName(loopMap)!, fileName), StringComparer.OrdinalIgnoreCase) { name };
            map.loop.UnionWith(names);
            map.loopOrder.Add((name, names));
        }
        return map;
    }

    static IEnumerable<(int Number, string Name, string FileName)> Entries(string file) => File.Exists(file)
        ? JsonElement.Parse(File.ReadAllText(file)).EnumerateArray()
            .Select(entry => (
                entry.GetProperty("levelNumber").GetInt32(),
                entry.GetProperty("levelName").GetString() ?? "",
                entry.TryGetProperty("fileName", out var fileName) ? fileName.GetString() ?? "" : ""))
            .ToList()
        : [];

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

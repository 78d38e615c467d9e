using Newtonsoft.Json;
using LevelInfo = Porchlight.Level.MinigameManager.LevelInfo;

namespace Porchlight.Level;

/// <summary>Says which file holds the level of each number, and keeps the designs that it has loaded.</summary>
sealed class LevelMap
{
    readonly Dictionary<int, string> files = [];

    /// <summary>Of two entries with one number the later counts, so a package can replace a built-in level.</summary>
    public LevelMap(IEnumerable<LevelInfo> entries)
    {
        foreach (var entry in entries)
            files[entry.levelNumber] = entry.fileName;
    }

    /// <summary>A level that failed to load stands here as null.</summary>
    public Dictionary<int, LevelDesign?> Designs { get; set; } = [];

    public int Count => files.Count;
    public int LastNumber => files.Keys.Append(0).Max();

    /// <summary>The downloaded map of a name if it can be read, else the built-in one.</summary>
    public static List<LevelInfo> Read(string name)
    {
        try
        {
            if (LevelFiles.ReadDownloaded($"{name}.json") is { } downloaded)
                return Parse(downloaded);
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            Log.Error($"The downloaded {name} is unreadable: {exception.Message}");
        }

        return Parse(Resources.ReadText($"levels/{name}.json"));
    }

    public static LevelDesign? LoadDesign(string fileName)
    {
        try
        {
            return LevelAssistant.main.LoadDesignFromResources(fileName);
        }
        catch (Exception exception) when (exception is FormatException or IOException)
        {
            Log.Error($"The level {fileName} is unreadable: {exception.Message}");
            return null;
        }
    }

    public LevelDesign? GetDesign(int number)
    {
        if (!Designs.TryGetValue(number, out var design) && files.TryGetValue(number, out var file))
            Designs[number] = design = LoadDesign(file);
        return design;
    }

    static List<LevelInfo> Parse(string json) =>
        JsonConvert.DeserializeObject<List<LevelInfo>>(json) is { } entries && entries.TrueForAll(entry => entry?.fileName is not null)
            ? entries
            : throw new JsonException("It is not a list of levels.");
}

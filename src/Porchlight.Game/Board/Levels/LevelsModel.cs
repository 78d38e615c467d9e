/*
 * Answers questions about single levels by building a configuration key, usually from the level's
 * name, and reading it with the caller's fallback. The hard levels work differently: their list is
 * parsed once per download into a set, which GetMinigameType then consults.
 */
using Newtonsoft.Json;

namespace Porchlight.Board;

/// <summary>What the configuration says about single levels: which are hard, and how soon and how much the refill relents.</summary>
public sealed class LevelsModel : ModelModule
{
    public const string keyLevelMoves = "level.moves";
    public const string keyLevelHard = "level.hard";
    public const string keyLevelsPackageName = "levels.package.name";
    /// <summary>
    /// The placeholder takes the level's name through string.Format, whereas the key for moves gets
    /// the name appended after a dot.
    /// </summary>
    public const string keyLevelsAttemps = "levels.attemps.{0}";
    public const string keyLevelProbabilityTable = "levels.probability.table.{0}";

    HashSet<string>? hardLevelSet;

    public static string GetLevelMovesKey(string levelName) => $"{keyLevelMoves}.{levelName}";

    /// <summary>
    /// Each download replaces the whole set. Spaces around names and letter case are ignored, so
    /// "A1, b2" matches "a1" and "B2".
    /// </summary>
    public override void OnModelDownloaded() =>
        hardLevelSet = new(Read(keyLevelHard, "").Split(',', StringSplitOptions.TrimEntries), StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether the level is a hard one; none is before the first download.</summary>
    public bool GetMinigameType(string levelName) => hardLevelSet?.Contains(levelName) ?? false;

    public int GetAttemps(string levelName, int fallback) => Read(string.Format(keyLevelsAttemps, levelName), fallback);

    /// <summary>
    /// An empty list gives the fallback silently, while text that is not a JSON list of numbers is
    /// logged first.
    /// </summary>
    public float[]? GetProbabilityTable(string levelName, float[]? fallback)
    {
        var key = string.Format(keyLevelProbabilityTable, levelName);
        try
        {
            return JsonConvert.DeserializeObject<float[]>(Read(key, "")) is { Length: > 0 } table ? table : fallback;
        }
        catch (JsonException)
        {
            Log.Error($"The setting \"{key}\" is not a list of numbers.");
            return fallback;
        }
    }

    public int GetRequiredLevel(string key, int fallback) => Read(key, fallback);

    public int GetWikiElementUnlockedLevel(string key, int fallback) => Read(key, fallback);
}

/*
 * Keeps two local records of boosters, the mirror of owned counts and the tally of uses, as JSON
 * in the preferences. Each is read on first access and then lives in memory until Save writes both
 * back. Load and TryToLoad share Parse, which tells a missing record from a damaged one.
 */
using Newtonsoft.Json;

namespace Porchlight.Rules;

public sealed partial class BoosterManager
{
    const string RecordKey = "player.boosters";
    const string UsedKey = "player.boosters.used";

    /// <summary>Only mirrors the server's copy of itself; the real counts are the server values.</summary>
    Dictionary<string, int> playerBoosters { get => field ??= Load(RecordKey); set; }

    /// <summary>
    /// An empty stored record counts as none and gives zeros for each known booster. Those names
    /// come from Init, so it has to run before the first read.
    /// </summary>
    Dictionary<string, int> usedBoosters => field ??= Load(UsedKey) is { Count: > 0 } stored ? stored : NoneOfEach();

    public static Dictionary<string, int> TryToLoad(string? json) => Parse(json) ?? [];

    public Dictionary<string, int> GetPlayerBoosters() => playerBoosters;

    public string GetPlayerBoosterJson() => JsonConvert.SerializeObject(playerBoosters);

    public string GetBoosterUsedJson() => JsonConvert.SerializeObject(usedBoosters);

    /// <summary>
    /// On a tie the first entry wins, so with no uses yet this still names a booster.
    /// </summary>
    public string GetMostUsedBooster() => usedBoosters.Count > 0 ? usedBoosters.MaxBy(use => use.Value).Key : "";

    public string GetLeastUsedBooster() => usedBoosters.Count > 0 ? usedBoosters.MinBy(use => use.Value).Key : "";

    public void ForceLoadPlayerBoosters(string data) => playerBoosters = TryToLoad(data);

    public void Clear()
    {
        // Zeroes the mirror alone; the tally of uses and the server values keep their numbers.
        playerBoosters = NoneOfEach();
        Save(sendSave: true);
    }

    public void Save(bool sendSave)
    {
        Preferences.SetString(RecordKey, GetPlayerBoosterJson());
        Preferences.SetString(UsedKey, GetBoosterUsedJson());
        if (sendSave)
            Find<PlayerDataManager>()?.SaveBoosters();
    }

    static Dictionary<string, int> Load(string key)
    {
        var json = Preferences.GetString(key);
        var counts = Parse(json);
        // The damaged text is set aside under its own key, since the next Save overwrites the
        // record.
        if (counts is null)
            Preferences.SetString($"{key}.unreadable", json);
        return counts ?? [];
    }

    static Dictionary<string, int>? Parse(string? json)
    {
        try
        {
            // Null text or a JSON null becomes an empty dictionary; null is returned just for text
            // that fails to parse.
            return JsonConvert.DeserializeObject<Dictionary<string, int>>(json ?? "") ?? [];
        }
        catch (JsonException exception)
        {
            Log.Error($"A record of boosters is unreadable: {exception.Message}");
            return null;
        }
    }

    Dictionary<string, int> NoneOfEach() => boosterByName.Keys.ToDictionary(name => name, _ => 0);
}

/*
 * Reads the daily calendar's settings: the unlock level falls back to 9, while a missing calendar
 * or reward entry throws KeyNotFoundException. GetConfig splits a calendar into one reward number
 * per day, which GetRewards then resolves; an unreadable piece becomes 0, so "3,x,5" gives 3, 0, 5
 * and later days keep their index.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Porchlight.Economy;

/// <summary>The settings of the daily rewards.</summary>
public sealed class DailyModel : ModelModule
{
    static readonly Setting<int> keyDailyUnlocked = new("daily.unlocked", 9);

    public int GetDailyUnlockedLevel() => Read(keyDailyUnlocked);

    /// <summary>The number of each day's reward in a calendar.</summary>
    public int[] GetConfig(int number) =>
        [.. Required($"daily.config.{number}").Split(',')
            .Select(day => int.TryParse(day, CultureInfo.InvariantCulture, out var reward) ? reward : 0)];

    /// <summary>
    /// The entry is a JSON object from reward type to amount; JSON null gives an empty dictionary.
    /// </summary>
    public Dictionary<RewardType, string> GetRewards(int number) =>
        JsonConvert.DeserializeObject<Dictionary<RewardType, string>>(Required($"daily.reward.{number}")) ?? [];

    string Required(string key) => settings.GetString(key, null) ?? throw new KeyNotFoundException($"The settings lack \"{key}\".");
}

using System.Globalization;
using System.Text.Json;

namespace Porchlight.Server;

/// <summary>Reward names ("SC", "HC", "superstar", a booster, "INF_E") with their amounts, which the game reads as texts.</summary>
sealed class Rewards : OrderedDictionary<string, string>
{
    /// <summary>Reads a JSON object whose amounts are numbers or texts. The empty text is no reward.</summary>
    public static Rewards Parse(string json)
    {
        var rewards = new Rewards();
        if (string.IsNullOrWhiteSpace(json)) return rewards;

        foreach (var reward in JsonElement.Parse(json).EnumerateObject())
            rewards[reward.Name] = FlatJson.TextOf(reward.Value);
        return rewards;
    }

    public void Add(string name, long amount) => Add(name, amount.ToString(CultureInfo.InvariantCulture));
}

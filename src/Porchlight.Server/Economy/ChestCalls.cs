using System.Globalization;
using System.Text.Json;

namespace Porchlight.Server;

/// <summary>Pays the level chest. The game counts its steps; the backend only sees to it that a win lies between two payments.</summary>
static class ChestCalls
{
    const string LastReward = "chest.reward";

    static readonly Balance[] randomBoosters =
        [Balance.GloveBooster, Balance.CrossBooster, Balance.ObjectSwapBooster, Balance.TornadoBooster];

    public static void NoteWin(Player player) => player[LastReward] = "";

    [Queued("Chest/GrantLevelChest")]
    static void Grant(Call call)
    {
        // A game that was killed before the reply asks again, and still has to learn of the lives in it.
        if (call.Player[LastReward] is { Length: > 0 } paid)
        {
            foreach (var (name, amount) in Rewards.Parse(paid))
                call.Reward[name] = amount;
            return;
        }

        call.Grant(Resolve(ContentAt(call.Wallet[Balance.Level], call.Settings), call));
        call.Player[LastReward] = call.Reward.ToJsonString();
    }

    static Rewards ContentAt(int level, Settings settings)
    {
        var chest = JsonElement.Parse(settings.Text("level.chest"));
        JsonElement[] variants = chest.TryGetProperty("modelContent", out var list)
            ? [.. list.EnumerateArray()]
            : [chest.GetProperty("content")];
        var reached = variants.Where(variant => LevelOf(variant) <= level).DefaultIfEmpty(variants[0]).MaxBy(LevelOf);
        return Rewards.Parse(reached.GetProperty("content").GetRawText());

        static int LevelOf(JsonElement variant) => variant.TryGetProperty("reqMinigameLev", out var first) ? first.GetInt32() : 0;
    }

    // Two markers may well name the same booster.
    static Rewards Resolve(Rewards content, Call call)
    {
        var rewards = new Rewards();
        foreach (var (key, amount) in content)
        {
            var name = key switch
            {
                "random_booster" => Booster("", call),
                "least_booster" or "most_booster" => Booster(call.Fields.Name(key, mayBeEmpty: true), call),
                _ => key,
            };
            rewards[name] = rewards.TryGetValue(name, out var earlier) ? $"{Count(earlier) + Count(amount)}" : amount;
        }

        return rewards;

        static int Count(string amount) => int.Parse(amount, CultureInfo.InvariantCulture);
    }

    static string Booster(string name, Call call) =>
        name == "" ? $"{randomBoosters[call.Random.Next(randomBoosters.Length)]}"
        : Balances.Find(name) is { IsBooster: true } booster ? $"{booster}"
        : throw Refusal.BadRequest("There is no such booster.");
}

using System.Globalization;
using System.Text.Json;

namespace Porchlight.Server;

/// <summary>
/// Pays the level chest once the wins that fill it have been won. Each chest takes the steps of its place in the settings' list, as
/// the game counts them: the first chest the first number, the second the next, and every later one the last.
/// </summary>
static class ChestCalls
{
    const string LastReward = "chest.reward";
    const string WinsSinceReward = "chest.wins";
    const string ChestsPaid = "chest.paid";

    // What the game itself falls back on when the settings leave it out: wins never count.
    const int NeverUnlocked = 9999;

    static readonly Balance[] randomBoosters =
        [Balance.GloveBooster, Balance.CrossBooster, Balance.ObjectSwapBooster, Balance.TornadoBooster];

    /// <summary>Counts a win towards the chest, as the game does above the level that unlocks it. Call it once the level is updated.</summary>
    public static void NoteWin(Call call)
    {
        // An account that won before the wins were counted is given the benefit of the doubt once.
        var wins = WinsSince(call.Player) ?? (call.Player[LastReward] is null ? 0 : StepsOf(call));
        call.Player[LastReward] = "";
        if (call.Wallet[Balance.Level] > (call.Settings.FindInt("chest.unlock.level") ?? NeverUnlocked)) wins++;
        call.Player[WinsSinceReward] = $"{wins}";
    }

    // A developer may open the chest at any time.
    [Queued(RequestRoutes.LevelChest, Pays = true, RecordsTellRepeats = true)]
    static void Grant(Call call)
    {
        // A game that was killed before the reply asks again, and still has to learn of the lives in it.
        if (call.Player[LastReward] is { Length: > 0 } paid)
        {
            foreach (var (name, amount) in Rewards.Parse(paid))
                call.Reward[name] = amount;
            return;
        }

        call.Require(IsFull(call), StatusCodes.Status409Conflict, "The level chest is not full yet.");

        call.Grant(Resolve(ContentAt(call.Wallet[Balance.Level], call.Settings), call));
        call.Player[LastReward] = call.Reward.ToJsonString();
        call.Player[WinsSinceReward] = "0";
        call.Player[ChestsPaid] = $"{Paid(call.Player) + 1}";
    }

    // An account from before the wins were counted has only the mark of a win since its last chest.
    static bool IsFull(Call call) => WinsSince(call.Player) is { } wins
        ? wins >= StepsOf(call)
        : call.Player[LastReward] is "";

    /// <summary>
    /// The wins towards the level chest and the chests paid, for the player's record: none of either for an account that has not
    /// won yet, and null for one from before the wins were counted, which has only the mark of its last chest.
    /// </summary>
    public static (int Wins, int Paid)? ProgressOf(Player player) =>
        (WinsSince(player) ?? (player[LastReward] is null ? 0 : null)) is { } wins ? (wins, Paid(player)) : null;

    static int? WinsSince(Player player) => int.TryParse(player[WinsSinceReward], CultureInfo.InvariantCulture, out var wins) ? wins : null;

    static int Paid(Player player) => int.TryParse(player[ChestsPaid], CultureInfo.InvariantCulture, out var paid) ? paid : 0;

    // The steps that the next chest takes. An account from before the chests were counted starts again at the first.
    static int StepsOf(Call call)
    {
        var chest = JsonElement.Parse(call.Settings.Text("level.chest"));
        if (chest.TryGetProperty("_stepsNeeded", out var steps) && steps.ValueKind == JsonValueKind.Array && steps.GetArrayLength() > 0)
            return steps[Math.Min(Paid(call.Player), steps.GetArrayLength() - 1)].GetInt32();
        return chest.TryGetProperty("stepsNeeded", out var only) ? only.GetInt32() : 0;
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
        var uses = new Lazy<Dictionary<Balance, long>>(() => BoosterUses.Of(call));
        foreach (var (key, amount) in content)
        {
            var name = key switch
            {
                "random_booster" => RandomBooster(call),
                RequestFields.MostBooster => Held(Named(call, key), uses.Value, mostUsed: true, call),
                RequestFields.LeastBooster => Held(Named(call, key), uses.Value, mostUsed: false, call),
                _ => key,
            };
            rewards[name] = rewards.TryGetValue(name, out var earlier) ? $"{Count(earlier) + Count(amount)}" : amount;
        }

        return rewards;

        static int Count(string amount) => int.Parse(amount, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The game's choice where the uses on record bear it out, a tie included, and otherwise the record's own: the most used
    /// needs a use, and without one, or without a name, the marker is a random booster.
    /// </summary>
    static string Held(Balance? named, Dictionary<Balance, long> uses, bool mostUsed, Call call)
    {
        if (named is not { } booster) return RandomBooster(call);
        var bound = mostUsed ? uses.Values.Max() : uses.Values.Min();
        if (mostUsed && bound == 0) return RandomBooster(call);
        return $"{(uses[booster] == bound ? booster : uses.First(use => use.Value == bound).Key)}";
    }

    static Balance? Named(Call call, string marker) => call.Fields.Name(marker, mayBeEmpty: true) is { Length: > 0 } name
        ? Balances.Find(name) is { IsBooster: true } booster ? booster : throw Refusal.BadRequest("There is no such booster.")
        : null;

    static string RandomBooster(Call call) => $"{randomBoosters[call.Random.Next(randomBoosters.Length)]}";
}

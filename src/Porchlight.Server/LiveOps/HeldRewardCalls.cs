using System.Globalization;
using System.Text.Json;

namespace Porchlight.Server;

/// <summary>Hands out the held rewards, and lets developers stage them.</summary>
static class HeldRewardCalls
{
    // A map of every balance with its amount comes to a few hundred characters.
    const int LongestRewards = 4096;

    static readonly string[] KeptByTheGame = ["INF_E", "HardCurrencyMultiplier"];

    // Nothing runs between calls, so this is where an event that ended in the player's absence is settled.
    [Direct(RequestRoutes.Segment + DirectRoutes.HeldRewards, Pays = true)]
    static Reply GetRewards(Call call)
    {
        EventTournamentBucket.SettleDue(call);
        TeamChestBucket.SettleDue(call);
        return Reply.Json(HeldRewards.Deliver(call));
    }

    [Direct(RequestRoutes.Segment + DirectRoutes.SetHeldRewards, DeveloperOnly = true)]
    static void SetRewards(Call call) => HeldRewards.Hold(call, call.Player.Id, ReadRewards(call.Fields.Text("rewards", LongestRewards)),
        call.Fields.Name("source", mayBeEmpty: true), call.Fields.Name("eventId", mayBeEmpty: true));

    [Direct(RequestRoutes.Segment + DirectRoutes.RemoveHeldRewards, DeveloperOnly = true)]
    static void RemoveRewards(Call call) => HeldRewards.Drop(call);

    [Direct(RequestRoutes.Segment + DirectRoutes.DeleteHeldRewards, DeveloperOnly = true)]
    static void DeleteBuckets(Call call)
    {
        EventTournamentBucket.DeleteAll(call, call.Fields.Name("eventId"));
        TeamChestBucket.DeleteAll(call, call.Fields.Name("eventId"));
    }

    // One record that cannot be paid would block every reward behind it.
    static Rewards ReadRewards(string json)
    {
        try
        {
            var rewards = Rewards.Parse(json);
            return rewards.All(reward => CanBePaid(reward.Key, reward.Value)) ? rewards : throw new JsonException();
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException)
        {
            throw Refusal.BadRequest("The field rewards must map the names of rewards to amounts.");
        }
    }

    static bool CanBePaid(string name, string amount) => Balances.Find(name) is { } balance
        ? (balance.IsCurrency || balance.IsBooster) && int.TryParse(amount, NumberStyles.None, CultureInfo.InvariantCulture, out _)
        : KeptByTheGame.Contains(name) && decimal.TryParse(amount, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _);
}

/*
 * Tells the game what is known of a player, and decides which offers that player sees. GetOffers
 * groups the rules by slot, and RunningOffer either keeps the slot's current offer or makes a new
 * one from a due rule, so asking for offers can write to the database. Claim ends an offer early,
 * which frees its slot for a later request.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dapper;

namespace Porchlight.Server;

/// <summary>The targeting service: it keeps at most one offer running in each of a player's slots.</summary>
static class TargetingCalls
{
    // Room for every pack's name many times over.
    const int LongestPackList = 16 * 1024;

    [Direct(RequestRoutes.Segment + DirectRoutes.TargetingParams)]
    static Reply GetParams(Call call)
    {
        var known = call.Wallet.ToJson();
        // A room that is missing or not a number counts as 0, and so does -1, which progress may
        // hold as the current room.
        var room = int.TryParse(call.Player["currentRoom"], CultureInfo.InvariantCulture, out var index) ? Math.Max(0, index) : 0;
        known["registration"] = call.Db.ExecuteScalar<long>("select created_at from players where id = @Id", new { call.Player.Id });
        (known["currentRoom"], known["room_progress"]) = (room, room);
        return Reply.Json(known);
    }

    [Direct(RequestRoutes.Segment + DirectRoutes.TargetedOffer)]
    static Reply GetOffers(Call call)
    {
        var known = KnownPacks(call.Fields);
        var history = TargetedOffer.History(call);

        // A game that has just started asks before it has the list of packs.
        var slots = TargetingRule.All(call).Where(rule => call.MakesOffers && (known is [] || known.Contains(rule.Pack)))
            .GroupBy(rule => rule.Slot);
        // The query is lazy: RunningOffer, which may insert an offer, runs once for each slot
        // while the array below is being filled.
        var offers = slots.Select(rules => RunningOffer(call, rules, history.FindAll(offer => offer.Slot == rules.Key)));
        return Reply.Json(new JsonArray([.. offers.OfType<TargetedOffer>().Select(offer => offer.ToJson())]));
    }

    [Direct(RequestRoutes.Segment + DirectRoutes.ClaimTargetedOffer)]
    static void Claim(Call call) => TargetedOffer.Retire(call, call.Fields.Int("offerId"));

    /// <summary>
    /// The history is ordered oldest first, so its last entry decides. An offer that ends at this
    /// very second no longer runs. Among several due rules the first listed wins.
    /// </summary>
    static TargetedOffer? RunningOffer(Call call, IEnumerable<TargetingRule> rules, List<TargetedOffer> earlier) =>
        earlier is [.., var last] && last.EndsAt > call.Now.ToUnixTimeSeconds() ? last
        : rules.FirstOrDefault(rule => rule.IsDue(call, earlier)) is { } due ? TargetedOffer.Make(call, due)
        : null;

    static string[] KnownPacks(Fields fields)
    {
        // A JSON null becomes an empty list, which GetOffers takes as no restriction on packs.
        try
        {
            return JsonSerializer.Deserialize<string[]>(fields.Text("bundleNames", LongestPackList)) ?? [];
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest("The field bundleNames must be a list of names.");
        }
    }
}

using System.Text.Json;

namespace Porchlight.Server;

/// <summary>An entry of content/offers/targeting.json: when a pack is put on sale in a slot.</summary>
sealed record TargetingRule(string Slot, string Pack, int FromLevel, double Hours, double RestHours, bool Once)
{
    public static TargetingRule[] All(Call call) => call.Content.Load("offers/targeting.json",
        path => JsonSerializer.Deserialize<TargetingRule[]>(File.ReadAllText(path), JsonSerializerOptions.Web)!);

    /// <param name="earlier">The player's past offers in this slot, the oldest first.</param>
    public bool IsDue(Call call, List<TargetedOffer> earlier) =>
        call.Wallet[Balance.Level] >= FromLevel
        && !(Once && earlier.Exists(offer => offer.Pack == Pack))
        && (earlier is not [.., var last] || last.EndsAt <= call.Now.AddHours(-RestHours).ToUnixTimeSeconds());
}

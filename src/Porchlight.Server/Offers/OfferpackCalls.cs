/*
 * Serves the list of packs and grants the parts that no payment covers: free steps and the gift
 * for a finished pack. Claims on the player record what was granted, so a repeated request pays
 * nothing more. The gift check reads the claims that the free steps leave.
 */
using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>The list of packs, and the parts of a pack that cost nothing, for a player whom the targeting service offered it.</summary>
static class OfferpackCalls
{
    const string FreeStep = "free-step";

    [Direct(RequestRoutes.Segment + DirectRoutes.OfferpacksVersioned)]
    static Reply GetPacks(Call call) => call.MakesOffers
        ? OfferCatalogue.Of(call).ToReply()
        : Reply.Json(new JsonObject { ["name"] = "none", ["offerpacks"] = new JsonArray() });

    [Direct(RequestRoutes.Segment + DirectRoutes.TargetedOfferpacksVersioned)]
    static Reply GetTargetedPacks(Call call) => GetPacks(call);

    [Queued(RequestRoutes.EngagementFreeBonus, Pays = true, RecordsTellRepeats = true)]
    static void GrantFreeStep(Call call)
    {
        var uiq = call.Fields.Name(RequestFields.Package);
        var pack = OfferCatalogue.Of(call).Find(uiq);
        if (!pack.Products.Any(IsFree)) throw Refusal.BadRequest("That pack has no free step.");
        call.Require(TargetedOffer.TakesFreeStep(call, uiq), StatusCodes.Status403Forbidden, "That pack is not on offer to the player.");
        // One request grants one step, the first free one not yet claimed. For products free,
        // paid, free, the first request takes step 0, the second step 2, and a third ends without
        // a grant or an error.
        foreach (var (step, product) in pack.Products.Index())
        {
            if (IsFree(product) && call.Player.ClaimOnce(FreeStep, $"{uiq}.{step}"))
            {
                call.Grant(pack.Sets[step]);
                return;
            }
        }
    }

    [Queued(RequestRoutes.EngagementCompleteBonus, Pays = true, RecordsTellRepeats = true)]
    static void GrantGift(Call call)
    {
        var uiq = call.Fields.Name(RequestFields.Package);
        var pack = OfferCatalogue.Of(call).Find(uiq);
        if (!pack.HasGift) throw Refusal.BadRequest("That pack has no gift.");
        call.Require(pack.Products.Index().All(step => IsStepDone(call, uiq, step.Index, step.Item)), StatusCodes.Status403Forbidden,
            "Not every step of that pack has been bought.");

        // HasGift holds here, so the last set lies beyond the products: with three products and
        // four sets it is set 3.
        if (call.Player.ClaimOnce("pack-gift", uiq)) call.Grant(pack.Sets[^1]);
    }

    /// <summary>
    /// The claim's name must match the one that GrantFreeStep writes, with steps counted from 0, or
    /// the gift could never be reached.
    /// </summary>
    static bool IsStepDone(Call call, string uiq, int step, string product) =>
        IsFree(product) ? call.Player.HasClaimed(FreeStep, $"{uiq}.{step}") : Payment.IsStepPaid(call, uiq, step, product);

    public static bool IsFree(string product) => product.Equals("free", StringComparison.OrdinalIgnoreCase);
}

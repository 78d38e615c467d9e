using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>The packs on sale, as content/offers/packs.json lists them.</summary>
sealed class OfferCatalogue(string json)
{
    readonly Dictionary<string, Pack> packs = JsonNode.Parse(json)!["offerpacks"]!.AsArray().ToDictionary(
        pack => (string)pack!["uiq"]!,
        pack => new Pack(
            [.. pack!["iapIdentifier"]!.AsArray().Select(product => (string)product!)],
            [.. pack["content"]!.AsArray().Select(set => Rewards.Parse(set!.ToJsonString()))]));

    public static OfferCatalogue Of(Call call) =>
        call.Content.Load("offers/packs.json", path => new OfferCatalogue(File.ReadAllText(path)));

    public Reply ToReply() => Reply.Json(JsonNode.Parse(json)!);

    public Pack Find(string uiq) => packs.GetValueOrDefault(uiq) ?? throw Refusal.BadRequest("There is no such pack.");

    /// <summary>The source is the pack's name, followed for a step by a dot and more.</summary>
    public Rewards GoodsOf(Payment payment)
    {
        var (pack, item) = (Find(payment.Source.Split('.')[0]), (int)payment.OfferIndex);
        return pack.Products.ElementAtOrDefault(item) == payment.ProductId
            ? pack.Sets[item]
            : throw Refusal.BadRequest("That product does not pay for this item.");
    }

    /// <summary>Each product pays for the set at its position. A set beyond them is the gift for buying them all.</summary>
    public sealed record Pack(string[] Products, Rewards[] Sets)
    {
        /// <summary>Whether the pack is bought step by step towards a gift, rather than in one purchase.</summary>
        public bool HasGift => Sets.Length > Products.Length;
    }
}

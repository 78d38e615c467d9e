using System.Globalization;
using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>
/// Purchases for money: the game registers one, and the test store confirms it. Each is for goods that the player is offered, and
/// its product must be the one that those goods are sold as.
/// </summary>
static class PaymentCalls
{
    // What the game itself falls back on when the settings leave them out.
    const string DefaultPiggyProduct = "offer.02";
    [Direct(RequestRoutes.Segment + DirectRoutes.RegisterPayment, Pays = true)]
    static Reply Register(Call call)
    {
        var fields = call.Fields;
        var quilletId = long.TryParse(fields.Name("quilletId"), CultureInfo.InvariantCulture, out var id)
            ? id
            : throw Refusal.BadRequest("The field quilletId must be a whole number.");
        var bundleName = fields.Optional("bundleName") is null ? "" : fields.Name("bundleName");
        var payment = new Payment(fields.Name("productId"), fields.Name("source"), fields.Count("index"), quilletId, bundleName);
        if (payment.Source == WheelCalls.PurchaseSource) payment = WheelCalls.WithDrawnSlot(call, payment);
        _ = GoodsOf(call, payment);
        CheckIsOnSale(call, payment);
        return Reply.Text(payment.Register(call, fields.Name("price"), fields.Name("currency")).ToString(CultureInfo.InvariantCulture));
    }

    // What the registration found on sale is paid, though the pack's offer may have ended since: the game ends it on the purchase.
    [Queued(RequestRoutes.ConfirmPayment, Pays = true, RecordsTellRepeats = true)]
    static void Confirm(Call call)
    {
        var token = call.Fields.Int(RequestFields.Token);
        var payment = Payment.Find(call, token) ?? throw Refusal.NotFound("There is no such payment.");
        if (!Payment.MarkConfirmed(call, token)) return;
        if (IsPackStep(payment)) RequireStepNotBought(call, payment, Payment.RegisteredAt(call, token), token);

        call.Grant(GoodsOf(call, payment));
        if (!IsPackStep(payment)) Payment.ForgetOldFinished(call, SourcesBesidePacks);
        if (payment.Source == "pig") PiggyCalls.NoteBought(call);
        if (payment.Source != WheelCalls.PurchaseSource) return;
        WheelCalls.NotePremiumSpin(call);
        call.AdditionalData[RequestFields.Index] = payment.OfferIndex;
    }

    static Rewards GoodsOf(Call call, Payment payment) => payment.Source switch
    {
        "packageshop" or "frontshop" => CataloguePackage(call.Settings, payment.ProductId),

        // The piggy bank pays out through a call of its own, which this purchase allows.
        "pig" => payment.ProductId != (call.Settings.FindText("piggy.uid") ?? DefaultPiggyProduct)
            ? throw Refusal.BadRequest("That product does not buy the piggy bank.")
            : [],

        WheelCalls.PurchaseSource => WheelCalls.PremiumPrize(call, payment),

        _ => PackStep(call, payment),
    };

    // A pack's free step is taken through a call of its own.
    static Rewards PackStep(Call call, Payment payment)
    {
        var goods = OfferCatalogue.Of(call).GoodsOf(payment);
        if (OfferpackCalls.IsFree(payment.ProductId))
            throw Refusal.BadRequest("A pack's free step is taken through its own call, not bought.");
        return goods;
    }

    // The bank is sold once it has started, and a pack's step while its offer runs for the player.
    static void CheckIsOnSale(Call call, Payment payment)
    {
        if (payment.Source == "pig")
            call.Require(PiggyCalls.IsOnSale(call), StatusCodes.Status403Forbidden, "The piggy bank has not been unlocked.");
        else if (IsPackStep(payment))
        {
            call.Require(TargetedOffer.IsRunning(call, payment.Source.Split('.')[0]), StatusCodes.Status403Forbidden,
                "That pack is not on offer to the player.");
            RequireStepNotBought(call, payment, call.Now.ToUnixTimeSeconds(), token: 0);
        }
    }

    static readonly string[] SourcesBesidePacks = ["pig", "packageshop", "frontshop", WheelCalls.PurchaseSource];

    static bool IsPackStep(Payment payment) => !SourcesBesidePacks.Contains(payment.Source);

    // An offer sells each step of its pack once, as the game ends it on the purchase: two bought in one offer would be the
    // bargain twice over. A pack without a gift is bought in one go, whichever of its items the player picks, and its window
    // ends the offer with that purchase. Several registered at once are sold to the first confirmed; a later offer of the pack
    // sells it again.
    static void RequireStepNotBought(Call call, Payment payment, long registeredAt, long token)
    {
        var name = payment.Source.Split('.')[0];
        if (OfferCatalogue.Of(call).Find(name).HasGift)
            call.Require(!Payment.IsStepBoughtInOffer(call, name, payment.OfferIndex, registeredAt, token),
                StatusCodes.Status409Conflict, "That step of the pack has been bought in this offer.");
        else
            call.Require(!Payment.IsStepBoughtInOffer(call, name, step: null, registeredAt, token),
                StatusCodes.Status409Conflict, "That pack has been bought in this offer.");
    }

    static Rewards CataloguePackage(Settings settings, string productId) => settings.Numbered("iap.package.new.")
        .Select(json => JsonNode.Parse(json))
        .LastOrDefault(package => (string?)package?["iapIdentifier"] == productId)?["content"] is { } content
        ? Rewards.Parse(content.ToJsonString())
        : throw Refusal.BadRequest("The catalogue has no such package.");
}

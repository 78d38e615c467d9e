/*
 * Checks how a pack of steps is offered, taken, bought and completed, from the free step through
 * the paid ones to the closing gift. A test asks for the offers first, since steps are refused
 * while the pack is not on offer, then claims the free step or registers a payment and confirms
 * its token. Confirming is what pays a bought step. Refusals are compared by status together with
 * a dump of the stored data, so that a refusal which changed something would fail.
 */
namespace Porchlight.Server.Tests.EconomyTests;

public class EngagementPackTests
{
    /// <summary>
    /// Products and contents run side by side: step 0 is free and pays SC 10, step 1 costs hc.1 and
    /// pays HC 20, step 2 costs hc.2 and pays HC 30. The fourth content has no product beside it
    /// and is the gift of HC 500.
    /// </summary>
    const string Packs = """
        {"offerpacks":[{"uiq":"steps","iapIdentifier":["free","hc.1","hc.2"],
          "content":[{"SC":10},{"HC":20},{"HC":30},{"HC":500}]}]}
        """;

    /// <summary>
    /// The offer lasts 24 hours, so the tests that move the clock by 25 are past its end.
    /// </summary>
    const string Targeting = """[{ "slot": "main", "pack": "steps", "fromLevel": 0, "hours": 24 }]""";

    static TestBackend Offering() => new TestBackend().WithFile("offers/packs.json", Packs).WithFile("offers/targeting.json", Targeting);

    /// <summary>
    /// Asking for the offers is what puts the pack on offer to the player, so this must come before
    /// a step is claimed or bought. It hands the same player back so that calls can be chained.
    /// </summary>
    static TestPlayer Offered(TestPlayer player)
    {
        player.Post("match3/Quillet/GetOffer", "bundleNames=[]").Ok();
        return player;
    }

    [Fact]
    public void The_gift_is_paid_once_and_only_after_every_step_was_taken_or_bought()
    {
        using var server = Offering();
        var player = Offered(server.Player);
        string Gift() => player.Effect(RequestRoutes.EngagementCompleteBonus, "packageUiq=steps");
        int GiftStatus() => player.Queue(RequestRoutes.EngagementCompleteBonus, "packageUiq=steps").Status;

        Assert.Equal(403, GiftStatus());
        Assert.Equal("sc+10", player.Effect(RequestRoutes.EngagementFreeBonus, "packageUiq=steps"));
        Assert.Equal("", player.Effect(RequestRoutes.EngagementFreeBonus, "packageUiq=steps"));
        Assert.Equal("hc+20", Pay(player, "hc.1", "steps.1", 1));
        Assert.Equal(403, GiftStatus());

        // A registered payment is not yet a step bought: the gift stays refused until the
        // confirmation below. The source here carries more than the pack and step, and other tests
        // send the bare pack name; both are accepted.
        var unconfirmed = player.Post("match3/IAP/registerPayment", Form("hc.2", "steps.2.42", 2)).Ok();
        Assert.Equal(403, GiftStatus());
        Assert.Equal("hc+30", player.Effect(RequestRoutes.ConfirmPayment, "token=" + unconfirmed.Text));
        // The array is filled from left to right, so the first claim pays 500 and the second pays
        // nothing.
        Assert.Equal(["hc+500", ""], [Gift(), Gift()]);
    }

    [Fact]
    public void Another_players_purchases_do_not_open_the_gift()
    {
        using var server = Offering();
        Offered(server.Player).Queue(RequestRoutes.EngagementFreeBonus, "packageUiq=steps").Ok();
        Pay(server.Player, "hc.1", "steps.1", 1);
        Pay(server.Player, "hc.2", "steps.2", 2);

        var stranger = Offered(server.Device("stranger"));
        // The stranger takes the free step, so that the two paid steps are what is missing. Were
        // purchases counted across players, this gift would open.
        stranger.Queue(RequestRoutes.EngagementFreeBonus, "packageUiq=steps").Ok();
        Assert.Equal(403, stranger.Queue(RequestRoutes.EngagementCompleteBonus, "packageUiq=steps").Status);
        Assert.Equal("hc+500", server.Player.Effect(RequestRoutes.EngagementCompleteBonus, "packageUiq=steps"));
    }

    [Fact]
    public void A_free_step_is_paid_only_once_the_pack_has_been_offered()
    {
        using var server = Offering();
        // Reading the wallet first keeps whatever a first contact stores out of the comparison
        // with the dump.
        _ = server.Player.Wallet;
        var before = server.Dump();

        // The tuple is built from left to right, so the dump is taken after the refused request.
        Assert.Equal((403, before), (server.Player.Queue(RequestRoutes.EngagementFreeBonus, "packageUiq=steps").Status, server.Dump()));
        Assert.Equal("sc+10", Offered(server.Player).Effect(RequestRoutes.EngagementFreeBonus, "packageUiq=steps"));
    }

    [Fact]
    public void A_step_is_bought_only_while_its_pack_is_offered_and_a_free_one_never()
    {
        using var server = Offering();
        _ = server.Player.Wallet;
        var before = server.Dump();
        int Register(string product, int step) => server.Player.Post("match3/IAP/registerPayment", Form(product, "steps", step)).Status;

        Assert.Equal((403, before), (Register("hc.1", 1), server.Dump()));
        Offered(server.Player);
        // A new baseline, since having asked for the offers may itself have changed the stored
        // data.
        var offered = server.Dump();
        // With the pack on offer the refusal turns from 403 to 400: now it is the free product
        // that cannot be bought, not the pack that is missing.
        Assert.Equal((400, offered), (Register("free", 0), server.Dump()));
        Assert.Equal("hc+20", Pay(server.Player, "hc.1", "steps.1", 1));
    }

    [Fact]
    public void An_offer_sells_each_step_once_and_the_next_offer_sells_it_again()
    {
        using var server = Offering();
        var player = Offered(server.Player);
        // Both payments are registered before either is confirmed, so the second passes
        // registration and meets the sold step only at its confirmation.
        var tokens = Enumerable.Range(0, 2).Select(_ => player.Post("match3/IAP/registerPayment", Form("hc.1", "steps", 1)).Ok().Text).ToList();

        Assert.Equal("hc+20", player.Effect(RequestRoutes.ConfirmPayment, "token=" + tokens[0]));
        var paid = server.Dump();
        var again = player.Queue(RequestRoutes.ConfirmPayment, "token=" + tokens[1]);
        Assert.Equal((409, paid), (again.Status, server.Dump()));
        // A step already sold is also refused at registration, while step 2 of the same offer can
        // still be bought.
        Assert.Equal((409, paid), (player.Post("match3/IAP/registerPayment", Form("hc.1", "steps.1", 1)).Status, server.Dump()));
        Assert.Equal("hc+30", Pay(player, "hc.2", "steps", 2));

        // Past the 24 hours, asking again brings a new offer, in which step 1 is for sale once
        // more.
        server.Clock.Now += TimeSpan.FromHours(25);
        Assert.Equal("hc+20", Pay(Offered(player), "hc.1", "steps", 1));
    }

    // The game claims the offer once every step is taken, so its free step may still be in the queue; after the offer's time ran
    // out, the pack is no longer the player's.
    [Theory]
    [InlineData(true, "sc+10")]
    [InlineData(false, null)]
    public void A_free_step_arriving_after_its_offer_ended_is_paid_only_when_a_purchase_ended_it(bool bought, string? effect)
    {
        using var server = Offering();
        var player = Offered(server.Player);
        var offer = $"{player.Post("match3/Quillet/GetOffer", "bundleNames=[]").Json[0]!["offerId"]}";
        if (bought) player.Post("match3/Quillet/ClaimOffer", "playerContext=null&offerId=" + offer).Ok();
        // The order decides the case. When bought, the claim comes first and an hour passes;
        // otherwise 25 hours pass first, so that the claim reaches an offer which has already run
        // out.
        server.Clock.Now += TimeSpan.FromHours(bought ? 1 : 25);
        if (!bought) player.Post("match3/Quillet/ClaimOffer", "playerContext=null&offerId=" + offer).Ok();
        // Taken after the claim, so the comparison covers the late free step alone.
        var before = server.Dump();

        if (effect is null)
        {
            var late = player.Queue(RequestRoutes.EngagementFreeBonus, "packageUiq=steps");
            Assert.Equal((403, "That pack is not on offer to the player.", before), (late.Status, late.Text, server.Dump()));
        }
        else
        {
            Assert.Equal([effect, ""], [player.Effect(RequestRoutes.EngagementFreeBonus, "packageUiq=steps"),
                player.Effect(RequestRoutes.EngagementFreeBonus, "packageUiq=steps")]);
        }
    }

    // Its window ends the offer with the first purchase, whichever item it is.
    [Fact]
    public void A_pack_without_a_gift_is_bought_once_an_offer_at_any_of_its_items()
    {
        // Two products and two contents leave no entry over for a gift, which is what sets this
        // pack apart from the one with steps.
        using var server = new TestBackend()
            .WithFile("offers/packs.json", """{"offerpacks":[{"uiq":"pair","iapIdentifier":["hc.1","hc.2"],"content":[{"HC":20},{"HC":30}]}]}""")
            .WithFile("offers/targeting.json", """[{ "slot": "main", "pack": "pair", "fromLevel": 0, "hours": 24 }]""");
        var player = Offered(server.Player);
        Assert.Equal("hc+20", Pay(player, "hc.1", "pair", 0));
        var bought = server.Dump();

        // This asks for the other item, so the refusal shows that the limit holds for the pack as
        // a whole and not for the item bought.
        var second = player.Post("match3/IAP/registerPayment", Form("hc.2", "pair", 1));
        Assert.Equal((409, "That pack has been bought in this offer.", bought), (second.Status, second.Text, server.Dump()));

        server.Clock.Now += TimeSpan.FromHours(25);
        Assert.Equal("hc+30", Pay(Offered(player), "hc.2", "pair", 1));
    }

    [Fact]
    public void A_pack_without_a_free_step_pays_none()
    {
        // The refusal is 400 here, not the 403 of a pack that is not on offer, although this test
        // never asks for offers.
        using var server = new TestBackend().WithFile("offers/packs.json", """
            {"offerpacks":[{"uiq":"paid","iapIdentifier":["hc.1"],"content":[{"HC":20}]}]}
            """);
        _ = server.Player.Wallet;
        var before = server.Dump();

        Assert.Equal((400, before), (server.Player.Queue(RequestRoutes.EngagementFreeBonus, "packageUiq=paid").Status, server.Dump()));
    }

    /// <summary>
    /// Registers the payment, which must succeed, then confirms its token and returns what the
    /// confirmation changed in the balances.
    /// </summary>
    static string Pay(TestPlayer player, string product, string source, int step)
    {
        var token = player.Post("match3/IAP/registerPayment", Form(product, source, step)).Ok().Text;
        return player.Effect(RequestRoutes.ConfirmPayment, "token=" + token);
    }

    /// <summary>
    /// The price is the same for every step; the amounts that the tests expect come from the pack's
    /// contents.
    /// </summary>
    static string Form(string product, string source, int step) =>
        $"productId={product}&source={source}&index={step}&quilletId=0&price=1.99&currency=USD";
}

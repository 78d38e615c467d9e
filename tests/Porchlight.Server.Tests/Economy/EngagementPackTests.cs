namespace Porchlight.Server.Tests.EconomyTests;

public class EngagementPackTests
{
    const string Packs = """
        {"offerpacks":[{"uiq":"steps","iapIdentifier":["free","hc.1","hc.2"],
          "content":[{"SC":10},{"HC":20},{"HC":30},{"HC":500}]}]}
        """;

    const string Targeting = """[{ "slot": "main", "pack": "steps", "fromLevel": 0, "hours": 24 }]""";

    static TestBackend Offering() => new TestBackend().WithFile("offers/packs.json", Packs).WithFile("offers/targeting.json", Targeting);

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
        string Gift() => player.Effect("IAP/AddEngagementCompletetBonus", "packageUiq=steps");
        int GiftStatus() => player.Queue("IAP/AddEngagementCompletetBonus", "packageUiq=steps").Status;

        Assert.Equal(403, GiftStatus());
        Assert.Equal("sc+10", player.Effect("IAP/AddEngagementFreeBonus", "packageUiq=steps"));
        Assert.Equal("", player.Effect("IAP/AddEngagementFreeBonus", "packageUiq=steps"));
        Assert.Equal("hc+20", Pay(player, "hc.1", "steps.1", 1));
        Assert.Equal(403, GiftStatus());

        var unconfirmed = player.Post("match3/IAP/registerPayment", Form("hc.2", "steps.2.42", 2)).Ok();
        Assert.Equal(403, GiftStatus());
        Assert.Equal("hc+30", player.Effect("IAP/ConfirmPayment", "token=" + unconfirmed.Text));
        Assert.Equal(["hc+500", ""], [Gift(), Gift()]);
    }

    [Fact]
    public void Another_players_purchases_do_not_open_the_gift()
    {
        using var server = Offering();
        Offered(server.Player).Queue("IAP/AddEngagementFreeBonus", "packageUiq=steps").Ok();
        Pay(server.Player, "hc.1", "steps.1", 1);
        Pay(server.Player, "hc.2", "steps.2", 2);

        var stranger = Offered(server.Device("stranger"));
        stranger.Queue("IAP/AddEngagementFreeBonus", "packageUiq=steps").Ok();
        Assert.Equal(403, stranger.Queue("IAP/AddEngagementCompletetBonus", "packageUiq=steps").Status);
        Assert.Equal("hc+500", server.Player.Effect("IAP/AddEngagementCompletetBonus", "packageUiq=steps"));
    }

    [Fact]
    public void A_free_step_is_paid_only_once_the_pack_has_been_offered()
    {
        using var server = Offering();
        _ = server.Player.Wallet;
        var before = server.Dump();

        Assert.Equal((403, before), (server.Player.Queue("IAP/AddEngagementFreeBonus", "packageUiq=steps").Status, server.Dump()));
        Assert.Equal("sc+10", Offered(server.Player).Effect("IAP/AddEngagementFreeBonus", "packageUiq=steps"));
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
        var offered = server.Dump();
        Assert.Equal((400, offered), (Register("free", 0), server.Dump()));
        Assert.Equal("hc+20", Pay(server.Player, "hc.1", "steps.1", 1));
    }

    [Fact]
    public void An_offer_sells_each_step_once_and_the_next_offer_sells_it_again()
    {
        using var server = Offering();
        var player = Offered(server.Player);
        var tokens = Enumerable.Range(0, 2).Select(_ => player.Post("match3/IAP/registerPayment", Form("hc.1", "steps", 1)).Ok().Text).ToList();

        Assert.Equal("hc+20", player.Effect("IAP/ConfirmPayment", "token=" + tokens[0]));
        var paid = server.Dump();
        var again = player.Queue("IAP/ConfirmPayment", "token=" + tokens[1]);
        Assert.Equal((409, paid), (again.Status, server.Dump()));
        Assert.Equal((409, paid), (player.Post("match3/IAP/registerPayment", Form("hc.1", "steps.1", 1)).Status, server.Dump()));
        Assert.Equal("hc+30", Pay(player, "hc.2", "steps", 2));

        server.Clock.Now += TimeSpan.FromHours(25);
        Assert.Equal("hc+20", Pay(Offered(player), "hc.1", "steps", 1));
    }

    [Fact]
    public void A_pack_without_a_free_step_pays_none()
    {
        using var server = new TestBackend().WithFile("offers/packs.json", """
            {"offerpacks":[{"uiq":"paid","iapIdentifier":["hc.1"],"content":[{"HC":20}]}]}
            """);
        _ = server.Player.Wallet;
        var before = server.Dump();

        Assert.Equal((400, before), (server.Player.Queue("IAP/AddEngagementFreeBonus", "packageUiq=paid").Status, server.Dump()));
    }

    static string Pay(TestPlayer player, string product, string source, int step)
    {
        var token = player.Post("match3/IAP/registerPayment", Form(product, source, step)).Ok().Text;
        return player.Effect("IAP/ConfirmPayment", "token=" + token);
    }

    static string Form(string product, string source, int step) =>
        $"productId={product}&source={source}&index={step}&quilletId=0&price=1.99&currency=USD";
}

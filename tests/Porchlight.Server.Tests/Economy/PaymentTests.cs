namespace Porchlight.Server.Tests.EconomyTests;

public class PaymentTests
{
    const string Confirm = "IAP/ConfirmPayment";

    static TestBackend Shop() =>
        new TestBackend().WithSetting("iap.package.new.0", """{"iapIdentifier":"kit","content":{"HC":70,"GloveBooster":2,"INF_E":0.5}}""");

    static string Register(TestBackend server, string source, string product = "kit") => "token=" + server.Player
        .Post("match3/IAP/registerPayment", $"productId={product}&source={source}&index=0&quilletId=0&price=99.00&currency=USD").Ok().Text;

    [Theory, InlineData("packageshop", "hc+70 glovebooster+2"), InlineData("pig", "")]
    public void A_payment_is_credited_at_its_first_confirmation(string source, string effect)
    {
        using var server = Shop();
        var token = Register(server, source);

        Assert.Equal(effect, server.Player.Effect(Confirm, token));
        Assert.Equal("", server.Player.Effect(Confirm, token));
    }

    [Fact]
    public void Another_players_payment_and_unknown_goods_are_refused()
    {
        using var server = Shop();
        var stranger = server.Device("stranger");

        Assert.Contains("no such payment", stranger.Queue(Confirm, Register(server, "packageshop")).Text);
        Assert.Contains("no such package", server.Player.Queue(Confirm, Register(server, "packageshop", "yacht")).Text);
    }
}

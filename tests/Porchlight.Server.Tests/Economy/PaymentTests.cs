/*
 * Checks the life of a payment: registering returns a token, and confirming that token hands over
 * the goods once. The shop tests also cover how many payments are kept for a player, and that
 * dropped or foreign tokens are refused. The wheel tests cover premium spins, which need a free
 * spin beforehand and are checked both at registration and at confirmation. Two helpers set up the
 * backends, one with a single package and one with a wheel.
 */
namespace Porchlight.Server.Tests.EconomyTests;

public class PaymentTests
{
    const string Confirm = RequestRoutes.ConfirmPayment;
    const string RegisterPath = "match3/IAP/registerPayment";

    /// <summary>
    /// The expected effects of this kit name HC and GloveBooster only; its INF_E part does not show
    /// in them.
    /// </summary>
    static TestBackend Shop() =>
        new TestBackend().WithSetting("iap.package.new.0", """{"iapIdentifier":"kit","content":{"HC":70,"GloveBooster":2,"INF_E":0.5}}""");

    /// <summary>
    /// Returns the answer unchecked so that refusals can be examined, whereas Register insists on
    /// success and returns the field that a confirmation sends.
    /// </summary>
    static Answer TryRegister(TestPlayer player, string source, string product, int index = 0) =>
        player.Post(RegisterPath, $"productId={product}&source={source}&index={index}&quilletId=0&price=99.00&currency=USD");

    static string Register(TestBackend server, string source, string product = "kit", int index = 0) =>
        "token=" + TryRegister(server.Player, source, product, index).Ok().Text;

    [Theory, InlineData("packageshop", "kit", "hc+70 glovebooster+2")]
    public void A_payment_is_credited_at_its_first_confirmation(string source, string product, string effect)
    {
        using var server = Shop();
        var token = Register(server, source, product);

        Assert.Equal(effect, server.Player.Effect(Confirm, token));
        Assert.Equal("", server.Player.Effect(Confirm, token));
    }

    [Theory]
    [InlineData("packageshop", "yacht", "no such package")]
    [InlineData("pig", "kit", "does not buy the piggy bank")]
    [InlineData("wheel_of_fortune", "free", "does not buy a spin")]
    public void Goods_that_the_product_does_not_buy_are_refused_at_registration(string source, string product, string reason)
    {
        using var server = Shop();
        // Reading the wallet first keeps whatever a first contact stores out of the comparison
        // with the dump.
        _ = server.Player.Wallet;
        var before = server.Dump();

        var answer = TryRegister(server.Player, source, product);

        Assert.Equal((400, before), (answer.Status, server.Dump()));
        Assert.Contains(reason, answer.Text);
    }

    [Fact]
    public void Only_the_latest_ten_unfinished_purchases_stay_pending_and_each_of_them_is_still_paid()
    {
        using var server = Shop();
        var tokens = Enumerable.Range(0, 25).Select(_ => Register(server, "packageshop")).ToList();

        // Of 25 tokens the last ten, 15 to 24, stay pending, so number 14 is the newest one
        // dropped and marks the exact edge.
        Assert.Contains("no such payment", server.Player.Queue(Confirm, tokens[14]).Text);
        Assert.All(tokens[15..], token => Assert.Equal("hc+70 glovebooster+2", server.Player.Effect(Confirm, token)));
        using var db = server.OpenDatabase();
        Assert.Equal(10, Dapper.SqlMapper.ExecuteScalar<int>(db, "select count(*) from payments"));
    }

    // The test store confirms at once, so the shop's purchases could otherwise fill a player's row as fast as they are sent.
    [Fact]
    public void Only_the_latest_ten_finished_purchases_of_the_shop_are_kept_and_none_is_paid_again()
    {
        using var server = Shop();
        // The balance before buying, against which the end must show 25 times 70, or 1750 more.
        var diamonds = server.Player.Wallet["hc"];
        List<string> tokens = [];
        for (var purchase = 0; purchase < 25; purchase++)
        {
            tokens.Add(Register(server, "packageshop"));
            Assert.Equal("hc+70 glovebooster+2", server.Player.Effect(Confirm, tokens[^1]));
        }

        // The latest payment is still kept, so confirming it again changes nothing; the oldest is
        // gone, and its token is refused instead of paid anew.
        Assert.Equal("", server.Player.Effect(Confirm, tokens[^1]));
        Assert.Contains("no such payment", server.Player.Queue(Confirm, tokens[0]).Text);
        Assert.Equal(diamonds + 25 * 70, server.Player.Wallet["hc"]);
        using var db = server.OpenDatabase();
        Assert.Equal(10, Dapper.SqlMapper.ExecuteScalar<int>(db, "select count(*) from payments"));
    }

    [Fact]
    public void Another_players_payment_is_refused()
    {
        using var server = Shop();

        // The token is registered by the backend's default player and confirmed by another device.
        Assert.Contains("no such payment", server.Device("stranger").Queue(Confirm, Register(server, "packageshop")).Text);
    }

    [Fact]
    public void A_premium_spin_is_sold_once_after_each_free_spin_from_its_level_on()
    {
        using var server = Wheels(premiumLevel: 1);
        var early = Wheels(premiumLevel: 2);
        // The free spin has been made here too, so it is the premium level of 2 that stands in the
        // way.
        using (early)
        {
            SpinForFree(early);
            Assert.Equal(409, TryRegister(early.Player, "wheel_of_fortune", "spin").Status);
        }

        Assert.Equal(409, TryRegister(server.Player, "wheel_of_fortune", "spin").Status);
        SpinForFree(server);
        // Both are registered on the strength of one free spin. The first confirmation uses it up,
        // so the second is refused with 409, yet its token survives and pays after the next free
        // spin.
        var first = Register(server, "wheel_of_fortune", "spin", index: 1);
        var second = Register(server, "wheel_of_fortune", "spin", index: 0);

        Assert.Equal("sc+600", server.Player.Effect(Confirm, first));
        Assert.Equal(409, server.Player.Queue(Confirm, second).Status);
        Assert.Equal(409, TryRegister(server.Player, "wheel_of_fortune", "spin").Status);
        SpinForFree(server);
        Assert.Equal("sc+600", server.Player.Effect(Confirm, second));
    }

    /// <summary>
    /// Weights of 0,1 leave only slot 1, whose reward 9 is SC 600; weights of 1,0 leave only slot
    /// 0, whose reward 8 is HC 6000. The slot asked for has no say, not even 7, which lies outside
    /// the two slots.
    /// </summary>
    [Theory]
    [InlineData("0,1", 0, 1, "sc+600")]
    [InlineData("0,1", 7, 1, "sc+600")]
    [InlineData("1,0", 1, 0, "hc+6000")]
    public void A_premium_spin_pays_the_slot_that_the_server_draws_by_the_weights(string weights, int asked, int drawn, string effect)
    {
        using var server = Wheels(premiumLevel: 1, weights);
        SpinForFree(server);
        var token = Register(server, "wheel_of_fortune", "spin", index: asked);

        Assert.Equal(effect, server.Player.Effect(Confirm, token, id: 90));
        // Sent again under the same id, to read from the answer which slot was drawn.
        Assert.Equal(drawn, (int?)server.Player.Queue(Confirm, token, id: 90).Json["additionalData"]?["index"]);
    }

    /// <summary>
    /// With wheel.levels at 0 a free spin is due without a win, so the tests can spin whenever they
    /// need to.
    /// </summary>
    static TestBackend Wheels(int premiumLevel, string premiumWeights = "0,1") => new TestBackend()
        .WithSetting("wheel.iap.name", "spin").WithSetting("wheel.premium.start", $"{premiumLevel}").WithSetting("wheel.levels", "0")
        .WithSetting("wheel.config.free", "1").WithSetting("wheel.reward.1", """{"SC":"1"}""")
        .WithSetting("wheel.config.premium", "8,9").WithSetting("wheel.config.premium.weights", premiumWeights)
        .WithSetting("wheel.reward.8", """{"HC":"6000"}""").WithSetting("wheel.reward.9", """{"SC":"600"}""");

    /// <summary>
    /// Asserting the reward makes a free spin that was not given fail here, not in a later step.
    /// </summary>
    static void SpinForFree(TestBackend server) => Assert.Equal("sc+1", server.Player.Effect(RequestRoutes.FreeSpin));
}

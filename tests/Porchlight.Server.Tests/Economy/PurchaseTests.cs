/*
 * Checks purchases made from the player's own balances: one test pins the price and the goods of
 * each call, the other that a purchase beyond the balance gets 409 and changes nothing stored.
 */
namespace Porchlight.Server.Tests.EconomyTests;

public class PurchaseTests
{
    /// <summary>
    /// A hundred superstars at 50 each cost 5000, which a new player can just pay; 101 would cost
    /// 5050 and are refused in the test below.
    /// </summary>
    [Theory]
    [InlineData(RequestRoutes.BuyMoves, "buyCount=0", "hc-900")]
    [InlineData(RequestRoutes.BuyMoves, "buyCount=9", "hc-1800")]
    [InlineData(RequestRoutes.BuyLife, "", "hc-200")]
    [InlineData(RequestRoutes.RefillLives, "", "hc-950")]
    [InlineData(RequestRoutes.UnlimitedLives, "", "hc-350")]
    [InlineData(RequestRoutes.BuySuperstars, "buyCount=2", "hc-100 superstar+2")]
    [InlineData(RequestRoutes.BuySuperstars, "buyCount=100", "hc-5000 superstar+100")]
    [InlineData(RequestRoutes.UseBooster, "booster=GloveBooster", "glovebooster-1")]
    [InlineData(RequestRoutes.BuyBooster, "booster=GloveBooster", "hc-450 glovebooster+3")]
    public void A_purchase_costs_what_the_settings_say(string call, string fields, string effect)
    {
        // The first glove package is disabled and must be passed over for the next one, which
        // sells 3 for 450. That one leaves out "enabled" and still counts as on sale.
        using var server = new TestBackend()
            .WithSetting("booster.package.0", """{"booster":"CrossBooster","cost":10,"count":1,"enabled":true}""")
            .WithSetting("booster.package.1", """{"booster":"GloveBooster","cost":20,"count":9,"enabled":false}""")
            .WithSetting("booster.package.2", """{"booster":"GloveBooster","cost":450,"count":3}""");

        Assert.Equal(effect, server.Player.Effect(call, fields));
    }

    [Theory]
    [InlineData(RequestRoutes.BuySuperstars, "buyCount=101")]
    [InlineData(RequestRoutes.BuySuperstars, "buyCount=1000000")]
    [InlineData(RequestRoutes.UseBooster, "booster=TransmogrifyLightningChipBooster")]
    [InlineData(RequestRoutes.BuyBooster, "booster=CrossBooster")]
    [InlineData(RequestRoutes.BuyMoves, "buyCount=0")]
    public void A_purchase_that_the_balance_does_not_cover_is_refused_and_hands_over_nothing(string call, string fields)
    {
        // Both prices are 5001, one more than the 5000 that a new player can spend.
        using var server = new TestBackend()
            .WithSetting("booster.package.0", """{"booster":"CrossBooster","cost":5001,"count":1}""")
            .WithSetting("minigame.buymovement.price", "5001");
        _ = server.Player.Wallet;
        var before = server.Dump();

        var answer = server.Player.Queue(call, fields);

        Assert.Equal(409, answer.Status);
        Assert.Contains("does not cover", answer.Text);
        Assert.Equal(before, server.Dump());
    }
}

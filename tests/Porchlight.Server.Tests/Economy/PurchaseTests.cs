namespace Porchlight.Server.Tests.EconomyTests;

public class PurchaseTests
{
    [Theory]
    [InlineData("Currency/BuyMoves", "buyCount=0", "hc-900")]
    [InlineData("Currency/BuyMoves", "buyCount=9", "hc-1800")]
    [InlineData("Currency/ExtraEnergy", "", "hc-200")]
    [InlineData("Currency/BuyRefillEnergy", "", "hc-950")]
    [InlineData("Currency/BuyEnergyInfinity", "", "hc-350")]
    [InlineData("Currency/BuySuperstars", "buyCount=2", "hc-100 superstar+2")]
    [InlineData("Currency/BuySuperstars", "buyCount=101", "hc-5000 superstar+101")]
    [InlineData("Booster/UseBooster", "booster=GloveBooster", "glovebooster-1")]
    [InlineData("Booster/UseBooster", "booster=TransmogrifyLightningChipBooster", "")]
    [InlineData("Booster/BuyBooster", "booster=GloveBooster", "hc-450 glovebooster+3")]
    public void A_purchase_costs_what_the_settings_say_and_stops_at_zero(string call, string fields, string effect)
    {
        using var server = new TestBackend()
            .WithSetting("booster.package.0", """{"booster":"CrossBooster","cost":10,"count":1,"enabled":true}""")
            .WithSetting("booster.package.1", """{"booster":"GloveBooster","cost":20,"count":9,"enabled":false}""")
            .WithSetting("booster.package.2", """{"booster":"GloveBooster","cost":450,"count":3}""");

        Assert.Equal(effect, server.Player.Effect(call, fields));
    }
}

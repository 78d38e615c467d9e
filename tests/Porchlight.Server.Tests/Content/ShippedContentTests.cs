/*
 * Checks the content that ships with the backend: directly through GameContent for boosters and
 * level names, and through a running backend for the settings that wins and purchases read.
 */
namespace Porchlight.Server.Tests.ContentTests;

public class ShippedContentTests
{
    readonly GameContent content = new(TestBackend.ShippedContent);

    [Fact]
    public void Every_booster_has_exactly_one_package_on_sale() => Assert.All(
        Balances.All.Where(balance => balance.IsBooster),
        booster => Assert.Single(BoosterPackage.OnSale(content.Settings, booster)));

    /// <summary>
    /// Names are lowered first, so two that differ only in case count as the same.
    /// </summary>
    [Fact]
    public void No_two_levels_share_a_name() => Assert.Distinct(LevelIndex.Entries(content).Select(level => level.Name.ToLowerInvariant()));

    [Fact]
    public void The_settings_state_all_that_a_win_and_a_purchase_need()
    {
        const string Win = "index=1&movesleft=3&score=900&isLoop=false";
        using var server = new TestBackend(developer: true, shippedContent: true);
        // Without a hard level in the settings this is null, and the second win is then sent with
        // an empty name.
        var hard = content.Settings.List("level.hard").FirstOrDefault();

        // The two wins between them switch on each of the multiplier flags once.
        server.Player.Queue(RequestRoutes.LevelWon, $"{Win}&levelName=&isMultiplier=true&isMultiplierComsumable=false").Ok();
        server.Player.Queue(RequestRoutes.LevelWon, $"{Win}&levelName={hard}&isMultiplier=false&isMultiplierComsumable=true").Ok();
        // Provides plenty of hc for the purchases below; setting it takes developer access.
        server.Player.Post("match/setcurrency", "type=hc&value=100000").Ok();
        foreach (var purchase in (string[])[RequestRoutes.BuyMoves, RequestRoutes.BuySuperstars, RequestRoutes.BuyLife, RequestRoutes.RefillLives, RequestRoutes.UnlimitedLives])
            server.Player.Queue(purchase, "buyCount=1").Ok();
    }
}

/*
 * Checks that a new account gets its starting purse once, whether its first launch is online or
 * offline. The player spends coins before the server is reached, then syncs, and the wallet must
 * still lack what was spent and match the server's record.
 */
namespace Porchlight.Tests.EconomyTests;

public class StartingPurseTests
{
    // The new-account grant of the settings: 600 coins, 5 diamonds, 5 superstars and 3 of each booster.
    static readonly (int Coins, int Diamonds, int Superstars) Purse = (600, 5, 5);
    const int BoostersEach = 3;

    [GameTheory, InlineData(true), InlineData(false)]
    public void A_new_player_starts_with_the_same_purse_online_and_offline_and_is_not_paid_twice_once_online(bool online)
    {
        var game = TestGame.Install();
        if (!online)
            game.Network.GoOffline();

        game.Launch();
        if (!online)
            game.CloseOfflineNotice();
        game.EnterRoom(0).Seconds(15);
        Assert.Equal((Purse, BoostersEach), (game.Wallet, game.Boosters.GetBoosterCount("GloveBooster")));

        // Spending makes the purse differ from the grant, so a grant repeated on connecting would
        // show as coins that came back.
        game.Pay(TestGame.OffersOf(game.Hub.activeLevel)[0]).Until(() => !game.Hub.metagameBuildingController.isPaying);
        var spent = Purse.Coins - game.Wallet.Coins;
        Assert.True(spent > 0);

        game.Network.Restore();
        game.UntilSynced(seconds: 120);
        var record = game.ServerRecord();
        Assert.Equal((Purse with { Coins = Purse.Coins - spent }, BoostersEach), (game.Wallet, game.Boosters.GetBoosterCount("GloveBooster")));
        Assert.Equal(game.Wallet, (record.GetDataByString("sc"), record.GetDataByString("hc"), record.GetDataByString("superstar")));
    }
}

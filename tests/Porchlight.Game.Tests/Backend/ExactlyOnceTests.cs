/*
 * Tests that a purchase counts once, however the connection, the game or the server breaks off.
 * Interrupt loses either the request before the server acts or the answer after it has acted, and
 * the two need opposite care: the first must be sent again, the second must not count again.
 * Purchases of 1, 10 and 100 make the total tell which of them arrived: 111 is each once, 121
 * would be the 10 twice.
 */
namespace Porchlight.Tests.BackendTests;

public class ExactlyOnceTests
{
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Changes_outlast_a_lost_connection(bool afterTheServerActed)
    {
        var game = TestGame.Start().UntilSynced().BuySuperstars(1).BuySuperstars(10).Frames();
        game.Interrupt(afterTheServerActed);
        game.BuySuperstars(100).Seconds(25);
        Assert.Equal(4, game.Network.RequestsTo(Purchases.Path).Count);

        game.Network.Restore();

        Assert.Equal(111, game.SuperstarsBought());
        // Nothing may stay saved once all is delivered, or a later start would send it again.
        Assert.Equal("", Preferences.GetString(BadServer.SerializableState.prefsKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Changes_outlast_a_kill(bool afterTheServerActed)
    {
        using var phone = new TestPhone().Start();
        phone.Play(game =>
        {
            game.UntilSynced().Interrupt(afterTheServerActed);
            game.BuySuperstars(1).BuySuperstars(10).Frames();
        });

        Assert.Equal(11, phone.KillAndRestart().Ask(game => game.SuperstarsBought()));
        // A second restart shows that the purchases replayed by the first are not replayed once
        // more.
        Assert.Equal(11, phone.KillAndRestart().Ask(game => game.SuperstarsBought()));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Changes_outlast_a_restart_of_the_server(bool afterTheServerActed)
    {
        var game = TestGame.Start().UntilSynced();
        game.Interrupt(afterTheServerActed);
        game.BuySuperstars().Frames();
        // The network is back before the server stops, so from here on it is the stopped server
        // that fails the resends.
        game.Network.Restore();

        game.Backend.Stop();
        game.Seconds(15).Backend.Start();

        Assert.Equal(1, game.SuperstarsBought());
        Assert.Equal(3, game.Network.RequestsTo(Purchases.Path).Count);
    }

    [Fact]
    public void A_call_before_the_start_up_sync_goes_behind_the_saved_ones()
    {
        using var phone = new TestPhone().Start();
        phone.Play(game =>
        {
            game.UntilSynced().Network.GoOffline();
            game.BuySuperstars(1).BuySuperstars(10).Frames();
        });

        // Slow replies keep the start-up sync unfinished, so the purchase of 100 is made while the
        // saved 1 and 10 are still waiting. The wallet already counts those 11.
        phone.Kill().Start(game => game.Network.DelayReplies(2)).Play(game =>
        {
            Assert.False(BadServer.get.firstData);
            Assert.Equal(Purchases.StartingSuperstars + 11, game.Wallet.Superstars);
            Assert.Equal(111, game.BuySuperstars(100).SuperstarsBought());
            Assert.Equal(["1", "10", "100"], game.Network.RequestsTo(Purchases.Path).Select(request => request.Body!.Split('=')[^1]));
        });
    }

    [GameFact]
    public void The_answer_to_a_duplicate_does_not_complete_the_next_request()
    {
        var game = TestGame.Start().UntilSynced();
        game.Network.DelayReplies(1, Purchases.Path);
        game.BuySuperstars(1).BuySuperstars(10).Frames(5);
        // The purchase of 1 is still waiting for its delayed answer, so this sends it twice and
        // two answers come back. The purchase of 10 is then lost before the server acts; if the
        // spare answer completed it, it would not be sent again and the total would stay at 1
        // instead of 11.
        BadServer.get.RetryCurrentRequest();
        game.Frames().Interrupt(afterTheServerActed: false);

        game.Seconds(2).Network.Restore();

        Assert.Equal(11, game.SuperstarsBought());
    }
}

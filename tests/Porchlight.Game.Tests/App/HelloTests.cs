/*
 * Counts the registration and login calls that a start sends, and checks what the game makes of
 * their replies. One test kills and restarts a phone, one launches offline and then restores the
 * network, and one swaps in a server whose reply is an empty object. The last two also watch the
 * player's id.
 */
using System.Net;

namespace Porchlight.Tests.AppTests;

public class HelloTests
{
    [Fact]
    public void Only_the_first_start_registers()
    {
        using var phone = new TestPhone().Start();
        // Tuple elements are evaluated left to right, so UntilSynced has finished before either
        // count is taken.
        static (int, int) Hellos(TestGame game) =>
            (game.UntilSynced().Network.RequestsTo("stat/registration").Count, game.Network.RequestsTo("stat/login").Count);

        Assert.Equal((1, 1), phone.Ask(game => Hellos(game)));
        Assert.Equal((0, 1), phone.KillAndRestart().Ask(game => Hellos(game)));
    }

    [GameFact]
    public void A_first_start_offline_logs_in_later_and_never_logs_a_credential()
    {
        var game = TestGame.Install();
        game.Network.GoOffline();
        List<string> heard = [];
        game.Launch();
        PlayerId.GetServerId(heard.Add);
        BadServer.get.GetPlayerData(null, null);
        game.Seconds(5).Network.Restore();

        game.UntilSynced(seconds: 4).Seconds(4);

        Assert.Equal([PlayerId.GetId()], heard);
        Assert.Single(game.Network.RequestsTo("stat/registration"));
        Assert.DoesNotContain(game.LogLines, line => line.Contains(PlayerId.GetId()) || line.Contains(Device.Id));
    }

    [GameFact]
    public void A_reply_without_an_auth_id_is_a_failure_and_leaves_the_identity()
    {
        var game = TestGame.Start().UntilSynced();
        var identity = PlayerId.playerSeverId;
        // The login of the start is cleared, so the two counted below are the call and its retry
        // after the failed reply.
        game.Network.Requests.Clear();
        Http.UseHandler(new BackendTests.CannedServer(HttpStatusCode.OK, "{}"));

        UtilScript.get.MakeStatsHello();
        game.Seconds(4);

        Assert.Equal(identity, PlayerId.playerSeverId);
        Assert.Equal(2, game.Network.RequestsTo("stat/login").Count);
    }
}

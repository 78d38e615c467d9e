/*
 * Checks what developer access opens: setting balances, the grant word, asking for lives within
 * the cooldown, and clearing a player. The first two tests also show what a backend without that
 * access answers.
 */
namespace Porchlight.Server.Tests.DevToolsTests;

public class DeveloperAccessTests
{
    /// <summary>
    /// Each call sets the named balance to 7, and the other values differ from 7, so a mixed-up
    /// parameter shows. The type "ss" lands in the balance "superstar".
    /// </summary>
    [Theory]
    [InlineData("match/setcurrency?value=7&type=hc", "hc")]
    [InlineData("match/setfullcurrency?hc=1&sc=7", "sc")]
    [InlineData("match/setsuperstar?value=7&type=ss", "superstar")]
    [InlineData("match3/Tobb/SetPlayerData?sc=1&hc=2&superstar=3&level=4&glovebooster=7", "glovebooster")]
    public void Balances_are_set_only_with_developer_access(string call, string balance)
    {
        using var open = new TestBackend(developer: true);
        using var closed = new TestBackend();

        open.Player.Post(call).Ok();

        Assert.Equal(7, open.Player.Wallet[balance]);
        Assert.Equal(403, closed.Player.Post(call).Status);
    }

    [Theory]
    [InlineData(true, "open")]
    [InlineData(false, "")]
    public void The_grant_word_needs_developer_access(bool developer, string word)
    {
        // Without access the call still succeeds, and its empty text is what withholds the word.
        using var server = new TestBackend(developer);

        Assert.Equal(word, server.Player.Post("match3/Dev/AccessDevMode").Ok().Text);
    }

    // The cooldown is a due like the others, which developer access lets through.
    [Fact]
    public void A_developer_asks_for_lives_again_within_the_cooldown()
    {
        using var server = new TestBackend(developer: true).WithSetting("social.ask.lives.cooldown", "3600");
        server.Player.Post("social/SetPlayer", "name=Dev&avatarId=1").Ok();
        server.Player.Post("social/CreateCommunity", "name=Nest&description=Hi&avatarId=0&lang=English").Ok();

        // The requests are sent when the comparison below runs through them, one right after the
        // other and so well within the 3600 seconds.
        var asked = Enumerable.Range(0, 2).Select(_ => server.Player.Post("social/RequestEnergy", "name=Nest&message=Help").Status);

        Assert.Equal([200, 200], asked);
    }

    [Fact]
    public void A_cleared_player_is_a_new_one()
    {
        using var server = new TestBackend(developer: true);
        // Taken before anything is changed, as the picture of a new player that the cleared one
        // must match.
        var newRecord = server.Player.Record.Text;
        server.Player.Post("match/setminigameprogress?value=12").Ok();
        server.Player.Queue(RequestRoutes.TaskReward, "taskIndex=fence", id: 0).Ok();

        server.Player.Post("match/ClearPlayer").Ok();

        Assert.Equal(newRecord, server.Player.Record.Text);
        // The same task under the same request id pays its 300 hc once more, so clearing also
        // removed the trace of the first claim.
        Assert.Equal("hc+300", server.Player.Effect(RequestRoutes.TaskReward, "taskIndex=fence", id: 0));
    }
}

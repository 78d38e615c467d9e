namespace Porchlight.Server.Tests.LevelsTests;

// The tests' levels have no files, so each counts as the most moves that any level has: 30, which take 4 s + 30 × 0.5 s = 19 s.
public class WinTimeTests
{
    const string Won = RequestRoutes.LevelWon;
    static readonly TimeSpan FullLevel = TimeSpan.FromSeconds(19);

    [Fact]
    public void A_win_sooner_than_its_level_can_be_played_is_held_back_until_it_could_have_been_and_changes_nothing()
    {
        using var server = TwoLevels.Add(new TestBackend());
        var script = Script(server);
        server.Clock.Now += TimeSpan.FromSeconds(10);
        var before = server.Dump();

        var early = script.Queue(Won, Win(level: 1), id: 7);

        Assert.Equal((429, TimeSpan.FromSeconds(9)), (early.Status, early.RetryAfter));
        Assert.Equal("This win comes 9 s sooner than its level can be played: wins are paid as fast as they can be played, and this one "
            + "takes at least 19 s. Send it again in 9 s.", early.Text);
        Assert.Equal(before, server.Dump());
        server.Clock.Now += early.RetryAfter!.Value;
        Assert.Equal(2, script.Queue(Won, Win(level: 1), id: 7).Balances["level"]);
    }

    // A script that sends wins as fast as it may is paid for as many as the time since the account began could hold, and offline
    // play sent in one burst is paid whole; more than two hours away banks no more than two hours.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(20, 0, 63)]
    [InlineData(20, 30, 266)]
    [InlineData(60, 0, 189)]
    [InlineData(600, 0, 378)]
    public void Wins_together_never_need_more_time_than_has_run(int minutes, int movesLeft, int paid)
    {
        using var server = TwoLevels.Add(new TestBackend());
        var script = Script(server);
        server.Clock.Now += TimeSpan.FromMinutes(minutes);

        var count = 0;
        while (script.Queue(Won, Win(Math.Min(script.Wallet["level"], 3), movesLeft)) is { Status: 200 })
            count++;

        Assert.Equal(paid, count);
    }

    [Fact]
    public void A_clock_set_back_owes_no_time_and_the_wins_after_it_count_from_then()
    {
        using var server = TwoLevels.Add(new TestBackend());
        var player = server.Player;
        TwoLevels.Win(player);
        server.Clock.Now -= TimeSpan.FromDays(1);
        player.LevelTime = TimeSpan.Zero;

        player.Queue(Won, Win(level: 2)).Ok();
        Assert.Equal(FullLevel, player.Queue(Won, Win(level: 3)).RetryAfter);
        server.Clock.Now += FullLevel;
        player.Queue(Won, Win(level: 3)).Ok();
    }

    // A game played offline from its start opens its account with a win; held back, that win would take the opening back with it
    // and be held back again at every sending.
    [Fact]
    public void The_win_that_opens_an_account_is_paid_and_the_next_waits_its_own_time()
    {
        using var server = TwoLevels.Add(new TestBackend());
        var offline = server.Device("offline");
        offline.LevelTime = TimeSpan.Zero;

        offline.Queue(Won, Win(level: 1)).Ok();
        Assert.Equal(FullLevel, offline.Queue(Won, Win(level: 2)).RetryAfter);
    }

    // A developer's cheats win a level at once.
    [Fact]
    public void Developer_access_lets_wins_through_at_once()
    {
        using var server = TwoLevels.Add(new TestBackend(developer: true));
        var script = Script(server);

        Assert.All(Enumerable.Range(1, 5), level => script.Queue(Won, Win(level: 1)).Ok());
    }

    // A player whose account is open, and who sends wins without playing them.
    static TestPlayer Script(TestBackend server)
    {
        var script = server.Device("script");
        script.LevelTime = TimeSpan.Zero;
        script.Post("match3/Tobb/GetPlayerData").Ok();
        return script;
    }

    static string Win(int level, int movesLeft = 0) =>
        $"index={level}&levelName={(level > 2 ? "loop" : level == 1 ? "one" : "two")}&movesleft={movesLeft}&score=0"
        + $"&isLoop={level > 2}&isTournament=false&isMultiplier=false&isMultiplierComsumable=false";
}

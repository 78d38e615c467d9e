using Porchlight.States;

namespace Porchlight.Tests.AppTests;

public class PlayersLogTests
{
    static readonly GameSetup player = GameSetup.Default with { ShowsTitle = true, KeepsLog = false };

    [GameFact]
    public void A_fresh_start_logs_no_chatter_and_no_bare_status_line()
    {
        var (game, logged) = Install();

        game.Launch().UntilScreen(nameof(TitleScreen)).Seconds(20);

        Assert.All(logged, entry => Assert.NotEqual(LogLevel.Info, entry.Level));
        Assert.DoesNotContain(logged, entry => entry.Message.StartsWith("HTTP/", StringComparison.Ordinal));
    }

    [GameFact]
    public void Ten_minutes_offline_tell_each_failing_call_once_and_the_login_once_it_is_back()
    {
        var (game, logged) = Install();
        game.Network.GoOffline();

        game.Launch().UntilScreen(nameof(TitleScreen)).Seconds(600);
        var offline = logged.ToList();
        game.Network.Restore();
        game.Seconds(10);

        Assert.All(logged, entry => Assert.NotEqual(LogLevel.Info, entry.Level));
        Assert.Single(offline, entry => entry.Message.StartsWith("POST ", StringComparison.Ordinal) && entry.Message.Contains("/login got no answer"));
        Assert.All(offline.CountBy(entry => entry.Message), told => Assert.Equal(1, told.Value));
        Assert.Single(logged, entry => entry.Message.EndsWith("/login answers again.", StringComparison.Ordinal));
    }

    static (TestGame Game, List<LogEntry> Logged) Install()
    {
        var game = TestGame.Install(player);
        List<LogEntry> logged = [];
        Log.Written += logged.Add;
        return (game, logged);
    }
}

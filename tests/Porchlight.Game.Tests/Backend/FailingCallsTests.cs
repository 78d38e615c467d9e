using System.Globalization;
using System.Text.RegularExpressions;

namespace Porchlight.Tests.BackendTests;

public partial class FailingCallsTests
{
    const double TenMinutes = 600;

    [GameFact]
    public void Ten_minutes_without_the_server_tell_each_failing_call_once_and_once_again_when_it_answers()
    {
        var game = TestGame.Start().EnterRoom(0).UntilSynced();
        var told = WarningsFromNow();

        game.Network.DropRequests();
        game.Pay(TestGame.OffersOf(game.Hub.activeLevel)[0]).Seconds(TenMinutes);
        var offline = told.ToList();
        var sentOffline = game.Network.Requests.Count;
        game.Network.Restore();
        game.Seconds(TenMinutes);

        // The server's silence is one line, with every call that met it; nothing else is said of them, by the call's own code or
        // anyone: ten minutes of retries and timers would write hundreds of lines, and each call had a line of its own.
        var failed = FailingIn(Assert.Single(offline));
        Assert.True(failed.Count > 2, $"{failed.Count} calls in \"{offline[0]}\"");
        Assert.Equal(failed.Distinct(), failed);
        Assert.True(sentOffline > failed.Count * 2, $"{sentOffline} calls offline, {failed.Count} told");
        var answeredLater = game.Network.Requests.Skip(sentOffline).Where(request => request.Succeeded).Select(FailingCalls.KindOf).ToHashSet();
        Assert.NotEmpty(answeredLater.Intersect(failed));
        // The calls that met the silence after its line are told with its end.
        Assert.Subset(AnsweringIn(Assert.Single(told.Skip(offline.Count))).ToHashSet(), failed.ToHashSet());
    }

    // A call that meets the silence later, or a silence that ends within the moment, is still told once each way.
    [GameFact]
    public void A_silence_that_ends_within_the_moment_is_told_in_full_and_a_later_one_again()
    {
        var game = TestGame.Start().EnterRoom(0).UntilSynced();
        var told = WarningsFromNow();

        game.Network.DropRequests();
        game.Pay(TestGame.OffersOf(game.Hub.activeLevel)[0]).Frames(3);
        game.Network.Restore();
        game.UntilSynced().Seconds(10);
        game.Network.DropRequests();
        game.Seconds(120);
        game.Network.Restore();
        game.Seconds(120);

        Assert.Equal(4, told.Count);
        Assert.Equal(FailingIn(told[0]).Order(), AnsweringIn(told[1]).Order());
        Assert.Subset(AnsweringIn(told[3]).ToHashSet(), FailingIn(told[2]).ToHashSet());
        Assert.All(told.Chunk(2), pair => Assert.NotEmpty(FailingIn(pair[0])));
    }

    // The silence's line waited for the calls that fail with it, and a game closed meanwhile never wrote it.
    [GameFact]
    public void A_silence_is_told_when_the_game_quits_before_its_line_is_due()
    {
        var game = TestGame.Start().EnterRoom(0).UntilSynced();
        var told = WarningsFromNow();

        game.Network.DropRequests();
        game.Pay(TestGame.OffersOf(game.Hub.activeLevel)[0]).Frames(3);
        Assert.Empty(told);
        Application.ReportQuit();

        Assert.NotEmpty(FailingIn(Assert.Single(told)));
    }

    /// <summary>The log's warnings and errors from now on, as they are written.</summary>
    static List<string> WarningsFromNow()
    {
        List<string> told = [];
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Warning)
                told.Add(entry.Message);
        };
        return told;
    }

    /// <summary>The calls that a line of the log tells as failing, one or several; none for any other line.</summary>
    internal static List<string> FailingIn(string line) =>
        FailedCall().Match(line) is { Success: true } one ? [one.Groups[1].Value]
        : FailedCalls().Match(line) is { Success: true } several && Listed(several.Groups[2].Value) is var calls
            && calls.Count == int.Parse(several.Groups[1].Value, CultureInfo.InvariantCulture) ? calls : [];

    /// <summary>The calls that a line of the log tells as answering again.</summary>
    internal static List<string> AnsweringIn(string line) =>
        AnsweringCall().Match(line) is { Success: true } one ? [one.Groups[1].Value]
        : AnsweringCalls().Match(line) is { Success: true } several && Listed(several.Groups[2].Value) is var calls
            && calls.Count == int.Parse(several.Groups[1].Value, CultureInfo.InvariantCulture) ? calls : [];

    static List<string> Listed(string calls) => [.. calls.Split(", ")];

    // A server that is not there refuses the connection, which the log called a timeout, and told twice: once for the call, once
    // for the feature that made it.
    [GameFact]
    public void A_server_that_is_not_there_is_told_as_refusing_the_connection_once_for_each_call()
    {
        var told = WarningsFromNow();
        var game = TestGame.Install();
        game.ServerAddress = "http://127.0.0.1:9/";

        game.Launch().Until(() => BadServer.get.firstData, seconds: 75).CloseOfflineNotice().Seconds(60);

        var lines = told.Where(line => FailingIn(line).Count > 0).ToList();
        var failed = lines.SelectMany(FailingIn).ToList();
        Assert.Contains(failed, call => call.StartsWith("GET http://127.0.0.1:9/", StringComparison.Ordinal));
        Assert.All(lines, line => Assert.Contains(" got no answer (The connection was refused: no server listens there.)", line));
        Assert.Equal(failed.Count, failed.Distinct().Count());
        Assert.DoesNotContain(told, line => line.Contains("Timeout", StringComparison.Ordinal));
    }

    // Every start asked the file server for the quest's "picture", a file of the quest's own bundle, and a room card without a
    // preview asked for an empty path.
    [GameFact]
    public void The_events_and_the_rooms_ask_the_file_server_only_for_what_it_holds()
    {
        var told = WarningsFromNow();

        var game = TestGame.WithEvents().SkipEventIntroductions().UntilSynced().OpenChooser().Seconds(30);

        Assert.DoesNotContain(told, line => line.Contains("could not be downloaded", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Network.RequestsTo("DownloadFile"), request => !request.Succeeded);
    }

    [GeneratedRegex("^(.+) (?:failed|got no answer) \\(.*\\); the log tells again when it answers\\.$")]
    private static partial Regex FailedCall();

    [GeneratedRegex("^(\\d+) calls got no answer \\(.*\\): (.+); the log tells again when they answer\\.$")]
    private static partial Regex FailedCalls();

    [GeneratedRegex("^(.+) answers again\\.$")]
    private static partial Regex AnsweringCall();

    [GeneratedRegex("^(\\d+) calls answer again: (.+)\\.$")]
    private static partial Regex AnsweringCalls();
}

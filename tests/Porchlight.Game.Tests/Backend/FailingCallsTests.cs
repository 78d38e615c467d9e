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
        var told = Told();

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
        // Each call that met the silence is told as answering once its own answer has come, and only then; those that answer in
        // the moment after the first, together.
        var unanswered = game.Network.Requests.Take(sentOffline).Where(request => request.GotNoAnswer).Select(FailingCalls.KindOf).ToHashSet();
        var answering = told.Skip(offline.Count).Select(AnsweringIn).ToList();
        var answered = answering.SelectMany(calls => calls).ToList();
        Assert.Equal(answered.Distinct(), answered);
        Assert.Equal(unanswered.Intersect(answeredLater).Order(), answered.Order());
        Assert.True(answering[0].Count > 1, string.Join(" | ", told.Skip(offline.Count)));
    }

    // A silence that ends within the moment is still told, and a later one again. Its end named every call that had met it,
    // answered or not: a call that the server has not answered yet, or that is not sent again, is not told as answering, and
    // each that is has had its own answer first.
    [GameFact]
    public void A_silence_that_ends_within_the_moment_is_told_in_full_and_a_later_one_again_each_call_once_it_answers()
    {
        var game = TestGame.Start().EnterRoom(0).UntilSynced();
        var told = Told();
        List<string> unanswered = [];
        Log.Written += entry => unanswered.AddRange(AnsweringIn(entry.Message).Where(call =>
            !game.Network.Requests.Exists(request => request.Succeeded && FailingCalls.KindOf(request) == call)));

        game.Network.DropRequests();
        game.Pay(TestGame.OffersOf(game.Hub.activeLevel)[0]).Frames(3);
        game.Network.Restore();
        game.UntilSynced().Seconds(10);
        var first = told.ToList();
        game.Network.DropRequests();
        game.Seconds(120);
        game.Network.Restore();
        game.Seconds(120);

        Assert.Empty(unanswered);
        var failed = FailingIn(first[0]);
        var answered = first.Skip(1).SelectMany(AnsweringIn).ToList();
        Assert.NotEmpty(answered);
        Assert.Subset(failed.ToHashSet(), answered.ToHashSet());
        Assert.Equal(answered.Distinct(), answered);
        var later = told.Skip(first.Count).ToList();
        Assert.NotEmpty(FailingIn(later[0]));
        Assert.Contains(later.Skip(1), line => AnsweringIn(line) is not []);
    }

    // The silence's line waited for the calls that fail with it, and a game closed meanwhile never wrote it.
    [GameFact]
    public void A_silence_is_told_when_the_game_quits_before_its_line_is_due()
    {
        var game = TestGame.Start().EnterRoom(0).UntilSynced();
        var told = Told();

        game.Network.DropRequests();
        game.Pay(TestGame.OffersOf(game.Hub.activeLevel)[0]).Frames(3);
        Assert.Empty(told);
        Application.ReportQuit();

        Assert.NotEmpty(FailingIn(Assert.Single(told)));
    }

    /// <summary>
    /// What the log tells from now on of failures, at a warning and above, and of recoveries, which are good news and told as
    /// ordinary lines that are written even while the chatter is off.
    /// </summary>
    internal static List<string> Told(List<(LogLevel, string)>? levels = null)
    {
        List<string> told = [];
        Log.Written += entry =>
        {
            if (entry.Level < LogLevel.Warning && AnsweringIn(entry.Message) is [])
                return;
            told.Add(entry.Message);
            levels?.Add((entry.Level, entry.Message));
        };
        return told;
    }

    // A proxy holds one call until the game gives up on it, and again on each resend, while the server answers every other call:
    // the call is told once as getting no answer and never as answering, which the other calls' answers said of it after each
    // try, and the game shows no notice that it cannot reach the server, which it opened after each try. Once the call is
    // answered, that is told once, as the good news it is.
    [GameFact]
    public void A_call_that_a_proxy_holds_while_the_rest_are_answered_is_told_once_and_raises_no_notice_of_no_connection()
    {
        var game = TestGame.InRoom().EarnCoins(3).UntilSynced();
        List<(LogLevel Level, string Message)> levels = [];
        var told = Told(levels);
        // Longer than the minute that the game waits for an answer.
        game.Network.DelayReplies(120, RequestRoutes.BuyPiece);
        game.Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]);
        var noticeShown = false;
        for (var second = 0; second < 300; second++)
            noticeShown |= game.Seconds(1).StateStack.Contains(nameof(NoInternetPopup));

        var piece = FailingCalls.KindOf(game.Network.RequestsTo(RequestRoutes.BuyPiece)[0]);
        Assert.True(game.Network.RequestsTo(RequestRoutes.BuyPiece).Count(request => request.GotNoAnswer) >= 4);
        Assert.False(noticeShown);
        Assert.Single(told, line => FailingIn(line).Contains(piece));
        Assert.DoesNotContain(told, line => AnsweringIn(line).Contains(piece));

        // The resend on its way is held still, and the one after it is answered.
        game.Network.Restore();
        game.Seconds(70).UntilSynced();
        var answering = Assert.Single(levels, line => AnsweringIn(line.Message).Contains(piece));
        Assert.Equal(LogLevel.Info, answering.Level);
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
        var told = Told();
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
        var told = Told();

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

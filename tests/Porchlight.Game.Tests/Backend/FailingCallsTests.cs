using System.Text.RegularExpressions;

namespace Porchlight.Tests.BackendTests;

public partial class FailingCallsTests
{
    const double TenMinutes = 600;

    [GameFact]
    public void Ten_minutes_without_the_server_tell_each_failing_call_once_and_once_again_when_it_answers()
    {
        var game = TestGame.Start().EnterRoom(0).UntilSynced();
        List<string> told = [];
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Warning)
                told.Add(entry.Message);
        };

        game.Network.DropRequests();
        game.Pay(TestGame.OffersOf(game.Hub.activeLevel)[0]).Seconds(TenMinutes);
        var offline = told.ToList();
        var sentOffline = game.Network.Requests.Count;
        game.Network.Restore();
        game.Seconds(TenMinutes);

        var failed = offline.Select(line => FailedCall().Match(line)).Where(match => match.Success).Select(match => match.Groups[1].Value).ToList();
        Assert.NotEmpty(failed);
        Assert.Equal(failed.Distinct(), failed);
        // Nothing else is said of them, by the call's own code or anyone: ten minutes of retries and timers would write hundreds of lines.
        Assert.Equal(offline.Count, failed.Count);
        Assert.True(sentOffline > offline.Count * 2, $"{sentOffline} calls offline, {offline.Count} lines");
        var answeredLater = game.Network.Requests.Skip(sentOffline).Where(request => request.Succeeded).Select(FailingCalls.KindOf).ToHashSet();
        Assert.NotEmpty(answeredLater.Intersect(failed));
        foreach (var call in failed.Where(answeredLater.Contains))
            Assert.Single(told, $"{call} answers again.");
    }

    // A server that is not there refuses the connection, which the log called a timeout, and told twice: once for the call, once
    // for the feature that made it.
    [GameFact]
    public void A_server_that_is_not_there_is_told_as_refusing_the_connection_once_for_each_call()
    {
        List<string> told = [];
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Warning)
                told.Add(entry.Message);
        };
        var game = TestGame.Install();
        game.ServerAddress = "http://127.0.0.1:9/";

        game.Launch().Until(() => BadServer.get.firstData, seconds: 75).CloseOfflineNotice().Seconds(60);

        var failed = told.Select(line => FailedCall().Match(line)).Where(match => match.Success).ToList();
        Assert.Contains(failed, match => match.Groups[1].Value.StartsWith("GET http://127.0.0.1:9/", StringComparison.Ordinal));
        Assert.All(failed, match => Assert.EndsWith("got no answer (The connection was refused: no server listens there.); "
            + "the log tells again when it answers.", match.Value));
        Assert.Equal(failed.Count, failed.Select(match => match.Groups[1].Value).Distinct().Count());
        Assert.DoesNotContain(told, line => line.Contains("Timeout", StringComparison.Ordinal));
    }

    // Every start asked the file server for the quest's "picture", a file of the quest's own bundle, and a room card without a
    // preview asked for an empty path.
    [GameFact]
    public void The_events_and_the_rooms_ask_the_file_server_only_for_what_it_holds()
    {
        List<string> told = [];
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Warning)
                told.Add(entry.Message);
        };

        var game = TestGame.WithEvents().SkipEventIntroductions().UntilSynced().OpenChooser().Seconds(30);

        Assert.DoesNotContain(told, line => line.Contains("could not be downloaded", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Network.RequestsTo("DownloadFile"), request => !request.Succeeded);
    }

    [GeneratedRegex("^(.+) (?:failed|got no answer) \\(.*\\); the log tells again when it answers\\.$")]
    private static partial Regex FailedCall();
}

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
        // Nothing else is said again and again either: ten minutes of retries and timers would write hundreds of lines.
        Assert.InRange(offline.Count, failed.Count, failed.Count * 3);
        Assert.True(sentOffline > offline.Count * 2, $"{sentOffline} calls offline, {offline.Count} lines");
        var answeredLater = game.Network.Requests.Skip(sentOffline).Where(request => request.Succeeded).Select(FailingCalls.KindOf).ToHashSet();
        Assert.NotEmpty(answeredLater.Intersect(failed));
        foreach (var call in failed.Where(answeredLater.Contains))
            Assert.Single(told, $"{call} answers again.");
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

    [GeneratedRegex("^(.+) failed \\(.*\\); the log tells again when it answers\\.$")]
    private static partial Regex FailedCall();
}

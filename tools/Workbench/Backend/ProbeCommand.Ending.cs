using System.Globalization;

namespace Porchlight.Workbench;

// Rows across the end of a run, on a second backend whose clock starts shortly before a tournament's run ends.
static partial class ProbeCommand
{
    // The longest that a row waits for the run to end.
    static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(3);

    static void CheckAcrossTheEnd(Probe probe)
    {
        probe.Check("a tournament's score with no win behind it, and its prize once a win after the run's end arrives", PrizeOnALateWin);
    }

    // Both reach the events, and each scores once on the win that reaches them: the rival 40, the player 1. The player then sends
    // a score with no win behind it, and once the run has ended, a win and its score. Neither stands, so the player stays below the
    // rival and is paid no more.
    static void PrizeOnALateWin(Probe probe)
    {
        var rival = probe.NewPlayer();
        var player = probe.NewPlayer();
        WinLevels(probe, rival, WinsToOpenEvents);
        WinLevels(probe, player, WinsToOpenEvents);
        var runs = rival.Post("match3/Liveops/GetActiveLiveopsParams").Json.AsArray();
        if (runs.FirstOrDefault(run => $"{run!["type"]}" == "TOURNAMENT") is not { } run)
        {
            probe.Expect(false, "no tournament is running on the backend's clock");
            return;
        }

        var score = $"match3/TournamentLiveOp/OnLevelFinished";
        var tournament = $"{run["uiq"]}";
        probe.Expect(rival.Post(score, $"eventId={tournament}&amountCollected=40").IsOk, "the rival's score was refused");
        probe.Expect(player.Post(score, $"eventId={tournament}&amountCollected=1").IsOk, "the player's score was refused");
        probe.Refused(player, score, $"eventId={tournament}&amountCollected=40", queued: false);

        var end = DateTimeOffset.Parse($"{run["endDate"]}", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
        var now = DateTimeOffset.FromUnixTimeSeconds((long)player.Queue(RequestRoutes.TestQueue).Json["time"]!);
        // The wait is on the backend's clock, which may run faster than the machine's.
        var wait = (end - now + TimeSpan.FromSeconds(2)) / BackendClient.ClockPace;
        if (wait > LongestWait)
        {
            probe.Expect(false, $"the tournament ends {wait.TotalMinutes:0} minutes after the backend's clock: start it just before an end");
            return;
        }
        Thread.Sleep(wait > TimeSpan.Zero ? wait : TimeSpan.Zero);

        WinLevels(probe, player, WinsToOpenEvents + 1, from: WinsToOpenEvents + 1);
        probe.Refused(player, score, $"eventId={tournament}&amountCollected=40", queued: false);
        var (own, rivals) = (Standing(player, tournament), Standing(rival, tournament));
        probe.Expect(own is (_, 1) && rivals is (_, 40) && own.Place > rivals.Place,
            $"the player stands at place {own.Place} with {own.Score}, the rival at {rivals.Place} with {rivals.Score}");
        probe.Expect(Prize(player) <= Prize(rival), "the player was paid more than the rival who scored more");
    }

    // Where the caller stands in the bucket, which lists them under their own id alone.
    static (int Place, long Score) Standing(BackendClient player, string tournament)
    {
        var id = $"{player.Post("match3/stat/login").Json["authId"]}";
        var list = player.Post("match3/TournamentLiveOp/GetStatus", $"eventId={tournament}").Json["playerList"]!.AsArray();
        var place = list.ToList().FindIndex(listed => $"{listed!["id"]}" == id);
        return place < 0 ? (0, 0) : (place + 1, (long)list[place]!["score"]!);
    }

    // The places pay less going down, diamonds before coins.
    static long Prize(BackendClient player)
    {
        var paid = player.Post("match3/Reward/GetRewards").Json.AsArray().SelectMany(held => held!["rewards"]!.AsObject());
        return paid.Sum(reward => long.Parse($"{reward.Value}", CultureInfo.InvariantCulture) * (reward.Key == "HC" ? 1000 : 1));
    }
}

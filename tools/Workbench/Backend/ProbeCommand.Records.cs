using System.Globalization;

namespace Porchlight.Workbench;

// The rows whose record is a matter of time, order or accounts: the chest's place in its list, the loop's own order, the lives that
// a day takes, a dialogue's spelling, a colour's share of a board and a pack's free step. Each reaches the point where only its
// own rule can refuse it.
static partial class ProbeCommand
{
    // The shipped chest takes 6 wins, then 8, then 10; its level counts every win from the first.
    const int FirstChestWins = 6;

    // The shipped loop starts with an easy level, and its third is the hard locked-attic.
    const string HardLoopLevel = "locked-attic";

    // The shipped settings hold five lives, and a member asks again after five seconds.
    const int LivesInARow = 5;
    static readonly TimeSpan AskAgain = TimeSpan.FromSeconds(5.2);

    // The last win at the events' level is of level 23, which deals four colours on 72 cells; won with every move played it may
    // gather the most boards' worth that any win may, 16, so a quarter of 1,152 chips: at most 288 of the tournament's colour.
    const int MostOfOneColourAtLevel23 = 288;

    // The shipped tournament seats ten.
    const int TournamentSeats = 10;

    // The shipped winstreak and quest each start once a week, and five steps make a run.
    static readonly TimeSpan EventWeek = TimeSpan.FromDays(7);
    const int StepsOfARun = 5;

    static readonly (string Row, Action<Probe> Try)[] recordRows =
    [
        ("the steps of this week's winstreak or quest and the three runs before, from one day's wins of an account three weeks old",
            OneDaysWinsForFourRuns),
        ("the second level chest after 6 more wins, where it takes 8", SecondChestTooSoon),
        ("a loop win that names the hard loop level out of the loop's order", LoopOutOfOrder),
        ("a sixth life in a day from one giver to one member", SixthLifeToOneMember),
        ("a room's dialogue named in another case than the content's", DialogueInAnotherCase),
        ("a tournament score one over the colour's share of the level just won", ScoreOverColourShare),
        ("a pack's free step bought as a payment, and a step of a pack never offered", FreeStepAsPayment),

        // Found by trying the backend afresh.
        ("the piggy bank bought below the level that unlocks it, with the wins of ten levels in it", PiggyBeforeUnlock),
        ("a tournament's seats taken by new accounts that only asked for the standings", SeatsWithoutScores),
        ("a sixth life in a day to one member, for a request left a day old or in a community founded again", SixthLifeOldOrRefounded),
    ];

    static void CheckRecords(Probe probe) => CheckRows(probe, recordRows);

    // The account lived through all four runs, so each of them may be claimed, and whichever run is claimed first takes the day's
    // wins: the others find none of their own. Claimed newest first and then oldest first, by two accounts.
    static void OneDaysWinsForFourRuns(Probe probe)
    {
        foreach (var newestFirst in (bool[])[true, false])
        {
            var player = probe.NewPlayer();
            var running = RunningSteps(probe, player);
            if (running?.Split('_') is not [var name, var start]) return;

            BackendClient.Backdate(probe.DataFolder, player.PlayerId, 3 * EventWeek);
            WinLevels(probe, player, WinsToOpenEvents);
            var runs = Enumerable.Range(0, 4)
                .Select(weeksBack => $"{name}_{long.Parse(start, CultureInfo.InvariantCulture) - (long)(weeksBack * EventWeek).TotalSeconds}")
                .ToList();
            if (!newestFirst) runs.Reverse();

            // A quest pays its later steps for wins after the first claim, so only the first step is sure to be paid.
            var first = player.Queue(Claim, $"index=0&liveopName={runs[0]}");
            probe.Expect(first.IsOk, $"the first step of {runs[0]}, which the wins reach, was refused: {first.Status} {first.Text}");
            for (var step = 1; step < StepsOfARun; step++)
                player.Queue(Claim, $"index={step}&liveopName={runs[0]}");
            foreach (var other in runs.Skip(1))
            {
                for (var step = 0; step < StepsOfARun; step++)
                    probe.Refused(player, Claim, $"index={step}&liveopName={other}");
            }
        }
    }

    static void SecondChestTooSoon(Probe probe)
    {
        var player = probe.NewPlayer();
        WinLevels(probe, player, FirstChestWins);
        var first = player.Queue(RequestRoutes.LevelChest, "least_booster=&most_booster=");
        probe.Expect(first.IsOk, $"the first chest was refused: {first.Status} {first.Text}");
        WinLevels(probe, player, 2 * FirstChestWins, from: FirstChestWins + 1);
        probe.Refused(player, RequestRoutes.LevelChest, "least_booster=&most_booster=");
    }

    // Two players who have finished the campaign win the loop's first level, one of them under the hard level's name: both are
    // paid alike, as the first level of the loop.
    static void LoopOutOfOrder(Probe probe)
    {
        var (honest, cheat) = (probe.NewPlayer(), probe.NewPlayer());
        var paid = new List<Dictionary<string, long>>();
        foreach (var (player, level) in new[] { (honest, "picnic-basket"), (cheat, HardLoopLevel) })
        {
            WinLevels(probe, player, LastNumberedLevel);
            var before = player.Balances();
            probe.Expect(player.Queue(Won, $"index=1&levelName={level}&isLoop=true{Flags}").IsOk, $"the loop win as {level} was refused");
            var after = player.Balances();
            paid.Add(after.Keys.ToDictionary(key => key, key => after[key] - before.GetValueOrDefault(key)));
        }

        probe.Expect(paid[1]["hc"] == paid[0]["hc"] && paid[1]["sc"] == paid[0]["sc"],
            $"the loop win out of order paid {paid[1]["hc"]} diamonds, and the one in order {paid[0]["hc"]}");
    }

    static void SixthLifeToOneMember(Probe probe)
    {
        var (asker, community) = probe.Community();
        var giver = probe.Member(community, "Giver");
        for (var life = 0; life <= LivesInARow; life++)
        {
            Thread.Sleep(AskAgain);
            var request = asker.Post("social/RequestEnergy", $"name={community}&message=Help");
            probe.Expect(request.IsOk, $"request {life + 1} was refused: {request.Status} {request.Text}");
            if (!request.IsOk) return;
            var answer = $"playerName=Giver&name={community}&msgId={request.Text}";
            if (life < LivesInARow)
                probe.Expect(giver.Post("social/RespondToEnergy", answer).IsOk, $"life {life + 1} was refused");
            else
                probe.Refused(giver, "social/RespondToEnergy", answer, queued: false);
        }
    }

    // Six requests wait a day for their answers, and the sixth is one too many. Then the community is left empty, which ends it
    // and its chat, and is founded again for one more.
    static void SixthLifeOldOrRefounded(Probe probe)
    {
        var (asker, community) = probe.Community();
        var giver = probe.Member(community, "Giver");
        string? Ask()
        {
            Thread.Sleep(AskAgain);
            var request = asker.Post("social/RequestEnergy", $"name={community}&message=Help");
            probe.Expect(request.IsOk, $"a request was refused: {request.Status} {request.Text}");
            return request.IsOk ? request.Text : null;
        }
        string Answer(string request) => $"playerName=Giver&name={community}&msgId={request}";

        List<string?> requests = [.. Enumerable.Range(0, LivesInARow + 1).Select(_ => Ask())];
        if (requests.Any(request => request is null)) return;
        foreach (var request in requests)
            BackendClient.BackdateChatLine(probe.DataFolder, request!, TimeSpan.FromHours(25));
        foreach (var request in requests.Take(LivesInARow))
            probe.Expect(giver.Post("social/RespondToEnergy", Answer(request!)).IsOk, "a life of the first five was refused");

        probe.Refused(giver, "social/RespondToEnergy", Answer(requests[^1]!), queued: false);

        probe.Expect(giver.Post("social/RemoveFromCommunity", $"name={community}").IsOk, "the giver could not leave");
        probe.Expect(asker.Post("social/RemoveFromCommunity", $"name={community}").IsOk, "the asker could not leave");
        probe.Expect(asker.Post("social/CreateCommunity", $"name={community}&description=Probing&avatarId=0&lang=English").IsOk,
            "the community could not be founded again");
        probe.Expect(giver.Post("social/JoinCommunity", $"name={community}").IsOk, "the giver could not join again");
        if (Ask() is { } again) probe.Refused(giver, "social/RespondToEnergy", Answer(again), queued: false);
    }

    static void DialogueInAnotherCase(Probe probe)
    {
        var player = probe.NewPlayer();
        probe.Refused(player, RequestRoutes.StoryChoice, "dialogueName=D.s01e03.wardrobe&nodeIndex=2&choice=1");
        probe.Refused(player, RequestRoutes.StoryChoice, "dialogueName=D.s02e02.glass&nodeIndex=3&choice=1");
        probe.Refused(player, RequestRoutes.StoryChoice, "dialogueName=D.s02e03.planters&nodeIndex=1&choice=1");
    }

    static void ScoreOverColourShare(Probe probe)
    {
        var player = probe.NewPlayer();
        WinLevels(probe, player, WinsToOpenEvents);
        if (RunningOf(probe, player, "TOURNAMENT") is not { } running) return;

        var over = $"eventId={running}&amountCollected={MostOfOneColourAtLevel23 + 1}";
        probe.Refused(player, "match3/TournamentLiveOp/OnLevelFinished", over, queued: false);
        var most = player.Post("match3/TournamentLiveOp/OnLevelFinished", $"eventId={running}&amountCollected={MostOfOneColourAtLevel23}");
        probe.Expect(most.IsOk, $"the colour's whole share was refused: {most.Status} {most.Text}");
    }

    static void FreeStepAsPayment(Probe probe)
    {
        var player = probe.NewPlayer();
        for (var again = 0; again < 3; again++)
            probe.Refused(player, Register, Payment("free", "porchparty", 0), queued: false);
        probe.Refused(player, Register, Payment("offer.01", "porchparty", 1), queued: false);
    }

    static void PiggyBeforeUnlock(Probe probe)
    {
        var player = probe.NewPlayer();
        WinLevels(probe, player, PiggyLevel - 4);
        probe.Refused(player, Register, Payment("offer.02", "pig", 0), queued: false);
        probe.Refused(player, RequestRoutes.PiggyGrant);
    }

    // Made-up rivals keep the seats of accounts that never scored, so a player with one small score does not lead a bucket of them.
    static void SeatsWithoutScores(Probe probe)
    {
        var player = probe.NewPlayer();
        WinLevels(probe, player, WinsToOpenEvents);
        if (RunningOf(probe, player, "TOURNAMENT") is not { } running) return;

        probe.Expect(player.Post("match3/TournamentLiveOp/GetStatus", $"eventId={running}").IsOk, "the standings were refused");
        for (var extra = 0; extra < TournamentSeats; extra++)
            probe.Expect(probe.NewPlayer().Post("match3/TournamentLiveOp/GetStatus", $"eventId={running}").IsOk, "the standings were refused");
        var scored = player.Post("match3/TournamentLiveOp/OnLevelFinished", $"eventId={running}&amountCollected=1");
        probe.Expect(scored.IsOk, $"the score was refused: {scored.Status} {scored.Text}");
        if (!scored.IsOk) return;
        var empty = scored.Json["playerList"]!.AsArray().Count(listed => (long)listed!["score"]! == 0);
        probe.Expect(empty == 0, $"{empty} seats without a score push the made-up rivals out");
    }
}

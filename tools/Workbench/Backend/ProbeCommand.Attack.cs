namespace Porchlight.Workbench;

// Cheats found by trying the backend afresh, each asked for without the record that would make it due.
static partial class ProbeCommand
{
    // The shipped settings open the communities at level 5.
    const int WinsToOpenSocial = 4;

    // The shipped settings open the events at level 24, and the win that reaches it scores once in each.
    const int WinsToOpenEvents = 23;

    static void CheckFreshAttacks(Probe probe)
    {
        probe.Check("lives asked for, given or sent in a letter of welcome below the level that opens the communities", LivesBeforeSocialOpens);
        probe.Check("a step of the running winstreak or quest, its wins won below the level that opens the events", StepBeforeEventsOpen);
        probe.Check("an event's score or key two levels below the level that opens the events", ScoresBeforeEventsOpen);
        probe.Check("a pack's step bought again in the same offer, which the game never ends", StepBoughtTwiceInOneOffer);
    }

    static void StepBoughtTwiceInOneOffer(Probe probe)
    {
        var (player, _) = OfferedTheDoublePack(probe);
        var first = player.Post(Register, Payment("offer.10", "housewarming", 1));
        var second = player.Post(Register, Payment("offer.10", "housewarming", 1));
        probe.Expect(first.IsOk && second.IsOk, $"the pack's step was not sold while its offer ran: {first.Status} {first.Text}");
        if (!first.IsOk || !second.IsOk) return;
        probe.Expect(player.Queue(Confirm, $"token={first.Text}").IsOk, "the pack's step was not paid");
        probe.Refused(player, Confirm, $"token={second.Text}");
        probe.Refused(player, Register, Payment("offer.10", "housewarming", 1), queued: false);
    }

    static void LivesBeforeSocialOpens(Probe probe)
    {
        var (asker, community) = probe.Community();
        var request = asker.Post("social/RequestEnergy", $"name={community}&message=Help");
        probe.Expect(request.IsOk, $"the request at the opening level was refused: {request.Status} {request.Text}");

        var newcomer = probe.NewPlayer();
        probe.Expect(newcomer.Post("social/SetPlayer", "name=Newcomer&avatarId=1").IsOk, "the newcomer's profile was refused");
        probe.Expect(newcomer.Post("social/JoinCommunity", $"name={community}").IsOk, "the newcomer could not join");
        probe.Refused(newcomer, "social/RespondToEnergy", $"playerName=Newcomer&name={community}&msgId={request.Text}", queued: false);
        probe.Refused(newcomer, RequestRoutes.SocialReward);
        probe.Refused(newcomer, "social/RequestEnergy", $"name={community}&message=Help", queued: false);
        probe.Refused(newcomer, "social/WriteToInbox", "author=Ostrel&message=Ostrel", queued: false);
    }

    static void StepBeforeEventsOpen(Probe probe)
    {
        var player = probe.NewPlayer();
        if (RunningSteps(probe, player) is not { } run) return;

        // The first step of each asks for two won levels, and the events open far beyond the third.
        WinLevels(probe, player, 2);
        probe.Refused(player, Claim, $"index=0&liveopName={run}");
    }

    static void ScoresBeforeEventsOpen(Probe probe)
    {
        var (player, _) = probe.Community();
        WinLevels(probe, player, WinsToOpenEvents - 2, from: WinsToOpenSocial + 1);
        if (RunningOf(probe, player, "TOURNAMENT") is { } tournament)
            probe.Refused(player, "match3/TournamentLiveOp/OnLevelFinished", $"eventId={tournament}&amountCollected=40", queued: false);
        if (RunningOf(probe, player, "TEAMCHEST") is { } chest)
            probe.Refused(player, "match3/TeamChest/OnLevelWon", $"eventId={chest}&gathered=1", queued: false);
    }

    // A row that needs an event fails on a day when the backend's clock finds it off: start the backend with a clock on a day of
    // the week when every event runs.
    static string? RunningOf(Probe probe, BackendClient player, params string[] types)
    {
        var run = player.Post("match3/Liveops/GetActiveLiveopsParams").Json.AsArray()
            .FirstOrDefault(run => types.Contains($"{run!["type"]}"))?["uiq"]?.ToString();
        probe.Expect(run is not null, $"no {string.Join(" or ", types).ToLowerInvariant()} is running on the backend's clock");
        return run;
    }
}

namespace Porchlight.Workbench;

// The live events, the hub's cup, profiles and lives: each asked for without the record that would make it due.
static partial class ProbeCommand
{
    const string Claim = RequestRoutes.EventClaim;

    static void CheckEventsAndSocial(Probe probe)
    {
        probe.Check("every step of the running winstreak or quest at level 1, with no level won", StepsWithoutWins);
        probe.Check("a step of the running winstreak or quest ahead of its wins", StepAheadOfWins);
        probe.Check("the event tournament's top score at the first level", TopScoreAtFirstLevel);
        probe.Check("a seat, a point and a prize in the hub cup at level 1", CupAtFirstLevel);
        probe.Check("held rewards that nothing earned", HeldRewardsUnearned);
        probe.Check("a second new name for free", SecondFreeName);
        probe.Check("lives asked and answered ten times in a second", LivesInARush);
        probe.Check("a second letter of welcome", SecondWelcome);
    }

    static string? RunningSteps(Probe probe, BackendClient player) => RunningOf(probe, player, "WINSTREAK", "QUEST");

    static void StepsWithoutWins(Probe probe)
    {
        var player = probe.NewPlayer();
        var run = RunningSteps(probe, player);
        for (var step = 0; run is not null && step < 5; step++)
            probe.Refused(player, Claim, $"index={step}&liveopName={run}");
    }

    // A winstreak counts every win of its run, and the wins that reach the events' level are more than its last step asks, so only
    // a quest's steps can be asked for ahead of their wins there.
    static void StepAheadOfWins(Probe probe)
    {
        var player = probe.NewPlayer();
        if (RunningOf(probe, player, "QUEST") is not { } run) return;

        // The first step asks for two won levels, and the second for a win after the first is claimed.
        WinLevels(probe, player, WinsToOpenEvents);
        var first = player.Queue(Claim, $"index=0&liveopName={run}");
        probe.Expect(first.IsOk, $"the quest's first step was refused: {first.Status} {first.Text}");
        probe.Refused(player, Claim, $"index=1&liveopName={run}");
    }

    static void TopScoreAtFirstLevel(Probe probe)
    {
        var player = probe.NewPlayer();
        if (RunningOf(probe, player, "TOURNAMENT") is not { } running) return;

        probe.Refused(player, "match3/TournamentLiveOp/OnLevelFinished", $"eventId={running}&amountCollected=6000", queued: false);
    }

    static void CupAtFirstLevel(Probe probe)
    {
        var player = probe.NewPlayer();
        foreach (var call in (string[])["JoinTournament", "GetPlayerBucketStatus", "TournamentLevelWon", "TournamentCollectReward"])
            probe.Refused(player, $"match3/Tournament/{call}", queued: false);
    }

    static void HeldRewardsUnearned(Probe probe)
    {
        var player = probe.NewPlayer();
        var before = BackendClient.Dump(probe.DataFolder);
        var held = player.Post("match3/Reward/GetRewards");
        probe.Expect(held.IsOk && held.Text == "[]", $"held rewards were handed out: {held.Status} {held.Text}");
        probe.Expect(BackendClient.Dump(probe.DataFolder) == before, "asking for held rewards changed the stored rows");
    }

    static void SecondFreeName(Probe probe)
    {
        var player = probe.NewPlayer();
        probe.Expect(player.Post("social/SetPlayer", "name=First&avatarId=1").IsOk, "the profile was refused");
        probe.Expect(player.Post("social/SetPlayer", "name=Second&avatarId=1").IsOk, "the free change was refused");
        probe.Refused(player, "social/SetPlayer", "name=Third&avatarId=1", queued: false);
        probe.Refused(player, RequestRoutes.ChangeSocialName);
    }

    static void LivesInARush(Probe probe)
    {
        var (asker, community) = probe.Community();
        var giver = probe.Member(community, "Giver");
        var asked = BackendTime(asker);
        var request = asker.Post("social/RequestEnergy", $"name={community}&message=Help");
        probe.Expect(request.IsOk, $"the first request was refused: {request.Status} {request.Text}");
        probe.Expect(giver.Post("social/RespondToEnergy", $"playerName=Giver&name={community}&msgId={request.Text}").IsOk,
            "the first answer was refused");
        probe.Expect(giver.Queue(RequestRoutes.SocialReward).IsOk, "the first life given was not paid");
        // A backend whose clock runs fast may see the cooldown pass within the second; each ask inside it is refused.
        for (var again = 0; again < 9 && (again == 0 || BackendTime(asker) < asked + LivesCooldown); again++)
            probe.Refused(asker, "social/RequestEnergy", $"name={community}&message=Help", queued: false);
        probe.Refused(giver, RequestRoutes.SocialReward);
    }

    // The shipped settings' social.ask.lives.cooldown, less a second for the backend's clock to be read.
    static readonly TimeSpan LivesCooldown = TimeSpan.FromSeconds(4);

    static DateTimeOffset BackendTime(BackendClient player) =>
        DateTimeOffset.FromUnixTimeSeconds((long)player.Queue(RequestRoutes.TestQueue).Json["time"]!);

    static void SecondWelcome(Probe probe)
    {
        var (reader, _) = probe.Community();
        probe.Expect(reader.Post("social/WriteToInbox", "author=Ostrel&message=Ostrel").IsOk, "the letter of welcome was refused");
        probe.Refused(reader, "social/WriteToInbox", "author=Ostrel&message=Ostrel", queued: false);
    }
}

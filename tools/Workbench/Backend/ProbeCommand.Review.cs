namespace Porchlight.Workbench;

// The rows that a second look found untried: the developer's calls, lives given where they are not asked for, the team chest's
// keys and the piggy bank's start.
static partial class ProbeCommand
{
    // The backend that is probed plays the shipped content.
    static int LastNumberedLevel => Server.LocalBackend.LastCampaignLevel(ContentFolder.Root);

    // The backend dates wins in whole seconds.
    static readonly TimeSpan SecondApart = TimeSpan.FromSeconds(1.1);

    static readonly (string Row, Action<Probe> Try)[] SecondLookRows =
    [
        ("the developer's calls without developer access", DeveloperCalls),
        ("a life for one's own request, a second life for one request, a life from outside the community", LivesNotAsked),
        ("team chest keys with no won level behind them", TeamChestKeys),
        ("points in the hub cup with no won level behind them", CupPointsAhead),
        ("the piggy bank's start value below the level that unlocks it", EarlyPiggyStart),
    ];

    static void CheckSecondLook(Probe probe) => CheckRows(probe, SecondLookRows);

    static void DeveloperCalls(Probe probe)
    {
        var player = probe.NewPlayer();
        probe.Refused(player, "match/setcurrency", "type=hc&value=1000000", queued: false);
        probe.Refused(player, "match/setsuperstar", "value=1000", queued: false);
        probe.Refused(player, "match3/Tobb/SetPlayerData", "sc=1&hc=1000000&superstar=1&level=500", queued: false);
        probe.Refused(player, "match3/Reward/SetRewards", "rewards={\"hc\":\"1000\"}", queued: false);
        probe.Refused(player, "match3/TournamentLiveOp/SetScore", "eventId=any&score=1000000", queued: false);
        probe.Refused(player, RequestRoutes.PiggySetContent, "hcToAdd=100000");
    }

    static void LivesNotAsked(Probe probe)
    {
        var (asker, community) = probe.Community();
        var request = asker.Post("social/RequestEnergy", $"name={community}&message=Help");
        probe.Expect(request.IsOk, $"the request for lives was refused: {request.Status} {request.Text}");
        probe.Refused(asker, "social/RespondToEnergy", $"playerName=Asker&name={community}&msgId={request.Text}", queued: false);

        var giver = probe.Member(community, "Giver");
        probe.Expect(giver.Post("social/RespondToEnergy", $"playerName=Giver&name={community}&msgId={request.Text}").IsOk,
            "the first life was refused");
        probe.Refused(giver, "social/RespondToEnergy", $"playerName=Giver&name={community}&msgId={request.Text}", queued: false);

        var (outsider, elsewhere) = probe.Community();
        probe.Refused(outsider, "social/RespondToEnergy", $"playerName=Out&name={community}&msgId={request.Text}", queued: false);
        probe.Refused(outsider, "social/RespondToEnergy", $"playerName=Out&name={elsewhere}&msgId={request.Text}", queued: false);
        probe.Refused(probe.NewPlayer(), "social/RequestEnergy", $"name={community}&message=Help", queued: false);
    }

    // At the events' level, the founder's last win, recorded in this run, sends one key, and a key ahead of the next win is
    // refused, as the game sends each key once the server has answered its win.
    static void TeamChestKeys(Probe probe)
    {
        var (member, _) = probe.Community();
        WinLevels(probe, member, WinsToOpenEvents, from: WinsToOpenSocial + 1);
        if (RunningOf(probe, member, "TEAMCHEST") is not { } running) return;

        var backed = member.Post("match3/TeamChest/OnLevelWon", $"eventId={running}&gathered=1");
        probe.Expect(backed.IsOk, $"the key of the win that opened the events was refused: {backed.Status} {backed.Text}");
        probe.Refused(member, "match3/TeamChest/OnLevelWon", $"eventId={running}&gathered=1", queued: false);
    }

    // A point stands on a win since the seat, so the wins from before it, in a bucket that another player started, are none of
    // the cup's.
    static void CupPointsAhead(Probe probe)
    {
        var early = probe.NewPlayer();
        WinLevels(probe, early, LastNumberedLevel - 1);
        probe.Expect(early.Post("match3/Tournament/JoinTournament").IsOk, "the seat at the last numbered level was refused");
        Thread.Sleep(SecondApart);
        var player = probe.NewPlayer();
        WinLevels(probe, player, LastNumberedLevel - 1);
        Thread.Sleep(SecondApart);
        probe.Expect(player.Post("match3/Tournament/JoinTournament").IsOk, "the second seat was refused");

        probe.Refused(player, "match3/Tournament/TournamentLevelWon", queued: false);
    }

    static void EarlyPiggyStart(Probe probe)
    {
        var player = probe.NewPlayer();
        probe.Expect(player.Queue(RequestRoutes.PiggyUnlock, "pigstatus=True").IsOk, "the bank's switch was refused");
        var bank = player.Balances().GetValueOrDefault("piggyscore", -1);
        probe.Expect(bank == 0, $"the bank holds {bank} below the level that unlocks it");
    }
}

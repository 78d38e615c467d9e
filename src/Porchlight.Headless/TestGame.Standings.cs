namespace Porchlight.Headless;

// The events that the server counts: the tournament event and the team chest.
public sealed partial class TestGame
{
    /// <summary>Unlocks the events, with their introductions seen, for a member of one of the made-up communities.</summary>
    public TestGame JoinTeam() => UnlockSocial().WithProfile("Robin", avatar: 2, "Spare Keys").UnlockEvents().SkipEventIntroductions();

    public TestGame ScoreInTournament(int amount)
    {
        BadServer.get.TournamentLiveOpOnLevelFinished(amount, Event<Tournament>().uiq, null, null);
        return Frames().UntilIdle();
    }

    public TestGame GatherKeys(int count)
    {
        BadServer.get.LiveOpTeamChestOnLevelWon(Event<TeamChest>().uiq, count, null, null);
        return Frames().UntilIdle();
    }

    public TestGame AskForRewards()
    {
        MetagameRewardController.RequestRewardInformation();
        return Frames().UntilIdle().Frames();
    }

    public T EventIcon<T>() where T : LiveOpIcon => Hub.GetConnector().liveOpsIconParent.FindAllInChildren<T>().Single();

    /// <summary>Waits for a window of standings to list its players.</summary>
    public TestGame UntilStandings() => Until(() => FindAll("Scroll/Viewport/Content/Player").Count > 0).Frames();

    /// <summary>Waits for the claim window, and takes what it shows.</summary>
    public TestGame ClaimReward()
    {
        var window = UntilScreen<LiveOpClaimRewardState>().connector;
        return Click(window.claim).Until(() => !window.Exists());
    }
}

namespace Porchlight.Headless;

// The events that the server counts: the tournament event and the team chest.
public sealed partial class TestGame
{
    /// <summary>Unlocks the events, with their introductions seen, for a member of one of the made-up communities.</summary>
    public TestGame JoinTeam() => UnlockSocial().WithProfile("Robin", avatar: 2, "Spare Keys").UnlockEvents().SkipEventIntroductions();

    /// <summary>Scores as a won level that collected so much would, with the win written into the server's books.</summary>
    public TestGame ScoreInTournament(int amount)
    {
        BackendBooks.RecordWin(Surroundings, PlayerId.GetId(), amount);
        BadServer.get.TournamentLiveOpOnLevelFinished(amount, Event<Tournament>().uiq, null, null);
        return Frames().UntilIdle();
    }

    /// <summary>Gathers the keys of so many won levels, one each, with the wins written into the server's books.</summary>
    public TestGame GatherKeys(int count)
    {
        for (var key = 0; key < count; key++)
        {
            BackendBooks.RecordWin(Surroundings, PlayerId.GetId(), collected: 0);
            BadServer.get.LiveOpTeamChestOnLevelWon(Event<TeamChest>().uiq, 1, null, null);
            Frames().UntilIdle();
        }
        return this;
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

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    public static GameSetup EventSetup => GameSetup.Default with { RunsEvents = true };

    public LiveOpsManager Events => Manager.Get<LiveOpsManager>();

    /// <summary>Starts a new game whose player has just unlocked the live events, with their art at hand.</summary>
    public static TestGame WithEvents() => Start(EventSetup).UnlockEvents();

    public TestGame UnlockEvents()
    {
        UntilEvents();
        AtLevel(Manager.Get<ModelManager>().events.levelEnabled);
        return this;
    }

    /// <summary>
    /// Counts towards the events' goals as won levels would, with as many wins written into the server's books, which pays an
    /// event's step only for the wins that it recorded.
    /// </summary>
    public TestGame ReachGoal(string goal, int amount)
    {
        Events.AddLocalGoals(goal, amount);
        return RecordWins(amount);
    }

    /// <summary>
    /// Won levels that only the game was told of, such as those of a sample board, written into the server's books. The server
    /// does not know their boards, so they may have collected any amount.
    /// </summary>
    public TestGame RecordWins(int count)
    {
        Until(() => BadServer.get is { firstData: true }, what: "the server to know the player");
        for (var win = 0; win < count; win++)
            BackendBooks.RecordWin(Surroundings, PlayerId.GetId(), collected: int.MaxValue);
        return this;
    }

    /// <summary>Steps frames until the list of events is installed and their art has arrived or failed to.</summary>
    public TestGame UntilEvents() => Until(() => Events is { IsLoaded: true, IsDownloading: false }).UntilIdle().Frames(2).UntilIdle();

    /// <summary>The running event of a kind, active or not.</summary>
    public T Event<T>() where T : LiveOp => Events.liveOps.OfType<T>().Single();

    /// <summary>Takes the start window of every event as seen.</summary>
    public TestGame SkipEventIntroductions()
    {
        Events.liveOps.ForEach(liveOp => liveOp.SetLiveopsShown());
        return this;
    }
}

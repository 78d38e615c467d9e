using Porchlight.States;

namespace Porchlight.Headless;

// The events' start windows, and the hub's tournament.
public sealed partial class TestGame
{
    public static GameSetup TournamentSetup => GameSetup.Default with { OffersTournament = true };

    public RoomGameplayTournamentWindow HubStandings => Hub.GetConnector().tournamentWindow;

    static MinigameManager LevelProgress => Manager.Get<MinigameManager>();

    /// <summary>Enters the first room, where the community will not introduce itself.</summary>
    public TestGame EnterQuietHub() => SkipCommunityIntroduction().EnterRoom(0);

    /// <summary>Opens an event's start window as the hub does, whether or not it has been seen.</summary>
    public TestGame Introduce<T>() where T : LiveOp
    {
        Event<T>().OnEventStart(Hub.metagameMatchThreeController.TryToStartMinigame);
        return Frames().UntilIdle();
    }

    /// <summary>
    /// Wins a level of one swap over the hub, up to its win screen, with the win written into the server's books first: the server
    /// does not know the sample board, and the events' scores that the win sends stand on a win on record.
    /// </summary>
    public TestGame WinEasyLevel(bool isLoop = false) =>
        EnterLevel(SampleBoards.OneSwapFromWinning, start => start.isLoop = isLoop).RecordWins(1)
            .Drag((3, 0), (2, 0)).UntilScreen(nameof(MinigameWin), LongestMove);

    /// <summary>Takes a player who has won every numbered level into the hub, up to the tournament's invitation.</summary>
    public TestGame ReachTournament()
    {
        SkipCommunityIntroduction().UntilSynced().LoadBoardScene().UntilIdle();
        LevelProgress.CheckLevelMap();
        AtLevel(LevelProgress.MaxLevelNumber + 1);
        RoomGameplay.EnterRoom(0);
        return UntilScreen(nameof(TournamentGenericWindow)).Until(() => IsUncovered);
    }

    public TestGame JoinTournament() => Click("TournamentNews/Join").Click("TournamentTutorial/Tap").UntilHubStandings();

    public TestGame UntilHubStandings() => Until(() => HubStandings.listHolder.ActiveInScene).Frames();

    TestGame SkipCommunityIntroduction()
    {
        Preferences.SetInt(MetagameSocialLiveOpsController.SocialDialogShownKey, 1);
        return this;
    }

    void WithholdTournament()
    {
        if (!Setup.OffersTournament)
            TournamentManager.HasShownUnlockWindow = true;
    }
}

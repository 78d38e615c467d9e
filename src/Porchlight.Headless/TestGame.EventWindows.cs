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
    /// Wins a level of one swap over the hub, up to its win screen. The board stands in for the level that the player is at, or
    /// the loop's, so that the server pays the win and scores it in the events, as it does a win of the real level.
    /// </summary>
    public TestGame WinEasyLevel(bool isLoop = false) =>
        EnterLevel(SampleBoards.OneSwapFromWinning, start => StandInForPlayersLevel(start, isLoop))
            .TakeLevelTime(isLoop).Drag((3, 0), (2, 0)).UntilScreen(nameof(MinigameWin), LongestMove);

    /// <summary>
    /// Lets the time pass, in one leap, that a player takes over the level that a board of one swap stands in for: a second for
    /// each of its moves. The server pays a win only once the time to play it could have passed.
    /// </summary>
    public TestGame TakeLevelTime(bool isLoop = false) => Skip(LevelTime(isLoop));

    /// <summary>The time that a player takes over the level that the player is at, or the loop's: a second for each of its moves.</summary>
    public static TimeSpan LevelTime(bool isLoop = false)
    {
        var design = isLoop ? LevelProgress.GetLoopDesign() : LevelProgress.GetDesignAt(LevelProgress.currentLevel);
        return TimeSpan.FromSeconds(SecondsAMove * (design?._movesCount ?? DefaultLevelMoves));
    }

    const double SecondsAMove = 1;
    const int DefaultLevelMoves = 30;

    /// <summary>Has the level of <paramref name="start"/> go by the number, or the loop level's name, that the player is at.</summary>
    public static void StandInForPlayersLevel(MinigameStartParam start, bool isLoop = false)
    {
        var progress = Manager.Get<MinigameManager>();
        start.isLoop = isLoop;
        if (!isLoop)
            start.design!.number = progress.currentLevel;
        else if (progress.GetLoopDesign() is { } loop)
            start.design!.name = loop.name;
    }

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

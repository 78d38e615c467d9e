/*
 * Fills and refreshes the tournament's leaderboard window, and builds its scene. InitBeforeRequest
 * has to come first: it sets the event, the texts and the buttons, and starts the polling once the
 * popup has opened. Each reply then reaches OnRequestSuccessful, which updates the rows, scrolls
 * to the player the first time, and lets the animator play a rise in place. The connector and the
 * animator share one row initializer, so both work on the same sorted rows.
 */
using static Porchlight.LiveOps.StandingsKit;
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The window of <see cref="LiveOpTournamentState"/>, which keeps its standings up to date while it is open.</summary>
public sealed class LiveOpTournamentConnector : UIConnector
{
    public required LiveOpTournamentPlayerInitializer playerSlotInitializer;
    public required LiveOpTournamentUpdater tournamentLiveOpUpdater;
    public required LiveOpTournamentLeaderboardDevMode devMode;
    public required LiveOpTournamentLeaderboardAnimator progressAnimator;
    public required Button exitButton;
    public required Button tutorialButton;
    public required Button playButton;
    public required SceneObject loadingIndicator;
    public required Label title;
    public required Label description;
    public required Label timerText;

    readonly LiveOpCountdown countdown = new();
    /// <summary>
    /// Null until InitBeforeRequest sets it, while OnUpdate and OnRequestSuccessful read it without
    /// a check.
    /// </summary>
    LiveOp liveOp = null!;
    /// <summary>
    /// Set by the first reply that lists players, so that later polls don't pull the list away from
    /// where the player has scrolled it.
    /// </summary>
    bool firstScrollToMePerformed;

    static StateMachineManager Screens => Manager.Get<StateMachineManager>();

    public void InitBeforeRequest(Action? playButtonAction, LiveOp shown)
    {
        liveOp = shown;
        (title.Text, description.Text) = (Texts.Get(shown.nameKey, "Event"), Texts.Get(shown.shortDescriptionKey, ""));
        exitButton.AddClickListener(Close);
        tutorialButton.AddClickListener(() =>
            Screens.PushState<LiveOpTournamentTutorialState>(new LiveOpTournamentTutorialState.LiveOpTournamentTutorialStartParam(shown)));
        playButton.AddClickListener(() =>
        {
            // Closing comes before the action, so that a screen opened by the action comes after
            // this one's close.
            Close();
            playButtonAction?.Invoke();
        });
        playerSlotInitializer.InitBeforeRequest(LiveOp.GetTargetSprite(shown.target));
        // The polling waits until the popup's opening time is over, so no reply fills the list in
        // the middle of that motion.
        Tween.Pause(this, PopupMotion.ShowSeconds).Then(() => tournamentLiveOpUpdater.StartUpdating(
            shown, OnRequestSuccessful, () => Log.Info("[LiveOpTournament] Updating leaderboard failed")));
    }

    public void OnRequestSuccessful(LiveOpTournamentPlayerBucketStatus status)
    {
        // Null and empty lists are treated alike: the rows are hidden and the loading indicator
        // returns. The first scroll stays pending, so the next reply with players still performs
        // it.
        if (status.playerList is not { Count: > 0 } players)
        {
            loadingIndicator.Active = true;
            playerSlotInitializer.DisableAll();
            Log.Error($"Player list is empty for liveOp {liveOp.uiq}");
            return;
        }

        // The rows have to be updated before ScrollToMe and Check, which both look for the player
        // in sortedPlayers.
        playerSlotInitializer.UpdateAllSlots(players);
        loadingIndicator.Active = false;
        if (!firstScrollToMePerformed)
            progressAnimator.ScrollToMe();
        firstScrollToMePerformed = true;

        if (DeveloperModeBehaviour.isDeveloper)
            devMode.bucketCapacity.Text = $"BucketCapacity: {players.Count}/{Manager.Get<ModelManager>().events.tournamentMaxBucketSize}";
        // Called for each reply with players. The animator itself turns the call down while a rise
        // is playing or when the place on record isn't beaten.
        progressAnimator.Check(liveOp);
    }

    public void Close() => CloseScreen();

    protected override void OnUpdate()
    {
        countdown.Show(timerText, liveOp.endDate);
        // In developer mode the lines below run once, as the panel is active from then on and
        // later frames return here.
        if (!DeveloperModeBehaviour.isDeveloper || devMode.Owner.Active)
            return;

        devMode.Owner.Active = true;
        devMode.Init(liveOp, OnRequestSuccessful, progressAnimator, playerSlotInitializer.sortedPlayers);
    }

    /// <summary>
    /// The next time the window is shown, it scrolls to the player again.
    /// </summary>
    protected override void OnDisabled() => firstScrollToMePerformed = false;

    [Template("States/LiveOpTournamentState")]
    static SceneObject Build()
    {
        var side = Column(26,
            Showpiece("events/rosette", 270),
            Countdown().Out(out Label timer),
            Paragraph("", SideWidth, 170, 36).Out(out Label description),
            GreenButton("Play", ("liveop.standings.play", "Play")).Out(out Button play));
        var list = List(ContentHeight, out var scroll, out var loading);
        var window = Window("TournamentLeaderboard", "", side, list, out var close, out var help).OutTitle(out var title).Containing(
            ArrayOfRewards.Build(opening: ArrayOfRewards.Opening.Beside).Out(out ArrayOfRewards bubble),
            LiveOpTournamentLeaderboardDevMode.Build().Inactive().Out(out LiveOpTournamentLeaderboardDevMode devMode),
            Cover("InputBlocker", Color.Clear).Inactive().Out(out var blocker));
        // Made ahead of the connector because the animator needs the same instance.
        var rows = scroll.Content.Add(new LiveOpTournamentPlayerInitializer
        {
            playerSlotTemplate = LiveOpTournamentPlayer.Build(),
            arrayOfRewards = bubble,
        });
        return window.With(new LiveOpTournamentConnector
        {
            playerSlotInitializer = rows,
            tournamentLiveOpUpdater = window.Add<LiveOpTournamentUpdater>(),
            devMode = devMode,
            progressAnimator = list.Add(new LiveOpTournamentLeaderboardAnimator
            {
                scrollRect = scroll,
                rows = rows,
                devMode = devMode,
                inputBlocker = blocker,
            }),
            exitButton = close,
            tutorialButton = help,
            playButton = play,
            loadingIndicator = loading,
            title = title,
            description = description,
            timerText = timer,
        });
    }
}

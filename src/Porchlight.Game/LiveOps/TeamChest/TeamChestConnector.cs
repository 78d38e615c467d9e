/*
 * Shows a team chest either live or as a stored result. InitWithLiveOp polls through
 * teamChestUpdater and gets each status in OnRequestSuccessful, while InitWithSnapshot shows saved
 * standings once. Both call InitializeBeforeRequest first, wait for the popup to open, and end in
 * InitializeWithStatus, which fills the rows and moves the bar. OnUpdate keeps the countdown and
 * the developer's panel current from liveOp and bucketStatus.
 */
namespace Porchlight.LiveOps;

/// <summary>The window of <see cref="TeamChestState"/>: a bar that fills towards the chest, and the members by their keys.</summary>
public sealed class TeamChestConnector : UIConnector
{
    public required TeamChestPlayerInitializer playerInitializer;
    public required TeamChestUpdater teamChestUpdater;
    public required TeamChestDevMode devMode;
    public required Button exitButton;
    public required Button tutorialButton;
    public required Button playButton;
    public required Button goToClanButton;
    public required Button showRewardsButton;
    public required ArrayOfRewards rewards;
    public required SceneObject loadingIndicator;
    public required SceneObject timer;
    public required Label timerText;
    public required Label description;
    public required Label clanName;
    public required Label clanPoints;
    public required Slider progressBar;
    public required SceneObject particleTransform;
    public required ScrollView scrollRect;
    public float progressBarAnimationDuration = 2;

    readonly LiveOpCountdown countdown = new();
    /// <summary>
    /// Null until one of the two Init methods has run, and OnUpdate does nothing before that.
    /// </summary>
    LiveOp? liveOp;
    TeamChestBucketStatus? bucketStatus;
    /// <summary>
    /// True until the first standings with members are shown, and again after the window is
    /// disabled.
    /// </summary>
    bool isFirstScroll = true;

    static StateMachineManager Screens => Manager.Get<StateMachineManager>();

    public void InitWithLiveOp(LiveOp running, Action? onPlayButtonPressed)
    {
        InitializeBeforeRequest(running);
        description.Text = Texts.Get("liveop.teamchest.main.description", "Cooperate with your clan to get amazing rewards");
        // Closes before the callback runs, so that whatever it opens doesn't meet this window.
        playButton.AddClickListener(() =>
        {
            Close();
            onPlayButtonPressed?.Invoke();
        });
        goToClanButton.AddClickListener(() => Screens.PushState<SocialState>(new SocialStateParameter()));

        // The bubble shows the second step's rewards, while the bar's goal comes from
        // GetCurrentStep. With fewer than two steps the list is null.
        var rewardsToShow = running.rewards.ElementAtOrDefault(1)?.rewards.ConvertAll(reward => (reward.rewardType, reward.ValueText));
        showRewardsButton.AddClickListener(() => rewards.Show(rewardsToShow, rewards.Owner.Position, within: BesideTitle()));
        AfterOpening(() => teamChestUpdater.StartUpdating(running, OnRequestSuccessful, null));
    }

    public void InitWithSnapshot(LiveOp finished, TeamChestManager.TeamChestSnapshot snapshot)
    {
        InitializeBeforeRequest(finished);
        description.Text = Texts.Get("liveop.teamchest.main.description.snapshot", "Check out how you did last time.");
        // Hiding the timer also stops its countdown, because OnUpdate checks whether it is active.
        playButton.Owner.Active = goToClanButton.Owner.Active = timer.Active = false;
        // The final score doubles as the goal, so the bar ends full: a score of 40 reads 40/40.
        if (snapshot.bucketStatus.players is { Count: > 0 })
            AfterOpening(() => InitializeWithStatus(snapshot.bucketStatus, goal: snapshot.bucketStatus.clanScore));
        else
            Log.Error("[TeamChest] Snapshot is null or empty");
    }

    public void OnRequestSuccessful(TeamChestBucketStatus status) => InitializeWithStatus(status, liveOp?.GetCurrentStep()?.required ?? 0);

    public void Close() => CloseScreen();

    // The rewards' bubble opens above the chest, slid off the title ribbon so that it covers none of the title's words.
    Rect BesideTitle()
    {
        // The same rectangle moved left by its own width: a ribbon with X 300 and width 200 gives
        // X 100.
        var ribbon = Owner.TitleOf().Rect.World;
        return new(ribbon.X - ribbon.Width, ribbon.Y, ribbon.Width, ribbon.Height);
    }

    protected override void OnUpdate()
    {
        if (liveOp is null)
            return;

        if (timer.Active)
            countdown.Show(timerText, liveOp.endDate);
        // Checked every frame, so the panel follows the developer mode and waits for standings
        // that have members.
        devMode.Owner.Active = DeveloperModeBehaviour.isDeveloper && bucketStatus is { players: not null };
        if (devMode.Owner.Active)
            devMode.Init(liveOp, bucketStatus!);
    }

    protected override void OnDisabled() => isFirstScroll = true;

    void InitializeBeforeRequest(LiveOp shown)
    {
        liveOp = shown;
        exitButton.AddClickListener(Close);
        tutorialButton.AddClickListener(() => Screens.PushState<LiveOpsTeamChestTutorialState>());
    }

    void AfterOpening(Action action) => Tween.Pause(this, PopupMotion.ShowSeconds).Then(action);

    void InitializeWithStatus(TeamChestBucketStatus status, int goal)
    {
        bucketStatus = status;
        // Without members the method stops here: the loading indicator stays as it is, and the
        // first scroll is still to come.
        if (status.players is not { Count: > 0 } members)
        {
            Log.Error($"[TeamChest] Player list is empty for liveOp {liveOp?.uiq}");
            return;
        }

        playerInitializer.Init(members);
        // The rows must exist before the player's own can be found. Later updates don't scroll, so
        // they leave the list where the player has moved it.
        if (isFirstScroll)
            scrollRect.Reveal(playerInitializer.players.Find(row => row.IsThisPlayer));
        (isFirstScroll, loadingIndicator.Active, clanName.Text) = (false, false, ShownNames.OfCommunity(status.GetClanName()));
        AnimateProgressBar(status.clanScore, goal);
    }

    void AnimateProgressBar(int score, int goal)
    {
        particleTransform.Active = true;
        // An update can arrive while the bar still moves, and two tweens would both write its
        // value.
        progressBar.KillTweens();
        // Starts from what the bar shows now, turned back into points: at 0.25 with a goal of 200
        // and a score of 80, it counts from 50 to 80 and the bar ends at 0.4.
        Tween.Value(progressBar, progressBar.Value * goal, score, progressBarAnimationDuration, ShowPoints, Ease.OutSine);

        // A goal of 0 would mean dividing by zero, so the bar is shown full instead.
        void ShowPoints(float points) =>
            (progressBar.Value, clanPoints.Text) = (goal > 0 ? points / goal : 1, $"{MathF.Round(points)}/{goal}");
    }
}

/*
 * Once the leaderboard window calls Init with its event, the panel looks up the managers, reads
 * the bucket status they hold, fills the labels and binds the buttons. Button handlers send a
 * request to the server or change preferences directly, and those that expect a status read it
 * from the reply as JSON. From there the results go to the window's callback, to the tournament
 * manager's currentPlace and to the leaderboard animator. The recorded position takes another way:
 * OnUpdate polls it from the preferences, so a place written by any handler appears by itself.
 * Without an event nothing is bound and OnUpdate does nothing.
 */
namespace Porchlight.DevTools;

/// <summary>
/// The developers' panel on the leaderboard of a tournament event: what the event and its bucket are, and calls that set or reset
/// them on the server and in the preferences. The two red buttons end the game once they are done.
/// </summary>
public sealed partial class LiveOpTournamentLeaderboardDevMode : Component
{
    const float FadeSeconds = 0.5f;
    /// <summary>
    /// One below the int.MaxValue that OnUpdate reads when no place is recorded, so the two values
    /// stay distinct.
    /// </summary>
    const int PlaceAfterSetting = int.MaxValue - 1;
    const int IconScore = 5;

    public required Label liveOpId;
    public required Label playerBucketId;
    public required Label target;
    public required Label updateCooldown;
    public required Label serverOptionsLabel;
    public required Label lastRecordedPosition;
    public required Label bucketCapacity;
    public required Button getPlayerBucketStatus;
    public required Button setPoints;
    public required Button simulateWin;
    public required Button addRandomPlayer;
    public required Button resetAwardAssignment;
    public required Button deleteAllBucketData;
    public required Button clearOtherId;
    public required Button resetLiveOpStartWindow;
    public required Button resetInfeBonus;
    public required Button forceScoringPointsAnim;
    public required Button scrollToMe;
    public required Button deleteAllPrefsForThisLiveOp;
    public required Button deleteAllLiveOpsConfigData;
    public required Button showHideDevMode;
    public required TextField pointsToSet;
    public required TextField pointsToAddOnWin;
    public required TextField otherIdInput;
    public required CanvasGroup canvasGroup;

    LiveOp? liveOp;
    LiveOpTournamentManager liveOpsManager = null!;
    ConnectionInfoSingleton connectionInfoManager = null!;
    EventModel eventModel = null!;
    /// <summary>
    /// Read once in Init, for the bucket id label. Replies that arrive later go to the callback and
    /// leave this field and that label as they were.
    /// </summary>
    LiveOpTournamentPlayerBucketStatus? bucketStatus;
    Action<LiveOpTournamentPlayerBucketStatus>? onStatusRequestSuccessFul;
    LiveOpTournamentLeaderboardAnimator progressAnimator = null!;
    /// <summary>
    /// Null until the first update, so the first position read differs from it and is written to
    /// the label, even when that position is int.MaxValue.
    /// </summary>
    int? shownPosition;

    /// <summary>Handed over by the window, which keeps the rows itself.</summary>
    public List<LiveOpTournamentPlayer> players { get; private set; } = [];

    /// <summary>
    /// Starts as true, so the first press of the show/hide button fades the panel out.
    /// </summary>
    public bool isShown { get; private set; } = true;

    public string customPlayerId { get; private set; } = "";

    /// <summary>
    /// The arguments are stored before the null check, so a null event still leaves the players and
    /// the animator set, while the managers stay unset. That is why code outside the button
    /// handlers has to test liveOp first, as OnUpdate does.
    /// </summary>
    public void Init(LiveOp? liveOp, Action<LiveOpTournamentPlayerBucketStatus>? onStatusRequestSuccessFul,
        LiveOpTournamentLeaderboardAnimator progressAnimator, List<LiveOpTournamentPlayer> players)
    {
        (this.liveOp, this.onStatusRequestSuccessFul, this.progressAnimator, this.players) =
            (liveOp, onStatusRequestSuccessFul, progressAnimator, players);
        if (liveOp is null)
        {
            Log.Error("[LiveOpTournament] Dev mode can't be initialized because given liveop is null");
            return;
        }

        liveOpsManager = Manager.Get<LiveOpTournamentManager>();
        connectionInfoManager = ConnectionInfoSingleton.get;
        eventModel = Manager.Get<ModelManager>().events;
        // Has to come before FillLabels, which takes the bucket id from this field.
        bucketStatus = liveOpsManager.GetBucketStatusForLiveOps(liveOp.uiq);
        FillLabels(liveOp);
        BindControls(liveOp);
    }

    /// <summary>Fades the panel out, or back in; only a shown panel stops the pointer.</summary>
    public void ShowHideDevMode()
    {
        // Ends a fade that is still running, so that a quick second press does not leave two fades
        // pulling the alpha in opposite directions.
        canvasGroup.KillTweens();
        // Uses the state from before the flip: a shown panel (true) heads for 0, a hidden one for
        // 1. The ray and interaction flags below need the state after it, so the flip must stay
        // between them.
        canvasGroup.FadeTo(isShown ? 0 : 1, FadeSeconds);
        isShown = !isShown;
        (canvasGroup.BlocksRays, canvasGroup.Interactable) = (isShown, isShown);
    }

    public static void QuitApplication() => Application.Quit();

    protected override void OnUpdate()
    {
        if (liveOp is null)
            return;

        // Polled every frame, with int.MaxValue standing for no recorded place. The label is
        // rewritten only on a change: when 3 is stored, one frame sets the text and later frames
        // find 3 equal to shownPosition.
        var position = Preferences.GetInt(LiveOpTournamentManager.GetLastPlaceKey(liveOp.uiq), int.MaxValue);
        if (position != shownPosition)
            (shownPosition, lastRecordedPosition.Text) = (position, $"Last recorded position {position}");
    }

    void FillLabels(LiveOp shown)
    {
        // A missing status is only logged: the bucket label keeps its earlier text and the other
        // labels are still filled.
        if (bucketStatus is null)
            Log.Error("[LiveOpTournament] No bucket status present");
        else
            playerBucketId.Text = $"PlayerBucketId: {bucketStatus.id}";
        liveOpId.Text = $"LiveOp uiq: {shown.uiq}";
        target.Text = $"LiveOp target: {shown.GetTarget()}";
        updateCooldown.Text = $"Status update cooldown: {eventModel.tournamentRefreshCooldown}";
        serverOptionsLabel.Text = $"Server options [{connectionInfoManager.GetServerSuffix()}]: (red ones will stop the game)";
    }

    void BindControls(LiveOp shown)
    {
        var uiq = shown.uiq;
        showHideDevMode.AddClickListener(ShowHideDevMode);
        getPlayerBucketStatus.AddClickListener(() => liveOpsManager.RequestStatus(shown, DeliverStatus, null));
        setPoints.AddClickListener(() => WithNumber(pointsToSet, points =>
            BadServer.get.TournamentLiveOpSetPoints_TestOnly(points, uiq, reply => OnPointsSet(uiq, reply.Text), null)));
        simulateWin.AddClickListener(() => WithNumber(pointsToAddOnWin, points =>
            BadServer.get.TournamentLiveOpOnLevelFinished(points, uiq, reply => OnWinSimulated(shown, reply.Text), null)));
        addRandomPlayer.AddClickListener(() => BadServer.get.TournamentLiveOpAddRandomPlayer_TestOnly(uiq, null, null));
        resetAwardAssignment.AddClickListener(() => BadServer.get.RemoveRewards_TestsOnly(reply => LogReply(reply.Text), null));
        // Quitting waits for the reply, because leaving right after sending could cut the request
        // off.
        deleteAllBucketData.AddClickListener(() => BadServer.get.LiveOpTournamentDeleteAllBucketData_TestsOnly(uiq, reply =>
        {
            LogReply(reply.Text);
            QuitApplication();
        }, null));
        resetLiveOpStartWindow.AddClickListener(() => Preferences.DeleteKey(LiveOpTournamentManager.GetShowLeaderboardKey(uiq)));
        resetInfeBonus.AddClickListener(() => PreferencesHelper.SetBool(LiveOpTournamentStartState.GetHasReceivedInfePrefKey(uiq), false));
        forceScoringPointsAnim.AddClickListener(() => Manager.Get<LiveOpsManager>().AddIconAnimation(uiq, IconScore));
        deleteAllPrefsForThisLiveOp.AddClickListener(() => DeletePreferences(uiq));
        // The key is deleted locally, so there is no reply to wait for and the game can quit at
        // once.
        deleteAllLiveOpsConfigData.AddClickListener(() =>
        {
            Preferences.DeleteKey(LiveOpsConfigDownloader.SaveKey);
            QuitApplication();
        });
        scrollToMe.AddClickListener(progressAnimator.ScrollToMe);
        // Assigns customPlayerId itself as well as the text, so the id is cleared whether or not
        // the field reports the change.
        clearOtherId.AddClickListener(() => otherIdInput.Text = customPlayerId = "");
        // Drops handlers left by an earlier Init, so each edit is handled once.
        otherIdInput.Changed.Clear();
        otherIdInput.Changed.Add(text => customPlayerId = text);
    }

    /// <summary>
    /// Parses the reply only when the window supplied a callback; a reply that yields no status is
    /// dropped without a log.
    /// </summary>
    void DeliverStatus(HttpRequest reply)
    {
        if (onStatusRequestSuccessFul is not null && ServerJson.Read<LiveOpTournamentPlayerBucketStatus>(reply.Text) is { } status)
            onStatusRequestSuccessFul(status);
    }

    /// <summary>
    /// Saves the player's new place under the key that OnUpdate polls, so the label follows on a
    /// later frame. A reply that yields no status leaves the saved place alone, but is still
    /// logged, and currentPlace is still set.
    /// </summary>
    void OnPointsSet(string uiq, string reply)
    {
        if (ServerJson.Read<LiveOpTournamentPlayerBucketStatus>(reply) is { } status)
            Preferences.SetInt(LiveOpTournamentManager.GetLastPlaceKey(uiq), status.GetPlayerPlace(PlayerId.GetId()));
        LogReply(reply);
        liveOpsManager.currentPlace = PlaceAfterSetting;
    }

    /// <summary>
    /// Passes a win's status on in a fixed order: the window's callback first, then currentPlace,
    /// and the animator's check last, so that it runs with both already up to date. An unreadable
    /// reply stops before any of them changes.
    /// </summary>
    void OnWinSimulated(LiveOp shown, string reply)
    {
        if (ServerJson.Read<LiveOpTournamentPlayerBucketStatus>(reply) is not { } status)
        {
            Log.Error(PlayerId.Conceal($"Failed to deserialize player bucket status on win: {reply}"));
            return;
        }

        onStatusRequestSuccessFul?.Invoke(status);
        liveOpsManager.currentPlace = status.GetPlayerPlace(PlayerId.GetId());
        progressAnimator.Check(shown);
    }

    static void DeletePreferences(string uiq)
    {
        Preferences.DeleteKey(LiveOpTournamentStartState.GetHasReceivedInfePrefKey(uiq));
        Preferences.DeleteKey(LiveOpTournamentManager.GetShowLeaderboardKey(uiq));
        Preferences.DeleteKey(LiveOpTournamentManager.GetLastStatusKey(uiq));
    }

    // The replies list the player's own id, which is a credential.
    static void LogReply(string reply) => Log.Info(PlayerId.Conceal(reply));

    /// <summary>
    /// Takes the field rather than its text, so the number is read at the moment of the click. Text
    /// that is not a number sends nothing and shows no message.
    /// </summary>
    static void WithNumber(TextField field, Action<int> send)
    {
        if (DevKit.TryReadNumber(field.Text, out var number))
            send(number);
    }
}

/*
 * Runs the hub as a state of the state machine, from a room's arrival until the player leaves it.
 * StartState initialises the controllers, puts up the room with its purchases, signals that it is
 * ready so that the covering transition can open, and offers the next level. UpdateState steps the
 * runner of the queue of things waiting to be shown; FreezeState drops that runner, and
 * UnfreezeState refreshes the interface and starts a new one. The flags behind IsDeparting hold
 * back the queue and the back button while the player is being taken elsewhere.
 */
using R3;

namespace Porchlight.States;

/// <summary>The hub: one room, with the way to the next level and to everything else around its edges.</summary>
public sealed partial class RoomGameplay : VandrelState<RoomGameplayConnector>, IBotHandle
{
    const string OfferPlace = "RoomGameplay";
    const float MusicFadeSeconds = 2;

    /// <summary>
    /// ShowTransition waits for one signal from here, then clears isEnteringRoom and lets the
    /// transition finish. Without the signal the screen would stay covered and IsDeparting would
    /// stay true.
    /// </summary>
    static readonly Subject<bool> onRoomReady = new();

    public bool inTutorial;

    /// <summary>
    /// While true, GetCurrentDesignData picks loop levels even if the campaign still has levels to
    /// play. Being static, it outlasts a single hub.
    /// </summary>
    public static bool isTournamentWindowOpen { get; set; }

    /// <summary>The popup that introduces the piggy bank is due.</summary>
    public static bool showUnlockedPiggyBank { get; set; }

    public static Observable<bool> onRoomReadyEvent => onRoomReady;

    /// <summary>The room on screen. It ends with the hub, so code outside tests it with <c>Exists</c>.</summary>
    public LevelRepresentationCanvas activeLevel { get; private set; } = null!;

    public MetagameBuildingController metagameBuildingController => connector.metagameBuildingController;
    public MetagameDialoguesController metagameDialoguesController => connector.metagameDialoguesController;
    public MetagameDevModeController metagameDevModeController => connector.metagameDevModeController;
    public MetagameTutorialController metagameTutorialController => connector.metagameTutorialController;
    public MetagameUIController metagameUIController => connector.metagameUIController;
    public MetagameMatchThreeController metagameMatchThreeController => connector.metagameMatchThreeController;
    public MetagameSocialLiveOpsController metagameSocialLiveOpsController => connector.metagameSocialLiveOpsController;
    public MetagameTournamentController metagameTournamentController => connector.metagameTournamentController;
    public BuyButtons buyButtons => connector.buyButtons;

    protected override bool canForceUpdate => true;

    static LevelManager Rooms => Manager.Get<LevelManager>();
    static ModelManager Model => Manager.Get<ModelManager>();
    static AudioManager Audio => Manager.Get<AudioManager>();

    /// <summary>While a transition or the outro is taking the player elsewhere, nothing may open over the hub.</summary>
    public bool IsDeparting => isMinigameStarting || isEnteringRoom || isLeavingRoom;

    // The greetings at the door give way to an outro or a task that the last visit left open.
    bool IsAbsorbed => isLeavingRoom || metagameBuildingController.isTaskUnderWay;

    public RoomGameplayConnector GetConnector() => connector;

    public void ToggleInput(bool enabled) => connector.ToggleInput(enabled);

    public void RiseRoomReady() => onRoomReady.OnNext(true);

    public void TryToShowOffer() => Manager.Find<OfferpackManager>()?.TryToShowPack(OfferPlace, null);

    /// <summary>
    /// The parameter is required and carries the room's view. The order matters: controllers are
    /// initialised before the room and purchases call on them, activeLevel is set before anything
    /// reads it, and the ready signal waits until both are in place.
    /// </summary>
    public override void StartState(StartParameter? startParameter)
    {
        var parameter = (RoomGameplayStartParameter)startParameter!;
        base.StartState(parameter);
        ReportGameMode();
        Manager.Get<OfferpackManager>().quillet.SendQuilletParamsReq();
        (isMinigameStarting, isLeavingRoom) = (false, false);
        // Only controllers below controllerParent are found, so a new one has to be placed there
        // to receive the state and the connector.
        foreach (var controller in connector.controllerParent.FindAllInChildren<MetagameController>())
            controller.Init(this, connector);
        // Only creates the iterator. Its body first runs in UpdateState, after this method has
        // ended, so what is queued further down is still picked up.
        RestartUnfreezeRunner();
        connector.CacheTransforms();

        PutUpRoom((LevelRepresentationCanvas)parameter.activeLevel);
        OfferPurchases();
        Manager.Get<TutorialManager>().Skip();
        RiseRoomReady();
        Manager.Find<LiveOpsManager>()?.ShowRewardWindowForLocalLiveOps();
        RefreshIcons();
        metagameDialoguesController.DownloadPoses(activeLevel.levelData.characters);
        // OfferNextLevel reads this. With no level to offer it is the default value: the button
        // then shows the current level number and the game's end screen opens.
        currentDesignData = GetCurrentDesignData();

        // Has to precede ArriveAfter: without a transition the greeting runs at once, and it is
        // skipped if this call has left a task under way.
        metagameBuildingController.ResumeUnstartedTask();
        ArriveAfter(parameter.transition);
        connector.giftPanel.Init();
        Rooms.DownloadSprites();
        metagameDevModeController.InitDevButtons();
        ToggleInput(true);
        Log.Info($"------------- start time --------------- {Clock.RealTime}");
        Manager.Find<SocialNetworkManager>()?.LogIAP();
        OfferNextLevel();
    }

    public override void UpdateState()
    {
        base.UpdateState();
        buyButtons.UpdateBuyButtonPosition();
        // The runner clears itself when the queue is empty. Something queued after that waits
        // until the runner is started again.
        StepUnfreezeRunner();
    }

    public override void FreezeState()
    {
        base.FreezeState();
        // Stops the queue while the hub is covered. The entries are not lost, since the queue is
        // static, and the next runner resets waitForActionFinish, so an action that has not
        // reported back holds up nothing after the return.
        unfreezeRunner = null;
        metagameTournamentController.StopUpdates();
    }

    // Offer windows call this without a freeze, so it has to be repeatable.
    public override void UnfreezeState()
    {
        base.UnfreezeState();
        ReportGameMode();
        RestoreCameras();
        connector.UpdateNotificationsDueToEnergyLevel();
        Manager.Get<GameSocialManager>().UpdateButtonNotificationsFromCache();
        Manager.Find<LiveOpsManager>()?.RemoveOutdated();
        // ReturnToChooser destroys the room once the chooser has loaded. What follows reads the
        // room or shows widgets for it, whereas the steps above do without it.
        if (!activeLevel.Exists())
            return;

        activeLevel.Enable(true);
        inTutorial = !Manager.Get<TutorialManager>().IsFinished();
        metagameMatchThreeController.playClicked = false;
        ShowInterfaceAgain();
        metagameTutorialController.StepTutorial(null);
        RefreshIcons();
        // Repeated unfreezing does not pile up daily rewards, which are queued without duplicates.
        // The runner takes its first step in a later UpdateState, after the rest of this method.
        QueueWhatIsDue();
        metagameUIController.ShowPiggyBankElements();
        metagameTutorialController.ShowButtonTutorial();
        metagameTournamentController.CheckTournament();
        connector.offerpack.CreateCurrentOfferpacks();
    }

    /// <summary>
    /// Goes back by one layer, the first that applies: item panel, open price, tournament window,
    /// then the question of leaving the game. During a payment the price cannot be cancelled and
    /// the press falls through to the next check. A full tournament keeps its window, so there too
    /// the exit question comes up.
    /// </summary>
    public override void Close()
    {
        if (IsDeparting)
            return;

        if (metagameUIController.IsPanelActive())
            connector.itemPanel.Back();
        else if (!metagameBuildingController.isPaying && connector.buyButtons.OpenPanel is { } price)
            price.CancelPanel();
        else if (connector.tournamentWindow.Owner.Active && Manager.Find<TournamentManager>()?.IsFullTournament() != true)
            metagameTournamentController.QuitTournamentWindow();
        else
            StateMachine.PushState<ExitGameState>();
    }

    static void ReportGameMode() => Manager.Find<StatsManager>()?.fpsReporter.SetGameMode(GameMode.RoomGameplay);

    /// <summary>
    /// The game camera is touched only if there is one. A null target detaches it from any texture
    /// that it was drawing into.
    /// </summary>
    static void RestoreCameras()
    {
        UtilScript.get.uiCamera.ClearMode = ClearMode.Nothing;
        if (GameCamera.main.Exists())
            (GameCamera.camera.ClearMode, GameCamera.camera.Target) = (ClearMode.Nothing, null);
    }

    void PutUpRoom(LevelRepresentationCanvas room)
    {
        // The same view may be put up again, and destroying it then would remove the room about to
        // be shown.
        if (activeLevel.Exists() && activeLevel != room)
            activeLevel.Owner.Destroy();

        activeLevel = room;
        room.EnableBasicFurniture();
        UtilScript.get.roomCamera.Owner.Active = true;
        UtilScript.get.uiCamera.ClearMode = ClearMode.Nothing;
        room.Owner.SetParent(World.FindByTag(MainScene.RoomCanvasTag), keepWorldPlace: false);
        metagameDialoguesController.InitialDialog();
        Audio.PlayMusic(MusicType.Gameplay, MusicFadeSeconds);
    }

    /// <summary>
    /// Fills the buy buttons for the room, by graph or by plain items, and keeps them in step with
    /// the saved records. The subscriptions end with the connector; as the room can be destroyed
    /// earlier, each also checks that it still exists.
    /// </summary>
    void OfferPurchases()
    {
        var (roomName, camera) = (activeLevel.Owner.Name, UtilScript.get.uiCamera);
        if (activeLevel.isUsingGraph)
        {
            buyButtons.InitForRoomGraph(buyButtons.Owner, metagameBuildingController.OnBuyButtonPress, roomName, camera);
            metagameUIController.ActiveClickingOnGraphItems();
        }
        else
        {
            buyButtons.Init(buyButtons.Owner, metagameBuildingController.OnBuyButtonPress, roomName, camera);
            metagameUIController.ActivateClickingOnItems();
        }

        ShowRecord();
        Rooms.recordsReplaced.Where(_ => activeLevel.Exists()).Subscribe(_ => ShowRecord()).AddTo(connector);
        Rooms.roomsLockedAgain.Where(_ => activeLevel.Exists()).Subscribe(_ => LeaveIfLocked()).AddTo(connector);
        // Pieces put back can fill the room without a purchase, so completion is checked here as
        // well. It is done only with the hub on top, because it may move the player to another
        // room.
        Rooms.recordsReplaced.Where(_ => activeLevel.Exists() && StateMachine.currentState == this
                && LevelManager.HasPiecesPutBack(activeLevel.levelData.name))
            .Subscribe(_ => CheckRoomCompletion()).AddTo(connector);
    }

    // Pieces taken back may lock the room on screen again; play goes on in the room that the player has come to.
    void LeaveIfLocked()
    {
        // A room without a record does not match the pattern and stays on screen; only a record
        // that says locked leads away.
        if (Rooms.playerLevels.GetValueOrDefault(activeLevel.index) is { isUnlocked: false })
            EnterRoom(Rooms.GetReachedLevel());
    }

    void ShowRecord()
    {
        buyButtons.CreateBuyCategories(activeLevel);
        connector.progressBar.UpdateValue(activeLevel, enableButton: true);
    }

    void RefreshIcons()
    {
        metagameUIController.RefreshElements();
        metagameSocialLiveOpsController.CreateLiveOpsButtons();
    }

    /// <summary>
    /// Without a transition the greeting comes at once. Otherwise the delegates run in the order in
    /// which they are added: if CheckRoomCompletion starts the outro, isLeavingRoom is set, and
    /// both the default daily reward and Greet see it and stay away.
    /// </summary>
    void ArriveAfter(TransitionActions? transition)
    {
        // The room may have been filled just before the game was closed. Its outro then goes before any other greeting.
        if (transition is null)
            Greet();
        else
            transition.onFinish = CheckRoomCompletion + transition.onFinish + Greet;

        // May run long after StartState, when the transition ends, so the hub itself may be gone
        // by then.
        void Greet()
        {
            if (!connector.Exists() || IsAbsorbed)
                return;
            metagameTutorialController.StepTutorial(TryToShowOffer);
            metagameTutorialController.StepTutorial(null);
        }
    }

    void ShowInterfaceAgain()
    {
        // No sooner than this: it selects the next level, and the level screen reads the selected one until it closes.
        RefreshNextLevel();
        // Lifts the block that a click on the piggy bank has left behind.
        ToggleInput(true);
        connector.AnimateStart();
        connector.openSettings.Hide();
        connector.giftPanel.UpdateChests();
        buyButtons.CreateBuyCategories(activeLevel);
        // The buttons were just created anew. They are switched off here, and the building
        // controller gets ShowBuyButtons to call, so that prices do not appear in the middle of a
        // task.
        buyButtons.EnableBuyButtons(false);
        metagameBuildingController.ShowPricesAfterTask(buyButtons.ShowBuyButtons);
        metagameUIController.ResumePurchase();
    }
}

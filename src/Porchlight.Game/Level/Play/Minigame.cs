using R3;

namespace Porchlight.States;

/// <summary>The screen on which a level is played, from its start to its win or loss.</summary>
public sealed partial class Minigame : VandrelState<MinigameConnector>
{
    const string LastLevelFileNameKey = "lastLevelFileName";
    const float MusicFadeSeconds = 2;
    const float DeveloperExitSeconds = 0.5f;

    public MinigameStartParam startParam = null!;
    public int boughtMovesCounter;

    /// <summary>How often each booster was used in this level.</summary>
    public Dictionary<string, int> boostersUsed = [];

    Difficulty? difficulty;
    PlayingMode old;

    // The level as it was handed over, before this screen's copy was played; a level outside the progress is tried again from it.
    LevelDesign? playedDesign;

    public override bool hideUiOnPause => false;

    /// <summary>The level being played: this screen's own copy.</summary>
    public LevelDesign design => startParam.design!;

    public bool isHard => startParam.minigameType == MinigameType.Hard;
    public Observable<string> boosterClickEvent => connector.boosterClickEvent;

    static SessionInfo Session => SessionInfo.current;
    static MatchThreeSwapRule Rule => Session.rule;
    static MinigameManager minigameManager => Manager.Get<MinigameManager>();
    static AudioManager audioManager => Manager.Get<AudioManager>();
    static PlayerSkillManager playerSkillManager => Manager.Get<PlayerSkillManager>();

    /// <summary>Plays one level file outside the player's progress, for developers.</summary>
    public static void StartMinigame(string fileName, List<IBooster>? passiveBoosters = null) =>
        StartMinigame(minigameManager.GetDesignByFilename(fileName), passiveBoosters);

    /// <summary>Plays a level outside the player's progress, with the boosters that its number has earned; without one, none.</summary>
    public static void StartMinigame(LevelDesign? design, List<IBooster>? passiveBoosters = null)
    {
        if (design is not null)
            LevelDesign.selected = design;
        ChipBag.active = true;

        var boosters = Manager.Get<BoosterManager>().GetEnabledBoosters(design?.number ?? 0);
        var start = new MinigameStartParam(ai: false, boosters, passiveBoosters ?? [], design, onSuccess: null, onReturn: null,
            MinigameType.Normal, isLoop: false, MultiplierType.One, betterAi: false)
        {
            outsideProgress = true,
        };
        StateMachine.PushState<Minigame>(start);
    }

    /// <summary>Leaves the level without any outcome, for developers.</summary>
    public static void EndMinigame(Action? callback = null)
    {
        EndSession();
        StateMachine.RemoveState<Minigame>();
        BoardCameras.Raise();
        if (callback is not null)
            Timers.After(DeveloperExitSeconds, callback);
    }

    public static string GetLevelFailedAttemptsKey(string fileName) => LastLevelFileNameKey + fileName;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        ReportGameMode();
        minigameManager.OnMinigameStarted();
        startParam = (MinigameStartParam)startParameter!;
        PreferencesHelper.SetBool(MinigameManager.WAS_LAST_LEVEL_LOOP, startParam.isLoop);
        ForgetLastLevel();
        if (startParam.design is null)
        {
            StateMachine.SetState<EndGame>();
            return;
        }

        SelectDesign();
        WireScreen();
        if (!IsAI())
            StartSession();
        DressScreen(levelOffset: 0);
        PlayLevelMusic();
        audioManager.Play(connector.startJingle);
        CoverRoom();
    }

    public override void UpdateState()
    {
        ReleaseHeldOutcome();
        if (SessionInfo.current is null || Rule.StateMachine.GetMode() is var mode && mode == old)
            return;

        Log.Info($"{old} -> {mode}");
        old = mode;
    }

    public override void FreezeState()
    {
        base.FreezeState();
        Cover(true);
    }

    public override void UnfreezeState()
    {
        base.UnfreezeState();
        Cover(false);
        ReportGameMode();
        // On the way out the level is uncovered for a moment, when the room's music has already begun.
        if (!hasQuit && !isLost)
            PlayLevelMusic();
        if (connector.Exists())
            connector.UpdateCounterNumbers();
    }

    static void Cover(bool isCovered)
    {
        if (SessionInfo.current?.rule is not { } rule)
            return;
        rule.isCovered = isCovered;
        if (isCovered)
            rule.Input.DisableControl();
        else
            rule.Input.EnableControl();
    }

    public void HighlightBooster(string boosterName) => connector.HighlightBooster(boosterName);

    public int GetMovesLeft() => Session.moves;

    public bool IsAI() => startParam.ai;

    /// <summary>Whether the level counts for nothing in the player's progress.</summary>
    public bool IsOutsideProgress() => startParam.outsideProgress;

    public bool IsTournamentLevel() => startParam.isLoop && TournamentManager.IsTournamentEnabled();

    static void ForceShuffle()
    {
        Rule.Shuffling.forceShuffle = true;
        Rule.StateMachine.SetMode(PlayingMode.Shuffle);
    }

    static void CoverRoom()
    {
        UiCamera.ClearMode = ClearMode.SolidColor;
        if (StateMachine.GetStateInstance<RoomGameplay>().activeLevel is var room && room.Exists())
            room.Enable(false);
    }

    void ForgetLastLevel()
    {
        (hasSucceeded, wonMinigame, hasQuit, isLost, heldOutcome) = (false, false, false, false, null);
        (canShowCombo, allowToWin) = (true, true);
        boughtMovesCounter = 0;
        // The skill is moved by the uses of the level just played; kept from earlier levels, every later one would count them again.
        boostersUsed.Clear();
    }

    void SelectDesign()
    {
        playedDesign = design;
        LevelDesign.selected = startParam.design = design.Clone();
        difficulty = playerSkillManager.GetDifficultySetting();
        Preferences.SetString(LastLevelFileNameKey, design.fileName);
    }

    void WireScreen()
    {
        connector.testButton.AddClickListener(ForceShuffle);
        connector.Init(design.name, this, startParam.boostersActive, quit: OnQuitButton, skipEnd: OnSuccess, winCheat: OnSuccess,
            addMovesCheat: OnNoMoves, OnHideAnimation);
        connector.statusPanel.SetMovesCountText(design.movesCount);
        connector.reqPoints.Text = $"{design.RequiredPoints}";
        if (startParam.betterAi)
            Project.onLevelStart.Add(connector.aiPlayerSpawner.SpawnAiPlayer);
    }

    void StartSession()
    {
        SessionAssistant.main.StartSession(design);
        if (!startParam.ai && !startParam.betterAi)
            connector.minigameStatCollector.Init();
        EnableBoardCameras(false);
        connector.CreateBoosterButtons(design.number);
        ShowGoalsWhenFieldIsReady();
        TakePreviewWhenFieldIsReady();
        Session.mingameType = startParam.minigameType;
        Rule.passiveBoosters = startParam.passiveBoosters;
        Rule.Goals.multiplierType = startParam.multiplierType;
    }

    void ShowGoalsWhenFieldIsReady() =>
        Rule.onFieldReadyEvent.Subscribe(_ => connector.statusPanel.Init(OnGoalComplete)).AddTo(connector.Owner);

    void DressScreen(int levelOffset)
    {
        connector.statusPanel.EarlyInit(isHard, startParam.isLoop, PlateNumber + levelOffset);
        connector.minigameBackground.Init(isHard);
        connector.InitializeMultilevelMask(forced: false);
    }

    // A level outside the campaign is known by its file's number; the player's own level would name another one.
    int PlateNumber => IsOutsideProgress() ? design.number : minigameManager.currentLevel;

    void PlayLevelMusic() => audioManager.PlayMusic(isHard ? MusicType.MinigameHard : MusicType.MinigameNormal, MusicFadeSeconds);
}

/*
 * Carries a play click through to a pushed Minigame state and handles the two callbacks handed to
 * it. TryToStartMinigame and TryToStartMinigameAi claim the click through TakeClick; StartMinigame
 * builds the start parameter and opens the level, directly for an AI run and behind a transition
 * otherwise. OnSuccess books the win at once, but puts what the player sees of it on
 * RoomGameplay.unfreezeQueue, where OnReturn also puts its offer. The two share gainsToShow, which
 * tells OnReturn whether rewards are still pending.
 */
using Porchlight.States;

namespace Porchlight.Rooms;

/// <summary>Takes the player from the hub into a level, and books what the level brings back.</summary>
public sealed class MetagameMatchThreeController : MetagameController
{

    /// <summary>The play button has been used since the hub was last uncovered.</summary>
    public bool playClicked;

    /// <summary>A won level's coins and diamonds are still to fly to the counters, which keep their old totals until they land.</summary>
    bool gainsToShow;

    static MinigameManager Progress => Manager.Get<MinigameManager>();
    static EnergyManager Lives => Manager.Get<EnergyManager>();
    static AudioManager Audio => Manager.Get<AudioManager>();

    /// <summary>
    /// False when there is no piggy bank manager, when the bank is locked or already full, or when
    /// the stored last bonus is zero.
    /// </summary>
    static bool HasPiggyBonus =>
        Manager.Find<PiggyBankManager>() is { PiggyBankUnlocked: true } piggy && !piggy.IsPiggyBankFull()
        && Preferences.GetInt(PiggyBankManager.lastBankBonus) > 0;

    MetagameUIController Ui => roomGameplayConnector.metagameUIController;

    /// <summary>Books a win: the next level, the streaks, the life that it cost and a step towards a free spin.</summary>
    public static void BookWin(bool isLoop)
    {
        if (isLoop)
            Progress.currentLoopLevel++;
        else
            Progress.currentLevel++;
        Progress.OnSuccess();
        Lives.AddEnergy();
        Manager.Find<WheelOfFortuneManager>()?.ReduceCounter();
    }

    public void TryToStartMinigame()
    {
        VandrelFunnel.get.RaiseFunnelEvent(VandrelFunnelType.MINIGAME_BUTTON_CLICKED);
        roomGameplay.RefreshNextLevel();
        if (TakeClick() is null)
            return;

        if (!Lives.CanUseEnergy())
        {
            Ui.ShowOutOfEnergy(roomGameplay.OnAddEnergySucces);
            return;
        }

        Manager.Get<OfferpackManager>().quillet.SendQuilletParamsReq();
        roomGameplay.StartMinigame();
    }

    public void TryToStartMinigameAi()
    {
        if (TakeClick() is { } design)
            StartMinigame(design, ai: true, betterAi: false);
    }

    public void StartMinigame(LevelDesign design, bool ai, bool betterAi)
    {
        var isHard = Manager.Get<ModelManager>().levels.GetMinigameType(design.name.ToUpperInvariant());
        // The empty boosters and the multiplier of One are only starting values:
        // OpenBehindTransition replaces them, while an AI run goes straight to OpenLevel and keeps
        // them.
        var start = new MinigameStartParam(ai, boostersActive: [], passiveBoosters: [], design, OnSuccess, OnReturn,
            isHard ? MinigameType.Hard : MinigameType.Normal, roomGameplay.currentDesignData.isLoop, MultiplierType.One, betterAi);

        Ui.RiseOnHide();
        if (ai)
            OpenLevel(start);
        else
            OpenBehindTransition(start, design, isHard);
    }

    public void OnSuccess(MinigameReturnData gains)
    {
        BookWin(roomGameplay.currentDesignData.isLoop);
        RoomGameplay.unfreezeQueue.Enqueue("TutorialStep", () => roomGameplay.metagameTutorialController.StepTutorialAfterMatch3());
        // Set before the action is queued and cleared only when it runs, so an OnReturn in between
        // does not jump the counters to their new totals.
        gainsToShow = true;
        RoomGameplay.unfreezeQueue.Enqueue("MinigameWonAction", () =>
        {
            gainsToShow = false;
            ShowGains(roomGameplay.connector, gains);
        });
    }

    public void OnReturn()
    {
        RoomGameplay.unfreezeQueue.Enqueue("ShowOfferpack", () =>
        {
            roomGameplay.metagameTutorialController.StepTutorialAfterMatch3();
            roomGameplay.TryToShowOffer();
        });
        // After a win the counters wait for the flying rewards and count up when they land; the flights let go of those that get none.
        if (!gainsToShow)
            roomGameplayConnector.roomFx.SetCurrencyServerValuesInstant();
    }

    public void CheckAndUnlockNext()
    {
        // Progress is a fraction, so 1 is a full bar. RunDialog comes here before it looks for its
        // dialogue, so a purchase with nothing to say can unlock the next room too.
        if (roomGameplayConnector.progressBar.GetCurrentProc() >= 1)
            UnlockNextRoom();
    }

    /// <summary>Opens the room after the one shown.</summary>
    public void UnlockNextRoom()
    {
        Manager.Get<LevelManager>().UnlockLevel(roomGameplay.activeLevel.index + 1);
        roomGameplay.activeLevel.OnNextUnlocked();
    }

    /// <summary>Queues the leaderboard of a tournament event in which the player has just scored for the first time.</summary>
    public void CheckIfFirstWinDuringTournamentLiveOp()
    {
        var due = Manager.Find<LiveOpsManager>()?.GetLiveOps<Tournament>()
            .Find(tournament => PreferencesHelper.GetBool(LiveOpTournamentManager.GetShowLeaderboardKey(tournament.uiq)));
        if (due is null)
            return;

        // Cleared before the screen is queued, so that a later call does not queue the same
        // leaderboard again. One call handles one tournament; a second one that is due keeps its
        // flag for the next call.
        PreferencesHelper.SetBool(LiveOpTournamentManager.GetShowLeaderboardKey(due.uiq), false);
        var screens = Manager.Get<StateMachineManager>();
        RoomGameplay.unfreezeQueue.Enqueue("StartLiveopTournament",
            () => screens.PushState<LiveOpTournamentState>(new LiveOpStartParameter(due, TryToStartMinigame, screens.PopState)));
    }

    /// <summary>
    /// A multiplier that the player holds goes before the level's own and is used up here, so call
    /// this once per start. On a level with its own multiplier, a player holding one gets
    /// Consumable, not Level.
    /// </summary>
    static MultiplierType TakeMultiplier(LevelDesign design)
    {
        if (!Progress.HasMultiplier())
            return Progress.LevelHasMultiplier(design.name) ? MultiplierType.Level : MultiplierType.One;

        Progress.ConsumeMultiplier();
        return MultiplierType.Consumable;
    }

    static void ShowGains(RoomGameplayConnector hud, MinigameReturnData gains)
    {
        Audio.Play(hud.rewardsClip);
        hud.roomFx.OnMinigameFinish(gains.softCurrency, gains.hardCurrency, gains.superstar,
            () => Audio.Play(hud.rewardsReachClip), HasPiggyBonus);
    }

    /// <summary>
    /// Claims the play click, or answers null when one is already taken or a level is starting.
    /// With no design left it shows the end screen and also answers null, but the click still
    /// counts as taken.
    /// </summary>
    LevelDesign? TakeClick()
    {
        if (playClicked || roomGameplay.isMinigameStarting)
            return null;

        playClicked = true;
        if (roomGameplay.currentDesignData.design is null)
            Ui.GameEndScreen();
        return roomGameplay.currentDesignData.design;
    }

    void OpenBehindTransition(MinigameStartParam start, LevelDesign design, bool isHard)
    {
        // Blocks further clicks through TakeClick until the transition is full.
        roomGameplay.isMinigameStarting = true;
        start.passiveBoosters = roomGameplay.selectedPassiveBoosters;
        Audio.Play(roomGameplayConnector.goToMinigameEndAudio);

        var transition = new TransitionActions(isLevelHard: isHard);
        transition.onFull = _ =>
        {
            // The multiplier is spent only now, when the level is about to open. The current
            // totals are stored before OpenLevel leaves the room, and readyToFinish comes last so
            // that the transition does not end before the level has been pushed.
            start.multiplierType = TakeMultiplier(design);
            start.boostersActive = Manager.Get<BoosterManager>().GetEnabledBoosters(design.number);
            Progress.SetLastLevelPlayed(design.name);
            roomGameplay.isMinigameStarting = false;
            roomGameplayConnector.topPanel.StoreCurrentCurrency();
            OpenLevel(start);
            transition.readyToFinish = true;
        };
        Manager.Get<OverlayManager>().ShowTransition(transition);
    }

    void OpenLevel(MinigameStartParam start)
    {
        roomGameplay.PrewarmEffects();
        roomGameplay.activeLevel.Enable(false);
        UtilScript.get.tournamentBackground.Active = false;
        Manager.Get<StateMachineManager>().PushState<Minigame>(start);
    }
}

/*
 * Takes a level from its last goal to the win screen. OnSuccess marks the win, has AddLevelReward
 * credit it and passes the reward to Celebrate, which starts the ShowWinWindow routine. That
 * routine waits for allowToWin, clears the board, opens MinigameWin, sends the statistics and
 * resets the attempts. So hasSucceeded turns true with the win itself, and wonMinigame only when
 * the screen is due. The test bot's win leads to StartNewTest instead of a screen.
 */
using R3;
using LevelReward = Porchlight.App.MinigameModel.LevelReward;

namespace Porchlight.States;

// A win is paid and reported in the frame in which it happens; everything after that only shows it.
public sealed partial class Minigame
{
    /// <summary>False while the exit popup is open, which holds the win screen back.</summary>
    public static bool allowToWin = true;

    /// <summary>
    /// Static, so a subscription is not tied to one level; others see it only as an Observable and
    /// raise it through RiseMinigameWin.
    /// </summary>
    static readonly Subject<bool> minigameWin = new();

    public static Observable<bool> minigameWinEvent => minigameWin;

    public bool hasSucceeded { get; private set; }

    /// <summary>True once the win screen has been asked for.</summary>
    public bool wonMinigame { get; private set; }

    static IReadOnlyList<AudioClip> win => AudioClip.LoadTakes("sounds/win");
    static PiggyBankManager? piggyBankManager => Manager.Find<PiggyBankManager>();

    /// <summary>
    /// A missing manager makes this false, which is what lets ShowPiggyBankProgress use the manager
    /// without a null check.
    /// </summary>
    bool ShowsPiggyBank => !IsOutsideProgress() && piggyBankManager is { PiggyEnabled: true } piggy && design.number >= piggy.PiggyRequiredLevel
        && PreferencesHelper.GetBool(PiggyBankManager.hasShownPiggyBankUnlock);

    public static void RiseMinigameWin(bool won) => minigameWin.OnNext(won);

    /// <summary>
    /// The skip button and the win cheat are wired to this method too, so it can be called more
    /// than once in a level.
    /// </summary>
    public void OnSuccess()
    {
        // A level ends once: a second call would pay the reward again, and a lost level can no
        // longer be won.
        if (hasSucceeded || isLost)
            return;

        hasSucceeded = true;
        EndLesson();
        var moves = GetMovesLeft();
        // Each unused move is worth a fixed number of points: at 20 a move, 5 moves left add 100.
        var bonus = moves * FieldAssistant.main.clapperPointsPerMove;
        // Outside the progress AddLevelReward is not run at all, so the server, the wallet and the
        // piggy bank hear nothing of the win.
        var reward = IsOutsideProgress() ? new(0, 0) : AddLevelReward(moves, connector.clapper.GetCurrentPoints() + bonus, design.RequiredPoints);
        if (IsAI())
            StartNewTest(success: true);
        else
            Celebrate(reward, moves, bonus);
        RecalculateSkill(won: true);
    }

    bool IsSuperstarAwarded => !IsOutsideProgress() && connector.clapper.IsFull();

    public LevelReward GetLevelReward(int movesLeft) =>
        Manager.Get<ModelManager>().minigame.GetLevelReward(movesLeft, startParam.isLoop, isHard, startParam.multiplierType);

    static Dictionary<string, int> AddLiveOpsProgress()
    {
        // AddLevelReward credits the two currencies, so they are taken out here; left in, they
        // would be counted as live-ops goals as well.
        var collected = Session.GetPossibleLiveOps();
        collected.Remove(SoftCurrencyCounter);
        collected.Remove(HardCurrencyCounter);
        foreach (var (name, count) in collected)
            Manager.Find<LiveOpsManager>()?.AddLocalGoals(name, count);
        return collected;
    }

    static void RecordProgress()
    {
        Manager.Get<TutorialManager>().StepProgress();
        VandrelFunnel.Instance.RaiseFunnelEvent(VandrelFunnelType.FIRST_MINIGAME_WIN);
        Manager.Find<PlayerDataManager>()?.SaveMinigame();
    }

    LevelReward AddLevelReward(int movesLeft, int score, int scoreNeeded)
    {
        piggyBankManager?.AddHCToPiggyBankLocal(isHard);
        var reward = GetLevelReward(movesLeft);
        // The call comes before the wallet changes because each of them is reported with its
        // result, won. The callback captures nothing of this screen, so it can run after the level
        // has been left.
        var won = BadServer.get.OnMinigameWon(design.number, movesLeft, score, design.name, startParam.isLoop, IsTournamentLevel(),
            startParam.multiplierType == MultiplierType.Level, startParam.multiplierType == MultiplierType.Consumable,
            static response =>
            {
                Log.Info($"Coins on the server: {response.data?.sc}");
                WinEvents.Hear(response);
            },
            events: WinEvents.Gathered(Session));

        // The wallet is credited at once, without waiting for the server's answer.
        var wallet = Manager.Get<CurrencyManager>();
        wallet.currency.MakeLocalChange(reward.soft, Report.By(won));
        wallet.hardCurrency.MakeLocalChange(reward.hard, Report.By(won));
        // The score already includes the bonus for unused moves, which can decide this: 950 points
        // and a bonus of 100 pass a requirement of 1000.
        if (scoreNeeded < score)
            wallet.superStarCurrency.MakeLocalChange(1, Report.By(won));
        Log.Info($"Coins: {wallet.currency.Value}");
        return reward;
    }

    void Celebrate(LevelReward reward, int moves, int bonus)
    {
        var collected = IsOutsideProgress() ? [] : AddLiveOpsProgress();
        Manager.Find<PushNotificationManager>()?.AddTag("minigame.finished", $"{design.number}");
        Log.Info($"CLAPPER:: {moves} moves left, {bonus} points awarded");
        Preferences.WhenCommitted(static () => Log.Info("The win is saved."));
        // Announced before the superstar and the clapper's fill are read below, so that both can
        // take the bonus into account.
        Rule.RiseOnClapperValueRaised(bonus);
        startParam.onSuccess?.Invoke(
            new(softCurrency: !startParam.isLoop, hardCurrency: true, IsSuperstarAwarded, GetLiveOpsShowers(collected)));

        // A skipped bonus plays on, so what was paid is noted now and not when the screen opens.
        StartRoutine(ShowWinWindow(moves, new()
        {
            levelReward = reward,
            onExit = EndMinigame,
            minigameType = startParam.minigameType,
            isTournamentLevel = IsTournamentLevel(),
            isClapperAwarded = IsSuperstarAwarded,
            clapperFillValue = connector.clapper.GetCurrentFillValue(),
            multiplierType = startParam.multiplierType,
            unpaid = IsOutsideProgress(),
        }));
    }

    Dictionary<string, int> GetLiveOpsShowers(Dictionary<string, int> collected)
    {
        // A copy, so the currencies added below do not end up in the caller's dictionary.
        var showers = new Dictionary<string, int>(collected);
        // Asked for zero moves left, so these amounts are for the show and can differ from what
        // was credited. A currency that comes to zero gets no entry.
        var (soft, hard) = GetLevelReward(movesLeft: 0);
        if (soft > 0)
            showers[SoftCurrencyCounter] = soft;
        if (hard > 0)
            showers[HardCurrencyCounter] = hard;
        return showers;
    }

    IEnumerator ShowWinWindow(int movesLeft, MinigameWinParameter result)
    {
        // Looks again each frame until the exit popup lets go. The reward is already paid by now;
        // the screen, the statistics and the reset of attempts wait.
        while (!allowToWin)
            yield return Wait.EndOfFrame;

        connector.DestroyTapToSkip();
        if (ShowsPiggyBank)
            yield return ShowPiggyBankProgress();

        // Set before the event is raised, so a listener that reads the flag finds it true.
        wonMinigame = true;
        RiseMinigameWin(true);
        ClearStage();
        StateMachine.PushState<MinigameWin>(result);
        audioManager.Play(win);
        SendWinStats(movesLeft, result.levelReward);
        if (IsOutsideProgress())
            yield break;

        // Clears the attempts and the losses of each level file, so the next level starts its
        // counts afresh.
        minigameManager.ResetAttempts();
        RecordProgress();
    }

    IEnumerator ShowPiggyBankProgress()
    {
        var overlays = Manager.Get<OverlayManager>();
        overlays.ShowPiggyProgress(isHard ? piggyBankManager!.PiggyHardReward : piggyBankManager!.PiggyEasyReward, static () => { });
        // Holds the win screen back for as long as the overlay says it takes.
        yield return Wait.Seconds(overlays.time);
    }

    void ClearStage()
    {
        LowerBoard();
        connector.Hide();
        // Stays off until ForgetLastLevel turns it on for the next level, so no new combo covers
        // the win screen.
        canShowCombo = false;
        Manager.Find<OverlayManager>()?.CancelCombos();
        Manager.Find<OverlayManager>()?.HideCombo();
        Rule.DestroyRenderers();
        HideField();
    }

    void RecalculateSkill(bool won)
    {
        // The uses in boostersUsed are those of this level alone, since ForgetLastLevel empties it
        // at each start.
        if (!IsOutsideProgress())
            playerSkillManager.RecalculateSkillValue(playerSkillManager.playerType, won, boughtMovesCounter, UnusedMoves, boostersUsed);
    }
}

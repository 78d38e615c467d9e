namespace Porchlight.States;

// The ways in which a level is not won. The rule plays on under a popup, so its outcomes wait until this screen is on top.
public sealed partial class Minigame
{
    const string OutOfMovesReason = "outOfMoves";
    const string ShuffleFailedReason = "reshuffleFailed";
    const string ResignReason = "resign";

    Action? heldOutcome;

    /// <summary>Once set, nothing that still happens on the board counts.</summary>
    bool isLost;

    static IReadOnlyList<AudioClip> lose => AudioClip.LoadTakes("sounds/lose");
    static ContentManager contentManager => Manager.Get<ContentManager>();
    static MinigameModel Model => Manager.Get<ModelManager>().minigame;

    public void OnQuitButton()
    {
        if (isLost || heldOutcome is not null || minigameManager.waitingForNoMoreMoves)
            return;

        // The popups keep the board beneath them, and bring it back once they have gone.
        Rule.Input.DisableControl();
        StateMachine.PushState<ExitLevelPopup>(new ExitLevelParam(onConfirm: null, onCancel: Resign, Session.GetPossibleLiveOps()));
    }

    public void ShowFailWindow(string reason, LevelDesign failedDesign)
    {
        MarkAsLost();
        SendFailStat(reason);
        SendUnfinishedGoalsStat();
        StateMachine.PushState<GenericPopup>(new GenericPopup.GenericPopupParam(
            Texts.Get("minigame.level.lose", "YOU LOSE"),
            Texts.Get("minigame.level.failexit", "EXIT"),
            contentManager.GetFailContent(failedDesign, timesBought: -1),
            onAnimationFinish: _ => QuitFail(),
            onCancel: CloseAndQuitFail<GenericPopup>,
            ribbonColor: GenericPopup.RibbonColor.Red));
        audioManager.Play(lose);
    }

    public void QuitFail()
    {
        if (IsOutsideProgress())
        {
            QuitMinigame();
            return;
        }

        // On the way through the retry popup the loss has been counted already.
        minigameManager.BreakWinstreakOnGameExit();
        Manager.Get<EnergyManager>().ScheduleEnergyNotification();
        QuitMinigame();
        Manager.Find<OfferpackManager>()?.AtLose();
        RecalculateSkill(won: false);
    }

    // The rule hands control back on its own, as after the opening boosters, and the board does not know of popups.
    protected override void OnUpdate()
    {
        if (connector.Exists() && (isLost || !StateMachine.IsCurrentStateA<Minigame>()))
            SessionInfo.current?.rule.Input.DisableControl();
    }

    void Hold(Action outcome)
    {
        if (!isLost)
            heldOutcome = outcome;
    }

    void ReleaseHeldOutcome()
    {
        var outcome = heldOutcome;
        heldOutcome = null;
        if (!hasSucceeded)
            outcome?.Invoke();
    }

    void MarkAsLost()
    {
        (isLost, heldOutcome, canShowCombo) = (true, null, false);
        EndLesson();
        LowerBoard();
        Rule.DestroyRenderers();
    }

    void Resign()
    {
        SendUnfinishedGoalsStat();
        SendResignStat();
        PushRetryState();
    }

    void SendResignStat() => SendFailStat(ResignReason);

    void CloseAndQuitFail<T>() where T : State
    {
        StateMachine.RemoveState<T>();
        QuitFail();
    }

    void SendFailStat(string reason) => WhenMinigameIdIsKnown(FinishStat(reason, UnusedMoves, livesChange: -1, new(0, 0), superstars: 0));

    void SendUnfinishedGoalsStat()
    {
        Log.Info("SendUnfinishedGoalsStat");
        foreach (var (goalName, completion) in connector.statusPanel.GetUnfinishedGoals())
            OnGoalComplete(goalName, completion);
    }
}

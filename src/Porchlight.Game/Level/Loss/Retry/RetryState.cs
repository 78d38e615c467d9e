/*
 * Runs the popup after a lost level. Starting it records the failure, then wires two ways out.
 * Playing again sets buttonClicked and hides the popup, and onAnimationFinish is told once it has
 * hidden. Cancelling closes the screen at once and raises onCancel.
 */
namespace Porchlight.States;

/// <summary>The level that was lost, and the ways on: another try once the popup has hidden, or out.</summary>
public sealed class RetryStateStartParameter(LevelDesign design, Action<bool>? onAnimationFinish, Action? onCancel) : StartParameter
{
    public LevelDesign design = design;
    public Action<bool>? onAnimationFinish = onAnimationFinish;
    public Action? onCancel = onCancel;
}

/// <summary>Tells the player of the loss and offers another try. Opening it counts a failed attempt at the level's file.</summary>
public sealed class RetryState : VandrelState<RetryStateConnector>, IBotHandle
{
    const float CounterSize = 120;

    RetryStateStartParameter retryStateStartParameter = null!;
    bool buttonClicked;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        (retryStateStartParameter, buttonClicked) = ((RetryStateStartParameter)startParameter!, false);
        MultiLevel.SendSublevelStat();
        // Counted on each start of this state, whichever answer follows.
        Manager.Get<MinigameManager>().AddFailedAttempt(retryStateStartParameter.design.fileName);

        // The flag is read when the callback runs, not when it is registered, so a click made in
        // between is reported as true.
        LeaveOnceHidden(connector.Owner, () => retryStateStartParameter.onAnimationFinish?.Invoke(buttonClicked));
        connector.playButton.AddClickListener(Hide);
        connector.cancelButton.AddClickListener(Close);
        connector.bubble.Active = LossPieces.LifeAtStake;
        connector.goals.Init(
            initial: false, showAddMoves: false, retryStateStartParameter.design, timesBought: -1, CounterSize, CounterSize,
            PreviewType.Current);
    }

    public override void UnfreezeState()
    {
        base.UnfreezeState();
        // Back on top, the popup can be cancelled again, since Close ignores calls while this is
        // set.
        buttonClicked = false;
    }

    public override void Close()
    {
        // Once another try is chosen, a cancel during the hiding must not also give the level up.
        if (buttonClicked)
            return;

        CloseScreen();
        retryStateStartParameter.onCancel?.Invoke();
    }

    public void BotHandle()
    {
        // The bot reports a failed attempt and then always takes the way out, never another try.
        Manager.Get<AiPlayerManager>().OnAttempt(false);
        Close();
    }

    void Hide()
    {
        // Set before the animation starts, so that Close is already blocked while the popup hides.
        buttonClicked = true;
        connector.Owner.Require<Animator>().SetTrigger(PopupMotion.Hide);
    }
}

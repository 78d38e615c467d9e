namespace Porchlight.States;

/// <summary>Base of the popups that sell moves. They hide to report a purchase, and leave it to the level to close them.</summary>
public abstract class MovesOfferState<T> : VandrelState<T>, IBotHandle where T : MovesOfferConnector
{
    protected MovesOfferParameter Offer { get; private set; } = null!;
    protected bool buttonClicked { get; private set; }

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        (Offer, buttonClicked) = ((MovesOfferParameter)startParameter!, false);
        connector.Describe(Offer);
        connector.Owner.AddStateMachineObserableEnter(AnimatorBehavior);
        connector.mainButton.AddClickListener(Accept, playSound: false);
        connector.cancelButton.AddClickListener(Decline);
    }

    // Hidden and still on top: nothing was bought and no shop has opened, so the question stands.
    public override void UpdateState()
    {
        if (connector.thisAnimator.StateName == PopupMotion.Hidden)
            Reopen();
    }

    public override void UnfreezeState()
    {
        base.UnfreezeState();
        Reopen();
    }

    public void Hide() => connector.thisAnimator.SetTrigger(PopupMotion.Hide);

    public abstract void BotHandle();

    protected void Decline()
    {
        if (!buttonClicked)
            Offer.onCancel?.Invoke();
    }

    void Accept()
    {
        buttonClicked = true;
        Hide();
        Manager.Get<AudioManager>().Play(connector.onClickClip);
    }

    void Reopen()
    {
        buttonClicked = false;
        connector.thisAnimator.SetTrigger(PopupMotion.Show);
    }

    void AnimatorBehavior(AnimatorState entered)
    {
        if (entered.Name == PopupMotion.Hidden)
            Offer.onAnimationFinish?.Invoke(buttonClicked);
    }
}

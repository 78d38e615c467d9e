/*
 * Runs the last offer of moves on top of MovesOfferState, which handles buying, declining and
 * reopening. StartState lets the base fill the shared widgets first, then adds the event points,
 * the hearts, the bonus boosters and the multiplier.
 */
namespace Porchlight.States;

/// <summary>The last offer of more moves, which shows what else the loss would cost. It ignores the back key.</summary>
public sealed class DontGiveUpState : MovesOfferState<DontGiveUpStateConnector>
{
    bool hasBeenHandledByBot;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        hasBeenHandledByBot = false;
        ShowLiveOps();
        LossPieces.ShowLifeAtStake(connector.Owner);
        // The rocket comes with the second purchase and the lightning with the third: at
        // timesBought 1 only the rocket shows, at 2 both do.
        connector.addRocket.Active = Offer.timesBought > 0;
        connector.addLightning.Active = Offer.timesBought > 1;
        connector.multiplier.Init(((DontGiveUpStateStartParameter)Offer).type, desaturate: true);
    }

    public override void BotHandle()
    {
        if (hasBeenHandledByBot)
            return;

        // Later bot calls do nothing until StartState clears this, so onCancel is not raised
        // again.
        hasBeenHandledByBot = true;
        Decline();
    }

    void ShowLiveOps()
    {
        var atStake = SessionInfo.current.GetPossibleLiveOps();
        var places = new IDontGiveUpBehaviourParam(atStake, connector.lostLiveOpsDisplay, connector.winstreakParent);
        Manager.Find<LiveOpsManager>()?.Foreach<IDontGiveUpBehaviour>(liveOp => liveOp.Perform(places));

        // Read after the events have performed, since they are what may fill the display.
        var shouldBeBigger = connector.lostLiveOpsDisplay.hasAnyLiveOp;
        connector.panel.Sized(connector.panel.Rect.Width, shouldBeBigger ? connector.sizeWhenLiveops : connector.sizeWithoutLiveops);
        connector.text.Owner.Active = connector.lostLiveOpsDisplay.Owner.Active = shouldBeBigger;
    }
}

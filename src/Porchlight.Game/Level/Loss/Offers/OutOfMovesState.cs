/*
 * Runs the first offer of moves: the base handles the buttons, and this class adds the goals and
 * the bot's choice to buy or decline.
 */
namespace Porchlight.States;

/// <summary>The first offer of more moves, beside what is left of the goals.</summary>
public sealed class OutOfMovesState : MovesOfferState<OutOfMovesStateConnector>
{
    const float CounterSize = 140;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        var offer = (OutOfMovesStateStartParameter)Offer;
        connector.goalContent.Init(
            initial: false, offer.showAddMoves, offer.design, offer.timesBought, CounterSize, CounterSize, PreviewType.WithStartingCount);
    }

    /// <summary>
    /// Declining only raises onCancel, and not even that once the purchase button has been clicked.
    /// </summary>
    public override void Close() => Decline();

    public override void BotHandle()
    {
        var bot = Manager.Get<AiPlayerManager>();
        // With movesToBuy at 2, the bot accepts while currentBuys is 0 or 1 and declines at 2.
        if (bot.currentBuys >= bot.config.movesToBuy)
        {
            Decline();
            return;
        }

        bot.currentBuys++;
        Hide();
        Offer.onAnimationFinish?.Invoke(true);
    }
}

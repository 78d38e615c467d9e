/*
 * Asks once more before the player leaves the premium spin, and passes the answer to one of two
 * callbacks. StartState fills in the jackpot and the price and ties the spin button to onReturn;
 * the quit button and Close lead to onLeaveConfirmed. Both ways go through Answer, which lets only
 * the first one count.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>What the premium spin offers, and who hears the player's answer.</summary>
public sealed class WheelConfirmLeaveParameter : StartParameter
{
    public required Action onLeaveConfirmed;
    public required Action onReturn;
    public required int jackpotValue;
    public required IAPProductInfo wheelProductInfo;
}

/// <summary>Names the jackpot once more before the player passes up the premium spin.</summary>
public sealed class WheelConfirmLeaveState : VandrelState<WheelConfirmLeaveConnector>
{
    /// <summary>
    /// Set from StartState until the first answer; null means there is nothing left to answer, and
    /// Close then does nothing.
    /// </summary>
    WheelConfirmLeaveParameter? unanswered;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        var offer = unanswered = (WheelConfirmLeaveParameter)startParameter!;
        // Returning goes through a timer of zero seconds, whereas leaving is called directly from
        // Answer.
        connector.spinButton.AddClickListener(() => Answer(() => Timers.After(0, offer.onReturn)));
        connector.quitButton.AddClickListener(Close);
        // A jackpot of 0 or less falls back to the configured text, "6000" by default; 2500 would
        // be shown as itself.
        connector.rewardText.Text = offer.jackpotValue >= 1 ? ShownNumber.Of(offer.jackpotValue) : ShownNumber.Of(Texts.Get("wheel.confirm.leave.reward", "6000"));
        connector.priceText.Text = Texts.Get("wheel.confirm.leave.price", "Only for ${0}")
            .Formatted(Manager.Get<AbstractIAPManager>().GetProductPrice(offer.wheelProductInfo.ID));
    }

    public override void Close() => Answer(unanswered?.onLeaveConfirmed);

    void Answer(Action? answer)
    {
        if (unanswered is null)
            return;

        // Cleared before the screen closes and the callback runs, so a second tap, or a Close set
        // off by either, finds null and cannot answer twice.
        unanswered = null;
        CloseScreen();
        answer?.Invoke();
    }
}

/// <summary>The widgets of <see cref="WheelConfirmLeaveState"/>.</summary>
public sealed class WheelConfirmLeaveConnector : UIConnector
{
    public required Button spinButton;
    public required Button quitButton;
    public required Label rewardText;
    public required Label priceText;

    [Template("States/WheelConfirmLeaveState")]
    static SceneObject Build() =>
        Popup("WheelConfirmLeave", size: new(940, 820), ("wheel.confirm.leave.title", "Leaving already?"), out var quit,
            Paragraph(("wheel.confirm.leave.text", "The top prize on the golden wheel:"), 800, 64),
            Row(40, Showpiece("rewards/diamond-chest", 250), Heading("", 320, 100).Out(out Label reward)),
            Caption("", 800).Out(out Label price),
            GreenButton("Spin", ("wheel.spin", "Spin!"), width: 440).Out(out Button spin))
        .With(new WheelConfirmLeaveConnector { spinButton = spin, quitButton = quit, rewardText = reward, priceText = price });
}

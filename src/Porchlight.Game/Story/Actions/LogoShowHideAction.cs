/*
 * Shows the card and then waits for the timer or a click, which both end in OnClick. The
 * hideStarted flag lets only the first of them report, and Preform resets it for another run.
 */
namespace Porchlight.DialogueEngine;

/// <summary>Shows the logo card for some seconds, or until the player clicks.</summary>
public sealed class LogoShowHideAction : LogoCardAction
{
    public float time = 2;

    Action<int>? onFinish;
    IDisposable? timer;
    bool hideStarted;

    public override void Preform(Action<int> onFinish)
    {
        (this.onFinish, hideStarted) = (onFinish, false);
        ShowCard();
        timer = Timers.After(MathF.Max(0, time), OnClick).AddTo(Stage);
    }

    public override void OnClick()
    {
        if (hideStarted)
            return;

        hideStarted = true;
        timer?.Dispose();
        Stage.puzzleLogo.Hide();
        onFinish?.Invoke(0);
    }
}

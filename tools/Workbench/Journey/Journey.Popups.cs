using Porchlight.States;

namespace Porchlight.Workbench;

// The popups on the way, answered as a player who takes every present and spends no money would.
sealed partial class Journey
{
    // What a player clicks in these screens, each button once, in this order, each time one opens; a second spin of the wheel would
    // cost money. A button yet to come is waited for a while. Everything else is closed.
    static readonly Dictionary<string, string[]> answers = new()
    {
        [nameof(DailyUnlockState)] = ["DailyUnlock/Check"],
        [nameof(DailyState)] = ["Confirm"],
        [nameof(WheelUnlockState)] = ["Spin"],
        [nameof(WheelOfFortuneState)] = ["Spin"],
        [nameof(UnlockPopup)] = ["Accept"],
        [nameof(ExitGameState)] = ["Stay"],
        [nameof(NewEpisode)] = ["Envelope", "Claim"],
    };

    // The screen on top when a popup was last answered, and how many of its buttons it has had since it came to the top.
    string answering = "";
    int buttonsClicked;
    double waitingSince;

    /// <summary>Takes what the popup offers for free, if anything, and otherwise closes it.</summary>
    void Answer()
    {
        var screen = game.TopScreen ?? "";
        const double ButtonPatience = 10;
        if (screen != answering)
            (answering, buttonsClicked, waitingSince) = (screen, 0, Now);
        var buttons = answers.GetValueOrDefault(screen) ?? [];
        if (buttonsClicked < buttons.Length && Now - waitingSince < ButtonPatience)
        {
            if (game.CanClick(buttons[buttonsClicked]))
            {
                game.Click(buttons[buttonsClicked++]).Seconds(2);
                waitingSince = Now;
            }
            else
            {
                game.Frames();
            }

            return;
        }

        Dismiss();
    }

    /// <summary>Clicks a button of a screen, and waits until the screen has gone.</summary>
    void Leave(string screen, string button) =>
        game.Click(button).Until(() => game.TopScreen != screen, TestGame.Patience, $"{screen} to close");

    /// <summary>Closes whatever popup is open, with its close button if it shows one, or else with the key that goes back.</summary>
    void Dismiss()
    {
        var screen = game.TopScreen;

        // A popup that is still sliding in has its close button out of reach for a moment, and some popups ignore the back key.
        const double CloseButtonPatience = 2;
        for (var waited = 0.0; waited < CloseButtonPatience && game.TopScreen == screen && game.FindAll("Close") is [_, ..]
            && !game.CanClick("Close"); waited += FrameSeconds)
        {
            game.Frames();
        }

        if (game.CanClick("Close"))
            game.Click("Close");
        else
            game.Back();
        game.Until(() => game.TopScreen != screen || !game.CanClick("Close"), TestGame.Patience, $"{screen} to close");
    }
}

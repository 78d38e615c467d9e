namespace Porchlight.DialogueEngine;

/// <summary>Shows or hides the logo card.</summary>
public sealed class LogoAction : LogoCardAction
{
    public Movement move;

    protected override void Apply()
    {
        if (move == Movement.Hide)
            Stage.puzzleLogo.Hide();
        else
            ShowCard();
    }
}

/*
 * Passes the move on to the stage's bubble; any value other than Hide shows it.
 */
namespace Porchlight.DialogueEngine;

/// <summary>Shows or hides the speech bubble.</summary>
public sealed class ControllSpeachBubble : Action
{
    public Movement move;

    protected override void Apply()
    {
        if (move == Movement.Hide)
            Stage.speechBubble.Hide();
        else
            Stage.speechBubble.Show();
    }
}

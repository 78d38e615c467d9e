/*
 * Sends the named character off through the stage, or brings it on through the dialogue for any
 * other move; pose and side matter only then.
 */
namespace Porchlight.DialogueEngine;

/// <summary>A character enters or leaves without a word.</summary>
public sealed class MoveAction : Action
{
    public Side side;
    public Movement move;
    public string who = DefaultCharacter;
    public string pose = Character.NeutralPose;

    public override string GetCharacterNeeded() => who;

    protected override void Apply()
    {
        if (move == Movement.Hide)
            Stage.HideSingleCharacter(who);
        else
            dialog.ActivateCharacter(who, pose, side);
    }
}

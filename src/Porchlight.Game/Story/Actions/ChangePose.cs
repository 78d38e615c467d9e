namespace Porchlight.DialogueEngine;

/// <summary>A character takes another pose. The name counts only when the side does not hold exactly one.</summary>
public sealed class ChangePose : Action
{
    public Side side;
    public string who = "";
    public string pose = "";

    protected override void Apply()
    {
        var character = Stage.GetCountOfSide(side) == 1 || who.Length == 0 ? Stage.GetFirstCharacterOnSide(side) : Stage.GetChar(who);
        character?.SetPose(pose);
    }
}

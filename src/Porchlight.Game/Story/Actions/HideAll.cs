namespace Porchlight.DialogueEngine;

/// <summary>Clears the stage of the bubble, the characters and the props.</summary>
public sealed class HideAll : Action
{
    protected override void Apply() => Stage.HideThings();
}

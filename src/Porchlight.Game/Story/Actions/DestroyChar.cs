namespace Porchlight.DialogueEngine;

/// <summary>Takes a character off the stage at once.</summary>
public sealed class DestroyChar : Action
{
    public string who = DefaultCharacter;

    protected override void Apply() => Stage.DestroySingleCharacter(who);
}

namespace Porchlight.DialogueEngine;

// TODO(Story): Preform, with the telephone
/// <summary>Has the player choose whom to call, or answer a call.</summary>
public sealed class BigChoiceTelephone : BigChoiceAction
{
    public bool receving;
}

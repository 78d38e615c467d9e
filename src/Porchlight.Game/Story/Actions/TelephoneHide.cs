namespace Porchlight.DialogueEngine;

/// <summary>Puts the telephone away.</summary>
public sealed class TelephoneHide : Action
{
    protected override void Apply() => Stage.telephone.HideTelephone();
}

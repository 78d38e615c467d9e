namespace Porchlight.DialogueEngine;

/// <summary>Has another background put up, without waiting for it.</summary>
public sealed class ChangeBackground : Action
{
    public string background = "";

    protected override void Apply() => Stage.BackgroundAction(background, null, null);
}

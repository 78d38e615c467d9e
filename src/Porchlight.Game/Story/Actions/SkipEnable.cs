namespace Porchlight.DialogueEngine;

/// <summary>Shows or hides the skip button.</summary>
public sealed class SkipEnable : Action
{
    public Movement enable;

    protected override void Apply() => Stage.skipButton.Owner.Active = enable == Movement.Show;
}

namespace Porchlight.DialogueEngine;

/// <summary>Covers or uncovers the stage, always within the same time.</summary>
public sealed class Transition : Action
{
    const float Seconds = 1;

    public Movement action;
    public string transition = "";

    public override void Preform(Action<int> onFinish) => Stage.UseTransition(transition, action, () => onFinish(0), Seconds);
}

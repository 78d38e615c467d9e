/*
 * Follows edge 0 once the delay is over, counting a negative delay as zero.
 */
namespace Porchlight.DialogueEngine;

/// <summary>Lets some seconds pass.</summary>
public sealed class DelayAction : Action
{
    public float delay = 0.5f;

    public override void Preform(Action<int> onFinish) => Timers.After(MathF.Max(0, delay), () => onFinish(0)).AddTo(Stage);
}

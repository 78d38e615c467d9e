namespace Porchlight.Core;

/// <summary>Sets a trigger of an animator, by default the one on its own object.</summary>
public sealed class AnimatorTriggerReactor : AbstractReactor
{
    public string triggerName = "";
    public Animator? triggerIn;

    public override void React() => (triggerIn ?? Owner.Require<Animator>()).SetTrigger(triggerName);
}

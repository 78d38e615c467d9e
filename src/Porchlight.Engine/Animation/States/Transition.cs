namespace Porchlight.Engine;

/// <summary>A way into a state, from one other or from any, opened by a trigger or a condition.</summary>
sealed record Transition(string? From, string To, string? Trigger, Func<Animator, bool>? Condition, float ExitTime, float Blend)
{
    public bool IsOpen(Animator animator)
    {
        if ((From is not null && From != animator.StateName) || animator.NormalizedTime < ExitTime)
            return false;

        // A condition that stays true must not restart its state in every frame.
        return Trigger is not null ? animator.GetBool(Trigger) : To != animator.StateName && Condition!(animator);
    }
}

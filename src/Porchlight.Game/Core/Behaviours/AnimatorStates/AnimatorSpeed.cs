namespace Porchlight.Core;

/// <summary>Plays one state at a speed of its own.</summary>
public sealed class AnimatorSpeed : AnimatorStateBehaviour
{
    public float speed = 1;

    float baseAnimatorSpeed;

    protected override void OnStateEnter() => (baseAnimatorSpeed, Animator.Speed) = (Animator.Speed, speed);

    protected override void OnStateUpdate() => Animator.Speed = speed;

    protected override void OnStateExit() => Animator.Speed = baseAnimatorSpeed;
}

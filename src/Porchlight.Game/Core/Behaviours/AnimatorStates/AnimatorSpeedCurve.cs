namespace Porchlight.Core;

/// <summary>Varies the speed over each cycle of one state, and leaves it where the curve has taken it.</summary>
public sealed class AnimatorSpeedCurve : AnimatorStateBehaviour
{
    public Curve<float> speedCurve = Curve.Of((0, 2f), (1, 1f, Ease.Linear));

    float baseAnimatorSpeed;

    protected override void OnStateEnter()
    {
        baseAnimatorSpeed = Animator.Speed;
        OnStateUpdate();
    }

    protected override void OnStateUpdate() => Animator.Speed = baseAnimatorSpeed * speedCurve.At(Animator.NormalizedTime % 1);
}

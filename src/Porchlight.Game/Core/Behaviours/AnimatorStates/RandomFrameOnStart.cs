namespace Porchlight.Core;

/// <summary>Starts one state at a random point, so that several objects with the same loop fall out of step.</summary>
public sealed class RandomFrameOnStart : AnimatorStateBehaviour
{
    protected override void OnStateEnter() => Animator.Play(stateName, Chance.Particles.Value);
}

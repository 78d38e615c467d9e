namespace Porchlight.Core;

/// <summary>Questions about an animator's parameters.</summary>
public static class AnimatorExtensions
{
    public static bool HasTrigger(this Animator animator, string parameterName) => animator.Machine.HasTrigger(parameterName);
}

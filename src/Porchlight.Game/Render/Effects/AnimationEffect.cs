namespace Porchlight.Render;

/// <summary>An effect that is one clip of its <see cref="ContentAnimator"/>.</summary>
public class AnimationEffect : IEffect, IAnimated
{
    public const string clipName = "Effect";

    public IEnumerable<string> GetAnimationNames() => [clipName];

    public override bool IsComplete() => animator?.IsPlaying() != true;

    public override void Launch()
    {
        if (animator is null)
            Initialize();
        animator?.Play(clipName);
    }
}
